/*
 * Checks translated texts, number formatting, profile commits and the shared tuning, which all
 * rest on static state in ServiceLocator, GameEvents, Loc and GameConfig. xUnit builds a new
 * instance for each test, so the constructor resets those four classes before a test and Dispose
 * resets them after it. Without this, event handlers or a chosen language would carry over into
 * the next test.
 */
using System.Globalization;
using System.Text.Json;
using Larkspire.Progression;
using Larkspire.Rules;

namespace Larkspire.Shell.Tests;

public sealed class CoreTests : IDisposable
{
    public CoreTests()
    {
        ServiceLocator.ResetStatics();
        GameEvents.ResetStatics();
        Loc.ResetStatics();
        GameConfig.ResetStatics();
    }

    public void Dispose()
    {
        // One test installs a culture with swapped separators; the invariant culture goes back in
        // its place here.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Constructor_state_again();
    }

    [Fact]
    public void The_language_changes_and_is_announced_only_when_it_differs()
    {
        var raised = 0;
        GameEvents.LanguageChanged += () => raised++;

        // English is the language after a reset, so setting it again changes nothing and raises
        // nothing.
        Loc.Set(Lang.English);
        Assert.Equal(0, raised);
        Loc.Set(Lang.Hinglish);
        Loc.Set(Lang.Hinglish);
        Assert.Equal(1, raised);
        Assert.Equal("Band karo", Loc.T("close"));
        Assert.Equal("", Loc.T(null));
        Assert.Equal("no_such_key", Loc.T("no_such_key"));
    }

    [Fact]
    public void Numbers_never_take_the_devices_separators()
    {
        // InvariantCulture itself is read-only; the clone can be changed. Under this culture a
        // plain format would give 1.234.567 and 2,5.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        Assert.Equal("0", Loc.N(0));
        Assert.Equal("1,234,567", Loc.N(1234567));
        Assert.Equal("-1,234,567", Loc.N(-1234567));
        // An unknown key comes back as its own text, so the key itself serves as the format here.
        Assert.Equal("no_key 2.5", Loc.F("no_key {0}", 2.5));
    }

    [Fact]
    public void A_commit_marks_the_save_then_raises_coins_before_profile()
    {
        var order = new List<string>();
        GameEvents.CoinsChanged += () => order.Add("coins");
        GameEvents.ProfileChanged += () => order.Add("profile");

        ServiceLocator.CommitProfile();
        Assert.Equal(["coins", "profile"], order);

        var save = new SaveSystem(new MemoryFolder(), new ListLog());
        // The first commit ran before this save was put in place; the second has one to mark.
        ServiceLocator.Save = save;
        ServiceLocator.CommitProfile();
        Assert.True(save.IsDirty);
    }

    [Fact]
    public void Every_match_setup_gets_its_own_copy_of_the_tuning()
    {
        var config = GameConfig.Load();
        Assert.Same(config, GameConfig.Load());
        var a = new MatchSetup();
        var b = new MatchSetup();
        config.Apply(a);
        config.Apply(b);

        a.Rules.TurnSeconds += 5;
        a.Body.HeadCenter = new Vec2(9, 9);
        Assert.NotEqual(a.Rules.TurnSeconds, b.Rules.TurnSeconds);
        Assert.Equal(config.Rules.TurnSeconds, b.Rules.TurnSeconds);
        Assert.NotEqual(config.Body.HeadCenter, a.Body.HeadCenter);
        Assert.NotSame(config.Shot, a.Shot);

        // The copies hold every value of the records they came from.
        var options = new JsonSerializerOptions { IncludeFields = true };
        // Setup b is compared because a was changed above. IncludeFields makes the serializer
        // write public fields, which it skips by default.
        foreach (var (copy, original) in new (object, object)[]
                 {
                     (b.Shot, config.Shot), (b.Damage, config.Damage), (b.Body, config.Body), (b.Rules, config.Rules),
                     (b.PropRules, config.Props), (b.Boosters, config.Boosters),
                 })
        {
            Assert.Equal(JsonSerializer.Serialize(original, original.GetType(), options), JsonSerializer.Serialize(copy, copy.GetType(), options));
        }
    }

    private static void Constructor_state_again()
    {
        ServiceLocator.ResetStatics();
        GameEvents.ResetStatics();
        Loc.ResetStatics();
        GameConfig.ResetStatics();
    }
}
