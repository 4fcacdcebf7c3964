/*
 * Measures each rendered clip, then works out how far each call site's sound stands above the
 * music that can play under it. Clips are rendered and measured in parallel into tables keyed by
 * file; the call sites read from the sources are then combined with those figures and the default
 * volumes. Tables for clips, music, effects and families follow, each adding what breaks a target
 * to one shared list of misses. That list is printed last and decides the exit code: 0 when it is
 * empty, 1 otherwise.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Larkspire.Bake.Sound;
using Larkspire.Bake.Sound.Recipes;
using Larkspire.Bake.Sound.Scores;
using Larkspire.LoudnessReport;
using Larkspire.Progression;
using Larkspire.Shell;

// Renders every sound through the baker and prints how loud each is where the game plays it, then what misses.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
// Keeps a point as the decimal mark in the tables whatever the machine's locale; the line above
// does the same for worker threads.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var clock = Stopwatch.StartNew();
var root = RepositoryRoot();
var source = Path.Combine(root, "content", "sound");

// With --wav <folder>, every rendered clip is also written there, for a spectrogram or a listen; with --sites,
// every call site read from the game's code is listed.
var wavAt = Array.IndexOf(args, "--wav");
// With --wav as the last argument there is no folder to take, so nothing is written.
var wav = wavAt >= 0 && wavAt + 1 < args.Length ? Directory.CreateDirectory(args[wavAt + 1]).FullName : null;
var listSites = args.Contains("--sites");
var clips = SoundStep.Clips(source);
// The loop below fills both tables from several threads, hence the concurrent type. The samples
// are kept so that a clip can be measured again at another pitch.
var samples = new ConcurrentDictionary<string, float[]>(StringComparer.Ordinal);
var figures = new ConcurrentDictionary<string, Figures>(StringComparer.Ordinal);
Parallel.ForEach(clips, clip =>
{
    var s = clip.Render();
    samples[clip.File] = s;
    if (wav is not null)
    {
        WavFile.Write(Path.Combine(wav, Path.ChangeExtension(clip.File, ".wav")), s);
    }
    figures[clip.File] = Measure.Of(s);
});
// An id can have several files, its variations. Sorting them fixes which one is [0], the file that
// stands for a music track and for the 'in game' column.
var files = clips.GroupBy(c => c.Id).ToDictionary(g => g.Key, g => g.Select(c => c.File).Order(StringComparer.Ordinal).ToList(), StringComparer.Ordinal);
var families = new Dictionary<string, string>(StringComparer.Ordinal);
foreach (var path in Directory.EnumerateFiles(Path.Combine(source, "effects"), "*.sfx"))
{
    foreach (var recipe in RecipeReader.Read(path, File.ReadAllText(path)))
    {
        // The family is the name of the recipe's file, so each recipe in hits.sfx belongs to
        // "hits".
        families[recipe.Id] = Path.GetFileNameWithoutExtension(path);
    }
}
var scores = Directory.EnumerateFiles(Path.Combine(source, "music"), "*.score")
    .Select(p => ScoreReader.Read(p, File.ReadAllText(p))).ToDictionary(s => s.Id, StringComparer.Ordinal);

// The folder has to be the one named src, since the reader tells match from menu by paths starting
// with src/match/ and src/screens/.
var found = CallSites.Read(Path.Combine(root, "src"));
// A fresh object, so the report judges the default volumes and not a player's own.
var settings = new SettingsData();
var musicVolume = settings.Music / 100.0;
var sfxVolume = settings.Sfx / 100.0;
// The sting channel's volume, as the audio manager sets it.
var stingVolume = Math.Max(musicVolume, 0.8 * sfxVolume);

var misses = new List<string>();
var tracks = found.Music.Keys.Order(StringComparer.Ordinal).ToList();
// A track heard both in a match and on the menus is in both lists.
string[] matchTracks = [.. tracks.Where(t => found.Music[t].Contains(Where.Match))];
string[] menuTracks = [.. tracks.Where(t => found.Music[t].Contains(Where.Menu))];
// The level of a track as the game plays it: a file at -20 LUFS with the music at half volume
// gives -20 - 6.0 = -26.0. The track must have a rendered clip.
double Bed(string track, bool small) => (small ? figures[files[track][0]].SmallIntegrated : figures[files[track][0]].Integrated) + Measure.Db(musicVolume);
string[] BedsFor(Where w) => w switch { Where.Match => matchTracks, Where.Menu => menuTracks, _ => [.. tracks] };

Console.WriteLine($"Loudness of every sound, rendered by the baker ({clips.Count} clips). LUFS are K-weighted; 'small' is through a {Measure.SpeakerHz:F0} Hz high-pass.");
Console.WriteLine($"Default volumes: music {settings.Music} %, effects {settings.Sfx} %; a sting plays at {stingVolume * 100:F0} %.");
Console.WriteLine();
Console.WriteLine("Clips, at the level of their files:");
Console.WriteLine($"{"clip",-28} {"s",6} {"peak",6} {"integr",7} {"100ms",7} {"small:",7} {"integr",7} {"100ms",7}");
foreach (var id in SoundId.All)
{
    if (!files.TryGetValue(id, out var list))
    {
        // Recorded as a miss, and the table goes on with the next id.
        misses.Add($"{id}: no clip");
        continue;
    }
    foreach (var file in list)
    {
        var f = figures[file];
        Console.WriteLine($"{Path.GetFileNameWithoutExtension(file),-28} {f.Seconds,6:F2} {f.Peak,6:F1} {f.Integrated,7:F1} {f.Loudest,7:F1} {"",7} {f.SmallIntegrated,7:F1} {f.SmallLoudest,7:F1}");
    }
}

Console.WriteLine();
Console.WriteLine("Music, at the music volume; new material counts each section once, and none whose chords or tune repeat an earlier one:");
Console.WriteLine($"{"track",-16} {"file",7} {"in game",8} {"small",7} {"loop s",7} {"new s",6} {"heard",-14}");
foreach (var track in tracks)
{
    var f = figures[files[track][0]];
    // A track without a score counts as 0 seconds and 0 sections, so it misses the section target.
    var (fresh, sections) = scores.TryGetValue(track, out var score) ? NewMaterial.Of(score) : (0, 0);
    var heard = string.Join(",", found.Music[track].Distinct().Select(w => w.ToString().ToLowerInvariant()));
    Console.WriteLine($"{track,-16} {f.Integrated,7:F1} {Bed(track, false),8:F1} {Bed(track, true),7:F1} {f.Seconds,7:F1} {fresh,6:F0} {heard,-14}");
    // Judged on the file alone, before the music volume: -20.8 passes and -21.3 is a miss.
    if (Math.Abs(f.Integrated + 20) > 1)
    {
        misses.Add($"{track}: {f.Integrated:F1} LUFS integrated in its file, not about -20");
    }
    // Only tracks listed in Wanted have a target in seconds; the section target below holds for
    // all.
    if (NewMaterial.Wanted.TryGetValue(track, out var wanted) && fresh < wanted)
    {
        misses.Add($"{track}: {fresh:F0} s of new material, under {wanted:F0} s");
    }
    if (sections < NewMaterial.LeastSections)
    {
        misses.Add($"{track}: {sections} new sections, under {NewMaterial.LeastSections}");
    }
}

// Each call site at its volume and pitch: the margin of its loudness over the loudest music it can play under (the
// least margin of its variations) and over the quietest (the most). A short sound is heard by its loudest 100 ms; a
// loop the game holds on is a sustained sound, heard by its integrated loudness, as the baker levels it. The same
// loop played once is a short sound again.
static double Heard(Figures f, bool held, bool small) => held ? (small ? f.SmallIntegrated : f.Integrated) : (small ? f.SmallLoudest : f.Loudest);
// Sites often share a file and pitch, so each pair is kept once measured. Two threads may measure
// the same pair at once, which costs time but gives the same figures.
var cache = new ConcurrentDictionary<(string, float), Figures>();
Figures At(string file, float pitch) => pitch == 1 ? figures[file] : cache.GetOrAdd((file, pitch), k => Measure.Of(Measure.AtPitch(samples[k.Item1], k.Item2)));
// A bag keeps no useful order, so the rows are sorted by place before they are printed.
var rows = new ConcurrentBag<(string Id, CallSite Site, double Low, double LowSmall, double High, double HighSmall)>();
// Music is the bed here and not an effect, and an id without clips has nothing to measure.
Parallel.ForEach(found.Sites.Where(s => files.ContainsKey(s.Id) && !s.Id.StartsWith("mus_", StringComparison.Ordinal)), site =>
{
    // Volumes multiply, so their product is turned into decibels once: 0.8 * 0.5 = 0.4 gives about
    // -8.0 dB.
    var gain = Measure.Db((site.Sting ? stingVolume : sfxVolume) * site.Volume);
    var beds = BedsFor(site.Where);
    var loud = files[site.Id].Select(f => At(f, site.Pitch)).ToList();
    // With variations at -14 and -12 after the gain and beds at -26 and -23, Low is -14 + 23 = 9
    // and High is -12 + 26 = 14.
    rows.Add((site.Id, site,
        loud.Min(f => Heard(f, site.Loop, small: false)) + gain - beds.Max(t => Bed(t, false)),
        loud.Min(f => Heard(f, site.Loop, small: true)) + gain - beds.Max(t => Bed(t, true)),
        loud.Max(f => Heard(f, site.Loop, small: false)) + gain - beds.Min(t => Bed(t, false)),
        loud.Max(f => Heard(f, site.Loop, small: true)) + gain - beds.Min(t => Bed(t, true))));
});

// Both limits are themselves allowed: only a margin under 3 or over 14 is a miss.
const double Floor = 3, Ceiling = 14;
Console.WriteLine();
Console.WriteLine($"Effects over the music they play under (match: the loudest of {string.Join(", ", matchTracks)}; menu: of {string.Join(", ", menuTracks)}; anywhere: of all),");
Console.WriteLine($"at the call site's volume and pitch; each must sit {Floor:F0} to {Ceiling:F0} dB over, full range and small.");
Console.WriteLine("A short sound counts its loudest 100 ms; a held loop (marked 'loop' by --sites) its integrated loudness.");
Console.WriteLine("The music counts at full: pausing and a sting only push it down, and the match's end stops it.");
Console.WriteLine($"{"id",-22} {"sites",5} {"volume",-11} {"heard",-9} {"least",6} {"small",6} {"most",6} {"small",6}  {"in game",7}");
var perId = new Dictionary<string, (double Low, double LowSmall, double High, double HighSmall)>(StringComparer.Ordinal);
foreach (var id in SoundId.All.Where(i => !i.StartsWith("mus_", StringComparison.Ordinal)))
{
    var mine = rows.Where(r => r.Id == id).OrderBy(r => r.Site.Place, StringComparer.Ordinal).ToList();
    // An id with no rows is shown but is not a miss here.
    if (mine.Count == 0)
    {
        Console.WriteLine($"{id,-22} {0,5} (never played)");
        continue;
    }
    // The four extremes are taken separately, so they may come from different call sites.
    var w = (mine.Min(r => r.Low), mine.Min(r => r.LowSmall), mine.Max(r => r.High), mine.Max(r => r.HighSmall));
    perId[id] = w;
    var volumes = mine.Select(r => r.Site.Volume).Distinct().Order().ToList();
    var volume = volumes.Count == 1 ? $"{volumes[0]:0.##}" : $"{volumes[0]:0.##}-{volumes[^1]:0.##}";
    var heard = string.Join(",", mine.Select(r => r.Site.Where.ToString().ToLowerInvariant()).Distinct().Order());
    // Uses the first file at its own pitch and the highest volume of any site. It is read as a
    // held loop only when every site holds it, and the first site decides between sting and effect
    // volume.
    var ingame = Heard(figures[files[id][0]], mine.All(r => r.Site.Loop), small: false) + Measure.Db((mine[0].Site.Sting ? stingVolume : sfxVolume) * volumes[^1]);
    Console.WriteLine($"{id,-22} {mine.Count,5} {volume,-11} {heard,-9} {Signed(w.Item1),6} {Signed(w.Item2),6} {Signed(w.Item3),6} {Signed(w.Item4),6}  {ingame,7:F1}");
    foreach (var r in mine)
    {
        if (listSites)
        {
            Console.WriteLine($"    {r.Site.Place,-48} volume {r.Site.Volume:0.##} pitch {r.Site.Pitch:0.##} {(r.Site.Loop ? "loop " : "")}{Signed(r.Low)} {Signed(r.LowSmall)} {Signed(r.High)} {Signed(r.HighSmall)}");
        }
        // Each site is judged by itself, whether or not it is listed, and can miss the floor and
        // the ceiling at once when its beds or variations lie far apart.
        if (r.Low < Floor || r.LowSmall < Floor)
        {
            misses.Add($"{id} at {r.Site.Place} (volume {r.Site.Volume:0.##}): only {Signed(r.Low)} dB over the music, {Signed(r.LowSmall)} small");
        }
        if (r.High > Ceiling || r.HighSmall > Ceiling)
        {
            misses.Add($"{id} at {r.Site.Place} (volume {r.Site.Volume:0.##}): {Signed(r.High)} dB over the music, {Signed(r.HighSmall)} small");
        }
    }
}

// A family is judged at each sound's loudest call site: how far apart the loudest 100 ms of its members land.
var spreads = new (string Name, string[] Ids)[]
{
    ("hits", [.. families.Where(f => f.Value == "hits").Select(f => f.Key)]),
    ("explosions", [SoundId.BarrelBoom, SoundId.TntBoom, SoundId.Bomb, SoundId.Meteor, SoundId.Cluster]),
    ("interface", [.. families.Where(f => f.Value == "ui").Select(f => f.Key)]),
};
const double Spread = 4;
Console.WriteLine();
Console.WriteLine($"Families, each at its loudest call site (within {Spread:F0} dB of each other, full range and small):");
foreach (var (name, ids) in spreads)
{
    // Max throws on an empty sequence, so a sound put in a family must have at least one measured
    // call site.
    var level = ids.ToDictionary(id => id, id => rows.Where(r => r.Id == id).Max(r => r.Site.Volume));
    // Variations are averaged in decibels, so -12 and -14 count as -13, and the pitch of the call
    // is left out. The effects volume shifts all members alike and so leaves the spread unchanged.
    var full = ids.ToDictionary(id => id, id => files[id].Average(f => figures[f].Loudest) + Measure.Db(sfxVolume * level[id]));
    var small = ids.ToDictionary(id => id, id => files[id].Average(f => figures[f].SmallLoudest) + Measure.Db(sfxVolume * level[id]));
    // Loudest member less quietest: -11.5 and -15 lie 3.5 dB apart, which is within the limit.
    var fullSpread = full.Values.Max() - full.Values.Min();
    var smallSpread = small.Values.Max() - small.Values.Min();
    Console.WriteLine($"  {name,-11} {fullSpread,4:F1} dB full ({Short(full.MinBy(p => p.Value).Key)} {full.Values.Min():F1} to {Short(full.MaxBy(p => p.Value).Key)} {full.Values.Max():F1}), " +
        $"{smallSpread,4:F1} dB small ({Short(small.MinBy(p => p.Value).Key)} {small.Values.Min():F1} to {Short(small.MaxBy(p => p.Value).Key)} {small.Values.Max():F1})");
    if (fullSpread > Spread || smallSpread > Spread)
    {
        misses.Add($"{name}: spread over {fullSpread:F1} dB full range, {smallSpread:F1} dB small");
    }
}

Console.WriteLine();
Console.WriteLine("Worst margins by family (least over the music, most over it; full range / small):");
// Stings are grouped by their prefix before the recipe's file is considered; an id with neither
// goes under "other".
foreach (var group in perId.GroupBy(p => p.Key.StartsWith("sting_", StringComparison.Ordinal) ? "stings" : families.GetValueOrDefault(p.Key, "other")).OrderBy(g => g.Key, StringComparer.Ordinal))
{
    // Each extreme is searched for on its own, so one line can name four different sounds.
    var low = group.MinBy(p => p.Value.Low);
    var lowSmall = group.MinBy(p => p.Value.LowSmall);
    var high = group.MaxBy(p => p.Value.High);
    var highSmall = group.MaxBy(p => p.Value.HighSmall);
    Console.WriteLine($"  {group.Key,-10} least {Signed(low.Value.Low),5} ({Short(low.Key)}) / {Signed(lowSmall.Value.LowSmall),5} ({Short(lowSmall.Key)})   " +
        $"most {Signed(high.Value.High),5} ({Short(high.Key)}) / {Signed(highSmall.Value.HighSmall),5} ({Short(highSmall.Key)})");
}

// A call whose volume could not be read was measured on a guess of 1, so it fails the run. A
// worked-out pitch is only mentioned below.
foreach (var note in found.Unread)
{
    misses.Add($"not read: {note}");
}
Console.WriteLine();
if (found.WorkedPitch.Count > 0)
{
    Console.WriteLine($"A pitch worked out in the code is taken as 1 at {string.Join(", ", found.WorkedPitch)}.");
}
Console.WriteLine(misses.Count == 0 ? "Every target is met." : $"{misses.Count} misses:");
foreach (var miss in misses)
{
    Console.WriteLine($"  {miss}");
}
Console.WriteLine($"({clock.Elapsed.TotalSeconds:F1} s)");
return misses.Count == 0 ? 0 : 1;

// Rounding is for display only: 14.04 prints as +14.0 but still counts as over the ceiling.
static string Signed(double db) => Math.Round(db, 1) is var r && r >= 0 ? $"+{r:F1}" : $"{r:F1}";

// Only the sfx_ prefix goes, so a sting keeps its full id.
static string Short(string id) => id.Replace("sfx_", "", StringComparison.Ordinal);

// Climbs from the current folder, then from the program's own, until a parent holds the solution
// file. The second start lets the tool run from elsewhere when its build output lies inside the
// repository.
static string RepositoryRoot()
{
    foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Larkspire.slnx")))
            {
                return dir.FullName;
            }
        }
    }
    throw new InvalidOperationException("run this inside the repository");
}
