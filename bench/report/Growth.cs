using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Match;
using Larkspire.Match.Tests;
using Larkspire.Progression;
using Larkspire.Screens;
using Larkspire.Shell;

namespace Larkspire.Bench.Report;

/// <summary>What memory is left after many rounds and many screen changes: the managed heap and the resident set, after against before.</summary>
internal static class Growth
{
    public readonly record struct Memory(long Heap, long Resident)
    {
        public static Memory Now()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return new Memory(GC.GetTotalMemory(forceFullCollection: true), ResidentBytes());
        }

        public override string ToString() => $"heap {Heap / 1048576.0:F1} MB, resident {Resident / 1048576.0:F1} MB";
    }

    /// <summary>
    /// Round after round of the quick duel, each built, played in to its first aim and thrown away: memory after each
    /// stretch of rounds, and how many sounds the harness recorded meanwhile (it keeps every one, which the heap shows).
    /// </summary>
    public static (Memory[] Seen, int Sounds) Rounds(int count, int stretches)
    {
        using var game = new MatchGame(new MatchRequest { Mode = GameMode.QuickDuel, Difficulty = "easy", Seed = 1 });
        var root = game.Root;
        void Round(int i)
        {
            root.StartSession(new MatchRequest { Mode = GameMode.QuickDuel, Difficulty = "easy", Seed = (ulong)(i + 2) });
            game.UntilAim(20);
        }
        // The first rounds fill the pools and load every arena's art.
        for (var i = 0; i < 20; i++)
        {
            Round(i);
        }
        var seen = new List<Memory> { Memory.Now() };
        var sounds = game.Runner.Sounds.Count;
        for (var s = 0; s < stretches; s++)
        {
            for (var i = 0; i < count; i++)
            {
                Round(20 + s * count + i);
            }
            seen.Add(Memory.Now());
        }
        return ([.. seen], game.Runner.Sounds.Count - sounds);
    }

    /// <summary>Menu screens opened over the home screen and closed again, each shown long enough to lay out and animate.</summary>
    public static (Memory Before, Memory After) Screens(int count)
    {
        using var game = new HeadlessRunner();
        var ui = MenuHome.Open(game, SampleProfiles.Finished, allIdeasSeen: true, settle: 2.5);
        Func<UiScreen>[] screens =
        [
            () => new ModesScreen(), () => LoadoutScreen.Campaign(7), LoadoutScreen.QuickDuel, () => new MapScreen(),
            () => new PvpSetupScreen(), () => new SettingsScreen(), () => Destinations.Archers("ranger"), Destinations.Shop,
            Destinations.Chests, Destinations.Badges, Destinations.Stats, Destinations.Daily, Destinations.HowToPlay,
        ];
        void Change(int i)
        {
            // Every other change opens a screen and the one after goes back home.
            if (i % 2 == 0)
            {
                ui.Push(screens[i / 2 % screens.Length]());
            }
            else
            {
                ui.ResetTo(new HomeScreen());
            }
            game.Run(0.25);
        }
        for (var i = 0; i < 2 * screens.Length; i++)
        {
            Change(i);
        }
        var before = Memory.Now();
        for (var i = 0; i < count; i++)
        {
            Change(i);
        }
        return (before, Memory.Now());
    }

    private static long ResidentBytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture) * 1024;
            }
        }
        return Environment.WorkingSet;
    }
}
