using System.Numerics;

namespace Larkspire.Match.Tests;

/// <summary>
/// What a player sees of the camera, frame by frame: how far the edges of the drawn view move (as a share of its
/// width or height), and whether each turn begins, and its timer runs, with the shooter wholly on screen.
/// </summary>
internal sealed class ViewMotion
{
    // Half an archer's width with its bow, in metres; a pixel past the edge is still on screen.
    private const float Body = 1.3f, Edge = 1;

    private (float Left, float Right, float Bottom, float Top)? _last;
    private MatchSceneRoot.Phase _lastPhase = MatchSceneRoot.Phase.Loading;
    private double _lastTimer = double.NaN;
    private double _offSince = double.NaN;

    /// <summary>The largest change of an edge of the drawn view from one frame to the next, as a share of the view.</summary>
    public float WorstJump { get; private set; }

    /// <summary>Where the worst jump was seen: the phase and the seconds into the walk.</summary>
    public string WorstAt { get; private set; } = "";

    /// <summary>The frame-to-frame changes of the drawn view, each the largest of its four edges, in walk order.</summary>
    public List<float> Jumps { get; } = [];

    /// <summary>Turns that began with their shooter not wholly on screen.</summary>
    public int TurnsBegunOff { get; private set; }

    /// <summary>Frames in which a turn's timer ran with its shooter not wholly on screen.</summary>
    public int TimerFramesOff { get; private set; }

    /// <summary>The longest stretch, in seconds, from a turn's start until its shooter was wholly on screen.</summary>
    public double LongestOff { get; private set; }

    /// <summary>Frames in which another archer's head lay partly under a panel at the top while a shooter was brought home.</summary>
    public int YieldedFrames { get; private set; }

    /// <summary>The most of a head, in pixels, that lay under such a panel.</summary>
    public float DeepestYield { get; private set; }

    public void Yielded(float pixels) => (YieldedFrames, DeepestYield) = (YieldedFrames + 1, MathF.Max(DeepestYield, pixels));

    public int JumpsOver(float share) => Jumps.Count(j => j > share);

    public void Frame(MatchGame game)
    {
        var root = game.Root;
        var phase = root.CurrentPhase;
        var cam = root.Rig.Camera;
        // A new round opens on a cut to its overview; the walk watches the glides after it.
        if (cam is null || phase is MatchSceneRoot.Phase.Loading or MatchSceneRoot.Phase.Result || phase == MatchSceneRoot.Phase.Intro && _lastPhase != phase)
        {
            (_last, _lastPhase, _lastTimer) = (null, phase, double.NaN);
            return;
        }
        var size = cam.TargetSize;
        var (halfH, centre) = (cam.Size, cam.Node.Position);
        var halfW = halfH * size.X / size.Y;
        var view = (centre.X - halfW, centre.X + halfW, centre.Y - halfH, centre.Y + halfH);
        if (_last is var (l, r, b, t))
        {
            var jump = MathF.Max(MathF.Max(MathF.Abs(view.Item1 - l), MathF.Abs(view.Item2 - r)) / (2 * halfW),
                MathF.Max(MathF.Abs(view.Item3 - b), MathF.Abs(view.Item4 - t)) / (2 * halfH));
            Jumps.Add(jump);
            if (jump > WorstJump)
            {
                (WorstJump, WorstAt) = (jump, $"{phase} at {game.Runner.Time:0.00} s");
            }
        }
        _last = view;
        Turn(game, phase, size);
        _lastPhase = phase;
    }

    private void Turn(MatchGame game, MatchSceneRoot.Phase phase, Vector2 screen)
    {
        var turn = phase is MatchSceneRoot.Phase.Aim or MatchSceneRoot.Phase.Ai;
        var began = turn && _lastPhase is not (MatchSceneRoot.Phase.Aim or MatchSceneRoot.Phase.Ai);
        var timer = game.M.TurnTimeLeft;
        var ran = turn && !began && timer < _lastTimer;
        _lastTimer = turn ? timer : double.NaN;
        if (!turn)
        {
            _offSince = double.NaN;
            return;
        }
        var whole = ShooterOnScreen(game, screen);
        if (began && !whole)
        {
            TurnsBegunOff++;
            _offSince = game.Runner.Time;
        }
        if (ran && !whole)
        {
            TimerFramesOff++;
        }
        if (whole && !double.IsNaN(_offSince))
        {
            LongestOff = Math.Max(LongestOff, game.Runner.Time - _offSince);
            _offSince = double.NaN;
        }
    }

    /// <summary>The shooter, from its feet to the top of its head and with its bow, lies inside the game area as it is drawn.</summary>
    public static bool ShooterOnScreen(MatchGame game, Vector2 screen)
    {
        var roster = game.Root.Roster!;
        var i = roster.VisibleOnSide(game.M.CurrentSide);
        if (i < 0)
        {
            return true;
        }
        roster.Bounds(i, out var x, out var feetY, out var topY);
        var (a, b) = (game.Root.Rig.ToScreen(new Vector2(x - Body, feetY)), game.Root.Rig.ToScreen(new Vector2(x + Body, topY)));
        var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
        return min.X >= -Edge && min.Y >= -Edge && max.X <= screen.X + Edge && max.Y <= screen.Y + Edge;
    }
}
