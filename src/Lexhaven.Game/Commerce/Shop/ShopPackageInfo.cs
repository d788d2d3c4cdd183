namespace Lexhaven.Game.Commerce;

// TODO(Commerce): replace this whole file.
public sealed class ShopPackageInfo
{
    public int ItemID;
    public float Price;
    public int CoinNumber;
}
