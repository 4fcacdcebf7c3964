namespace Larkspire.Views.Archers;

/// <summary>The names under which a rig file gives its part pictures, as the archer's puppet looks them up.</summary>
public static class RigPartNames
{
    /// <summary>Each drawn twice, for the back and the front limb.</summary>
    public static readonly string[] Limbs = ["upper_arm", "forearm", "hand", "upper_leg", "lower_leg", "foot"];

    /// <summary>One head a <see cref="RigExpression"/>, in its order; a missing one falls back to the first.</summary>
    public static readonly string[] Heads = ["head_normal", "head_aim", "head_hurt", "head_happy"];

    public const string Cape = "cape";
    public const string Quiver = "quiver";
    public const string Torso = "torso";
    public const string Gear = "gear";
    public const string Bow = "bow";

    /// <summary>Every name a part may have; any other is a name the puppet never draws.</summary>
    public static readonly IReadOnlySet<string> All = new HashSet<string>([.. Limbs, .. Heads, Cape, Quiver, Torso, Gear, Bow], StringComparer.Ordinal);
}
