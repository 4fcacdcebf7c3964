using System.Text.Json;
using Larkspire.Engine;
using Larkspire.Progression;
using Larkspire.Rules;

namespace Larkspire.Shell;

/// <summary>The game's tuning, read from the built-in asset "GameConfig" and copied into every match setup.</summary>
public sealed class GameConfig
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };
    private static GameConfig? _loaded;

    public ShotConfig Shot = new();
    public DamageConfig Damage = new();
    public BodyConfig Body = new();
    public MatchConfig Rules = new();
    public PropConfig Props = new();
    public BoosterConfig Boosters = new();
    public EconomyConfig Economy = new();

    /// <summary>The loaded tuning; the defaults when the asset is missing.</summary>
    public static GameConfig Load()
    {
        if (_loaded is not null)
        {
            return _loaded;
        }
        var loop = GameLoop.Current;
        var text = loop?.Assets.Text("GameConfig");
        _loaded = text is null ? new GameConfig() : Parse(text, loop!.Log);
        return _loaded;
    }

    /// <summary>Gives the setup its own copy of each match record, shared with nothing else.</summary>
    public void Apply(MatchSetup setup)
    {
        setup.Shot = Clone(Shot);
        setup.Damage = Clone(Damage);
        setup.Body = Clone(Body);
        setup.Rules = Clone(Rules);
        setup.PropRules = Clone(Props);
        setup.Boosters = Clone(Boosters);
    }

    /// <summary>A deep copy of a tuning record through its JSON form: every public field, nested ones included.</summary>
    public static T Clone<T>(T record)
        where T : class =>
        JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(record, Options), Options)!;

    public static void ResetStatics() => _loaded = null;

    // A damaged asset must not stop the game: it plays on the defaults.
    private static GameConfig Parse(string text, ILog log)
    {
        try
        {
            return JsonSerializer.Deserialize<GameConfig>(text, Options) ?? new GameConfig();
        }
        catch (JsonException e)
        {
            log.Warning("GameConfig unreadable: " + e.Message);
            return new GameConfig();
        }
    }
}
