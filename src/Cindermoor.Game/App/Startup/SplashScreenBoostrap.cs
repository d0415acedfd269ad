using System.Text.Json;

namespace Vexhollow.Devevez;

/// <summary>Provides the vibration service, and notes the base's buildings whenever the game is put aside.</summary>
public sealed class SplashScreenBoostrap : Component
{
    protected override void OnCreate() => ServiceLocator.Set<INativeVibration>(new AndroidNavtiveVibration());

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && ServiceLocator.Find<PlayerBattleData>() is { } battleData)
        {
            var buildings = battleData.baseBuildingData.ToDictionary(entry => entry.Key, entry => Summary(entry.Value));
            ServiceLocator.Get<ISaveData>().Save(JsonSerializer.Serialize(buildings), PlayerBattleData.saveKey);
        }
    }

    private static object Summary(BaseBuildingData record) =>
        new { record.Id, record.level, record.position, record.objectType, record.resourceAmount, record.lastUpdateTime };
}
