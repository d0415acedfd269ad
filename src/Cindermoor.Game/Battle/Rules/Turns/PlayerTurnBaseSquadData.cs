/*
 * Stores preset squads by index, where the active squad is looked up anew on each read and the
 * active index starts at 1.
 */
namespace Vexhollow.Devevez;

/// <summary>Preset squads, each a list of hero ids.</summary>
public interface ITurnBaseSquadData
{
    int ActiveSquadIndex { get; set; }

    List<int>? ActiveSquadData { get; }

    void SetSquadAtIndex(int index, List<int> squad);

    List<int>? GetSquadAtIndex(int index);

    ITurnBaseSquadData Clone();
}

public sealed class PlayerTurnBaseSquadData : ITurnBaseSquadData
{
    private Dictionary<int, List<int>> allPresetSquadData = [];

    public int ActiveSquadIndex { get; set; } = 1;

    public List<int>? ActiveSquadData => GetSquadAtIndex(ActiveSquadIndex);

    /// <summary>
    /// Keeps the caller's own list, so later changes to it show in the preset.
    /// </summary>
    public void SetSquadAtIndex(int index, List<int> squad) => allPresetSquadData[index] = squad;

    public List<int>? GetSquadAtIndex(int index) => allPresetSquadData.GetValueOrDefault(index);

    /// <summary>
    /// Copies each id list too, so editing a clone's squad leaves this one unchanged.
    /// </summary>
    public ITurnBaseSquadData Clone() => new PlayerTurnBaseSquadData
    {
        ActiveSquadIndex = ActiveSquadIndex,
        allPresetSquadData = allPresetSquadData.ToDictionary(preset => preset.Key, preset => preset.Value.ToList()),
    };
}
