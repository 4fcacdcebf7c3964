/*
 * Runs the frame log against a temporary folder: not asked for, asked for over three frames, and
 * pointed at a folder that does not exist. `Open` gets its setting through a lookup function, so
 * the test needs no real environment variable.
 */
using System.Globalization;
using Larkspire.Harness;

namespace Larkspire.Desktop.Tests;

public sealed class FrameLogTests
{
    [Fact]
    public void The_frame_log_writes_one_line_of_timings_and_allocation_a_frame_only_when_asked()
    {
        var folder = Directory.CreateTempSubdirectory("larkspire-frames-").FullName;
        try
        {
            var log = new RecordingLog();
            Assert.Null(FrameLog.Open(_ => null, log));

            var path = Path.Combine(folder, "frames.txt");
            // The lookup answers to `FrameLog.Variable` alone, so a log that asked for another
            // name would get null. The block closes the log before its file is read back.
            using (var frames = FrameLog.Open(name => name == FrameLog.Variable ? path : null, log))
            {
                Assert.NotNull(frames);
                for (var i = 0; i < 3; i++)
                {
                    frames.Begin();
                    frames.Present();
                    frames.End();
                }
            }
            var lines = File.ReadAllLines(path);
            Assert.Equal(3, lines.Length);
            foreach (var line in lines)
            {
                // Read with the invariant culture, so a decimal point parses on a machine that
                // writes commas.
                var ms = line.Split(' ').Select(f => double.Parse(f, NumberStyles.Float, CultureInfo.InvariantCulture)).ToArray();
                Assert.Equal(7, ms.Length);
                Assert.All(ms, m => Assert.True(m >= 0));
                // What presenting took is part of what the frame took.
                Assert.True(ms[2] <= ms[1]);
            }
            // The first frame has no frame before it.
            Assert.StartsWith("0.000 ", lines[0]);

            // A file that cannot be made is a warning, never a failure of the game.
            Assert.Null(FrameLog.Open(_ => Path.Combine(folder, "missing", "frames.txt"), log));
            Assert.Contains(log.Warnings, w => w.Contains("frame log", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
