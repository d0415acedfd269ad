namespace Cindermoor.Game.Tests;

public sealed class SaveDataTests : GameTest
{
    private ISaveData AfterRestart() => new QVSaveData(SaveFiles);

    private void Damage(string file, string how)
    {
        var content = SaveFiles.Read(file)!;
        if (how == "deleted")
        {
            SaveFiles.Delete(file);
            return;
        }

        SaveFiles.Write(file, how switch
        {
            "truncated" => content[..^1],
            "half" => content[..(content.Length / 2)],
            _ => [.. content.Select((_, index) => (byte)(index * 89 + 7))],
        });
    }

    [Theory]
    [InlineData("save.json")]
    [InlineData("save.json.bak")]
    public void ASaveThatCannotBeOpenedIsReadAsDefaultsAndNeverWrittenOver(string unusable)
    {
        SaveData.Save("Keeper1", SaveKeys.UserId);
        SaveData.ForceSave();
        SaveData.Save("Keeper1", SaveKeys.UserId);
        var kept = Files();
        var save = new QVSaveData(new UnusableAt(SaveFiles, unusable));

        Assert.Throws<UnusableFileException>(save.Open);
        Assert.Equal("", save.Get(SaveKeys.UserId, ""));
        save.Save("Keeper2", SaveKeys.UserId);
        save.Save(3, "count", savedImmediately: true);
        save.ForceSave();
        save.ClearAllLocalData();

        Assert.Equal(kept, Files());

        Dictionary<string, string> Files() => SaveFiles.Files.ToDictionary(file => file.Key, file => Convert.ToHexString(file.Value));
    }

    [Fact]
    public void SavesThatFindTheDiskFullKeepTheirValuesForTheGameAndReachTheFilesOnceThereIsRoom()
    {
        SaveData.Save(1, "kept", savedImmediately: true);
        SaveFiles.IsFull = true;
        SaveData.Save(2, "kept");
        SaveData.Save(3, "at once", savedImmediately: true);
        SaveData.Save(4, "named", file: "named", savedImmediately: true);
        SaveData.ForceSave();

        Assert.Equal((2, 3, 4), (SaveData.Get<int>("kept"), SaveData.Get<int>("at once"), SaveData.Get<int>("named", file: "named")));
        var meanwhile = AfterRestart();
        Assert.Equal((1, false, false), (meanwhile.Get<int>("kept"), meanwhile.HasKey("at once"), meanwhile.HasKey("named", "named")));

        SaveFiles.IsFull = false;
        SaveData.ForceSave();

        var restarted = AfterRestart();
        Assert.Equal((2, 3, 4), (restarted.Get<int>("kept"), restarted.Get<int>("at once"), restarted.Get<int>("named", file: "named")));
    }

    // A deletion, as of the note of a battle under way once the battle has ended, threw on a full disk out of whatever
    // called it and left the key in the file to be read again; it is gone for the game at once and leaves the file at the
    // first flush that can write it, and the player is told once.
    [Fact]
    public void KeysDeletedWhileTheDiskIsFullAreGoneForTheGameAndLeaveTheirFilesOnceThereIsRoom()
    {
        var told = new List<UnusableFileException>();
        SaveData.SaveFailed += told.Add;
        SaveData.Save(1, "battle", savedImmediately: true);
        SaveData.Save(2, "named", file: "named", savedImmediately: true);
        var unnamed = new QVSaveData(SaveFiles);
        SaveFiles.IsFull = true;

        SaveData.DeleteKey("battle");
        SaveData.DeleteKey("named", "named");
        unnamed.DeleteKey("named", "named");
        SaveData.ForceSave();

        Assert.Single(told);
        Assert.Equal((false, 0), (SaveData.HasKey("battle"), SaveData.Get<int>("battle")));
        Assert.Equal((false, false), (SaveData.HasKey("named", "named"), unnamed.HasKey("named", "named")));
        Assert.True(AfterRestart().HasKey("battle"));

        SaveFiles.IsFull = false;
        SaveData.ForceSave();
        unnamed.ForceSave();

        var restarted = AfterRestart();
        Assert.Equal((false, false), (restarted.HasKey("battle"), restarted.HasKey("named", "named")));
        Assert.Null(SaveData.Unsaved());
    }

