using Larkspire.Progression;
using Larkspire.Rules;
using Larkspire.Shell;

namespace Larkspire.Views.Archers;

/// <summary>Which rig each hero, skin and enemy wears, and the accent colours and element icons shown beside them.</summary>
public static class ArcherLooks
{
    /// <summary>The skin's own rig, or the archer's when the skin is empty or the archer's default.</summary>
    public static string ForHero(string archerId, string? skinId) =>
        string.IsNullOrEmpty(skinId) || skinId == CosmeticCatalog.DefaultSkinFor(archerId) ? archerId : skinId;

    /// <summary>The look of one fighter; index counts the fighters that share its archer id.</summary>
    public static string ForFighter(ArcherDef archer, string? skinId, int index) => archer.Id switch
    {
        "ranger" or "fire" or "electric" or "bomb" => ForHero(archer.Id, skinId),
        "twig_twin" => index % 2 == 0 ? "twig_red" : "twig_blue",
        _ => archer.Id,
    };

    /// <summary>The interface accent of an archer as 0xRRGGBB.</summary>
    public static uint Color(string archerId) => archerId switch
    {
        "fire" => 0xFF8A3D,
        "electric" => 0xFFD23F,
        "bomb" => 0xFF5A6E,
        "ranger" => 0x2ED3A0,
        _ => 0x9D86FF,
    };

    public static string ElementIcon(Element element) => element switch
    {
        Element.Fire => Icons.ByName("local_fire_department"),
        Element.Electric => Icons.ByName("electric_bolt"),
        Element.Bomb => Icons.ByName("bomb"),
        Element.Ice => Icons.ByName("ac_unit"),
        Element.Poison => Icons.ByName("science"),
        _ => Icons.ByName("target"),
    };
}
