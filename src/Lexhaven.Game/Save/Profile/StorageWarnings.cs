namespace Lexhaven.Game.Save;

/// <summary>Traces of the collection edits that can lose a player's data.</summary>
internal static class StorageWarnings
{
    private const string Advice = "please double check if you really want to do this";

    public static void Deleting() =>
        DebugUtil.LogWarning($"You are deleting some of the contents of the storage, {Advice}");

    public static void Changing() => DebugUtil.LogWarning($"You are changing some structures of the storage, {Advice}");
}
