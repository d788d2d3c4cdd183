/*
 * Binds the screen's buttons to their handlers and puts a gate in front of those that could
 * disturb an award, an animation or a running hint. A gated handler asks first and returns at once
 * if the answer is true, before any sound, report or window. SetUpButtons does the binding and
 * fills ButtonTSMap, from which ShowHintLayerNode and RefreshBoostButtons read, so it has to run
 * before either.
 */
namespace Lexhaven.Game.Puzzle;

// The screen's own buttons, and when they refuse.
public sealed partial class GameMainUIController
{
    /// <summary>The button that starts picking a cell to reveal.</summary>
    public Node ShowHintLayerNode => ButtonTSMap[WordGoodType.SPECIFIC_HINT];

    /// <summary>The button that takes its place meanwhile, to back out.</summary>
    public Node CloseHintLayerNode => Node[Lower + "CloseGroup"];

    /// <summary>True, with a line in the log, while the award shows or the screen is locked.</summary>
    public bool Refuses(string action) =>
        RefusesWhen(AwardUIController.IsShow(), "结算界面", action) || RefusesWhileLocked(action);

    public void OnSettingButtonClick()
    {
        if (Refuses("点设置"))
            return;
        PlayTap();
        FurlaneCommon.Report(FurlanePos.OpenSettings);
        PopName.GameSettingPanel.Open();
    }

    public void OnHomeButtonClick()
    {
        // The || stops at the first reason that holds, so one press logs one line at most.
        if (Refuses("回装修") || RefusesWhen(WordBoostModel.Instance.IsHintRunning, "正在使用道具", "回装修"))
            return;
        TriggerClose(false);
        Services.m_Ads.GetBalance();
    }

    public void OnPlusButtonClick()
    {
        // Checks the lock alone, so the purchase window can still be opened over the award.
        if (RefusesWhileLocked("点加号"))
            return;
        PlayTap();
        Services.m_UI.ShowBuyDiamondUI();
    }

    public void OnBonusButtonClick()
    {
        if (Refuses("点bonus"))
            return;
        PlayTap();
        PopName.BonusWordsUI.Open();
    }

    private void SetUpButtons()
    {
        OnClick("Background/OptionButton", OnSettingButtonClick);
        OnClick("Background/HomeButton", OnHomeButtonClick);
        OnClick("Background/CoinButton", OnPlusButtonClick);
        OnClick(Lower + "BonusWordsGroup/BonusWordsButton", OnBonusButtonClick);
        OnClick(Lower + "CloseGroup/CloseButton", OnCloseHintClick);

        foreach (var boost in Boost.All)
        {
            Attach<WordButtonController>(Lower + boost.GroupName).InitButton(boost.Goods);
            ButtonTSMap[boost.Goods] = Node[Lower + boost.GroupName];
        }
    }

    private void OnCloseHintClick()
    {
        // Has no gate, so picking a cell can be called off even while the screen is locked.
        PlayTap();
        HintLayerController.Dismiss();
    }

    private bool RefusesWhileLocked(string action) => RefusesWhen(RootAnimatorLock, "主界面正在动画", action);

    private static bool RefusesWhen(bool isBusy, string reason, string action)
    {
        if (isBusy)
            Log.Error($"{reason}, 禁止{action}");
        return isBusy;
    }

    private static void PlayTap() => WordAssets.PlaySound(WordAudioConst.button_main);
}
