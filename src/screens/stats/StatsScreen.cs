/*
 * Builds the statistics screen from the profile's saved data: two rows of four tiles above one
 * card with six results by mode. Build takes the derived figures from StatFigures and the rest
 * straight from the save, then passes finished strings to Tile and ModeCell, which only lay them
 * out. TileRow and Band hold the shared geometry of the tiles. The values are read once, during
 * Build, so later changes to the save need a rebuild to appear.
 */
using System.Globalization;
using Larkspire.Views.Archers;

namespace Larkspire.Screens;

/// <summary>The player's lifetime record: eight tiles of figures and a card of results by mode.</summary>
public sealed class StatsScreen : UiScreen
{
    public override string? Title => Loc.T("title_stats");

    public override void Build(UiElement root)
    {
        var p = ServiceLocator.Profile!;
        var d = p.Data;
        var ink = UiKit.P;
        var col = UiKit.Rect(root, "Col").Stretch(18, 62, 18, 16);
        UiKit.Column(col, 12, Alignment.UpperLeft);
        // Read once, so the name and the portrait in the favourite tile show the same archer.
        var favourite = p.FavouriteArcher;
        var row0 = TileRow(col, 0);
        Tile(row0, Icons.Target, "st_accuracy", StatFigures.Accuracy(d) + "%", null, ink);
        Tile(row0, Icons.Explosion, "st_headshots", Loc.N(d.Stat(StatKey.Headshots)), null, ink);
        Tile(row0, Icons.EmojiEvents, "st_won", Loc.N(StatFigures.Wins(d)), null, ink);
        Tile(row0, Icons.TrendingUp, "st_winrate", StatFigures.WinRate(d) + "%", null, ink);
        var row1 = TileRow(col, 1);
        // The invariant culture keeps a point as the decimal mark whatever the device's region, as
        // in 42.5.
        Tile(row1, Icons.Straighten, "st_longest", Loc.F("meters", d.LongestShot.ToString("0.0", CultureInfo.InvariantCulture)), null, ink);
        // The glyph is empty because a tile given an archer id draws the portrait in its place.
        Tile(row1, "", "st_favourite", ArcherTable.Hero(favourite).Name, favourite, ink);
        // This is the longest streak on record, not the running one.
        Tile(row1, Icons.CalendarMonth, "st_streak", Loc.F("st_days", d.Daily.BestStreak), null, ink);
        Tile(row1, Icons.Timer, "st_time", StatFigures.TimePlayed(d.Stat(StatKey.PlaySeconds)), null, ink);

        var modes = UiKit.Card(col, "Modes", 18).Element;
        UiKit.Size(modes, -1, 50);
        var modeRow = UiKit.Row(modes, 14, Alignment.MiddleLeft, pad: new Padding(14, 14, 0, 0));
        modeRow.ControlWidth = modeRow.ControlHeight = true;
        ModeCell(modes, Icons.Map, Loc.T("mode_campaign"), WL(p, GameMode.Campaign), ink);
        ModeCell(modes, Icons.Swords, Loc.T("mode_quick"), WL(p, GameMode.QuickDuel), ink);
        // Matches between players show only how many were played and survival shows its best wave;
        // the campaign, quick and daily cells show wins and losses.
        ModeCell(modes, Icons.Group, Loc.T("mode_pvp"), Loc.N(d.Stat(StatKey.PvpMatches)), ink);
        ModeCell(modes, Icons.CalendarMonth, Loc.T("mode_daily"), WL(p, GameMode.Daily), ink);
        ModeCell(modes, Icons.Waves, Loc.T("mode_survival"), Loc.F("hud_wave", d.SurvivalBestWave), ink);
        // The 60 is fixed text, so it has to be changed here if the number of stars that can be
        // won changes.
        ModeCell(modes, Icons.Star, Loc.T("st_stars"), p.TotalStars + "/60", ink);
    }

    /// <summary>Wins, an en dash and losses of one mode.</summary>
    public static string WL(Profile p, GameMode mode) =>
        p.Data.WinsByMode[(int)mode] + "\u2013" + p.Data.LossesByMode[(int)mode];

    public static void Tile(UiElement row, string glyph, string labelKey, string value, string? archerId, Palette ink)
    {
        var card = UiKit.Card(row, labelKey, 20).Element;
        // The archer id alone decides between portrait and glyph; when it is set, the glyph
        // argument is ignored.
        if (archerId is not null)
        {
            UiKit.TopLeft(RoundPortrait.Create(card, "Avatar", archerId, null, "normal", 34, 0), 14, 12, 34, 34);
        }
        else
        {
            UiKit.TopLeft(UiKit.Glyph(card, glyph, 24, Widgets.Purple).Element, 12, 10, 32, 32);
        }
        var v = UiKit.Fit(UiKit.Label(card, value, FontRole.Display, 28, ink.Ink, TextAlign.BottomLeft), 0.5f);
        // The value fills the strip from 30 to 64 and its label the one from 12 to 30, so they
        // meet without overlapping; moving one edge means moving the other.
        Band(v.Element, 30, 64);
        var l = UiKit.Fit(UiKit.Label(card, Loc.T(labelKey), FontRole.Body, 12, ink.InkMuted, TextAlign.BottomLeft), 0.65f);
        Band(l.Element, 12, 30);
    }

    public static void ModeCell(UiElement parent, string glyph, string name, string value, Palette ink)
    {
        var cell = UiKit.Rect(parent, name);
        UiKit.Row(cell, 5, Alignment.MiddleLeft);
        Sized.Glyph(cell, glyph, 16, ink.InkMuted, 18);
        // Name and value share one label, with markup making the value bold and darker, so they
        // are measured and shrunk as one text.
        var text = name + " <b><color=" + Fmt.Hex(ink.Ink) + ">" + value + "</color></b>";
        var label = UiKit.Fit(UiKit.Label(cell, text, FontRole.Body, 12, ink.InkMuted, TextAlign.Left), 0.6f);
        // The width is measured after the text is set, with 4 to spare. A minimum of 0 lets the
        // label go below its preferred width when the row is short of room.
        UiKit.Size(label.Element, label.PreferredWidth + 4, 20, 1).MinWidth = 0;
        // Six cells may not fit a narrow window at their own widths; they give way evenly and their labels shrink.
        UiKit.Size(cell, label.PreferredWidth + 28, 24, 1).MinWidth = 0;
    }

    private static UiElement TileRow(UiElement col, int index)
    {
        var row = UiKit.Rect(col, "Row" + index);
        // Both rows have the same flexible height, so they share equally what the fixed card of
        // modes leaves free.
        UiKit.Size(row, -1, -1, 1, 1);
        UiKit.Row(row, 12, Alignment.MiddleLeft, true, true);
        return row;
    }

    /// <summary>A strip across the card between two heights above its bottom, 14 in from the left and 10 from the right.</summary>
    private static void Band(UiElement e, float bottom, float top)
    {
        // Both anchors lie on the bottom edge, at its left and right ends, so the offsets become
        // side insets and heights above the bottom. In a card 200 wide, a band from 30 to 64
        // covers 14 to 190 across; the right inset is negative because it is measured inward.
        e.AnchorMin = new System.Numerics.Vector2(0, 0);
        e.AnchorMax = new System.Numerics.Vector2(1, 0);
        e.Pivot = new System.Numerics.Vector2(0.5f, 0);
        e.OffsetMin = new System.Numerics.Vector2(14, bottom);
        e.OffsetMax = new System.Numerics.Vector2(-10, top);
    }
}
