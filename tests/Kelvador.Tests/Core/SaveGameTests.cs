/*
 * Checks how progress is turned into bytes, kept in two places and read back. A save is a
 * dictionary of enciphered keys and values, stored as a file and as Base64 in the preferences.
 * Tests take one from Hub.GetSavegameData, alter it with Put or Without, and hand copies to
 * LoadCopies, which starts a run on them. ChangeEverything fills in telling values and State takes
 * a comparable snapshot. Both work on the current run, so a snapshot must be taken before the next
 * Start.
 */
using System.Formats.Nrbf;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using CsCheck;
using Kelvador.Engine.Storage;
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.Platform;
using Kelvador.Game.World;
using static Kelvador.Game.Core.AchievementsTracker;
using static Kelvador.Game.Core.GameStatistics;

namespace Kelvador.Tests.Core;

public sealed class SaveGameTests : HubRun
{
    private const string SaveFile = "kbrw.dat";
    private const string SavePreference = "sdat";

    /// <summary>Every setting and figure of the record that is meant to outlast a run.</summary>
    private static readonly PropertyInfo[] Saved =
    [
        .. typeof(GlobalGameStats).GetProperties()
            .Where(property => property.SetMethod is { IsPublic: true } && property.Name != nameof(GlobalGameStats.AskForReviewFactor)),
    ];

