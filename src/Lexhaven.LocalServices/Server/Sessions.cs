/*
 * Keeps logins as rows that hold the hashes of a refresh token and an access token, the player and
 * an expiry. Open adds a row, PlayerOf finds the player of an access token, and Refresh puts a new
 * access token into the row that the refresh token names. The plain tokens leave in the returned
 * Session and cannot be read back from the database.
 */
using System.Security.Cryptography;
using System.Text;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.LocalServices.Server;

internal readonly record struct Session(long Player, string Token, string RefreshToken);

/// <summary>Issues and checks login tokens. Only their hashes are stored.</summary>
internal sealed class Sessions(Database database, TimeProvider time)
{
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromDays(1);

    private const int KeptPerPlayer = 8;

    public Session Open(long player)
    {
        var session = new Session(player, NewToken(), NewToken());
        database.Execute(
            "INSERT INTO sessions VALUES (?1, ?2, ?3, ?4)",
            Hash(session.RefreshToken),
            Hash(session.Token),
            player,
            NextExpiry()
        );
        // Skips the player's 8 newest rows and deletes the rest, so a ninth login ends the oldest
        // one. SQLite takes OFFSET only after a LIMIT, and -1 means no limit. Refresh updates its
        // row in place, so it does not make a login count as newer.
        database.Execute(
            """
            DELETE FROM sessions WHERE rowid IN
                (SELECT rowid FROM sessions WHERE player = ?1 ORDER BY rowid DESC LIMIT -1 OFFSET ?2)
            """,
            player,
            KeptPerPlayer
        );
        return session;
    }

    /// <summary>Replaces the access token. The refresh token stays, so that a lost reply locks nobody out.</summary>
    public Session Refresh(string refreshToken)
    {
        var token = NewToken();
        // One statement finds the row and changes it, and gives null if no row has that refresh
        // token. The former access token stops working at once, as its hash is overwritten. The
        // expiry is not consulted, since it belongs to the access token.
        var player = database.Number(
            "UPDATE sessions SET token_hash = ?1, expires_at = ?2 WHERE refresh_hash = ?3 RETURNING player",
            Hash(token),
            NextExpiry(),
            Hash(refreshToken)
        );
        return player is null
            ? throw new Refusal(ErrorCode.RefreshTokenExpireError, "refresh token refused")
            : new Session(player.Value, token, refreshToken);
    }

    /// <summary>
    /// A token opened at 1000 ms expires at 86401000 and is already refused in that very
    /// millisecond. An unknown token gets the same answer as an expired one.
    /// </summary>
    public long PlayerOf(string token) =>
        database.Number(
            "SELECT player FROM sessions WHERE token_hash = ?1 AND expires_at > ?2",
            Hash(token),
            time.Millis()
        ) ?? throw new Refusal(ErrorCode.TokenExpireError, "token expired");

    private long NextExpiry() => time.Millis() + (long)TokenLifetime.TotalMilliseconds;

    private static string NewToken() => RandomNumberGenerator.GetHexString(48, lowercase: true);

    /// <summary>
    /// The same token always gives the same bytes, which lets the queries find a row by its hash.
    /// </summary>
    private static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
