/*
 * Checks the player's heroes and runes: stats by tier and rune, upgrades and their costs, locking
 * and unlocking, squads, copies, and heroes built from server data or without a player. The
 * constructor loads the sample player, takes hero 101 as the knight and parses a small rune stat
 * table. Most tests then change the knight, the wallet or the services directly and read the
 * result, so each relies on the fresh setup that xUnit gives by constructing the class anew.
 */
using Vexhollow.Devevez.Model.Proto;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class HeroTests : GameTest
{
    private readonly PlayerGameDataMaster master;
    private readonly Character knight;

    public HeroTests()
    {
        master = SamplePlayer.Load();
        knight = master.GetCharacterDataByStaticID(101)!;
        // The rune tests refer to these rows by id: 1 is Attack in percent, 2 a flat accuracy and
        // 3 flat HP.
        TestContent.Parse<RuneStatDatabase>("""
            Id,Stat,StatType,Rarity,MinValueGrowth,MaxValueGrowth
            1,Attack,Percent,Common,0.5,1.5
            2,AccuracyRate,Flat,Common,0.5,1.5
            3,HP,Flat,Common,0.5,1.5
            """);
    }

    /// <summary>
    /// Star 1 adds no factor: 41 now, and 45 at the next level gives a bonus of 4. Star 2 uses the
    /// second factor, 50 percent: 41 becomes 61.5 and 45 becomes 67.5, a bonus of 6.
    /// </summary>
    [Theory]
    [InlineData(1, 41f, 4f)]
    [InlineData(2, 61.5f, 6f)]
    public void TiersScaleAStatFromTheSecondStarOn(int star, float attack, float nextLevelBonus)
    {
        knight.StaticData.upgradeATKFactor = [20, 50];
        knight.StaticData.GetLevelData(1)!.EntityBaseStats[StatsType.Attack].BaseValue = 41;
        knight.StaticData.GetLevelData(2)!.EntityBaseStats[StatsType.Attack].BaseValue = 45;
        knight.Star.Value = star;

        knight.UpdateEntityStat();

        var stat = knight.EntityStats[StatsType.Attack];
        Assert.Equal((attack, nextLevelBonus), (stat.Value, stat.NextBonusValue));
    }

    [Fact]
    public void ALevelUpCurrencyRefreshesOnlyTheLevelUpFlags()
    {
        var currency = ServiceLocator.Get<CharacterStatDatabase>().LevelUpCurrencies.Keys.First();
        foreach (var hero in master.listCharacter)
            (hero.Levelupable.Value, hero.Enhancable.Value) = (-1, -1);

        master.UpdateCharacterLevelUp(currency);

        Assert.All(
            master.listCharacter, hero => Assert.Equal((hero.CanLevelUp ? 1 : 0, -1), (hero.Levelupable.Value, hero.Enhancable.Value)));
    }

    [Fact]
    public void RuneBonusesCountOnceHoweverOftenTheHeroLevelsUp()
    {
        var rune = AddRune(level: 3, subStats: [(2, 1, 4)]);
        Assert.True(knight.TryEquipRune(rune));

        knight.LevelUp();
        knight.LevelUp();

        var (attack, accuracy) = (knight.EntityStats[StatsType.Attack], knight.EntityStats[StatsType.AccuracyRate]);
        Assert.Equal(3, knight.Level.Value);
        // The main stat is 2.5 for each level plus one, so level 3 gives 2.5 * 4 = 10 percent.
        // Level ups raise BaseValue as well, hence the comparison with the current base; a bonus
        // added again on each level up would exceed 1.1.
        Assert.Equal(attack.BaseValue * 1.1f, attack.Value, tolerance: 0.001f);
        Assert.Equal(accuracy.BaseValue + 4, accuracy.Value);
        Assert.True(knight.TryUnEquipRune(rune, force: true));
        Assert.Equal(attack.BaseValue, attack.Value);
    }

    [Fact]
    public void APowerUpRaisesTheMainStatAndOneLine()
    {
        var rune = AddRune(level: 3, subStats: [(2, 1, 4)]);

        rune.PowerUp(new RuneLevelUpResponseProto { SubType = 2, SubValue = 1.5f });
        rune.PowerUp(new RuneLevelUpResponseProto { SubType = 3, SubValue = 20 });

        // Two power ups take the rune from level 3 to 5, so the main stat is 2.5 * 6 = 15. The
        // first also adds 1.5 to the existing accuracy line, 4 to 5.5, and raises its amount to 2;
        // the second names a stat the rune lacks and so opens a new line.
        Assert.Equal([(1, 15f), (2, 5.5f), (1, 20f)], rune.GetAllRuneStats().Select(line => (line.Amount, line.Modifier.Value)));
    }

    [Fact]
    public void ARerollChargesForEachRollThatIsKept()
    {
        var rune = AddRune(level: 0, subStats: [(1, 1, 1), (2, 2, 1), (3, 3, 1)]);
        (rune.ProgressData.RerollCost, rune.ProgressData.RerollLockCost) = (100, 50);

        // Passing false keeps a line out of the reroll. The kept lines hold 2 and 3 rolls, so the
        // price is 100 + 5 * 50 = 350. Once the last line is kept too, nothing is left to reroll
        // and the price is 0.
        rune.SelectSubStatToReroll(rune.SubStats[1], false);
        rune.SelectSubStatToReroll(rune.SubStats[2], false);
        Assert.Equal(350, rune.RerollStatsCostValue);
        rune.SelectSubStatToReroll(rune.SubStats[0], false);
        Assert.Equal(0, rune.RerollStatsCostValue);
    }

    [Fact]
    public void ANegativeBaseRerollPriceCountsAsNothingBeforeTheLockedLinesAreAdded()
    {
        var rune = AddRune(level: 0, subStats: [(1, 1, 1), (2, 2, 1), (3, 3, 1)]);
        (rune.ProgressData.RerollCost, rune.ProgressData.RerollLockCost) = (-500, 50);

        rune.SelectSubStatToReroll(rune.SubStats[0], false);
        rune.SelectSubStatToReroll(rune.SubStats[2], false);

        // The base of -500 is raised to 0 before the kept rolls are added: (1 + 3) * 50 = 200.
        // Added first, they would be swallowed by the negative base.
        Assert.Equal(200, rune.RerollStatsCostValue);
    }

    [Fact]
    public void ARelockWaitsUntilTheLevelUpIsUndone()
    {
        master.playerData.AddResources("Knight_Water_Shard", 1000);
        var hero = master.GetCharacterDataByStaticID(102)!;
        hero.Unlock();
        hero.FreeLevelUp();

        // The hero stands one level up, so the relock is only remembered. LevelDown then completes
        // it without a second call and clears the new mark as well.
        hero.Relock();
        Assert.Equal((true, 1), (hero.Unlocked, hero.NewUnlocked.Value));
        hero.LevelDown();
        Assert.Equal((false, 0), (hero.Unlocked, hero.NewUnlocked.Value));
    }

    [Fact]
    public void TheSquadLeadsTheHeroListAndItsCopyIsItsOwn()
    {
        var squad = master.GetSquadData()!;
        // The copy is taken before the update, so its still matching the sample squad shows that
        // the two share no list.
        var copy = squad.Clone();

        squad.UpdateSquadData(0, 0);

        Assert.Equal([702, 303, 404, 205, 101], master.listCharacterQuartSort.Select(hero => hero.StaticId));
        Assert.Equal(SamplePlayer.Squad, copy.GetSquadList());
    }

    /// <summary>
    /// The second case has both a held rune and the wrong element and must report FullSlot, so the
    /// slot is checked before the element. A held id of -1 counts as empty, like 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, ElementType.Fire, "LockedSlot")]
    [InlineData(1, 9, ElementType.Water, "FullSlot")]
    [InlineData(1, 0, ElementType.Water, "NotSameElement")]
    [InlineData(1, -1, ElementType.Fire, "")]
    public void ARuneGoesOnlyIntoAnOpenEmptySlotOfAHeroOfItsElement(int star, int held, ElementType element, string error)
    {
        knight.Star.Value = star;
        knight.RuneIds[0].Value = held;
        var rune = new Rune(new RuneResourceProto { Id = 5, Rarity = 1, Element = (int)element, Slot = 0 });

        Assert.Equal((error == "", error), (knight.CanEquipRune(rune, out var told), told));
    }

    [Fact]
    public void AHeroWithNoneOfItsLevelCurrencyCannotLevelUpEvenForNothing()
    {
        var cost = knight.StaticData.GetLevelData(2)!.LevelUpCost;
        // The price becomes 0 and the wallet is emptied, so the balance covers the cost exactly
        // and still does not allow a level up; a single unit of the currency does.
        knight.StaticData.GetLevelData(2)!.LevelUpCost = new Cost(0, cost.Name);
        Assert.True(master.playerData.TryMinusResources(cost.Name, master.playerData.GetResourceValue(cost.Name)));

        Assert.False(knight.CanLevelUp);
        master.playerData.ForceAddResource(cost.Name, 1);
        Assert.True(knight.CanLevelUp);
    }

    [Fact]
    public void ACopySharesItsRuneSlotsAndSkillLevelsButNotItsLevel()
    {
        // Writes to rune slots and skill levels of the copy reach the knight, because both heroes
        // hold the same objects. The level is separate, so 9 on the copy leaves the knight at 1.
        var copy = new Character(knight);

        copy.RuneIds[2].Value = 7;
        copy.SkillLevels[0].Value = 4;
        copy.Level.Value = 9;

        Assert.Equal((7, 4, 1), (knight.RuneIds[2].Value, knight.SkillLevels[0].Value, knight.Level.Value));
        // The copy's stats start from the knight's base values, without what raises them.
        Assert.All(copy.EntityStats, stat => Assert.Equal(knight.EntityStats[stat.Key].BaseValue, stat.Value.Value));
    }

    [Fact]
    public void AHeroWithoutAPlayerCanBeUpgradedInNoWayAndLogsWhy()
    {
        ServiceLocator.Unset<PlayerGameDataMaster>();
        var rival = new Character(new BattleTargetDataProto.Types.HeroProto { Id = 101, Level = 1, Star = 1 });

        Assert.False(rival.CanLevelUp || rival.CanEnhance || rival.CanTierUp);
        // Each || goes on only while the answers are false, so three log lines also prove that all
        // three checks ran.
        Assert.Equal(3, Logged.Count(line => line.Contains(nameof(PlayerGameDataMaster))));
    }

    [Fact]
    public void AHeroWithoutItsTierOrLevelRowCannotUpgradeAndLogsTheFailure()
    {
        // Without the cost of the next star, the tier check meets a KeyNotFoundException, which is
        // logged and answered with false. Level -1 makes the level check ask for level 0, which
        // has no row.
        knight.StaticData.EnhanceCosts.Remove(knight.Star.Value + 1);
        knight.Level.Value = -1;

        Assert.False(knight.CanEnhance || knight.CanLevelUp);
        Assert.Contains(Logged, line => line.Contains(nameof(KeyNotFoundException), StringComparison.Ordinal));
        Assert.Contains(Logged, line => line.Contains("level 0", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnknownLockedHeroIsLeftEmptyAfterItsLogLine()
    {
        var stranger = new Character(7, 9999);

        // The unknown static id 9999 is not stored: construction stops after the log line with
        // StaticId 0, Id -1 and level 0, and does not throw.
        Assert.Equal((0, -1, 0), (stranger.StaticId, stranger.Id, stranger.Level.Value));
        Assert.Contains("[ERROR] Character data 9999 not found!", Logged);
    }

    /// <summary>
    /// One rune still gives four slots, and five runes give five. The last id is compared to show
    /// that each rune keeps its position.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 3, -1, 0, 8 }, 5)]
    [InlineData(new[] { 3 }, 4)]
    public void AHeroOfTheSessionGetsASlotForEachRuneItWears(int[] runes, int slots)
    {
        var hero = new CommonInitResponseProto.Types.UserDataProto.Types.HeroProto { StaticId = 101, Level = 1, Star = 1 };
        hero.Rune.Add(runes);

        var loaded = new Character(hero);

        Assert.Equal(slots, loaded.RuneIds.Count);
        Assert.Equal(Math.Max(runes[^1], 0), loaded.RuneIds[runes.Length - 1].Value);
    }

    [Fact]
    public void ALayoutHeroFollowsTheWalletLikeALockedOne()
    {
        // With star 0 the hero counts as locked, so its resource follows the unlock currency. It
        // is made before the wallet changes, so the match shows that it listens and does not just
        // read once.
        var layout = new Character(101, level: 5, star: 0);
        var unlock = layout.StaticData.UnlockCost.Name;

        master.playerData.ForceAddResource(unlock, 3);

        Assert.Equal(master.playerData.GetResourceValue(unlock), layout.CharacterResource.Value);
    }

    [Fact]
    public void UnlockingMarksTheHeroBadgeEvenWhenTheHeroWasAlreadyMarked()
    {
        var hero = knight;
        hero.Star.Value = 0;
        // The mark is already 1, so unlocking does not change its value, and a badge driven only
        // by that change would stay at the 0 set below.
        hero.NewUnlocked.Value = 1;
        var badges = ServiceLocator.Get<BadgeNotificationsManager>();
        badges.NewUnlockedCharacter.Value = 0;
        master.playerData.ForceAddResource(hero.StaticData.UnlockCost);

        hero.Unlock();

        Assert.Equal((true, 1), (hero.Unlocked, badges.NewUnlockedCharacter.Value));
    }

    [Fact]
    public void WithoutAPlayerTheTierProgressShowsTheBareCost()
    {
        var next = knight.StaticData.EnhanceCosts[knight.Star.Value + 1];
        // The cost is a record, so a changed copy must be put back into the table. Without a
        // player the owned amount shows as 0 and 12000 is written in full.
        knight.StaticData.EnhanceCosts[knight.Star.Value + 1] = next with { Cost = new Cost(12000, next.Cost.Name) };
        ServiceLocator.Unset<PlayerGameDataMaster>();

        Assert.Equal("0 / 12000", knight.GetEnhanceProgressInfo());
        Assert.Single(Logged, line => line.Contains(nameof(PlayerGameDataMaster), StringComparison.Ordinal));
    }

    /// <summary>
    /// Gives the player a rune with an Attack main stat of 2.5 and the given lines, and returns the
    /// player's own instance. Its id is fixed at 1, so a test should call this once.
    /// </summary>
    private Rune AddRune(int level, (int Stat, int Amount, float Value)[] subStats)
    {
        var rune = new RuneResourceProto { Id = 1, Rarity = 1, Level = level };
        rune.MainStat = new() { Stat = 1, Amount = 1, Value = 2.5f };
        foreach (var (stat, amount, value) in subStats)
        {
            rune.SubStat.Add(new RuneResourceProto.Types.StatProto { Stat = stat, Amount = amount, Value = value });
        }

        master.AddRunes([rune]);
        return master.GetRuneById(1)!;
    }
}
