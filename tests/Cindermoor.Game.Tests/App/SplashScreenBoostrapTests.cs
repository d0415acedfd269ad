using System.Text.Json;

namespace Cindermoor.Game.Tests;

/// <summary>The note of the base's buildings taken whenever the game is put aside.</summary>
public sealed class SplashScreenBoostrapTests : GameTest
{
    // The whole record goes into the note, its stats and its spend as well; a return to the game writes nothing.
    [Fact]
    public void PausingNotesEveryBuildingRecordAndResumingWritesNothing()
    {
        var battleData = ServiceLocator.SetAndGet(new PlayerBattleData());
        var tower = new BaseBuildingData(7, 3, BaseBuildingObjectType.Defender) { level = 2 };
        tower.attributes[StatsType.HP] = new EntityStat(120);
        tower.currencyUseToBuildOrLevelUp["Gold"] = 40;
        battleData.baseBuildingData[7] = tower;
        Create<SplashScreenBoostrap>();

        Application.SetPaused(true);
        var note = JsonDocument.Parse(SaveData.Get(PlayerBattleData.saveKey, "")).RootElement.GetProperty("7");
        SaveData.DeleteKey(PlayerBattleData.saveKey);
        Application.SetPaused(false);

        Assert.Equal(2, note.GetProperty("level").GetInt32());
        Assert.Equal(40, note.GetProperty("currencyUseToBuildOrLevelUp").GetProperty("Gold").GetInt32());
        Assert.Equal(120, note.GetProperty("attributes").EnumerateObject().Single().Value.GetProperty("BaseValue").GetSingle());
        Assert.False(SaveData.HasKey(PlayerBattleData.saveKey));
    }
}
