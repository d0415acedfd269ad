/*
 * Parses hero tables of several rows per hero and checks which heroes are stored, what empty cells
 * inherit and how tier costs are placed. The tests build their CSV from the shared header, their
 * own cells and a shared tail of combat stats. The last test needs no table and asks a hand-made
 * hero for levels it does not have.
 */
namespace Cindermoor.Game.Tests;

public sealed class HeroTableTests : GameTest
{
    private const string Header =
        "Id,CodeName,ElementType,Rarity,Role,AwakenId,BattleRequired,HPBarAsset,ScaleValue,BaseStar,BaseLevel,TotalLevel,"
        + "UnlockCost,UnlockCurrency,AttackId,SkillId,MP,UpgradeHPFactor,UpgradeATKFactor,UpgradeDEFFactor,Level,BaseHp,"
        + "BaseAttack,BaseDefense,LevelUpCost,LevelUpCurrency,Star,EnhanceCost,EnhanceCurrency,CriticalRate,"
        + "CriticalMultiplier,Accuracy,CauseStatusEffect,ResistStatusEffect,AggroRange,AttackRange,BaseAttackSpeed,"
        + "MovementSpeed,EvadeChance,AOEEvadeChance,ShieldDefense,LifeSteal,DamageReflection,CounterAttackChance,"
        + "CounterAttackMultiplier,BaseCharge\n";

    /// <summary>
    /// Fills the 17 columns from CriticalRate to BaseCharge. The leading comma closes the
    /// EnhanceCurrency cell, so a row must end without one of its own.
    /// </summary>
    private const string Stats = ",8,150,,10,10,30,2,1,5,0,0,0,0,0,0,0,0";

    [Fact]
    public void AHeroEntersAtItsLastLevelRowAndInheritsWhatItsRowsLeaveEmpty()
    {
        var table = TestContent.Parse<CharacterStatDatabase>(Header
            + "1,Ava,Water,Rare,Fighter,,0,,1,1,1,3,10,Ava_Shard,1,11,,\"0,15\",\"0,20\",\"0,5\",1,500,50,30,0,Gold,1,10,Ava_Shard" + Stats + "\n"
            + ",,,,,,,,,,,,,,,,,,,,2,550,55,33,90,,,," + Stats + "\n"
            + ",,,,,,,,,,,,,,,,,,,,3,600,60,36,120,,2,20," + Stats + "\n"
            + "2,Bo,Fire,Common,Healer,,0,,1,1,1,3,10,Bo_Shard,1,21,,,,,1,400,40,20,0,,1,5,Bo_Shard" + Stats + "\n"
            + ",,,,,,,,,,,,,,,,,,,,2,450,45,22,80,,,," + Stats + "\n");

        // Bo declares three levels but has only two rows, so he is never stored, although his
        // currencies are still indexed below.
        Assert.Equal([1], table.Keys);
        var ava = table[1];
        // Star 2 begins in the third row, so star 1 ends at level 2 and star 2 at level 3, the
        // last row.
        Assert.Equal((2, 10, 3), (ava.EnhanceCosts[1].Level, ava.EnhanceCosts[1].Cost.Value, ava.EnhanceCosts[2].Level));
        // The empty mana cell gives the default, and the third level takes Gold from the first
        // row.
        Assert.Equal((CharacterStatData.DefaultManaPoint, 120, "Gold"), (ava.ManaPoint, ava.levels[2].LevelUpCost.Value, ava.levels[2].LevelUpCost.Name));
        Assert.Equal([1, 2], table.LevelUpCurrencies["Gold"]);
        Assert.Equal([2], table.UnlockCurrencies["Bo_Shard"]);
    }

    [Fact]
    public void AHeroWithoutItsOwnFactorsTakesThoseOfTheHeroAboveIt()
    {
        var table = TestContent.Parse<CharacterStatDatabase>(Header
            + "1,Ava,Water,Rare,Fighter,,0,,1,1,1,1,10,Ava_Shard,1,11,,\"0,15\",\"0,20\",\"0,5\",1,500,50,30,0,Gold,1,10,Ava_Shard" + Stats + "\n"
            + "2,Bo,Fire,Common,Healer,,0,,1,1,1,1,10,Bo_Shard,1,21,,,,,1,400,40,20,0,,1,5,Bo_Shard" + Stats + "\n");

        Assert.Equal([0, 20], table[2].upgradeATKFactor);
        // The inherited factors are the same list object, so changing them through one hero
        // changes the other.
        Assert.Same(table[1].upgradeHPFactor, table[2].upgradeHPFactor);
    }

    /// <summary>
    /// Levels count from 1, so with a single row both 0 and 2 miss; the answer is null and a log
    /// line, not an exception.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ALevelOutsideTheRowsIsLoggedAndAnswersNothing(int level)
    {
        var hero = new CharacterStatData { levels = [new CharacterStatLevelData()] };

        Assert.Null(hero.GetLevelData(level));
        Assert.Contains($"Can not get level data by index {level} levelData.Count 1", Logged);
    }
}
