/*
 * Walks a new player through the real game: consent, login, the sofa's guide, the first level and
 * back to the house. Each tap goes through Mirror, which waits until window and twin look alike
 * and then acts on both. The run must end with exit code 0 and no error in the log.
 */
namespace Lexhaven.Tests.Playthrough;

public sealed class MainRoadTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly TestGame twin = TestGame.Launch();

    /// <summary>
    /// The twin goes first, before the temporary folder is removed.
    /// </summary>
    public void Dispose()
    {
        twin.Dispose();
        data.Dispose();
    }

    [DisplayFact]
    public void From_consent_through_the_sofa_and_the_first_level_back_home()
    {
        using var real = new Mirror(twin, data.Path);

        real.Tap(Scenes.Find("PrivacySheet(Clone)/Panel/Agree")!);
        real.Tap(twin.Window<UILoginController>().Node["BtnPlaygame"]);
        real.Tap(twin.Window<GuideInGameController>().Node["GuideInGame/SkipButton"]);
        twin.Wait(3);
        real.Tap(twin.Home.GetTriggerIconObj(DecoLiteGuideManager.SofaSlotID)!);
        foreach (
            var step in (DecoGuideStep[])
                [DecoGuideStep.ChooseItem, DecoGuideStep.ClickSure, DecoGuideStep.ShowEnterWord]
        )
        {
            // The guide moves on by itself between taps, so its frame is looked up only once the
            // step has come.
            twin.WaitUntil(() => DecoLiteGuideManager.Instance.currentStep == step);
            real.Tap(twin.Window<UINewPlayerGuideController>().Frames[^1].Node);
        }

        twin.Wait(2);
        twin.OpenWords().ForEach(real.Trace);
        real.Tap(twin.Window<GameMainTipsUIController>().Node["ParentGroup/MiddleDescriptionTips/SkipButton"]);
        real.Tap(twin.AwardNode("HomeButton"));
        real.Tap(twin.Home.GetTriggerIconObj(twin.SlotsOnOffer[0])!);
        real.AwaitSamePicture();
        real.Window.Screenshot("MainRoad");

        Assert.Equal(0, real.Window.Process.Terminate());
        Assert.DoesNotContain("Error:", real.Window.Log);
    }
}
