/*
 * Opens the privacy sheet through KorvelNativeBridge, taps through it and checks that the answer
 * reaches the component on the node whose name was passed in the call.
 */
namespace Lexhaven.Tests.Core;

public sealed class PrivacySheetTests
{
    [Theory]
    [InlineData("Agree", "accepted")]
    [InlineData("Decline", "refused")]
    public void The_named_node_hears_the_answer_once(string button, string expected)
    {
        using var engine = new CoreEngine();
        var receiver = new Node("Login").Add<Receiver>();
        const string message = "Lexhaven keeps your progress and notes how the game is played. Please agree first.";
        KorvelNativeBridge.ShowPrivacy("Welcome!", message, "Privacy policy", "", "Agree", "Decline", "Login");
        engine.Wait(0.5);
        var panel = Scenes.Find("PrivacySheet(Clone)/Panel")!;
        engine.Screenshot("PrivacySheet");

        engine.Tap(panel["Link"]);
        // The link swaps the message for the policy inside the same sheet, and the answer buttons
        // must still work afterwards.
        Assert.Equal((false, true), (panel["Message"].Active, panel["Policy"].Active));
        engine.Tap(panel[button]);
        // Heard is appended to, so a second answer would double the word and fail the comparison.
        engine.Tap(panel[button]);
        engine.Wait(0.5);

        Assert.Equal(expected, receiver.Heard);
        Assert.True(panel.IsGone);
    }

    private sealed class Receiver : Component
    {
        public string Heard = "";

        public void OnPrivacyAccepted(string _) => Heard += "accepted";

        public void OnPrivacyRefused(string _) => Heard += "refused";
    }
}
