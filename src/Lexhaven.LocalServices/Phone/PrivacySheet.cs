/*
 * Shows a privacy prompt as a dialog and sends the player's choice back to the game. Show builds
 * the sheet from its template, and Fill sets the texts and wires three buttons: the link swaps
 * message and policy, while the other two go through Answer, which closes the sheet before it
 * sends the result to the prompt's receiver.
 */
using Lexhaven.Engine;
using Lexhaven.Game.Core;
using Lexhaven.Game.UI;

namespace Lexhaven.LocalServices.Phone;

/// <summary>The phone's consent dialog. Its link turns to the policy in place, since nothing leaves the machine.</summary>
public sealed class PrivacySheet : Component
{
    /// <summary>
    /// Set at the first answer: a click that comes while the closing animation plays would
    /// otherwise send a second one.
    /// </summary>
    private bool isAnswered;

    public static void Show(PrivacyPrompt prompt) =>
        BuiltIn.Load<Template>("Phone/PrivacySheet")!.Instantiate().Get<PrivacySheet>().Fill(prompt);

    private void Fill(PrivacyPrompt prompt)
    {
        var policy = Node.Get<Label>("Panel/Policy");
        policy.Text = LocaleConfigManager.Instance.GetLocalizedString(policy.Text);
        Node.Get<Label>("Panel/Ribbon/Title").Text = prompt.Title;
        Node.Get<Label>("Panel/Message").Text = prompt.Message;
        SetUpButton("Link", prompt.LinkTitle, TurnPage);
        SetUpButton("Agree", prompt.AgreeText, () => Answer(prompt.Receiver, PrivacyPrompt.Accepted));
        SetUpButton("Decline", prompt.CancelText, () => Answer(prompt.Receiver, PrivacyPrompt.Refused));
    }

    private void SetUpButton(string name, string text, Action clicked)
    {
        Node.Get<Label>($"Panel/{name}/Text").Text = text;
        Node.Get<Button>($"Panel/{name}").Clicked += clicked;
    }

    private void TurnPage()
    {
        // Both flags are read before either is set, so they trade values; assigned one after the
        // other, both would end up equal.
        var (message, policy) = (Node["Panel/Message"], Node["Panel/Policy"]);
        (message.Active, policy.Active) = (policy.Active, message.Active);
    }

    private void Answer(string receiver, string message)
    {
        if (isAnswered)
            return;
        isAnswered = true;
        Node.Get<Animator>()
            .Play(
                "close",
                () =>
                {
                    Node.Destroy();
                    Scenes.Send(receiver, message, "");
                }
            );
    }
}
