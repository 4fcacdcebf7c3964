namespace Larkspire.Shell;

/// <summary>The screen opened over the home screen when the home scene opens.</summary>
public enum HomeTarget
{
    Home = 0,
    Map = 1,
    Modes = 2,
    Archers = 3,
    QuickDuelSetup = 4,
    PvpSetup = 5,
    TrainingSetup = 6,
    Daily = 7,
    Chests = 8,
    Survival = 9,
}
