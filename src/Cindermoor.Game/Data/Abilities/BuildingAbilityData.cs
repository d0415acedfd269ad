namespace Vexhollow.Devevez;

public sealed class BuildingAbilityData(int id, string codeName, int templateId, int unlockPower, int levelPowerMultiplier)
{
    public int id = id;
    public string codeName = codeName;
    public int templateID = templateId;
    public int unlockPower = unlockPower;
    public int levelPowerMultiplier = levelPowerMultiplier;
    public List<BuildingAbilityLevelData> levelDatas = [];

    public BuildingAbilityData() : this(0, "", 0, 0, 0)
    {
    }

    public int Id => id;

    public int TemplateId => templateID;

    public string CodeName => codeName;

    // Looked up at each read: kept after the first, the name would stay in the language of that read.
    public string SkillName => UIText.Get($"!!BA_{codeName.ToUpperInvariant()}_DNAME");

    public string Description => UIText.Get($"!!BA_{codeName.ToUpperInvariant()}_DESC");

    /// <summary>Levels may have gaps. Past the last one only the template counts, so without one the result is null.</summary>
    public Dictionary<int, AbilityBehaviour>? GetBehavioursByLevel(int level, Dictionary<int, AbilityBehaviour>? template = null)
    {
        var (isGiven, first) = (template != null, template == null ? 1 : 0);
        if (template == null)
        {
            if (levelDatas.Count == 0)
            {
                return null;
            }

            // The first level stands in as the template, as it is, its id -1 included.
            template = levelDatas[0]._behaviours;
        }

        var count = CountLevelsInForce(level);
        if (count == 0 && !isGiven)
        {
            return null;
        }

        return AbilityBehaviour.Overlay(template, levelDatas.Take(count).Skip(first).Select(data => data._behaviours));
    }

    private int CountLevelsInForce(int level)
    {
        for (var i = 0; i < levelDatas.Count; i++)
        {
            if (levelDatas[i].level == level)
            {
                return i + 1;
            }

            if (levelDatas[i].level > level && i > 0)
            {
                return i;
            }
        }

        return 0;
    }
}

public sealed class BuildingAbilityLevelData(int level)
{
    public int level = level;
    public Dictionary<int, AbilityBehaviour> _behaviours = [];
}
