namespace Larkspire.Bake.Sound.Instruments;

/// <summary>Every instrument a recipe or a score may name.</summary>
public static class Catalogue
{
    public static readonly string[] Names =
        ["pluck", "marimba", "bell", "metal", "knock", "drum", "flute", "noise", "crackle", "buzz", "bubble", "creak", "crowd", "pad", "bass", "shaker"];

    /// <summary>Builds the instrument with its settings, failing on a setting it does not have.</summary>
    public static IInstrument Create(string name, Settings settings)
    {
        IInstrument instrument = name switch
        {
            "pluck" => new Pluck(settings),
            "flute" => new Flute(settings),
            "noise" => new Noise(settings),
            "crackle" => new Crackle(settings),
            "buzz" => new Buzz(settings),
            "bubble" => new Bubble(settings),
            "creak" => new Creak(settings),
            "crowd" => new Crowd(settings),
            "pad" => new Pad(settings),
            "bass" => new Bass(settings),
            "shaker" => new Shaker(settings),
            _ => Bodies.Create(name, settings),
        };
        settings.RequireAllRead(name);
        return instrument;
    }
}
