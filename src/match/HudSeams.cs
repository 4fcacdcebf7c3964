/*
 * Puts the match's banner, dialogs and result page on screen and turns match events into fighter
 * reactions. Buttons call back into the MatchSceneRoot the screen was built with, or into
 * delegates given to its constructor, so the flow of the match stays with the root. MatchJuice
 * works the other way: it is handed events, looks the fighter up in the root's roster and answers
 * a turn event with the seconds to wait. The banner is the one part that runs on its own, counting
 * itself down once shown.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Rules;
using Larkspire.Shell;

// The plainest forms of the HUD, the overlays and the feedback that the driver calls; the full ones replace this file.
namespace Larkspire.Match;

/// <summary>The match HUD: see-through over the world, so a press beside its controls starts a drag.</summary>
public sealed class HudScreen(MatchSceneRoot root) : UiScreen
{
    public override bool ShowCoins => false;

    public override bool SeeThrough => true;

    public override void Build(UiElement rootElement)
    {
    }

    public override void OnShow() => root.HudShown();

    public void OnTurnStarted()
    {
    }

    public void Refresh()
    {
    }

    public void OnHpChanged(int fighter)
    {
    }
}

/// <summary>Match feedback: shows each event of a shot at its moment and each turn event in turn.</summary>
public sealed class MatchJuice(MatchSceneRoot root)
{
    public void BeginShot()
    {
    }

    /// <summary>
    /// The wait that Show returns is dropped here, since only turn events hold up the turn.
    /// </summary>
    public void OnShotEvent(MatchEvent e) => Show(e);

    /// <summary>Plays a turn event and gives the seconds the turn waits for it.</summary>
    public float OnTurnEvent(MatchEvent e) => Show(e);

    private float Show(MatchEvent e)
    {
        // The index must lie inside the roster. An event with a negative fighter, or one that
        // arrives before the roster exists, shows nothing and costs no wait.
        if (root.Roster is not { } roster || e.Fighter < 0 || e.Fighter >= roster.Count)
        {
            return 0;
        }
        switch (e.Kind)
        {
            case MatchEventKind.Hit or MatchEventKind.ChainHit or MatchEventKind.SplashHit or MatchEventKind.ExplosionHit
                or MatchEventKind.BurnDamage or MatchEventKind.PoisonDamage:
                roster.ShowDamage(e.Fighter, e.Amount);
                // The damage number above appears even when the fighter has no view to play the
                // hit.
                roster.View(e.Fighter)?.Hit();
                return 0.5f;
            case MatchEventKind.Healed:
                roster.ShowHeal(e.Fighter, e.Amount);
                return 0.4f;
            case MatchEventKind.Knockout:
                // The flag is true while the fallen fighter's side still has an active fighter,
                // which ActiveFighter reports as an index of 0 or more.
                roster.KnockOut(e.Fighter, root.M.ActiveFighter(root.M.GetFighter(e.Fighter).Side) >= 0);
                return 0.6f;
            default:
                return 0;
        }
    }
}

/// <summary>The centre banner of the match.</summary>
public sealed class MatchBanner : Component
{
    private UiLabel _title = null!, _subtitle = null!;
    /// <summary>
    /// Seconds left before the banner hides itself.
    /// </summary>
    private float _left;

    public string Title => _title.Text;

    public static MatchBanner Create(UiElement parent)
    {
        var rect = UiKit.Rect(parent, "Banner");
        UiKit.At(rect, new Vector2(0.5f, 0.62f), new Vector2(0.5f), Vector2.Zero, new Vector2(600, 80));
        var banner = rect.Node.Add<MatchBanner>();
        banner._title = UiKit.Label(rect, "", FontRole.Display, 34, Color.White, TextAlign.Center, "Title");
        banner._subtitle = UiKit.Label(rect, "", FontRole.BodyBold, 16, Color.White, TextAlign.Center, "Subtitle");
        UiKit.Stretch(banner._title.Node.Get<UiElement>()!, 0, 0, 0, 30);
        UiKit.Stretch(banner._subtitle.Node.Get<UiElement>()!, 0, 50, 0, 0);
        // Starts hidden; Show switches the node on and Update switches it off again.
        rect.Node.Active = false;
        return banner;
    }

    /// <summary>
    /// A call while the banner is up replaces both texts and restarts the countdown, so messages do
    /// not queue. A null subtitle clears the previous one.
    /// </summary>
    public void Show(string title, string? subtitle, float seconds)
    {
        _title.Text = title;
        _subtitle.Text = subtitle ?? "";
        _left = seconds;
        Node.Active = true;
    }

    protected override void Update()
    {
        // Runs on Clock.RealDelta, not on the Clock.Delta that drives the arrows. With 2 seconds
        // asked for, the node goes off in the first update where the summed deltas reach 2.
        _left -= Clock.RealDelta;
        if (_left <= 0)
        {
            Node.Active = false;
        }
    }
}

/// <summary>Pass-and-play: hands the phone to the next player.</summary>
public sealed class PassModal(string name, Action ready, Action back) : UiModal
{
    /// <summary>
    /// The dialog must be answered through Ready or back, so a stray tap cannot start the next
    /// player's turn.
    /// </summary>
    public override bool TapOutsideCloses => false;

    public override void Build(UiElement root)
    {
        UiKit.Label(root, RichText.Literal(name), FontRole.Display, 30, Color.White, TextAlign.Center, "Name");
        var b = Button3D.Styled(root, "Ready", ButtonStyle.Play, Loc.T("pass_ready"), 20);
        b.Node.Get<UiElement>()!.At(new Vector2(0.5f, 0.3f), new Vector2(0.5f), Vector2.Zero, new Vector2(200, 50));
        b.OnClick(() =>
        {
            // Close comes before ready, so whatever ready opens follows this dialog's closing.
            Close();
            ready();
        });
    }

    /// <summary>
    /// Does not close the dialog itself: the back delegate decides what happens to it. True marks
    /// the press as handled.
    /// </summary>
    public override bool OnBack()
    {
        back();
        return true;
    }
}

/// <summary>The pause dialog.</summary>
public sealed class PauseModal(MatchSceneRoot root) : UiModal
{
    public override void Build(UiElement rootElement)
    {
        Button(rootElement, "Resume", 0.62f, ButtonStyle.Play, "pause_resume", Close);
        Button(rootElement, "Settings", 0.48f, ButtonStyle.Info, "pause_settings", root.OpenSettings);
        Button(rootElement, "Restart", 0.34f, ButtonStyle.Primary, "pause_restart", root.RestartMatch);
        Button(rootElement, "Quit", 0.2f, ButtonStyle.Danger, "pause_quit", root.QuitMatch);
    }

    /// <summary>
    /// Resume is wired to plain Close, so the root learns here, and not from the button, that the
    /// pause is over.
    /// </summary>
    public override void OnClose() => root.PauseClosed();

    /// <summary>
    /// Here y is the anchor height as a fraction of the parent. The callers use 0.62, 0.48, 0.34
    /// and 0.2, an even step of 0.14, so another button needs the others moved to keep the spacing.
    /// </summary>
    private static void Button(UiElement parent, string name, float y, ButtonStyle style, string key, Action click)
    {
        var b = Button3D.Styled(parent, name, style, Loc.T(key), 18);
        b.Node.Get<UiElement>()!.At(new Vector2(0.5f, y), new Vector2(0.5f), Vector2.Zero, new Vector2(220, 44));
        b.OnClick(click);
    }
}

/// <summary>The result of a match with its ways on.</summary>
public sealed class ResultScreen(MatchSceneRoot root, MatchOutcome outcome) : UiScreen
{
    public MatchOutcome Outcome => outcome;

    public override bool ShowCoins => false;

    public override void Build(UiElement rootElement)
    {
        var title = UiKit.Label(rootElement, outcome.Title, FontRole.Display, 36, UiKit.P.Ink, TextAlign.Center, "Title");
        title.Node.Get<UiElement>()!.At(new Vector2(0.5f, 0.75f), new Vector2(0.5f), Vector2.Zero, new Vector2(600, 50));
        // One main button, chosen in order: a next level wins, then a further pvp round, and
        // otherwise a retry. An outcome with both HasNextLevel and PvpRoundOnly set therefore
        // offers the next level.
        var next = outcome.HasNextLevel
            ? Button3D.Styled(rootElement, "Next", ButtonStyle.Play, Loc.T("next_level"), 20).OnClick(() => root.NextLevel(outcome.NextLevel))
            : outcome.PvpRoundOnly
                ? Button3D.Styled(rootElement, "Next", ButtonStyle.Play, Loc.T("pvp_next_round"), 20).OnClick(root.NextPvpRound)
                : Button3D.Styled(rootElement, "Retry", ButtonStyle.Play, Loc.T("retry"), 20).OnClick(() => root.Retry(false));
        next.Node.Get<UiElement>()!.At(new Vector2(0.5f, 0.4f), new Vector2(0.5f), Vector2.Zero, new Vector2(220, 50));
        var home = Button3D.Styled(rootElement, "Home", ButtonStyle.Info, Loc.T("home"), 18).OnClick(() => root.GoHome(root.ResultHomeTarget));
        home.Node.Get<UiElement>()!.At(new Vector2(0.5f, 0.22f), new Vector2(0.5f), Vector2.Zero, new Vector2(220, 44));
    }

    /// <summary>
    /// Leaves exactly as the Home button does. Both read ResultHomeTarget when pressed, not when
    /// the page is built.
    /// </summary>
    public override bool OnBack()
    {
        root.GoHome(root.ResultHomeTarget);
        return true;
    }
}

/// <summary>Coaching on the first level.</summary>
public sealed class TutorialOverlay : Component
{
    public static TutorialOverlay Create(UiElement parent, MatchSceneRoot root) =>
        UiKit.Rect(parent, "Tutorial").Node.Add<TutorialOverlay>();

    public void OnDragBegan()
    {
    }

    public void OnShot()
    {
    }
}
