using Larkspire.Shell;

namespace Larkspire.Views.Archers;

/// <summary>The art library's archer rigs, loaded on first request and kept, misses included, for the process.</summary>
public static class ArtLibraryRigs
{
    /// <summary>The look every look without a rig of its own is drawn with.</summary>
    public const string Fallback = "bandit";

    private static readonly Dictionary<string, RigAsset?> Cache = new(StringComparer.Ordinal);

    extension(ArtLibrary)
    {
        public static IReadOnlyDictionary<string, RigAsset?> Rigs => Cache;

        /// <summary>The cached rig of a look, else the fallback look's; none only when that has none either.</summary>
        public static RigAsset? Rig(string look)
        {
            if (Cache.TryGetValue(look, out var cached))
            {
                return cached;
            }
            var rig = ArtLibrary.LoadRig(look);
            if (rig is null && look != Fallback)
            {
                rig = ArtLibrary.Rig(Fallback);
            }
            Cache[look] = rig;
            return rig;
        }

        /// <summary>
        /// Reads a look's texture and description without caching; none when either is missing, and none with one
        /// warning when either is damaged.
        /// </summary>
        public static RigAsset? LoadRig(string look)
        {
            var loop = Engine.GameLoop.Current;
            var path = "Art/Characters/" + look;
            var texture = loop?.Assets.Texture(path, mipmaps: true);
            if (texture is null)
            {
                return null;
            }
            var text = loop!.Assets.Text(path);
            RigAsset? rig = null;
            try
            {
                rig = text is null ? null : RigLoader.Read(look, texture, text);
                if (rig is not null && RigCheck.Flaw(rig, texture) is { } flaw)
                {
                    loop.Log.Warning($"Damaged rig {path}: {flaw}");
                    rig = null;
                }
                return rig;
            }
            catch (FormatException e)
            {
                loop.Log.Warning($"Damaged rig {path}: {e.Message}");
                return null;
            }
            finally
            {
                // A sheet no rig cuts from is let go at once rather than kept for the process.
                if (rig is null)
                {
                    texture.Destroy();
                }
            }
        }

        /// <summary>Forgets every rig, with the art library's other caches.</summary>
        public static void ResetRigs() => Cache.Clear();
    }
}
