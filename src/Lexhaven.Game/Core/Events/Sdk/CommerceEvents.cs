namespace Lexhaven.Game.Core;

/// <summary>The store is ready.</summary>
public sealed class IAPInitialized : Subject<IAPInitialized>;

/// <summary>A video was left half way.</summary>
public sealed class AdsCloseEvent : Subject<AdsCloseEvent>
{
    public AdsCloseEvent Data() => this;
}

/// <summary>An ad could not be loaded.</summary>
public sealed class AdsLoadFailEvent : Subject<AdsLoadFailEvent>
{
    public AdsLoadFailEvent Data() => this;
}

/// <summary>The offer wall was dismissed.</summary>
public sealed class OfferWallClose : Subject<OfferWallClose>
{
    public OfferWallClose Data() => this;
}

/// <summary>The offer wall paid out.</summary>
public sealed class OfferWallCurrencyEarned : Subject<OfferWallCurrencyEarned>
{
    public string CurrencyName = "";
    public int Amount;

    public OfferWallCurrencyEarned Data(string currencyName, int amount)
    {
        CurrencyName = currencyName;
        Amount = amount;
        return this;
    }
}

/// <summary>The offer wall reported its balance.</summary>
public sealed class OfferWallGetBalance : Subject<OfferWallGetBalance>
{
    public string CurrencyName = "";
    public int Amount;

    public OfferWallGetBalance Data(string currencyName, int amount)
    {
        CurrencyName = currencyName;
        Amount = amount;
        return this;
    }
}
