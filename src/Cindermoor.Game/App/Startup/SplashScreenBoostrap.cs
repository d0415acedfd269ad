using System.Text.Json;

namespace Vexhollow.Devevez;

/// <summary>Provides the vibration service, and notes the base's buildings whenever the game is put aside.</summary>
public sealed class SplashScreenBoostrap : Component
{
    /// <summary>The records' fields as they are; their computed values and modifier lists are left out.</summary>
    private static readonly JsonSerializerOptions FieldsOnly = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    protected override void OnCreate() => ServiceLocator.Set<INativeVibration>(new AndroidNavtiveVibration());

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && ServiceLocator.Find<PlayerBattleData>() is { } battleData)
        {
            var buildings = JsonSerializer.Serialize(battleData.baseBuildingData, FieldsOnly);
            ServiceLocator.Get<ISaveData>().Save(buildings, PlayerBattleData.saveKey);
        }
    }
}
