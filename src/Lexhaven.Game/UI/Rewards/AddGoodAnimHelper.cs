/*
 * Shows won goods as icons that fly to their counters. initView must come first, since it supplies
 * the targets; playAnim then creates an icon for each of the goods and starts the flights one
 * frame apart. Each flight ends in a count-up, and the last count-up calls Finish, which runs the
 * callback and clears the icons a second later. awardList and goodDatas run in parallel and are
 * matched by index.
 */
namespace Lexhaven.Game.UI;

/// <summary>The show inside the reward pop-up: icons appear, fly to their targets, and the counters count up.</summary>
public sealed class AddGoodAnimHelper : Component
{
    /// <summary>How far icons lie from the middle, in world units.</summary>
    private const float Spread = 0.9f;
    /// <summary>
    /// How far to the left or right of its start an icon may swing on its way, in world units.
    /// </summary>
    private const float Swerve = 1.5f;

    public float flyTime = 1.1f;
    public float numIncreaseTime = 0.9f;

    private readonly List<(Node Icon, Node Target)> awardList = [];
    private List<AddGoodData> goodDatas = [];
    private PublicTitleBar titleBar = null!;
    private Node otherGoodsTarget = null!;

    public void initView(PublicTitleBar bar, Node otherTarget) => (titleBar, otherGoodsTarget) = (bar, otherTarget);

    public void playAnim(List<AddGoodData> goods, Action callback)
    {
        // The list is kept, not copied, and read again after each flight, so the caller must leave
        // it unchanged until the callback. A new run must also wait for destoryItems: icons added
        // behind old ones in awardList would no longer match the index of their goods.
        goodDatas = goods;
        for (var i = 0; i < goods.Count; i++)
            SetAwardItem(goods[i], goods.Count, i);

        // Without icons no count-up would ever reach Finish, so the callback is run here.
        if (goods.Count == 0)
            callback();
        else
            Run(PlayAwardFlyEffect(callback));
    }

    /// <summary>Writes a balance into the title bar, if these goods have a counter there.</summary>
    public void ShowCount(int type, int count)
    {
        // Goods without a counter are passed over, so the count-up can call this for any type.
        if (type is GoodsId.Coin or GoodsId.Cash)
            (type == GoodsId.Coin ? titleBar.CoinCountText : titleBar.BanknodeCountText).Text = count.Grouped();
    }

    public void PlayAnimFinish() => DebugUtil.Log("Play Anim Finish");

    private void SetAwardItem(AddGoodData goods, int count, int index)
    {
        var icon = AssetLoaderUtils
            .Instance.GetTemplateByPath(PopWindow.Template_Item_Prefix + "GoodsIcon")!
            .Instantiate(Node);
        icon.Name = index.ToInvariant();
        // One icon stays in the middle, two stand at -0.9 and 0.9, and three or more are scattered
        // at random, where they may overlap.
        icon.Position += count switch
        {
            1 => Vector3.Zero,
            2 => new Vector3(index == 0 ? -Spread : Spread, 0, 0),
            _ => new Vector3(Rng.Range(-Spread, Spread), Rng.Range(-Spread, Spread), 0),
        };
        // Infinite life is an amount of time and is written as such, not as a plain number.
        icon.Get<Label>("BgImage/AwardNumText").Text =
            goods.type == GoodsId.InfiniteLife
                ? CommonUtil.TimeFormatForInfiniteLife(goods.addValue)
                : goods.addValue.ToInvariant();

        var picture = icon.Get<Image>("AwardImage");
        picture.Sprite = WordDecoUtils.GetGoodIcon(goods.type);
        // An icon without a sprite still flies and counts, but its picture is not drawn.
        picture.Enabled = picture.Sprite is not null;

        // Raised above the canvas by the Tips layer, so that the icons are drawn over the window
        // they fly across.
        UiRoot.RaiseOrders(icon, UiRoot.Instance.CanvasOrder + (int)UIWindowLayer.Tips);
        awardList.Add((icon, TargetOf(goods.type)));
    }

    private Node TargetOf(int type) =>
        type switch
        {
            GoodsId.Cash => titleBar.CashTarget,
            GoodsId.Coin => titleBar.CoinTarget,
            _ => otherGoodsTarget,
        };

    private IEnumerable<Wait> PlayAwardFlyEffect(Action callback)
    {
        yield return Wait.Seconds(0.5f);
        foreach (var (index, (icon, target)) in awardList.Index())
        {
            PlayFlyAnim(icon, target, index, callback);
            // One start per frame: the third icon sets off two frames after the first.
            yield return Wait.EndOfFrame;
        }
    }

    private void PlayFlyAnim(Node icon, Node target, int index, Action callback)
    {
        // A running animator could overwrite the scale and position that the tweens set.
        icon.Get<Animator>().Enabled = false;
        icon["BgImage"].Active = false;
        var trail = icon["AwardImage/AwardEffect"];
        trail.Active = true;
        foreach (var sparks in trail.ComponentsInTree<Particles>())
            sparks.Node.ScaleTo(0.6f, flyTime);

        var middle =
            icon.Position + new Vector3(Rng.Range(-Swerve, Swerve), (icon.Position.Y + target.Position.Y) / 2, 0);
        icon.ScaleTo(0.4f, flyTime).Eased(Ease.InQuad);
        icon.MoveAlong([middle, target.Position], flyTime)
            .Eased(Ease.InOutQuad)
            .OnComplete(() =>
            {
                // Only hidden here; it is destroyed after the count-up.
                icon.Active = false;
                target.Pulse();
                PlayNumIncreaseAnim(icon, index, callback);
            });
    }

    private void PlayNumIncreaseAnim(Node icon, int index, Action callback)
    {
        var goods = goodDatas[index];
        FurlaneCommon.PlaySound(SoundOf(goods.type));
        // The tween belongs to this component, not to the hidden icon. With 100 before and 50
        // added, the counter runs from 100 to 150.
        Tween
            .Count(
                this,
                goods.beforeValue,
                goods.beforeValue + goods.addValue,
                numIncreaseTime,
                count => ShowCount(goods.type, count)
            )
            .OnComplete(() =>
            {
                icon.Destroy();
                // All icons take equally long, so the one that started last also ends last. With
                // the default times that is 0.5 + 1.1 + 0.9 = 2.5 seconds after the start, plus
                // the frames between starts.
                if (index + 1 == goodDatas.Count)
                    Finish(callback);
            });
    }

    private static int SoundOf(int type) =>
        type switch
        {
            GoodsId.Cash => FurlaneCommonConst.AddCash_Sound_ID,
            GoodsId.Coin => FurlaneCommonConst.AddCoin_Sound_ID,
            _ => FurlaneCommonConst.AddBoost_Sound_ID,
        };

    private void Finish(Action callback)
    {
        var wallet = MUserInfoManager.Instance;
        // Announces the coin balance from the wallet itself, not the sum that the animation
        // reached.
        wallet.notifyChanged(GoodsId.Coin, wallet.GetCoins(), false);
        After(1, destoryItems);
        callback();
    }

    private void destoryItems()
    {
        // The list is emptied along with the nodes, so that the next run starts again at index 0.
        awardList.Clear();
        DebugUtil.Log("awardContainer.childCount =" + Node.Children.Count);
        WordCommonUtils.DestroyAllChildren(Node);
    }
}
