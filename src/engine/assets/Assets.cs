namespace Larkspire.Engine;

/// <summary>
/// The game's built-in files under <c>Content/</c> beside the executable, by path without extension
/// ("Art/Sprites/props"). A missing or unreadable asset gives none and never throws.
/// </summary>
public sealed class Assets(string root, ILog log)
{
    private static readonly string[] TextureExtensions = [".png", ".webp", ".jpg"];
    private static readonly string[] TextExtensions = [".json", ".txt", ""];
    private static readonly string[] AudioExtensions = [".wav", OpusPack.Extension];
    private static readonly string[] FontExtensions = [".ttf", ".otf", ""];

    /// <summary>No file the game ships comes near this; a larger one is not the game's.</summary>
    public const long MaxFileBytes = 256L << 20;

    /// <summary><c>Content/</c> beside the executable, whatever the working directory.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "Content");

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>A texture read from an image file, premultiplied; none when missing, unreadable or damaged.</summary>
    public Texture? Texture(string path, bool mipmaps = true)
    {
        var bytes = Bytes(path, TextureExtensions);
        if (bytes is null)
        {
            return null;
        }
        var image = ImageFile.Decode(bytes);
        return image is null ? Fail<Texture>(path) : Engine.Texture.FromImage(image, Path.GetFileName(path), mipmaps);
    }

    /// <summary>A text file (".json", ".txt" or the exact name); none when missing or unreadable.</summary>
    public string? Text(string path)
    {
        var bytes = Bytes(path, TextExtensions);
        if (bytes is null)
        {
            return null;
        }
        try
        {
            return new System.Text.UTF8Encoding(false, true).GetString(bytes).TrimStart('\uFEFF');
        }
        catch (ArgumentException)
        {
            return Fail<string>(path);
        }
    }

    /// <summary>
    /// A sound from a wave file, or a streamed one from compressed music (which keeps only its compressed bytes in
    /// memory); none when missing or unreadable.
    /// </summary>
    public AudioClip? Clip(string path)
    {
        var file = Find(path, AudioExtensions);
        var bytes = file is null ? null : Bytes(path, AudioExtensions);
        if (bytes is null)
        {
            return null;
        }
        var name = Path.GetFileName(path);
        var clip = file!.EndsWith(OpusPack.Extension, StringComparison.Ordinal) ? OpusPack.Read(name, bytes) : WavReader.Read(name, bytes);
        return clip ?? Fail<AudioClip>(path);
    }

    /// <summary>The bytes of a font file (".ttf", ".otf" or the exact name); none when missing.</summary>
    public byte[]? Font(string path) => Bytes(path, FontExtensions);

    /// <summary>True when a font file of that path exists, readable or not.</summary>
    public bool HasFont(string path) => Find(path, FontExtensions) is not null;

    /// <summary>True when an image file of that path exists, readable or not.</summary>
    public bool HasTexture(string path) => Find(path, TextureExtensions) is not null;

    /// <summary>True when a text file of that path exists, readable or not.</summary>
    public bool HasText(string path) => Find(path, TextExtensions) is not null;

    /// <summary>True when a file of that path exists with any of the known extensions.</summary>
    public bool Exists(string path) =>
        Find(path, TextureExtensions) is not null || Find(path, TextExtensions) is not null
        || Find(path, AudioExtensions) is not null || Find(path, FontExtensions) is not null;

    private byte[]? Bytes(string path, string[] extensions)
    {
        var file = Find(path, extensions);
        if (file is null)
        {
            return null;
        }
        try
        {
            // Exactly the length the file system gives: a device or a pipe in the folder reads as empty, not forever.
            // One of no length is not opened at all, for opening a pipe waits until something writes to it.
            if (new FileInfo(file).Length == 0)
            {
                return [];
            }
            using var stream = File.OpenRead(file);
            if (stream.Length > MaxFileBytes)
            {
                return Fail<byte[]>(path);
            }
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail<byte[]>(path);
        }
    }

    /// <summary>The file for a path, refusing any path that leaves the content folder.</summary>
    private string? Find(string path, string[] extensions)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path))
        {
            return null;
        }
        foreach (var ext in extensions)
        {
            string full;
            try
            {
                full = Path.GetFullPath(Path.Combine(Root, path + ext));
            }
            catch (ArgumentException)
            {
                return null;
            }
            // A folder under a file's name is that file damaged: found, so that reading it fails with a warning.
            if (full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                && (File.Exists(full) || (ext.Length > 0 && Directory.Exists(full))))
            {
                return full;
            }
        }
        return null;
    }

    private T? Fail<T>(string path)
        where T : class
    {
        log.Warning($"Unreadable asset {path}");
        return null;
    }
}
