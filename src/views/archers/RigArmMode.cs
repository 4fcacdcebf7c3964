namespace Larkspire.Views.Archers;

/// <summary>How the string arm is placed while no arrow is nocked.</summary>
public enum RigArmMode
{
    /// <summary>Two absolute angles.</summary>
    Angles = 0,

    /// <summary>Reach for a point given relative to the back shoulder.</summary>
    ShoulderOffset = 1,

    /// <summary>Placed as <see cref="Angles"/>.</summary>
    Nock = 2,

    /// <summary>Reach for a point given in rig coordinates.</summary>
    Absolute = 3,
}
