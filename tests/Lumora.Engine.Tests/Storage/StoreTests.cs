/*
 * Checks that saved values survive a restart, a damaged file and a disk that can't be written. The
 * tests save through the current store, then tamper with the files in the loop's data folder and
 * ask Validate what state it found. Saves reach the disk through Flush, through disposal of the
 * loop or by themselves after a while, so a test that touches the file flushes first.
 */
using Lumora.Engine.Storage;

namespace Lumora.Engine.Tests.Storage;

public class StoreTests : LoopTest
{
    /// <summary>
    /// Looked up afresh at each use, because a test may start a second loop that brings its own
    /// store.
    /// </summary>
    static SaveStore Store => SaveStore.Current;

    string SaveFile => Path.Combine(Loop.Host.DataFolder, "save.json");

    [Fact]
    public void Values_of_every_kind_come_back_in_the_next_run()
    {
        var queues = new Dictionary<int, List<Job>>
        {
            [7] = [new() { Item = "Plank", Place = new Vector3(1, 2, 3), Day = DayOfWeek.Friday }],
            [2] = [],
            [5] = [],
        };
        // The extra tick of 100 nanoseconds is lost if the time is stored with less than full
        // precision.
        var moment = new DateTime(2031, 5, 6, 7, 8, 9, DateTimeKind.Utc).AddTicks(1);
        Store.Save("Queues", queues);
        // Emptying the dictionary after the save shows that the store took its content at that
        // moment. It also makes the later fallback empty, so a failed load can't pass for a good
        // one.
        queues.Clear();
        Store.Save<object>("Moment", moment);
        Store.Save("Seen", true);
        Store.Save("Volume", 0.1f);
        Store.Save("Gone", 1);
        Store.Delete("Gone");
        // Disposal has to write what is pending, since nothing was flushed.
        Loop.Dispose();

        using var nextRun = new GameLoop(Loop.Host);
        queues = Store.Load("Queues", queues);
        // The keys are out of numeric order on purpose: insertion order must survive.
        Assert.Equal([7, 2, 5], queues.Keys);
        Assert.Equal(new Job { Item = "Plank", Place = new Vector3(1, 2, 3), Day = DayOfWeek.Friday }, queues[7][0]);
        Assert.Equal(moment, Store.Load("Moment", DateTime.MinValue));
        Assert.Equal((true, 0.1f), (Store.Load("Seen", false), Store.Load("Volume", 1f)));
        // A deleted key and a value of another kind, here a bool read as an int, both give the
        // fallback.
        Assert.Equal((-1, -1), (Store.Load("Gone", -1), Store.Load("Seen", -1)));
    }

    [Fact]
    public void A_save_reaches_the_disk_by_itself()
    {
        Store.Save("PlayTime", 12);
        Assert.True(SpinWait.SpinUntil(() => File.Exists(SaveFile), TimeSpan.FromSeconds(20)));
        Assert.Contains("12", File.ReadAllText(SaveFile));
    }

    /// <summary>
    /// An empty file, valid JSON that holds no object, and a file cut off after a plausible value
    /// must all count as damaged.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"PlayTime\": 9")]
    public void A_damaged_file_gives_way_to_the_last_save(string damaged)
    {
        Assert.Equal(StoreHealth.Good, Store.Validate());
        // Many saves before one flush: the backup has to hold the last value, 100, and not an
        // earlier one.
        for (var second = 1; second <= 100; second++)
            Store.Save("PlayTime", second);
        Store.Flush();
        File.WriteAllText(SaveFile, damaged);

        Assert.Equal(StoreHealth.RestoredFromBackup, Store.Validate());
        // The second check finds a good file, so the first one must have repaired it on disk.
        Assert.Equal(StoreHealth.Good, Store.Validate());
        Assert.Equal(100, Store.Load("PlayTime", 0));
    }

    [Theory]
    [InlineData(false, "no backup exists")]
    [InlineData(true, "restoring its backup failed")]
    public void Without_a_sound_backup_the_save_starts_again_and_the_preferences_stay(bool hasBackup, string complaint)
    {
        PreferenceStore.Current.Save("Device", "abc");
        File.WriteAllText(SaveFile, "?");
        if (hasBackup)
            File.WriteAllText(SaveFile + ".bak", "?");

        Assert.Equal(StoreHealth.Reset, Store.Validate());
        Assert.Contains(complaint, Assert.Single(TakeErrors()));
        Assert.Equal(StoreHealth.Good, Store.Validate());
        // The same key gives "" in one store and "abc" in the other, so a reset of the save leaves
        // the preferences alone.
        Assert.Equal(("", "abc"), (Store.Load("Device", ""), PreferenceStore.Current.Load("Device", "")));
    }

    [Fact]
    public void An_unwritable_disk_is_reported_once_and_caught_up_with_later()
    {
        // A directory under the file's name makes each write fail, while the value stays readable
        // from memory.
        var obstacle = Directory.CreateDirectory(SaveFile);
        for (var second = 1; second <= 3; second++)
        {
            Store.Save("PlayTime", second);
            Store.Flush();
        }
        Assert.Single(TakeErrors());
        Assert.Equal(3, Store.Load("PlayTime", 0));

        obstacle.Delete();
        Store.Validate();
        Assert.Equal(3, Store.Load("PlayTime", 0));
    }

    [Fact]
    public void Only_the_user_may_read_the_preferences_and_their_backup()
    {
        PreferenceStore.Current.Save("Device", "abc");
        PreferenceStore.Current.Flush();
        var files = Directory.GetFiles(Loop.Host.DataFolder);
        // Nothing was put in the save store, so the two files are the preferences and their
        // backup.
        Assert.Equal(2, files.Length);
        foreach (var file in files)
        {
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }

    [Fact]
    public void Damage_inside_a_text_is_found_before_it_can_fail_a_save()
    {
        Store.Save("Name", "Mira");
        Store.Flush();
        // The raw string keeps the backslash, so the file holds an escaped lone surrogate: sound
        // JSON syntax, but not a valid text. Validate must look inside strings to notice it.
        File.WriteAllText(SaveFile, """{ "Name": "\ud800" }""");

        Assert.Equal(StoreHealth.RestoredFromBackup, Store.Validate());
        Assert.Equal("Mira", Store.Load("Name", ""));
    }

    /// <summary>
    /// Has fields as well as a property, since both must be stored; as a record it compares by
    /// value.
    /// </summary>
    sealed record Job
    {
        public string Item = "";
        public Vector3 Place;

        public DayOfWeek Day { get; set; }
    }
}
