namespace Lexhaven.Game.Home;

/// <summary>Helps with pieces of UI made after their window was localized.</summary>
public static class UIUtils
{
    public static void SetLocale(Node node)
    {
        foreach (var label in node.ComponentsInTree<Label>().Where(label => label.Node.IsActiveInTree))
            label.Text = label.Text.Localized();
    }
}
