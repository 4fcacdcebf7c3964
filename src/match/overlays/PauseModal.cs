/*
 * Builds the dialog shown while a match is paused and passes its choices on to the scene root.
 * Resume and the back action simply close it, and OnClose then tells the root that the pause is
 * over; restart, quit and settings call the root directly. The sound switch works on the music and
 * effects volumes in the match settings and remembers the silenced levels in static fields, so
 * they outlive any one dialog.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Engine.Text;
using Larkspire.Engine.Ui;
using Larkspire.Progression;
using Larkspire.Shell;

namespace Larkspire.Match;

/// <summary>The pause dialog: resume, restart, quit, a sound switch and the way into the settings.</summary>
public sealed class PauseModal(MatchSceneRoot root) : UiModal
{
    private static readonly Vector2 Centre = new(0.5f);

    // Remembered for the process, so switching sound back on restores what the player had.
    private static int _music = -1, _sfx = -1;

    private readonly MatchSceneRoot _r = root;
    /// <summary>
    /// Kept so that ToggleSound can rewrite the switch's text; null until Build has run.
    /// </summary>
    private UiLabel? _sound;

    public override Color Dim => new(20 / 255f, 16 / 255f, 50 / 255f, 140 / 255f);

    public override bool TapOutsideCloses => false;

    /// <summary>
    /// One audible channel is enough to count as on: music 0 with effects 5 is on. With no settings
    /// loaded it also reports on.
    /// </summary>
    public static bool SoundOn => MatchSettings.Current is not { } s || s.Data.Sfx > 0 || s.Data.Music > 0;

    public static string SoundLabel => SoundOn
        ? Icons.VolumeUp + " " + Loc.T("pause_sound_on")
        : Icons.VolumeOff + " " + Loc.T("pause_sound_off");

    public override void Build(UiElement root)
    {
        var p = UiKit.P;
        var panelImage = UiKit.Box(root, "Panel", p.Solid, 26);
        panelImage.CatchesPointer = true;
        var panel = panelImage.Element.At(Centre, Centre, Vector2.Zero, new Vector2(300, 0));
        // The panel is given a height of 0 and takes its real height from the column's content, so
        // added rows need no new number here.
        panel.Node.Add<ContentFit>().FitHeight = true;
        UiKit.SoftShadow(panel, new Color(0, 0, 0, 0.25f), radius: 26, blur: 30, y: 10);
        UiKit.Column(panel, 10, Alignment.UpperCenter, pad: new Padding(20, 20, 18, 20));

        var title = UiKit.Label(panel, Loc.T("pause_title"), FontRole.Display, 28, p.Ink, TextAlign.Center);
        UiKit.Size(title.Element, -1, 36);
        var resume = Button3D.Styled(panel, "Resume", ButtonStyle.Success, Loc.T("pause_resume"), fontSize: 20, radius: 16,
            depth: 4, press: 3).OnClick(Resume);
        UiKit.Size(resume.Node.Get<UiElement>()!, -1, 50);

        var row = UiKit.Rect(panel, "Row");
        UiKit.Size(row, -1, 48);
        UiKit.Row(row, 10, Alignment.UpperCenter, expandWidth: true, pad: new Padding(0, 0, 0, 4));
        var restart = Button3D.Styled(row, "Restart", ButtonStyle.Info, Loc.T("pause_restart"), fontSize: 16, radius: 14, depth: 4,
            press: 3).OnClick(_r.RestartMatch);
        UiKit.Size(restart.Node.Get<UiElement>()!, -1, 44, 1);
        // Training gets no restart button. With no session the comparison is null against
        // Training, which is unequal, so the button stays.
        restart.Node.Active = _r.Session?.Mode != GameMode.Training;
        var quit = Button3D.Styled(row, "Quit", ButtonStyle.Danger, Loc.T("pause_quit"), fontSize: 16, radius: 14, depth: 4,
            press: 3).OnClick(_r.QuitMatch);
        UiKit.Size(quit.Node.Get<UiElement>()!, -1, 44, 1);

        var row2 = UiKit.Rect(panel, "Row2");
        UiKit.Size(row2, -1, 36);
        UiKit.Row(row2, 10, Alignment.MiddleCenter, expandWidth: true, expandHeight: true);
        _sound = Flat(row2, "Sound", SoundLabel, ToggleSound);
        Flat(row2, "Settings", Icons.Settings + " " + Loc.T("pause_settings"), _r.OpenSettings);

        UIManager.PopPanel(panel);
    }

    public void Resume() => Close();

    public override bool OnBack()
    {
        Close();
        return true;
    }

    /// <summary>
    /// Telling the root from this hook means Resume and OnBack need only call Close and cannot
    /// forget it.
    /// </summary>
    public override void OnClose() => _r.PauseClosed();

    /// <summary>Silences music and effects, or brings back what they were; without the settings or the sound it does nothing.</summary>
    public void ToggleSound()
    {
        if (MatchSettings.Current is not { } s || ServiceLocator.Audio is null)
        {
            return;
        }
        // Both levels are stored before either is zeroed; after SetMusic(0) the old music level
        // would be gone. Music 4 with effects 7 is kept as (4, 7).
        if (SoundOn)
        {
            (_music, _sfx) = (s.Data.Music, s.Data.Sfx);
            s.SetMusic(0);
            s.SetSfx(0);
        }
        else
        {
            // Each channel is restored on its own. A remembered level of 1 or more is used as it
            // is; anything lower, including the initial -1 when nothing has been silenced in this
            // process, takes the default of a fresh SettingsData.
            var defaults = new SettingsData();
            s.SetMusic(_music >= 1 ? _music : defaults.Music);
            s.SetSfx(_sfx >= 1 ? _sfx : defaults.Sfx);
        }
        if (_sound is not null)
        {
            // SoundLabel is worked out anew from the volumes just set, so this has to come after
            // the setters.
            _sound.Text = SoundLabel;
        }
    }

    /// <summary>
    /// Zero depth and a clear edge colour make the button flat. It returns the label, not the
    /// button, because the sound switch changes its text later.
    /// </summary>
    private static UiLabel Flat(UiElement row, string name, string text, Action click)
    {
        var p = UiKit.P;
        var button = Button3D.Create(row, name, p.Track, Color.Clear, radius: 12, depth: 0, press: 2).OnClick(click);
        UiKit.Size(button.Node.Get<UiElement>()!, -1, -1, 1, 1);
        return button.AddLabel(text, FontRole.BodyBold, 13, p.Ink);
    }
}
