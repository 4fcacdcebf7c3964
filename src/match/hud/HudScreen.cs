using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Ui;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>The in-match heads-up display; it reads the match every frame and touches an element only when its value changed.</summary>
public sealed class HudScreen : UiScreen
{
    private readonly MatchSceneRoot _r;
    private readonly TurnTimer _timer;
    private readonly WindPill _wind;
    private readonly AimReadout _aim;
    private readonly FoeMarker _foe;
    private readonly TipTray _tray;
    private readonly AbilityButton _ability;
    private readonly FighterPanel[] _panels;
    private readonly HudCaptions _captions;
    private readonly Action _rebuildGauntlet;
    private readonly Action _late;
    private float _t;
    private int _settingsSig;
    private bool _rebuild, _left;
    private int _toastFor = -1;
    private string? _toast;
    private UiElement? _pause;

    public HudScreen(MatchSceneRoot root)
    {
        _r = root;
        (_timer, _wind, _aim, _foe) = (new TurnTimer(root), new WindPill(root), new AimReadout(root), new FoeMarker(root));
        (_tray, _ability) = (new TipTray(root), new AbilityButton(root));
        _panels = [new FighterPanel(root, side: 0), new FighterPanel(root, side: 1)];
        _captions = new HudCaptions(root);
        _rebuildGauntlet = RebuildGauntlet;
        _late = LateTick;
    }

    public override bool ShowCoins => false;

    public override bool SeeThrough => true;

    internal TurnTimer Timer => _timer;

    internal WindPill Wind => _wind;

    internal AimReadout Aim => _aim;

    internal TipTray Tray => _tray;

    internal AbilityButton Ability => _ability;

    internal FighterPanel Panel(int side) => _panels[side];

    internal string Label => _captions.Label;

    internal string? Goal => _captions.Goal;

    internal UiElement? CountersBox => _captions.CountersBox;

    internal UiElement? PauseButton => _pause;

    public static bool LeftHanded => MatchSettings.Current?.LeftHanded == true;

    public static bool Big => MatchSettings.Current?.BiggerTargets == true;

    public static bool ColorBlind => MatchSettings.Current?.ColorBlind == true;

    /// <summary>The settings that shape the HUD in four bits; a change rebuilds it when it is shown again.</summary>
    public static int SettingsSignature() => (LeftHanded ? 1 : 0) | (Big ? 2 : 0) | (ColorBlind ? 4 : 0) | (Feedback.ReduceMotion ? 8 : 0);

    public override void Build(UiElement root)
    {
        _captions.Forget();
        _settingsSig = SettingsSignature();
        _rebuild = false;
        var big = Big;
        var scale = big ? 1.15f : 1;
        var top = UiKit.TopBand(UiKit.Rect(root, "Top"), 12, 110, 12, 12);
        var pause = Button3D.Create(top, "Pause", new Color(1, 1, 1, 0.92f), new Color(0, 0, 0, 0.18f), radius: 14, depth: 4, press: 3);
        _pause = pause.Node.Get<UiElement>()!;
        UiKit.TopLeft(_pause, 0, 0, 44, 44);
        pause.Node.Scale = new Vector2(scale);
        pause.AddIcon(Icons.Pause, 22, HudLook.Navy);
        pause.OnClick(_r.PauseGame);
        _panels[0].Build(top, big, ColorBlind);
        _panels[1].Build(top, big, ColorBlind);
        _captions.BuildCounters(top);
        var centre = UiKit.Rect(top, "Centre").At(HudLook.TopCentre, HudLook.TopCentre, Vector2.Zero, new Vector2(200, 110));
        _timer.Build(centre);
        _wind.Build(centre);
        _captions.BuildGoal(centre);

        var left = _left = LeftHanded;
        var bottom = UiKit.BottomBand(UiKit.Rect(root, "Bottom"), 12, 110, 14, 14);
        _tray.Build(bottom, left, scale);
        _captions.BuildLabel(bottom);
        _ability.Build(bottom, left, scale);

        _aim.Build(root);
        _foe.Build(root);
        HudLate.Attach(root.Node, _late);
        RefreshAll();
    }

    public override void OnShow()
    {
        ShowOverlay(true);
        if (SettingsSignature() != _settingsSig)
        {
            _rebuild = true;
        }
        _r.HudShown();
    }

    // The banner, the coaching and the floating texts belong to the match: a screen pushed over it (the settings) covers them.
    public override void OnHide() => ShowOverlay(false);

    public override bool OnBack()
    {
        _r.PauseGame();
        return true;
    }

