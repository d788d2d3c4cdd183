/*
 * Checks that the preferences store loses nothing it has promised to keep, through kills, damage,
 * full disks, locks and refused access. Changes live in memory first and reach the SQLite file at
 * the end of a frame or on Flush; when that fails they wait and are tried again in later frames.
 * Prefs is static, so each test works on the store of its own engine. The tests compare what Prefs
 * answers with what StoredValues reads through a separate connection, and Restart shows what
 * survives.
 */
using Microsoft.Data.Sqlite;

namespace Lexhaven.Engine.Tests.Hosting;

public sealed class PrefsTests : IDisposable
{
    private readonly TestEngine engine = new();

    private string FilePath => Path.Combine(engine.DataFolder, Prefs.FileName);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_kill_keeps_finished_frames_and_flushes_and_drops_the_rest()
    {
        Prefs.SetInt("count", 7);
        Prefs.SetFloat("volume", 1);
        Prefs.SetString("doomed", "x");
        // The frame stores the first three values.
        engine.Frame();
        Prefs.SetString("digits", "0012");
        Prefs.Delete("doomed");
        // Flush stores the new text and the deletion without a frame. The 8 set after it reaches
        // neither a frame nor a flush, so the kill takes it back to 7.
        Prefs.Flush();
        Prefs.SetInt("count", 8);

        engine.Restart(killed: true);

        Assert.Equal((7, 1f, "0012"), (Prefs.GetInt("count"), Prefs.GetFloat("volume"), Prefs.GetString("digits")));
        Assert.False(Prefs.Has("doomed"));
        // A text of digits is not converted to a number; asking for an integer gives the default.
        Assert.Equal(-1, Prefs.GetInt("digits", -1));
    }

    [Fact]
    public void A_write_that_breaks_off_halfway_leaves_the_old_values()
    {
        SetBoth(1);
        engine.Frame();
        // RAISE(FAIL) stops at b without undoing earlier changes, so an a already written would
        // stay 2 unless the store rolls back its whole transaction.
        using (var saboteur = new SqliteConnection($"Data Source={FilePath};Pooling=false"))
        {
            saboteur.Open();
            var trap = saboteur.CreateCommand();
            trap.CommandText =
                "CREATE TRIGGER trap BEFORE INSERT ON prefs WHEN NEW.key = 'b' BEGIN SELECT RAISE(FAIL, 'cut off'); END";
            trap.ExecuteNonQuery();
        }

        engine.Log.Expect("cut off");
        SetBoth(2);
        engine.Frame();
        engine.Restart(killed: true);

        Assert.Equal((1, 1), (Prefs.GetInt("a"), Prefs.GetInt("b")));
    }

    [Fact]
    public void A_file_that_is_no_database_is_set_aside()
    {
        engine.Log.Expect("set aside");
        // Five thousand letters have no SQLite header, so the file cannot be opened as a database.
        File.WriteAllText(FilePath, new string('x', 5000));

        SetBoth(3);
        // Reading after a restart shows that the value went into a usable new file and not just
        // into memory.
        engine.Restart();

        Assert.Equal(3, Prefs.GetInt("b"));
        Assert.True(File.Exists(FilePath + ".damaged"));
    }

    [RootFact]
    public void On_a_full_disk_changes_wait_for_room_and_what_was_stored_stays_whole()
    {
        using var disk = new SmallDisk(engine.DataFolder, megabytes: 1);
        SetBoth(1);
        engine.Frame();
        engine.Log.Expect("The disk is full: the save cannot be written");

        disk.Fill();
        SetBoth(2);
        Assert.False(Prefs.Flush());
        // Three seconds leave time for several retries, which together may log only one line.
        engine.Wait(3);

        Assert.True(Prefs.IsDiskFull);
        Assert.Single(engine.Log.Lines, line => line.StartsWith("The disk is full"));
        // The game goes on seeing its latest values while the file still holds the last complete
        // pair.
        Assert.Equal((2, 2), (Prefs.GetInt("a"), Prefs.GetInt("b")));
        Assert.Equal([1L, 1L], StoredValues());

        disk.Free();
        // Nothing is set or flushed after the space is freed, so the write must come from a retry
        // within about a second.
        engine.Wait(1.1);
        Assert.False(Prefs.IsDiskFull);
        Assert.Equal([2L, 2L], StoredValues());
    }

