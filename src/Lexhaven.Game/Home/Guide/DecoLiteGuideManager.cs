namespace Lexhaven.Game.Home;

/// <summary>
/// Walks a new player from a flight over the house to the first sofa and on to the play button. Each step is saved
/// before it is shown; the screens call back to advance it.
/// </summary>
public sealed partial class DecoLiteGuideManager : Manager<DecoLiteGuideManager>
{
    public const int SofaSlotID = FurlaneCommonConst.GuideFurnatureID;

    private const int EarlyWordGuides = 5;

    public DecoGuideStep currentStep { get; private set; } = DecoGuideStep.None;

    private static StorageList<int> Finished => Saved.Word.Fte;

    public bool IsRunningNow() => currentStep is not (DecoGuideStep.None or DecoGuideStep.End);

    public void Reset()
    {
        currentStep = DecoGuideStep.None;
        StopRoutines();
    }

    /// <summary>Starts the guide, or resumes it, unless the player is past it.</summary>
    public void TryStart()
    {
        if (Enumerable.Range(1, EarlyWordGuides).Any(GetDecoGuideState))
        {
            SetDecoGuideState((int)DecoGuideStep.End, true);
            return;
        }

        var next = Enum.GetValues<DecoGuideStep>().Skip(1).Where(step => !GetDecoGuideState((int)step)).ToList();
        if (currentStep == DecoGuideStep.None && next.Count > 0)
            TryContinueByStep(next[0]);
    }

    /// <summary>Runs a step, unless it has run before, and then the callback.</summary>
    public void Trigger(DecoGuideStep step, float delay = 0, Action? cb = null)
    {
        if (GetDecoGuideState((int)step) || step == currentStep)
        {
            cb?.Invoke();
            return;
        }

        SetDecoGuideState((int)step, true);
        currentStep = step;
        PrepareByStep(step);
        if (delay > 0)
            After(delay, Play);
        else
            Play();

        void Play()
        {
            DoStep(step);
            cb?.Invoke();
        }
    }

    public bool GetDecoGuideState(int guideId) => Finished.Contains(guideId);

    /// <summary>Marking a step marks all those before it too.</summary>
    public void SetDecoGuideState(int guideId, bool state)
    {
        if (!state)
        {
            Finished.Remove(guideId);
            return;
        }

        for (var id = (int)DecoGuideStep.FirstEnterRoom; id <= guideId; id++)
        {
            if (!Finished.Contains(id))
                Finished.Add(id);
        }
    }

    public void SendAnimationBI(bool isStart, int animationId) =>
        FurlaneCommon.Report(
            isStart ? FurlanePos.FteAnimationStart : FurlanePos.FteAnimationSkip,
            animationId.ToInvariant()
        );

    /// <summary>Cuts the introduction short and goes on from the room's own view.</summary>
    internal void LeaveFlightFor(DecoGuideStep step)
    {
        Global.StopCameraFlight();
        Global.SetCameraData(Global.FirstRoomID);
        Trigger(step);
    }

    /// <summary>Goes back to the last step that can start from a freshly opened room.</summary>
    private void TryContinueByStep(DecoGuideStep firstUnfinished)
    {
        Finished.Clear();
        Trigger(
            firstUnfinished switch
            {
                < DecoGuideStep.ShowItemBubble => DecoGuideStep.FirstEnterRoom,
                < DecoGuideStep.ShowEnterWord => DecoGuideStep.ShowItemBubble,
                _ => DecoGuideStep.ShowEnterWord,
            }
        );
    }

    private static void SendBI(DecoGuideStep step)
    {
        FurlanePos? position = step switch
        {
            DecoGuideStep.ShowBlueHouse => FurlanePos.FteWelcomeContinue,
            DecoGuideStep.ShowItemBubble => FurlanePos.ShowBuildSofaDialog,
            DecoGuideStep.ChooseItem => FurlanePos.ClickStartToBuildSofa,
            DecoGuideStep.ShowPriseTip => FurlanePos.ClickConfirmToCompleteSofaDecoration,
            DecoGuideStep.ShowEnterWord => FurlanePos.ShowButtonEnterMatch,
            DecoGuideStep.End => FurlanePos.ClickButtonAndEnteringMatchScene,
            _ => null,
        };
        if (position is { } reported)
            FurlaneCommon.Report(reported);
    }
}
