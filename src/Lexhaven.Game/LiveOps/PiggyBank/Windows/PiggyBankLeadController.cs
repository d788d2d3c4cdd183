/*
 * Runs the guide's short dialogues: SetData picks the page and says its first line, then each tap
 * either says another line or acts and closes. PageType and TalkIndex together are the whole
 * state, and a tap is decided by that pair. The new-piggy page also hands over the opening gift by
 * calling back into the main window.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>The guide's few words about the piggy bank, a tap at a time.</summary>
public sealed class PiggyBankLeadController : PiggyBankWindow
{
    private int TalkIndex = 1;

    public enum PiggyBankLeadType
    {
        FirstOpen,
        NewPiggyBank,
        EndWarning,
        EndActivity,
    }

    public PiggyBankLeadType PageType { get; private set; }

    public static void Talk(PiggyBankLeadType page) => Open<PiggyBankLeadController>()?.SetData(page);

    /// <summary>
    /// The index must go back to 1 with each page, or a reused window would start in the middle of
    /// its dialogue.
    /// </summary>
    public void SetData(PiggyBankLeadType page)
    {
        (PageType, TalkIndex) = (page, 1);
        ReloadFromData();
    }

    public void ReloadFromData()
    {
        if (PageType == PiggyBankLeadType.NewPiggyBank)
            PiggyBankReports.NewPiggyShown();

        Say(
            PageType switch
            {
                PiggyBankLeadType.FirstOpen => "&key.UI_piggybank_talk1",
                PiggyBankLeadType.NewPiggyBank => "&key.UI_piggybank_talk3",
                PiggyBankLeadType.EndWarning => "&key.UI_piggybank_finishtalk2",
                _ => "&key.UI_piggybank_finishtalk1",
            }
        );
    }

    public void OnClickDialogButton()
    {
        // The pair is matched with the index before it is raised. FirstOpen says a second line on
        // tap 1 and opens the main window on tap 2; the two end pages match no case and close on
        // the first tap.
        switch (PageType, TalkIndex++)
        {
            case (PiggyBankLeadType.FirstOpen, 1):
                Say("&key.UI_piggybank_talk2");
                return;
            // Only a piggy that starts with coins has a second line, so its gift comes on tap 2.
            // With RewardBegin at 0, the case for tap 1 below marks the piggy as seen and closes.
            case (PiggyBankLeadType.NewPiggyBank, 1) when Model.Piggy.RewardBegin > 0:
                Say("&key.UI_piggybank_talk4");
                return;
            case (PiggyBankLeadType.FirstOpen, _):
                PiggyBankMainUIController.Open(isAuto: true);
                break;
            case (PiggyBankLeadType.NewPiggyBank, 1):
                Model.GetOneData().OldManOpenState = true;
                break;
            case (PiggyBankLeadType.NewPiggyBank, _):
                Model.InsWindowUi?.GiveFreeDiamond();
                break;
        }

        Close();
    }

    protected override void OnCreateWindow() => OnClick("", OnClickDialogButton);

    private void Say(string key)
    {
        var speech = Node.Get<Label>("Lead/Board/Dialog/MiddleLayout/DescriptionText");
        speech.Text = key.Localized();
        speech.Node.Get<Animator>().Play("fade-in");
    }
}
