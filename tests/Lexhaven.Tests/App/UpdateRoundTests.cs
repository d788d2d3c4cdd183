/*
 * Cuts a round of bundle downloads short by a dropped request, a kill or the player's cancel, and
 * checks what a later entry still asks of the server. On makes the chosen bundles stale and
 * relaunches to the login window, and PressPlay starts the round with one download at a time. With
 * the last bundle failing, those before it have therefore arrived when the round stops. Failing
 * must be null again before the entry that is to succeed. Requests that drop or stall are not
 * counted, so one fetch per bundle means that none was sent twice.
 */
using static Lexhaven.Tests.App.UpdateOnOffer;

namespace Lexhaven.Tests.App;

/// <summary>What arrived of an update that was cut short is kept, however the round ended.</summary>
public sealed class UpdateRoundTests
{
    private const string Retry = "btn_connect2/OkBtn";
    private const string Cancel = "btn_connect2/CancelBtn";

    // A shared bundle that nothing reads before the round.
    private const string SharedBundle = "wordsubmodule/export/configs/copyconfig.ab";

    [Fact]
    public void After_one_bundle_fails_a_retry_fetches_only_the_rest()
    {
        using var game = TestGame.AtHome();
        var update = On(game, count: 4);
        update.Failing = update.Rooms[^1];

        PressPlay(game);
        game.Window<GameLoadRetryPanelController>();
        Assert.All(update.Rooms[..^1], room => Assert.True(update.HasArrived(room), room));

        update.Failing = null;
        game.Tap<GameLoadRetryPanelController>(Retry);
        game.Window<UIMainController>();

        Assert.All(update.Rooms, room => Assert.Equal(1, update.TimesFetched(room)));
        Assert.All(update.Rooms, room => Assert.True(update.IsInstalledAsOffered(room), room));
        update.AssertNothingSetAside();
    }

    [Fact]
    public void After_a_kill_in_the_middle_of_a_round_the_next_start_fetches_only_the_rest()
    {
        using var game = TestGame.AtHome();
        var update = On(game, count: 4);
        (update.Failing, update.IsStalled) = (update.Rooms[^1], true);

        PressPlay(game);
        // The last room stalls instead of dropping, so no retry dialog ends the round and the kill
        // lands while it is still open.
        game.WaitUntil(() => update.Rooms[..^1].All(update.HasArrived), what: "three rooms arrived");
        game.Relaunch(killed: true);
        update.Failing = null;
        game.EnterGame();

        Assert.True(game.IsOpen<UIMainController>());
        Assert.All(update.Rooms[..^1], room => Assert.Equal(1, update.TimesFetched(room)));
        Assert.All(update.Rooms, room => Assert.True(update.IsInstalledAsOffered(room), room));
        update.AssertNothingSetAside();
    }

    [Fact]
    public void Playing_offline_after_a_failed_round_keeps_the_newer_rooms_that_arrived()
    {
        using var game = TestGame.AtHome();
        var update = On(game, count: 3);
        update.Failing = update.Rooms[^1];

        PressPlay(game);
        game.Tap<GameLoadRetryPanelController>(Cancel);
        game.Window<UIMainController>();
        // Cancelling enters the house with what is there, and the rooms that arrived must already
        // be in the version file, or the next start would take them for stale.
        Assert.All(update.Rooms[..^1], room => Assert.True(update.IsInstalledAsOffered(room), room));

        update.Failing = null;
        game.Restart();

        Assert.True(game.IsOpen<UIMainController>());
        Assert.All(update.Rooms, room => Assert.Equal(1, update.TimesFetched(room)));
        update.AssertNothingSetAside();
    }

    [Fact]
    public void A_bundle_that_arrived_whole_but_lost_its_record_is_recorded_at_the_next_entry_not_fetched()
    {
        using var game = TestGame.AtHome();
        var update = On(game, count: 2);
        var (whole, other) = (update.Rooms[0], update.Rooms[1]);
        // Killed between the file and its record: the file on offer is in place, the version file still older.
        File.Copy(OfferedPath(whole), Installed(game, whole), overwrite: true);
        // The started game has to meet the copied file from disk, and a kill gives it no orderly
        // end in which to record anything.
        game.Relaunch(killed: true);

        PressPlay(game);
        game.Window<UIMainController>();

        // The whole room is recognised by its content and only gets its record, while the other is
        // still the older file and is fetched once.
        Assert.Equal((0, 1), (update.TimesFetched(whole), update.TimesFetched(other)));
        Assert.All(update.Rooms, room => Assert.True(update.IsInstalledAsOffered(room), room));
        Assert.Empty(Directory.GetFiles(Installed(game, ""), "*.damaged", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_shared_bundle_is_recorded_as_it_arrives_not_when_the_round_ends()
    {
        using var game = TestGame.AtHome();
        var room = BackGroundDownloadHelper.Instance.GetDicFromGroup("1010").First();
        var update = On(game, [SharedBundle, room]);
        (update.Failing, update.IsStalled) = (room, true);

        PressPlay(game);
        game.WaitUntil(() => update.HasArrived(SharedBundle), what: "the shared bundle arrived");
        // The room behind it is still stalled, so the round can't have ended, and the record must
        // have been written on arrival.
        Assert.True(update.IsRecordedAsOffered(SharedBundle));
        game.Relaunch(killed: true);
        update.Failing = null;
        game.EnterGame();

        Assert.True(game.IsOpen<UIMainController>());
        Assert.Equal((1, 1), (update.TimesFetched(SharedBundle), update.TimesFetched(room)));
        update.AssertNothingSetAside();
    }
}
