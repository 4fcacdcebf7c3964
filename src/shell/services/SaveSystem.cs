using System.Text;
using Larkspire.Engine;
using Larkspire.Progression;

namespace Larkspire.Shell;

/// <summary>
/// Keeps the one save document in memory and on disk, writing through a temporary file and keeping the version
/// before as a backup, so an interrupted write never costs more than that write.
/// </summary>
public sealed class SaveSystem
{
    public const string FileName = "save.json";

    private readonly ISaveFolder _files;
    private readonly ILog _log;
    private readonly string _path = FileName;
    private readonly string _tmp = FileName + ".tmp";
    private readonly string _bak = FileName + ".bak";
    private bool _dirty;

    // Kept from one write to the next, so steady play saves without allocating text or bytes; a lone surrogate,
    // as a cut-off typed name may hold, is written as U+FFFD.
    private readonly StringBuilder _text = new(16384);
    private readonly Encoder _utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false).GetEncoder();
    private byte[] _bytes = [];

    // False while the save file on disk is one that could not be read: it must never become the backup.
    private bool _pathReadable = true;

    public SaveSystem(ISaveFolder files, ILog log)
    {
        _files = files;
        _log = log;
    }

    public SaveSystem(DataFolder folder, ILog log)
        : this(new DataFolderFiles(folder), log)
    {
    }

    public SaveData? Data { get; private set; }

    /// <summary>Neither the save nor its backup existed at load.</summary>
    public bool IsFirstLaunch { get; private set; }

    public bool IsDirty => _dirty;

    /// <summary>Reads the save, else its backup, else starts a new document; changes no file.</summary>
    public SaveData Load()
    {
        IsFirstLaunch = !Exists(_path) && !Exists(_bak);
        var main = TryRead(_path);
        _pathReadable = main is not null || !Exists(_path);
        Data = main ?? TryRead(_bak) ?? SaveCodec.NewSave();
        return Data;
    }

    public void MarkDirty() => _dirty = true;

    public void FlushIfDirty()
    {
        if (_dirty)
        {
            SaveNow();
        }
    }

    public void SaveNow()
    {
        _dirty = false;
        if (Data is null)
        {
            return;
        }
        try
        {
            _text.Clear();
            SaveCodec.WriteJson(Data, _text);
            _files.Write(_tmp, Encoded(_text));
            if (_files.Exists(_path) && _pathReadable)
            {
                ReplaceKeepingBackup();
            }
            else
            {
                _files.Move(_tmp, _path);
            }
            _pathReadable = true;
        }
        catch (Exception e)
        {
            // The old save stays, or is put back; the half-done write goes, and the next change writes again.
            _log.Warning("Save write failed: " + e.Message);
            Discard(_tmp);
        }
    }

    private ReadOnlySpan<byte> Encoded(StringBuilder text)
    {
        var most = (text.Length + 1) * 3;
        if (_bytes.Length < most)
        {
            _bytes = new byte[Math.Max(most, 2 * _bytes.Length)];
        }
        _utf8.Reset();
        var n = 0;
        foreach (var chunk in text.GetChunks())
        {
            n += _utf8.GetBytes(chunk.Span, _bytes.AsSpan(n), flush: false);
        }
        n += _utf8.GetBytes([], _bytes.AsSpan(n), flush: true);
        return _bytes.AsSpan(0, n);
    }

    /// <summary>Deletes every save file and starts over with a new document, written at once.</summary>
    public SaveData Reset()
    {
        foreach (var name in (ReadOnlySpan<string>)[_path, _tmp, _bak])
        {
            try
            {
                if (_files.Exists(name))
                {
                    _files.Delete(name);
                }
            }
            catch (Exception e)
            {
                _log.Warning("Save delete failed: " + e.Message);
            }
        }
        _pathReadable = true;
        Data = SaveCodec.NewSave();
        SaveNow();
        return Data;
    }

    // The one-step replace keeps the old save as backup. Whatever refuses it (a save held open by a scanner or an
    // indexer, a read-only file, a folder that cannot swap files), the same is done by hand: copy the old save aside,
    // delete it, move the new one in (the data folder takes a read-only mark off a file before it deletes or
    // overwrites it). A move that fails after the delete puts the old save back from its copy. Once the copy is made
    // the backup holds the old save itself, even when a later step is refused: the good save, one write older.
    private void ReplaceKeepingBackup()
    {
        try
        {
            _files.Replace(_tmp, _path, _bak);
            return;
        }
        catch (Exception)
        {
            // Done below in three steps.
        }
        if (_files.Exists(_path))
        {
            _files.Copy(_path, _bak);
            _files.Delete(_path);
        }
        try
        {
            _files.Move(_tmp, _path);
        }
        catch (Exception)
        {
            Restore();
            throw;
        }
    }

    private void Restore()
    {
        try
        {
            if (!_files.Exists(_path) && _files.Exists(_bak))
            {
                _files.Copy(_bak, _path);
            }
        }
        catch (Exception)
        {
            // The next start reads the backup instead; whatever the copy left must never become the backup.
            _pathReadable = false;
        }
    }

    private void Discard(string file)
    {
        try
        {
            if (_files.Exists(file))
            {
                _files.Delete(file);
            }
        }
        catch (Exception)
        {
            // Left for the next write to replace.
        }
    }

    private SaveData? TryRead(string file)
    {
        try
        {
            if (!_files.Exists(file))
            {
                return null;
            }
            var text = _files.ReadText(file);
            var start = 0;
            while (start < text.Length && char.IsWhiteSpace(text[start]))
            {
                start++;
            }
            if (start == text.Length || text[start] != '{' || Json.Read(text) is not JsonMap)
            {
                return null;
            }
            return SaveCodec.FromJson(text);
        }
        catch (Exception e)
        {
            _log.Warning("Save read failed (" + file + "): " + e.Message);
            return null;
        }
    }

    private bool Exists(string file)
    {
        try
        {
            return _files.Exists(file);
        }
        catch (Exception)
        {
            return false;
        }
    }
}
