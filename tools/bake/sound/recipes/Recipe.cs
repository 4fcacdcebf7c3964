using Larkspire.Bake.Sound.Instruments;

namespace Larkspire.Bake.Sound.Recipes;

/// <summary>One instrument of an effect, struck once or a few times in a row.</summary>
/// <param name="Repeat">How many strikes.</param>
/// <param name="Every">Seconds between strikes.</param>
/// <param name="Drift">Pitch factor from one strike to the next.</param>
/// <param name="Fade">Gain factor from one strike to the next.</param>
public sealed record Layer(string Name, IInstrument Instrument, double At, double Gain, int Repeat, double Every, double Drift, double Fade);

/// <summary>An effect: its layers, its room, its level and how many variations are baked.</summary>
/// <param name="Level">LUFS: the loudest 100 ms of a one-shot, the integrated loudness of a loop.</param>
/// <param name="Vary">Pitch spread between the variations.</param>
/// <param name="Loop">Seconds of a seamless loop, or 0 for a one-shot.</param>
public sealed record Recipe(string Id, double Level, int Variations, double Vary, double Loop, double RoomSize, double RoomMix, IReadOnlyList<Layer> Layers);
