/*
 * Keeps the opponent's units as a list of waves, with the index of the wave now fought.
 * TargetGameDataMaster fills it through AddWave and empties it before each new load. SquadWaves
 * and statsModifier are parallel lists: entry i of both describes wave i.
 */
namespace Vexhollow.Devevez;

/// <summary>The opponent's units, cut into waves.</summary>
public interface IOpponentTurnBaseSquadData
{
    ReactiveProperty<int> CurrentWaveIndex { get; set; }
    List<List<DefenderObjectInMapApiTargetData>> SquadWaves { get; set; }

    /// <summary>For each wave, the factor on its units' HP, attack and defence.</summary>
    List<float> statsModifier { get; set; }

    /// <summary>
    /// Waves are fought by index, so the order of the calls is the order of the waves.
    /// </summary>
    void AddWave(List<DefenderObjectInMapApiTargetData> wave, float statModifier);

    List<DefenderObjectInMapApiTargetData> GetCurrentWave();
}

public sealed class OpponentTurnBaseSquadData : IOpponentTurnBaseSquadData
{
    public ReactiveProperty<int> CurrentWaveIndex { get; set; } = new();
    public List<List<DefenderObjectInMapApiTargetData>> SquadWaves { get; set; } = [];
    public List<float> statsModifier { get; set; } = [];

    public void AddWave(List<DefenderObjectInMapApiTargetData> wave, float statModifier)
    {
        // Both lists must grow together, or a wave would get another wave's factor.
        SquadWaves.Add(wave);
        statsModifier.Add(statModifier);
    }

    /// <summary>
    /// An index past the last wave gives a new empty list, not null or an exception.
    /// </summary>
    public List<DefenderObjectInMapApiTargetData> GetCurrentWave() => SquadWaves.ElementAtOrDefault(CurrentWaveIndex.Value) ?? [];
}
