using ReportedItem = KorvelSDK.Network.API.Protocol.BiEventLexhaven.Types.Item;

namespace Lexhaven.Game.Save;

/// <summary>The player's balances and level: clamps each change, tells the observers and reports it.</summary>
public sealed partial class MUserInfo
{
    // Told the goods id (or GoodsId.Level), the new count and the caller's "ignore" flag.
    private Action<int, int, bool>? observers;

    public int Coin => GetGoodsValue(GoodsId.Coin);
    public int Cash => GetGoodsValue(GoodsId.Cash);
    public int Life => GetGoodsValue(GoodsId.Life);

    /// <summary>The level to play next; at least 1.</summary>
    public int Level
    {
        get => Math.Max(Saved.Wallet.Level.GetValue(), 1);
        set
        {
            Saved.Wallet.Level.SetValue(value);
            notifyChanged(GoodsId.Level, value, false);
            ReportInviteIfEarned(value);
        }
    }

    public int GetGoodsValue(int goodsId) => (BalanceOf(goodsId) ?? EntryOf(goodsId))?.GetValue() ?? 0;

    public int GetGoodsCount(int goodsId) => GetGoodsValue(goodsId);

    public StorageDictionary<string, MemoryInt> GetGoodsCountDic() => Saved.Wallet.Goods;

    public void AddGoodsCount(int goodsId, int count, FurlanePosData data, bool ignore) =>
        ItemChange(goodsId, count, data, ignore);

    public void SetGoodsCount(int goodsId, int count) => SetGoodsValue(goodsId, count, false);

    public void ItemChange(int goodsId, int amount, FurlanePosData data, bool ignore)
    {
        var before = GetGoodsValue(goodsId);
        if (goodsId == GoodsId.Life && amount < 0 && before >= MLife.LifeMaxCount)
            MLifeManager.Instance.StartCountDown();

        // Coins, cash and lives report the change made; other goods the change asked for.
        if (BalanceOf(goodsId) is { } balance)
        {
            balance.SetValue(Clamp(goodsId, (long)before + amount));
            amount = balance.GetValue() - before;
        }
        SetEntry(goodsId, (long)(EntryOf(goodsId)?.GetValue() ?? 0) + amount);

        notifyChanged(goodsId, GetGoodsValue(goodsId), ignore);
        FurlaneCommon.Instance.m_BI.ItemChange_BI(Reported(goodsId), before, amount, data);
    }

    public void SetGoodsValue(int goodsId, int value, bool ignore)
    {
        BalanceOf(goodsId)?.SetValue(Clamp(goodsId, value));
        SetEntry(goodsId, value);
        notifyChanged(goodsId, GetGoodsValue(goodsId), ignore);
    }

    public void AddObserver(Action<int, int, bool> observer)
    {
        if (observers?.GetInvocationList().Contains(observer) != true)
            observers += observer;
    }

    public void RemoveObserver(Action<int, int, bool> observer) => observers -= observer;

    public void notifyChanged(int type, int value, bool ignore) => observers?.Invoke(type, value, ignore);

    // These three have fields of their own; their entries in the goods map are only a shadow.
    private static MemoryInt? BalanceOf(int goodsId) =>
        goodsId switch
        {
            GoodsId.Coin => Saved.Wallet.Coin,
            GoodsId.Life => Saved.Wallet.Life,
            GoodsId.Cash => Saved.Wallet.Cash,
            _ => null,
        };

    private static MemoryInt? EntryOf(int goodsId) => Saved.Wallet.Goods.GetValue(goodsId.ToInvariant());

    private static void SetEntry(int goodsId, long count)
    {
        if (EntryOf(goodsId) is { } entry)
            entry.SetValue(Clamp(goodsId, count));
        else
            Saved.Wallet.Goods[goodsId.ToInvariant()] = new MemoryInt(Clamp(goodsId, count));
    }

    private static int Clamp(int goodsId, long count) =>
        (int)Math.Clamp(count, 0, goodsId == GoodsId.Life ? MLife.LifeMaxCount : int.MaxValue);

    // Analytics knows cash and the three hints by their goods ids, and files everything else under coins.
    private static ReportedItem Reported(int goodsId) =>
        (ReportedItem)(
            goodsId is GoodsId.Cash or GoodsId.RandomHint or GoodsId.SpecificHint or GoodsId.SuperHint
                ? goodsId
                : GoodsId.Coin
        );
}
