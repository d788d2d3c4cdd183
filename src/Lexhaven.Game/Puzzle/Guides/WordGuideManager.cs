/*
 * Matches a moment and a value to a row of the guide table and shows that row unless its id is
 * already in the saved Fte set. Trigger is the way in: it records the guide as LastGuideConfig,
 * opens its tip or window and reports it. The closing action goes to the window, which runs it on
 * closing. Finger guides take a longer path: GameModel calls RepeatFingerGuide after a wrong word
 * and FinishFingerGuide after the right one, and only the latter marks them done. Repeating,
 * finishing and close reports all rely on LastGuideConfig.
 */
namespace Lexhaven.Game.Puzzle;

/// <summary>Runs each guide of the guide table once, at the moment that it is bound to.</summary>
public sealed class WordGuideManager : Manager<WordGuideManager>
{
    public WordGuideConfig? LastGuideConfig { get; private set; }

    private static UIMainController? HomeScreen => UIManager.Instance.GetOpenedWindow<UIMainController>();

    public bool GetWordGuideState(int guideId) => Saved.Word.Fte.Contains(guideId);

    public void SetWordGuideState(int guideId, bool done)
    {
        if (done)
            Saved.Word.Fte.Add(guideId);
        else
            Saved.Word.Fte.Remove(guideId);
    }

    /// <summary>Runs the first guide bound to the moment, if it is still to be seen; otherwise just the action.</summary>
    public void Trigger(WordGuideBindType moment, int value, Action? then = null)
    {
        // Find stops at the first matching row, so a second row with the same moment and value is
        // not reached, even once the first has been seen.
        var guide = WordCommonConfigManager.Instance.WordGuideConfigs.Find(row =>
            row.BindType == moment && row.BindValue == value
        );
        // Only a value with no row at all hides the home tip; a row that was already seen leaves
        // the tip as it is.
        if (guide is null && moment == WordGuideBindType.BindDecoGuide)
            HideUIMainTip();
        if (guide is null || GetWordGuideState(guide.Id))
        {
            then?.Invoke();
            return;
        }

        // A finger guide is done only when its word has been traced.
        if (!IsFingerGuide(guide))
            SetWordGuideState(guide.Id, true);
        // Set before the window opens, because closing it reports by this value.
        LastGuideConfig = guide;
        Present(guide, then);
        SendBI(guide);
    }

    /// <summary>
    /// Triggers the same moment again, which works because an unfinished finger guide is not yet
    /// saved as done. The first word is expected at level start and the second at FindWord.
    /// </summary>
    public void RepeatFingerGuide(int levelId)
    {
        if (LastGuideConfig?.ActionType == WordGuideActionType.LinkWord1)
            Trigger(WordGuideBindType.BindLevelStart, levelId);
        else if (LastGuideConfig?.ActionType == WordGuideActionType.LinkWOrd2)
            Trigger(WordGuideBindType.FindWord, levelId);
    }

    public void FinishFingerGuide(int levelId)
    {
        if (LastGuideConfig is not { } guide)
            return;
        if (IsFingerGuide(guide))
            FurlaneCommon.Report(
                guide.ActionType == WordGuideActionType.LinkWord1
                    ? FurlanePos.WordFte_1Complete
                    : FurlanePos.WordFte_2Complete
            );
        // Has to precede the trigger below. After the first word, that trigger starts the second
        // guide; after the second word it finds the same FindWord row again, and only this mark
        // stops it from restarting.
        SetWordGuideState(guide.Id, true);
        Trigger(WordGuideBindType.FindWord, levelId);
    }

    public void SendBI(WordGuideConfig guide) =>
        Report(
            guide.Id switch
            {
                WordGuideId.Begin => FurlanePos.WordFte_Begin,
                WordGuideId.Chest => FurlanePos.WordFte_LevelBoxGuide,
                WordGuideId.Boosts => FurlanePos.WordFte_BoostGuide,
                WordGuideId.BackHome => FurlanePos.WordFte_BackDecoGuide,
                WordGuideId.BonusWords => FurlanePos.WordFte_BonusWordGuide,
                WordGuideId.BonusWordFound => FurlanePos.WordFte_BonusWordGetGuide,
                WordGuideId.PickHint => FurlanePos.WordFte_SpecificHintGuide,
                WordGuideId.ManyHints => FurlanePos.WordFte_SuperHintGuide,
                _ => null,
            }
        );

    /// <summary>
    /// Only the ids listed here report a close; any other id, or no guide yet, gives null, which
    /// Report skips.
    /// </summary>
    public void ReportTipClosed() =>
        Report(
            LastGuideConfig?.Id switch
            {
                WordGuideId.BackHome => FurlanePos.WordFte_BackDecoGuideContinue,
                WordGuideId.BonusWords => FurlanePos.WordFte_BonusWordGuideClose,
                WordGuideId.PickHint => FurlanePos.WordFte_SpecificHintGuideClose,
                WordGuideId.ManyHints => FurlanePos.WordFte_SuperHintGuideClose,
                _ => null,
            }
        );

    public void HideUIMainTip() => HomeScreen?.SetGuideTipVisible(false, isBottom: false, "");

    private static void Report(FurlanePos? position)
    {
        if (position is { } known)
            FurlaneCommon.Report(known);
    }

    private static bool IsFingerGuide(WordGuideConfig guide) =>
        guide.ActionType is WordGuideActionType.LinkWord1 or WordGuideActionType.LinkWOrd2;

    private static void Present(WordGuideConfig guide, Action? then)
    {
        var (text, action) = (guide.ShowKey ?? "", guide.ActionType);
        switch (action)
        {
            case WordGuideActionType.UIMainTip:
                HomeScreen?.SetGuideTipVisible(true, isBottom: false, text);
                break;
            case WordGuideActionType.LinkWord1 or WordGuideActionType.LinkWOrd2:
                PopName.GameMainFingerGuide.Open(text, then, action);
                break;
            case WordGuideActionType.GuideTip:
                PopName.GameMainTipsUI.Open(text, then);
                break;
            case WordGuideActionType.CoinWord:
                if (LevelCollection.Model.WordInfos.Values.FirstOrDefault(word => word.IsCoin) is { } coinWord)
                    PopName.GameMainTipsUI.Open(text, then, action, coinWord.Str);
                break;
            // Takes the remaining named kinds and passes the kind on, so the window can choose
            // what to highlight. It has to stay last, as it would also match the kinds handled
            // above. A number outside the enum opens nothing.
            case var _ when Enum.IsDefined(action):
                PopName.GameMainTipsUI.Open(text, then, action);
                break;
        }
    }
}
