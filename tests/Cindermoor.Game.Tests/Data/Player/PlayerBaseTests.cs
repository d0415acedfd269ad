/*
 * Checks the player's base: which placed buildings and defenders survive loading, how upgrades and
 * replacements change totals, and how badges follow a building. Tests that need a whole account
 * call SamplePlayer.Load, optionally editing the server state first, and then read
 * PlayerBattleData from ServiceLocator. The others construct PlayerBattleData themselves and
 * supply only the service or table that the case touches. The order of calls matters in these
 * tests, because later placements and table parses change what earlier reads returned.
 */
using Vexhollow.Devevez.Blueprint.Proto;
using Vexhollow.Devevez.Model.Proto;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types.BaseProto.Types;

namespace Cindermoor.Game.Tests;

public sealed class PlayerBaseTests : GameTest
{
    [Fact]
    public void AnUnknownTowerIsSkippedAndTheRestOfTheBaseLoads()
    {
        // The unknown tower 77 comes with a valid defender, zone building and worker, so a load
        // that stopped at the tower would lose entries that the assertions look for.
        SamplePlayer.Load(state =>
        {
            state.Base.Building.Add(new BuildingProto { Id = 77, Level = 1, Position = 10 });
            state.Base.Defender.Add(new DefenderProto { Id = 101, Position = 11 });
            state.Base.ZoneBuilding["North"] = new ZoneBuildingProto { Slot = "North", Level = 1 };
            state.Base.Worker.Add(new WorkerResourceProto { Slot = "North", StartTime = Now - 100 });
        });

        var playerBase = ServiceLocator.Get<PlayerBattleData>();
        var worker = playerBase.GetWorkerAtSlot("North");
        // Only cell 11 may remain. Cell 10 must not be left holding an empty or half-built entry
        // for tower 77.
        Assert.Equal([11], playerBase.baseBuildingData.Keys);
        // The worker began 100 seconds before Now, so 1700 seconds remaining implies a
        // construction time of 1800 seconds.
        Assert.Equal((1700, 3), (worker.RemainConstructionTime, worker.FinishNowCost.Value));
    }

    [Fact]
    public void AnUpgradeReplacesTheEffectOfTheLevelBefore()
    {
        var player = SamplePlayer.Load().playerData;
        var (granary, windmill) = (new KingdomBuilding("South"), new KingdomBuilding("SouthEast"));

        // The granary goes up twice so that its first level has an effect to replace. If that
        // effect stayed beside the second one, the Food capacity would come out above 30.
        granary.UpgradeBuilding();
        granary.UpgradeBuilding();
        windmill.UpgradeBuilding();

        Assert.Equal(20 + 10, player.GetCapacityResource("Food"));
        Assert.Equal(277, player.GetTimeStateCurrency("Food")!.GenerateResourceDuration);
        Assert.Equal("7.5%", windmill.CurBuildingEffect!.GetEffectData().GetEffectDesc());
    }

    [Fact]
    public void AProductionRateNamesItsUnitOfTimeInThePlayersLanguage()
    {
        // The description takes the second part of the value as the amount and the third as the
        // unit; the leading 500 does not appear in it.
        var produce = new BuildingEffectProduceData(KingdomBuildingEffectType.Produce, ResourceType.Gold, "500-20-Hour");
        Assert.Equal("20/Hour", produce.GetEffectDesc());

        // The same produce object is asked again after the language change, so its text has to be
        // looked up on each call and not kept from construction. The table's {0} receives the
        // amount 20.
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(GameLanguage.VI, new DumpBlueprintData { Raw = "Key,EN\n!!PER_HOUR,{0}/Giờ" });
        Step();

        Assert.Equal("20/Giờ", produce.GetEffectDesc());
    }

    [Fact]
    public void ACellCountsTheDefenderThatStandsOnIt()
    {
        Register<BadgeNotificationsManager>();
        var playerBase = new PlayerBattleData();

        // Both defenders go to cell 50, so the second replaces the first and the count for 7 must
        // drop back to 0.
        playerBase.AddBuilding(50, new BaseBuildingData(7, 50, BaseBuildingObjectType.Defender));
        playerBase.AddBuilding(50, new BaseBuildingData(9, 50, BaseBuildingObjectType.Defender));
        // The counts are captured here because the next placement replaces defender 9 and would
        // change them.
        var afterReplacing = (playerBase.GetCountDefenderByID(7), playerBase.GetCountDefenderByID(9));
        // The same id returns as a SubDefender, which takes the cell but does not count towards
        // the defender total, hence 0 below.
        playerBase.AddBuilding(50, new BaseBuildingData(9, 50, BaseBuildingObjectType.SubDefender));

        Assert.Equal((0, 1), afterReplacing);
        Assert.Equal(0, playerBase.GetTotalDefender());
    }

