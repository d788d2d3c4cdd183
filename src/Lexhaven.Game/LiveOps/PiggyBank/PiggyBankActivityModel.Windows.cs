using static Lexhaven.Game.LiveOps.PiggyBankLeadController;

namespace Lexhaven.Game.LiveOps;

// When the piggy bank's windows open.
public sealed partial class PiggyBankActivityModel
{
    private const string FilledLevelKey = "PiggyBankFilledLevel";

    public PiggyBankMainUIController? InsWindowUi => UIManager.Instance.GetOpenedWindow<PiggyBankMainUIController>();
    public PiggyBankWarningController? InsWarningUi => UIManager.Instance.GetOpenedWindow<PiggyBankWarningController>();

    /// <summary>The main window has shown in this run.</summary>
    public bool IsAutoOpenWindow { get; set; }

    /// <summary>A full piggy has opened the main window in this run.</summary>
    public bool IsAutoOpenFullWindow { get; set; }

    public bool GetAutoOpenState() => IsActivityOpened() && !IsAutoOpenWindow;

    public void CheckAutoOpenPiggyBank()
    {
        if (TryShowFull() || !GetAutoOpenState())
            return;

        var record = GetStorageActivityData();
        if (record.IsOpenFirstOldMan)
        {
            PiggyBankMainUIController.Open(isAuto: true);
            return;
        }

        record.IsOpenFirstOldMan = true;
        Talk(PiggyBankLeadType.FirstOpen);
    }

    public bool TryShowFull()
    {
        if (!GetIsFull())
            return false;

        IsAutoOpenFullWindow = true;
        PiggyBankMainUIController.Open(isAuto: true);
        return true;
    }

    /// <summary>Fills the piggy for the level just passed, if it has room. Its window then runs what comes next.</summary>
    public bool TryShowFill(IEnumerable<Wait> next)
    {
        // A player who quits during the fill passes the same level again on coming back.
        var level = $"{ActivityId}/{ModuleCaller.GetLevel()}";
        if (
            !IsActivityOpened()
            || Holdings >= Piggy.RewardUp
            || WordCommonUtils.GetWordExtensionData(FilledLevelKey) == level
        )
            return false;

        WordCommonUtils.SetWordExtensionData(FilledLevelKey, level);
        return PiggyBankWindow.Open<PiggyBankRewardAniController>(next) is not null;
    }

    /// <summary>Says goodbye, and closes the piggy bank for this player, once the activity is over.</summary>
    public void CheckActivityEndTimeOut()
    {
        if (IsActivityOpened())
            return;

        Talk(PiggyBankLeadType.EndActivity);
        GetStorageActivityData().IsFinishAll = true;
    }

    public void ReloadButtons()
    {
        UIMainController.Opened?.ActivityButtonListController.PiggyBankButtonController?.ReloadFromData();
        UIManager
            .Instance.GetOpenedWindow<GameMainUIController>()
            ?.ActivityButtonListController?.PiggyBankButtonController?.ReloadFromData();
    }
}
