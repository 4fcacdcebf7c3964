/*
 * Reads recorded matches from an embedded resource, one JSON object a line, and runs each through
 * a new LevelRun. Play rebuilds the level and player from the record, compares the starting hash,
 * then applies the steps in order and compares the state after each. It stops at the first
 * difference, because later states build on earlier ones.
 */
using System.Globalization;
using Larkspire.Rules;

namespace Larkspire.Progression.Tests;

/// <summary>A recorded level match, played again step by step through a level run.</summary>
internal sealed class Replay(JsonMap line)
{
    public string Name => line.ContainsKey("day") ? $"day {Num("day")} seed {Num("seed")}" : $"level {Num("level")} seed {Num("seed")}";

    /// <summary>
    /// Being an iterator, it does nothing until enumerated, so a missing fixture throws only then,
    /// and the stream stays open while the caller is reading.
    /// </summary>
    public static IEnumerable<Replay> Fixture(string name)
    {
        using var stream = typeof(Replay).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException("Missing fixture " + name);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } text)
            if (text.Length > 0) yield return new Replay((JsonMap)Json.Read(text)!);
    }

    /// <summary>Plays the match; returns the first difference, or null when every step matches.</summary>
    public string? Play()
    {
        var level = line.ContainsKey("day") ? DailyChallenge.ForDay((int)Num("day")).Level : WorldOne.Level((int)Num("level"));
        var player = new FighterSpec
        {
            Def = ArcherTable.Hero((string)line["archer"]!),
            Level = (int)Num("archerLevel"),
            Tips = [.. ((JsonList)line["tips"]!).Select(t => Enum.Parse<ArrowTip>((string)t!))],
            Boosters = [.. ((JsonList)line["boosters"]!).Select(b => Enum.Parse<BoosterKind>((string)b!))],
        };
        var run = new LevelRun(level, player, (ulong)Num("seed"), assist: false);
        // A difference here lies in how the level was built, before any step was played.
        if (Hex(run.Match.ComputeHash()) != (string)line["start"]!) return "start hash";

        var steps = (JsonList)line["steps"]!;
        for (var k = 0; k < steps.Count; k++)
        {
            var step = (JsonMap)steps[k]!;
            if (step.TryGetValue("tick", out var dt))
            {
                run.Tick((double)dt!);
            }
            else if (step.TryGetValue("shot", out var shot))
            {
                var s = (JsonList)shot!;
                run.Shoot(new ShotInput((double)s[0]!, (double)s[1]!, Enum.Parse<ArrowTip>((string)s[2]!), (bool)s[3]!));
            }
            else
            {
                var a = (JsonList)step["ai"]!;
                // The computer decides afresh instead of being fed the record, and the numbers are
                // compared without tolerance, so even a change in the last bit is reported.
                var d = run.DecideAi();
                if (d.Input.AngleDeg != (double)a[0]! || d.Input.Power != (double)a[1]! || d.Input.UseAbility != (bool)a[2]!
                    || d.ThinkSeconds != (double)a[3]!)
                {
                    return $"step {k}: decision ({R(d.Input.AngleDeg)}, {R(d.Input.Power)}, {d.Input.UseAbility}, {R(d.ThinkSeconds)})"
                        + $" instead of ({R((double)a[0]!)}, {R((double)a[1]!)}, {a[2]}, {R((double)a[3]!)})";
                }
                run.Shoot(d.Input);
            }
            // Events are compared only where the step recorded them, by kind and order; the hash
            // below is checked for every step.
            if (step.TryGetValue("events", out var events))
            {
                var kinds = string.Join(",", run.Match.Events.Select(e => e.Kind.ToString()));
                if (kinds != (string)events!) return $"step {k}: events {kinds} instead of {events}";
            }
            if (Hex(run.Match.ComputeHash()) != (string)step["hash"]!) return $"step {k}: hash";
        }
        var result = run.Result();
        if (result.Won != (bool)line["won"]! || result.Stars != (int)Num("stars"))
            return $"result won {result.Won} stars {result.Stars} instead of {line["won"]} {Num("stars")}";
        return null;
    }

    /// <summary>
    /// Seeds pass through here as well, and a double holds whole numbers exactly only up to 2^53.
    /// </summary>
    private double Num(string key) => (double)line[key]!;

    /// <summary>
    /// Pads to 16 lower-case digits, so 255 becomes 00000000000000ff; the recorded hashes must have
    /// the same form.
    /// </summary>
    private static string Hex(ulong h) => h.ToString("x16", CultureInfo.InvariantCulture);

    /// <summary>
    /// Round-trip format, so two values that differ only in the last bit also read differently in
    /// the message.
    /// </summary>
    private static string R(double v) => v.ToString("R", CultureInfo.InvariantCulture);
}
