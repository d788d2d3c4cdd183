/*
 * Plays the opening in the real window and in an in-process game side by side, from the consent
 * sheet to the home view after the first level. Tap and Trace keep one order: wait until the
 * window looks like the twin, act on the window at places read from the twin, then do the same in
 * the twin. The twin has to follow last, because its own move may take away the node that gives
 * the place.
 */
using Lexhaven.Desktop;

namespace Lexhaven.Tests.Home;

/// <summary>
/// The real executable, worked with a real mouse. A headless twin goes first: it says where to click, and what the
/// window has to show before each click.
/// </summary>
public sealed class MainRoadTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly TestGame twin = TestGame.Launch();
    /// <summary>
    /// Set by the test itself, so Dispose allows for null in case the window could not be started.
    /// </summary>
    private RealWindow window = null!;

    public void Dispose()
    {
        // The window goes first, as its process works in the data folder that is deleted last.
        window?.Dispose();
        twin.Dispose();
        data.Dispose();
    }

    [DisplayFact]
    public void From_consent_through_the_sofa_and_the_first_level_back_home()
    {
        window = new RealWindow(data.Path, Screen.ReferenceWidth / 2, Screen.ReferenceHeight / 2);

        Tap(Scenes.Find("PrivacySheet(Clone)/Panel/Agree")!);
        Tap(twin.Window<UILoginController>().Node["BtnPlaygame"]);
        Tap(twin.Window<GuideInGameController>().Node["GuideInGame/SkipButton"]);
        twin.Wait(3);
        Tap(twin.Home.GetTriggerIconObj(DecoLiteGuideManager.SofaSlotID)!);
        foreach (
            var step in (DecoGuideStep[])
                [DecoGuideStep.ChooseItem, DecoGuideStep.ClickSure, DecoGuideStep.ShowEnterWord]
        )
        {
            // The step is awaited first, so that the last frame of the guide window belongs to it.
            twin.WaitUntil(() => DecoLiteGuideManager.Instance.currentStep == step);
            Tap(twin.Window<UINewPlayerGuideController>().Frames[^1].Node);
        }

        twin.Wait(2);
        twin.OpenWords().ForEach(Trace);
        Tap(twin.Window<GameMainTipsUIController>().Node["ParentGroup/MiddleDescriptionTips/SkipButton"]);
        Tap(twin.AwardNode("HomeButton"));
        Tap(twin.Home.GetTriggerIconObj(twin.SlotsOnOffer[0])!);
        AwaitSamePicture();

        Assert.Equal(0, window.Process.Terminate());
        Assert.DoesNotContain("Error:", window.Log);
    }

    private void Tap(Node node)
    {
        AwaitSamePicture();
        window.Click(TestGame.CenterOf(node));
        twin.TapWhenReady(node);
    }

    private void Trace(string word)
    {
        AwaitSamePicture();
        window.Trace([.. twin.PointsOf(word)]);
        twin.Spell(word);
    }

    private void AwaitSamePicture()
    {
        twin.Wait(1.5);
        var expected = twin.Render();
        var matches = 0;

        // Several times running, so that whatever was still sliding in has arrived.
        try
        {
            // One capture at or below 0.94 sets the count back to 0.
            window.WaitUntil(() => (matches = Likeness(expected, window.Capture()) > 0.94 ? matches + 1 : 0) >= 10);
        }
        finally
        {
            // Both pictures are also saved when the wait fails, so that they can be compared.
            window.Screenshot("MainRoad-window");
            expected.SavePng(Screenshots.PathOf("MainRoad-twin"));
        }
    }

    /// <summary>
    /// Compares 36 × 65 = 2340 points. The window has half the twin's size, so its point (360, 650)
    /// belongs to (720, 1300).
    /// </summary>
    private static double Likeness(Snapshot large, Snapshot small)
    {
        var samples =
            from x in Enumerable.Range(1, 36)
            from y in Enumerable.Range(1, 65)
            select (small[x * 10, y * 10], large[x * 20, y * 20]);
        return samples.Average(pair => IsAlike(pair.Item1, pair.Item2) ? 1 : 0);

        static bool IsAlike(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 0.3f;
    }
}
