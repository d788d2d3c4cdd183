/*
 * Opens windows through UIManager under the name of their PopName, either with the caller's data
 * or with samples. It also works out how many extra moves a booster gives: the player's test group
 * picks a shop table, the booster's row is split into items and amounts, and the amount for
 * AddMoveId is read from them. When any step finds nothing, a default count stands in.
 */
namespace Lexhaven.Game.UI;

/// <summary>Opens pop-ups by name.</summary>
public sealed class PopWindowBuilder : CommonSingleton<PopWindowBuilder>
{
    public const int openWinLevelbyUpGrade = 1;
    public const int openWinLevelbyDownGrade = 2;
    public const int AddMoveId = 300;
    public const string AddMoveABTestKey = "extraMoveTest";
    public const string AddMoveABTest_GroupA_Name = "a";
    public const string AddMoveABTest_GroupB_Name = "b";

    private const int DefaultMoveCount = 5;
    private const int SampleSlots = 10;

    public UIWindow? Pop(PopName pop, object?[]? intentData = null, UIWindowType type = UIWindowType.PopupTip) =>
        UIManager.Instance.OpenWindow(pop.ToString(), type, intentData);

    public void OnBack() => UIManager.Instance.Back();

    /// <summary>Opens a pop-up with sample data, for the developer menu.</summary>
    public void SelectPopWindow(PopName popName)
    {
        // Only the first slot is filled. The other nine stay null, so a window that reads further
        // parameters finds null instead of running off the end.
        var data = new object?[SampleSlots];
        data[0] = SampleFor(popName);
        Pop(popName, data);
    }

    /// <summary>The extra moves that a booster holds for the player's test group.</summary>
    public int GetMoveCount(int boosterId) =>
        GetABTestItemData(boosterId).TryGetValue(AddMoveId.ToInvariant(), out var count)
            ? count.ToInt()
            : DefaultMoveCount;

    public Dictionary<string, string> GetABTestItemData(int boosterId)
    {
        var items = new Dictionary<string, string>();
        var isTested = Saved.Common.Abtests.TryGetValue(AddMoveABTestKey, out var group);
        // Players outside the test and those in group "a" use TableMShop; any other group value
        // uses TableMShop_B.
        UseGroup(items, useDefault: !isTested || group == AddMoveABTest_GroupA_Name, boosterId);
        return items;
    }

    public void UseGroup(Dictionary<string, string> items, bool useDefault, int boosterId)
    {
        var tables = TableManager.Instance;
        // Without a row the items stay empty, and GetMoveCount then answers DefaultMoveCount,
        // which is 5.
        if (
            (useDefault ? tables.GetTableByID<TableMShop>(boosterId) : tables.GetTableByID<TableMShop_B>(boosterId)) is
            { } row
        )
            SetABTestData(items, row.itemID, row.itemNum);
    }

    public void SetABTestData(Dictionary<string, string> items, string id, string count)
    {
        // Pairs the two lists by position: ids "300|7" with counts "3|1" give 300 three and 7 one,
        // so GetMoveCount returns 3. Zip stops at the shorter list, and a repeated id keeps its
        // last amount.
        foreach (var (item, amount) in id.Split('|').Zip(count.Split('|')))
            items[item] = amount;
    }

    /// <summary>
    /// A pop-up not listed gets null and opens without sample data.
    /// </summary>
    private static object? SampleFor(PopName pop) =>
        pop switch
        {
            PopName.GameFailPanel => 1,
            PopName.GameBuyItemPanel => 1000,
            PopName.CommonDialogPanel => CommonPanelData.Retry(
                "&key.UI_NETWORK_Error_Try_Again_Msg",
                () => { },
                () => { }
            ),
            PopName.GameBuySuccessPanel => SamplePurchase(),
            PopName.AddGoodsPanel => SampleGoods(1, 2, 3, 4, 100, 101, 102, 200, 201, 202, 203),
            PopName.GameRoomFinishPanel or PopName.UIChapterReward => $"{FurlaneCommonConst.FirstChapterID}|0",
            _ => null,
        };

    private static ShopPackageInfo SamplePurchase()
    {
        var package = new ShopPackageInfo
        {
            ItemID = 1,
            Price = 4.99f,
            CoinNumber = 500,
        };
        // These coins are really added to the player's balance, so each opening of this sample
        // raises it by 500.
        MUserInfoManager.Instance.AddCoin(package.CoinNumber, FurlanePos.BuyItemAddItem);
        return package;
    }

    /// <summary>
    /// Each id becomes one entry with the same made-up amounts, 100 added to 200.
    /// </summary>
    private static List<AddGoodData> SampleGoods(params int[] goods) =>
        [
            .. goods.Select(id => new AddGoodData
            {
                type = id,
                beforeValue = 200,
                addValue = 100,
            }),
        ];
}
