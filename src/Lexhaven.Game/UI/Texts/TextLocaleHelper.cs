using System.Globalization;

namespace Lexhaven.Game.UI;

/// <summary>Short ways to a text that the player can read.</summary>
public static class TextLocaleHelper
{
    public static string Localized(this string? key) => LocaleConfigManager.Instance.GetLocalizedString(key);

    /// <summary>The localized text with its placeholders filled in order.</summary>
    public static string Localized(this string? key, params object?[] values) =>
        LocaleConfigManager.Instance.GetLocalizedStringWithFormats(key, values);

    /// <summary>A count with its thousands grouped, as the balances show it.</summary>
    public static string Grouped(this int count) => count.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Localizes the labels of a tree that are active.</summary>
    public static void SetTextLocale(Node node)
    {
        if (LocaleConfigManager.UseLocale)
            Localize(node.ComponentsInTree<Label>().Where(label => label.Node.IsActiveInTree));
    }

    /// <summary>Localizes every label of a tree, active or not.</summary>
    public static void LocalizeAll(Node node) => Localize(node.ComponentsInTree<Label>());

    private static void Localize(IEnumerable<Label> labels)
    {
        foreach (var label in labels)
            label.Text = label.Text.Trim().Localized();
    }
}
