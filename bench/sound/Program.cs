using System.Diagnostics;
using System.Globalization;
using Larkspire.Bake.Sound;
using Larkspire.Bake.Sound.Dsp;
using Larkspire.Engine;
using Larkspire.Harness;
using Larkspire.Shell;

// Three checks of the game's sound:
//   music                 what starting each track costs a frame, decoding it whole on the decoder's thread (time
//                         and garbage), the device's pulls from the decoded samples (time, bytes, collections), and
//                         what it holds in memory (in process, on the baked content beside this bench)
//   codec                 each track as rendered against the baked file decoded: the level per octave band and
//                         the waveform's distance (what the compression changes)
//   clicks RAW LOG [f32]  every end of a sound in the sound log, judged on the voice's own samples, and a recording
//                         of the device (16-bit stereo, or 32-bit float with f32) searched for cuts anywhere;
//                         bench/sound/record makes both
return args.FirstOrDefault() switch
{
    "music" => Music(),
    "codec" => Codec(),
    "clicks" when args.Length >= 3 => Clicks(args[1], args[2], args.Length > 3 && args[3] == "f32"),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: bench/sound music | codec | clicks RECORDING.raw SOUNDS.log [f32]");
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
    Console.WriteLine($"{"track",-11} {"length",7} {"file",9} {"start frame",12} {"decoded in",11} {"its garbage",12} {"pull mean",10} {"pull worst",11} {"share",7} {"pulls' bytes",13} {"gen-0",6}");
    long held = 0, decoded = 0, largest = 0;
    foreach (var id in tracks)
    {
        var watch = Stopwatch.StartNew();
        audio.PlayMusic(id);
        game.Step();
        var start = watch.Elapsed.TotalMilliseconds;
        var clip = game.Platform.Audio.Voices.Last(v => v.Clip?.Name == id).Clip!;
        var file = new FileInfo(Directory.EnumerateFiles(Path.Combine(Assets.DefaultRoot, "Audio", "Generated"), id + ".*").Single());
        held += file.Length;
        var bytes = (long)clip.Frames * clip.Channels * sizeof(short);
        decoded += bytes;
        largest = Math.Max(largest, bytes);

        // The first pass waits on the decoder's own thread, so it lasts as long as decoding the whole track; the
        // whole process's bytes meanwhile are the codec's garbage.
        var mixer = new VoiceMixer();
        mixer.Play(clip, loop: true);
        var buffer = new float[Pull * clip.Channels];
        var pulls = clip.Frames / Pull;
        var garbage = GC.GetTotalAllocatedBytes(precise: true);
        watch.Restart();
        for (var i = 0; i <= pulls; i++)
        {
            mixer.Read(buffer);
        }
        var decoding = watch.Elapsed.TotalMilliseconds;
        garbage = GC.GetTotalAllocatedBytes(precise: true) - garbage;

        // Then the device's pulls, one after another, through the whole track and across its loop, as on the
        // device's thread: from the decoded samples.
        var device = new VoiceMixer(realTime: true);
        device.Play(clip, loop: true);
        var collections = GC.CollectionCount(0);
        var before = GC.GetTotalAllocatedBytes(precise: true);
        double worst = 0, total = 0;
        pulls = (int)(clip.Frames * 1.05 / Pull);
        for (var i = 0; i < pulls; i++)
        {
            var t = Stopwatch.GetTimestamp();
            device.Read(buffer);
            var ms = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            worst = Math.Max(worst, ms);
            total += ms;
        }
        var pulled = GC.GetTotalAllocatedBytes(precise: true) - before;
        var share = total / (pulls * Pull * 1000.0 / clip.SampleRate);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{id,-11} {clip.Length,6:F1}s {file.Length / 1024.0,7:F0}KB {start,10:F2}ms {decoding,9:F0}ms {garbage / 1048576.0,9:F1}MB {total / pulls,8:F4}ms {worst,9:F3}ms {share * 100,6:F3}% {pulled,12} {GC.CollectionCount(0) - collections,6}"));
        device.Stop();
        mixer.Stop();
    }
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"held in memory: {held / 1048576.0:F1} MB of compressed music, and decoded the two tracks played last, at most {2 * largest / 1048576.0:F1} MB of the {decoded / 1048576.0:F1} MB all four would take ({Pull}-frame pulls; share = of one core)"));
    return 0;
}

