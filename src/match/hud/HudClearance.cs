namespace Larkspire.Match;

/// <summary>How far the aim framing must reach past an archer so that the HUD's bottom corner blocks do not cover it.</summary>
public static class HudClearance
{
    // Half the width of an archer with its bow (a boss is broad), in metres.
    private const float Body = 1.3f;

    /// <summary>
    /// The margin for a span whose ends lie <paramref name="reach"/> metres beyond each archer, given the share of the
    /// screen's width that one corner block takes; never below the given margin, and never more than the widest view allows.
    /// </summary>
    public static float Margin(float span, float reach, float margin, float share, float maxHalfWidth)
    {
        if (share <= 0 || share >= 0.4f)
        {
            return margin;
        }
        // An archer at the end of the span stands reach + m from the edge of a view of half-width span / 2 + m;
        // it clears the corner when that is at least its body plus the corner's share of the whole width.
        var needed = (share * span + Body - reach) / (1 - 2 * share);
        return Math.Clamp(needed, margin, Math.Max(margin, maxHalfWidth - span / 2));
    }
}
