using Newtonsoft.Json;

namespace Lexhaven.Game.Save;

/// <summary>
/// Refuses a document that holds a value the game could never have stored, so that reading it fails as reading a
/// garbled one does: the trial read turns it down whole, before any record takes a value from it.
/// </summary>
internal static class ImpossibleValues
{
    public static void Refuse(bool isPossible, string what)
    {
        if (!isPossible)
            throw new JsonSerializationException($"The profile holds {what}.");
    }

    /// <summary>Every code that adds a record to a list or a dictionary adds a record, never a gap.</summary>
    public static void RefuseMissingRecords<T>(IEnumerable<T> items) =>
        Refuse(
            !typeof(T).IsAssignableTo(typeof(StorageBase)) || items.All(item => item is not null),
            $"an empty place for a {typeof(T).Name}"
        );
}
