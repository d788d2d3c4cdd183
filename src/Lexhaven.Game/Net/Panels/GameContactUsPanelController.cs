/*
 * Shows the support conversation as a scrolling list of bubbles and sends new messages. Opening
 * the panel asks the model for the messages and rebuilds the list when they arrive. Sending opens
 * the spinner, starts a time-out and hands the text to the model; the answer or the time-out,
 * whichever comes first, ends the spinner. Answers can come after the panel is gone, so their
 * handlers check IsGone before they touch its nodes.
 */
using KorvelSDK.Network.API.Protocol;
using static KorvelSDK.Network.API.Protocol.UserComplainMessage.Types;

namespace Lexhaven.Game.Net;

/// <summary>The conversation with support, as bubbles, and a field to add to it.</summary>
public sealed class GameContactUsPanelController : PopWindow
{
    public const int MaxInputLength = 2000;

    private const float ViewportHeight = 372;
    private const float SendPatience = 10;

    private Action? Callback;

    private TextInput InputField => Node.Get<TextInput>("ContactUS/Button/InputField");
    private Node Content => Node["ContactUS/MidImage/ScrollView/Viewport/Content"];
    private static ContactUsModel Model => ContactUsModel.Instance;

    protected override bool HoldsWheel => true;

    public static bool IsEmail(string? text) => WordCommonUtils.IsEmail(text);

    /// <summary>
    /// Refuses either half of a surrogate pair, and so keeps out characters that need two chars, as
    /// many emoji do.
    /// </summary>
    public static bool MyValidate(char typed) => !char.IsSurrogate(typed);

    public override bool OnBack()
    {
        OnClickCloseButton();
        return true;
    }

    public void OnClickCloseButton()
    {
        // The callback is cleared before it runs, so that a second close cannot run it again.
        CloseButtonClick();
        (var callback, Callback) = (Callback, null);
        callback?.Invoke();
    }

    public void OnClickSendButton()
    {
        if (InputField.Text == "")
        {
            PopName.CommonDialogPanel.Open(
                new CommonPanelData
                {
                    title = "&key.UI_CONTACTUS_Title",
                    message = "&key.UI_CONTACTUS_EMPTY_Msg",
                    okBtnName = "&key.UI_GENERAL_BUTTON_Ok",
                }
            );
            return;
        }

        WaitingManager.Instance.OpenWindow();

        // Timed by the model, so that the spinner ends even if the panel goes first.
        var timeout = Model.After(SendPatience, () => EndWait("&key.UI_CONTACTUS_TIMEOUT_Msg"));
        Model.SenMyMessage(
            InputField.Text,
            () => OnAnswered(timeout, isSent: true),
            () => OnAnswered(timeout, isSent: false)
        );
    }

    /// <summary>
    /// A message that is neither Complain nor Reply makes no bubble.
    /// </summary>
    public void AddCell(UserComplainMessage message)
    {
        if (message.MessageType == MessageType.Complain)
            MakeCell("ContactUsItem").Add<ContactUsMyCellController>().SetData(this, message);
        else if (message.MessageType == MessageType.Reply)
            MakeCell("ContactUsItem2").Add<ContactUsOtherCellController>().SetData(this, message);
        GotoScrollviewEnd();
    }

    /// <summary>At the end of the frame, when the bubbles have found their sizes.</summary>
    public void GotoScrollviewEnd() =>
        After(
            Wait.EndOfFrame,
            () =>
            {
                Ui.UpdateLayout();
                // Filling the list asks for a scroll per bubble, so several slides can start in
                // one frame. Only the last may live on.
                Content.KillTweens();
                // The target is how far the content outgrows the viewport: 500 high gives 500 -
                // 372 = 128, while 300 high gives 0.
                Content.SlideTo(new Vector2(0, Math.Max(0, Content.Size.Y - ViewportHeight)), 0.4f);
            }
        );

    public void OnChangeInputField() =>
        InputField.Node.Get<Label>("Text").Text = $"{InputField.Text.Length}/{MaxInputLength}";

    protected override void Initialize()
    {
        CloseButton = OnClick("ContactUS/Title/close", OnClickCloseButton);
        OnClick("ContactUS/Button/UpgradeButton", OnClickSendButton);
        (InputField.CharacterLimit, InputField.Accepts) = (MaxInputLength, MyValidate);
        InputField.Changed += _ => OnChangeInputField();
        OnChangeInputField();
    }

    protected override void Show(object?[] objs)
    {
        Callback = objs.Arg<Action>(0);
        ReloadUi();
    }

    /// <summary>
    /// A failure is only logged, and the bubbles on screen stay as they were.
    /// </summary>
    private void ReloadUi() => Model.GetMessageList(ShowConversation, () => DebugUtil.Log("Get Message List Error"));

    private void ShowConversation()
    {
        if (IsGone)
            return;

        // The model's whole list is drawn again below, so bubbles left from before would appear
        // twice.
        Content.RemoveAllChildren();
        Model.MessageList!.Messages.ForEach(AddCell);
        GameSettingPanelController.RedPointStatus?.Invoke(false);
    }

    private void OnAnswered(Routine timeout, bool isSent)
    {
        // After the time-out the spinner, if there is one, belongs to something later.
        if (timeout.IsRunning)
            WaitingManager.Instance.CloseWindow();
        // Stopped only after IsRunning has been read above, and it keeps the time-out toast from
        // following an answer.
        timeout.Stop();

        // A late answer still counts: after the time-out toast, a success clears the field and
        // adds the bubble all the same.
        if (!isSent)
        {
            ToastManager.Instance.ShowMessage("&key.UI_CONTACTUS_FAILED_Msg");
        }
        else if (!IsGone)
        {
            InputField.Text = "";
            OnChangeInputField();
            AddCell(Model.TempSendMessage!);
            GameSettingPanelController.RedPointStatus?.Invoke(false);
        }
    }

    private static void EndWait(string toast)
    {
        WaitingManager.Instance.CloseWindow();
        ToastManager.Instance.ShowMessage(toast);
    }

    private Node MakeCell(string template) =>
        AssetLoaderUtils.Instance.GetTemplateByPath(Template_Item_Prefix + template)!.Instantiate(Content);
}
