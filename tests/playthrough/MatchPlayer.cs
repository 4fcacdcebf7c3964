/*
 * Drives the open match by polling: on each pass PlayToResult looks at the phase, the top dialog
 * and the aiming flag, then does one thing in answer, be it closing a card, shooting or stepping
 * the runner. The match is read from the game afresh each pass, so one that closes is noticed on
 * the next. PlayerAim computes the shot and PullBack turns it into a screen drag. Shots keeps
 * adding up over the matches one instance plays.
 */
using Larkspire.Harness;
using Larkspire.Match;
using Larkspire.Progression.Tests;
using Larkspire.Screens;

namespace Larkspire.Playthrough.Tests;

/// <summary>
/// Plays one match to its result with sure aim: the tip and the ability chosen on the HUD, every arrow a pull back
/// on the screen, every teaching card read and closed.
/// </summary>
public sealed class MatchPlayer(BootedGame game, Hands hands)
{
    private readonly PlayerAim _aim = new();

    private HeadlessRunner Runner => game.Runner;

    public int Shots { get; private set; }

    public MatchOutcome PlayToResult()
    {
        var end = Runner.Time + 20 * Hands.Patience;
        while (true)
        {
            if (Runner.Time > end) throw new InvalidOperationException($"the match never ended: {hands.Where()}");
            var m = game.Match ?? throw new InvalidOperationException($"the match closed by itself: {hands.Where()}");
            if (m.CurrentPhase == MatchSceneRoot.Phase.Result) return m.LastOutcome!;
            if (m.Ui.TopModal is IdeaCardModal)
            {
                Runner.Run(0.4);
                hands.Tap("GotIt");
            }
            else if (m.Ui.HasModal)
            {
                throw new InvalidOperationException($"an unexpected dialog in the match: {m.Ui.TopModal!.GetType().Name}");
            }
            else if (m.Aiming && m.Drag?.Allowed == true)
            {
                Shoot(m);
            }
            else
            {
                Runner.Step();
            }
        }
    }

    private void Shoot(MatchSceneRoot m)
    {
        var shot = _aim.For(m.M, m.Session!.LevelDef!.Goal);
        if (m.SelectedTip != shot.Tip) hands.Tap("Slot" + shot.Tip);
        if (m.AbilityArmed != shot.UseAbility) hands.TapWithin("Ability", "Button");
        // Reads the choice back from the match, because a tap that changed nothing would otherwise
        // send the wrong arrow.
        if (m.SelectedTip != shot.Tip || m.AbilityArmed != shot.UseAbility)
        {
            throw new InvalidOperationException($"the HUD did not take the tip {shot.Tip} and ability {shot.UseAbility}: {hands.Where()}");
        }
        var (from, to) = PullBack.For(m, shot);
        Runner.Drag(from, to, frames: 8);
        Shots++;
        // Also ends when the match has closed, since null does not match the pattern either.
        if (!Runner.RunUntil(() => game.Match is not { Aiming: true }, 2))
        {
            throw new InvalidOperationException($"the pull back for {shot} shot nothing: {hands.Where()}");
        }
    }
}
