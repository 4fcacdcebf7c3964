/*
 * Fills the streak card from top to bottom: the current and best streak, a row of day cells, a
 * note and, pushed to the bottom, the chest reward. Build lays these out and calls Days, which
 * asks Cells for today's index and the number of completed cells and then dates the other cells
 * relative to today. The strip covers one round of days, so a longer streak starts it again. The
 * date, day number and solved flag passed in must describe the same day, as they are combined
 * without a check.
 */
namespace Larkspire.Screens;

/// <summary>The daily screen's streak card: the streak, the strip of day cells up to the chest, the rules and the reward.</summary>
internal sealed class StreakStrip(Profile p, DateTime todayDate, int today, bool solved)
{
    private static readonly Color Orange = UiKit.Hex(0xF0641E);
    private static readonly string[] DayKeys = ["day_mon", "day_tue", "day_wed", "day_thu", "day_fri", "day_sat", "day_sun"];

    /// <summary>Which cell is today and how many cells are completed, for a strip of n days.</summary>
    public static (int Today, int Done) Cells(int streak, int n, bool solvedToday)
    {
        // A strip without days returns here, before the remainders below would divide by zero.
        if (n <= 0)
        {
            return (0, 0);
        }
        if (solvedToday)
        {
            // Today already counts in the streak, so its index is one less. With n = 7, a streak
            // of 7 gives (6, 7), a full strip, and 8 gives (0, 1). Adding n keeps the index from
            // going negative.
            var r = ((streak - 1) % n + n) % n;
            return (r, r + 1);
        }
        // Today is the next cell to fill: with n = 7, a streak of 3 gives (3, 3), and 7 gives (0,
        // 0), a new strip.
        var done = streak % n;
        return (done, done);
    }

    public void Build(UiElement card)
    {
        var ink = UiKit.P;
        var streak = p.CurrentStreak(today);
        var head = UiKit.Rect(card, "Head");
        UiKit.Size(head, -1, 24);
        UiKit.Row(head, 6, Alignment.MiddleLeft);
        Sized.Glyph(head, Icons.LocalFireDepartment, 20, Orange, 22);
        UiKit.Size(Sized.Label(head, Loc.F("daily_streak", streak), FontRole.Display, size: 18, ink.Ink, TextAlign.Left, width: -1,
            height: 24, fit: 0.65f).Element, -1, -1, 1);
        Sized.Label(head, Loc.F("daily_best", p.Data.Daily.BestStreak), FontRole.Body, size: 12, ink.InkMuted, TextAlign.Right,
            width: 70, height: 24, fit: 0.65f);
        Days(card, streak);
        Sized.Paragraph(card, Loc.T("daily_note"), FontRole.BodyBold, 12, ink.InkMuted, TextAlign.TopLeft, 4, 60);
        UiKit.Spacer(card);
        var reward = UiKit.Box(card, "Reward", ink.Solid, 14).Element;
        UiKit.Size(reward, -1, 44);
        UiKit.Row(reward, 8, Alignment.MiddleLeft, pad: new Padding(10, 10, 0, 0));
        UiKit.Size(Sized.Picture(reward, "Chest", ArtLibrary.Get("ui", "chest_gold")).Element, 36, 36);
        var text = Fmt.Coins(p.Economy.DailyStreakChestCoins) + " + " + Loc.T("cos_trail_rainbow");
        UiKit.Size(Sized.Label(reward, text, FontRole.Display, size: 15, ink.Ink, TextAlign.Left, width: -1, height: 30,
            fit: 0.65f).Element, -1, -1, 1);
    }

    private void Days(UiElement card, int streak)
    {
        var ink = UiKit.P;
        var n = p.Economy.DailyStreakDays;
        var strip = UiKit.Rect(card, "Days");
        UiKit.Size(strip, -1, 62);
        UiKit.Row(strip, 5, Alignment.MiddleLeft, true, true);
        var (r, done) = Cells(streak, n, solved);
        for (var i = 0; i < n; i++)
        {
            var completed = i < done;
            var cell = UiKit.Box(strip, "Day" + i, completed ? Widgets.Green : ink.Solid, 12).Element;
            if (i == r && !completed)
            {
                UiKit.Border(cell, Orange, 12, 2.5f);
            }
            var col = UiKit.Rect(cell, "Col").Stretch(2, 6, 2, 6);
            UiKit.Column(col, 2, Alignment.MiddleCenter);
            // Counts from today's cell: with r = 3, cell 0 is three days ago and cell 6 is three
            // days ahead.
            var date = todayDate.AddDays(i - r);
            // DayOfWeek starts at Sunday = 0 but DayKeys starts at Monday, so Monday maps to (1 +
            // 6) % 7 = 0 and Sunday to 6.
            var weekday = DayKeys[((int)date.DayOfWeek + 6) % 7];
            Sized.Label(col, Loc.T(weekday), FontRole.Body, size: 10, completed ? Color.White : ink.Ink, TextAlign.Center,
                width: -1, height: 14, fit: 0.65f);
            // The order decides ties: a completed last cell shows the check, and an open last cell
            // shows the gift even when it is today, leaving the border to mark it.
            var (glyph, colour) = completed ? (Icons.Check, Color.White)
                : i == n - 1 ? (Icons.CardGiftcard, Widgets.Pink)
                : i == r ? (Icons.PlayArrow, Orange)
                : ("\u00B7", ink.InkMuted);
            // The dot is an ordinary character, so it needs a text font and not the icon font.
            var role = glyph == "\u00B7" ? FontRole.Display : FontRole.Icon;
            Sized.Label(col, glyph, role, 16, colour, TextAlign.Center, -1, 20);
        }
    }
}