    [Theory]
    [InlineData("en-US")]
    [InlineData("sv-SE")] // another minus sign and a decimal comma
    [InlineData("th-TH")] // another calendar
    public void Everything_survives_a_restart_into_another_culture(string culture)
    {
        // The culture belongs to the thread and would leak into later tests, so it is put back
        // even when an assertion fails.
        var original = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            // Supplies what cultures write differently: negative numbers, fractions and a date.
            ChangeEverything();
            Hub.SaveGame();
            var before = State();
            // Must be read now, because LoadCopies deletes the file before it writes its own.
            var bytes = Data.TryRead(SaveFile);

            LoadCopies(bytes, null);
            Assert.Equal(before, State());

            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            LoadCopies(bytes, null);
            Assert.Equal(before, State());
        }
        finally
        {
            CultureInfo.CurrentCulture = original;
        }
    }

    [Fact]
    public void Each_flag_is_stored_apart_from_the_others()
    {
        foreach (var flag in Saved.Where(property => property.PropertyType == typeof(bool)))
        {
            flag.SetValue(Progress, !(bool)flag.GetValue(Progress)!);
            var (save, before) = (Hub.GetSavegameData(), State());
            // Turns the flag back, so that only the load can bring the changed value. Two flags
            // sharing one key would then show as a difference in State.
            flag.SetValue(Progress, !(bool)flag.GetValue(Progress)!);

            Assert.True(Hub.ProceedWithGameLoad(save, cloudLoading: false));
            Assert.Equal(before, State());
        }
    }

    [Fact]
    public void A_save_of_the_first_release_still_loads_and_is_still_written_the_same()
    {
        var stored = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Core", "first-release.dat"));

        LoadCopies(stored, null);

        Assert.True(Progress is { Money: 4321, LevelsCompleted: 17, PlayerID: "DFIXTURE01", ControlsSensitivityCoefficient: 0.7f });
        Assert.Equal(["111", "1p1", "111"], LevelEditorController.LevelToWorkWith);
        // The bytes include the enciphered SaveTime, so this holds only while the test clock gives
        // the time that the stored file has.
        Assert.Equal(stored, Hub.GetSavegameData().ToBytes());
    }

    [Fact]
    public void A_save_of_every_field_that_the_table_held_before_it_lost_its_ranks_loads_whole_and_is_written_the_same()
    {
        var stored = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Core", "every-field.dat"));
        // The stored file holds exactly these values. Changing what ChangeEverything assigns, or
        // adding an int or string property that shifts its running number, makes this test fail.
        ChangeEverything();
        var changed = State();

        LoadCopies(stored, null);

        Assert.Equal(changed, State());
        // Loading also fills gaps with defaults, so equal states alone would not prove that no
        // field was missing.
        Assert.True(SavegameData.FromBytes(stored).IsWhole());
        Assert.Equal(stored, Hub.GetSavegameData().ToBytes());
    }

    [Fact]
    public void The_first_save_writes_the_same_enciphered_dictionary_to_both_places()
    {
        Hub.SaveGame();

        var bytes = Data.TryRead(SaveFile)!;
        var save = SavegameData.FromBytes(bytes);
        Assert.Equal(Convert.ToBase64String(bytes), new Preferences(Data).GetString(SavePreference));
        // Building the data again gives the same bytes, so asking for a save does not advance its
        // counter.
        Assert.Equal(Convert.ToBase64String(bytes), Hub.GetSavegameDataString());
        // Decoded without SavegameData, to check the stored form itself: the member Data must be a
        // dictionary of strings.
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
        Assert.True(root.GetClassRecord("Data")!.TypeNameMatches(typeof(Dictionary<string, string>)));
        Assert.Equal((54, 1), (save.Data.Count, save.SaveFileCounter));
        // The key is found by enciphering its name again, which works because the cipher gives the
        // same result each time.
        Assert.Equal("2024-03-07_18-05-09", EncryptString.Decrypt(save.Data[EncryptString.Encrypt("SaveTime")]));
        // No key name may stand in the file as plain text; -1 means not found.
        Assert.Equal(-1, bytes.AsSpan().IndexOf("money"u8));

        // A level in the editor adds one entry; without one the key is left out, hence 54 before
        // and 55 now.
        LevelEditorController.LevelToWorkWith = ["11"];
        Assert.Equal(55, Hub.GetSavegameData().Data.Count);
    }

    [Fact]
    public void Closing_saves_only_a_game_that_has_started()
    {
        // Closes a run whose hub was never touched, so there is nothing to save.
        Start();
        Assert.Null(Data.TryRead(SaveFile));

        // Touching Progress starts the hub, so the next Start writes the first save, with counter
        // 1, and the run after it loads that.
        Progress.Money = 75;
        Start();
        Assert.Equal((75, 1), (Progress.Money, Progress.SaveFileCounter));
    }

    [Fact]
    public void A_file_that_cannot_be_written_does_not_stop_the_preference()
    {
        // A directory in the file's place makes writing the file fail, so 75 can only come back
        // from the preference.
        Directory.CreateDirectory(Data.PathOf(SaveFile));
        Progress.Money = 75;

        Start();

        Assert.Equal(75, Progress.Money);
    }

    [Fact]
    public void The_file_wins_while_it_is_whole_and_otherwise_nothing_of_it_is_used()
    {
        // Taken before ChangeEverything, so it holds the defaults, and any value loaded from it
        // can be told from the rich copy's.
        var poor = Hub.GetSavegameData().ToBytes();
        ChangeEverything();
        var (rich, richState) = (Hub.GetSavegameData(), State());

        LoadCopies(poor, rich.ToBytes());
        // Both copies are whole, and the file is taken although the preference holds more.
        Assert.Equal(0, Progress.Money);

        foreach (var key in SavegameData.FromBytes(poor).Data.Keys.Where(key => EncryptString.Decrypt(key) != "LevelShareNickname"))
        {
            var damaged = SavegameData.FromBytes(poor);
            // The snowman is enciphered properly, so deciphering succeeds and only the check of
            // the value can refuse it. The nickname is skipped because it may be any text.
            damaged.Data[key] = EncryptString.Encrypt("\u2603");
            LoadCopies(damaged.ToBytes(), rich.ToBytes());
            Assert.Equal(richState, State());
        }

        // None of the damaged files was set aside, because the preference was whole each time.
        Assert.Empty(CopiesAside());
    }

    [Theory]
    [InlineData("ControlsSensitivityCoefficient", "1e39")]
    [InlineData("ControlsSensitivityCoefficient", "NaN")]
    [InlineData("EditorLevelCoords", "0:-Infinity")]
    public void A_number_that_is_not_finite_is_damage(string key, string value)
    {
        var poor = Hub.GetSavegameData();
        // 1e39 is beyond the largest float, about 3.4e38, and parses as infinity without an error.
        // The load must therefore look at the result and not only at whether parsing succeeded.
        Put(poor, key, value);
        ChangeEverything();
        var (rich, richState) = (Hub.GetSavegameData().ToBytes(), State());

        LoadCopies(poor.ToBytes(), rich);

        Assert.Equal(richState, State());
        Assert.False(poor.IsWhole());
    }

    [Fact]
    public void Generated_damage_to_either_copy_costs_nothing()
    {
        ChangeEverything();
        Progress.LevelShareNickname = ""; // Any text is a nickname, so damage to a longer one can go unnoticed.
        var (good, expected) = (Hub.GetSavegameData().ToBytes(), State());
        var place = Gen.Int[0, good.Length - 1];
        // Lengths run from 0 to one less than the whole, so at least the last byte is missing.
        var truncated = place.Select(length => good[..length]);
        // One to three places are XORed with a value that is not 0, so each flip changes its byte.
        // Should two flips cancel out, the copy is good again and the expected state still holds.
        var flipped = Gen.Select(place, Gen.Byte[1, 255]).Array[1, 3].Select(flips =>
        {
            var bytes = good.ToArray();
            foreach (var (at, bits) in flips)
                bytes[at] ^= bits;
            return bytes;
        });

        // Of eight samples about six have flipped bytes, one is cut short and one is random bytes.
        // Samples must run on one thread, since each restarts the same run on the same files.
        Gen.Select(Gen.Frequency((1, truncated), (6, flipped), (1, Gen.Byte.Array[0, 200])), Gen.Bool).Sample(
            (damaged, inFile) =>
            {
                LoadCopies(inFile ? damaged : good, inFile ? good : damaged);
                Assert.Equal(expected, State());
            },
            iter: 200,
            threads: 1);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1000)]
    public void Stored_levels_beyond_the_tables_are_brought_within_them(int stored)
    {
        Array.Fill(Progress.WeaponsLevels, stored);
        Progress.TankArmorLevel = Progress.TankSpeedLevel = Progress.PrizeLevel = stored;
        // The levels pass through a save, because it is loading that brings them into range.
        LoadCopies(Hub.GetSavegameData().ToBytes(), null);

        // The first weapon may not end at level 0, even when -1 was stored.
        Assert.NotEqual(0, Progress.WeaponsLevels[0]);
        Assert.All(Progress.WeaponsLevels, level => Assert.InRange(level, 0, PlayerBalance.WeaponsUpgradesCost[0].Length));
        Assert.InRange(Progress.TankArmorLevel, 0, PlayerBalance.armorUpgradeCost.Length);
        Assert.InRange(Progress.TankSpeedLevel, 0, PlayerBalance.speedUpgradeCost.Length);
        // Prize levels have no upper limit here: 1000 stays 1000 and -1 becomes 0.
        Assert.Equal(Math.Max(stored, 0), Progress.PrizeLevel);
    }

    [Theory]
    [InlineData(1.5f, 1.5f)]
    [InlineData(-0.4f, -0.4f)]
    [InlineData(3e38f, 1f)]
    [InlineData(-1e30f, 1f)]
    public void A_stored_sensitivity_far_beyond_any_setting_is_not_taken(float stored, float loaded)
    {
        Progress.ControlsSensitivityCoefficient = stored;
        LoadCopies(Hub.GetSavegameData().ToBytes(), null);

        Assert.Equal(loaded, Progress.ControlsSensitivityCoefficient);
        // 3e38 is itself a finite float, so the check for finite numbers does not stop it. It must
        // be refused for its size, before figures are derived from it.
        Assert.True(float.IsFinite(Hub.AnalogMax));
    }

    [Fact]
    public void Foreign_streams_and_false_lengths_are_refused()
    {
        var good = Hub.GetSavegameData().ToBytes();
        // The foreign type name has the same 31 bytes as the real one, so only the name is wrong
        // and the stream stays well formed.
        var otherType = good.ToArray();
        "System.Diagnostics.Process.Evil"u8.CopyTo(otherType.AsSpan(good.AsSpan().IndexOf("Kelvador.Game.Core.SavegameData"u8)));

        // The array's length is raised to two billion, and a run of nulls stands for all of its items.
        var empty = new SavegameData().ToBytes();
        byte[] huge = [.. empty[..^1], 14, .. BitConverter.GetBytes(2_000_000_000), empty[^1]];
        ReadOnlySpan<byte> arrayHead = [7, 5, 0, 0, 0, 0, 1, 0, 0, 0];
        // The array's length directly follows the bytes of arrayHead, so it is overwritten at the
        // found position plus their count.
        BitConverter.GetBytes(2_000_000_000).CopyTo(huge, huge.AsSpan().IndexOf(arrayHead) + arrayHead.Length);
        var shortened = good.ToArray();
        // The array now claims three items fewer than follow it.
        shortened[good.AsSpan().IndexOf(arrayHead) + arrayHead.Length] -= 3;
        // The decoder itself accepts the huge stream, so the refusal below has to come from
        // SavegameData.
        Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(new MemoryStream(huge)));

        // Counted for this thread only, so tests running beside it do not disturb the figure.
        // Staying under 10 MB shows that the false length is refused before room is made for its
        // items.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.All([otherType, huge, shortened], bytes => Assert.Throws<InvalidDataException>(() => SavegameData.FromBytes(bytes)));
        Assert.Throws<InvalidDataException>(() => SavegameData.FromBase64("not base 64!"));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 10_000_000);
    }

    [Fact]
    public void With_no_whole_copy_what_can_be_read_is_loaded_and_the_damaged_data_is_kept()
    {
        (Progress.Money, Progress.LevelsCompleted, Progress.PrizeLevel, Progress.ProgressIndicator) = (900, 7, 3, 10);
        // One missing key is enough to make a save count as damaged, though its other entries can
        // still be read.
        var damaged = Without(Hub.GetSavegameData(), "PrizeLevel").ToBytes();

        LoadCopies(damaged, [1, 2, 3]);

        // The prize level is missing and falls back to 0; the indicator also ends at 0, although
        // the save held 10.
        Assert.Equal((900, 7, 0, 0), (Progress.Money, Progress.LevelsCompleted, Progress.PrizeLevel, Progress.ProgressIndicator));
        // AQID is the Base64 of 1, 2, 3: the preference is set aside as the text it was stored as,
        // not decoded.
        Assert.Equal([damaged, "AQID"u8.ToArray()], CopiesAside().Select(File.ReadAllBytes));
    }

    [Theory]
    [InlineData(SaveFile, "768 KB")]
    [InlineData(Preferences.FileName, "4 MB")]
    public void A_copy_far_too_large_counts_as_damaged_and_is_set_aside_unread(string oversized, string limit)
    {
        Progress.Money = 900;
        // Saves 900 to both places. The new run's hub stays untouched until the file has been
        // enlarged, so closing that run writes nothing over it.
        Start();
        using (var file = File.OpenWrite(Data.PathOf(oversized)))
            file.SetLength(100L << 20);

        Start();

        // The other copy is whole and supplies the money. The oversized one is set aside all the
        // same, in its full length.
        Assert.Equal(900, Progress.Money);
        var aside = Assert.Single(CopiesAside());
        Assert.Equal(($"{oversized}.damaged-2024-03-07_18-05-09", 100L << 20), (Path.GetFileName(aside), new FileInfo(aside).Length));
        Assert.Contains(
            Warnings,
            warning => warning.Contains($"is larger than {limit}, far more than any the game writes") && warning.Contains(aside));
    }

    [Fact]
    public void Damaged_copies_are_dated_and_the_ten_newest_are_kept()
    {
        for (var damage = 0; damage < 12; damage++)
        {
            // Two in one minute: a damage a second later does not overwrite the copy of the one before.
            Now = Now.AddMinutes(damage % 2);
            // The run is closed before the text is written, so that closing cannot put good
            // preferences over the damaged ones.
            Runtime.Current.Dispose();
            File.WriteAllText(Data.PathOf(Preferences.FileName), $"{{ damage {damage}");
            Start();
        }

        // Damage 0 falls in minute 05, 1 and 2 in 06, 3 and 4 in 07, and so on. The two oldest of
        // twelve are gone, so the list begins with the second copy of minute 06.
        var copies = CopiesAside();
        Assert.Equal(
            Enumerable.Range(2, 10).Select(damage => $"{{ damage {damage}"),
            copies.Select(File.ReadAllText));
        Assert.Equal(
            ["preferences.json.damaged-2024-03-07_18-06-09-2", "preferences.json.damaged-2024-03-07_18-07-09"],
            copies[..2].Select(Path.GetFileName));
    }

    [Fact]
    public void Copies_of_one_second_make_way_by_their_number_and_not_by_the_text_of_it()
    {
        for (var damage = 1; damage <= 12; damage++)
            DamagePreferences(damage);

        // The first copy has no number and the others run from 2 to 12, so the ten newest are 3 to
        // 12. Compared as text, -10 would come before -3 and be dropped too early. The expected
        // names are sorted as text only because CopiesAside is.
        var kept = Enumerable.Range(3, 10).Select(number => $"{Preferences.FileName}.damaged-2024-03-07_18-05-09-{number}");
        Assert.Equal(kept.Order(StringComparer.Ordinal), CopiesAside().Select(Path.GetFileName));
    }

    [Fact]
    public void A_copy_made_after_the_clock_was_set_back_is_kept_and_the_oldest_of_the_others_makes_way()
    {
        for (var damage = 1; damage <= 10; damage++)
        {
            Now = Now.AddHours(1);
            DamagePreferences(damage);
        }

        // After ten hourly steps the clock stands at 04:05:09 on 8 March 2024. A year back, the
        // new copy's name sorts before all the others, yet damage 1 has to go and not this one.
        Now = Now.AddYears(-1);
        DamagePreferences(11);

        var copies = CopiesAside();
        var newest = Assert.Single(copies, copy => File.ReadAllText(copy) == "{ damage 11");
        Assert.Equal("preferences.json.damaged-2023-03-08_04-05-09", Path.GetFileName(newest));
        Assert.Contains(Warnings, warning => warning.Contains(newest));
        // Names no longer follow the order of the damages, so both sides are sorted by their
        // content.
        Assert.Equal(
            Enumerable.Range(2, 10).Select(damage => $"{{ damage {damage}").Order(StringComparer.Ordinal),
            copies.Select(File.ReadAllText).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_save_made_with_other_seeds_is_kept_aside_and_not_loaded()
    {
        Progress.Money = 900;

        // The run being closed still saves with the default seeds; the next one cannot decipher
        // either copy, so both are set aside.
        Start(GameSettings.Default with { CipherSeeds = new CipherSeeds(1, 2) });

        Assert.Equal(0, Progress.Money);
        Assert.Equal(2, CopiesAside().Length);
    }

    [Fact]
    public void An_older_save_gets_defaults_and_lists_of_the_right_length()
    {
        Progress.LevelsCompleted = 60;
        var save = Without(
            Hub.GetSavegameData(),
            "EditorItemsLevel", "SaveTime", "DidSaveToCloud", "ArmorUpgradeTutorialShown", "ShowNewUserLevelMenuNotification");
        // One weapon too many and far too few statistics: loading must cut the first list to 15
        // and fill the second with zeros up to 19.
        Put(save, "weaponsLevels", string.Join(',', Enumerable.Repeat(2, 16)));
        Put(save, "statsValues", "1600,3");

        LoadCopies(save.ToBytes(), null);

        Assert.True(Progress is { DidSaveToCloud: true, ArmorUpgradeTutorialShown: true, ShowNewUserLevelMenuNotification: true });
        Assert.Equal(Hub.levelsContainer.GetItemsLevel(60), Progress.EditorItemsLevel);
        // Guards the line before it, which would prove little if level 60 gave only the lowest
        // value.
        Assert.True(Progress.EditorItemsLevel > 1);
        Assert.Equal(-64, Progress.ProgressIndicator);
        Assert.Equal(Enumerable.Repeat(2, 15), Progress.WeaponsLevels);
        Assert.Equal([1600, 3, .. new int[17]], Progress.GameStatistics.StatsValues);
        // Nothing here sets this achievement; its level follows from the statistics put into the
        // save.
        Assert.Equal(3, Progress.AchievementsTracker.GetAchievementLevel(Achievement.TanksDestroyer));
    }

    /// <summary>
    /// The rows fit steps that grow with the time away: none for 2 hours or a clock set back, one
    /// for 5, three for 24, five for 100. Each step adds a loss to a losing streak or takes a win
    /// from a winning one, never below 0, and n steps lower the indicator by 2 to the power of n:
    /// after 100 hours, 10 - 32 = -22.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 0, 3, 0, 8)]
    [InlineData(100, 2, 0, 7, 0, -22)]
    [InlineData(2, 2, 0, 2, 0, 10)]
    [InlineData(-200, 2, 0, 2, 0, 10)]
    [InlineData(24, 0, 2, 0, 0, 2)]
    [InlineData(24, 0, 5, 0, 2, 2)]
    public void Time_away_eases_the_game(int hours, int losses, int wins, int lossesAfter, int winsAfter, int indicatorAfter)
    {
        (Progress.SequentalFailsCount, Progress.SequentalWinsCount, Progress.ProgressIndicator) = (losses, wins, 10);
        Start();

        // The clock must move after the save and before Progress is touched, because the time away
        // is counted when the hub starts and loads.
        Now = Now.AddHours(hours);

        Assert.Equal((lossesAfter, winsAfter), (Progress.SequentalFailsCount, Progress.SequentalWinsCount));
        Assert.Equal(indicatorAfter, Progress.ProgressIndicator);
    }

    [Fact]
    public void A_cloud_save_brings_progress_and_leaves_this_devices_own_things()
    {
        ChangeEverything();
        var cloud = SavegameData.FromBase64(Hub.GetSavegameDataString());
        var (money, rows) = (Progress.Money, LevelEditorController.LevelToWorkWith);
        // A run without any copy plays the part of another device, with defaults in place of
        // everything changed above.
        LoadCopies(null, null);
        LevelEditorController.LevelToWorkWith = ["mine"];
        // Higher than what the cloud holds, to show that a load does not lower it.
        Progress.EditorItemsLevel = 1000;

        Assert.True(Hub.ProceedWithGameLoad(cloud, cloudLoading: true));

        Assert.Equal(money, Progress.Money);
        Assert.Equal(["mine"], LevelEditorController.LevelToWorkWith);
        Assert.True(Progress is { LevelShareNickname: "", ControlsSensitivityCoefficient: 1, StaticMovementPadPositionX: 240 });
        Assert.Equal(1000, Progress.EditorItemsLevel);
        Assert.False(SoundManager.soundMuted);

        // With no level of its own on the device, the cloud's level is taken after all.
        LevelEditorController.LevelToWorkWith = null;
        Hub.ProceedWithGameLoad(cloud, cloudLoading: true);
        Assert.Equal(rows, LevelEditorController.LevelToWorkWith);
    }

    [Theory]
    [InlineData("GameVersion", "2")]
    [InlineData("SaveTime", "yesterday")]
    public void A_cloud_save_that_is_newer_or_damaged_changes_nothing(string key, string value)
    {
        // Taken before everything is changed, so even a load that stops halfway would alter the
        // state.
        var cloud = Hub.GetSavegameData();
        Put(cloud, key, value);
        ChangeEverything();
        var before = State();

        Assert.False(Hub.ProceedWithGameLoad(cloud, cloudLoading: true));
        Assert.Equal(before, State());
    }

    /// <summary>
    /// Adds the entry or replaces it, since the enciphered name is the same each time.
    /// </summary>
    private static void Put(SavegameData save, string key, string value) =>
        save.Data[EncryptString.Encrypt(key)] = EncryptString.Encrypt(value);

    private static SavegameData Without(SavegameData save, params string[] keys)
    {
        // Each key must have been there, so a renamed key fails here and does not turn the test
        // into one that removes nothing. The given save itself is changed.
        Assert.All(keys, key => Assert.True(save.Data.Remove(EncryptString.Encrypt(key))));
        return save;
    }

    /// <summary>Gives everything that is saved a value that is neither its default nor any other's.</summary>
    private static void ChangeEverything()
    {
        var number = 100;
        foreach (var property in Saved)
        {
            // The value's present type decides what it gets, so a property of a new type, or one
            // holding null, fails here until it has a case. Integers count up from 101 to tell
            // swapped fields apart. Those that loading limits are set by hand afterwards, as 101
            // would not survive it.
            property.SetValue(Progress, property.GetValue(Progress) switch
            {
                bool flag => !flag,
                int => ++number,
                float => 0.7f,
                string => $"text{++number}",
                DateTime => new DateTime(2023, 12, 31, 23, 59, 58),
                int[] => Enumerable.Range(0, 15).Select(weapon => 1 + weapon % 5).ToArray(),
                List<int> => new List<int> { 0, -4, 9 },
                _ => throw new NotSupportedException(property.Name),
            });
        }

        (Progress.ProgressIndicator, Progress.TankArmorLevel, Progress.TankSpeedLevel) = (-7, 4, 2);
        // Letters beyond ASCII, and the comma and colon that also separate the items of stored
        // lists.
        Progress.LevelShareNickname = "Танкист, 1:2";
        Progress.IncreaseScore(++number);
        Progress.GameStatistics.StatsValues = [.. Enumerable.Range(200, 19)];
        Progress.GameStatistics.StatsValues[(int)Stat.RailgunSimultaneousHits] = 3;
        Progress.AchievementsTracker.AllAchievementLevels = [1, 3, 2, 1, 3, 0, 4, 2, 2, 5, 5, 4, 0, 1, 2, 4];
        var objectives = Progress.LittleTargetsTracker;
        (objectives.CurrentTargetIndex, objectives.CurrentTargetValue, objectives.CurrentLittleTargetCoinsBonus) = (9, 4, 166);
        SoundManager.soundMuted = true;
        LevelEditorController.LevelToWorkWith = ["111", "1p1"];
        LevelEditorController.LevelToWorkWithPan = new Vector2(3.5f, -2);
        LevelEditorController.LevelToWorkWithTilesType = TileMap.TilesType.DesertTiles;
    }

    private static Dictionary<string, string> State()
    {
        var objectives = Progress.LittleTargetsTracker;
        // Values are compared as JSON text, so arrays and lists count as equal by content and not
        // by reference.
        var state = Saved.ToDictionary(property => property.Name, property => JsonSerializer.Serialize(property.GetValue(Progress)));
        // Saved lists only the record's own settable properties; what is kept in other objects and
        // in static fields must be added here to be compared.
        state["elsewhere"] = JsonSerializer.Serialize(new
        {
            Progress.IntHiScore,
            Progress.GameStatistics.StatsValues,
            Progress.AchievementsTracker.AllAchievementLevels,
            objectives.CurrentTargetIndex,
            objectives.CurrentTargetValue,
            objectives.CurrentLittleTargetCoinsBonus,
            SoundManager.soundMuted,
            SoundManager.musicMuted,
            LevelEditorController.LevelToWorkWith,
            LevelEditorController.LevelToWorkWithPan.X,
            LevelEditorController.LevelToWorkWithPan.Y,
            LevelEditorController.LevelToWorkWithTilesType,
        });
        return state;
    }

    private void DamagePreferences(int damage)
    {
        Runtime.Current.Dispose();
        File.WriteAllText(Data.PathOf(Preferences.FileName), $"{{ damage {damage}");
        Start();
    }

    /// <summary>
    /// Sorted as text, because the file system promises no order.
    /// </summary>
    private string[] CopiesAside() => [.. Directory.GetFiles(Data.Root, "*.damaged-*").Order(StringComparer.Ordinal)];

    /// <summary>Starts a run that finds exactly these two copies.</summary>
    private void LoadCopies(byte[]? file, byte[]? preference)
    {
        // Closing comes first: a run whose hub has started saves itself then, and would otherwise
        // write over the copies laid out below.
        Runtime.Current.Dispose();
        File.Delete(Data.PathOf(SaveFile));
        File.Delete(Data.PathOf(Preferences.FileName));
        if (file is not null)
            File.WriteAllBytes(Data.PathOf(SaveFile), file);
        if (preference is not null)
            new Preferences(Data).SetString(SavePreference, Convert.ToBase64String(preference));
        // The copies are read when the test first touches the new run's hub.
        Start();
    }
}
