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
        Assert.Equal(StorageManager.Instance.LocalVersion, StorageManager.Instance.RemoteVersionACK);

        // The same device without its save: only the new server can give the progress back.
        game.Quit();
        File.Delete(Path.Combine(game.DataFolder, Prefs.FileName));
        game.Start();
        game.EnterGame();
        Assert.Equal((4, 321), (game.Wallet.GetLevel(), game.Wallet.GetCoins()));
    }

    [Fact]
    public void A_server_database_that_is_a_folder_is_told_once_and_the_game_plays_on_without_the_server()
    {
        using var game = TestGame.AtHome(level: 3);
        var database = Path.Combine(game.DataFolder, "server.db");
        game.Log.Expect("server.db cannot be opened");

        game.RestartWithServer(() =>
        {
            File.Delete(database);
            Directory.CreateDirectory(database);
        });
        game.EnterGame();
        game.Wait(35);

        Assert.True(game.IsOpen<UIMainController>());
        Assert.Equal(3, game.Wallet.GetLevel());
        Assert.Single(game.Log.Lines, line => line.StartsWith("The local server failed"));
    }
}
