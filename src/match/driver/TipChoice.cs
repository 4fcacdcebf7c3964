using Larkspire.Rules;

namespace Larkspire.Match;

/// <summary>Which arrow tip a fighter can shoot when the chosen one is spent or never carried.</summary>
public static class TipChoice
{
    /// <summary>The wanted tip when it has arrows, else Normal, else the first tip that has any (a level with one tip only).</summary>
    public static ArrowTip Fallback(Fighter f, ArrowTip wanted)
    {
        if (f.HasAmmo(wanted))
        {
            return wanted;
        }
        if (f.HasAmmo(ArrowTip.Normal))
        {
            return ArrowTip.Normal;
        }
        for (var t = ArrowTip.Normal; t <= TipTable.Last; t++)
        {
            if (f.HasAmmo(t))
            {
                return t;
            }
        }
        return ArrowTip.Normal;
    }
}