    // A deletion held back by a full disk is tried again at the flush, which writes the save but not its copy; the last
    // look for such deletions then found nothing left to delete and ended the save's trouble, though its cache had not
    // reached it, and the player was not told.
    [Fact]
    public void AFlushThatWritesTheSaveButNotItsCopyKeepsItsCacheUnsaved()
    {
        var files = new CopyFull(SaveFiles);
        var save = new QVSaveData(files);
        save.Save(1, "battle", savedImmediately: true);
        SaveFiles.IsFull = true;
        save.DeleteKey("battle");
        (SaveFiles.IsFull, files.IsFull) = (false, true);
        save.Save(2, "kept");

        save.ForceSave();

        Assert.False(AfterRestart().HasKey("kept"));
        Assert.NotNull(save.Unsaved());
    }

    // Every flush wrote every file again, the half megabyte of cached tables among them, at each switch of scenes; on a
    // nearly full disk that rewrite was what failed first. A value changed in place, as a list that a caller holds, still
    // counts as changed, and a file that could not be written is written at the next flush that can.
    [Fact]
    public void AFlushWritesOnlyTheFilesWhoseValuesChangedSinceTheirLastWrite()
    {
        SaveData.Save(new byte[] { 1, 2, 3 }, "bp", "blueprint_data", savedImmediately: true);
        SaveData.Save(1, "count");
        var list = SaveData.Get("list", new List<int>());
        SaveData.ForceSave();
        SaveFiles.Written.Clear();

        SaveData.ForceSave();
        Assert.Empty(SaveFiles.Written);

        list.Add(7);
        SaveData.ForceSave();
        Assert.Equal(["save.json", "save.json.bak"], SaveFiles.Written);

        SaveFiles.Written.Clear();
        SaveFiles.IsFull = true;
        SaveData.Save(new byte[] { 4 }, "bp", "blueprint_data");
        SaveData.ForceSave();
        SaveFiles.IsFull = false;
        SaveData.ForceSave();
        SaveData.ForceSave();

        Assert.Equal(["blueprint_data"], SaveFiles.Written);
        var restarted = AfterRestart();
        Assert.Equal([4], restarted.Get<byte[]>("bp", "blueprint_data"));
        Assert.Equal([7], restarted.Get<List<int>>("list"));
    }

