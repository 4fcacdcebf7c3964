/*
 * Sets up a one-fighter match against a single board and keeps the practice score. The constructor
 * builds the whole match, and each call to Shoot passes a shot to it and reads the resulting
 * events to update the counters.
 */
using Larkspire.Rules;

namespace Larkspire.Progression;

/// <summary>Solo target practice: one board at a chosen distance, a fixed wind, no turn timer and no end.</summary>
public sealed class TrainingRange
{
    public static readonly int[] Distances = [10, 20, 30, 40];
    public const double PreviewShare = 0.45;
    public const double NoTimerSeconds = 1e9;
    public const double BoardHeight = 1.6;
    public const double BoardRadius = 0.6;
    public const double BullseyeHalfHeight = 0.2;

    /// <param name="player">Placed in place (side, feet, facing): pass a copy.</param>
    public TrainingRange(FighterSpec player, int distance, int wind)
    {
        Distance = distance;
        // The full name is needed because the Wind property hides the type of the same name here.
        Wind = Math.Clamp(wind, -Larkspire.Rules.Wind.MaxBars, Larkspire.Rules.Wind.MaxBars);
        var setup = new MatchSetup { Seed = 1, FixedWind = Wind };
        LevelBuilder.Configure?.Invoke(setup);
        // Set after the shared configuration hook has run, so the hook cannot bring back a turn
        // limit.
        setup.Rules.TurnSeconds = NoTimerSeconds;
        setup.Arena.Grounds.Add(Shape.BoxFromTop(centerX: 0, topY: 0, width: 6, height: 2));
        setup.Arena.Grounds.Add(Shape.BoxFromTop(distance, topY: 0, width: 4, height: 2));
        setup.Arena.MinX = -30;
        setup.Arena.MaxX = distance + 30;
        var board = PropSpec.Of(PropKind.Target, Shape.Circle(new Vec2(distance, BoardHeight), BoardRadius));
        board.Durable = true;
        setup.Props.Add(board);
        player.Side = 0;
        player.Feet = new Vec2(0, 0);
        player.Facing = 1;
        setup.Fighters.Add(player);
        Match = new MatchState(setup);
    }

    public int Distance { get; }
    public int Wind { get; }
    public MatchState Match { get; }
    public int Shots { get; private set; }
    public int Hits { get; private set; }
    public int Bullseyes { get; private set; }
    /// <summary>
    /// Stays between 0 and 1, since a shot adds at most one hit; zero shots give 0 instead of a
    /// division by zero.
    /// </summary>
    public double Accuracy => Shots == 0 ? 0 : (double)Hits / Shots;

    public ShotResult Shoot(ShotInput input)
    {
        var result = Match.ApplyShot(input);
        // A refused shot leaves the counters alone.
        if (!result.Accepted) return result;
        Shots++;
        // Flags rather than counts, so a shot that strikes the board several times still scores
        // one hit and at most one bullseye.
        bool hit = false, bullseye = false;
        foreach (var e in Match.Events)
        {
            if (e.Kind != MatchEventKind.TargetHit) continue;
            hit = true;
            // Only height decides: impacts from 1.4 to 1.8 are bullseyes, however far they are to
            // the side.
            if (Math.Abs(e.Point.Y + -BoardHeight) <= BullseyeHalfHeight) bullseye = true;
        }
        if (hit) Hits++;
        if (bullseye) Bullseyes++;
        return result;
    }
}
