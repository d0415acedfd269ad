namespace Vexhollow.Devevez;

// Read from its shipped copy: left unregistered, every lookup of it through the service locator would throw.
[BlueprintReader("BuildingAbility", isLocal: true)]
public sealed class BuildingAbilityDatabase : GenericDatabase<BuildingAbilityData>
{
    // Numbers are read invariant: in the device's format a comma-decimal device would read a delay of "0.5" as 5.
    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        BuildingAbilityData? ability = null;
        BuildingAbilityLevelData? level = null;
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Id"))
            {
                ability = new BuildingAbilityData(
                    row.Int("Id"), row["CodeName"], row.Int("TemplateID"), row.Int("UnlockPower"),
                    row.Int("LevelPowerMultiplier"));
                Add(row.Int("Id"), ability);
            }

            if (row.Has("Level"))
            {
                level = new BuildingAbilityLevelData(row.Int("Level"));
                ability?.levelDatas.Add(level);
            }

            if (AbilityBehaviour.Read(row, onlyTheText: true) is { } behaviour)
            {
                Csv.Opened(level)._behaviours.Add(behaviour.Id, behaviour);
            }
        }
    }
}
