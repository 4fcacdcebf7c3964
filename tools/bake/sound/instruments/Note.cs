namespace Larkspire.Bake.Sound.Instruments;

/// <summary>One strike of an instrument: when, how high, how long it is held, how loud.</summary>
/// <param name="Start">Seconds from the start of the clip.</param>
/// <param name="Hz">The pitch, already bent by <paramref name="Pitch"/>.</param>
/// <param name="Length">Seconds held; 0 lets the instrument ring out on its own.</param>
/// <param name="Gain">Linear loudness.</param>
/// <param name="Pitch">The clip's pitch factor, for instruments tuned by their own settings rather than a note.</param>
public readonly record struct Note(double Start, double Hz, double Length, double Gain, double Pitch = 1);

/// <summary>A sound source with its settings fixed, ready to play any number of notes.</summary>
public interface IInstrument
{
    /// <summary>The pitch used when a layer names none.</summary>
    double DefaultHz { get; }

    /// <summary>Seconds the note sounds past its start, so the clip is long enough.</summary>
    double Duration(in Note note);

    void Play(Dsp.Mix mix, in Note note, Dsp.Rng rng);
}
