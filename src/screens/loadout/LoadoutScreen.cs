/*
 * Joins the mode card on the left with the tips, boosters and archer sections on the right. One
 * LoadoutChoices object is created with the screen and handed to the sections that edit the match,
 * so their changes meet there and outlast a refresh. Start passes that object to LoadoutStart,
 * which decides whether the match may begin.
 */
namespace Larkspire.Screens;

/// <summary>The last screen before a match against the computer or alone: what the match is, and what the player takes.</summary>
public sealed class LoadoutScreen : UiScreen
{
    private readonly LoadoutChoices _c;
    private readonly ModeCardView _card;
    private readonly TipsSection _tips;
    private readonly BoostersSection _boosters;
    private readonly ArcherRow _archer;

    public LoadoutScreen(GameMode mode, int level, int day)
    {
        // The tips begin as those of the profile's current loadout, or empty without a profile.
        // The choices must exist before the sections, which receive them in the next line.
        _c = new LoadoutChoices(mode, level, day, ServiceLocator.Profile?.CurrentLoadout().Tips ?? []);
        (_card, _tips, _boosters, _archer) = (new(this, _c), new(this, _c), new(this, _c), new(this));
    }

    public LoadoutChoices Choices => _c;

    public LevelDef? Level => _c.Level;

    public override string Title => Loc.T("title_loadout");

    public override string Subtitle => Loc.T("loadout_sub");

    public static LoadoutScreen Campaign(int level) => new(GameMode.Campaign, level, 0);

    public static LoadoutScreen QuickDuel() => new(GameMode.QuickDuel, 0, 0);

    public static LoadoutScreen Daily(int day) => new(GameMode.Daily, 0, day);

    public static LoadoutScreen Training() => new(GameMode.Training, 0, 0);

    public static LoadoutScreen Survival() => new(GameMode.Survival, 0, 0);

    public override void Build(UiElement root)
    {
        var row = UiKit.Rect(root, "Row").Stretch(18, 62, 18, 16);
        UiKit.Row(row, 14, Alignment.UpperLeft, expandHeight: true);
        _card.Build(row, Start);
        var right = UiKit.Rect(row, "Right");
        UiKit.Size(right, 0, 0, 1, 1);
        UiKit.Column(right, 8, Alignment.UpperLeft, expandWidth: true);
        _tips.Build(right);
        // Training offers no boosters, so its list stays empty and Start has none to charge for.
        if (_c.Mode != GameMode.Training)
        {
            _boosters.Build(right);
        }
        _archer.Build(right);
    }

    /// <summary>The first time the screen shows, the level's first unseen idea card opens.</summary>
    public override void OnShow()
    {
        if (_c.IdeasShown)
        {
            return;
        }
        // Set before the other checks, so coming back to this screen, for instance after closing
        // the card, does not open the next unseen idea.
        _c.IdeasShown = true;
        if (_c.Mode != GameMode.Campaign || ServiceLocator.Profile is not { } profile)
        {
            return;
        }
        // The level is present because the mode is Campaign here. Ideas are tried in the level's
        // order and the first unseen one ends the loop, so at most one modal opens.
        foreach (var card in _c.Level!.Ideas)
        {
            if (!profile.HasSeen(card))
            {
                Ui?.ShowModal(Destinations.IdeaCard(card, markSeen: true));
                return;
            }
        }
    }

    public void Start() => LoadoutStart.Run(this, _c);
}