static int Codec()
{
    var root = new DirectoryInfo(AppContext.BaseDirectory);
    while (root is not null && !File.Exists(Path.Combine(root.FullName, "Larkspire.slnx")))
    {
        root = root.Parent;
    }
    var clips = SoundStep.Clips(Path.Combine(root!.FullName, "content", "sound"));
    double[] edges = [31, 63, 125, 250, 500, 1000, 2000, 4000, 8000, 16000, 22050];
    Console.WriteLine("octave band (Hz):   " + string.Join(" ", edges[..^1].Select(e => $"{e,6}")));
    const int Size = 4096;
    var fft = new NWaves.Transforms.RealFft(Size);
    var (re, im) = (new float[Size], new float[Size]);
    double[] Bands(float[] s, int n)
    {
        var e = new double[edges.Length - 1];
        for (var start = 0; start + Size <= n; start += Size)
        {
            fft.Direct(s.AsSpan(start, Size).ToArray(), re, im);
            for (var k = 1; k < Size / 2; k++)
            {
                var f = k * (double)Mix.Rate / Size;
                var b = Array.FindIndex(edges, 1, x => f < x) - 1;
                if (b >= 0)
                {
                    e[b] += re[k] * re[k] + im[k] * im[k];
                }
            }
        }
        return e;
    }
    foreach (var clip in clips.Where(c => c.File.EndsWith(OpusPack.Extension, StringComparison.Ordinal)))
    {
        var rendered = clip.Render();
        var decoded = MusicFile.Read(Path.Combine(Assets.DefaultRoot, "Audio", "Generated", clip.File));
        var n = Math.Min(rendered.Length, decoded.Length);
        var (a, b) = (Bands(rendered, n), Bands(decoded, n));
        double signal = 0, noise = 0;
        for (var i = 0; i < n; i++)
        {
            signal += rendered[i] * (double)rendered[i];
            noise += (decoded[i] - rendered[i]) * (double)(decoded[i] - rendered[i]);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{clip.Id,-11} share dB: {string.Join(" ", a.Select(x => $"{10 * Math.Log10(x / a.Sum()),6:F1}"))}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{"",-11} change dB:{string.Join(" ", a.Zip(b).Select(p => $"{10 * Math.Log10(p.Second / p.First),6:F2}"))}   waveform {10 * Math.Log10(signal / noise):F1} dB over the difference"));
    }
    return 0;
}

static int Clicks(string raw, string logPath, bool floats)
{
    const int Channels = 2;
    const double Limit = -40; // dBFS
    var bytes = File.ReadAllBytes(raw);
    var width = floats ? sizeof(float) : sizeof(short);
    var x = new float[bytes.Length / width / Channels];
    for (var i = 0; i < x.Length; i++)
    {
        var at = i * Channels * width;
        x[i] = floats ? BitConverter.ToSingle(bytes, at) : BitConverter.ToInt16(bytes, at) / 32768f;
    }
    var lines = File.ReadAllLines(logPath).Select(l => l.Split(' ')).Where(w => w.Length >= 5).ToList();
    var rate = lines.Count > 0 ? int.Parse(lines[0][1], CultureInfo.InvariantCulture) : 48000;
    int Ms(double ms) => (int)(ms * rate / 1000);
    static double Parse(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    // Each voice's own samples at each of its ends (the "jolt" lines). The verdict is the step the voice's gains
    // made in the 20 ms from the end: a sample's level times the change of its gain from one frame to the next, and
    // the last level where a sound ends, which a cut makes the sound's whole level. Beside it, the largest jolt in
    // the slope (second difference) of the voice's output there, against the buffer before: a fade leaves no more
    // than the sound's own content did, and bright content makes jolts over -40 dBFS by itself.
    var clicks = 0;
    var byKind = new SortedDictionary<string, (int Count, double After, double Rise, double Step)>(StringComparer.Ordinal);
    foreach (var w in lines.Where(w => w[2] == "jolt" && w.Length == 9))
    {
        var (what, clip, before, after, step) = (w[4], w[5], Parse(w[6]), Parse(w[7]), Parse(w[8]));
        var kind = what + " " + (clip.StartsWith("sfx_", StringComparison.Ordinal) && clip[^3] == '_' && clip[^2] == 'v' ? clip[..^3] : clip);
        var (count, worst, rise, steps) = byKind.GetValueOrDefault(kind, (0, -200.0, -200.0, -200.0));
        byKind[kind] = (count + 1, Math.Max(worst, after), Math.Max(rise, after - before), Math.Max(steps, step));
        if (step > Limit)
        {
            clicks++;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"click at {long.Parse(w[0], CultureInfo.InvariantCulture) / (double)rate,8:F3}s: {what} {clip} on voice {w[3]}, a step of {step:F1} dBFS (jolt {after:F1} dBFS after, {before:F1} before)"));
        }
    }
    Console.WriteLine($"{"ends",5} {"step",8} {"jolt",8} {"rise",7}  what ended (a voice's own samples; worst of each)");
    foreach (var (kind, (count, after, rise, step)) in byKind)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{count,5} {step,5:F1} dB {after,5:F1} dB {rise,4:F1} dB  {kind}"));
    }

    // Blind, on the recording itself: the largest jolts anywhere that stand over twice the 200 ms before and lead
    // into a fall of the level, as a cut would (a sound's own sharp attack can look the same: look at them).
    (double Jolt, int At) Jolt(int from, int to)
    {
        double worst = 0;
        var at = from;
        for (var i = Math.Max(2, from); i < Math.Min(x.Length, to); i++)
        {
            var j = Math.Abs(x[i] - 2 * x[i - 1] + x[i - 2]);
            if (j > worst)
            {
                (worst, at) = (j, i);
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
    static string Db(double v) => v <= 0 ? "  -inf" : (20 * Math.Log10(v)).ToString("F1", CultureInfo.InvariantCulture).PadLeft(6);
    var found = new List<(int At, double Jolt, double Before)>();
    for (var b = Ms(205); b + Ms(10) < x.Length; b += Ms(10))
    {
        var (jolt, at) = Jolt(b, b + Ms(10));
        var before = Jolt(b - Ms(200), b).Jolt;
        if (jolt > 0.01 && jolt > 2 * before && Rms(at, at + Ms(3)) < Rms(at - Ms(3), at))
        {
            found.Add((at, jolt, before));
        }
    }
    Console.WriteLine($"the recording: {x.Length / (double)rate:F0} s; {found.Count} places that look like a cut in the mix, the largest:");
    foreach (var (at, jolt, before) in found.OrderByDescending(b => b.Jolt).Take(6))
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {at / (double)rate,8:F3}s {Db(jolt)} dBFS against {Db(before)} dBFS"));
    }

    // The limiter's ceiling: samples held at it, two or more in a row, are a wave's front flattened against it.
    var ceiling = 0.891f - 1.5f / 32768;
    int held = 0, longest = 0, run = 0, at0 = 0;
    foreach (var v in x)
    {
        at0 += Math.Abs(v) >= ceiling ? 1 : 0;
        run = Math.Abs(v) >= ceiling ? run + 1 : 0;
        held += run == 2 ? 1 : 0;
        longest = Math.Max(longest, run);
    }
    Console.WriteLine($"the ceiling (-1 dBFS): {at0} samples reach it; {held} times two or more in a row, the longest {longest}");

    // How the recording ends: the peak of each 5 ms of its last 20 ms of sound, and what follows it.
    var last = Array.FindLastIndex(x, v => v != 0);
    if (last >= Ms(20))
    {
        var blocks = Enumerable.Range(0, 4).Select(k => Db(x.Skip(last + 1 - Ms(20) + k * Ms(5)).Take(Ms(5)).Max(Math.Abs)));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"the end: its last 20 ms of sound peak at {string.Join(",", blocks)} dBFS, 5 ms at a time; the last sample {x[last] * 32768:F0} of 32768, then {x.Length - 1 - last} frames of silence"));
    }
    var ends = byKind.Values.Sum(v => v.Count);
    Console.WriteLine($"{ends} ends of a sound; {clicks} with a step over -40 dBFS");
    return clicks == 0 && held == 0 ? 0 : 1;
}
