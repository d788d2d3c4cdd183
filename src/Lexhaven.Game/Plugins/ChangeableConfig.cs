namespace Lexhaven.Game.Plugins;

// TODO(Plugins): the remote configuration and the A/B group.
public sealed class ChangeableConfig
{
    public static ChangeableConfig Instance => CommonSingleton<ChangeableConfig>.Instance;

    public string GetGroups() => "";

    public void SetGroupId(string? groupId) { }
}
