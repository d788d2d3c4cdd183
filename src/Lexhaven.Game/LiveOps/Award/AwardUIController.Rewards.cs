namespace Lexhaven.Game.LiveOps;

// The level's rewards: paid as the overlay opens, shown in slots, and flown to their counters when claimed.
public sealed partial class AwardUIController
{
    private const string CashCounter = "Background/TopLayoutGroup/MoneyBackground/";
    private const int FlyingCopies = 5;
    private const float FlightSeconds = 0.5f;

    /// <summary>When the lid lifts in the screen's chest animation.</summary>
    private const float LidSeconds = 0.7f;

    /// <summary>Counts by goods id, in the order shown.</summary>
    private readonly OrderedDictionary<int, int> totalRewards = [];

    private bool flyLock;

    /// <summary>1, or 2 once a video has doubled the rewards.</summary>
    private int multiple = 1;

    private static int LevelCash => Level.CashRewardConfig?.Token_num ?? 0;
    private int SlotCount => Math.Min(totalRewards.Count, WordCommonConst.MaxRewardCount);

    /// <summary>The rewards are still to be claimed, and no video has doubled them yet.</summary>
    private bool CanDouble => isCanClaim && multiple == 1;

    private Node SlotGroup(int slots) => Node[$"{Main}ShowAwardGroup{slots}"];

    /// <summary>The rewards that have a slot; any further ones are paid all the same.</summary>
    private IEnumerable<(int Goods, int Count, Node Slot)> ShownRewards() =>
        totalRewards
            .Take(SlotCount)
            .Select((reward, index) => (reward.Key, reward.Value, SlotGroup(SlotCount)[$"Award{index + 1}"]));

    private void InitReward()
    {
        multiple = 1;
        totalRewards.Clear();
        if (LevelCash > 0)
            totalRewards[GoodsId.Cash] = LevelCash;
        foreach (var (goods, count) in isFull ? WordChestModel.Instance.GetChestRewardCfg(Level.LevelId) : [])
            totalRewards[goods] = totalRewards.GetValueOrDefault(goods) + count;

        for (var slots = 1; slots <= WordCommonConst.MaxRewardCount; slots++)
            SlotGroup(slots).Active = slots == SlotCount;
        FillSlots();
        foreach (var (_, _, slot) in ShownRewards())
            slot.LocalScale = isFull ? Vector3.Zero : Vector3.One;
        Node[Main + "Chest"].Active = isFull;
        Node[Main + "Stars"].Active = !isFull;

        // Paid now and not on a press: the level counter rises in this frame, and the player may quit here.
        Pay();
    }

    /// <summary>A chest's rewards stay a surprise until its lid lifts.</summary>
    private void OpenChest()
    {
        WordAssets.PlaySound(WordAudioConst.box_shake);
        After(LidSeconds, () => WordAssets.PlaySound(WordAudioConst.box_open));
        foreach (var (index, reward) in ShownRewards().Index())
            reward.Slot.ScaleTo(1, 0.3f).Eased(Ease.OutBack).Delayed(LidSeconds + 0.1f * index);
    }

    /// <summary>Pays the share a second time, once however many videos report in.</summary>
    private void DoubleRewards()
    {
        if (multiple == 2)
            return;
        multiple = 2;
        Pay();
        FillSlots();
    }

    private void Pay() => LevelCollection.Model.ReceiveReward(totalRewards, FurlanePos.WordThemeEndAward);

    private void FillSlots()
    {
        foreach (var (goods, count, slot) in ShownRewards())
        {
            slot.Get<Image>().Sprite = WordDecoUtils.GetGoodIcon(goods);
            slot.Get<Label>("NumBackground/NumText_Old").Text = $"{count * multiple}";
        }
    }

    private void ClaimReward()
    {
        foreach (var (goods, _, slot) in ShownRewards())
        {
            slot.Pulse();
            if (goods == GoodsId.Coin)
                Fly(WordVisualNameConst.C_CoinFly, slot, Screen.TopCoinImagePos, Screen.RefreshUI);
            else if (goods == GoodsId.Cash)
                Fly(WordVisualNameConst.C_MoneyFly, slot, Node[CashCounter + "MoneyImage"].Position, ShowCashBalance);
        }
    }

    private void Fly(string template, Node slot, Vector3 counter, Action landed)
    {
        flyLock = true;
        landed += () => flyLock = false;
        WordBoostModel.Instance.FlyTransform(
            slot.Position,
            counter,
            WordAssets.Template(template),
            null,
            Screen.Effects,
            landed,
            FlyingCopies,
            FlightSeconds
        );
    }

    private void ShowCashBalance() =>
        Node.Get<Label>(CashCounter + "LevelNumberText_Old").Text = MUserInfoManager.Instance.GetCashs().Grouped();
}
