using System.Text;
using Newtonsoft.Json;

namespace Lexhaven.Tests.Core;

public sealed class TableTests : IDisposable
{
    // The ids that the wallet knows; the goods table holds no other.
    private static readonly HashSet<int> GoodsIds =
    [
        GoodsId.Coin,
        GoodsId.Life,
        GoodsId.Cash,
        GoodsId.InfiniteLife,
        GoodsId.Shuffle,
        GoodsId.RandomHint,
        GoodsId.SpecificHint,
        GoodsId.SuperHint,
        GoodsId.PassPoint,
        .. Enumerable.Range(100, 3),
        .. Enumerable.Range(200, 4),
    ];

    private readonly CoreEngine engine = new(withProfile: false);

    private static TableManager Tables => TableManager.Instance;

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("""[{"id":1,"name":"2027-03-01T10:00:00"},{"id":2,"Name":"wrong case","extra":{"id":9}}]""")]
    [InlineData("""{"v":[{"id":1,"name":"2027-03-01T10:00:00"},{"id":2,"name":null}]}""")]
    [InlineData("""  [{"id":1,"name":"2027-03-01T10:00:00"},{"id":2}]""")]
    public void Both_forms_give_the_same_rows_and_columns_match_by_exact_name(string json) =>
        Assert.Equal(
            [(1, "2027-03-01T10:00:00"), (2, "")],
            TableManager.DeSerialize<TableGoodsType>(json).Select(row => (row.GetID(), row.name))
        );

    [Theory]
    [InlineData("""[{"id":1""")]
    [InlineData("""[{"id":"one"}]""")]
    [InlineData("""[1]""")]
    [InlineData(""" {"v":[]}""")]
    public void Malformed_text_throws(string json) =>
        Assert.ThrowsAny<JsonException>(() => TableManager.DeSerialize<TableGoodsType>(json));

    [Fact]
    public void No_caller_sees_what_another_did_to_its_rows()
    {
        Tables.GetRequired<TableGame>(0).levelMax = 1;
        Tables.GetTable<TableGame>()[0].levelMax = 2;

        Assert.Equal(500, Tables.GetRequired<TableGame>(0).levelMax);
        Assert.Null(Tables.GetTableByID<TableGame>(7));
    }

    [Fact]
    public void A_missing_table_is_logged_by_name_and_has_no_rows()
    {
        engine.Log.Allow("levelinfo_b");
        engine.Log.Expect("The table \"levelinfo_b\" is missing");

        Assert.Empty(Tables.GetTable<TableLevelInfo_B>());
        Assert.Null(Tables.GetTableByID<TableLevelInfo_B>(1));
    }

    [Theory]
    [InlineData("[{")]
    [InlineData("""[{"id":"zero"}]""")]
    [InlineData("""{"v":{"id":0}}""")]
    public void A_malformed_table_is_logged_by_name(string json)
    {
        Host.Current.Provide(new TableOverrides { [typeof(TableGame)] = new(Encoding.UTF8.GetBytes(json)) });

        engine.Log.Expect("The table \"game\" is malformed");
        Assert.ThrowsAny<JsonException>(Tables.GetTable<TableGame>);
    }

    [Fact]
    public void The_shipped_tables_hold_every_row_that_the_game_asks_for()
    {
        Assert.True(Tables.GetTable<TableGame>()[^1].life_time > 0);
        Assert.NotNull(Tables.GetTableByID<TableGame>(0));
        Assert.All(
            [
                typeof(TableFBLogin),
                typeof(TableInterstitial),
                typeof(TableInvite),
                typeof(TableLevelGroup),
                typeof(TableLikeUs),
                typeof(TableNewUser),
                typeof(TableRateUs),
                typeof(TableRewardVideo),
                typeof(TableStarterPack),
                typeof(TableUpdateReward),
            ],
            rowClass => Assert.Contains(1, IdsOf(rowClass))
        );
        Assert.Equal(
            Enumerable.Range(1, Tables.GetTable<TableDailyBonus>().Count),
            IdsOf(typeof(TableDailyBonus)).Order()
        );
        Assert.All(
            [5, 50, 59],
            id => Assert.NotNull(Tables.GetTableByID<TableSound>(Tables.GetRequired<TableEffectAndSound>(id).Sound_ID))
        );
        Assert.True(Tables.GetRequired<TableMShop>(1007).price > 0);
        Assert.Subset(GoodsIds, IdsOf(typeof(TableGoods)));
        Assert.Contains(GoodsId.Life, IdsOf(typeof(TableGoods)));
    }

#if DEBUG
    [Fact]
    [Trait("Build", "Debug")]
    public void A_debug_build_prefers_the_override_folder_and_names_a_malformed_table()
    {
        var file = Path.Combine(Tables.TestConfigPath, "game.json");
        AssetUtil.SaveTextToPersistent(file, """[{"id":0,"levelMax":3},{"id":0,"levelMax":4}]""");
        Assert.Equal(3, Tables.GetRequired<TableGame>(0).levelMax);

        File.WriteAllText(file, "[{");
        engine.Log.Expect("The table \"game\" is malformed");
        Assert.ThrowsAny<JsonException>(Tables.GetTable<TableGame>);
    }
#endif

    [Fact]
    public void Every_shipped_table_uses_only_the_columns_of_its_row_class()
    {
        var shipped = 0;
        engine.Log.Allow("rescommon/export/configs");
        foreach (var rowClass in ExtensionUtils.FindInheritorTypes<TableBase>())
        {
            if (Tables.GetTextAsset(rowClass) is not { } table)
                continue;
            var rows = JsonConvert.DeserializeObject<List<Dictionary<string, object>>>(table.Text)!;
            var unknown = rows.SelectMany(row => row.Keys).Except(rowClass.GetFields().Select(field => field.Name));
            Assert.Empty(unknown.Select(column => $"{rowClass.Name}.{column}"));
            shipped++;
        }
        Assert.True(shipped > 20);
    }

    [Fact]
    public void All_goods_have_a_picture() =>
        Assert.All(
            Tables.GetTable<TableGoods>(),
            goods =>
                Assert.NotNull(
                    AssetLoaderUtils.Instance.GetSprite("Match3Submodule/Export/Texture/public", $"goods_{goods.Icon}")
                )
        );

    [Fact]
    public void Arrays_are_written_bare_or_wrapped_and_read_back()
    {
        TableLocaleEN[] rows = [new() { key = "a", value = "}" }];

        Assert.Equal("""{"JsonHelperArray":[{"key":"a","value":"}"}]}""", Tilvo.JsonHelper.arrayToJson(rows));
        Assert.Equivalent(
            rows,
            Tilvo.JsonHelper.getArrayFromJson<TableLocaleEN>(Tilvo.JsonHelper.arrayToArrayJson(rows))
        );
    }

    private static HashSet<int> IdsOf(Type rowClass) =>
        [.. TableManager.DeSerialize<Row>(Tables.GetTextAsset(rowClass)!.Text).Select(row => row.id)];

    private sealed class Row : NumberedRow;
}
