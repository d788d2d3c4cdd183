/*
 * Checks the wallet's sums and what a change sets off: observers, events, the item report and the
 * save. The constructor adds Observe to the shared manager, so observed fills from the first
 * change on, while engine.ItemChanges shows what was reported. Field initialisers run before the
 * constructor's body, so the engine stands before the wallet is first used.
 */
using Lexhaven.Tests.Core;

namespace Lexhaven.Tests.Save;

public sealed class WalletTests : IDisposable
{
    private const FurlanePos Pos = FurlanePos.CreateGot;

    private readonly CoreEngine engine = new();
    private readonly List<(int Type, int Value, bool Ignore)> observed = [];

    public WalletTests() => Wallet.AddObserver(Observe);

    /// <summary>
    /// Looked up on each use, so a call after engine.Restart goes to whatever instance is current
    /// then.
    /// </summary>
    private static MUserInfoManager Wallet => MUserInfoManager.Instance;

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Coins, cash and lives report what really moved: 20 - 50 ends at 0 and reports -20, and 3 +
    /// 10 lives stop at 5 and report 2. SpecificHint reports the amount asked for, -5, though only
    /// 3 were there. The reported item can differ from the goods id, as the life and pass point
    /// rows show.
    /// </summary>
    [Theory]
    [InlineData(GoodsId.Coin, 20, 5, 25, 1, 5)]
    [InlineData(GoodsId.Coin, 20, -50, 0, 1, -20)]
    [InlineData(GoodsId.Coin, int.MaxValue - 1, 5, int.MaxValue, 1, 1)]
    [InlineData(GoodsId.Cash, 20, -50, 0, 3, -20)]
    [InlineData(GoodsId.Life, 3, 10, 5, 1, 2)]
    [InlineData(GoodsId.Life, 0, -1, 0, 1, 0)]
    [InlineData(GoodsId.SpecificHint, 3, -5, 0, 20, -5)]
    [InlineData(GoodsId.PassPoint, 0, 4, 4, 1, 4)]
    public void A_change_is_clamped_observed_reported_and_saved(
        int goods,
        int before,
        int change,
        int after,
        int reportedItem,
        int reportedAmount
    )
    {
        Wallet.SetGoodsCount(goods, before);
        Wallet.AddGoods(goods, change, Pos, ignore: true);

        // Setting a count is observed but not reported; only the addition appears among the item
        // changes.
        Assert.Equal([(goods, before, false), (goods, after, true)], observed);
        Assert.Equal([(reportedItem, before, reportedAmount)], engine.ItemChanges);

        // A killed run gets no orderly quit, so this one frame has to be enough to save the
        // change.
        engine.Frame();
        engine.Restart(killed: true);
        Assert.Equal(after, Wallet.GetGoodsCount(goods));
    }

    [Fact]
    public void Each_operation_raises_its_event_and_a_debit_of_nothing_is_refused()
    {
        var events = new List<string>();
        // A null argument adds no text, so a bare name below means an event without a value.
        foreach (var key in Enum.GetValues<EventManagerType>())
            EventManager.Subscribe(key, argument => events.Add($"{key}{argument}"));

        Assert.False(Wallet.ConsumeCoin(0, Pos) || Wallet.ConsumeCash(-5, Pos) || Wallet.ConsumeEnergy(0, Pos));
        Assert.Empty(observed);

        Wallet.AddCoin(20, Pos);
        // Asking for 50 coins with 20 in hand succeeds and takes what is there, leaving 0.
        Assert.True(Wallet.ConsumeCoin(50, Pos) && Wallet.ConsumeCash(1, Pos) && Wallet.ConsumeEnergy(1, Pos));
        Wallet.AddGoods(GoodsId.SuperHint, 1, Pos);
        Wallet.AddLevel(1);
        Wallet.SetHasNewMsg(true);

        Assert.Equal(
            "CoinChange CoinChange CashChange EnegerChange BoosterChange30 LevelChange ChatMsgUpdateTrue",
            events.Join(" ")
        );
        Assert.Equal((0, 2), (Wallet.GetCoins(), Wallet.GetLevel()));
    }

    [Fact]
    public void An_observer_hears_once_however_often_it_was_added()
    {
        // The constructor has added it already. The second adding must change nothing, and the
        // single removal below must be enough to silence it.
        Wallet.AddObserver(Observe);
        Wallet.SetGoodsCount(GoodsId.Life, 9);
        Wallet.SetLevel(4);
        Wallet.RemoveObserver(Observe);
        Wallet.AddCash(1, Pos);

        Assert.Equal([(GoodsId.Life, 5, false), (GoodsId.Level, 4, false)], observed);
    }

    [Fact]
    public void An_old_wallet_is_migrated_once_and_changes_then_report_the_real_balance()
    {
        engine.Storage.FromJson("""{"StorageFurlaneCommon":{"coin":250,"cash":-5,"life":3,"goods":{"10":2}}}""");
        CheckOldStorageFurlaneCommon.CheckStorage();
        Wallet.AddCoin(10, Pos);
        // A second migration would set the coins back to 250; the final 255 is 250 + 10 - 5.
        CheckOldStorageFurlaneCommon.CheckStorage();
        Wallet.ConsumeCoin(5, Pos);

        Assert.Equal([255, 3, 0, 2], new[] { 1, 2, 3, 10 }.Select(Wallet.GetGoodsCount));
        Assert.Equal([(GoodsId.Coin, 260, false), (GoodsId.Coin, 255, false)], observed);
        Assert.Equal([(1, 250, 10), (1, 260, -5)], engine.ItemChanges);
        // The raw entry holds only the changes since the migration, 10 - 5, so it is not the
        // balance; GetGoodsCount is.
        Assert.Equal(5, Wallet.userInfo.GetGoodsCountDic()["1"].GetValue());
    }

    /// <summary>
    /// 1.0.10 is filed under iOS and 1.0.11 under Android. Another version or none is filed under
    /// neither, yet the record is still marked as checked.
    /// </summary>
    [Theory]
    [InlineData("1.0.10", "1.0.10", null)]
    [InlineData("1.0.11", null, "1.0.11")]
    [InlineData("1.0.7b", null, null)]
    [InlineData(null, null, null)]
    public void An_old_reward_version_is_filed_under_its_platform(string? version, string? ios, string? android)
    {
        var data = engine.Record<StorageDeco>().CommonData;
        data.RewardUpgradeVersion = version;

        CheckOldStorageFurlaneCommon.CheckStorage();

        Assert.Equal((ios, android), (data.RewardUpgradeVersionIos, data.RewardUpgradeVersionAndroid));
        Assert.True(data.CheckedUpgradeVersion);
    }

    private void Observe(int type, int value, bool ignore) => observed.Add((type, value, ignore));
}
