/*
 * Unrolls the room's blueprint over the screen and rolls it up again. The click handlers only set
 * the wanted direction and switch the controls, and StepBlueprint then moves the fill a little at
 * a time. Both directions share bluePrintX, so a click halfway reverses the picture from where it
 * stands.
 */
namespace Lexhaven.Game.Home;

public sealed partial class UIMainController
{
    private const float BlueprintFillStep = 0.02f;

    // The share of its width by which the picture reaches past the top of the screen.
    private const float BlueprintOverhang = 0.192f;

    /// <summary>The overlay is shown, or on its way in.</summary>
    private bool isBlueprintWanted;

    /// <summary>The fill that the overlay gets on the next fixed step.</summary>
    private float bluePrintX;

    private Group BlueprintCover => BluePrint.Node.Get<Group>();

    public void BtnBluePrint_Click(Node? obj = null)
    {
        if (isBlueprintWanted)
        {
            BluePrint_Click();
            return;
        }

        isBlueprintWanted = true;
        BlueprintCover.BlocksPointer = false;
        BtnTakePhotoShare.Active = false;
        // Operation stays off while the picture unrolls; UnrollBlueprint turns it on again at full
        // fill.
        Global.SetAllOperateState(false);
        FurlaneCommon.PlaySound(FurlaneCommonConst.BluePrint_Sound_ID);
        ReportRoom(FurlanePos.OpenBluePrint);
    }

    public void BluePrint_Click()
    {
        CheckShowShareBtn();
        isBlueprintWanted = false;
        Global.SetAllOperateState(true);
        FurlaneCommon.PlaySound(FurlaneCommonConst.BluePrint_Sound_ID);
    }

    public void ShowDecorationOperationUI()
    {
        UIMainHelper.Instance.SetGuangPianGropState(placeID, true);
        TitleBar.Active = true;
        ShowPicker(placeID != 0);
    }

    public void InitBluePrintImage()
    {
        BluePrint.Sprite = HomeAssets.Blueprint(chapterID, tableRoom.Blueprint_Res);
        BluePrint.FillAmount = 0;
        if (BluePrint.Sprite is not { Size: var picture })
            return;

        var width = Node.Size.X;
        // Fits the width and keeps the proportions: a 1000 by 1500 picture on a width of 800
        // becomes 1200 high and is moved by 153.6.
        BluePrint.Node.Size = new Vector2(width, picture.Y / picture.X * width);
        BluePrint.Node.Offset = new Vector2(0, BlueprintOverhang * width);
    }

    private void StepBlueprint()
    {
        if (isBlueprintWanted)
            UnrollBlueprint();
        else if (BluePrint.FillAmount > 0.001f)
            RollUpBlueprint();
    }

    private void UnrollBlueprint()
    {
        if (BluePrint.FillAmount < 1)
        {
            // The fill is set before the step is added, so bluePrintX runs one step past the end,
            // to about 1.02, and the clamp keeps the fill within range.
            BluePrint.FillAmount = Math.Clamp(bluePrintX, 0, 1);
            bluePrintX += BlueprintFillStep;
        }
        else if (!BlueprintCover.BlocksPointer)
        {
            // Also marks the unrolling as finished, so operation is switched on once and not on
            // each later step.
            BlueprintCover.BlocksPointer = true;
            Global.SetAllOperateState(true);
        }
    }

    private void RollUpBlueprint()
    {
        BluePrint.FillAmount = Math.Clamp(bluePrintX, 0, 1);
        bluePrintX -= BlueprintFillStep;
        // The same limit as in StepBlueprint, which stops calling once it is reached, so the lines
        // below run once per roll-up.
        if (BluePrint.FillAmount > 0.001f)
            return;

        BlueprintCover.BlocksPointer = false;

        // A tour may have been started while it rolled away.
        if (SpriteSelect.Active)
            ShowDecorationOperationUI();
    }
}
