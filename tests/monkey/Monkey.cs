using System.Numerics;
using System.Text;
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Monkey.Tests;

/// <summary>
/// Plays the whole game as a careless player would, from a seed: taps, drags, back presses, typing, resizes,
/// minimising, theme and language changes and jumps of time. Every step is written down; any fault is reported
/// with the seed and the steps that led to it, so the same seed replays it.
/// </summary>
public sealed class Monkey(int seed, Action<Profile>? shape = null) : IDisposable
{
    /// <summary>Warnings a player's machine can honestly give and the game rides over.</summary>
    private static readonly string[] ExpectedWarnings = [];

    private static readonly (int W, int H)[] Shapes = [(844, 390), (1266, 585), (1100, 450), (1280, 720), (1600, 900), (1980, 810)];

    private readonly Random _random = new(seed);
    private readonly List<string> _steps = [];
    private int _warningsSeen;
    private Match.MatchSceneRoot.Phase _lastPhase;

    public MonkeyGame Game { get; private set; } = new();

    public long Frames { get; private set; }

    /// <summary>Matches that reached their result screen.</summary>
    public int Results { get; private set; }

    /// <summary>Frames run with a match open: a run that never reaches one has not tried much.</summary>
    public long MatchFrames { get; private set; }

    public IReadOnlyList<string> Steps => _steps;

    private HeadlessRunner Runner => Game.Runner;

    /// <summary>Plays until at least that many frames have run; every so often it stops to check the way home.</summary>
    public void Play(long frames, int checkEvery = 40)
    {
        Guard("boot", () =>
        {
            Step();
            // The player's progress is shaped while the splash still shows, before the menus read it.
            if (shape is not null && ServiceLocator.Profile is { } profile) shape(profile);
            Run(3.0);
        });
        var untilCheck = checkEvery;
        while (Frames < frames)
        {
            Guard("step", Act);
            if (--untilCheck == 0)
            {
                // Checked at uneven times, so that some matches run on to their end first.
                untilCheck = _random.Next(checkEvery / 2, checkEvery * 4);
                Guard("match keeps moving", MatchKeepsMoving);
                Guard("way home", () => WayOut.Home(this));
            }
        }
        Guard("match keeps moving", MatchKeepsMoving);
        Guard("way home", () => WayOut.Home(this));
    }

    /// <summary>Runs frames and notes them; a single frame of the given time when no count is given.</summary>
    public void Run(double seconds, double frame = HeadlessRunner.FrameSeconds)
    {
        var end = Runner.Time + seconds - 1e-9;
        do
        {
            Step(frame);
        }
        while (Runner.Time < end);
    }

    public void Step(double seconds = HeadlessRunner.FrameSeconds)
    {
        Runner.Step(seconds);
        Frames++;
        if (Game.Match is { } match)
        {
            MatchFrames++;
            if (match.CurrentPhase == Match.MatchSceneRoot.Phase.Result && _lastPhase != match.CurrentPhase) Results++;
            _lastPhase = match.CurrentPhase;
        }
        if (Runner.Platform.QuitRequested)
        {
            // The player quit from the exit dialog: the next session starts the game again from the splash.
            Note("the game quit; starting it again");
            Game.Dispose();
            Check();
            Game = new MonkeyGame();
            _warningsSeen = 0;
        }
    }

    public void Note(string step) => _steps.Add(step);

    /// <summary>Taps the first shown element of one of these names; false when none is there.</summary>
    public bool ClickAny(params string[] names)
    {
        var shown = Clickables.Find(Game.Loop);
        foreach (var name in names)
        {
            if (shown.FirstOrDefault(c => c.Name == name || c.Label == name) is { Name: not null } c)
            {
                Note($"click {c.Name} \"{c.Label}\"");
                Tap(c.At);
                return true;
            }
        }
        return false;
    }

    public void Escape()
    {
        Note("escape");
        Runner.Loop.Input.Push(InputEvent.KeyPress(Key.Escape));
        Step();
    }

