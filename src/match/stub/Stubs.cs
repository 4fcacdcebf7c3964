/*
 * Gives the shapes of the match types that screens and views talk to. MatchSceneRoot is the hub:
 * it exposes the session, roster, arrows, camera and HUD as properties that may be null, and takes
 * commands such as GoHome. MatchSession and MatchOutcome carry plain data, the outcome being what
 * ResultScreen and ResultReveals read. The methods have empty bodies or return fixed values, so
 * calling them changes no state.
 */
using Larkspire.Engine.Ui;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Archers;
using Larkspire.Views.Arena;

namespace Larkspire.Match;

public sealed class MatchSession
{
    public MatchRequest Request = new();
    /// <summary>
    /// Null until assigned, despite the type, so it has to be set before MatchSceneRoot.M is used.
    /// </summary>
    public MatchState Match = null!;
    public LevelRun? Level;
    public LevelDef? LevelDef;
    public TrainingRange? Training;
    public SurvivalRun? Survival;
    public string[] Looks = [];
    public int Headshots, Hits, RoundNumber = 1;
    public GameMode Mode => Request.Mode;
    public PvpSeries? Series => Request.Series;
    /// <summary>
    /// Side 0 is always human; side 1 only in a two-player match.
    /// </summary>
    public bool IsHuman(int side) => side == 0 || Mode == GameMode.TwoPlayer;
}

public sealed class FighterRoster
{
    /// <summary>
    /// Returns null, so callers must test the view before using it.
    /// </summary>
    public ArcherView? View(int i) => null;
    public int ShownHp(int i) => 0;
    public bool Visible(int i) => false;
    /// <summary>
    /// The -1 stands for no fighter on that side and must not be used as an index.
    /// </summary>
    public int VisibleOnSide(int side) => -1;
    public void ShowDamage(int i, int amount) { }
    public void ShowHeal(int i, int amount) { }
    public void SyncLooks(int i) { }
    public void MoveTo(int i, Vector2 p, float seconds, bool walk) { }
    public void KnockOut(int i, bool poofAway) { }
    public int Count => 0;
}

public sealed class ArrowView : Component
{
    public ArrowPath Path => default;
    public Sprite? Sprite => null;
    public void AttachTo(Node? parent) { }
}

public sealed class ArrowFlight : Component
{
    public ArrowView? ViewFor(int i) => null;
    public void Hide(int i) { }
}

public sealed class CameraRig : Component
{
    public Camera? Camera => null;
    public void Punch(float a) { }
    public Vector2 ToScreen(Vector3 world) => default;
}

public sealed class DragAim : Component
{
    public bool Dragging;
    public Vector2 StartScreen, CurrentScreen;
    public float AngleDeg, Power, DragDp;
    public bool InDeadZone => false;
}

/// <summary>
/// Lists and titles start empty instead of null, so the result screen can count and walk them
/// unchecked. The nullable Tip, NewTip and CosmeticId mean there is nothing to show when null.
/// </summary>
public sealed class MatchOutcome
{
    public GameMode Mode;
    public bool Won;
    public string Title = "", Subtitle = "";
    public bool ShowStars;
    /// <summary>
    /// The result screen compares the two: each earned star from index PreviousStars on gets a
    /// plus.
    /// </summary>
    public int Stars, PreviousStars;
    /// <summary>
    /// Each entry needs two strings, the value and then its caption.
    /// </summary>
    public List<string[]> Stats = [];
    public int Coins;
    public CoinBreakdown Breakdown;
    public bool FirstClear;
    public string? Tip;
    public int ChestReady;
    public ArrowTip? NewTip;
    public List<string> NewArchers = [];
    /// <summary>
    /// Shown as toasts in list order, one at a time.
    /// </summary>
    public List<BadgeUpdate> Badges = [];
    public bool OfferAssist, HasNextLevel;
    public int NextLevel;
    public bool PvpRoundOnly;
    public string? WinnerName, Score;
    public int Waves;
    public bool NewBest;
    public int StreakDays;
    public string? CosmeticId;
}

public sealed class MatchSceneRoot : Component
{
    public MatchSession? Session { get; private set; }
    /// <summary>
    /// Needs a session: reading it while Session is null throws.
    /// </summary>
    public MatchState M => Session!.Match;
    public FighterRoster? Roster { get; private set; }
    public ArenaView? Arena { get; private set; }
    public ArrowFlight? Arrows { get; private set; }
    public CameraRig? Rig { get; private set; }
    public DamageNumbers? Numbers { get; private set; }
    public UIManager? Ui { get; private set; }
    public DragAim? Drag { get; private set; }
    public HudScreen? Hud { get; private set; }
    public UiElement Overlay { get; private set; } = null!;
    public ArrowTip SelectedTip { get; set; }
    public bool AbilityArmed { get; set; }
    public bool Paused { get; set; }
    public bool Aiming => false;
    public bool AiTurnActive => false;
    public bool IsOverPhase => false;
    public bool TutorialActive => false;
    public float TimerSeconds => -1;
    public int LabelKey => 0;
    public string TurnLabel => "";
    /// <summary>
    /// Where the back action of the result screen leads in every mode but the campaign, which goes
    /// to the map.
    /// </summary>
    public HomeTarget ResultHomeTarget => HomeTarget.Home;
    public string NameOnSide(int side) => "";
    public void SelectTip(ArrowTip t) { }
    public void ToggleAbility() { }
    public void PauseGame() { }
    public void ResumeGame() { }
    public void RestartMatch() { }
    public void OpenSettings() { }
    public void PauseClosed() { }
    public void HudShown() { }
    public void QuitMatch() { }
    public void FinishTutorial() { }
    public void StartAim(int side) { }
    /// <summary>
    /// Gives two points, one returned and one through chest; both are zero vectors here.
    /// </summary>
    public Vector2 ShooterScreen(out Vector2 chest) { chest = default; return default; }
    public void Delay(float seconds, Action? a) { }
    public void ScreenFlash(Color c, float seconds) { }
    public void Retry(bool assist) { }
    public void NextLevel(int level) { }
    public void NextPvpRound() { }
    public void PvpRematch(bool swap) { }
    /// <summary>
    /// Called by the result screen on back, and by the unlock dialog after the new archer is
    /// equipped and the profile committed.
    /// </summary>
    public void GoHome(HomeTarget t) { }
}
