/*
 * Runs one boost button on the level screen. InitButton sets the boost and hooks up the click;
 * OnButtonClick then shuffles for free, opens the cell picker, or spends a hint through
 * WordBoostModel and refreshes the badges. The button shows once its boost is unlocked, or at once
 * when AddGift is called.
 */
namespace Lexhaven.Game.Puzzle;

/// <summary>A boost's button, with a badge for how many the player owns or, with none, for its price.</summary>
public sealed class WordButtonController : Component
{
    private const double SettlingSeconds = 1.5;

    public WordGoodType BoostType { get; private set; }

    private static WordBoostModel Boosts => WordBoostModel.Instance;
    private static GameMainUIController Screen => LevelCollection.Screen;
    private bool IsFree => BoostType == WordGoodType.SHUFFLE;

    public void InitButton(WordGoodType goods)
    {
        // Set first, because IsFree and RefreshUI read it.
        BoostType = goods;
        if (!IsFree)
            Node.Get<Label>("CoinNumBGImage/NumText_Old").Text = $"{Boosts.GetItemPrice(goods)}";
        Node.Get<Button>(Boost.Of(goods).ButtonName).Clicked += OnButtonClick;
        RefreshUI();
    }

    public void RefreshUI()
    {
        RefreshBadges();
        Node.Active = Boost.Of(BoostType).IsUnlocked;
    }

    /// <summary>Shows a gift of this boost at once, whether or not its level has been reached.</summary>
    public void AddGift()
    {
        RefreshBadges();
        Node.Active = true;
    }

    public void OnButtonClick()
    {
        if (Screen.Refuses("使用道具"))
            return;
        // Duration drops the sign, so a clock set back by an hour does not block the button until
        // it catches up.
        if ((Clock.UtcNow - LevelCollection.Model.StartTime).Duration().TotalSeconds < SettlingSeconds)
        {
            Log.Error("开局1.5f秒禁止使用道具");
            return;
        }

        UIManager.Instance.GetOpenedWindow<GameMainTipsUIController>()?.Close();
        WordAssets.PlaySound(IsFree ? WordAudioConst.letter_shuffle : WordAudioConst.button_main);
        if (IsFree)
            Shuffle();
        else if (BoostType == WordGoodType.SPECIFIC_HINT)
            StartPicking();
        else if (Boosts.TryCostItem(BoostType, openShop: true, use: true))
            RefreshUI();
    }

    private void RefreshBadges()
    {
        if (IsFree)
            return;
        var count = Boosts.GetItemCount(BoostType);
        Node.Get<Label>("NumBG/NumText_Old").Text = $"{count}";
        Node["NumBG"].Active = count > 0;
        Node["CoinNumBGImage"].Active = count <= 0;
    }

    private static void Shuffle()
    {
        // In a debug build the shuffle button completes the level instead.
        if (BuildInfo.IsDebug)
        {
            Screen.LevelPass();
            return;
        }
        LevelCollection.Model.BoostUsedTimeMap[WordGoodType.SHUFFLE]++;
        Screen.TouchPanelController.Shuffle();
    }

    private void StartPicking()
    {
        // Only checks that the hint can be paid for; it is spent when a cell is picked, so closing
        // the layer costs nothing.
        if (Boosts.ItemAvailable(BoostType, openShop: true) == CheckBoostResultType.NO)
            return;
        // HintLayerController.Dismiss does nothing unless this node is active, and it brings the
        // boost's button back through AddGift.
        Screen.CloseHintLayerNode.Active = true;
        Node.Active = false;
        Boosts.ShowHintPick();
    }
}
