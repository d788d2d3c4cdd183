/*
 * Turns each guide step into what the player sees. Trigger saves the step, sets currentStep and
 * calls PrepareByStep at once, then DoStep straight away or after its delay. DoStep starts a
 * camera flight, opens a dialog or puts click frames on the home screen. It doesn't wait for the
 * player: the next step comes from a later Trigger, made by the event that ends a flight or by a
 * button.
 */
namespace Lexhaven.Game.Home;

public sealed partial class DecoLiteGuideManager
{
    private const int DialogOffset = -300;

    private static UIMainController? Home => UIMainController.Opened;

    private static void PrepareByStep(DecoGuideStep step)
    {
        // The enum runs in guide order, so this covers every step up to the sofa bubble, even
        // while DoStep is still delayed. PointAtSofa brings the bubbles back, and OfferStyles the
        // rest.
        if (step <= DecoGuideStep.ShowItemBubble)
            Home?.SetUIVisible(uiVisible: false, bubleVisible: false);
    }

    private void DoStep(DecoGuideStep step)
    {
        switch (step)
        {
            case DecoGuideStep.FirstEnterRoom:
                PopName.GuideInGameOnlySkip.Open();
                Fly("HouseGuide", DecoLiteGuideAnimationId.HomePreview);
                // Leaving here skips the AutoClose below, which would shut the skip button that
                // was just opened. No report is lost, since SendBI has no position for this step.
                return;
            case DecoGuideStep.ShowFirstDesc:
                PopName.GuideInGame.Open("&key.UI_FTE_DIALOG_001_2", DialogOffset);
                break;
            case DecoGuideStep.ShowBlueHouse:
                FlyOverBlueprint();
                break;
            case DecoGuideStep.ShowItemBubble:
                Run(PointAtSofa());
                break;
            case DecoGuideStep.ChooseItem:
                OfferStyles();
                break;
            case DecoGuideStep.ClickSure:
                Home?.DoOldDecoGuide(UINewPlayerGuideController.ConfirmGuide);
                break;
            case DecoGuideStep.ShowPriseTip:
                Home?.SetGuideTipVisible(true, isBottom: false, "&key.UI_FTE_DIALOG_005");
                Home?.SetCloseSelectBtnVisible(true);
                break;
            case DecoGuideStep.ShowEnterWord:
                Home?.DoOldDecoGuide(UINewPlayerGuideController.PlayGuide);
                Home?.SetGuideTipVisible(true, isBottom: true, "&key.UI_FTE_DIALOG_006");
                break;
            case DecoGuideStep.End:
                Home?.SetGuideTipVisible(false, isBottom: false, "");
                break;
        }

        // Reached by every step but the first, so the skip button goes however the flight was
        // left.
        UIManager.Instance.GetOpenedWindow<GuideInGameOnlySkipController>()?.AutoClose();
        SendBI(step);
    }

    private void Fly(string flight, int animationId)
    {
        Global.StartCameraFlight(flight);
        SendAnimationBI(isStart: true, animationId);
    }

    private void FlyOverBlueprint()
    {
        // Without the model there is no flight, and so no closing event to call BlueHouseStop. The
        // guide would stop here if it didn't move on by itself.
        if (HomeAssets.BlueprintHouse is not { } house)
        {
            Trigger(DecoGuideStep.ShowItemBubble);
            return;
        }

        // BlueHouseStop undoes both changes when the flight ends: it destroys this copy and
        // switches the light back on.
        GlobalData.BlueHouse = house.Instantiate(GlobalData.g_G_SceneObjClone);
        GlobalData.BlueHouse.Active = true;
        GlobalData.LightObj.OrNull()?.Active = false;
        Fly("HouseGuide_blueprint", DecoLiteGuideAnimationId.HomeBlue);
    }

    // The faint bubble can be tapped at any time, which moves the guide on and leaves nothing to do here.
    private IEnumerable<Wait> PointAtSofa()
    {
        PopName.GuideInGameDialog.Open("&key.UI_FTE_DIALOG_002");
        yield return Wait.Seconds(2);
        // Checked after each wait. If ChooseItem has begun meanwhile, going on would hide the
        // screen that OfferStyles has shown and reopen the dialog over it.
        if (currentStep != DecoGuideStep.ShowItemBubble)
            yield break;

        GuideInGameDialogController.Opened?.Close();
        yield return Wait.Seconds(1);
        if (currentStep != DecoGuideStep.ShowItemBubble)
            yield break;

        Home?.SetUIVisible(uiVisible: false, bubleVisible: true);
        PopName.GuideInGameDialog.Open("&key.UI_FTE_DIALOG_003", SofaSlotID);
    }

    private void OfferStyles()
    {
        GuideInGameDialogController.Opened?.Close();
        if (Home is not { } home)
            return;

        home.SetUIVisible(uiVisible: true, bubleVisible: true);
        home.SetGuideTipVisible(true, isBottom: false, "&key.UI_FTE_DIALOG_004");
        home.SetCloseSelectBtnVisible(false);
        // Input stays frozen until the sofa animation's callback thaws it.
        Global.SetAllOperateState(false);
        Run(
            WordCommonUtils.PlayAnimation(
                home.Node.Get<Animator>(),
                "HouseGuide_sofa",
                "HouseGuide_sofa_idle",
                () => Global.SetAllOperateState(true)
            )
        );
        // Home is looked up again, as the window may have closed during the 0.2 seconds.
        After(0.2f, () => Home?.DoOldDecoGuide(UINewPlayerGuideController.StyleGuide));
    }
}
