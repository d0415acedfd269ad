/*
 * Parses small rune tables from CSV text and checks how incomplete or misspelt cells are read.
 * TestContent.Parse returns the finished table, and the assertions go through its lookup methods.
 * Blank cells generally continue the row above, while an unknown name falls back to a default,
 * with a log line only in the stat table.
 */
namespace Cindermoor.Game.Tests;

public sealed class RuneTableTests : GameTest
{
    /// <summary>
    /// Levels 0 to 2 have rows. Level 3 lies past the last and -1 before the first, and both cost 0
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, 6)]
    [InlineData(2, 10)]
    [InlineData(3, 0)]
    [InlineData(-1, 0)]
    public void ARunesLevelRowsStartAtZeroAndAPowerUpPastTheLastIsFree(int level, int cost)
    {
        // The blank Rarity and RuneType make the last two lines further levels of the same rune,
        // so the three lines form one entry with three levels and a single remove cost.
        var table = TestContent.Parse<RuneProgressDatabase>("""
            Rarity,RuneType,Level,LevelUpCost,RecycleValue,RemoveCurrency,RemoveCost,RerollCost,RerollLockCost,AltRerollCost,AltRerollLockCost
            Common,Primary,0,6,12,Gold,100,60,30,5,3
            ,,1,8,14,,,,,,
            ,,2,10,16,,,,,,
            """);

        var progress = table.GetRuneProgressData(RarityType.Common, RuneType.Primary)!;
        Assert.Equal((3, 100, "Gold"), (progress.ListLevelData.Count, progress.RemoveCost.Value, progress.RemoveCost.Name));
        Assert.Equal(cost, progress.GetPowerUpCostByLevel(level));
        Assert.Null(table.GetRuneProgressData(RarityType.Rare, RuneType.Primary));
    }

    [Fact]
    public void AStatLineWithoutAStatTakesTheOneAboveAndAnUnknownStatIsLogged()
    {
        var table = TestContent.Parse<RuneStatDatabase>("""
            Id,Stat,StatType,Rarity,MinValueGrowth,MaxValueGrowth
            1,HP,Flat,Common,7.2,12
            ,,,Rare,9.6,14.4
            2,,Percent,Common,1,2
            3,Luck,Flat,Common,1,2
            """);

        Assert.Equal((StatsType.HP, StatsType.HP, StatsType.None), (table[1].StatType, table[2].StatType, table[3].StatType));
        Assert.Equal(2, table[1].RuneValueGrowthDataByRarity.Count);
        // The lookup by stat and modifier type returns the very row stored under id 2, not a copy.
        Assert.Same(table[2], table.GetData(StatsType.HP, StatModType.Percent));
        Assert.Contains("Can't found Luck in list StatsType enum", Logged);
    }

    [Fact]
    public void AnUnknownNameInARuneTableReadsAsTheFirstValueWithoutAWarning()
    {
        // Fyre matches no element and is read as Fire, the first value, which is why the lookup by
        // Fire finds this row.
        var currencies = TestContent.Parse<RuneDatabase>("""
            Element,LevelUpCurrency,RecycleCurrency,RerollCurrency,AltRerollCurrency
            Fyre,RuneDust,RuneDust,Gold,Gem
            """);
        // The quotes keep the three elements in one field. Smoke is unknown and also becomes Fire,
        // so the recipe answers to Water, Earth and Fire.
        var recipes = TestContent.Parse<RuneRecipeDataBase>("""
            RuneCombine,Description,RuneEffectId
            "Water,Earth,Smoke",!!RECIPE,7
            """);

        Assert.Equal("RuneDust", currencies.GetRuneStaticData(ElementType.Fire)!.LevelUpCurrency);
        Assert.Equal(7, recipes.GetRecipeData(ElementType.Water, ElementType.Earth, ElementType.Fire)!.runeEffectId);
        Assert.DoesNotContain(Logged, line => line.Contains("Failed to part string", StringComparison.Ordinal));
    }
}
