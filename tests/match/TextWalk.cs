using System.Numerics;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Match.Tests;

/// <summary>What a walk saw: how many floating texts and toasts it met, and each kind of fault once, with its count.</summary>
internal sealed class TextFaults
{
    public int Texts, Toasts;
    public readonly Dictionary<string, int> Counts = new();
    public readonly List<string> Lines = [];

    public int this[string kind] => Counts.GetValueOrDefault(kind);

    /// <summary>A fault counted once per key; the first sighting's detail is kept.</summary>
    public void Add(string kind, string key, string detail, HashSet<string> seen)
    {
        if (seen.Add(kind + key))
        {
            Counts[kind] = this[kind] + 1;
            if (Lines.Count < 40)
            {
                Lines.Add($"{kind}: {key} {detail}");
            }
        }
    }

    public override string ToString() =>
        $"{Texts} texts, {Toasts} toasts; " + string.Join(", ", Counts.Select(c => $"{c.Value} {c.Key}")) + "\n" + string.Join("\n", Lines);
}

/// <summary>
/// Plays a match with the computer on both sides and, frame by frame, looks at what floats and pops up over it: a
/// floating text must lie wholly inside the game area and clear of every piece of the HUD and the coaching, a toast
/// clear of them too, and no two pieces of the HUD may overlap.
/// </summary>
internal static class TextWalk
{
    public static TextFaults Walk(MatchRequest request, int width, int height, bool leftHanded, bool big, double seconds,
        bool byHand = false, Lang lang = Lang.English)
    {
        var coach = new AiPlayer(AiProfile.Hard, 7);
        using var game = new MatchGame(request, p =>
        {
            p.Data.TutorialDone = !byHand;
            CornerBlocks.FullTray(p);
            ServiceLocator.Settings!.SetLeftHanded(leftHanded);
            ServiceLocator.Settings.SetBiggerTargets(big);
            ServiceLocator.Settings.SetLanguage(lang);
        }, (width, height));
        var faults = new TextFaults();
        var seen = new HashSet<string>();
        var live = new Dictionary<Larkspire.Engine.Ui.UiLabel, (string Text, int Id)>();
        var end = game.Runner.Time + seconds;
        while (game.Runner.Time < end && game.Root.CurrentPhase != MatchSceneRoot.Phase.Result)
        {
            if (game.CloseIdeaCard())
            {
                continue;
            }
            if (game.Root.AwaitingHandover)
            {
                game.Runner.Run(0.8);
                game.Runner.Click("Ready");
                continue;
            }
            if (game.Root.Aiming && game.Root.Drag?.Allowed == true && !byHand)
            {
                game.Root.Autopilot = true;
            }
            game.Runner.Step();
            Look(game, faults, seen, live);
            if (byHand && game.Root.Aiming && game.Root.Drag?.Allowed == true)
            {
                ShootByHand(game, coach, faults, seen, live);
            }
        }
        return faults;
    }

    // A player's turn by real drags: the ability armed when it is ready, with a look while its toast shows, then the
    // hard computer's choice at the foe or a shot at the next target.
    private static void ShootByHand(MatchGame game, AiPlayer coach, TextFaults faults, HashSet<string> seen,
        Dictionary<Larkspire.Engine.Ui.UiLabel, (string Text, int Id)> live)
    {
        var m = game.M;
        var f = m.CurrentFighter;
        if (f.AbilityReady && !game.Root.AbilityArmed && game.Root.Hud?.Ability.Block is { Node.ActiveInTree: true } block
            && HudBoxes.Find(block.Node, "Button")?.Get<Larkspire.Engine.Ui.UiElement>() is { } button)
        {
            game.Runner.Click(button.ToScreen(button.Rect.Center));
            for (var i = 0; i < 20; i++)
            {
                game.Runner.Step();
                Look(game, faults, seen, live);
            }
        }
        var d = m.ActiveFighter(1 - f.Side) >= 0 ? coach.Decide(m).PerfectInput : TargetAim.At(m, f, game.NextTarget(), game.Root.SelectedTip);
        game.Root.SelectTip(d.Tip);
        game.Shoot(d);
    }

    public static void Look(MatchGame game, TextFaults faults, HashSet<string> seen, Dictionary<Larkspire.Engine.Ui.UiLabel, (string Text, int Id)> live)
    {
        if (game.Root.CurrentPhase is MatchSceneRoot.Phase.Loading or MatchSceneRoot.Phase.Result || game.Root.Hud is not { Root: { } top }
            || top.Node.Scale.X < 1 || game.Root.Ui.Current != game.Root.Hud)
        {
            return;
        }
        var screen = HudBoxes.Screen(game);
        var controls = HudBoxes.Controls(game);
        for (var i = 0; i < controls.Count; i++)
        {
            for (var j = i + 1; j < controls.Count; j++)
            {
                if (controls[i].Overlaps(controls[j]))
                {
                    faults.Add("HUD overlaps", $"{controls[i].Name} over {controls[j].Name}", $"({controls[i]} / {controls[j]})", seen);
                }
            }
        }
        foreach (var node in game.Root.Numbers.Node.Children)
        {
            if (node.Get<Larkspire.Engine.Ui.UiLabel>() is not { } label)
            {
                continue;
            }
            if (!node.Active || label.Color.A <= 0.05f || label.Text.Length == 0)
            {
                live.Remove(label);
                continue;
            }
            // A text is counted once for as long as it floats; the same words again later are another text.
            if (!live.TryGetValue(label, out var was) || was.Text != label.Text)
            {
                was = live[label] = (label.Text, ++faults.Texts);
            }
            var text = HudBoxes.Ink(label);
            var id = text.Name + " #" + was.Id;
            if (!text.Inside(screen))
            {
                faults.Add("texts cut", id, $"at {text}", seen);
            }
            foreach (var c in controls)
            {
                if (text.Overlaps(c))
                {
                    faults.Add("texts over a control", id, $"{text} over {c}", seen);
                    break;
                }
            }
        }
        if (HudBoxes.Toast(game.Root.Ui) is { } toast)
        {
            if (seen.Add("toast" + toast.Name))
            {
                faults.Toasts++;
            }
            foreach (var c in controls)
            {
                if (toast.Overlaps(c))
                {
                    faults.Add("toasts over the HUD", toast.Name, $"over {c}", seen);
                    break;
                }
            }
        }
    }
}
