namespace Larkspire.Bake.Sound.Instruments;

/// <summary>The mode tables of the struck instruments, each with its usual pitch, ring and brightness.</summary>
public static class Bodies
{
    // A tuned bar: fundamental, double octave and a high partial, the higher ones dying first.
    private static readonly Mode[] Marimba = [new(1, 1, 1), new(3.98, 0.38, 0.35), new(9.9, 0.12, 0.12), new(2.01, 0.06, 0.5)];

    // A bell: hum below the strike note, minor third, fifth and the bright upper partials.
    private static readonly Mode[] Bell =
    [
        new(0.5, 0.35, 1), new(1, 1, 0.8), new(1.19, 0.45, 0.55), new(1.5, 0.35, 0.45), new(2, 0.4, 0.4),
        new(2.51, 0.22, 0.28), new(2.66, 0.2, 0.25), new(3.01, 0.14, 0.2), new(4.17, 0.1, 0.14),
    ];

    // A metal plate or rim: dense, inharmonic and long.
    private static readonly Mode[] Metal =
    [
        new(1, 0.7, 1), new(1.47, 0.9, 0.9), new(2.09, 0.6, 0.8), new(2.56, 0.7, 0.7), new(3.39, 0.5, 0.6),
        new(4.12, 0.4, 0.5), new(5.3, 0.3, 0.4), new(6.7, 0.2, 0.3),
    ];

    // A plank or block: a few low, quickly damped modes.
    private static readonly Mode[] Wood = [new(1, 1, 1), new(2.32, 0.6, 0.6), new(4.25, 0.35, 0.35), new(6.63, 0.2, 0.2)];

    // A stretched skin: the circular membrane's first modes.
    private static readonly Mode[] Skin = [new(1, 1, 1), new(1.59, 0.5, 0.6), new(2.14, 0.35, 0.45), new(2.3, 0.25, 0.4), new(2.65, 0.2, 0.3)];

    public static IInstrument Create(string name, Settings s) => name switch
    {
        "marimba" => new Modal(Marimba, s, hz: 392, decay: 0.7, bright: 0.6, click: 0.12),
        "bell" => new Modal(Bell, s, hz: 1046, decay: 1.6, bright: 0.7, click: 0.08),
        "metal" => new Modal(Metal, s, hz: 620, decay: 0.7, bright: 0.9),
        "knock" => new Modal(Wood, s, hz: 420, decay: 0.09, bright: 0.5),
        "drum" => new Modal(Skin, s, hz: 140, decay: 0.35, bright: 0.5, bend: 1.35),
        _ => throw new BakeException(s.Where, $"no instrument '{name}'"),
    };
}