    private void Act()
    {
        var roll = Runner.Platform.TextInputOn && _random.Next(2) == 0 ? 72 : _random.Next(100);
        // In a match the monkey mostly plays, so that matches reach their end and result.
        if (Game.Match is { } match && _random.Next(3) > 0) roll = match.Aiming ? 50 : 95;
        var d = Runner.Platform.Display;
        if (roll < 40) ClickSomething();
        else if (roll < 48) Point(new Vector2(_random.Next(d.Width), _random.Next(d.Height)));
        else if (roll < 64) Drag();
        else if (roll < 70) Escape();
        else if (roll < 75) TypeIfFocused();
        else if (roll < 79) Resize();
        else if (roll < 82) Minimise();
        else if (roll < 85) ThemeOrLanguage();
        else if (roll < 90) TimeJump();
        else Wait();
        if (_random.Next(60) == 0) Draw();
        Check();
    }

    private void ClickSomething()
    {
        var shown = Clickables.Find(Game.Loop);
        if (shown.Count == 0)
        {
            Wait();
            return;
        }
        var c = shown[_random.Next(shown.Count)];
        Note($"click {c.Name} \"{c.Label}\"");
        Tap(c.At);
    }

    private void Point(Vector2 at)
    {
        Note($"tap {at.X:F0},{at.Y:F0}");
        Tap(at);
    }

    private void Tap(Vector2 at)
    {
        Runner.Press(at);
        Step();
        Runner.Release();
        Step();
        Run(_random.NextDouble() * 0.6);
    }

