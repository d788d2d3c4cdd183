namespace Lexhaven.Game.Net;

/// <summary>What the choice between saves shows of one save, read from the save itself.</summary>
/// <param name="SavedAt">When its progress was last written, in milliseconds since 1970; 0 for a save too old to say.</param>
/// <param name="ChaptersDone">Chapters finished; the one shown is the next.</param>
public sealed record SaveCard(ulong SavedAt, int Cash, int Coins, int Level, int ChaptersDone)
{
    public static SaveCard Read(string json)
    {
        var document = ProfileJson.Parse(json);
        var savedAt = ProfileJson.Read<StorageCommon>(document)?.UpdatedAt ?? 0;
        if (ProfileJson.Read<StorageFurlaneCommonProtect>(document) is { } wallet)
            return new(
                savedAt,
                wallet.Cash.GetValue(),
                wallet.Coin.GetValue(),
                wallet.Level.GetValue(),
                wallet.MaxChapter.GetValue()
            );

        var plain = ProfileJson.Read<StorageFurlaneCommon>(document) ?? new();
        return new(
            savedAt,
            Migrated(plain.Cash),
            Migrated(plain.Coin),
            Migrated(plain.Level),
            Migrated(plain.MaxChapter)
        );
    }

    // An old save's balances as the migration will take them.
    private static int Migrated(int plain) => Math.Max(plain, 0);
}
