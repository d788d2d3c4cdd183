/*
 * Restarts a game together with its server after the server's database was lost or made impossible
 * to open. Each test first lets the game upload its save, changes server.db in the restart
 * callback, and then compares level, coins and save versions. A lost database must be refilled
 * from the device, while one that cannot be opened must cost neither login nor progress.
 */
using Microsoft.Data.Sqlite;

namespace Lexhaven.Tests.Net;

public sealed class FreshServerTests
{
    [Theory]
    [InlineData("damaged", "The local server failed: Its database was damaged")]
    [InlineData("deleted", null)]
    public void A_server_that_starts_afresh_gets_the_players_progress_and_hears_nothing_untrue(
        string loss,
        string? complaint
    )
    {
        using var game = TestGame.AtHome(level: 4, coins: 321);
        game.Wait(31);
        var database = Path.Combine(game.DataFolder, "server.db");
        // A deleted database is an ordinary first start and logs no complaint; a damaged one must
        // be reported.
        if (complaint is not null)
            game.Log.Expect(complaint);

        game.RestartWithServer(() =>
        {
            if (loss == "deleted")
                File.Delete(database);
            else
                File.WriteAllBytes(database, [.. Enumerable.Repeat((byte)0x5A, 8192)]);
        });
        game.EnterGame();
        game.Wait(2);

        Assert.True(game.IsOpen<UIMainController>());
        Assert.False(game.IsOpen<CommonDialogPanelController>());
        Assert.Equal((4, 321), (game.Wallet.GetLevel(), game.Wallet.GetCoins()));
        // Equal versions mean that the new server has acknowledged the device's latest save, which
        // the second half of the test depends on.
        Assert.Equal(StorageManager.Instance.LocalVersion, StorageManager.Instance.RemoteVersionACK);

        // The same device without its save: only the new server can give the progress back.
        game.Quit();
        File.Delete(Path.Combine(game.DataFolder, Prefs.FileName));
        game.Start();
        game.EnterGame();
        Assert.Equal((4, 321), (game.Wallet.GetLevel(), game.Wallet.GetCoins()));
    }

    [Theory]
    [InlineData("locked")]
    [InlineData("a folder")]
    public void A_server_database_that_cannot_be_opened_keeps_the_login_and_the_game_plays_on_without_the_server(
        string state
    )
    {
        using var game = TestGame.AtHome(level: 3, coins: 222);
        game.Wait(31);
        var (database, token) = (Path.Combine(game.DataFolder, "server.db"), AccountManager.Instance.Token);
        game.Log.Expect("server.db cannot be opened");

        // Without pooling, Close really ends the connection and its lock; a pooled one could keep
        // the file locked for the last restart.
        using var holder = new SqliteConnection($"Data Source={database};Pooling=false");
        game.RestartWithServer(() =>
        {
            if (state == "locked")
            {
                holder.Open();
                using var command = holder.CreateCommand();
                // The exclusive transaction stays open after the command is disposed, because it
                // belongs to the connection.
                command.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE";
                command.ExecuteNonQuery();
            }
            else
            {
                File.Move(database, database + ".kept");
                Directory.CreateDirectory(database);
            }
        });
        Assert.Equal(token, AccountManager.Instance.Token);
        game.EnterGame();
        game.Wait(35);

        Assert.True(game.IsOpen<UIMainController>());
        Assert.Equal((3, 222), (game.Wallet.GetLevel(), game.Wallet.GetCoins()));
        // The failure is logged once, although the game went on for 35 seconds without its server.
        Assert.Single(game.Log.Lines, line => line.StartsWith("The local server failed"));

        // Once the database opens again, the same login serves.
        game.RestartWithServer(() =>
        {
            // In the folder case the connection was not opened, and closing it does nothing.
            holder.Close();
            if (Directory.Exists(database))
            {
                Directory.Delete(database);
                File.Move(database + ".kept", database);
            }
        });
        game.EnterGame();
        // The extra coin makes a change to upload, so equal versions below prove a new exchange
        // under the old token: 222 + 1 = 223.
        game.Wallet.AddCoin(1, FurlanePos.Debug);
        game.Wait(31);
        Assert.Equal(token, AccountManager.Instance.Token);
        Assert.Equal(StorageManager.Instance.LocalVersion, StorageManager.Instance.RemoteVersionACK);
        Assert.Equal((3, 223), (game.Wallet.GetLevel(), game.Wallet.GetCoins()));
    }
}
