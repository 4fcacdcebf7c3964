namespace Larkspire.Views.Archers;

/// <summary>Where the bow string is pulled to; any other value rests.</summary>
public enum RigNockMode
{
    Rest = 0,

    /// <summary>Halfway from the resting string to the anchor beside the face.</summary>
    Half = 1,

    /// <summary>To the anchor.</summary>
    Full = 2,

    /// <summary>Back along the aim line by the draw amount.</summary>
    Aim = 3,

    /// <summary>To a given point.</summary>
    Absolute = 4,
}
