/*
 * Checks the shop catalogue in two ways. Load reads the shipped data, which must cover the slots,
 * tiers, rarities and chest names that the game relies on. Parse gets text written by the test, to
 * show that faulty input costs only the faulty entries, or leaves an empty shop, and is logged as
 * a single error.
 */
using Doughway.Engine;
using Doughway.Game.Tests.Configuration;

namespace Doughway.Game.Tests.Shop;

public class ShopCatalogueTests
{
    [Fact]
    public void The_shipped_catalogue_has_every_slot_the_game_names()
    {
        var inventory = ShopCatalogueReader.Load();
        var items = inventory.Items;
        Assert.True(items.Count(i => i.ItemCategory == ShopItemCategory.Hand) >= 12);
        Assert.True(items.Count(i => i.ItemCategory == ShopItemCategory.Shovel) >= 12);
        // Starting skins are left out of the count, so each dish needs at least three that can be
        // won or bought, besides one worn skin in each of tiers 1 to 3.
        foreach (var dish in new[] { ShopItemCategory.Pizza, ShopItemCategory.Donut, ShopItemCategory.Hotdog, ShopItemCategory.Hamburger })
        {
            Assert.True(items.Count(i => i.ItemCategory == dish && !i.InitiallyOwned) >= 3, $"{dish} has fewer than 3 skins");
            // Every dish tier starts with one worn skin.
            for (int tier = 1; tier <= 3; tier++)
                Assert.Single(items, i => i.ItemCategory == dish && i.Tier == tier && i.InitiallyOwned);
        }
        // Chests hand out items by these names, so a name missing from the catalogue could never
        // be given.
        foreach (var name in ConfigDefaults.ChestItemSet) Assert.Contains(items, i => i.UniqueName == name);
        foreach (ShopItemRarity rarity in Enum.GetValues<ShopItemRarity>())
        {
            Assert.Contains(items, i => i.Rarity == rarity);
            Assert.Contains(inventory.RarityStyles, s => s.Rarity == rarity);
        }
        // An item's Index must equal its place in the list, with no gaps, also after the catalogue
        // is extended.
        Assert.Equal(Enumerable.Range(0, items.Count), items.Select(i => i.Index));
    }

    [Fact]
    public void Every_item_has_a_model_and_no_two_look_the_same()
    {
        var items = ShopCatalogueReader.Load().Items;
        Assert.All(items, i => Assert.NotNull(i.PreviewTemplate));
        // Within a category, each item's look (colours and extra piece) is its own.
        foreach (var group in items.GroupBy(i => i.ItemCategory))
            Assert.Equal(group.Count(), group.Select(i => i.Look).Distinct().Count());
    }

    [Fact]
    public void Bad_entries_are_skipped_with_one_log_line_and_the_rest_loads()
    {
        using var log = new LogCapture();
        // Seven entries go in and two come out. Rejected are an unknown category, a negative
        // price, a repeated name (even in another category) and two texts holding half a surrogate
        // pair. The first good1 wins over the second.
        var inventory = ShopCatalogueReader.Parse(ShopFixture.CatalogueOf(
            ShopFixture.Entry("good1"),
            ShopFixture.Entry("odd", category: "Teapot"),
            ShopFixture.Entry("cheap", price: -5),
            ShopFixture.Entry("good1", category: "Shovel"),
            ShopFixture.Entry("good2", category: "Shovel"),
            // Lone surrogates, as the fuzzer sent them: in a title, and in the name itself.
            ShopFixture.Entry("odd title").Replace("\"tier\"", "\"title\": \"\\uD800\", \"tier\"", StringComparison.Ordinal),
            ShopFixture.Entry("\\uDC00x")), "test");

        Assert.Equal(new[] { "good1", "good2" }, inventory.Items.Select(i => i.UniqueName));
        // All the rejected entries share one error line, which names the entry and, for some, the
        // reason.
        var line = Assert.Single(log.Errors);
        Assert.Contains("'odd'", line);
        Assert.Contains("'cheap'", line);
        Assert.Contains("duplicate", line);
        Assert.Contains("'odd title' (a text that is not valid)", line);
    }

    [Fact]
    public void An_unreadable_catalogue_leaves_an_empty_shop()
    {
        using var log = new LogCapture();
        // The text breaks off inside the list, so no entry can be saved; the result is still an
        // inventory and not null.
        Assert.Empty(ShopCatalogueReader.Parse("{ items: [", "test").Items);
        Assert.Single(log.Errors);
    }
}
