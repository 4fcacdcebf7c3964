/*
 * Builds the screen for the day's challenge as two panes side by side: a blue card that describes
 * the challenge and holds its button, and a card that StreakStrip fills. Build reads the clock
 * once and derives the day number, the challenge and the solved flag from that reading, so both
 * panes speak of the same day even if midnight UTC passes meanwhile. This class updates nothing
 * after Build, so the panes show the state as of that call.
 */
using System.Globalization;

namespace Larkspire.Screens;

/// <summary>Today's generated challenge, the same for everyone, with the daily streak leading to its chest.</summary>
public sealed class DailyScreen : UiScreen
{
    private static readonly Color EdgeBlue = UiKit.Hex(0x13709E), FaceBlue = UiKit.Hex(0x1C9AD6);

    public override string? Title => Loc.T("title_daily");

    /// <summary>The UTC time now, from the platform's clock.</summary>
    public static DateTime UtcNow => GameClock.UtcNow;

    public override void OnShow() => ServiceLocator.Audio?.PlayMusic(SoundId.MusicHome);

    public override void Build(UiElement root)
    {
        var p = ServiceLocator.Profile!;
        var now = UtcNow;
        var today = DailyChallenge.DayNumber(now);
        var daily = DailyChallenge.ForDay(today);
        var solved = p.DailySolved(today);
        var row = UiKit.Rect(root, "Row").Stretch(18, 62, 18, 16);
        UiKit.Row(row, 14, Alignment.UpperLeft, expandHeight: true);
        Today(row, p, now, today, daily, solved);
        var streak = UiKit.Card(row, "Streak", 22).Element;
        UiKit.Size(streak, -1, -1, 1, 1);
        UiKit.Column(streak, 10, Alignment.UpperLeft, pad: Padding.All(14));
        new StreakStrip(p, now.Date, today, solved).Build(streak);
    }

    private void Today(UiElement row, Profile p, DateTime now, int today, DailyChallenge.Daily daily, bool solved)
    {
        var card = UiKit.Rect(row, "Today");
        // The flexible width of 1.3 against the streak card's 1 makes this the wider pane, with
        // roughly 57% of the shared width.
        UiKit.Size(card, -1, -1, 1.3f, 1);
        // The same size as the face but moved down by 5, so a strip of the darker blue shows
        // beneath it.
        UiKit.Box(card, "Edge", EdgeBlue, 22).Element.Stretch(0, 5, 0, -5);
        var face = UiKit.Box(card, "Face", FaceBlue, 22).Element.Stretch();
        UiKit.Column(face, 8, Alignment.UpperLeft, pad: new Padding(18, 18, 16, 16));
        var inv = CultureInfo.InvariantCulture;
        // The invariant culture keeps English names and the Gregorian calendar on any device: a
        // Tuesday, the fifth of March, reads "TUE 5 MAR", and the second string ends in "0305".
        var seed = Loc.F("daily_seed", now.ToString("ddd d MMM", inv).ToUpperInvariant(), now.ToString("yyyyMMdd", inv));
        Sized.Label(face, seed, FontRole.Body, size: 12, new Color(1, 1, 1, 0.95f), TextAlign.Left, width: -1, height: 16, fit: 0.65f);
        var holder = UiKit.Rect(face, "Template");
        UiKit.Size(holder, -1, 38);
        var title = UiKit.ShadowLabel(holder, Loc.T("tpl_" + daily.Template), FontRole.Display, 32, Color.White,
            new Color(0, 0, 0, 0.15f), 3, TextAlign.Left);
        title.Node.Parent!.Get<UiElement>()!.Stretch();
        UiKit.Fit(title, 0.6f);
        Sized.Paragraph(face, Loc.T("daily_same"), FontRole.Body, 13, Color.White, TextAlign.TopLeft, 0, 36);
        var mods = UiKit.Rect(face, "Mods");
        UiKit.Size(mods, -1, 26);
        UiKit.Row(mods, 6, Alignment.MiddleLeft);
        Mod(mods, Icons.AutoAwesome + " " + Loc.T("twist_" + daily.Twist));
        Mod(mods, Icons.Target + " " + GameVisuals.GoalText(daily.Level));
        Sized.Label(face, Loc.F("daily_reward", p.Economy.DailyChallenge), FontRole.Body, 12, new Color(1, 1, 1, 0.95f), TextAlign.Left, -1, 18);
        UiKit.Spacer(face);
        var play = UiKit.Rect(face, "PlayHolder");
        UiKit.Size(play, -1, 61);
        Button3D button;
        if (solved)
        {
            button = Button3D.Off(play, "Solved", Loc.T("daily_solved"), 20, 18);
            button.SetColors(new Color(1, 1, 1, 0.25f), Color.Clear);
            button.Text!.Color = Color.White;
        }
        else
        {
            button = Button3D.Styled(play, "Play", ButtonStyle.Gold, Loc.T("daily_play"), fontSize: 24, radius: 18, depth: 5, press: 4);
        }
        // Leaves 5 of the holder's 61 units below the button, which matches the depth of the gold
        // one.
        button.Node.Get<UiElement>()!.Stretch(0, 0, 0, 5);
        // Attached to whichever button was made, so it tests solved again. The day is the one
        // captured by Build: a screen left open past midnight still opens the challenge it
        // describes.
        button.OnClick(() =>
        {
            if (solved)
            {
                Ui?.Toast(Loc.T("daily_solved"));
            }
            else
            {
                Ui?.Push(LoadoutScreen.Daily(today));
            }
        });
    }

    private static void Mod(UiElement mods, string text)
    {
        var box = UiKit.Box(mods, "Mod", new Color(1, 1, 1, 0.2f), 10).Element;
        var label = UiKit.Label(box, text, FontRole.Body, 12, Color.White, TextAlign.Left);
        label.Element.Stretch(10, 0, 10, 0);
        // The label is inset by 10 on both sides, and 2 spare units keep the text from being cut:
        // a text 80 wide gets a box of 102.
        UiKit.Size(box, label.PreferredWidth + 22, 26);
    }
}
