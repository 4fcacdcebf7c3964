using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Screens;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>The opening of each round: the whole arena, the title banner, unseen idea cards, the coin flip and the coaching.</summary>
internal sealed class MatchIntro(MatchSceneRoot root)
{
    /// <summary>False from the start of a round until its banners and cards are done; nobody may drag before.</summary>
    public bool Started { get; private set; }

    /// <summary>The coaching this round's intro will open is still to come: the timer already shows it stopped.</summary>
    public bool CoachingAhead => !Started && Coaches();

    public IEnumerator<Wait?> Play()
    {
        Started = false;
        root.CurrentPhase = MatchSceneRoot.Phase.Intro;
        root.FrameOverview();
        root.Rig.Snap();
        yield return null;
        // The HUD has stood laid out since the last frame: the opening view now keeps clear of its controls.
        root.FrameOverview();
        root.Rig.Snap();
        root.IntroTexts(out var title, out var subtitle);
        root.Banner.Show(title, subtitle, 1.8f);
        ServiceLocator.Audio?.Play(SoundId.TurnStart);
        yield return Wait.Seconds(1.2f);
        var session = root.Session!;
        if (session.Mode == GameMode.Campaign && session.LevelDef is { } level && ServiceLocator.Profile is { } profile)
        {
            foreach (var card in level.Ideas)
            {
                if (profile.HasSeen(card))
                {
                    continue;
                }
                root.Ui.ShowModal(new IdeaCardModal(card, markSeen: true));
                while (root.Ui.HasModal)
                {
                    yield return null;
                }
            }
        }
        var m = root.M;
        if (m.Setup.FirstTurn == FirstTurnRule.CoinFlip && !m.IsSolo)
        {
            root.Banner.Show(Loc.F("hud_coin_flip", RichText.Literal(root.NameOnSide(m.CurrentSide))), null, 1.3f);
            ServiceLocator.Audio?.Play(SoundId.Coin);
            yield return Wait.Seconds(1.1f);
        }
        Started = true;
        if (Coaches())
        {
            root.Tutorial = TutorialOverlay.Create(root.Overlay, root);
        }
        root.Turns.BeginTurn();
    }

    // The first level is coached until the player has finished the coaching once.
    private bool Coaches() =>
        root.Session?.Mode == GameMode.Campaign && root.Request.Level == 1 && ServiceLocator.Profile?.Data.TutorialDone == false;
}
