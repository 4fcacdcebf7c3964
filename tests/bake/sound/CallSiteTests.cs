/*
 * Checks that CallSites.Read finds the places in source text where a sound is played, with the
 * volume, pitch and kind of place of each. The test writes a small source tree into a scratch
 * folder, reads it back and compares the findings. xUnit creates a new instance for each test, so
 * _root is fresh each time and Dispose removes it afterwards.
 */
using Larkspire.LoudnessReport;

namespace Larkspire.Bake.Tests.Sound;

public sealed class CallSiteTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), $"larkspire-sites-{Guid.NewGuid():N}");

    private void Write(string path, string text)
    {
        var full = Path.Combine(_root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>
    /// Delete throws if the folder does not exist, and Write is what creates it, so a test here has
    /// to write at least one file.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Every_way_the_code_plays_a_sound_is_read_with_its_volume_pitch_and_place()
    {
        // The expected places count lines from the top of this text, so a line added here shifts
        // them. The commented-out Zap must yield nothing, and the 1.8f given to Boom is a radius
        // that must not be read as a volume.
        Write("src/match/feedback/Hits.cs", """
            class Hits
            {
                void Land(bool crit)
                {
                    ServiceLocator.Audio?.Play(SoundId.Whoosh, 0.7f);
                    Feedback.Sound(crit ? SoundId.Headshot : SoundId.HitBody);
                    // Feedback.Sound(SoundId.Zap, 0.1f);
                    Feedback.Sound(SoundId.HitWood, 0.6f, 0.7f);
                    Feedback.Sound(SoundId.Coin, 1, 0.8f + k);
                    Boom(p, 1.8f, SoundId.Bomb);
                }

                void Boom(Vector2 p, float radius, string sound) => Feedback.Sound(sound);
            }
            """);
        Write("src/match/driver/Scene.cs", "audio.PlayMusic(boss ? SoundId.MusicBoss : SoundId.MusicDuel);");
        Write("src/screens/home/Home.cs", """
            ServiceLocator.Audio?.PlayMusic("mus_home");
            play.Sound = "sfx_ui_confirm";
            ServiceLocator.Audio?.Play("sfx_badge", volume);
            """);
        Write("src/shell/services/Audio.cs", "SetLoop(_fire, SoundId.OnFireLoop, on, 0.5f); Feedback.Sound(sound, 0.5f);");
        // A constant's declaration names a sound without playing it, so sfx_zap must not turn up
        // among the sites.
        Write("src/shell/services/SoundId.cs", "public const string Zap = \"sfx_zap\";");

        var found = CallSites.Read(Path.Combine(_root, "src"));

        // Ordinal order compares character by character, which puts Hits.cs:10 before Hits.cs:5 in
        // the expected list.
        var sites = found.Sites.Select(s => (s.Id, s.Volume, s.Pitch, s.Where, s.Place, s.Loop)).OrderBy(s => s.Place, StringComparer.Ordinal).ThenBy(s => s.Id, StringComparer.Ordinal).ToList();
        Assert.Equal(
            [
                ("sfx_bomb", 1f, 1f, Where.Match, "src/match/feedback/Hits.cs:10", false),
                ("sfx_whoosh", 0.7f, 1f, Where.Match, "src/match/feedback/Hits.cs:5", false),
                ("sfx_headshot", 1f, 1f, Where.Match, "src/match/feedback/Hits.cs:6", false),
                ("sfx_hit_body", 1f, 1f, Where.Match, "src/match/feedback/Hits.cs:6", false),
                ("sfx_hit_wood", 0.6f, 0.7f, Where.Match, "src/match/feedback/Hits.cs:8", false),
                ("sfx_coin", 1f, 1f, Where.Match, "src/match/feedback/Hits.cs:9", false),
                ("sfx_ui_confirm", 1f, 1f, Where.Menu, "src/screens/home/Home.cs:2", false),
                ("sfx_badge", 1f, 1f, Where.Menu, "src/screens/home/Home.cs:3", false),
                ("sfx_on_fire_loop", 0.5f, 1f, Where.Anywhere, "src/shell/services/Audio.cs:1", true),
            ],
            sites);
        Assert.Equal([Where.Match], found.Music["mus_boss"]);
        Assert.Equal([Where.Menu], found.Music["mus_home"]);
        // The coin's pitch, 0.8f + k, cannot be read as a number: the site is listed at pitch 1
        // and its place is reported here.
        Assert.Equal(["src/match/feedback/Hits.cs:9"], found.WorkedPitch);
        // A volume worked out in the code, and a sound handed on at a volume of its own, are named, not guessed.
        Assert.Equal(2, found.Unread.Count);
        Assert.Contains(found.Unread, u => u.StartsWith("src/screens/home/Home.cs:3", StringComparison.Ordinal));
        Assert.Contains(found.Unread, u => u.StartsWith("src/shell/services/Audio.cs:1 passes", StringComparison.Ordinal));
    }
}
