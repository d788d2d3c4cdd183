/*
 * Builds the entries of the developer menu, each a title with an action that takes two input
 * texts. Small factories wrap the plain actions and settle when the menu closes: Closing does so
 * at once, Numeric after a successful parse, Setter once the text is not empty, and Staying leaves
 * it open. DebugUiController asks for the list when its window opens and gives one entry to each
 * cell. Entries that use both fields, such as EnterCash, are bound directly and do their own
 * checks.
 */
using System.Globalization;

namespace Lexhaven.Game.App;

/// <summary>What the developer menu offers. An entry that needs a number and finds none stops without a word.</summary>
public sealed partial class DebugModel : Manager<DebugModel>
{
    public bool OpenAllModule { get; set; }

    private static FurlaneCommon Hooks => FurlaneCommon.Instance;

    public void Init() { }

    public void CheckTestConfigDir() { }

    /// <summary>
    /// Built anew on each call, so conditional entries follow the state at that moment. ReloadUi
    /// creates the cells in the order given here.
    /// </summary>
    public List<DebugCfg> GetCfg() =>
        [
            Closing("使用测试表格配置", ShowTextConfigPanel),
            Closing("删除测试用配置", DeleteTestConfigDir),
            Closing("显示准线(大于0显示)", input => WithNumber(input, shown => WordGlobal.isShowFitLine = shown)),
            Closing("交叉推广", () => PromotionManager.Instance.CheckPromotion(true, true)),
            Closing("重置引导", ResetGuides),
            new("飞币[-5,5][0,1]", FlyCash),
            Numeric("解锁房间(章节ID)", UnlockChapter),
            Staying("显示FreeCoin RV", () => PlayVideo(WordAdType.FreeCoinReward, "FreeCoin RV 没加载好")),
            Staying("显示Double RV", () => PlayVideo(WordAdType.DoubleReward, "Double RV 没加载好")),
            Staying("显示插屏广告", ShowInterstitial),
            Setter("设置金币", SetCoins),
            new("设置装修币", EnterCash),
            new("设置道具(数量,id)", EnterGoods),
            Closing("清空存档", ClearSave),
            Closing("网络不好retry", ShowRetryDialog),
            Closing("跳word关", input => WithNumber(input, JumpToLevel)),
            Closing("Free Coin领奖", ShowFreeCoinReward),
            Closing("Like Us", () => Hooks.m_UI.ShowLikeUsUI(null)),
            Popup("Like Us suc", PopName.GameLikeUsRewardPanel),
            Closing("Contact FB", () => Hooks.m_UI.ShowContactBF(null)),
            Closing("FB login suc", ShowConnectReward),
            Popup("装修通关奖励", PopName.UIChapterReward, "1001|0"),
            Closing("Rate Us", () => Hooks.m_UI.ShowRateUSUI(null, autoShow: false)),
            Closing("ClearDailyBonus", () => Saved.Deco.StorageDailyAward.Clear()),
            Closing("存档冲突", input => RaiseConflict(force: input != "")),
            Closing("隐私协议", () => AppLinks.OpenUrl(ConfigurationController.Instance.PrivacyPolicyURL)),
            Staying("菊花测试", () => WaitingManager.Instance.OpenWindow(delayTime: 5)),
            Closing("奖励视频", PlayUnpaidVideo),
            Closing("顶号", KorvelSDK.EventManager.Raise<AccountLoginOtherDeviceEvent>),
            Staying("时间测试", () => KorvelNativeBridge.getPurchases()),
            Staying("清除广告次数及CD", ResetAdCounters),
            Staying("清插屏广告CD", () => Hooks.m_Ads.ClearInterstitialCD()),
            Numeric("Buy suc(填商品id)", ShowPurchase),
            Popup("Buy fail", PopName.GameBuyFailPanel),
            Popup("每日奖励", PopName.GameDailyAwardPanel),
            Staying("邮件动画", ShowMailGoods),
            Closing("加道具动画", () => ShowGoods(1, 3, 10, 20, 30)),
            Closing("测试商店", () => Hooks.m_UI.ShowBuyDiamondUI()),
            Closing("测试发本地通知", ScheduleNotifications),
            .. ChapterListEntries(),
            Closing("关闭debug按钮", () => DebugButtonController.Instance.CloseButton()),
            Closing("升级邮件弹窗", RequestUpgradeMail),
            Popup("ios notify", PopName.GameNotificationsPanel),
            Setter("设置连赢等级", level => Saved.Deco.WinstreakData.WinStreekLevel = level),
            Popup("活动开启", PopName.GameWinStreekOpenPanel),
            Popup("活动关闭", PopName.GameWinStreekClosePanel),
            Popup("活动等级", PopName.GameWinStreekLevePanel),
            Popup("降级提醒", PopName.GameWinStreekRecommentPanel),
            Closing("清除活动CD", () => Prefs.SetString("ACTIVITY_EXPIRE_TIME", "")),
            Closing("小猪加钱", () => UIManager.Instance.OpenWindow("PiggyBankRewardAni", UIWindowType.PopupTip)),
            Closing("小猪结束", () => PiggyBankActivityModel.Instance.GetOneData().EndTimestamp = 0),
            Closing("LevelReward", ShowLevelReward),
            Closing("RV Check", ShowVideoReadiness),
            Closing("offerwall ready", LogOfferWallReadiness),
            Closing("Offerwall try", () => Hooks.m_Ads.TryShowOfferWall(FurlanePos.EnergyNotEnough, () => { })),
            Staying("IsBindApple", () => { }),
            Staying("IsBindFB", () => Log.Info($"Bound to Facebook: {AccountManager.Instance.HasBindFacebook}")),
        ];

