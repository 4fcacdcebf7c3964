/*
 * Nests a column in a masked view in a card and lets a ScrollView move the column; callers add
 * their rows to the returned column, below the title.
 */
namespace Larkspire.Screens;

/// <summary>A titled card whose content grows downwards and scrolls vertically inside it.</summary>
public static class SectionCard
{
    /// <summary>Returns the content column, already holding the title.</summary>
    public static UiElement Create(UiElement parent, string name, string title, float radius = 20, float spacing = 6)
    {
        var card = UiKit.Card(parent, name, radius).Element;
        var view = UiKit.Rect(card, "View").Stretch();
        view.Node.Add<UiMask>();
        UiKit.HitArea(view);
        var content = UiKit.Rect(view, "Content");
        // Anchors and pivot sit on the view's top edge, so when ContentFit changes the height the
        // top stays put and new rows extend the content downwards.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.OffsetMin = content.OffsetMax = Vector2.Zero;
        UiKit.Column(content, spacing, Alignment.UpperLeft, expandWidth: true, expandHeight: false, new Padding(14, 14, 12, 12));
        content.Node.Add<ContentFit>().FitHeight = true;
        var scroll = view.Node.Add<ScrollView>();
        (scroll.Horizontal, scroll.Vertical, scroll.Elastic) = (false, true, false);
        scroll.Content = content;
        Sized.Label(content, title, FontRole.Display, 16, UiKit.P.Ink, TextAlign.Left, -1, 20);
        return content;
    }
}
