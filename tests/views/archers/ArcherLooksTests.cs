/*
 * Pins down which look an archer wears, given its id, skin and index, and which accent colour and
 * icon it gets. These are plain lookups, so no game is started.
 */
using Larkspire.Rules;
using Larkspire.Shell;
using Larkspire.Views.Archers;

namespace Larkspire.Views.Tests.Archers;

public sealed class ArcherLooksTests
{
    /// <summary>
    /// An empty or null skin counts as no skin, and like the default one it gives the archer's own
    /// id.
    /// </summary>
    [Theory]
    [InlineData("ranger", "skin_ranger_default", "ranger")]
    [InlineData("ranger", "", "ranger")]
    [InlineData("ranger", null, "ranger")]
    [InlineData("ranger", "skin_ranger_forest", "skin_ranger_forest")]
    public void A_hero_wears_its_skin_unless_it_is_the_default(string archer, string? skin, string look) =>
        Assert.Equal(look, ArcherLooks.ForHero(archer, skin));

    /// <summary>
    /// Twins alternate by index, so 2 is red again. The bandit keeps its own id even when handed a
    /// hero's skin.
    /// </summary>
    [Theory]
    [InlineData("fire", "skin_fire_ember", 0, "skin_fire_ember")]
    [InlineData("twig_twin", null, 0, "twig_red")]
    [InlineData("twig_twin", null, 1, "twig_blue")]
    [InlineData("twig_twin", null, 2, "twig_red")]
    [InlineData("bandit", "skin_fire_ember", 0, "bandit")]
    public void A_fighter_gets_its_heros_skin_its_twin_colour_or_its_own_id(string archer, string? skin, int index, string look) =>
        Assert.Equal(look, ArcherLooks.ForFighter(new ArcherDef { Id = archer }, skin, index));

    [Fact]
    public void Accents_and_element_icons_fall_back_for_everyone_else()
    {
        Assert.Equal(0x2ED3A0u, ArcherLooks.Color("ranger"));
        Assert.Equal(0x9D86FFu, ArcherLooks.Color("bandit"));
        Assert.Equal(Icons.LocalFireDepartment, ArcherLooks.ElementIcon(Element.Fire));
        Assert.Equal(Icons.AcUnit, ArcherLooks.ElementIcon(Element.Ice));
        Assert.Equal(Icons.Target, ArcherLooks.ElementIcon(Element.None));
        // C# allows an enum value with no name, so the lookup must fall back here instead of
        // throwing.
        Assert.Equal(Icons.Target, ArcherLooks.ElementIcon((Element)42));
    }
}