    [Fact]
    public void ADefenderThatTakesATowersCellIsCountedBeforeTheTowersPopulationGoes()
    {
        SamplePlayer.Load();
        var playerBase = ServiceLocator.Get<PlayerBattleData>();
        // The gain is set before the tower is placed, so that placing and later replacing it moves
        // the population limit by a known 8.
        ServiceLocator.Get<BuildingStatDatabase>().GetDataById(1)!.GetLevelData(1)!.populationGain = 8;
        playerBase.AddBuilding(50, new BaseBuildingData(1, 1, 50, 0, Now, []));

        playerBase.AddBuilding(50, new BaseBuildingData(101, 50, BaseBuildingObjectType.Defender));

        // The limit ends at 10, without the tower's 8. The badge below still reads 5 - 1, the
        // figure reached when the defender is counted while the tower's population is in place;
        // removing the population first would put that at risk.
        Assert.Equal((10, 1), (playerBase.PopulationLimit.Value, playerBase.GetCountDefenderByID(101)));
        Assert.Equal(5 - 1, ServiceLocator.Get<BadgeNotificationsManager>().NewDefenderAvalable.Value);
    }

    [Fact]
    public void AMovedBuildingTakesItsTierUpBadgeAndRefusesASecondOne()
    {
        var badges = Register<BadgeNotificationsManager>();
        var playerBase = new PlayerBattleData();
        // The first argument is the new cell and the second the old one. With -1 as the old cell
        // there is nothing to move, and a new entry is made for 120.
        playerBase.UpdateNotiTrackDictionary(120, -1);
        badges.BuildingsCanTierUp[120].Value = 1;
        badges.BuildingsCanTierUp[200] = new();

        // The entry of 120 moves to 150 with its value of 1, and key 120 disappears. Cell 200 is
        // untouched.
        playerBase.UpdateNotiTrackDictionary(150, 120);

        // The keys are sorted first because a dictionary promises no enumeration order.
        Assert.Equal([150, 200], badges.BuildingsCanTierUp.Keys.Order());
        Assert.Equal(1, badges.BuildingsCanTierUp[150].Value);
        // Cell 200 already has an entry, so moving onto it throws instead of overwriting that
        // badge.
        Assert.Throws<ArgumentException>(() => playerBase.UpdateNotiTrackDictionary(200, 150));
    }

    /// <summary>
    /// Fortnight is not a known unit, so its place in the text is taken by 0 and the rate still
    /// prints as 20/0. The string variant of the effect returns the raw value unchanged in both
    /// rows.
    /// </summary>
    [Theory]
    [InlineData("500-20-Hour", "20/Hour")]
    [InlineData("500-20-Fortnight", "20/0")]
    public void AProductionRateWithoutAKnownUnitNamesTheUnitsNumber(string value, string description)
    {
        var produce = new BuildingEffectProduceData(KingdomBuildingEffectType.Produce, ResourceType.Gold, value);
        var text = new BuildingEffectStringData(KingdomBuildingEffectType.Produce, ResourceType.Gold, value);

        Assert.Equal((description, value, value), (produce.GetEffectDesc(), produce.RawValue, text.GetEffectDesc()));
    }

    [Fact]
    public void TheDefaultBuildingsAreReadAgainUntilTheyAreFound()
    {
        // This table parses but has no DefaultBuilding row, so the first read fails with a
        // FormatException.
        TestContent.Parse<MiscParamsDatabase>("Param,Value\nOther,1");
        var playerBase = new PlayerBattleData();

        Assert.Throws<FormatException>(() => playerBase.DefaultBuilding);
        // The same playerBase then succeeds, which shows that a failed read is not remembered. The
        // quotes keep 3,4 together as one CSV field.
        TestContent.Parse<MiscParamsDatabase>("Param,Value\nDefaultBuilding,\"3,4\"");

        Assert.Equal([3, 4], playerBase.DefaultBuilding);
    }
}
