/*
 * Gives tests the developer menu as a player's hand would work it: open it by its button, fill the
 * two input fields, scroll to an entry by its title and tap it.
 */
namespace Lexhaven.Tests.App;

/// <summary>Works the developer menu by taps and typing.</summary>
internal static class DeveloperMenu
{
    public static DebugUiController Panel => DebugButtonController.Instance.m_DebugPanel;
    public static bool IsShown => Panel.Node.Active;
    public static List<DebugCellUiController> Cells => [.. Panel.Content.ComponentsInTree<DebugCellUiController>()];

    extension(TestGame game)
    {
        public void OpenDeveloperMenu()
        {
            // The button also closes an open menu, so it is tapped just when the menu is hidden.
            if (!IsShown)
                game.TapWhenReady(DebugButtonController.Instance.Node);
            game.Frames(2);
        }

        public void PressEntry(string title, string input1 = "", string input2 = "")
        {
            game.OpenDeveloperMenu();
            game.Retype(Panel.Node["InputField1"], input1);
            game.Retype(Panel.Node["InputField2"], input2);
            // Fails if no entry or more than one has this title.
            var cell = Cells.Single(cell => cell.Label.Text == title);
            Panel.Node.Get<ScrollView>("MidImage/Scroll View").Reveal(cell.Node);
            game.Frame();
            game.TapWhenReady(cell.Node);
        }

        public void Retype(Node field, string text)
        {
            // Clears what an earlier entry left behind; with no new text the field stays empty.
            field.Get<TextInput>().Text = "";
            if (text != "")
                game.Type(field, text);
        }
    }
}
