namespace Lexhaven.Game.LiveOps;

/// <summary>The flights of rewards that are in the wallet already. Points are world positions.</summary>
public static class RewardFlights
{
    private const int CoinCount = 5;
    private const float Seconds = 0.5f;

    public static void Coins(Node parent, Vector3 from, Vector3 to, Action? landed) =>
        WordBoostModel.Instance.FlyTransform(
            from,
            to,
            WordAssets.Template("Coin_Fly"),
            null,
            parent,
            landed,
            CoinCount,
            Seconds
        );

    /// <summary>Flies coins to a counter, which then runs up by their amount.</summary>
    public static void Coins(Node parent, Vector3 from, Vector3 to, Label counter, int amount, Action done) =>
        Coins(parent, from, to, () => WordBoostModel.Instance.PlayNumIncreaseAnim(counter, amount, done));

    /// <summary>Flies coins to a pop-up's own counter.</summary>
    public static void CoinsToOwnCounter(Node window, Node from, int amount, Action done) =>
        Coins(window, from.Position, window["CoinButton/CoinImage"].Position, CounterOf(window), amount, done);

    /// <param name="landing">Coins in the wallet already that the counter shows only once they have flown to it.</param>
    public static void ShowCoinsOnOwnCounter(Node window, int landing = 0) =>
        CounterOf(window).Text = (MUserInfoManager.Instance.GetCoins() - landing).Grouped();

    public static void Boost(Node parent, int goodsId, Vector3 from, Vector3 to, Action landed)
    {
        WordBoostModel.Instance.FlyTransform(
            from,
            to,
            WordAssets.Template("Boost_Fly"),
            null,
            parent,
            landed,
            1,
            Seconds
        );

        var flyer = parent.Children[^1];
        flyer.LocalScale = new Vector3(2);
        flyer.Get<Image>("BoostImage").Sprite = WordDecoUtils.GetGoodIcon(goodsId);
    }

    private static Label CounterOf(Node window) => window.Get<Label>("CoinButton/CoinCountText");
}
