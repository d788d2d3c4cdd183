using System.Globalization;

namespace Tamsel.Config;

/// <summary>One piggy: what it holds, how it fills, how long it lives and what it costs.</summary>
public sealed class PiggyBankActivityConfig
{
    public string Id = "";
    public string Name = "";

    /// <summary>The levels to pass before the activity opens. Only the first piggy of a chain is asked.</summary>
    public int UnlockLevel;

    public List<int> OpenType = [];
    public List<int> OpenTypeParam = [];

    /// <summary>The gift that it starts with.</summary>
    public int RewardBegin;

    /// <summary>The holdings from which it can be bought.</summary>
    public int RewardDown;

    /// <summary>Its capacity.</summary>
    public int RewardUp;

    public int ShopItemId;
    public int InitialDiamond;

    /// <summary>In US dollars.</summary>
    public float Price;

    /// <summary>The price to show until the store tells its own.</summary>
    public string CurPrice = "";

    /// <summary>One life, in seconds.</summary>
    public int LiveTime;

    /// <summary>It starts over from its gift when a life runs out.</summary>
    public bool IsTimeoutClear;

    /// <summary>What a level adds: the least, and one more than the most.</summary>
    public List<int> RandomDropDiamond = [];

    public string BoxPriceDiscount = "";
    public string IconPriceDiscount = "";
    public string IconBox = "";
    public string IconBoxFull = "";

    /// <summary>The id as the chains name it.</summary>
    public int? Number => int.TryParse(Id, CultureInfo.InvariantCulture, out var number) ? number : null;

    public bool IsSound =>
        Number is not null
        && RewardDown > 0
        && RewardDown < RewardUp
        && RewardBegin >= 0
        && LiveTime > 0
        && Price >= 0
        && RandomDropDiamond is [>= 0 and var least, var most]
        && least <= most;

    public TableShop? GetShopConfig() => TableManager.Instance.GetTableByID<TableShop>(ShopItemId);
}