    private void Drag()
    {
        var d = Runner.Platform.Display;
        Vector2 from, to;
        if (Game.Match is { } aiming && _random.Next(4) > 0 && AimedShot.For(aiming, _random.Next(), d.Width, d.Height) is { } aimed)
        {
            (from, to) = aimed;
            Note("an aimed shot");
        }
        else if (Game.Match is { } match)
        {
            // An aim drag: pulled back from about the middle, by any length the thumb might.
            var scale = match.Ui.Canvas.ScaleFactor;
            from = new Vector2(d.Width * (0.3f + 0.4f * _random.NextSingle()), d.Height * (0.3f + 0.4f * _random.NextSingle()));
            var angle = _random.NextSingle() * MathF.Tau;
            to = from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * _random.Next(0, 260) * scale;
        }
        else
        {
            // A scroll drag across a list or the map, sideways or up and down.
            from = new Vector2(_random.Next(d.Width), _random.Next(d.Height));
            var along = _random.Next(2) == 0 ? Vector2.UnitX : Vector2.UnitY;
            to = from + along * _random.Next(-d.Width / 2, d.Width / 2);
        }
        var frames = _random.Next(1, 30);
        Note($"drag {from.X:F0},{from.Y:F0} to {to.X:F0},{to.Y:F0} in {frames}");
        Runner.Press(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Runner.MoveTo(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        Runner.Release();
        Step();
        Run(_random.NextDouble() * 2);
    }

    private void TypeIfFocused()
    {
        if (!Runner.Platform.TextInputOn)
        {
            Escape();
            return;
        }
        var keys = new[] { Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End, Key.SelectAll, Key.Copy, Key.Cut, Key.Paste, Key.Enter, Key.Tab };
        for (var i = _random.Next(1, 6); i > 0; i--)
        {
            if (_random.Next(3) == 0)
            {
                var key = keys[_random.Next(keys.Length)];
                Note($"key {key}");
                Runner.Loop.Input.Push(InputEvent.KeyPress(key, _random.Next(4) == 0));
            }
            else
            {
                var text = RandomText();
                Note($"type \"{text}\"");
                Runner.Loop.Input.Push(InputEvent.Typed(text));
            }
            Step();
        }
    }

    private string RandomText()
    {
        const string letters = "abcdefghijklmnopqrstuvwxyz ABCXYZ 0123456789 .,!?-_'\"@#éüñßøçЖ漢字😀\t";
        var text = new StringBuilder();
        for (var n = _random.Next(1, _random.Next(10) == 0 ? 80 : 8); n > 0; n--)
        {
            var i = _random.Next(letters.Length);
            text.Append(char.IsHighSurrogate(letters[i]) ? letters.Substring(i, 2) : char.IsLowSurrogate(letters[i]) ? "x" : letters[i].ToString());
        }
        return text.ToString();
    }

    private void Resize()
    {
        var (w, h) = Shapes[_random.Next(Shapes.Length)];
        if (_random.Next(3) == 0)
        {
            // Any width, at any shape from 16:9 to 22:9.
            w = _random.Next(844, 2400);
            h = (int)(w / (16f / 9 + _random.NextSingle() * (22f - 16f) / 9));
        }
        Note($"size {w}x{h}");
        (Runner.Platform.Display.Width, Runner.Platform.Display.Height) = (w, h);
        Step();
    }

    private void Minimise()
    {
        var away = _random.Next(4) == 0 ? TimeSpan.FromDays(_random.Next(1, 3)) : TimeSpan.FromSeconds(_random.Next(1, 600));
        Note($"minimise for {away}");
        Game.Loop.NotifyFocus(false);
        Game.Loop.NotifyPause(true);
        Runner.Platform.WallClock.UtcNow += away;
        Game.Loop.NotifyPause(false);
        Game.Loop.NotifyFocus(true);
        Step();
    }

    private void ThemeOrLanguage()
    {
        if (ServiceLocator.Settings is not { } settings)
        {
            Wait();
            return;
        }
        if (_random.Next(2) == 0)
        {
            var theme = (ThemeMode)_random.Next(Enum.GetValues<ThemeMode>().Length);
            Note($"theme {theme}");
            settings.SetTheme(theme);
        }
        else
        {
            var lang = (Lang)_random.Next(Enum.GetValues<Lang>().Length);
            Note($"language {lang}");
            settings.SetLanguage(lang);
        }
        Step();
    }

    private void TimeJump()
    {
        switch (_random.Next(4))
        {
            case 0:
                Note("frame of 0 s");
                Step(0);
                break;
            case 1:
                var dt = new[] { 0.25, 1.0, 5.0, 60.0 }[_random.Next(4)];
                Note($"frame of {dt} s");
                Step(dt);
                break;
            case 2:
                var jump = TimeSpan.FromHours(_random.Next(-30, 80));
                Note($"wall clock {jump}");
                Runner.Platform.WallClock.UtcNow += jump;
                Step();
                break;
            default:
                Note("frames of 1 ms");
                for (var i = 0; i < 20; i++) Step(0.001);
                break;
        }
    }

    private void Wait()
    {
        var seconds = _random.NextDouble() * 3;
        Note($"wait {seconds:F2} s");
        Run(seconds);
    }

    private void Draw()
    {
        Note("draw");
        using var picture = Runner.Picture();
    }

    /// <summary>No new warning beyond the expected kinds, and no error, since the last step.</summary>
    private void Check()
    {
        var log = Runner.Platform.Log;
        if (log.Errors.Count > 0) Fail($"an error was logged: {log.Errors[^1]}");
        for (; _warningsSeen < log.Warnings.Count; _warningsSeen++)
        {
            var w = log.Warnings[_warningsSeen];
            if (!ExpectedWarnings.Any(w.Contains)) Fail($"a warning was logged: {w}");
        }
    }

    private void MatchKeepsMoving()
    {
        if (Game.Match is null) return;
        Note("hands off");
        if (!WayOut.Settles(this, 90)) Fail($"the match stood still in {Game.Match?.CurrentPhase}");
    }

    private void Guard(string what, Action act)
    {
        try
        {
            act();
        }
        catch (MonkeyFault)
        {
            throw;
        }
        catch (Exception e)
        {
            Fail($"{what}: {e}");
        }
    }

    public void Fail(string why) => throw new MonkeyFault(Report(why));

    public string Report(string why)
    {
        var tail = _steps.Count > 400 ? _steps.Skip(_steps.Count - 400) : _steps;
        return $"seed {seed}, after {Frames} frames and {_steps.Count} steps: {why}\nsteps (last {tail.Count()}):\n  " + string.Join("\n  ", tail);
    }

    public void Dispose() => Game.Dispose();
}

/// <summary>A broken rule found by the monkey, with its seed and steps.</summary>
public sealed class MonkeyFault(string message) : Exception(message);
