namespace Lexhaven.Game.Puzzle;

/// <summary>Reads and writes the puzzle's record in the save profile.</summary>
public static class WordSave
{
    public static StorageWordBonus Bonus => Saved.Word.StorageWordBonus;

    /// <summary>What a level is filed under in the record's maps.</summary>
    public static string KeyOf(int levelId) => levelId.ToInvariant();

    /// <summary>The cells revealed so far; none when the snapshot is of another level.</summary>
    public static List<BoardPosition> ReadSnapshot(int levelId)
    {
        var snapshot = Saved.Word.StorageWordSnapShot;
        return snapshot.Level == levelId
            ? [.. snapshot.Xpositions.Zip(snapshot.Ypositions, (x, y) => new BoardPosition(x, y))]
            : [];
    }

    public static void WriteSnapshot(int levelId, IEnumerable<BoardPosition> revealed)
    {
        var snapshot = Saved.Word.StorageWordSnapShot;
        snapshot.Xpositions.Clear();
        snapshot.Ypositions.Clear();
        foreach (var (x, y) in revealed)
        {
            snapshot.Xpositions.Add(x);
            snapshot.Ypositions.Add(y);
        }
        snapshot.Level = levelId;
    }
}
