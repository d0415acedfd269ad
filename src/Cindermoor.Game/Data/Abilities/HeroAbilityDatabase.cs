namespace Vexhollow.Devevez;

/// <summary>A row may open an ability, open a level of it, and add one behaviour to that level.</summary>
[BlueprintReader("CharacterSkill", isNeeded: true)]
public sealed class HeroAbilityDatabase : GenericDatabase<HeroAbilityData>
{
    /// <summary>Every currency that levels up some ability.</summary>
    public HashSet<string> AbilityCurrecies { get; } = [];

    public override void DeserializeFromCSV(string csvContent)
    {
        HeroAbilityData? ability = null;
        var level = 1;
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Id"))
            {
                ability = ReadAbility(row);
                Add(row.Int("Id"), ability);
            }

            if (row.Has("Level"))
            {
                level = row.Int("Level");
                Csv.Opened(ability).LevelData.Add(ReadLevel(row));
                AbilityCurrecies.Add(row["LevelUpCurrency"]);
            }

            if (AbilityBehaviour.Read(row) is { } behaviour)
            {
                Csv.Opened(ability).LevelData[level - 1].Behaviours.Add(row.Int("BehaviourID"), behaviour);
            }
        }
    }

    // Numbers are read invariant: in the device's format a comma-decimal device would read a cast time of "1.5" as 15.
    private static HeroAbilityData ReadAbility(CsvRow row) => new()
    {
        Id = row.Int("Id"),
        CodeName = row["CodeName"],
        runTime = row.Float("RunTime"),
        BlueprintID = row.Int("TemplateID", -1),
        SkillType = row.Enum<SkillType>("SkillType"),
        AutoActiveSkillType = row.Enum<AutoActiveSkillType>("AutoActiveSkillType"),
        UnlockPower = row.Int("UnlockPower"),
        LevelPowerMulplier = row.Int("LevelPowerMultiplier"),
        IconName = "UI_Skill_" + row["IconName"],
    };

    private static HeroAbilityLevelData ReadLevel(CsvRow row) => new()
    {
        Level = row.Int("Level"),
        LeveUpCost = new Cost(row.Int("LevelUpCost"), row["LevelUpCurrency"]),
        CastRange = row.Float("CastRange"),
        CastTime = row.Float("CastTime"),
        CoolDown = row.Float("CoolDown"),
    };
}
