/*
 * Finds, creates and binds players in the players table. The lookups by device and by account give
 * null when no row matches, so a caller can tell a newcomer from a known player before it calls
 * Create.
 */
namespace Lexhaven.LocalServices.Server;

/// <summary>The players, each reached from the device it was made on or from its bound social account.</summary>
internal sealed class Players(Database database)
{
    private const long FirstId = 100_001;

    public long? OfDevice(string deviceId) => database.Number("SELECT id FROM players WHERE device_id = ?1", deviceId);

    public long? OfAccount(SocialAccount account) =>
        database.Number("SELECT id FROM players WHERE facebook_id = ?1", account.Id);

    /// <summary>
    /// On an empty table max(id) is NULL, so the first player gets 100001; with 100007 as the
    /// highest id, the next gets 100008. The aggregate yields one row even from an empty table, so
    /// an id is returned either way.
    /// </summary>
    public long Create(string? deviceId) =>
        database
            .Number(
                "INSERT INTO players (id, device_id) SELECT coalesce(max(id) + 1, ?1), ?2 FROM players RETURNING id",
                FirstId,
                deviceId
            )!
            .Value;

    /// <summary>
    /// Without the NOT NULL condition, an unbound player's row would reach GetString with NULL
    /// columns. Null therefore means either no account or no such player.
    /// </summary>
    public SocialAccount? AccountOf(long player) =>
        database
            .Query(
                "SELECT facebook_id, facebook_name, facebook_email FROM players WHERE id = ?1 AND facebook_id NOT NULL",
                row => new SocialAccount(row.GetString(0), row.GetString(1), row.GetString(2)),
                player
            )
            .FirstOrDefault();

    /// <summary>Binds an account, or unbinds with null.</summary>
    public void SetAccount(long player, SocialAccount? account) =>
        database.Execute(
            "UPDATE players SET facebook_id = ?2, facebook_name = ?3, facebook_email = ?4 WHERE id = ?1",
            player,
            account?.Id,
            account?.Name,
            account?.Email
        );
}
