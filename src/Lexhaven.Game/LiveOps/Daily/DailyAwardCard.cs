/*
 * Draws one day of the cycle into its node from DailyAward's data. Show sets the card up from
 * today's index and calls ShowTaken for a claimed day; the window also calls ShowTaken itself when
 * the award is taken while it is open. Goods nodes are found through Slot, because the last day's
 * card has two sets of them and the other cards have one.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>One day's card in the daily award's window.</summary>
public sealed class DailyAwardCard(Node card, int day)
{
    private const string Backgrounds = "Match3Submodule/Export/Texture/modules/UIDailyAward";

    /// <summary>Today's background is this much larger, for its glow.</summary>
    private const float Glow = 30;

    private const int CoinsPerPileSize = 25;
    private const int LargestPile = 4;

    public Node IconOf(int slot) => Slot("GoodsIcon", slot);

    public void Show(int today)
    {
        var background = card.Get<Image>("Bg");
        background.Sprite = AssetLoaderUtils.Instance.GetSprite(
            Backgrounds,
            day == today ? "ui_daily_pic_bg01" : "ui_daily_pic_bg02"
        );
        background.Node.SizeOffset = new Vector2(day == today ? Glow : 0);
        card.Get<Label>("TitleLabel").Text = "&key.UI_POPUP_DAILY_Day".Localized(day + 1);
        card["Today"].Active = day == today;
        card["HasGet"].Active = card["Black"].Active = false;
        if (day < today || (day == today && DailyAward.IsTaken(day)))
            ShowTaken();

        // Slot names just two sets of nodes on the last day and one on the others, so further
        // goods in the row are not drawn.
        foreach (var (slot, goods) in DailyAward.GoodsOf(day).Take(day == DailyAward.LastDay ? 2 : 1).Index())
            ShowGoods(slot, goods.Id, goods.Count);
    }

    public void ShowTaken()
    {
        card["HasGet"].Active = card["Black"].Active = true;
        card["Today"].Active = false;
    }

    /// <summary>
    /// Whole steps of 25 coins pick the picture: 10 coins give 0, raised to 1; 60 give 2; 100 or
    /// more give 4.
    /// </summary>
    private static Sprite? PileOf(int coins) =>
        BuiltIn.Load<Sprite>($"icons/coins-{Math.Clamp(coins / CoinsPerPileSize, 1, LargestPile)}");

    private void ShowGoods(int slot, int id, int count)
    {
        // Without a picture, the slot's icon and amount both stay as they were.
        if ((id == GoodsId.Coin ? PileOf(count) : WordDecoUtils.GetGoodIcon(id)) is not { } icon)
            return;

        IconOf(slot).Get<Image>().Sprite = icon;
        Slot("PropText", slot).Get<Label>().Text = "x" + count.ToInvariant();
    }

    private Node Slot(string name, int slot) =>
        card[day == DailyAward.LastDay ? $"{name}_{(slot == 0 ? 1 : 2)}" : name];
}
