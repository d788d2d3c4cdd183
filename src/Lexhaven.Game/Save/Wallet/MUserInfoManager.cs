using Newtonsoft.Json.Linq;

namespace Lexhaven.Game.Save;

/// <summary>
/// The wallet's entry point. A debit larger than the balance empties it and still succeeds, so callers check first
/// what the player can afford. With <c>ignore</c>, the caller animates the numbers and observers leave them alone.
/// </summary>
public sealed class MUserInfoManager : BaseManager<MUserInfoManager>
{
    /// <summary>Seconds between two fetches of the server's activities.</summary>
    public const int SeverActivityDataFetchCD = 300;

    public MUserInfo userInfo { get; } = new();

    /// <summary>Support has written to the player.</summary>
    public bool hasNewMsg { get; private set; }

    public int GetCoins() => userInfo.Coin;

    public int GetCashs() => userInfo.Cash;

    public int GetEnergys() => userInfo.Life;

    public int GetGoodsCount(int goodsId) => userInfo.GetGoodsValue(goodsId);

    public int GetLevel() => userInfo.Level;

    public void AddCoin(int coins, FurlanePos pos, bool ignore = false) =>
        Change(GoodsId.Coin, coins, At(pos), ignore, EventManagerType.CoinChange);

    public void AddCash(int cash, FurlanePos pos, bool ignore = false) =>
        Change(GoodsId.Cash, cash, At(pos), ignore, EventManagerType.CashChange);

    public void AddEnergy(int lives, FurlanePos pos, bool ignore = false) =>
        Change(GoodsId.Life, lives, At(pos), ignore, EventManagerType.EnegerChange);

    public void AddGoods(int goodsId, int count, FurlanePos pos, bool ignore = false) =>
        AddGoods(goodsId, count, At(pos), ignore);

    public void AddGoods(int goodsId, int count, FurlanePosData data, bool ignore = false) =>
        Change(goodsId, count, data, ignore, EventManagerType.BoosterChange);

    public bool ConsumeCoin(int coins, FurlanePos pos, bool ignore = false) => ConsumeCoin(coins, At(pos), ignore);

    public bool ConsumeCoin(int coins, FurlanePosData data, bool ignore = false) =>
        Consume(GoodsId.Coin, coins, data, ignore, EventManagerType.CoinChange);

    public bool ConsumeCash(int cash, FurlanePos pos, bool ignore = false) =>
        Consume(GoodsId.Cash, cash, At(pos), ignore, EventManagerType.CashChange);

    /// <summary>Costs nothing while infinite lives run.</summary>
    public bool ConsumeEnergy(int lives, FurlanePos pos, bool ignore = false) =>
        MLifeManager.Instance.InfiniteLife
        || Consume(GoodsId.Life, lives, At(pos), ignore, EventManagerType.EnegerChange);

    public bool ConsumeGoods(int goodsId, int count, FurlanePosData data, bool ignore = false) =>
        Consume(goodsId, count, data, ignore, EventManagerType.BoosterChange);

    /// <summary>Sets a count outright: observers hear of it, the event bus and analytics do not.</summary>
    public void SetGoodsCount(int goodsId, int count) => userInfo.SetGoodsCount(goodsId, count);

    public void AddLevel(int levels) => SetLevel(GetLevel() + levels);

    public void SetLevel(int level)
    {
        userInfo.Level = level;
        EventManager.Fire(EventManagerType.LevelChange);
    }

    public void AddObserver(Action<int, int, bool> observer) => userInfo.AddObserver(observer);

    public void RemoveObserver(Action<int, int, bool> observer) => userInfo.RemoveObserver(observer);

    public void notifyChanged(int type, int value, bool ignore) => userInfo.notifyChanged(type, value, ignore);

    public void checkInviteAwardRequest() => userInfo.checkInviteAwardRequest();

    public void SetHasNewMsg(bool hasNew)
    {
        hasNewMsg = hasNew;
        EventManager.Fire(EventManagerType.ChatMsgUpdate, hasNew);
    }

    /// <summary>Takes over the lives countdown and the counts from a server's account of the player.</summary>
    public void UpdateData(JToken? node)
    {
        if (node == null)
            return;
        MLifeManager.Instance.life.CountDownTime = (int?)node["user"]?["lifeUpdateTime"] ?? 0;
        foreach (var entry in node["props"] ?? new JArray())
            SetGoodsCount(entry.Value<int>("itemId"), entry.Value<int>("num"));
    }

    private static FurlanePosData At(FurlanePos pos) => new() { m_Pos = pos };

    private bool Consume(int goodsId, int count, FurlanePosData data, bool ignore, EventManagerType news)
    {
        if (count > 0)
            Change(goodsId, -count, data, ignore, news);
        return count > 0;
    }

    private void Change(int goodsId, int amount, FurlanePosData data, bool ignore, EventManagerType news)
    {
        userInfo.ItemChange(goodsId, amount, data, ignore);
        EventManager.Fire(news, news == EventManagerType.BoosterChange ? goodsId : null);
    }
}