    public void CloseUI() => DebugButtonController.Instance.CloseUI();

    public void ShowTextConfigPanel() => DebugButtonController.Instance.ShowTestConfigPanel();

    public void DeleteTestConfigDir()
    {
        // Directory.Delete throws when the folder is missing, hence the check. It also refuses a
        // folder that is not empty unless recursive is set.
        if (TableManager.Instance.CheckDebugConfigDirExists())
            Directory.Delete(TableManager.Instance.TestConfigPath, recursive: true);
    }

    /// <summary>
    /// Accepts a leading sign and surrounding spaces: " 12 " gives 12 and "-3" gives -3. An empty
    /// text, "1.5", "1,000" and "3000000000", which overflows an int, all give null. The invariant
    /// culture keeps the device's language out of the result.
    /// </summary>
    private static int? NumberIn(string input) =>
        int.TryParse(input, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static void WithNumber(string input, Action<int> use)
    {
        // The pattern rejects only null, so 0 and negative numbers reach the action. An action
        // with a narrower range must check it itself, as JumpToLevel does.
        if (NumberIn(input) is { } number)
            use(number);
    }

    /// <summary>
    /// Drops both input texts and leaves the menu as it is; only the action itself could close it.
    /// </summary>
    private static DebugCfg Staying(string title, Action action) => new(title, (_, _) => action());

    /// <summary>
    /// Evaluated while GetCfg runs: "Goto" is listed only if UIChapterSelectController.Opened is
    /// not null at that time. Otherwise the empty array adds nothing to the list.
    /// </summary>
    private DebugCfg[] ChapterListEntries() =>
        UIChapterSelectController.Opened is null
            ? []
            : [Closing("Goto", input => WithNumber(input, Global.DebugSetChapterFinished))];

    /// <summary>
    /// When an entry names no data, params supplies an empty array, so Open is not handed null.
    /// </summary>
    private DebugCfg Popup(string title, PopName pop, params object[] data) => Closing(title, () => pop.Open(data));

    /// <summary>
    /// The lambda takes one parameter, which selects the overload for Action&lt;string&gt; below;
    /// the call does not come back to this one.
    /// </summary>
    private DebugCfg Closing(string title, Action action) => Closing(title, _ => action());

    /// <summary>
    /// The menu closes before the text is looked at. An entry that parses its input inside the
    /// action, such as the jump to a level, therefore closes the menu on "abc" too and then does
    /// nothing.
    /// </summary>
    private DebugCfg Closing(string title, Action<string> action) => new(title, (input, _) => CloseAnd(action, input));

    /// <summary>The menu stays open until the first field holds a number.</summary>
    private DebugCfg Numeric(string title, Action<int> action) =>
        new(title, (input, _) => WithNumber(input, number => CloseAnd(action, number)));

    /// <summary>The menu stays open while the first field is empty.</summary>
    private DebugCfg Setter(string title, Action<int> set) =>
        new(
            title,
            (input, _) =>
            {
                // Only emptiness is tested before closing. "abc" gets past this, closes the menu
                // and sets nothing, whereas Numeric would leave the menu open.
                if (input == "")
                    return;
                CloseUI();
                WithNumber(input, set);
            }
        );

    /// <summary>
    /// The type is string where Closing passes the raw text on, and int where Numeric or EnterCash
    /// has already parsed it.
    /// </summary>
    private void CloseAnd<T>(Action<T> action, T argument)
    {
        // Comes first, so that the menu has been told to close even if the action throws.
        CloseUI();
        action(argument);
    }
}
