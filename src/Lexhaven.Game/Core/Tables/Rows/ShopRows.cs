namespace Lexhaven.Game.Core;

/// <summary>A product sold for money.</summary>
public sealed class TableShop : NumberedRow
{
    public string note = "";
    public string name = "";
    public string description = "";
    public string bundle_name = "";
    public string price = "";
    public string discount = "";
    public int amount;
    public string item_type = "";
    public string item_amount = "";
    public string product_id = "";
    public string product_id_ios = "";
    public int best_deal;
    public bool show_in_shop;
}

/// <summary>A package sold for coins.</summary>
public class TableMShop : NumberedRow
{
    public string name = "";
    public string itemID = "";
    public string itemNum = "";
    public string des = "";
    public int price;
    public string use_des = "";
    public string unlock_des = "";
}

/// <summary>The alternative coin shop.</summary>
public sealed class TableMShop_B : TableMShop;

/// <summary>When and at what price the starter pack is offered (row 1).</summary>
public sealed class TableStarterPack : NumberedRow
{
    public int UnlockLevel1;
    public int UnlockLevel2;
    public int TimeLength;
    public bool RewardContainsInfiniteEnergy;
    public int OriginPrice;
    public string Discount = "";
    public int PackageID;
    public string OriginPriceString = "";
    public string CurrentPriceString = "";
}

/// <summary>Limits on interstitials until the server sends its own (row 1).</summary>
public sealed class TableInterstitial : NumberedRow
{
    public int UnlockLevel;
    public int CD;
    public int BackgroundTimeLength;
    public int Max;
}

/// <summary>Limits on rewarded videos until the server sends its own (row 1).</summary>
public sealed class TableRewardVideo : NumberedRow
{
    public int VedioRecoverEnergyCount;
    public int EnergyRecoverMaxEachDay;
    public int showAdLessEenergy;
}