    public override void Tick(float dt)
    {
        if (Root is null || _r.Session is null || _r.Roster is null)
        {
            return;
        }
        if (_rebuild)
        {
            _rebuild = false;
            Ui?.Refresh();
            return;
        }
        _t += dt;
        _tray.Rebuild();
        UpdateAll(animate: true);
        ToastIfAiming();
        _ability.Pulse(_t);
        _panels[0].Pulse(_t);
        _panels[1].Pulse(_t);
    }

    // Only while the HUD is the top screen, as its own tick; after the drag input of the frame.
    private void LateTick()
    {
        if (Root is null || _r.Session is null || _r.Roster is null || Ui?.Current != this)
        {
            return;
        }
        _aim.Update();
        _foe.Update(_t, _tray.Block, _ability.Block);
        // The marker moves after the floating texts took their places this frame: they step aside from where it is now.
        if (_foe.Shown)
        {
            _r.Numbers?.Refit();
        }
    }

    /// <summary>Every piece of the HUD and, while it is up, of the coaching, where it stands on screen: floating texts keep clear of them.</summary>
    public void Controls(List<Rect> into)
    {
        if (Root is null)
        {
            return;
        }
        ScreenRects.Add(into, _pause);
        _panels[0].Boxes(into);
        _panels[1].Boxes(into);
        ScreenRects.Add(into, _timer.Box);
        ScreenRects.Add(into, _wind.Box);
        _captions.Boxes(into);
        ScreenRects.Add(into, _tray.Block);
        _ability.Boxes(into);
        ScreenRects.Add(into, _foe.Box);
        _r.Tutorial?.Boxes(into);
    }

    // A toast hides none of the HUD and the coaching, nor the archers on stage.
    public override void KeepClear(List<Rect> into)
    {
        Controls(into);
        if (_r.Roster is not { } roster)
        {
            return;
        }
        for (var i = 0; i < roster.Count; i++)
        {
            if (roster.Visible(i))
            {
                roster.Bounds(i, out var x, out var feetY, out var topY);
                ScreenRects.Add(into, _r.Rig.ToScreen(new Vector2(x - FighterRoster.HalfWidth, feetY)), _r.Rig.ToScreen(new Vector2(x + FighterRoster.HalfWidth, topY)));
            }
        }
    }

    /// <summary>
    /// A toast that asks the fighter's player to act, kept until that fighter's player may aim (the turn may first
    /// pass to the computer, and a winning shot ends the match with no turn to use it in) and then shown while the
    /// fighter's ability is still ready and unarmed.
    /// </summary>
    public void ToastWhenAiming(int fighter, string text) => (_toastFor, _toast) = (fighter, text);

    private void ToastIfAiming()
    {
        if (_toast is null || _r.Session is not { } s)
        {
            return;
        }
        if (_r.IsOverPhase)
        {
            (_toastFor, _toast) = (-1, null);
            return;
        }
        var m = s.Match;
        if (_r.Aiming && _r.Drag is { Allowed: true } && m.CurrentFighter.Index == _toastFor)
        {
            if (m.CurrentFighter.AbilityReady && !_r.AbilityArmed)
            {
                Ui?.Toast(_toast);
            }
            (_toastFor, _toast) = (-1, null);
        }
    }

    public void Refresh() => RefreshAll();

    public void RefreshAll()
    {
        if (Root is null || _r.Session is null || _r.Roster is null)
        {
            return;
        }
        // The captions keep their keys: each key covers everything its text shows, the language included.
        _panels[0].Forget();
        _panels[1].Forget();
        _ability.Forget();
        _tray.Rebuild();
        UpdateAll(animate: false);
    }

    public void OnTurnStarted()
    {
        RefreshAll();
        if (_r.Session is { } s)
        {
            _panels[s.Match.CurrentSide].Pop();
        }
    }

    public void OnHpChanged(int fighter)
    {
        if (Root is null || _r.Session is not { } s || fighter < 0 || fighter >= s.Match.FighterCount)
        {
            return;
        }
        var panel = _panels[s.Match.GetFighter(fighter).Side];
        panel.Update(animate: true, _rebuildGauntlet);
        panel.Shake();
    }

    private void ShowOverlay(bool on)
    {
        if (_r.Overlay is { IsDestroyed: false } overlay && overlay.Node.Active != on)
        {
            overlay.Node.Active = on;
        }
    }

    private void UpdateAll(bool animate)
    {
        _panels[0].Update(animate, _rebuildGauntlet);
        _panels[1].Update(animate, _rebuildGauntlet);
        _timer.Update();
        _wind.Update();
        _captions.Update(_left ? _ability.Reach : _tray.Reach, _left ? _tray.Reach : _ability.Reach);
        _tray.Update();
        _ability.Update();
    }

    private void RebuildGauntlet()
    {
        if (_r.Session is { } s && _r.Roster is { } roster)
        {
            _panels[1].RebuildGauntlet(s.Match, roster);
        }
    }
}
