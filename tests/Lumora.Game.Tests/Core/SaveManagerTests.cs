/*
 * Pins what SaveManager stores, reads back and repairs, and how ProfileLock keeps a profile folder
 * to one holder at a time. The file tests save a value, flush SaveStore.Current so that it reaches
 * save.json, then tamper with the files beside it and call ValidateSaveFile, which reports a
 * StoreHealth. Reading the value again shows what survived, and the toast shows what the player
 * was told.
 */
using Lumora.Engine.Storage;
using Lumora.Game.UI;
using static Lumora.Game.GameCore.SaveManager;

namespace Lumora.Game.Tests.Core;

public class SaveManagerTests : LoopTest
{
    readonly SaveManager _saves;
    readonly ToastHandler _toasts = new() { Interval = 0.1f };

    public SaveManagerTests()
    {
        _saves = Spawn(new Node("Saves").With(new SaveManager())).Require<SaveManager>();
        Spawn(new Node("Interface").With(_toasts, new UIManager { ToastHandler = _toasts }));
    }

    /// <summary>
    /// Thirty frames give a pending toast time to come up before it is read. Null means that none
    /// is showing.
    /// </summary>
    string? ToastShown()
    {
        Step(30);
        return _toasts.Showing?.Message.PlainText;
    }

    string SaveFile => Path.Combine(Loop.Host.DataFolder, "save.json");

    [Fact]
    public void Values_come_back_under_their_key_or_their_key_and_id()
    {
        Assert.Equal("OneshotGameObjectEnabler-QuestComplete", GetFullKey(Keys.OneshotGameObjectEnabler, "QuestComplete"));
        // This test has saved nothing yet, which counts as good and not as damage. A key without a
        // value reads as the default the caller passes.
        Assert.Equal(StoreHealth.Good, _saves.ValidateSaveFile());
        Assert.Equal(0.5f, _saves.LoadData(Keys.MusicVolume, 0.5f));

        _saves.SaveData(Keys.MusicVolume, 0.2f);
        _saves.SaveData(Keys.HouseSetBonusOverride, "2", 4);
        // The value goes in as a plain object and must still come back as an int below.
        _saves.Save(Keys.PlayPhase, (object)3);
        _saves.SaveData(Keys.OneshotGameObjectEnabler, "QuestComplete", false);
        // The saved value was false, so reading true at the end shows that the entry is gone and
        // the default applies again.
        _saves.DeleteKey(Keys.OneshotGameObjectEnabler, "QuestComplete");
        SaveStore.Current.Flush();
        Assert.Equal(StoreHealth.Good, _saves.ValidateSaveFile());

        Assert.Equal(0.2f, _saves.LoadData(Keys.MusicVolume, 0.5f));
        // The id is part of the key: 4 was saved under "2", and "1" still gives its default.
        Assert.Equal((4, -1), (_saves.LoadData(Keys.HouseSetBonusOverride, "2", -1),
            _saves.LoadData(Keys.HouseSetBonusOverride, "1", -1)));
        Assert.Equal(3, _saves.LoadData(Keys.PlayPhase, 1));
        Assert.True(_saves.LoadData(Keys.OneshotGameObjectEnabler, "QuestComplete", true));
    }

    /// <summary>
    /// One case is JSON cut off in the middle of a number, the other is no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{\"MusicVolume\": 0.")]
    [InlineData("\u0000\u0013garbage")]
    public void A_damaged_file_is_restored_from_its_backup_without_a_word(string damage)
    {
        _saves.SaveData(Keys.MusicVolume, 0.2f);
        SaveStore.Current.Flush();
        File.WriteAllText(SaveFile, damage);

        // There was only one save and one flush, so the backup must already hold that newest
        // value, 0.2, and not the state before it.
        Assert.Equal(StoreHealth.RestoredFromBackup, _saves.ValidateSaveFile());
        Assert.Equal(0.2f, _saves.LoadData(Keys.MusicVolume, 0.5f));
        Assert.Null(ToastShown());
    }

    [Fact]
    public void With_no_backup_to_restore_every_value_is_its_default_again()
    {
        _saves.SaveData(Keys.MusicVolume, 0.2f);
        SaveStore.Current.Flush();
        File.WriteAllText(SaveFile, "garbage");
        // Without the backup there is nothing left to restore from, so the outcome is Reset in
        // place of RestoredFromBackup.
        File.Delete(SaveFile + ".bak");

        Assert.Equal(StoreHealth.Reset, _saves.ValidateSaveFile());
        Assert.Contains(TakeErrors(), error => error.Contains("no backup"));
        // The 0.2 saved above must not linger in memory after the reset; the caller's default is
        // back. Because something was lost, this case is both logged and shown to the player.
        Assert.Equal(0.5f, _saves.LoadData(Keys.MusicVolume, 0.5f));
        Assert.Equal("Save file corrupted", ToastShown());
    }

    [Fact]
    public void A_write_cut_short_leaves_the_last_whole_save()
    {
        _saves.SaveData(Keys.PlayTime, 41f);
        SaveStore.Current.Flush();
        // What a crash in the middle of the next save leaves behind: a half-written draft beside the file.
        File.WriteAllText(SaveFile + ".new", "{\"PlayTime\": 4");

        // The draft does not count as damage and is not read in place of the save: the play time
        // is 41, not the 4 of the draft.
        Assert.Equal(StoreHealth.Good, _saves.ValidateSaveFile());
        Assert.Equal(41f, _saves.LoadData(Keys.PlayTime, 0f));
    }

    [Fact]
    public void A_second_copy_of_the_game_is_kept_off_the_profile_until_the_first_lets_go()
    {
        var profile = Loop.Host.DataFolder;
        using (var first = ProfileLock.TryTake(profile, out var none))
        {
            Assert.NotNull(first);
            Assert.Null(none);

            // The lock is refused even within the same process. The refusal is a null result with
            // the reason in the out parameter, not an exception.
            Assert.Null(ProfileLock.TryTake(profile, out var refusal));
            Assert.Contains("in use by another copy", refusal);
        }

        // Leaving the using block disposed of the first lock, which frees the profile for this
        // attempt.
        using var later = ProfileLock.TryTake(profile, out _);
        Assert.NotNull(later);
    }
}
