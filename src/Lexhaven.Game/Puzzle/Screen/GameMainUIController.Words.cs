/*
 * Turns the verdict on a traced word, or the cells that a hint reveals, into pay, saves,
 * animations and the end of the level. A trace enters through CheckWord and branches by verdict; a
 * hint enters through ApplyHint, which queues the words it finished in hintedWords until
 * CheckGameState is called with needCheckWordFound. Board words and bonus words lead to
 * CheckGameState too, which compares the open words with currentNotFoundWords to decide on a cheer
 * and schedules the pass when none is left.
 */
namespace Lexhaven.Game.Puzzle;

// What a traced word or a hint sets off. Progress and coins are saved the moment the model changes; the
// animations only tell the player, so quitting in the middle of one loses nothing and pays nothing twice.
public sealed partial class GameMainUIController
{
    private const float NoticeSeconds = 1;
    private const float CoinFlightSeconds = 0.5f;
    private const float CheerVolume = 0.6f;

    /// <summary>Words that a hint has finished, with what they paid, until the hint's animation ends.</summary>
    private readonly List<(WordInfo Word, int Coins)> hintedWords = [];

    /// <summary>The open words as of the last state check.</summary>
    private List<WordInfo> currentNotFoundWords = [];

    private Node NoticeNode => Node["Background/TopTipsGroup"];
    private Node ComboNode => Node[Lower + "ComboRoot"];

    public void CheckWord(string text)
    {
        switch (Model.CheckWord(text))
        {
            case CheckWordRetType.WORD_FOUND:
                OnBoardWord(Model.WordInfos[text]);
                break;
            case CheckWordRetType.WORD_NOT_FOUND:
                OnWrongWord(text);
                break;
            case CheckWordRetType.WORD_REPEAT:
                OnRepeatedWord(text);
                CellPanelController.PlayAction(CellPanelActionType.Repeat, text);
                break;
            case CheckWordRetType.WORD_BONUS_FOUND:
                OnBonusWord(text);
                break;
            case CheckWordRetType.WORD_BONUS_REPEAT:
                OnRepeatedWord(text);
                ShakeBonusButton();
                break;
        }
    }

    /// <summary>Lets a hint reveal cells of the model, then saves them and pays for the coin words that they finish.</summary>
    public T ApplyHint<T>(Func<GameModel, T> reveal)
    {
        // Taken before the reveal, because Found is worked out from FoundCount on each read:
        // filtering this list afterwards leaves just the words that this hint finished.
        var open = Model.GetNotFoundWords();
        var revealed = reveal(Model);
        foreach (var word in open.Where(word => word.Found))
            hintedWords.Add((word, PayFor(word)));
        TakeSnapshot();
        // If the hint uncovered the last word, the buttons refuse from here on, before its
        // animation has run.
        TryPreLock_RootAnimatorLock(false);
        return revealed;
    }

    /// <summary>Runs after every change of the board: cheers, points at the last word, or passes the level.</summary>
    public void CheckGameState(bool needTakeSnapShot, bool needCheckWordFound)
    {
        TryPreLock_RootAnimatorLock(false);
        if (needTakeSnapShot)
            TakeSnapshot();
        if (needCheckWordFound)
            ShowHintedWords();

        var open = Model.GetNotFoundWords();
        // The comparison is with the last check, so two words finished by one hint, say from four
        // open to two, bring one cheer, and a check with nothing new brings none.
        if (open.Count < currentNotFoundWords.Count)
        {
            RandomShowComboTip();
            CellPanelController.RefreshShownLetters();
        }
        currentNotFoundWords = open;

        if (open is [])
            SchedulePass();
        else if (open is [var last])
            CellPanelController.PlayAction(CellPanelActionType.HintLastWord, last.Str);
        else
            OfferFreeCoins();
    }

    public void TakeSnapshot() => WordSave.WriteSnapshot(Level.LevelId, Model.Serialize());

    public void RandomShowComboTip()
    {
        var (combo, rows) = (ComboNode, Tables.WordComboConfigs.Count);
        // The node's Active flag also tells that a cheer is playing, and the end of its animation
        // clears it. With fewer than two rows, Range(1, rows) would have nothing to choose from.
        if (combo.Active || rows < 2)
            return;
        combo.Active = true;
        WordAssets.PlaySound(WordAudioConst.combo_1, CheerVolume);
        Run(
            WordCommonUtils.PlayAnimation(
                combo.Get<Animator>(),
                $"Combo{Rng.Range(1, rows)}",
                null,
                () => combo.Active = false
            )
        );
    }

    public IEnumerable<Wait> ShowNotice(string text, float showTime)
    {
        NoticeNode.Get<Label>("TipsText_Old").Text = text.Localized();
        NoticeNode.Active = true;
        yield return Wait.Seconds(showTime);
        NoticeNode.Active = false;
    }

