/*
 * Checks TanksDataSaving, the component that holds the player's progress in a running game,
 * together with the files it reads and writes. Each test builds its own ProgressGame, prepares the
 * save file, loads a scene with the store, then runs frames or calls the store's methods and
 * compares its fields with the file. The store loads the file when it is created, publishes itself
 * as TanksDataSaving.current and saves when a timer counted down in game time runs out, or when
 * SaveData, ForCashSaving or Reset is called. StoreBits.Expected turns a saved record into the
 * field values the store should have.
 */
using System.Formats.Nrbf;
using System.Reflection;
using BunkerDuel.Engine;
using BunkerDuel.Engine.Logging;
using BunkerDuel.Game.Progress;

namespace BunkerDuel.Game.Tests.Progress;

public class TanksDataSavingTests
{
    /// <summary>A later reader of the store: it looks at it in its start hook, as every reader does.</summary>
    public sealed class StartHookReader : Behaviour
    {
        /// <summary>
        /// Minus one is a level that is never saved, so a hook that did not run cannot look like
        /// one that read the right value.
        /// </summary>
        public float SeenZAzuz = -1;
        public int SeenTank3Level = -1;

        protected override void OnStart()
        {
            // Relies on the store's creation hook having set current and loaded the file already.
            // If loading moved to the store's start hook, a reader started earlier would see the
            // wrong values or null.
            SeenZAzuz = TanksDataSaving.current!.ZAzuz;
            SeenTank3Level = TanksDataSaving.current.Tank3Level;
        }
    }

    /// <summary>A saved record that the store's creation hook takes as it is: every weapon keeps a button.</summary>
    private static PlayerData SavedRecord(int seed = 2)
    {
        var data = PlayerDataBits.Distinct(seed);
        // With an upgrade button for each weapon there is none to give back, so the store must
        // match the record exactly. Other tests would otherwise have to allow for changed button
        // flags.
        foreach (var (name, _) in SaveRecordFormat.Members.Where(m => m.Name.Contains("UpgradeButtonStatus")))
            PlayerDataBits.Set(data, name, 1);
        return data;
    }

    [Fact]
    public void Store_fields_are_declared_in_record_order_with_ZAzuz_after_HighScore()
    {
        var declared = typeof(TanksDataSaving).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name);
        // The expected order is the record's order with ZAzuz taken out and put at the end.
        var expected = StoreBits.Fields.Where(f => f != "ZAzuz").Append("ZAzuz");

