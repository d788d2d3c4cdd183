using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Lexhaven.Engine;

/// <summary>
/// What lies behind an SQLite failure. SQLite gives a full disk a code of its own, but a used-up quota or any other
/// refusal of the system only as an I/O error; the system's own error number stays with the connection.
/// </summary>
public static class SqliteFailure
{
    private const int Busy = 5;
    private const int Locked = 6;
    private const int ReadOnly = 8;
    private const int IoError = 10;
    private const int CantOpen = 14;

    /// <summary>Whether a failure, or one inside it, is another connection holding the file.</summary>
    public static bool IsLocked(Exception? failure) => HasCode(failure, Busy, Locked);

    /// <summary>Whether a failure, or one inside it, is SQLite's refusal to write a file that it may only read.</summary>
    public static bool IsReadOnly(Exception? failure) => HasCode(failure, ReadOnly);

    /// <summary>The refusal of a file that opened for reading alone, as SQLite gives it at the first write.</summary>
    public static SqliteException ReadOnlyFile(string path) => new($"'{path}' opens only for reading", ReadOnly);

    /// <summary>
    /// An I/O error of the connection's last statement as the file error that caused it, with the system's error
    /// number for its HResult as file writes give theirs; the failure itself otherwise. The connection keeps the number
    /// of its last I/O error, so ask before it can meet another.
    /// </summary>
    public static Exception WithSystemError(SqliteException failure, SqliteConnection connection) =>
        WithSystemError(failure, failure.SqliteErrorCode is IoError or CantOpen ? SystemErrno(connection) : 0);

    /// <param name="systemErrno">The error number that the connection keeps; 0 when it keeps none.</param>
    public static Exception WithSystemError(SqliteException failure, int systemErrno) =>
        failure.SqliteErrorCode is IoError or CantOpen && systemErrno > 0
            ? new IOException($"{Log.FirstLine(failure).TrimEnd('.')} (system error {systemErrno}).", failure)
            {
                HResult = systemErrno,
            }
            : failure;

    private static bool HasCode(Exception? failure, params int[] codes)
    {
        for (; failure != null; failure = failure.InnerException)
        {
            if (failure is SqliteException known && codes.Contains(known.SqliteErrorCode))
                return true;
        }
        return false;
    }

    private static int SystemErrno(SqliteConnection connection) =>
        connection.Handle is { } handle ? sqlite3_system_errno(handle.DangerousGetHandle()) : 0;

    // The library that the SQLite package loads; its binding does not carry this call.
    [DllImport("e_sqlite3")]
    private static extern int sqlite3_system_errno(nint database);
}