    // A start reads the tables cached at an earlier one, and its first flush wrote them over with what they held; a save
    // whose copy is gone still has it written again.
    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "save.json", "save.json.bak" })]
    public void AFlushLeavesAloneTheFilesThatHoldWhatWasReadFromThem(bool copyGone, string[] expected)
    {
        SaveData.Save(new byte[] { 1, 2, 3 }, "bp", "blueprint_data", savedImmediately: true);
        SaveData.Save(1, "count");
        SaveData.ForceSave();
        if (copyGone)
            SaveFiles.Delete("save.json.bak");
        var restarted = AfterRestart();
        Assert.Equal([1, 2, 3], restarted.Get<byte[]>("bp", "blueprint_data"));
        Assert.Equal(1, restarted.Get("count", 0));
        SaveFiles.Written.Clear();

        restarted.ForceSave();

        Assert.Equal(expected, SaveFiles.Written);
    }

    [Fact]
    public void ValuesOfEveryKindSurviveAFlush()
    {
        SaveData.Save(1.5f, "float");
        SaveData.Save<string?>(null, "nothing");
        SaveData.Save(new byte[] { 1, 255 }, "bytes", "named");
        SaveData.Add(7, "list");
        SaveData.Add(7, "list");
        SaveData.SetDictionary("map", 3, new List<long> { long.MaxValue });
        Assert.Equal(5, SaveData.Get("default", 5));
        Assert.False(AfterRestart().HasKey("float"));

        SaveData.ForceSave();

        var restarted = AfterRestart();
        Assert.Equal(1.5f, restarted.Get<float>("float"));
        Assert.Equal([1, 255], restarted.Get<byte[]>("bytes", "named"));
        Assert.Equal([7], restarted.Get<List<int>>("list"));
        Assert.Equal([long.MaxValue], restarted.GetDictionary<int, List<long>>("map", 3));
        Assert.Equal(5, restarted.Get("default", 7));
        Assert.Equal("EN", restarted.Get<string>("missing", "EN"));
    }

    [Fact]
    public void AskingAListOrAMapAllocatesOnlyTheFirstTimeAndKeepsTheEmptyOneMadeForAMissingKey()
    {
        var saveData = new QVSaveData(SaveFiles);
        saveData.Add(7, "list");
        _ = (saveData.Contains(7, "list"), saveData.Contains(7, "missing list"), saveData.GetDictionary<int, long>("missing map", 3));

        var before = GC.GetAllocatedBytesForCurrentThread();
        var asked = (saveData.Contains(7, "list"), saveData.Contains(7, "missing list"), saveData.GetDictionary<int, long>("missing map", 3));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(((true, false, 0L), 0L), (asked, allocated));
        Assert.Empty(saveData.Get<List<int>>("missing list")!);
        Assert.Empty(saveData.Get<Dictionary<int, long>>("missing map")!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CachedValuesAreWrittenOnReloadAndOnQuit(bool reload)
    {
        SaveData.Save(3, "cached");

        (reload ? (Action)ServiceLocator.ResetAll : Application.Shutdown)();

        Assert.Equal(3, AfterRestart().Get<int>("cached"));
    }

    [Fact]
    public void TheUserIdIsWrittenAtOnce()
    {
        SaveData.Save("player-1", SaveKeys.UserId);

        Assert.Equal("player-1", AfterRestart().Get<string>(SaveKeys.UserId));
    }

    [Fact]
    public void AnUnreadableFileIsSetAsideBeforeAnythingIsWritten()
    {
        var damaged = "{ \"userId\": \"pla"u8.ToArray();
        SaveFiles.Write(QVSaveData.DefaultFile, damaged);

        SaveData.Save(1, "fresh", savedImmediately: true);

        Assert.Equal(damaged, SaveFiles.Read("save.json.unreadable1"));
        Assert.Equal(1, AfterRestart().Get<int>("fresh"));
    }

    public static TheoryData<string> Damages => ["truncated", "half", "random bytes", "deleted"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedOrMissingSaveIsReadFromTheCopyBesideItWhichTakesItsPlace(string damage)
    {
        SaveData.Save("player-1", SaveKeys.UserId);
        SaveData.Save(7, "gold", savedImmediately: true);
        var good = SaveFiles.Read(QVSaveData.DefaultFile)!;
        Damage(QVSaveData.DefaultFile, damage);

        var restarted = AfterRestart();
        restarted.Open();

        Assert.Equal("player-1", restarted.Get(SaveKeys.UserId, ""));
        Assert.Equal(7, restarted.Get("gold", 0));
        Assert.Equal(good, SaveFiles.Read(QVSaveData.DefaultFile));
        Assert.Equal(damage != "deleted", SaveFiles.Files.ContainsKey("save.json.unreadable1"));
    }

    [Fact]
    public void ASaveThatCannotBeReadNorItsCopyIsRaisedAndThenSetAsideByOpening()
    {
        SaveData.Save("player-1", SaveKeys.UserId);
        Damage(QVSaveData.DefaultFile, "half");
        Damage(QVSaveData.DefaultFile + ".bak", "random bytes");
        var damaged = SaveFiles.Read(QVSaveData.DefaultFile);

        var restarted = AfterRestart();

        Assert.Throws<UnreadableSaveFileException>(() => restarted.Get(SaveKeys.UserId, ""));
        Assert.Null(restarted.Get<string>(SaveKeys.UserId));
        var lost = Assert.Throws<UnreadableSaveFileException>(restarted.Open);
        Assert.Equal("save.json.unreadable1", lost.SetAside);
        Assert.Equal(damaged, SaveFiles.Read("save.json.unreadable1"));
        Assert.Equal("", restarted.Get(SaveKeys.UserId, ""));
        restarted.Open();
    }

    [Fact]
    public void ADamagedVersionOverrideGivesWayToTheApplicationsOwn()
    {
        SaveFiles.Write(SaveKeys.CLIENT_VERSION_FILE, "{ \"last_"u8.ToArray());

        Assert.Equal(Application.Version, VersionOverride.ClientVersion(SaveData));
    }

    [Fact]
    public void DeletingTheSaveDeletesItsCopy()
    {
        SaveData.Save("player-1", SaveKeys.UserId);

        SaveData.DeleteAll();

        Assert.Empty(SaveFiles.Files);
        Assert.Equal("", AfterRestart().Get(SaveKeys.UserId, ""));
    }

    [Fact]
    public void AValueOfAnotherTypeReadsAsAbsent()
    {
        SaveData.Save("text", "key");

        Assert.Equal(0, SaveData.Get("key", 5));
        Assert.Contains("Cast from System.String to System.Int32", Logged);
        SaveData.CleanDictionary<int, int>("key", []);
        Assert.Equal("text", SaveData.Get<string>("key"));
        SaveData.SetDictionary("key", 1, 2);
        Assert.Equal(2, SaveData.GetDictionary("key", 1, -1));
    }

    // A store purchase paid for and not yet credited keeps its record of what it bought (product, and package with its
    // offer) through a wipe, on disk at once: the store hands the purchase over again, and without the record it would
    // be credited as some package of its product, without its offer.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void AWipeKeepsTheRecordsOfPurchasesNotYetCredited(bool everything, bool restartedBefore)
    {
        SaveData.Save("old", "key", savedImmediately: true);
        SaveData.Add("gems_500", SaveKeys.IAP_ID, allowDuplicated: true);
        SaveData.Add("GEM_2:OFFER_1", SaveKeys.IAP_PACKAGES, allowDuplicated: true, saveImmediately: true);
        if (restartedBefore)
            SaveData.ForceSave();

        var wiped = restartedBefore ? AfterRestart() : SaveData;
        if (everything)
            wiped.ClearAllLocalData();
        else
            wiped.DeleteAll();

        foreach (var saveData in new[] { wiped, AfterRestart() })
        {
            Assert.Equal(["gems_500"], saveData.Get(SaveKeys.IAP_ID, new List<string>()));
            Assert.Equal(["GEM_2:OFFER_1"], saveData.Get(SaveKeys.IAP_PACKAGES, new List<string>()));
            Assert.False(saveData.HasKey("key"));
        }
    }

    // The new player's wipe and the account switch threw out of the game on a full disk once purchase records were kept,
    // since the kept records had to be written in place of the file. The former player's file stays whole until it can be
    // written, while the game sees only what the wipe keeps, and the player is told once.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWipeOnAFullDiskLeavesTheFileWholeUntilThereIsRoomAndTheGameWithOnlyWhatItKeeps(bool everything)
    {
        var told = new List<UnusableFileException>();
        SaveData.SaveFailed += told.Add;
        SaveData.Save("former", SaveKeys.UserId);
        SaveData.Save(7, "level", savedImmediately: true);
        SaveData.Add("gems_500", SaveKeys.IAP_ID, allowDuplicated: true);
        SaveData.Add("GEM_2:OFFER_1", SaveKeys.IAP_PACKAGES, allowDuplicated: true, saveImmediately: true);
        SaveData.Save(1, "unsaved");
        SaveFiles.IsFull = true;

        if (everything)
            SaveData.ClearAllLocalData();
        else
            SaveData.DeleteAll();
        SaveData.ForceSave();

        Assert.Single(told);
        Assert.Equal((false, false, false), (SaveData.HasKey(SaveKeys.UserId), SaveData.HasKey("level"), SaveData.HasKey("unsaved")));
        Assert.Equal(["gems_500"], SaveData.Get(SaveKeys.IAP_ID, new List<string>()));
        var meanwhile = AfterRestart();
        Assert.Equal(("former", 7), (meanwhile.Get(SaveKeys.UserId, ""), meanwhile.Get("level", 0)));
        Assert.Equal(["GEM_2:OFFER_1"], meanwhile.Get(SaveKeys.IAP_PACKAGES, new List<string>()));

        SaveFiles.IsFull = false;
        SaveData.ForceSave();

        var restarted = AfterRestart();
        Assert.Equal((false, false, false), (restarted.HasKey(SaveKeys.UserId), restarted.HasKey("level"), restarted.HasKey("unsaved")));
        Assert.Equal(["gems_500"], restarted.Get(SaveKeys.IAP_ID, new List<string>()));
        Assert.Equal(["GEM_2:OFFER_1"], restarted.Get(SaveKeys.IAP_PACKAGES, new List<string>()));
        Assert.Null(SaveData.Unsaved());
    }

    // The local store keeps the purchases that wait for the game among the preferences, in the folder that is cleared;
    // held only in memory after the clearing, they would be lost to a game killed before its next save.
    [Fact]
    public void ClearingLocalDataLeavesTheStoresPendingPurchasesOnDisk()
    {
        var onDisk = new QVSaveData();
        Preferences.SetString("store.pending.gems_500", "receipt");
        Preferences.SetString("language", "VI");
        Preferences.Save();

        onDisk.ClearAllLocalData();

        var file = Path.Combine(Application.DataFolder, Preferences.FileName);
        Assert.Equal(
            new Dictionary<string, string> { ["store.pending.gems_500"] = "receipt" },
            System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)));
    }

    // The clearing wrote the preferences without a look at how it went, so that a failed write came back at the next start
    // without a word: it is told as any save that fails, and the next flush that can write it does.
    [Fact]
    public void PreferencesThatTheClearingCannotWriteAreToldOfAndWrittenByTheNextFlush()
    {
        var told = new List<string>();
        SaveData.SaveFailed += error => told.Add(error.FilePath);
        Preferences.SetString("language", "VI");
        Preferences.Save();
        var file = Path.Combine(Application.DataFolder, Preferences.FileName);
        File.Delete(file);
        Directory.CreateDirectory(file);

        SaveData.ClearAllLocalData();
        SaveData.ForceSave();
        Directory.Delete(file);
        Assert.Equal([file], told);
        Assert.NotNull(SaveData.Unsaved(Preferences.FileName));
        SaveData.ForceSave();

        Assert.Null(SaveData.Unsaved(Preferences.FileName));
        Assert.DoesNotContain("language", File.ReadAllText(file), StringComparison.Ordinal);
    }

    // The folder's own deletions raised the system's errors as they were, which nothing in the game looks for: a file that
    // the system will not let go, as one made immutable, is the store's error, told once, and the rest goes all the same.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void ClearingAFolderWithAFileThatCannotGoTellsItOnceAndClearsTheRest(bool replacing)
    {
        var folder = Application.DataFolder;
        var save = new QVSaveData();
        var told = new List<UnusableFileException>();
        save.SaveFailed += told.Add;
        save.Save("keeper", SaveKeys.UserId, savedImmediately: true);
        save.Save(7, "level", "battle.json", savedImmediately: true);
        var stuck = Directory.CreateDirectory(Path.Combine(folder, "cache", "bundles")).FullName;
        var held = Path.Combine(stuck, "forest.bundle");
        File.WriteAllText(held, "bundle");
        ForbidDeleting(stuck, held, forbidden: true);
        try
        {
            if (replacing)
            {
                Assert.Null(save.ReplaceAllLocalData(new Dictionary<string, object?> { [SaveKeys.UserId] = "other" }));
            }
            else
            {
                save.ClearAllLocalData();
            }

            save.ForceSave();
            Assert.True(File.Exists(held));
        }
        finally
        {
            ForbidDeleting(stuck, held, forbidden: false);
        }

        Assert.StartsWith(Path.Combine(folder, "cache"), Assert.Single(told).FilePath, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(folder, "battle.json")));
        save.Save(8, "level", "battle.json", savedImmediately: true);
        Assert.Equal(8, new QVSaveData().Get<int>("level", "battle.json"));
        Assert.Single(told);
    }

    /// <summary>
    /// Makes a file undeletable: immutable for the system's administrator, and otherwise in a folder that may not be
    /// written.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void ForbidDeleting(string folder, string file, bool forbidden)
    {
        if (Environment.IsPrivilegedProcess)
        {
            using var attributes = System.Diagnostics.Process.Start("chattr", [forbidden ? "+i" : "-i", file]);
            attributes.WaitForExit();
            Assert.Equal(0, attributes.ExitCode);
            return;
        }

        File.SetUnixFileMode(folder, forbidden
            ? UnixFileMode.UserRead | UnixFileMode.UserExecute
            : UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    [Fact]
    public void DeletingAllSparesNamedFilesButClearingLocalDataDoesNot()
    {
        var onDisk = new QVSaveData();
        onDisk.Save(1, "key", savedImmediately: true);
        onDisk.Save(2, "key", "folder/named", savedImmediately: true);

        onDisk.DeleteAll();
        Assert.Equal((false, true), (onDisk.HasKey("key"), onDisk.HasKey("key", "folder/named")));
        onDisk.ClearAllLocalData();
        Assert.False(onDisk.HasKey("key", "folder/named"));
    }

    /// <summary>Save files whose save's copy cannot be written while the disk is full, though the save itself can.</summary>
    private sealed class CopyFull(MemorySaveStorage files) : ISaveStorage
    {
        public bool IsFull { get; set; }

        public byte[]? Read(string file) => files.Read(file);

        public void Write(string file, byte[] content)
        {
            if (IsFull && file == "save.json.bak")
                throw UnusableFileException.Of(file, new IOException("No space left on device", 28));
            files.Write(file, content);
        }

        public void Delete(string file) => files.Delete(file);

        public void DeleteEverythingBut(IReadOnlyCollection<string> spared) => files.DeleteEverythingBut(spared);
    }

    /// <summary>Save files of which one cannot be opened at all, as one that its owner may not read.</summary>
    private sealed class UnusableAt(ISaveStorage files, string unusable) : ISaveStorage
    {
        public byte[]? Read(string file) =>
            file == unusable ? throw new UnusableFileException(file, FileFault.Denied, "") : files.Read(file);

        public void Write(string file, byte[] content) => files.Write(file, content);

        public void Delete(string file) => files.Delete(file);

        public void DeleteEverythingBut(IReadOnlyCollection<string> spared) => files.DeleteEverythingBut(spared);
    }
}