        Assert.Equal(expected, declared);
        // The timer is private and found by name. If it is renamed, GetField gives null and the
        // type comparison fails instead of throwing.
        var timer = typeof(TanksDataSaving).GetField("TimeForDataSaving", BindingFlags.NonPublic | BindingFlags.Instance);
        Assert.Equal(typeof(float), timer?.FieldType);
    }

    [Fact]
    public void First_start_without_a_file_gives_the_new_profile_and_writes_it()
    {
        using var game = new ProgressGame();

        var store = game.LoadStoreScene();

        Assert.Same(store, TanksDataSaving.current);
        Assert.Equal(StoreBits.NewProfile(), StoreBits.All(store));
        // A missing file is logged as an error by the load and then explained by an information
        // entry, so a first start does not have an empty log.
        Assert.Equal(["Something Went Wrong!"], game.Errors);
        Assert.Contains(game.Sink.Messages(LogLevel.Info), m => m.StartsWith("No saved progress yet at " + game.SavePath, StringComparison.Ordinal));

        // Read with the decoder of the .NET library and not with the game's own reader, so an
        // error shared by the game's writer and reader would still show up here.
        var record = (ClassRecord)NrbfDecoder.Decode(File.OpenRead(game.SavePath));
        foreach (var (name, type) in SaveRecordFormat.Members)
        {
            uint bits = type switch
            {
                SaveRecordFormat.Int32 => unchecked((uint)record.GetInt32(name)),
                SaveRecordFormat.Boolean => record.GetBoolean(name) ? 1u : 0u,
                _ => BitConverter.SingleToUInt32Bits(record.GetSingle(name)),
            };
            var field = SaveRecordFormat.StoreFieldOf(name);
            // A member with no matching store field must be written as zero. The others must carry
            // the bits of the new profile.
            Assert.True((field is null ? 0u : StoreBits.NewProfile()[field]) == bits, name);
        }
    }

    [Fact]
    public void A_scene_with_a_file_takes_every_member_and_its_readers_see_them_at_their_start_hooks()
    {
        using var game = new ProgressGame();
        var saved = SavedRecord();
        game.WriteFile(saved);
        StartHookReader? reader = null;
        TanksDataSaving? store = null;

        // The reader comes first in creation order; it still sees the loaded store.
        game.Load(scene =>
        {
            reader = scene.CreateObject("Reader").AddComponent<StartHookReader>();
            store = scene.CreateObject("Progress").AddComponent<TanksDataSaving>();
        });
        // Start hooks run with the first frame, so the reader has seen nothing before this call.
        game.Host.RunFrames(1);

        Assert.Equal(StoreBits.Expected(saved), StoreBits.All(store!));
        // The timer was at 10 after loading and the one frame took 0.25 seconds off it.
        Assert.Equal(10f, store!.SecondsToAutosave + 0.25f);
        Assert.Equal(saved.ZAzuzInPlayerData, reader!.SeenZAzuz);
        Assert.Equal(saved.Tank3LevelInPlayerData, reader.SeenTank3Level);
        Assert.Empty(game.Sink.Entries);
    }

    /// <summary>
    /// Each row multiplies to exactly 10 seconds, for example 32 frames of 0.3125. One frame
    /// earlier, a whole frame's time is left, which is above 0.1 in each row. The lengths are sums
    /// of powers of two, so the float timer picks up no rounding error.
    /// </summary>
    public static TheoryData<float, int> AutosaveFrames() => new()
    {
        { 0.25f, 40 },
        { 0.125f, 80 },
        { 0.3125f, 32 },
    };

    [Theory]
    [MemberData(nameof(AutosaveFrames))]
    public void Autosave_comes_when_the_timer_falls_below_a_tenth_and_then_restarts_at_10(float frameSeconds, int framesToSave)
    {
        using var game = new ProgressGame(frameSeconds);
        var store = game.LoadStoreScene();
        Assert.Equal(10f, store.SecondsToAutosave);

        // The second round shows that the timer starts again from a full 10 seconds, so the next
        // save needs the same number of frames.
        for (int round = 1; round <= 2; round++)
        {
            store.ZAzuz = round * 100;
            game.Host.RunFrames(framesToSave - 1);
            // One frame short of the save, the file must still hold the value of the round before,
            // which is 0 in the first round.
            Assert.Equal((round - 1) * 100, game.ReadFile()!.ZAzuzInPlayerData);

            game.Host.RunFrames(1);
            Assert.Equal(round * 100, game.ReadFile()!.ZAzuzInPlayerData);
            Assert.Equal(10f, store.SecondsToAutosave);
        }
    }

    [Fact]
    public void Autosave_waits_until_the_timer_is_below_a_tenth_not_at_it()
    {
        using var game = new ProgressGame(0.25f);
        var store = game.LoadStoreScene();
        game.Host.RunFrames(1);
        store.ZAzuz = 9;
        // With the frame before it, this makes 39 frames of 0.25, or 9.75 seconds, and leaves 0.25
        // on the timer.
        game.Host.RunFrames(38);
        Assert.Equal(0.25f, store.SecondsToAutosave);

        // Frames of chosen lengths take the timer from 0.25 to 0.125 and then to about 0.1, where
        // it must not save yet. The frame of 0.001 takes it below the limit and triggers the save.
        game.Game.Frame(0.125f);
        game.Game.Frame(0.025f);
        Assert.Equal(0.1f, store.SecondsToAutosave, 0.0001f);
        Assert.True(store.SecondsToAutosave >= 0.1f);
        Assert.Equal(0f, game.ReadFile()!.ZAzuzInPlayerData);

        game.Game.Frame(0.001f);
        Assert.Equal(9f, game.ReadFile()!.ZAzuzInPlayerData);
        Assert.Equal(10f, store.SecondsToAutosave);
    }

    [Fact]
    public void A_frozen_time_scale_stops_the_autosave_timer()
    {
        using var game = new ProgressGame(0.25f);
        var store = game.LoadStoreScene();
        // Twenty frames use up 5 of the 10 seconds. With the time scale at 0, a minute of frames
        // must leave the other 5 untouched, and afterwards it takes 20 more frames to save, not
        // fewer.
        game.Host.RunFrames(20);
        store.ZAzuz = 5;

        game.Game.Time.TimeScale = 0;
        game.Host.RunSeconds(60);
        Assert.Equal(5f, store.SecondsToAutosave);
        Assert.Equal(0f, game.ReadFile()!.ZAzuzInPlayerData);

        game.Game.Time.TimeScale = 1;
        game.Host.RunFrames(19);
        Assert.Equal(0f, game.ReadFile()!.ZAzuzInPlayerData);
        game.Host.RunFrames(1);
        Assert.Equal(5f, game.ReadFile()!.ZAzuzInPlayerData);
    }

    [Fact]
    public void Reset_restores_and_saves_the_new_profile_and_logs_it()
    {
        using var game = new ProgressGame(0.25f);
        game.WriteFile(SavedRecord());
        var store = game.LoadStoreScene();
        // Eight frames take 2 seconds off the timer. The 8 seconds checked at the end show that
        // Reset saves at once but does not restart the countdown.
        game.Host.RunFrames(8);

        store.Reset();

        Assert.Equal(StoreBits.NewProfile(), StoreBits.All(store));
        Assert.Equal(StoreBits.NewProfile(), StoreBits.Expected(game.ReadFile()!));
        // Reset is the only entry in the whole log, so neither loading the prepared file nor the
        // saving done by Reset may log anything.
        Assert.Equal([new LogEntry(LogLevel.Info, "Reset")], game.Sink.Entries);
        Assert.Equal(8f, store.SecondsToAutosave);
    }

    [Fact]
    public void SaveData_writes_the_store_and_leaves_every_value_as_it_was()
    {
        using var game = new ProgressGame(0.25f);
        var store = game.LoadStoreScene();
        game.Host.RunFrames(4);
        var values = PlayerDataBits.Distinct(7);
        // Gives the fields different values, so that two of them exchanged on the way to the file
        // or back would be noticed.
        foreach (var (field, bits) in StoreBits.Expected(values)) StoreBits.Set(store, field, StoreValue(field, bits));
        var before = StoreBits.All(store);

        store.SaveData();

        // SaveData reads the file back after writing, so the fields are compared with their state
        // before the call as well as with the file. The timer still shows 9 after the 4 frames: a
        // save by hand does not restart it.
        Assert.Equal(before, StoreBits.All(store));
        Assert.Equal(before, StoreBits.Expected(game.ReadFile()!));
        Assert.Equal(9f, store.SecondsToAutosave);
    }

    [Fact]
    public void A_failed_save_keeps_the_store_values_and_the_game_goes_on()
    {
        using var game = new ProgressGame(0.25f);
        var store = game.LoadStoreScene();
        // The first start logged an error about the missing file, which would upset the count of
        // three below.
        game.Sink.Clear();
        store.ZAzuz = 1234;
        store.Tank2PurchaseButtonStatus = false;
        // Creates a folder with something in it at the temporary file's name, so that no save can
        // write there until it is removed.
        Directory.CreateDirectory(game.SavePath + ".tmp/blocked");

        store.SaveData();
        store.ForCashSaving();
        // Forty frames of 0.25 seconds bring exactly one autosave, the third failing save after
        // the two calls above.
        game.Host.RunFrames(40);

        Assert.Equal(1234f, store.ZAzuz);
        Assert.False(store.Tank2PurchaseButtonStatus);
        // The file still has the value from the first start. The store must not take it over, or
        // the player would lose the 1234 because of a full or blocked disk.
        Assert.Equal(0f, game.ReadFile()!.ZAzuzInPlayerData);
        Assert.Equal(3, game.Errors.Count());
        Assert.All(game.Errors, e => Assert.Contains("could not be written", e));

        Directory.Delete(game.SavePath + ".tmp", recursive: true);
        store.SaveData();
        Assert.Equal(1234f, game.ReadFile()!.ZAzuzInPlayerData);
    }

    [Fact]
    public void ForCashSaving_writes_the_store()
    {
        using var game = new ProgressGame();
        var store = game.LoadStoreScene();
        store.ZAzuz = 321.5f;
        // The largest finite float is a valid score. Only values such as infinity or NaN are
        // refused, so the check on saving must not use a lower limit here.
        store.HighScore = float.MaxValue;

        store.ForCashSaving();

        var saved = game.ReadFile()!;
        Assert.Equal(321.5f, saved.ZAzuzInPlayerData);
        Assert.Equal(float.MaxValue, saved.HighScoreInPlayerData);
    }

    // A level the armory never reaches, or a NaN from a bad sum, must not be saved over the last good file.
    [Fact]
    public void A_store_holding_a_value_the_game_never_writes_keeps_its_values_and_the_file_keeps_the_last_good_save()
    {
        using var game = new ProgressGame(0.25f);
        var store = game.LoadStoreScene();
        store.ZAzuz = 500;
        // Puts 500 into the file as the last good save, which the two refused saves below must
        // leave there.
        store.SaveData();
        game.Sink.Clear();
        store.ZAzuz = float.NaN;
        store.FA2Level = 4;

        store.SaveData();
        store.ForCashSaving();

        Assert.True(float.IsNaN(store.ZAzuz));
        Assert.Equal(4, store.FA2Level);
        Assert.Equal(500f, game.ReadFile()!.ZAzuzInPlayerData);
        Assert.Equal(2, game.Errors.Count());
        // One message names both bad members with their values, so a report shows the whole extent
        // and not just the first member found.
        Assert.All(game.Errors, e => Assert.Contains("FA2LevelInPlayerData=4 (a level from 0 to 3), ZAzuzInPlayerData=NaN", e));
    }

    // Twenty bytes of the value area flipped: the battle must not go on from them, nor its next save make them the backup's.
    [Fact]
    public void A_file_holding_values_the_game_never_writes_gives_way_to_the_backup_and_never_becomes_it()
    {
        using var game = new ProgressGame(0.25f);
        var older = SavedRecord(3);
        game.WriteFile(older);
        // A copy of the older record as the backup, made by hand because the file is replaced with
        // the damaged bytes next.
        File.Copy(game.SavePath, game.SavePath + ".bak");
        var bytes = NrbfPlayerDataWriter.Write(SavedRecord(4)).ToArray();
        // The same two levels with a bit set in their top byte as in the tests of SaveSystem. The
        // stream itself stays well formed, so only a check of the values can refuse it.
        bytes = NrbfPlayerDataReaderTests.WithValue(NrbfPlayerDataReaderTests.WithValue(bytes, "Bunker1LevelInPlayerData", 536870915),
            "FA3LevelInPlayerData", 1073741827);
        File.WriteAllBytes(game.SavePath, bytes);

        var store = game.LoadStoreScene();
        // Seven seconds are too short for an autosave, so the call below is the first save after
        // the backup was loaded.
        game.Host.RunSeconds(7);
        store.SaveData();

        Assert.Equal(StoreBits.Expected(older), StoreBits.All(store));
        Assert.Contains("Bunker1LevelInPlayerData=536870915", Assert.Single(game.Errors));
        // The save after loading must not have carried the damaged bytes into the backup. They
        // exist only in the file set aside.
        Assert.Equal(StoreBits.Expected(older), StoreBits.Expected(SaveSystem.TryReadFile(game.SavePath + ".bak", out _)!));
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(game.Folder, "TanksData.sst.damaged-*"))));
    }

    [Fact]
    public void With_the_file_and_the_backup_damaged_the_store_starts_from_the_temporary_file_and_keeps_it()
    {
        using var game = new ProgressGame(0.25f);
        var previous = SavedRecord(3);
        var store = game.LoadStoreScene();
        foreach (var (field, bits) in StoreBits.Expected(previous)) StoreBits.Set(store, field, StoreValue(field, bits));
        // Together with the save of the first start, these calls make four saves. The file ends
        // with ZAzuz 100, while the backup and the temporary file both hold 99.
        store.ForCashSaving();
        store.ZAzuz = 99;
        store.ForCashSaving();
        store.ZAzuz = 100;
        store.ForCashSaving();
        File.WriteAllBytes(game.SavePath, [0, 1, 0, 0]);
        File.WriteAllBytes(game.SavePath + ".bak", [0, 1]);
        var expected = StoreBits.Expected(previous);
        // The store should come back as the record with 99, the last save before the damaged one,
        // and with the other fields as they were set.
        expected["ZAzuz"] = BitConverter.SingleToUInt32Bits(99f);

        // Loading the scene again creates a new store, which has to go through the whole recovery:
        // file, backup, then temporary file.
        var next = game.LoadStoreScene();

        Assert.Equal(expected, StoreBits.All(next));
        Assert.Contains(game.Sink.Messages(LogLevel.Warning), w => w.StartsWith("Loaded the temporary save file " + game.SavePath + ".tmp", StringComparison.Ordinal));
        next.ZAzuz = 101;
        next.SaveData();
        // The recovered record becomes the backup on the first save, so it survives the temporary
        // file being written again.
        Assert.Equal(99f, SaveSystem.TryReadFile(game.SavePath + ".bak", out _)!.ZAzuzInPlayerData);
    }

    private static object StoreValue(string field, uint bits)
    {
        var type = typeof(TanksDataSaving).GetField(field)!.FieldType;
        // The same 32 bits are read according to the field's type: as a signed number, as true for
        // anything but zero, or as a float. The result is an object, so each branch is boxed as
        // its own type.
        return type == typeof(int) ? unchecked((int)bits) : type == typeof(bool) ? bits != 0 : BitConverter.UInt32BitsToSingle(bits);
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_from_the_backup()
    {
        using var game = new ProgressGame();
        var older = SavedRecord(3);
        game.WriteFile(older);
        // The copy is taken before the file is overwritten, so the backup holds the older record
        // when the store loads.
        File.Copy(game.SavePath, game.SavePath + ".bak");
        File.WriteAllBytes(game.SavePath, [0, 1, 0, 0]);

        var store = game.LoadStoreScene();

        Assert.Equal(StoreBits.Expected(older), StoreBits.All(store));
        Assert.Single(Directory.GetFiles(game.Folder, "TanksData.sst.damaged-*"));
        Assert.Single(game.Errors);
    }

    /// <summary>
    /// With nothing to recover, the store starts afresh and writes the new profile at once. The
    /// unreadable bytes must have been moved aside before that, or the write would destroy them.
    /// </summary>
    [Fact]
    public void An_unreadable_file_without_a_backup_starts_a_new_profile_and_is_kept()
    {
        using var game = new ProgressGame();
        File.WriteAllBytes(game.SavePath, [0, 1, 0, 0]);

        var store = game.LoadStoreScene();

        Assert.Equal(StoreBits.NewProfile(), StoreBits.All(store));
        Assert.Equal([0, 1, 0, 0], File.ReadAllBytes(Assert.Single(Directory.GetFiles(game.Folder, "TanksData.sst.damaged-*"))));
        Assert.Equal(StoreBits.NewProfile(), StoreBits.Expected(game.ReadFile()!));
    }

    [Fact]
    public void A_file_with_a_damaged_member_name_is_kept_aside_and_the_store_starts_from_the_backup()
    {
        using var game = new ProgressGame();
        var older = SavedRecord(3);
        game.WriteFile(older);
        File.Copy(game.SavePath, game.SavePath + ".bak");
        var damaged = NrbfPlayerDataWriter.Write(SavedRecord(4)).ToArray();
        // Replaces the letter at index 3, so HighScore reads HiggScore. The length does not
        // change, so the damage lies in the name alone, and the error has to name the member that
        // was expected.
        damaged[damaged.AsSpan().IndexOf("HighScoreInPlayerData"u8) + 3] = (byte)'g';
        File.WriteAllBytes(game.SavePath, damaged);

        var store = game.LoadStoreScene();

        Assert.Equal(StoreBits.Expected(older), StoreBits.All(store));
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(game.Folder, "TanksData.sst.damaged-*"))));
        Assert.Contains("HighScoreInPlayerData", Assert.Single(game.Errors));
    }

    public static TheoryData<string> Unopenable() => new() { UnopenableFile.SymbolicLinkLoop, UnopenableFile.Folder };

    [Theory]
    [MemberData(nameof(Unopenable))]
    public void A_save_file_that_cannot_be_opened_gives_a_new_profile_in_memory_and_is_never_saved_over(string how) => PlaysWithoutSaving(how);

    [FactWhenFileModesBind]
    public void A_save_file_with_mode_000_gives_a_new_profile_in_memory_and_is_never_saved_over() => PlaysWithoutSaving(UnopenableFile.ModeZero);

    /// <summary>
    /// Shared by the cases above. The store must run on a new profile in memory and refuse to save
    /// for as long as it lives, because the file it could not open may hold real progress.
    /// </summary>
    private static void PlaysWithoutSaving(string how)
    {
        using var game = new ProgressGame(0.25f);
        var content = NrbfPlayerDataWriter.Write(SavedRecord(5)).ToArray();
        UnopenableFile.Make(game.SavePath, how, content);

        var store = game.LoadStoreScene();

        Assert.Equal(StoreBits.NewProfile(), StoreBits.All(store));
        Assert.StartsWith("The save file " + game.SavePath + " cannot be opened (", Assert.Single(game.Errors));
        Assert.Equal(
            ["Playing on a new profile that will not be saved, so that the save file " + game.SavePath + " is not overwritten."],
            game.Sink.Messages(LogLevel.Warning));

        // Goes through each way the store saves: both save methods, Reset, and 80 frames of 0.25
        // seconds, which is time for two autosaves.
        store.ZAzuz = 50;
        store.SaveData();
        store.ForCashSaving();
        store.Reset();
        game.Host.RunFrames(80);
        UnopenableFile.AssertUntouched(game.SavePath, how, content);

        // Even once the file can be opened again, this store's new profile must not replace it.
        var replaced = NrbfPlayerDataWriter.Write(SavedRecord(6)).ToArray();
        // Another readable file now stands at the path. The store must remember that its load
        // failed and not try the file again, or its new profile would overwrite the progress
        // there.
        UnopenableFile.Repair(game.SavePath, how, replaced);
        store.SaveData();
        game.Host.RunFrames(80);
        // Shutting down is included because the end of the game is one more moment at which a save
        // could happen.
        game.Game.Shutdown();
        Assert.Equal(replaced, File.ReadAllBytes(game.SavePath));
        // No backup, temporary or damaged file may appear either, and the single error is still
        // the one from loading: saves that are skipped log no further errors.
        Assert.Equal(["TanksData.sst"], Directory.GetFiles(game.Folder).Select(Path.GetFileName));
        Assert.Single(game.Errors);
    }

    /// <summary>
    /// The rule behind the rows: a weapon at level 3, or with a button already shown, stays as it
    /// is. Otherwise an owned weapon gets its upgrade button and an unowned one its purchase
    /// button. Tanks and cannons count as owned when active in the game; aircraft, stations and
    /// missiles when their activation panel is on. Tank1, FA1, MG1 and the bunker count as owned
    /// without any flag.
    /// </summary>
    public static TheoryData<string, string, int, string[], bool, bool> LostButtons() => new()
    {
        // what, weapon, its level, which of its flags are true, then the purchase and upgrade flags it ends with
        { "unowned tank gets its purchase button", "Tank2", 1, [], true, false },
        { "switched-on tank gets its upgrade button", "Tank3", 2, ["Tank3ActiveInGame"], false, true },
        { "first tank is always owned", "Tank1", 1, [], false, true },
        { "switched-on cannon", "Cannon2", 1, ["Cannon2ActiveInGame"], false, true },
        { "unowned cannon", "Cannon3", 2, [], true, false },
        { "first aircraft", "FA1", 2, [], false, true },
        { "aircraft with its activation panel", "FA2", 1, ["FA2ActivationPanelStatus"], false, true },
        { "aircraft without its panel, even if switched on", "FA3", 1, ["FA3ActiveInGame"], true, false },
        { "station with its panel", "ADSS3", 2, ["ADSS3ActivationPanelStatus"], false, true },
        { "station without its panel", "ADSS2", 1, ["ADSS2ActiveInGame"], true, false },
        { "first missile", "MG1", 1, [], false, true },
        { "missile with its panel", "MS2", 1, ["MS2ActivationPanelStatus"], false, true },
        { "missile without its panel", "MG2", 2, [], true, false },
        { "bunker", "Bunker1", 2, [], false, true },
        { "level 3 keeps no button", "Tank4", 3, ["Tank4ActiveInGame"], false, false },
        { "a purchase button already shown", "Tank2", 1, ["Tank2PurchaseButtonStatus"], true, false },
        { "an upgrade button already shown", "FA2", 2, ["FA2UpgradeButtonStatus"], false, true },
        { "a level never set gets its button", "MS1", 0, [], true, false },
    };

    [Theory]
    [MemberData(nameof(LostButtons))]
    public void The_creation_hook_gives_a_weapon_below_level_3_without_buttons_its_button_back(
        string description, string weapon, int level, string[] flagsTrue, bool purchase, bool upgrade)
    {
        using var game = new ProgressGame();
        var saved = SavedRecord();
        PlayerDataBits.Set(saved, weapon + "LevelInPlayerData", (uint)level);
        // Sets the weapon's flags one by one, including those not listed, to 0. Otherwise the
        // upgrade flag that SavedRecord turns on would stay, and no button would be missing.
        foreach (var suffix in new[] { "ActiveInGame", "ActivationPanelStatus", "PurchaseButtonStatus", "UpgradeButtonStatus" })
        {
            // The bunker's member is called Bunker1ActiveInPlayerData, without InGame; the others
            // follow the pattern, as in Tank3ActiveInGameInPlayerData. Not each weapon has all
            // four members, hence the check before setting.
            string member = (weapon == "Bunker1" && suffix == "ActiveInGame" ? "Bunker1Active" : weapon + suffix) + "InPlayerData";
            if (SaveRecordFormat.Members.Any(m => m.Name == member))
                PlayerDataBits.Set(saved, member, flagsTrue.Contains(weapon + suffix) ? 1u : 0u);
        }
        game.WriteFile(saved);

        var store = game.LoadStoreScene();

        // Starts from the complete saved record and replaces only the two button flags, so a hook
        // that changes anything else also fails.
        var expected = StoreBits.Expected(saved);
        expected[weapon + "PurchaseButtonStatus"] = purchase ? 1u : 0u;
        expected[weapon + "UpgradeButtonStatus"] = upgrade ? 1u : 0u;
        Assert.True(expected.SequenceEqual(StoreBits.All(store)), description);
    }

    [Fact]
    public void The_read_back_of_SaveData_gives_no_buttons_back()
    {
        using var game = new ProgressGame();
        var store = game.LoadStoreScene();
        // Clears both flags after loading, the state in which the creation hook could hand a
        // button back. SaveData reads the file again but must not apply that rule, or a button
        // hidden during play would reappear with a save.
        store.Tank2PurchaseButtonStatus = false;
        store.Tank2UpgradeButtonStatus = false;

        store.SaveData();

        Assert.False(store.Tank2PurchaseButtonStatus);
        Assert.False(store.Tank2UpgradeButtonStatus);
    }
}
