namespace Larkspire.Progression;

/// <summary>When a player who keeps losing a level is shown a hint or offered an assisted retry.</summary>
public static class LossHelp
{
    public const int LossesForTip = 2;
    public const int LossesForAssist = 3;
    public const double AssistPreviewBonus = 0.15;

    public static bool ShowTip(int lossesInARow) => lossesInARow >= LossesForTip;

    public static bool OfferAssist(int lossesInARow) => lossesInARow >= LossesForAssist;
}
