using Larkspire.Engine;

namespace Larkspire.Shell;

/// <summary>
/// The one way scenes change after boot: fade a veil in, reset time and tweens, load the scene, fade out. It
/// carries the match request and the home target to the next scene.
/// </summary>
public static class SceneFlow
{
    public const float FadeSeconds = 0.25f;

    private static Fader? _fader;

    public static MatchRequest? PendingMatch { get; private set; }

    public static HomeTarget PendingHome { get; private set; } = HomeTarget.Home;

    public static bool Busy { get; private set; }

    /// <summary>The veil, made on first use.</summary>
    public static Fader Veil(GameLoop loop)
    {
        if (_fader is null || _fader.IsDestroyed || _fader.Node.Loop != loop)
        {
            _fader = Fader.Create(loop);
        }
        return _fader;
    }

    /// <summary>Keeps the request even while a change runs, so the scene being loaded reads the newest one.</summary>
    public static void StartMatch(MatchRequest request)
    {
        PendingMatch = request;
        Go(SceneNames.Match);
    }

    public static void GoHome(HomeTarget target = HomeTarget.Home)
    {
        PendingHome = target;
        Go(SceneNames.Home);
    }

    /// <summary>The screen to open over the home screen, once: it resets to the home screen alone.</summary>
    public static HomeTarget TakeHomeTarget()
    {
        var target = PendingHome;
        PendingHome = HomeTarget.Home;
        return target;
    }

    public static void Go(string scene)
    {
        if (Busy)
        {
            return;
        }
        var manager = GameManager.Ensure();
        manager.StartRoutine(Run(manager.Loop, scene));
    }

    public static void ResetStatics()
    {
        PendingMatch = null;
        PendingHome = HomeTarget.Home;
        _fader = null;
        Busy = false;
    }

    private static IEnumerator<Wait?> Run(GameLoop loop, string scene)
    {
        Busy = true;
        var veil = Veil(loop);
        veil.BlocksInput = true;
        try
        {
            for (var fade = FadeTo(loop, veil, 1); fade.MoveNext();)
            {
                yield return fade.Current;
            }
            loop.Clock.Scale = 1;
            Tween.KillAll();
            var load = loop.Scenes.LoadAsync(scene);
            yield return null;
            while (load is { IsDone: false })
            {
                yield return null;
            }
            for (var fade = FadeTo(loop, veil, 0); fade.MoveNext();)
            {
                yield return fade.Current;
            }
        }
        finally
        {
            veil.BlocksInput = false;
            Busy = false;
        }
    }

    // On real time, so a paused or slowed game still changes scene in half a second.
    private static IEnumerator<Wait?> FadeTo(GameLoop loop, Fader veil, float target)
    {
        var from = veil.Opacity;
        var t = 0f;
        while (true)
        {
            t += loop.Clock.RealDelta;
            veil.Opacity = from + Math.Clamp(t / FadeSeconds, 0, 1) * (target - from);
            yield return null;
            if (t >= FadeSeconds)
            {
                veil.Opacity = target;
                yield break;
            }
        }
    }
}
