/*
 * Offers two ways on from the welcome: Continue leads to the blueprint flight, Skip straight to
 * the sofa bubble. Both go through LeaveFlightFor, which puts the camera back in the first room
 * before it triggers the step. Skipping also marks ShowBlueHouse as done, because saving a step
 * marks those before it.
 */
namespace Lexhaven.Game.Home;

/// <summary>The welcome that follows the first flight. Its data: a text, and how far up to move it.</summary>
public sealed class GuideInGameController : PopWindow
{
    protected override void Initialize()
    {
        isPlayDefaultOpenAudio = isPlayDefaultCloseAudio = false;
        OnClick("GuideInGame/ContinueButton", Continue);
        CloseButton = OnClick("GuideInGame/SkipButton", SkillAll);
    }

    protected override void Show(object?[] objs)
    {
        var dialog = Node["GuideInGame/DialogGroup"];
        // Both values are optional and matched by place and type. The guide's -300 is added to
        // Offset.Y.
        if (objs is [string text, ..])
            dialog.Get<Label>("DescriptionText").Text = text.Localized();
        if (objs is [_, int raise, ..])
            dialog.Offset += new Vector2(0, raise);
    }

    private void Continue()
    {
        FurlaneCommon.PlaySound(FurlaneCommonConst.RoomItemSelect_Sound_ID);
        DecoLiteGuideManager.Instance.LeaveFlightFor(DecoGuideStep.ShowBlueHouse);
        CloseButtonClick();
    }

    private void SkillAll()
    {
        FurlaneCommon.PlaySound(FurlaneCommonConst.RoomItemSelect_Sound_ID);
        DecoLiteGuideManager.Instance.SendAnimationBI(isStart: false, DecoLiteGuideAnimationId.HomeBlue);
        DecoLiteGuideManager.Instance.LeaveFlightFor(DecoGuideStep.ShowItemBubble);
        CloseButtonClick();
    }
}
