namespace Larkspire.Screens;

/// <summary>The root of the scene "Home": boots the app, gives the scene a camera and a UI, and picks the first screen.</summary>
public sealed class HomeSceneRoot : Component
{
    private static bool _splashShown;
    private UIManager? _ui;

    public UIManager? Ui => _ui;

    /// <summary>Registers the scene "Home" as a node carrying this root.</summary>
    public static void Register(GameLoop loop) =>
        loop.Scenes.Register(SceneNames.Home, _ => new Node("HomeRoot", loop).Add<HomeSceneRoot>());

    /// <summary>The home screen alone, with the target's screen on top of it.</summary>
    public static void Open(UIManager ui, HomeTarget target)
    {
        ui.ResetTo(new HomeScreen());
        var profile = ServiceLocator.Profile;
        UiScreen? top = target switch
        {
            HomeTarget.Map => new MapScreen(),
            HomeTarget.Modes => new ModesScreen(),
            HomeTarget.Archers => Destinations.Archers(profile?.Data.EquippedArcher ?? "ranger"),
            HomeTarget.QuickDuelSetup => LoadoutScreen.QuickDuel(),
            HomeTarget.PvpSetup => new PvpSetupScreen(),
            HomeTarget.TrainingSetup => LoadoutScreen.Training(),
            HomeTarget.Daily => Destinations.Daily(),
            HomeTarget.Chests => Destinations.Chests(),
            HomeTarget.Survival => LoadoutScreen.Survival(),
            _ => null,
        };
        if (top is not null)
        {
            ui.Push(top);
        }
    }

    public static void EnsureCamera(GameLoop loop)
    {
        if (loop.Scenes.Active.Find("Main Camera") is { IsDestroyed: false })
        {
            return;
        }
        var cam = new Node("Main Camera", loop).Add<Camera>();
        cam.Background = UiKit.Hex(0x15122E);
        cam.LayerMask = 0;
    }

    /// <summary>For the platform's reset of static state at start-up.</summary>
    public static void ResetStatics() => _splashShown = false;

    /// <summary>After the splash: a player who never played goes straight into the first level.</summary>
    public void AfterSplash()
    {
        var profile = ServiceLocator.Profile!;
        if (profile.Data.TutorialDone || profile.Level(1).Cleared)
        {
            _ui!.ResetTo(new HomeScreen());
            return;
        }
        SceneFlow.StartMatch(new MatchRequest { Mode = GameMode.Campaign, Level = 1, Seed = GameClock.NewSeed() });
    }

    protected override void Start()
    {
        GameManager.Ensure();
        EnsureCamera(Loop);
        _ui = UIManager.Create("HomeUI", 10);
        var target = SceneFlow.TakeHomeTarget();
        if (_splashShown)
        {
            Open(_ui, target);
            return;
        }
        _splashShown = true;
        _ui.ResetTo(new SplashScreen(AfterSplash));
    }
}
