/*
 * Pays for hints and plays them. TryCostItem checks that the hint may be used, buys one with coins
 * if none is owned, takes it from the wallet and, when asked, passes it to UseItem. HintOne and
 * HintMany first let the model choose cells through Screen.ApplyHint, then animate the result; the
 * end of the animation frees the lock and runs CheckGameState. A specific hint goes another way:
 * ShowHintPick opens a layer, and the cell picked there is paid for with use set to false. While
 * either lock is held, MayUse refuses a further hint.
 */
namespace Lexhaven.Game.Puzzle;

/// <summary>The hints: what they cost, how they are paid for, and how each plays out.</summary>
public sealed partial class WordBoostModel : Manager<WordBoostModel>
{
    private const float LanternSeconds = 0.6f;
    private const float HitSeconds = 0.5f;
    private const float LightningStep = 0.05f;

    public bool hintOneLock { get; private set; }
    public bool hintManyLock { get; private set; }
    public bool IsHintRunning => hintOneLock || hintManyLock;

    private static MUserInfoManager Wallet => MUserInfoManager.Instance;
    private static GameMainUIController Screen => LevelCollection.Screen;
    private static GameModel Model => LevelCollection.Model;

    /// <summary>
    /// The animations' callbacks normally free the locks, so one cut short would leave its lock
    /// held until this is called.
    /// </summary>
    public void ResetLock() => hintOneLock = hintManyLock = false;

    public int GetItemPrice(WordGoodType goods) => TableManager.Instance.GetRequired<TableGoods>((int)goods).Price;

    public int GetItemCount(WordGoodType goods) => Wallet.GetGoodsCount((int)goods);

    public bool ItemAvailable(WordGoodType goods) => ItemAvailable(goods, openShop: false) != CheckBoostResultType.NO;

    /// <summary>
    /// An owned hint goes before coins, and coins equal to the price are enough. Opening the shop
    /// does not alter the answer, which is still NO.
    /// </summary>
    public CheckBoostResultType ItemAvailable(WordGoodType goods, bool openShop)
    {
        if (GetItemCount(goods) > 0)
            return CheckBoostResultType.EnoughBoost;
        if (Wallet.GetCoins() >= GetItemPrice(goods))
            return CheckBoostResultType.EnoughCoin;
        if (openShop)
            FurlaneCommon.Instance.m_UI.ShowBuyDiamondUI();
        return CheckBoostResultType.NO;
    }

    /// <summary>Spends one hint, buying it with coins first if the player owns none. False changes nothing.</summary>
    public bool TryCostItem(WordGoodType goods, bool openShop, bool use)
    {
        if (!MayUse(goods))
            return false;
        // MayUse has already passed here, so a refused hint costs no coins. A bought hint is put
        // in the wallet and then consumed like an owned one.
        var means = ItemAvailable(goods, openShop);
        if (means == CheckBoostResultType.NO || (means == CheckBoostResultType.EnoughCoin && !TryBuy(goods)))
            return false;
        if (!Wallet.ConsumeGoods((int)goods, 1, new FurlanePosData(FurlanePos.WordUseBoostInGame)))
            return false;
        if (use)
            UseItem(goods);
        return true;
    }

    public void UseItem(WordGoodType goods)
    {
        if (goods == WordGoodType.SUPER_HINT)
            HintMany();
        else if (goods == WordGoodType.RANDOM_HINT)
            HintOne(Screen.ButtonTSMap[goods].Position);
    }

    public void HintOne(Vector3 from)
    {
        var cell = Screen.ApplyHint(model => model.HintOne());
        // With nothing left to reveal, this also frees the lock that DoBoostRV took before the
        // button's pop.
        hintOneLock = cell != BoardPosition.None;
        if (!hintOneLock)
            return;

        Model.BoostUsedTimeMap[WordGoodType.RANDOM_HINT]++;
        var target = Screen.CellPanelController.CellAt(cell).Node.Position;
        var lantern = WordAssets.Spawn(WordVisualNameConst.C_BulbFly, Screen.Effects, from);
        lantern.MoveTo(target, LanternSeconds).OnComplete(lantern.Destroy).OnComplete(() => LightCell(cell, target));
    }

    public void HintMany()
    {
        var cells = Screen.ApplyHint(model => model.HintMany());
        // Held only if there is a cell to strike, because Finish hangs on the last one: with 3
        // cells the delays are 0, 0.05 and 0.1 seconds, and the third strike frees the lock.
        hintManyLock = cells.Count > 0;
        Model.BoostUsedTimeMap[WordGoodType.SUPER_HINT]++;
        WordAssets.PlaySound(WordAudioConst.daoju_shandian);
        foreach (var (index, cell) in cells.Index())
            Screen.CellPanelController.PlayLightening(
                cell,
                LightningStep * index,
                index == cells.Count - 1 ? Finish : null
            );

        void Finish()
        {
            hintManyLock = false;
            Screen.CheckGameState(true, true);
        }
    }

    public void ShowHintPick()
    {
        var (hidden, board) = (Model.GetNotFoundPositions(), Screen.CellPanelController);
        if (hidden.Count > 0)
            Screen.HintLayerController.Show(board.GetCellWorldPositions(hidden), hidden, board.CellWidth);
    }

    /// <summary>Grants the hint of a watched video: its button pops once more, then the lantern flies from there.</summary>
    public void DoBoostRV()
    {
        if (FurlaneAdConfig.Instance.GetWordBoostRVConfig().rewardType != GoodsId.RandomHint)
            return;

        // Taken before the pop, so that no paid hint can start until HintOne takes over. The grant
        // goes round TryCostItem and uses up nothing from the wallet.
        hintOneLock = true;
        var offer = Screen.BoostRVNode;
        var copy = offer["ADSButton"].CloneInPlace(Screen.Effects);
        offer["LightImage"].CloneInPlace(copy);
        Screen.Run(
            WordCommonUtils.Scale(
                copy,
                () =>
                {
                    copy.Destroy();
                    HintOne(offer.Position);
                }
            )
        );
    }

    private bool MayUse(WordGoodType goods)
    {
        if (Screen.Refuses("使用道具"))
            return false;
        if (IsHintRunning)
        {
            Log.Error("正在使用道具, 禁止现在使用道具");
            return false;
        }
        // These two choose their own cells and need a hidden one to exist. A specific hint passes
        // here, since HintLayerController checks the picked cell before paying.
        return goods is not (WordGoodType.RANDOM_HINT or WordGoodType.SUPER_HINT)
            || Model.GetNotFoundPositions().Count > 0;
    }

    private bool TryBuy(WordGoodType goods)
    {
        if (!Wallet.ConsumeCoin(GetItemPrice(goods), FurlanePos.BuyItemCostCoin))
            return false;
        Screen.RefreshUI();
        Wallet.AddGoods((int)goods, 1, FurlanePos.BuyItemAddItem);
        EventManager.Fire(EventManagerType.BuyBoosterSuccess, (int)goods);
        return true;
    }

    private void LightCell(BoardPosition cell, Vector3 position)
    {
        Screen.CellPanelController.PlayLanding(cell);
        WordAssets.PlaySound(WordAudioConst.daoju_dengpao);
        var burst = WordAssets.Spawn(WordVisualNameConst.C_BulbHit, Screen.Effects, position);
        Tween.Call(
            burst,
            HitSeconds,
            () =>
            {
                burst.Destroy();
                // Freed before the state check, so that CheckGameState already finds this lock
                // open.
                hintOneLock = false;
                Screen.CheckGameState(true, true);
            }
        );
    }
}
