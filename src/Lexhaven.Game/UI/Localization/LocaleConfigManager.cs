namespace Lexhaven.Game.UI;

// TODO(UI): look keys up in the locale table.
public sealed class LocaleConfigManager : Manager<LocaleConfigManager>
{
    public string GetLocalizedString(string text) => text;
}
