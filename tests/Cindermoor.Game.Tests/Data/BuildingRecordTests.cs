/*
 * Checks values that building records derive from raw input: asset and text names from the code
 * name, level costs from two parallel lists, and the stat map filled by SetData. Two tests change
 * the record afterwards to show that what was derived first stays.
 */
namespace Cindermoor.Game.Tests;

public sealed class BuildingRecordTests : GameTest
{
    [Fact]
    public void NamesDerivedFromTheCodeNameAreKeptOnceMade()
    {
        var building = new BuildingStatData { codeName = "Arrow" };
        var first = (building.IconName, building.MainAsset, building.BundleGroup, building.DisplayName, building.Description);

        // The read above has already fixed all five names, so the new code name must not reach
        // them.
        building.codeName = "Bow";

        Assert.Equal(
            ("UI_Build_Arrow", "BaseBuilding/Tower/T_Arrow/Tower_Arrow", "tower_arrow", "!!T_ARROW_DNAME", "!!T_ARROW_DESC"), first);
        Assert.Equal(first, (building.IconName, building.MainAsset, building.BundleGroup, building.DisplayName, building.Description));
    }

    [Fact]
    public void ALevelCostIsTruncatedAndPairedOnlyWhileBothListsLast()
    {
        var level = new BuildingStatLevelData();

        // 100.9 is cut to 100 and paired with Gold; 50 has no currency beside it and is dropped.
        level.SetData(["100.9", "50"], ["Gold"], 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0);

        Assert.Equal([new Cost(100, "Gold")], level.levelUpCosts);
    }

    [Fact]
    public void TheStatMapIsTheOneMadeBySetData()
    {
        var level = new BuildingStatLevelData();
        level.SetData([], [], 30, 0, 0, 0, 0, 0, 4, 2, 1.5f, 0, 100, 0, 1, 0);
        var attributes = level.attributes;

        level.SetSubObjectiveData(500, 20, TimeUnit.Hour, 250);

        Assert.Same(attributes, level.attributes);
        Assert.Equal((30f, 4f, 2f, 100f), (attributes[StatsType.Attack], attributes[StatsType.Shield], attributes[StatsType.Defense], attributes[StatsType.HP]));
    }
}
