using Lexhaven.LocalServices.Phone;

namespace Lexhaven.Tests.Playthrough;

/// <summary>The real executable on a data folder that has played, with one of its files spoiled.</summary>
public sealed class DamagedFileTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [DisplayFact]
    public void A_garbled_device_id_is_replaced_and_the_game_plays_on()
    {
        var terminal = PlayOnSpoiled(DesktopDevice.IdFileName);

        Assert.Empty(terminal);
        Assert.Matches("^[0-9a-f]{32}$", File.ReadAllText(data[DesktopDevice.IdFileName]));
    }

    [DisplayFact]
    public void A_damaged_server_database_costs_one_line_and_the_new_one_holds_the_progress()
    {
        var terminal = PlayOnSpoiled("server.db");

        Assert.Contains("server.db.damaged", Assert.Single(terminal));
        // Without its save, the same device gets the progress back from the server alone.
        File.Delete(data[Prefs.FileName]);
        using var restored = TestGame.Resume(data.Path);
        restored.EnterGame();
        Assert.Equal((4, 321), (restored.Wallet.GetLevel(), restored.Wallet.GetCoins()));
    }

    /// <summary>Plays on a copy of a twin's folder, and in step with the twin as far as the house.</summary>
    /// <returns>What the real game wrote on the terminal.</returns>
    private IReadOnlyCollection<string> PlayOnSpoiled(string file)
    {
        using var twin = TestGame.AtHome(
            level: 4,
            coins: 321,
            configure: game => game.Clock.UtcNow = DateTimeOffset.UtcNow
        );
        twin.ClosePopups();
        twin.Wait(31);
        using var real = Mirror.EnterOnCopy(
            twin,
            data.Path,
            whileDown: () =>
            {
                // As a file that was closed properly and damaged afterwards: no journal beside it.
                File.WriteAllBytes(data[file], [.. Enumerable.Repeat((byte)0x5A, 8192)]);
                File.Delete(data[file + "-wal"]);
                File.Delete(data[file + "-shm"]);
            }
        );
        twin.Window<UIMainController>();
        twin.Wait(5);
        real.AwaitSamePicture();
        Assert.Equal(0, real.Window.Process.Terminate());
        return real.Window.Process.Errors;
    }
}
