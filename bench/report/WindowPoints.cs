using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Progression;
using Larkspire.Screens;
using Larkspire.Shell;

namespace Larkspire.Bench.Report;

/// <summary>Where the buttons that the window bench clicks sit on a 1266 x 585 window, in points from its top-left corner.</summary>
internal static class WindowPoints
{
    public static void Print()
    {
        using var game = new HeadlessRunner();
        MenuHome.Open(game, SampleProfiles.New, allIdeasSeen: false, settle: 3);
        List("home", game);
        // The first of the mode cards is the quick duel.
        var quick = Clickables.Find(game.Loop).First(c => c.Name == "Mode");
        game.Click(quick.At).Run(2);
        List("quick duel", game);
    }

    private static void List(string screen, HeadlessRunner game)
    {
        var height = game.Platform.Display.Height;
        foreach (var c in Clickables.Find(game.Loop))
        {
            Console.WriteLine($"{screen}: {c.Name} \"{c.Label.ReplaceLineEndings(" ")}\" at {c.At.X:F0},{height - c.At.Y:F0}");
        }
    }
}
