using System.Globalization;
using DecorationProj;

namespace Lexhaven.Game.App;

// The retry dialog, and the way out of it into offline play.
public sealed partial class UIGameLoadController
{
    private bool isShowNetErrorWithRetry;

    // Counts the answers to the dialog, so that what an earlier attempt set off can tell that it is over.
    private int attempt;

    /// <param name="code">What went wrong with a transfer, named to the player and in the log; null without a network.</param>
    private void TipNetworkError(DownloadResult? code) =>
        TipRetry(
            code is null
                ? "&key.UI_NETWORK_Error_Try_Again_Msg"
                : "&key.UI_NO_INTERNET_Msg_Code".Localized(code.Value.ToString()),
            code?.ToString() ?? "no network"
        );

    /// <summary>The retry dialog for a first-run copy that failed for want of something other than room.</summary>
    private void TipCopyFailed() =>
        TipRetry(
            "&key.UI_CONTENT_COPY_Error_Msg",
            "the first-run copy failed",
            ("&key.UI_CONTENT_COPY_Error_Title", CommonPanelData.DevicePicture)
        );

    /// <param name="why">What went wrong, for the log only.</param>
    /// <param name="heading">A title and picture of its own, for a failure that no connection caused.</param>
    private void TipRetry(string message, string why, (string title, string picture)? heading = null)
    {
        if (isShowNetErrorWithRetry)
            return;

        Log.Info($"The loading stops: {why}.");
        var retry = CommonPanelData.Retry(message, Guarded(OnChooseRetry), Guarded(OnChooseCancel));
        if (heading is var (title, picture))
            (retry.title, retry.picture) = (title, picture);
        OpenRetryDialog(retry);
    }

    /// <summary>The retry dialog, saying that the disk lacks room and, where that is known, how much.</summary>
    /// <param name="isFirstRun">The step installs the game's packaged content, not an update.</param>
    private void TipDiskFull(Shortfall shortfall, bool isFirstRun)
    {
        if (isShowNetErrorWithRetry)
            return;

        Log.Info($"The loading stops for lack of room: {shortfall}.");
        var retry = CommonPanelData.Retry(
            DiskFullWords.For(shortfall, isFirstRun),
            Guarded(OnChooseRetry),
            Guarded(OnChooseCancel)
        );
        retry.title = "&key.UI_DISK_FULL_Title";
        retry.picture = CommonPanelData.DiskFullPicture;
        OpenRetryDialog(retry);
    }

    private void OpenRetryDialog(CommonPanelData dialog)
    {
        isShowNetErrorWithRetry = true;
        DownloadManager.Instance.StopAllDownloadTask();
        PopName.GameLoadRetryPanel.Open(dialog);
    }

    /// <summary>Runs a step of the chain. Should it fail, the player gets a retry, not a bar that stops for good.</summary>
    private void RunStep(IEnumerable<Wait> steps) => Run(steps, () => TipNetworkError(DownloadResult.Failed));

    private void Later(float seconds, Action step) => RunStep(Delayed(seconds, step));

    /// <summary>A button's answer, run as a step of the chain, so that a failure in it ends in the retry dialog too.</summary>
    private Action Guarded(Action answer) => () => RunStep(Now(answer));

    private static IEnumerable<Wait> Delayed(float seconds, Action step)
    {
        yield return Wait.Seconds(seconds);
        step();
    }

    private static IEnumerable<Wait> Now(Action step)
    {
        step();
        yield break;
    }

    private void OnChooseRetry()
    {
        EndAttempt();
        if (Http.HasNetwork)
            Later(1, RunLogic);
        else
            Later(5, RetryIfOnline);
    }

    private void RetryIfOnline()
    {
        if (Http.HasNetwork)
            RunLogic();
        else
            TipNetworkError(null);
    }

    private void OnChooseCancel()
    {
        EndAttempt();
        OfflineBackToWorld();
    }

    private void EndAttempt()
    {
        isShowNetErrorWithRetry = false;
        attempt++;
        StopRoutines();
    }

    private void OfflineBackToWorld()
    {
        var isFirstEntry = !GameInit.ClientInited;
        // The reloaded home scene opens the chapter that this window was for.
        if (isFirstEntry && int.TryParse(ResGroupName, CultureInfo.InvariantCulture, out var chapter))
            GlobalData.LastChapter = chapter;

        if (isFirstEntry && CanOfflineEnterNextScene())
            RunStep(ReloadHomeScene());
        else
            OpenChapterSelection();
        Versions.StartOfflineMode();
    }

    private void OpenChapterSelection()
    {
        CloseUI();
        if (UIManager.Instance.GetOpenedWindow<UIChapterSelectController>() is not null)
            return;

        G_initBundle?.PutString("from", "login");
        UIChapterSelectController.Open("login");
    }

    private IEnumerable<Wait> ReloadHomeScene()
    {
        WaitingManager.Instance.OpenWindow();
        var scene = Scenes.LoadInBackground(FurlaneCommonConst.LobbySceneName);
        yield return Wait.Until(() => scene.IsDone);
        WaitingManager.Instance.CloseWindow();
        CloseUI();
    }
}
