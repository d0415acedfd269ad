namespace Cindermoor.Game.Tests;

public sealed class SaveDataTests : GameTest
{
    private ISaveData AfterRestart() => new QVSaveData(SaveFiles);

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
}