    [Fact]
    public void A_save_held_by_another_program_waits_in_memory_without_holding_the_frame_and_is_written_once_let_go()
    {
        SetBoth(1);
        engine.Frame();
        engine.Log.Expect(
            "Another program holds the save: it is kept until it can be written (SQLite Error 5: 'database is locked')."
        );
        using var holder = new FileHolder(FilePath);

        SetBoth(2);
        engine.Frame();
        Assert.False(Prefs.Flush());
        // The holder still has the file here, so both the frame and the flush came back without
        // waiting for it.
        Assert.False(holder.HasLetGo, "The frame waited for the other program to let go.");
        engine.Wait(3);

        Assert.True(Prefs.IsLocked);
        Assert.False(Prefs.IsDiskFull);
        Assert.Single(engine.Log.Lines, line => line.StartsWith("Another program holds the save"));
        Assert.Equal((2, 2), (Prefs.GetInt("a"), Prefs.GetInt("b")));
        // This holder lets readers in, which is why the old values can be read beside its lock.
        Assert.Equal([1L, 1L], StoredValues());

        holder.LetGo();
        engine.Wait(1.1);
        Assert.False(Prefs.IsLocked);
        Assert.Equal([2L, 2L], StoredValues());
        Assert.True(engine.Log.Has("The save is free again, and written."));
    }

    [Fact]
    public void A_flush_with_nothing_waiting_still_answers_whether_the_save_can_be_written_now()
    {
        SetBoth(1);
        // This stores both values and leaves nothing waiting, so the flush under the lock has to
        // test the file itself to answer false.
        Assert.True(Prefs.Flush());
        engine.Log.Expect("Another program holds the save");

        using (new FileHolder(FilePath))
        {
            Assert.False(Prefs.Flush());
            Assert.False(Prefs.CanWrite);
        }

        engine.Wait(1.1);
        Assert.True(Prefs.CanWrite);
        Assert.True(Prefs.Flush());
    }

    [RootFact]
    public void A_save_once_held_and_then_on_a_full_disk_is_full_and_no_longer_held()
    {
        using var disk = new SmallDisk(engine.DataFolder, megabytes: 1);
        SetBoth(1);
        engine.Frame();
        engine.Log.Expect("Another program holds the save");
        engine.Log.Expect("The disk is full: the save cannot be written");

        using (new FileHolder(FilePath))
        {
            // At 256 KiB the value cannot slip into the little space that may remain on a filled
            // disk.
            Prefs.SetString("large", new string('x', 256 * 1024));
            engine.Frame();
            Assert.True(Prefs.IsLocked);
        }
        // The lock is gone by now and the large value still waits, so the next retry meets only
        // the full disk and must replace one state with the other.
        disk.Fill();
        engine.Wait(1.1);

        Assert.Equal((true, false), (Prefs.IsDiskFull, Prefs.IsLocked));
        disk.Free();
        engine.Wait(1.1);
        Assert.True(Prefs.CanWrite);
    }

    [Fact]
    public void A_store_that_another_program_holds_from_before_the_start_is_neither_read_nor_written_until_it_opens()
    {
        SetBoth(1);
        // The restart leaves the values stored and Prefs closed, so the Open below has to get past
        // the holder.
        engine.Restart();
        engine.Log.Expect("The save cannot be opened: another program holds it");

        using (var holder = new FileHolder(FilePath, barsReaders: true))
        {
            Assert.False(Prefs.Open());
            Assert.False(holder.HasLetGo, "The open waited for the other program to let go.");
            Assert.Equal((false, true, false), (Prefs.IsOpen, Prefs.IsLocked, Prefs.Flush()));
            // A store that never opened takes no changes, unlike an open one whose file is locked,
            // which keeps them in memory.
            Assert.Throws<InvalidOperationException>(() => Prefs.SetInt("a", 2));
        }

        Assert.True(Prefs.Open());
        Assert.Equal((1, true), (Prefs.GetInt("a"), Prefs.CanWrite));
    }

    /// <summary>
    /// The expected value is 1 where the old save is opened in the end, and 0, the default, where a
    /// damaged one is replaced by an empty store.
    /// </summary>
    [RootTheory]
    [InlineData("played", DiskRefusal.NoNewFile, 1)]
    [InlineData("damaged", DiskRefusal.NoNewFile, 0)]
    [InlineData("played", DiskRefusal.ReadOnlySave, 1)]
    public void A_store_that_its_folder_or_its_file_refuses_is_refused_without_a_throw_kept_and_opened_once_it_can_be(
        string state,
        DiskRefusal refusal,
        int storedValue
    )
    {
        using var disk = new SmallDisk(engine.DataFolder, megabytes: 4);
        SetBoth(1);
        engine.Restart();
        if (state == "damaged")
            File.WriteAllText(FilePath, new string('x', 5000));
        // Taken after the damage is done, so that a damaged file too must come through the
        // refusals byte for byte.
        var stored = File.ReadAllBytes(FilePath);
        var line =
            refusal == DiskRefusal.NoNewFile
                ? "The save cannot be opened: its folder or its disk refuses it"
                : $"The save cannot be opened: its file may not be written ('{FilePath}' opens only for reading).";
        engine.Log.Expect(line);

        disk.Refuse(refusal);
        Assert.False(Prefs.Open());
        // The second try must be refused as well, but without a second log line.
        Assert.False(Prefs.Open());
        Assert.Equal((false, PrefsRefusal.NoAccess, false), (Prefs.IsOpen, Prefs.Refusal, Prefs.Flush()));
        Assert.Single(engine.Log.Lines, line => line.StartsWith("The save cannot be opened"));
        Assert.Equal(stored, File.ReadAllBytes(FilePath));
        // The save is alone in its folder: a refused open leaves no journal and no file set aside.
        Assert.Equal([Prefs.FileName], Directory.GetFiles(disk.Path).Select(Path.GetFileName));
        Assert.DoesNotContain(engine.Log.Lines, line => line.Contains("were set aside"));
        // Even a damaged file counts as a possible save, since it is not empty.
        Assert.True(Prefs.MayHoldSave());

        // Setting the damaged file aside is expected only from here on, because it may not happen
        // while access is refused.
        if (state == "damaged")
            engine.Log.Expect("The preferences are damaged and were set aside");
        disk.Allow(refusal);
        Assert.True(Prefs.Open());
        Assert.Equal((storedValue, true), (Prefs.GetInt("a"), Prefs.CanWrite));
        Assert.Equal(state == "damaged", File.Exists(FilePath + ".damaged"));
    }

