/*
 * Flies granted goods into counters that start at the balances from before the grant. Initialize
 * sets the ForbidenExit flag and prepares the helper, and the first Show reads the goods and the
 * callback and schedules the animation. The animation ends in BtnCloseClick, which closes the
 * panel, clears the flag and reports the number of goods entries.
 */
namespace Lexhaven.Game.UI;

/// <summary>Flies granted goods into their counters, then closes by itself.</summary>
public sealed class AddGoodsPanelController : PopWindow
{
    private AddGoodAnimHelper animHelper = null!;
    private List<AddGoodData> goodDatas = [];
    private Action<int>? callback;

    private Node otherGoodsTarget => Node["MatchGoods"];

    public override bool OnBack() => true;

    public void BtnCloseClick()
    {
        CloseButtonClick();
        BackEventManager.Instance.ForbidenExit = false;
        callback?.Invoke(goodDatas.Count);
    }

    protected override void Initialize()
    {
        isPlayDefaultOpenAudio = isPlayDefaultCloseAudio = false;
        BackEventManager.Instance.ForbidenExit = true;
        Node["win"].Active = true;
        otherGoodsTarget.Active = false;
        otherGoodsTarget.Get<Label>("LevelText").Text = MUserInfoManager.Instance.GetLevel().ToInvariant();
        setAnimView();
    }

    protected override void Show(object?[] objs)
    {
        // A repeated Show must not start the animation, and with it the closing callback, a second
        // time.
        if (!isInit)
            RefreshInterface(objs);
        isInit = true;
        Node.LocalScale = Vector3.One;
    }

    private void setAnimView()
    {
        animHelper = Node["BgImage/AwardContainer"].GetOrAdd<AddGoodAnimHelper>();
        animHelper.initView(Node["TitleBar"].GetOrAdd<PublicTitleBar>(), otherGoodsTarget);
    }

    private void RefreshInterface(object?[] arg)
    {
        goodDatas = arg.Arg<List<AddGoodData>>(0) ?? [];
        callback = arg.Arg<Action<int>>(1);

        var wallet = MUserInfoManager.Instance;
        // The wallet already holds the grant: for 50 coins added to 100 it says 150, so the
        // counter starts from beforeValue, 100. Without a coin entry the wallet's balance is right
        // as it is.
        animHelper.ShowCount(GoodsId.Coin, BalanceBefore(GoodsId.Coin) ?? wallet.GetCoins());
        animHelper.ShowCount(GoodsId.Cash, BalanceBefore(GoodsId.Cash) ?? wallet.GetCashs());
        otherGoodsTarget.Active = goodDatas.Exists(goods => goods.type is not (GoodsId.Coin or GoodsId.Cash));

        After(0.5f, () => animHelper.playAnim(goodDatas, BtnCloseClick));
    }

    /// <summary>
    /// If a type occurs twice, the last entry counts; null means that the type was not granted.
    /// </summary>
    private int? BalanceBefore(int type) => goodDatas.FindLast(goods => goods.type == type)?.beforeValue;
}
