using System.Diagnostics;
using System.Globalization;
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Shell;

// Two checks of the game's sound:
//   music                 what starting each track costs a frame, what decoding it costs as the device pulls, and
//                         what it holds in memory (in process, on the baked content beside this bench)
//   clicks RAW LOG [f32]  a recording, 16-bit stereo (or 32-bit float with f32), of the device (bench/sound/record makes one) checked for clicks wherever the
//                         sound log says a sound ended, and everywhere else for the largest jolts
return args.FirstOrDefault() switch
{
    "music" => Music(),
    "clicks" when args.Length >= 3 => Clicks(args[1], args[2], args.Length > 3 && args[3] == "f32"),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: bench/sound music | clicks RECORDING.raw SOUNDS.log [f32]");
    return 2;
}

static int Music()
{
    ShellStatics.ResetAll();
    using var game = new HeadlessRunner();
    GameManager.Ensure();
    game.Run(0.5);
    var audio = ServiceLocator.Audio!;
    string[] tracks = [SoundId.MusicHome, SoundId.MusicWorld1, SoundId.MusicDuel, SoundId.MusicBoss];
    const int Pull = 1024;
    Console.WriteLine($"{"track",-11} {"length",7} {"file",9} {"start frame",12} {"pull mean",10} {"pull worst",11} {"decode",8}");
    long held = 0, decoded = 0;
    foreach (var id in tracks)
    {
        var watch = Stopwatch.StartNew();
        audio.PlayMusic(id);
        game.Step();
        var start = watch.Elapsed.TotalMilliseconds;
        var clip = game.Platform.Audio.Voices.Last(v => v.Clip?.Name == id).Clip!;
        var file = new FileInfo(Directory.EnumerateFiles(Path.Combine(Assets.DefaultRoot, "Audio", "Generated"), id + ".*").Single());
        held += file.Length;
        decoded += (long)clip.Frames * clip.Channels * sizeof(short);

        // The device's pulls, one after another, through the whole track and across its loop.
        var mixer = new VoiceMixer();
        mixer.Play(clip, loop: true);
        var buffer = new float[Pull * clip.Channels];
        var pulls = (int)(clip.Frames * 1.05 / Pull);
        double worst = 0, total = 0;
        for (var i = 0; i < pulls; i++)
        {
            var t = Stopwatch.GetTimestamp();
            mixer.Read(buffer);
            var ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            worst = Math.Max(worst, ms);
            total += ms;
        }
        var share = total / (pulls * Pull * 1000.0 / clip.SampleRate);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{id,-11} {clip.Length,6:F1}s {file.Length / 1024.0,7:F0}KB {start,10:F2}ms {total / pulls,8:F3}ms {worst,9:F3}ms {share * 100,6:F2}%"));
    }
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"held in memory: {held / 1048576.0:F1} MB of compressed music, against {decoded / 1048576.0:F1} MB decoded whole ({Pull}-frame pulls; decode = share of one core)"));
    return 0;
}

