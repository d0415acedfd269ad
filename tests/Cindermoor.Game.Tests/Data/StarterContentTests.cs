/*
 * Checks the content tables as a whole, so that an edit to one of them cannot quietly break a rule
 * that spans several. The constructor loads the content, and the tests then read the tables
 * through ServiceLocator and the tuning values through MiscParams. A failure here can therefore
 * come from the data as well as from the code.
 */
namespace Cindermoor.Game.Tests;

public sealed class StarterContentTests : GameTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the content is loaded before each of them.
    /// </summary>
    public StarterContentTests() => TestContent.Load();

    [Fact]
    public void EveryHeroCanReachTheHighestLevelAndStar()
    {
        var heroes = ServiceLocator.Get<CharacterStatDatabase>();
        var stars = MiscParams.GetInt("MaxHeroStar");

        Assert.Contains(
            heroes.GetDataByCodeNameAndElement("Knight", ElementType.Fire)!.id, heroes.UnlockCurrencies["Knight_Fire_Shard"]);
        // The check covers heroes unlocked with their own shards. Others, with a different unlock
        // currency, are passed over.
        Assert.All(heroes.Values.Where(hero => hero.UnlockCost.Name == hero.ShardCurrency), hero =>
        {
            Assert.Equal(MiscParams.GetInt("MaxHeroLevel"), hero.CountStatLevelData);
            // The cost at the highest star must ask for the last level, or a hero could not reach
            // both limits.
            Assert.Equal(hero.CountStatLevelData, hero.EnhanceCosts[stars].Level);
            Assert.Equal(hero.ShardCurrency, hero.EnhanceCosts[stars].Cost.Name);
            // Here stars is a count, while EnhanceCosts uses it as an index. The factor for star n
            // therefore stands at index n - 1.
            Assert.Equal(stars, hero.upgradeATKFactor.Count);
            Assert.Equal("Gold", hero.levels[^1].LevelUpCost.Name);
        });
    }

    [Fact]
    public void AHeroInBattleHasTheStatsOfItsLevelRaisedByItsStars()
    {
        var knight = ServiceLocator.Get<CharacterStatDatabase>()[101];
        var entity = new Contexts().game.CreateEntity();
        entity.AddLevel(4);
        entity.AddCharacterStar(3);

        knight.AddComponentForEntity(entity);

        // Level 4 stands at index 3 and star 3 at index 2. The factor is a percentage, so a factor
        // of 10 would multiply the health by 1.1.
        Assert.Equal(knight.levels[3].baseHP * (1 + knight.upgradeHPFactor[2] / 100f), entity.maxHp.value);
        Assert.True(entity.baseAttack.value > knight.levels[3].baseAttack);
    }

    // The home's banner opens the premium summon, so the heroes that it shows are ones that this summon gives, and not the
    // common heroes that every player has from the first battle on.
    [Fact]
    public void TheHomesSummonBannerShowsHeroesThatTheSummonItOpensGives()
    {
        var gacha = ServiceLocator.Get<GachaDatabase>()[MiscParams.GetInt("PremiumPackSummonId")];
        // Pools can also hold rewards that are not heroes; OfType drops those before the ids are
        // collected.
        var given = gacha.GachaPoolId.SelectMany(pool => ServiceLocator.Get<GachaPoolDatabase>()[pool].GetRewardInfos())
            .Select(reward => reward.Data).OfType<CharacterStatData>().Select(hero => hero.id).ToHashSet();
        var shown = MiscParams.GetArrayInt(MiscParams.BASE_UI_HERO_IDS_SEQUENCE);

        // Assert.All passes on an empty list, so this check keeps a missing tuning value from
        // going unnoticed.
        Assert.NotEmpty(shown);
        Assert.All(shown, id => Assert.Contains(id, given));
    }

    [Fact]
    public void EveryStructuredTuningValueParses()
    {
        var tuning = MiscParams.Instance;
        IEnumerable[] lists =
        [
            tuning.GetMaxUnitDefederDefine(), tuning.GetDefaultBuilding(), tuning.GetListIndexGroundPlaceDefender(),
            tuning.RuneSlotStarRequire, tuning.RunePowerUpChance, tuning.ChestFTUEIds, tuning.GetWaypointAutoMode(),
            tuning.GetDungeonRankList(), tuning.ResourceToFinishFtue, tuning.LoginRewardBGColors,
        ];

        // Building the array above already parses these values, so a malformed one can fail there
        // before this check for empty lists.
        Assert.All(lists, list => Assert.NotEmpty(list));
        Assert.True(tuning.FriendSuppliesRefreshCycle.Interval > 0 && tuning.FtueDungeon.level > 0);
    }

    [Fact]
    public void ARuneRecipeIsFoundInAnyOrderAndNoTwoShareAKey()
    {
        var elements = Enum.GetValues<ElementType>();
        var triples = from a in elements from b in elements from c in elements select new[] { a, b, c };

        // Sorting turns triples that differ just in order into the same text. A group with two
        // distinct texts would mean that two different recipes share a key.
        Assert.All(
            triples.GroupBy(triple => RuneRecipeDataBase.FlattenRuneCombine(triple)),
            sameKey => Assert.Single(sameKey.Select(triple => string.Join(",", triple.Order())).Distinct()));
        Assert.Equal(865, RuneRecipeDataBase.FlattenRuneCombine(ElementType.Earth, ElementType.Fire, ElementType.Water));
        Assert.NotNull(
            ServiceLocator.Get<RuneRecipeDataBase>().GetRecipeData(ElementType.Fire, ElementType.Fire, ElementType.Fire));
    }
}
