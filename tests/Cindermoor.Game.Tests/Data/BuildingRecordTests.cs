namespace Cindermoor.Game.Tests;

public sealed class BuildingRecordTests : GameTest
{
    [Fact]
    public void NamesDerivedFromTheCodeNameAreKeptOnceMade()
    {
        var building = new BuildingStatData { codeName = "Arrow" };
        var first = (building.IconName, building.MainAsset, building.BundleGroup, building.DisplayName, building.Description);

        building.codeName = "Bow";

        Assert.Equal(
            ("UI_Build_Arrow", "BaseBuilding/Tower/T_Arrow/Tower_Arrow", "tower_arrow", "!!T_ARROW_DNAME", "!!T_ARROW_DESC"), first);
        Assert.Equal(first, (building.IconName, building.MainAsset, building.BundleGroup, building.DisplayName, building.Description));
    }

    [Fact]
    public void ALevelCostIsTruncatedAndPairedOnlyWhileBothListsLast()
    {
        var level = new BuildingStatLevelData();

        level.SetData(["100.9", "50"], ["Gold"], 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0);

        Assert.Equal([new Cost(100, "Gold")], level.levelUpCosts);
    }
}
