/*
 * Describes a rune effect and the behaviours it has at each listed level. GetTotalEffectByLevel
 * picks a single row and builds new AbilityBehaviour objects from it on each call.
 */
namespace Vexhollow.Devevez;

public sealed class RuneEffect(int id, string codeName, List<RuneEffectLevelData> levelDatas)
{
    public int id = id;
    public string codeName = codeName;
    public List<RuneEffectLevelData> levelDatas = levelDatas;
    public string effectDescription = "";

    /// <summary>What the effect does, in the player's language.</summary>
    public string EffectDescription => UIText.Get("!!RUNE_EFFECT_" + codeName.ToUpperInvariant());

    /// <summary>The behaviours of the highest listed level that is not above <paramref name="level"/>.</summary>
    public Dictionary<int, AbilityBehaviour> GetTotalEffectByLevel(int level)
    {
        // Relies on levelDatas being non-empty and in ascending order. With rows for 1, 3 and 6,
        // level 4 uses row 3, level 0 gives an empty result and level 7 throws.
        if (levelDatas[^1].level < level)
        {
            throw new InvalidOperationException(AbilityBehaviour.LevelOutOfRange);
        }

        var result = new Dictionary<int, AbilityBehaviour>();
        foreach (var row in levelDatas.FindLast(data => data.level <= level)?.behaviours ?? [])
        {
            // Within the chosen row, a repeated behaviour id keeps the last entry.
            result[row.id] = new AbilityBehaviour(
                row.id, row.type, row.target, row.behaviourValue, row.triggerParam, row.triggerOn, row.targetParams, delay: 0);
        }

        return result;
    }
}

public sealed class RuneEffectLevelData(int level, int power)
{
    public int level = level;
    public int power = power;
    public List<BehaviourData> behaviours = [];
}