    [Fact]
    public void A_store_opens_only_once_the_host_holds_its_folder_and_another_copy_that_holds_it_keeps_it_shut()
    {
        SetBoth(1);
        engine.Restart();
        var stored = File.ReadAllBytes(FilePath);
        using var folderLock = new FolderLock(Path.Combine(engine.DataFolder, "lock"));
        // The claim must be provided before Open, which is what calls it; IsHeld at the end shows
        // that it did.
        Host.Current.Provide<IDataFolderClaim>(folderLock);
        engine.Log.Expect(
            "The save cannot be opened: another copy of the game holds its folder (another copy holds it)"
        );

        // The other copy's lock lasts for this block only, so the Open after it can succeed.
        using (folderLock.TakenByAnotherCopy())
        {
            Assert.False(Prefs.Open());
            Assert.Equal((false, PrefsRefusal.OtherCopy), (Prefs.IsOpen, Prefs.Refusal));
            Assert.Equal(stored, File.ReadAllBytes(FilePath));
            Assert.Equal(
                ["lock", Prefs.FileName],
                Directory.GetFiles(engine.DataFolder).Select(Path.GetFileName).Order()
            );
        }

        Assert.True(Prefs.Open());
        Assert.Equal((1, true, true), (Prefs.GetInt("a"), Prefs.CanWrite, folderLock.IsHeld));
    }

    [Fact]
    public void Only_a_missing_or_empty_file_surely_holds_no_save()
    {
        Assert.False(Prefs.MayHoldSave());
        // A file of zero length holds nothing that could be lost, so it counts like a missing one.
        File.WriteAllBytes(FilePath, []);
        Assert.False(Prefs.MayHoldSave());
        SetBoth(1);
        Assert.True(Prefs.Flush());
        Assert.True(Prefs.MayHoldSave());
    }

    /// <summary>What another program finds in the file.</summary>
    private List<long> StoredValues()
    {
        // A new read-only connection sees only what was committed to the file, not what Prefs
        // keeps in memory. Without pooling it lets go of the file at once.
        using var reader = new SqliteConnection($"Data Source={FilePath};Pooling=false;Mode=ReadOnly");
        reader.Open();
        using var query = reader.CreateCommand();
        query.CommandText = "SELECT value FROM prefs WHERE key IN ('a', 'b') ORDER BY key";
        using var rows = query.ExecuteReader();
        List<long> values = [];
        while (rows.Read())
            values.Add(rows.GetInt64(0));
        return values;
    }

    /// <summary>A host's lock on its folder, as the desktop takes it, and another copy of the game to hold it.</summary>
    private sealed class FolderLock(string file) : IDataFolderClaim, IDisposable
    {
        /// <summary>
        /// Null until a claim succeeds.
        /// </summary>
        private FileStream? held;

        public bool IsHeld => held is not null;

        public void Claim()
        {
            try
            {
                // A repeated claim keeps the stream it has; opening a second one would be refused
                // by the first.
                held ??= Lock();
            }
            catch (IOException failure)
            {
                // This message is what the store's log line quotes in brackets.
                throw new IOException("another copy holds it", failure);
            }
        }

        /// <summary>
        /// The stream is not kept in held, so the caller owns this lock and ends it by disposing
        /// it.
        /// </summary>
        public IDisposable TakenByAnotherCopy() => Lock();

        public void Dispose() => held?.Dispose();

        /// <summary>
        /// FileShare.None makes a second open fail even within one process, which lets one test
        /// play both copies.
        /// </summary>
        private FileStream Lock() => new(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
    }

    /// <summary>
    /// Both keys get the same value, so a pair that differs betrays a write that was only half
    /// done.
    /// </summary>
    private static void SetBoth(int value)
    {
        Prefs.SetInt("a", value);
        Prefs.SetInt("b", value);
    }
}
