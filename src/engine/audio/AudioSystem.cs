namespace Larkspire.Engine;

/// <summary>Hands out the sound device's voices and holds them all while the app is paused.</summary>
public sealed class AudioSystem(IAudioOutput output)
{
    private readonly List<IVoice> _voices = [];
    private bool _paused;

    internal IVoice Open()
    {
        var v = output.CreateVoice();
        _voices.Add(v);
        if (_paused)
        {
            v.Pause(true);
        }
        return v;
    }

    internal void Close(IVoice v)
    {
        _voices.Remove(v);
        v.Dispose();
    }

    internal void Pause(bool paused)
    {
        _paused = paused;
        foreach (var v in _voices)
        {
            v.Pause(paused);
        }
    }
}