    private void OnBoardWord(WordInfo word)
    {
        Model.BoostRVWrongTimeCount = 0;
        TryPreLock_RootAnimatorLock(false);
        var coins = PayFor(word);
        TakeSnapshot();

        PlayCorrect(WordAudioConst.Word_get);
        var cells = CellPanelController.GetCellWorldPositions(word.Positions);
        TipController.Fly(
            cells,
            CellPanelController.CellWidth,
            bonus: false,
            () =>
            {
                CellPanelController.PlayAction(CellPanelActionType.Correct, word.Str);
                // The state check waits for the letters and then the coins to land; the board was
                // saved above, so it needs no second snapshot.
                FlyCoins(word, coins, () => CheckGameState(false, false));
            }
        );
    }

    private void OnWrongWord(string text)
    {
        // BoostRVWrongTimeCount, raised in here, starts again from zero after a board or bonus
        // word; WrongTimeCount below keeps counting through them.
        CountTowardsVideoHint();
        OfferFreeCoins();
        Model.WrongTimeCount++;
        WordAssets.PlaySound(WordAudioConst.letter_wrong);
        TipController.PlayWrong();
        TouchPanelController.PlayWrong();
        CellPanelController.PlayAction(CellPanelActionType.Wrong, text);
    }

    private void OnRepeatedWord(string text)
    {
        Model.RepeatTimeMap[text] = Model.RepeatTimeMap.GetValueOrDefault(text) + 1;
        Run(ShowNotice("&key.UI_WORD_REPEAT_Hint", NoticeSeconds));
        WordAssets.PlaySound(WordAudioConst.letter_repeat);
        TipController.PlayRepeat();
        TouchPanelController.PlayRepeat();
    }

    private void OnBonusWord(string text)
    {
        Model.BoostRVWrongTimeCount = 0;
        Model.HiddenWordCount++;
        PlayCorrect(WordAudioConst.letter_extra);
        TipController.Fly(
            [.. Enumerable.Repeat(BonusWordNode.Position.XY(), text.Length)],
            0,
            bonus: true,
            ShakeBonusButton
        );
        // Nothing has been saved on this path yet, so the check takes the snapshot, without
        // waiting for the letters to land.
        CheckGameState(true, false);
        WordGuideManager.Instance.Trigger(WordGuideBindType.BonusWord, 0);
    }

    private void PlayCorrect(string sound)
    {
        WordAssets.PlaySound(sound);
        TipController.PlayCorrect();
        TouchPanelController.PlayCorrect();
    }

    private void ShakeBonusButton() => Run(WordCommonUtils.Shake(BonusWordNode));

    private void ShowHintedWords()
    {
        // The coins were paid in ApplyHint; what is left is to show them. No callback is passed,
        // as the state check is already under way in the caller.
        foreach (var (word, coins) in hintedWords)
        {
            Log.Error("道具找到了单词========>" + word.Str);
            CellPanelController.PlayAction(CellPanelActionType.Correct, word.Str);
            FlyCoins(word, coins);
        }
        hintedWords.Clear();
    }

    /// <summary>Pays for a word that has just been finished, if it is a coin word, and tells how much.</summary>
    private static int PayFor(WordInfo word)
    {
        if (!word.IsCoin)
            return 0;
        // Counts the coin words of the board, whatever its name suggests; bonus words go into
        // HiddenWordCount.
        Model.BonusWordCount++;
        // The product is taken before ??, so a missing setting makes it null and then 0. With a
        // ratio of 2, a five-letter word pays 10.
        var coins = word.Str.Length * Tables.IntSetting(WordCommonConst.Global_CoinWordRatio) ?? 0;
        if (coins > 0)
            Wallet.AddCoin(coins, FurlanePos.WordGameCoinWord);
        return coins;
    }

    private void FlyCoins(WordInfo word, int coins, Action? landed = null)
    {
        if (coins <= 0)
        {
            // With no coins to wait for, the callback runs at once; OnBoardWord relies on it to
            // reach CheckGameState.
            landed?.Invoke();
            return;
        }
        var (boosts, coin) = (WordBoostModel.Instance, WordAssets.Template(WordVisualNameConst.C_CoinFly));
        var lastCell = CellPanelController.CellAt(word.Positions[^1]).Node.Position;
        // Added behind the caller's callback, so on landing the state check runs before the coin
        // number counts up.
        landed += () => boosts.PlayNumIncreaseAnim(TopCoinText, coins);
        boosts.FlyTransform(lastCell, TopCoinImagePos, coin, null, Effects, landed, word.Str.Length, CoinFlightSeconds);
    }
}
