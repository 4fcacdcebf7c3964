using Larkspire.Views.Archers;

namespace Larkspire.Screens;

/// <summary>An archer's face on a disc in the archer's accent colour, as the menus show a player.</summary>
public static class RoundPortrait
{
    /// <summary>The disc, size x size, with the portrait inset by inset on each side.</summary>
    public static UiElement Create(UiElement parent, string name, string archerId, string? skinId, string expression,
        float size, float inset = 1)
    {
        var disc = UiKit.Disc(parent, name, UiKit.Hex(ArcherLooks.Color(archerId)));
        disc.Element.SizeDelta = new System.Numerics.Vector2(size);
        UiKit.Size(disc.Element, size, size);
        Face(disc.Element, archerId, skinId, expression, inset);
        return disc.Element;
    }

    /// <summary>The portrait picture "Portrait" stretched over an element, inset on each side.</summary>
    public static UiImage Face(UiElement parent, string archerId, string? skinId, string expression, float inset, string name = "Portrait")
    {
        var look = ArcherLooks.ForHero(archerId, skinId);
        var face = Sized.Picture(parent, name, ArtLibrary.Portrait(look, expression) ?? ArtLibrary.Portrait(look));
        face.Element.Stretch(inset, inset, inset, inset);
        return face;
    }

    /// <summary>The skin the profile has equipped on an archer, else the archer's default skin.</summary>
    public static string Skin(Profile? profile, string archerId) =>
        profile is not null && profile.Data.EquippedSkins.TryGetValue(archerId, out var skin) && !string.IsNullOrEmpty(skin)
            ? skin
            : CosmeticCatalog.DefaultSkinFor(archerId);
}
