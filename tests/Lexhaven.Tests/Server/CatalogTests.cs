/*
 * Holds the shipped server catalog against the game's own tables, so a reward or price changed on
 * one side alone fails here.
 */
using Lexhaven.LocalServices.Server;
using Lexhaven.Tests.Net;
using Newtonsoft.Json.Linq;

namespace Lexhaven.Tests.Server;

public class CatalogTests
{
    [Fact]
    public void The_server_offers_what_the_games_tables_promise()
    {
        var catalog = ServerCatalog.LoadShipped();
        using var game = new NetGame();
        var tables = TableManager.Instance;
        tables.InitLocation("ResCommon/Export/Configs");

        var gift = catalog.BindingMails.Single().Rewards.Single();
        // The table writes a reward as "id,amount", so the mail's value is put in that form before
        // comparing.
        Assert.Equal(
            ("coin", tables.GetRequired<TableFBLogin>(1).Reward),
            (gift.RewardType, $"{GoodsId.Coin},{gift.RewardValue}")
        );
        // Each piggy bank must sell a product that exists, at the table's price, and that the shop
        // itself does not show.
        foreach (var piggy in JObject.Parse(catalog.Activities.Single().Config)["activityconfig"]!)
        {
            var product = tables.GetRequired<TableShop>((int)piggy["ShopItemId"]!);
            Assert.Equal(product.price, (string?)piggy["Price"]);
            Assert.False(product.show_in_shop);
        }
    }
}
