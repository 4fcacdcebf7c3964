/*
 * Builds random trees of layout elements and checks that every element ends up with a finite,
 * non-negative size and a finite position. CsCheck supplies an array of 60 integers, and Draw
 * turns them into choices that Grow uses to add children and layout components. The tree is
 * stepped, a third of its nodes are switched, and it is stepped and clicked before the sizes are
 * read.
 */
using System.Numerics;
using CsCheck;
using Larkspire.Engine.Ui;
using static Larkspire.Engine.Tests.Ui.UiStage;

namespace Larkspire.Engine.Tests.Ui;

public class LayoutFuzzTests
{
    [Fact]
    public void Any_tree_of_layouts_sizes_stays_finite_and_never_negative()
    {
        Gen.Int[0, int.MaxValue].Array[60].Sample(draws =>
        {
            using var ui = new UiStage();
            var next = 0;
            // The draws are non-negative, so the remainder lies in 0 to n - 1. The index wraps, so
            // a tree needing more than 60 choices reuses the earlier ones.
            int Draw(int n) => draws[next++ % draws.Length] % n;
            var all = new List<UiElement>();
            void Grow(UiElement parent, int depth)
            {
                // Depths 0 to 2 add at most three children per parent, which bounds a tree at 3 +
                // 9 + 27 = 39 elements.
                var count = depth > 2 ? 0 : Draw(4);
                for (var i = 0; i < count; i++)
                {
                    var e = Child(parent, "E" + all.Count);
                    all.Add(e);
                    switch (Draw(4))
                    {
                        case 0: e.Node.Add<RowLayout>().StretchHeight = Draw(2) == 0; break;
                        case 1: e.Node.Add<ColumnLayout>().Spacing = Draw(20) - 5; break;
                        case 2: e.Node.Add<GridLayout>().Columns = Draw(4); break;
                    }
                    // Negative results are deliberate input: Size leaves a value below zero unset,
                    // so some elements get only part of a size.
                    if (Draw(3) == 0) Size(e, width: Draw(200) - 20, height: Draw(100), flexWidth: Draw(3), flexHeight: Draw(3) - 1);
                    if (Draw(4) == 0) e.Node.Add<ContentFit>().FitHeight = true;
                    if (Draw(3) == 0) Label(e, "Label " + Draw(1000)).Wrap = Draw(2) == 0;
                    if (Draw(5) == 0) e.Stretch(Draw(30), Draw(30), Draw(30), Draw(30));
                    Grow(e, depth + 1);
                }
            }
            Grow(ui.Root, 0);
            ui.Game.Step();
            foreach (var e in all.Where((_, i) => i % 3 == 0)) e.Node.Active = !e.Node.Active;
            ui.Game.Step().Click(new Vector2(Draw(1266), Draw(585)));
            foreach (var e in all)
            {
                Assert.True(float.IsFinite(e.Size.X) && float.IsFinite(e.Size.Y) && e.Size.X >= 0 && e.Size.Y >= 0, e.Node.Name);
                Assert.True(float.IsFinite(e.Node.Position.X) && float.IsFinite(e.Node.Position.Y));
            }
        }, iter: 60);
    }
}
