namespace Larkspire.Views.Archers;

/// <summary>Body measures of one look in rig units; a new one holds the default skeleton.</summary>
public sealed class RigDims
{
    public float TW = 66;
    public float TH = 96;
    public float UA = 40;
    public float FA = 36;
    public float UL = 34;
    public float LL = 30;
    public float WUA = 24;
    public float WFA = 22;
    public float WUL = 30;
    public float WLL = 27;

    /// <summary>Hand size; the grip lies half of it beyond the wrist.</summary>
    public float HR = 15;

    /// <summary>Half the bow's height, from the grip to each string end.</summary>
    public float BH = 90;

    /// <summary>From the grip back to the resting string.</summary>
    public float BD = 34;

    /// <summary>Foot-lift factor: the ground lies 20·K below the lowest ankle.</summary>
    public float K = 1;
}
