/*
 * Reads the shipped tables through a running game and checks what other code takes for granted
 * about them: numbering, order, unique product ids and goods that can be parsed. The tables are
 * not edited here, so a failure points at the data or at a rule that has changed.
 */
using System.Globalization;

namespace Lexhaven.Tests.Commerce;

/// <summary>What the purchases and the ads read from the shipped tables without checking it.</summary>
public sealed class ShippedDataTests
{
    [Fact]
    public void The_shop_table_is_numbered_in_order_and_lists_coins_then_bundles_by_price()
    {
        using var game = TestGame.AtHome();
        var rows = TableManager.Instance.GetTable<TableShop>();

        // The piggy bank finds its product at the position of its row id.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(row => row.id));
        // Both lists are compared in order, so the purchase manager must offer the same products
        // at the same positions as the table.
        Assert.Equal(
            rows.Select(row => row.product_id),
            SDK.GetInstance().iapManager!.GetAllProductInfo()!.Select(product => product.Id)
        );
        Assert.DoesNotContain("", rows.Select(row => row.product_id));
        Assert.Equal(rows.Count, rows.DistinctBy(row => row.product_id).Count());

        var shown = rows.Where(row => row.show_in_shop).ToList();
        var bundles = shown.Where(row => row.item_type != "").ToList();
        // OrderBy keeps equal items in place and sorts false before true, so the list equals its
        // sorted self just when the coin rows come before the bundles. The next line tests prices
        // the same way, and equal neighbours pass.
        Assert.Equal(shown.OrderBy(row => row.item_type != ""), shown);
        Assert.Equal(bundles.OrderBy(row => Price(row)), bundles);
        Assert.All(
            bundles,
            bundle =>
            {
                Assert.InRange(bundle.id, 7, 12);
                Assert.NotEqual("", bundle.discount);
                Assert.NotNull(PurchaseProcess.ParseItemData(bundle));
            }
        );
        // The starter pack names its product by shop row id, so that row has to exist.
        Assert.Contains(rows, row => row.id == TableManager.Instance.GetRequired<TableStarterPack>(1).PackageID);
    }

    [Fact]
    public void Every_video_kind_has_its_row_and_the_ad_limits_have_theirs()
    {
        using var game = TestGame.AtHome();

        // Enum values come in ascending order, so the rows must be sorted by id, with none missing
        // and none extra.
        Assert.Equal(
            Enum.GetValues<WordAdType>().Select(kind => (int)kind),
            WordCommonConfigManager.Instance.WordRewardVideoConfigs.Select(row => row.Id)
        );
        // The lookups need no assertion, as GetRequired is relied on to fail when row 1 is
        // missing.
        TableManager.Instance.GetRequired<TableInterstitial>(1);
        TableManager.Instance.GetRequired<TableRewardVideo>(1);
    }

    /// <summary>
    /// The invariant culture reads the point in a price as a decimal point whatever the machine's
    /// language is.
    /// </summary>
    private static decimal Price(TableShop row) => decimal.Parse(row.price, CultureInfo.InvariantCulture);
}
