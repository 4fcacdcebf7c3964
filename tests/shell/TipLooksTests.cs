/*
 * Checks that the TipLooks table stays in step with the ArrowTip enum, the idea cards and the
 * string table. Rows are found by position, so a row in the wrong place would give a tip another
 * tip's look.
 */
using Larkspire.Progression;
using Larkspire.Rules;

namespace Larkspire.Shell.Tests;

public sealed class TipLooksTests
{
    [Fact]
    public void Every_tip_has_its_own_row_in_order_and_its_card_leads_back_to_it()
    {
        Assert.Equal(TipTable.Count, TipLooks.All.Count);
        for (var i = 0; i < TipLooks.All.Count; i++)
        {
            var row = TipLooks.All[i];
            Assert.Equal((ArrowTip)i, row.Tip);
            Assert.Same(row, TipLooks.Of(row.Tip));
            Assert.True(Strings.Has(row.NameKey), row.NameKey);
            if (row.Card is { } card)
            {
                // Card names must be "Tip" plus the tip's name, so renaming either enum member
                // breaks this.
                Assert.Equal("Tip" + row.Tip, card.ToString());
                Assert.Same(row, TipLooks.OfCard(card));
            }
        }
        Assert.Null(TipLooks.OfCard(IdeaCard.Boss));
        Assert.Equal(7, TipLooks.All.Count(r => r.Card is not null));
        Assert.Equal(TipLooks.All.Count, TipLooks.All.Select(r => r.Sprite).Distinct().Count());
        // The first index past the end falls back to row 0.
        Assert.Same(TipLooks.All[0], TipLooks.Of((ArrowTip)TipTable.Count));
    }
}
