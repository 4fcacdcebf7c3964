using Larkspire.Harness;
using Larkspire.Match;
using Larkspire.Match.Tests;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Bench.Report;

/// <summary>
/// The busiest scene: the night gauntlet with three opponents, a tower on a crate of TNT and two barrels, set off
/// by a real shot, then kept exploding, one blast after another across the arena, as a long chain would.
/// </summary>
internal sealed class NightChain : IDisposable
{
    public const int Level = 19;
    private const int CycleFrames = 90;

    private readonly MatchGame _game;
    private readonly int[] _blasts;

    public NightChain()
    {
        _game = new MatchGame(new MatchRequest { Mode = GameMode.Campaign, Level = Level, Seed = 19 }, Prepare);
        Meter = new FrameMeter(_game.Runner);
        if (_game.Root.Session!.Time != TimeOfDay.Night)
        {
            throw new InvalidOperationException($"Level {Level} is no longer the night gauntlet.");
        }
        var m = _game.M;
        _blasts = Enumerable.Range(0, m.PropCount)
            .Where(i => m.GetProp(i).Kind is PropKind.TntCrate or PropKind.ExplosiveBarrel).ToArray();
        if (_blasts.Length < 3)
        {
            throw new InvalidOperationException($"Level {Level} holds {_blasts.Length} explosives, not a chain.");
        }
    }

    public FrameMeter Meter { get; }

    public MatchGame Game => _game;

    public int Explosions { get; private set; }

    /// <summary>
    /// The player's shots at the explosives, one a turn, until one goes off: the frames of the first shot, from the
    /// release until the next turn, are the first-shot figure.
    /// </summary>
    public void FirstShot()
    {
        var m = _game.M;
        for (var turn = 0; turn < 6 && Explosions == 0; turn++)
        {
            if (!_game.UntilAim(60) || !_game.Root.Aiming)
            {
                throw new InvalidOperationException("The night gauntlet never let the player aim.");
            }
            var target = _blasts.Where(i => m.GetProp(i).Alive).OrderByDescending(i => m.GetProp(i).Kind).ElementAt(turn % 2);
            var aim = TargetAim.At(m, m.CurrentFighter, m.PropShapeAt(target, m.Clock).Center, ArrowTip.Normal);
            var sounds = _game.Runner.Sounds.Count;
            _game.Shoot(aim);
            if (turn == 0)
            {
                Meter.Reset();
            }
            for (var i = 0; i < 600 && (i < 30 || !_game.Root.Aiming); i++)
            {
                if (turn == 0)
                {
                    Meter.Frame();
                }
                else
                {
                    _game.Runner.Step();
                }
            }
            Explosions = _game.Runner.Sounds.Skip(sounds).Count(s => s.Clip is SoundId.TntBoom or SoundId.BarrelBoom);
        }
    }

    /// <summary>Blasts across the arena, one every few frames, each with its flash, shake, smoke, splinters, text and sound.</summary>
    public void Chain(int cycles)
    {
        var juice = _game.Root.Juice;
        var m = _game.M;
        for (var c = 0; c < cycles; c++)
        {
            for (var f = 0; f < CycleFrames; f++)
            {
                var k = f / 12;
                if (f % 12 == 0 && k < _blasts.Length)
                {
                    var prop = _blasts[k];
                    var at = m.PropRestShape(prop).Center;
                    juice.OnShotEvent(new MatchEvent { Kind = MatchEventKind.Explosion, Prop = prop, Point = at, Arrow = -1, Fighter = -1 });
                }
                Meter.Frame();
            }
        }
    }

    private static void Prepare(Profile p)
    {
        SampleProfiles.Finished(p);
        p.Data.LoadoutTips = [ArrowTip.Bomb, ArrowTip.Fire, ArrowTip.Electric];
        foreach (var card in Enum.GetValues<IdeaCard>())
        {
            p.MarkSeen(card);
        }
    }

    public void Dispose()
    {
        Meter.Dispose();
        _game.Dispose();
    }
}
