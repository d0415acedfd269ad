/*
 * Checks the number rules of currencies and player levels: refills on level up, generation time,
 * capacity, lookup by name, experience thresholds and level caps. Some tests build a currency
 * record by hand and listen to the signals it sends, while others parse a few CSV rows and query
 * the table.
 */
namespace Cindermoor.Game.Tests;

public sealed class CurrencyTableTests : GameTest
{
    /// <summary>
    /// For level 6, a positive cycle refills when it divides the level, as 1, 2, 3 and 6 do. A
    /// cycle of -1 refills too, while 0 never reaches a division and refills nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(6, true)]
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    public void ALevelRefillsTheCurrenciesWhoseCycleItEnds(int cycle, bool refills) =>
        Assert.Equal(refills, new RefillableCurrencyData { LevelRefillCycle = cycle }.CheckRefillWhenLevelUp(6));

    [Fact]
    public void BoostsShortenTheGenerationPeriodByShareOfItsUnboostedLength()
    {
        SamplePlayer.Load();
        var periods = new List<long>();
        ServiceLocator.Get<CurrencyGenerateTimeChangeSignal>().AddListener((_, period) => periods.Add(period));
        var energy = new CurrencyData { name = "Energy", generateTimeValue = 2, generateTimeUnit = TimeUnit.Hour };

        foreach (var boost in new[] { 20f, 30, -30, -20, 150 })
            energy.AddBoostGenerateTime(boost);

        // Boosts are summed and taken from the full 7200 seconds: 20 percent leaves 5760, and 20 +
        // 30 leaves 3600, not the 4032 that compounding would give. Removing them leads back to
        // 7200, and 150 percent stops at 0.
        Assert.Equal([5760, 3600, 5760, 7200, 0], periods);
    }

    [Fact]
    public void CapacityNeverFallsBelowTheBaseAndNoCapStaysNoCap()
    {
        SamplePlayer.Load();
        var signalled = new List<long>();
        ServiceLocator.Get<CurrencyCapacityChangeSignal>().AddListener((_, capacity) => signalled.Add(capacity));
        var gold = new CurrencyData { name = "Gold", baseCapacity = 1000, addedCapacity = 200 };
        var gems = new CurrencyData { name = "Gem", baseCapacity = 0, addedCapacity = 200 };

        gold.AddCapacity(-500);

        // Taking 500 from an added 200 stops at 0, so Gold keeps its base of 1000. A base of 0
        // means no cap, so the 200 added to Gem do not create one.
        Assert.Equal((0, 1000, 0), (gold.addedCapacity, gold.GetCapacity(), gems.GetCapacity()));
        Assert.Equal([1000], signalled);
    }

    [Fact]
    public void AnUpperCaseItemNameFindsItsListedRow()
    {
        TestContent.Parse<CharacterStatDatabase>("");
        var table = TestContent.Parse<CurrenciesDatabase>("Id,Name,Category,VisualCapacity,IsAutoGenerate\n5,Chest_5,Chest,-1,");

        Assert.Same(table["Chest_5"], table.GetDataById("CHEST_5"));
        Assert.Null(table.GetDataById("CHEST_6"));
        Assert.Null(table.GetDataById("Ruby"));
        // A miss is logged for Ruby but not for CHEST_6, although both return null.
        Assert.Equal(["[ERROR] Can't find data for currency Ruby"], Logged.Where(line => line.Contains("Can't find")));
    }

    /// <summary>
    /// A threshold counts as reached at its exact value, so 250 gives level 3. Experience beyond
    /// the last row stays at 3, and a player already at level 3 keeps it with 0 experience.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(99, 1, 1)]
    [InlineData(250, 1, 3)]
    [InlineData(5000, 2, 3)]
    [InlineData(0, 3, 3)]
    public void ExperienceRaisesTheLevelAndNeverLowersIt(int exp, int level, int expected)
    {
        var table = TestContent.Parse<PlayerLevelDatabase>(
            "ID,Name,RequiredEXP,MaxHeroLevel,MaxGoldLevel,MaxManaLevel,CurrencyCap\n1,A,0,10,,,\n2,B,100,20,,,\n3,C,250,30,,,");

        Assert.Equal(expected, table.ConvertEXPToLevel(exp, level));
    }

    /// <summary>
    /// Level 2 has no gold cap in its row and gives -1, as does level 0, which lies below the
    /// table. Beyond the last row the cap is int.MaxValue, so nothing is limited there.
    /// </summary>
    [Theory]
    [InlineData(2, 20, -1)]
    [InlineData(0, -1, -1)]
    [InlineData(9, int.MaxValue, int.MaxValue)]
    public void TheLevelCapsComeFromTheLevelsRow(int level, int heroes, int gold)
    {
        var table = TestContent.Parse<PlayerLevelDatabase>(
            "ID,Name,RequiredEXP,MaxHeroLevel,MaxGoldLevel,MaxManaLevel,CurrencyCap\n1,A,0,10,,,\n2,B,100,20,,,Gold:5");

        Assert.Equal((heroes, gold), (table.GetMaxAvailableLevelHero(level), table.GetMaxAvailableLevelGold(level)));
    }
}
