namespace Lexhaven.Game.UI;

/// <summary>A title bar's two counters, and the icons that rewards fly to.</summary>
public sealed class PublicTitleBar : Component
{
    public Node CashTarget => Node["MoneyButton/MoneyImage"];
    public Node CoinTarget => Node["CoinButton/CoinImage"];
    public Label BanknodeCountText => Node.Get<Label>("MoneyButton/LevelNumberText_Old");
    public Label CoinCountText => Node.Get<Label>("CoinButton/CoinCountText");
}