static int Clicks(string raw, string logPath, bool floats)
{
    const int Channels = 2;
    const double Limit = 0.01; // -40 dBFS
    var bytes = File.ReadAllBytes(raw);
    var width = floats ? sizeof(float) : sizeof(short);
    var x = new float[bytes.Length / width / Channels];
    for (var i = 0; i < x.Length; i++)
    {
        var at = i * Channels * width;
        x[i] = floats ? BitConverter.ToSingle(bytes, at) : BitConverter.ToInt16(bytes, at) / 32768f;
    }
    var lines = File.ReadAllLines(logPath).Select(l => l.Split(' ', 5)).Where(w => w.Length == 5).ToList();
    var starts = lines.Where(w => w[2] == "start").Select(w => long.Parse(w[0], CultureInfo.InvariantCulture)).ToHashSet();
    var events = lines.Where(w => w[2] != "start").ToList();
    var rate = events.Count > 0 ? int.Parse(events[0][1], CultureInfo.InvariantCulture) : 48000;
    int Ms(double ms) => (int)(ms * rate / 1000);

    // A cut leaves a sound's level in one sample: a jolt in the slope (the second difference) that the signal's own
    // content, even bright, does not make, after which the level falls. A jolt into a rise is another sound's start.
    // Each end is judged in the mix buffer it went out in and the next ones, against the 200 ms before.
    (double Jolt, int At) Jolt(int from, int to)
    {
        double worst = 0;
        var at = from;
        for (var i = Math.Max(2, from); i < Math.Min(x.Length, to); i++)
        {
            var j = Math.Abs(x[i] - 2 * x[i - 1] + x[i - 2]);
            if (j > worst)
            {
                worst = j;
                at = i;
            }
        }
        return (worst, at);
    }
    double Rms(int from, int to)
    {
        double sum = 0;
        from = Math.Clamp(from, 0, x.Length);
        to = Math.Clamp(to, from, x.Length);
        for (var i = from; i < to; i++)
        {
            sum += x[i] * (double)x[i];
        }
        return to > from ? Math.Sqrt(sum / (to - from)) : 0;
    }
    // A jolt over the limit and twice the one before, that the level falls after, as a cut would leave.
    bool IsCut(double jolt, double before, int at) => jolt > Limit && jolt > 2 * before && Rms(at, at + Ms(3)) < Rms(at - Ms(3), at);
    static string Db(double v) => v <= 0 ? "  -inf" : (20 * Math.Log10(v)).ToString("F1", CultureInfo.InvariantCulture).PadLeft(6);

    var clicks = 0;
    var masked = new List<string>();
    var byKind = new SortedDictionary<string, (int Count, double Worst)>(StringComparer.Ordinal);
    foreach (var e in events)
    {
        var at = long.Parse(e[0], CultureInfo.InvariantCulture);
        if (at >= x.Length)
        {
            continue;
        }
        var p = (int)at;
        // A sound that starts in the same buffer can hide a cut under its attack: those are listed, not judged.
        if (starts.Contains(at))
        {
            masked.Add(string.Create(CultureInfo.InvariantCulture, $"{at / (double)rate:F3}s {e[2]} {e[4]}"));
            continue;
        }
        var (window, where) = Jolt(p - Ms(5), p + Ms(60));
        var before = Jolt(p - Ms(205), p - Ms(5)).Jolt;
        var excess = IsCut(window, before, where);
        var kind = e[2] + " " + e[4];
        var (count, worst) = byKind.GetValueOrDefault(kind);
        byKind[kind] = (count + 1, Math.Max(worst, window));
        if (excess)
        {
            clicks++;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"click at {where / (double)rate,8:F3}s: {kind} on voice {e[3]}, jolt {Db(window)} dBFS against {Db(before)} dBFS before"));
        }
    }
    Console.WriteLine($"{masked.Count} ends share their buffer with a sound's start: {string.Join(", ", masked)}");
    Console.WriteLine($"{"ends",5} {"worst jolt",11}  what ended");
    foreach (var (kind, (count, worst)) in byKind)
    {
        Console.WriteLine($"{count,5} {Db(worst),8} dB  {kind}");
    }

    // Blind: the largest jolts anywhere, each against the 200 ms before it, whether or not a sound ended there.
    var blocks = new List<(int At, double Jolt, double Before)>();
    for (var b = Ms(205); b + Ms(10) < x.Length; b += Ms(10))
    {
        var (jolt, at) = Jolt(b, b + Ms(10));
        var before = Jolt(b - Ms(200), b).Jolt;
        if (IsCut(jolt, before, at))
        {
            blocks.Add((at, jolt, before));
        }
    }
    var loudest = blocks.OrderByDescending(b => b.Jolt).Take(8).ToList();
    Console.WriteLine($"{blocks.Count} places anywhere that look like a cut; the largest:");
    foreach (var (at, jolt, before) in loudest)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {at / (double)rate,8:F3}s {Db(jolt)} dBFS against {Db(before)} dBFS"));
    }
    var seconds = x.Length / (double)rate;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{events.Count - masked.Count} ends judged in {seconds:F0} s of sound; {clicks} with a cut's jolt over -40 dBFS (and twice the 200 ms before)"));
    return clicks == 0 ? 0 : 1;
}
