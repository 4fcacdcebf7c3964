using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;
using K = Larkspire.Rules.MatchEventKind;

namespace Larkspire.Match.Tests;

public sealed class SplitEventsTests
{
    public static TheoryData<K[], K[], K[], K[]> Cases => new()
    {
        // A knock-out's replacement waits for the replay; one entering with the new turn plays among the turn events.
        {
            [K.Hit, K.Knockout, K.FighterEntered, K.TurnStarted, K.BurnDamage, K.FighterEntered, K.MatchOver],
            [K.Hit, K.Knockout], [K.FighterEntered], [K.TurnStarted, K.BurnDamage, K.FighterEntered]
        },
        // A tonic's heal stays with the arrow that broke it, and the shot goes on after it.
        {
            [K.TonicHit, K.Healed, K.Hit, K.TurnStarted, K.TonicSpawned],
            [K.TonicHit, K.Healed, K.Hit], [], [K.TurnStarted, K.TonicSpawned]
        },
        { [K.TurnTimedOut, K.TurnStarted, K.WindChanged], [], [], [K.TurnTimedOut, K.TurnStarted, K.WindChanged] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_shot_splits_into_flight_entries_and_the_next_turn(K[] events, K[] shot, K[] deferred, K[] turn)
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Seed = 1 });
        game.Root.SplitEvents([.. events.Select(k => new MatchEvent { Kind = k, Fighter = -1, Source = -1, Prop = -1, Arrow = -1 })]);
        Assert.Equal(shot, game.Root.ShotEvents.Select(e => e.Kind));
        Assert.Equal(deferred, game.Root.DeferredEvents.Select(e => e.Kind));
        Assert.Equal(turn, game.Root.TurnEvents.Select(e => e.Kind));
    }
}
