/*
 * Sends the numbered building calls to the server as a client would and checks the reply codes,
 * the player's balances and the base that results. The constructor logs in a new player and keeps
 * the id, so that later log-ins return to the same player, also after a restart. Base reads the
 * state through another log-in and Gold reads it from the server, so the checks see what the
 * server holds rather than what a reply claimed. Tests about time move the shared Clock by hand,
 * and some call Restart to have the state loaded again under the new time.
 */
using Google.Protobuf;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Server.Tests;

public sealed class BaseCallTests : ServerTest
{
    /// <summary>
    /// Positions are single cell numbers. The two tower cells start empty, so a test can build on
    /// one and use the other as a free target.
    /// </summary>
    private const int TowerCell = 1343;
    private const int OtherTowerCell = 1344;
    private const int WallCell = 1345;
    private const int Road = 1349;
    private const int HeroSpot = 1461;
    private const int BossSpot = 1313;
    /// <summary>
    /// Silence is the next tier of Sniper: it is reached by a tier-up on the same cell.
    /// </summary>
    private const int Sniper = 1;
    private const int Silence = 11;
    /// <summary>
    /// The castle, the mana tower and the gold tower stand on a new base from the start, and a
    /// request to construct the castle is refused.
    /// </summary>
    private const int Castle = 7;
    private const int ManaTower = 6;
    private const int GoldTower = 8;
    private const int CastleCell = 1498;
    private const int ManaCell = 1602;
    private const int GoldCell = 1615;
    private const int SpikeWall = 4;

    private readonly string playerId;

    public BaseCallTests() => playerId = Client.LogIn().UserData.PlayerId;

    [Fact]
    public void ATowerIsBuiltLevelledTieredMovedAndSoldAtThePricesOfItsRows()
    {
        var gold = Gold();
        Assert.Equal(0, Construct(TowerCell, Sniper));
        // Level is the number of levels to add, not the level to reach: 2 takes the tower from 1
        // to 3 and charges the rows of levels 2 and 3 together.
        Assert.Equal(0, Client.Send("101003", new BuildingLevelUpRequestProto { Position = TowerCell, Level = 2 }).Code);
        // The tier-up has to follow the level-up, because a tower below its last level is refused.
        // It starts the new tier at level 1.
        Assert.Equal(0, Client.Send("101004", new BuildingTierUpRequestProto { Position = TowerCell, Id = Silence }).Code);
        Assert.Equal(0, Client.Send("101008", new BuildingMoveRequestProto { Old = TowerCell, New = OtherTowerCell }).Code);

        // 100, 200 and 300 for the three levels, 300 gold and 100 mana for the next tier.
        Assert.Equal(gold - 900, Gold());
        var tower = Assert.Single(Placed());
        Assert.Equal((Silence, 1, OtherTowerCell), (tower.Id, tower.Level, tower.Position));
        // Value adds up what was spent on the tower and survives both the tier-up and the move,
        // which is itself free: 100 + 200 + 300 + 300 gold, and 100 mana.
        Assert.Equal(new Dictionary<string, int> { ["Gold"] = 900, ["Mana"] = 100 }, tower.Value.ToDictionary(v => v.Item, v => v.Amount));

        var sold = Client.Call<BuildingDestroyResponseProto>("101002", new BuildingDestroyRequestProto { Position = OtherTowerCell });
        Assert.Equal(2, sold.Refund.Count);
        // Selling gives back 90% of the gold spent, 810 of 900, so the whole round costs the
        // player 90 gold.
        Assert.Equal(gold - 900 + 810, Gold());
        Assert.Empty(Placed());
    }

    /// <summary>
    /// The rows rely on what the theory builds first: a level 1 sniper on TowerCell, a spike wall
    /// on WallCell and nothing on OtherTowerCell. Adding 3 levels to that sniper would make 4, one
    /// more than its table has, hence code 2. Codes 1 and 2 belong to the call in question, while
    /// ErrorCode values are shared between calls.
    /// </summary>
    public static TheoryData<string, IMessage, int> Refusals => new()
    {
        { "an occupied cell", new BuildingConstructRequestProto { Position = TowerCell, Id = 2 }, 1 },
        { "a road", new BuildingConstructRequestProto { Position = Road, Id = Sniper }, 1 },
        { "a building of the map", new BuildingConstructRequestProto { Position = OtherTowerCell, Id = Castle }, ErrorCode.InvalidInput },
        { "a kind the table lacks", new BuildingConstructRequestProto { Position = OtherTowerCell, Id = 77 }, ErrorCode.InvalidInput },
        { "a level beyond the table", new BuildingLevelUpRequestProto { Position = TowerCell, Level = 3 }, 2 },
        { "no levels at all", new BuildingLevelUpRequestProto { Position = TowerCell, Level = 0 }, ErrorCode.InvalidInput },
        { "a level-up of an empty cell", new BuildingLevelUpRequestProto { Position = OtherTowerCell, Level = 1 }, 1 },
        { "a tier below the last level", new BuildingTierUpRequestProto { Position = TowerCell, Id = Silence }, ErrorCode.InvalidInput },
        { "a move onto a road", new BuildingMoveRequestProto { Old = TowerCell, New = Road }, 1 },
        { "a move onto a wall", new BuildingMoveRequestProto { Old = TowerCell, New = WallCell }, 1 },
        { "a wall onto a tower", new BuildingMoveRequestProto { Old = WallCell, New = TowerCell }, 1 },
        { "a tower onto a wall", new BuildingConstructRequestProto { Position = WallCell, Id = Sniper }, 1 },
        { "a move from an empty cell", new BuildingMoveRequestProto { Old = OtherTowerCell, New = 1346 }, ErrorCode.InvalidInput },
        { "a troop on a tower", new BuildingDefenderRequestProto { Position = TowerCell, Id = 101 }, 1 },
        { "a troop of a hero not owned", new BuildingDefenderRequestProto { Position = OtherTowerCell, Id = 102 }, ErrorCode.InvalidInput },
        { "a hero on a tower cell", new BuildingHeroRequestProto { Position = OtherTowerCell, Id = 101 }, ErrorCode.InvalidInput },
        { "an empty boss spot", new BuildingHeroRequestProto { Position = BossSpot }, ErrorCode.InvalidInput },
        { "a buff the table lacks", new BuildingBuffRequestProto { Id = 99 }, ErrorCode.InvalidInput },
        { "the castle beyond its table", new BuildingLevelUpRequestProto { Position = CastleCell, Level = 3 }, 2 },
        { "moving the castle", new BuildingMoveRequestProto { Old = CastleCell, New = OtherTowerCell }, ErrorCode.InvalidInput },
        { "selling the gold tower", new BuildingDestroyRequestProto { Position = GoldCell }, ErrorCode.InvalidInput },
        { "collecting from a tower", new BuildingResourceCollectRequestProto { Position = TowerCell }, ErrorCode.InvalidInput },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedTowerRequestChangesNothing(string what, IMessage request, int code)
    {
        Assert.Equal(0, Construct(TowerCell, Sniper));
        Assert.Equal(0, Construct(WallCell, SpikeWall));
        // Both sides are taken as text and number after the two constructions, so that only the
        // refused request can make a difference.
        var before = (Gold(), Base().ToString());

        // The message type picks the call number. The last arm stands for the collect request, so
        // a row with a new type of request needs an arm of its own or it goes out as 101007.
        var api = request switch
        {
            BuildingConstructRequestProto => "101001",
            BuildingLevelUpRequestProto => "101003",
            BuildingTierUpRequestProto => "101004",
            BuildingMoveRequestProto => "101008",
            BuildingDefenderRequestProto => "101006",
            BuildingHeroRequestProto => "101005",
            BuildingBuffRequestProto => "101009",
            BuildingDestroyRequestProto => "101002",
            _ => "101007",
        };
        // Assert.True is used for its message, which names the failing row.
        Assert.True(Client.Send(api, request).Code == code, what);
        Assert.Equal(before, (Gold(), Base().ToString()));
    }

    [Fact]
    public void ANewBaseHoldsTheCastleAndTheResourceTowersOnTheFirstCellsOfTheirAreas()
    {
        var main = Base().Building.Select(building => (building.Id, building.Level, building.Position, building.Value.Count));
        // Order sorts the tuples by id first, which gives 6, 7, 8. The last number is the count of
        // currencies spent, zero because buildings of the map cost nothing.
        Assert.Equal([(ManaTower, 1, ManaCell, 0), (Castle, 1, CastleCell, 0), (GoldTower, 1, GoldCell, 0)], main.Order());
    }

    [Theory]
    [InlineData(CastleCell, "Gold", 1500)]
    [InlineData(ManaCell, "Gold", 700)]
    [InlineData(GoldCell, "Mana", 250)]
    public void AMainBuildingIsLevelledAtThePriceOfItsNextRowAndKeepsItsLevel(int cell, string currency, int price)
    {
        // The currency varies by row, as the gold tower is paid for in mana, so the balance is
        // read here by a credit of zero instead of through Gold.
        var before = Server.Credit(playerId, currency, 0);
        Assert.Equal(0, Client.Send("101003", new BuildingLevelUpRequestProto { Position = cell, Level = 1 }).Code);

        Assert.Equal(before - price, Server.Credit(playerId, currency, 0));
        var raised = Base().Building.Single(building => building.Position == cell);
        Assert.Equal(2, raised.Level);
        // Only the price of this level is recorded: the first level came free with the map.
        Assert.Equal(price, raised.Value.Single(spent => spent.Item == currency).Amount);
    }

    [Fact]
    public void TheGoldTowerMakesGoldFromTheStartOfTheBase()
    {
        var gold = Gold();
        // Nothing has been collected yet, so the hour counts from the creation of the base, at 120
        // gold an hour.
        Clock += TimeSpan.FromHours(1);

        var collected = Client.Call<BuildingResourceCollectResponseProto>(
            "101007", new BuildingResourceCollectRequestProto { Position = GoldCell });
        Assert.Equal(120, collected.Value);
        Assert.Equal(gold + 120, Gold());
    }

    /// <summary>A tower last emptied later than the clock now reads, which has moved back, makes gold again from then.</summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(7, 0)]
    public void TheGoldTowerMakesGoldAgainFromAClockThatHasMovedBack(int emptiedDays, int thenDays)
    {
        // Both rows leave the last collection ahead of the clock: emptied at today plus an hour
        // and then read a day earlier, or emptied a week and an hour ahead and then read today.
        var today = Clock;
        Clock = today.AddDays(emptiedDays).AddHours(1);
        Client.Call<BuildingResourceCollectResponseProto>("101007", new BuildingResourceCollectRequestProto { Position = GoldCell });

        Clock = today.AddDays(thenDays);
        // The restart and the log-in come before the hour is added, so that the server meets the
        // earlier time first and counts the full hour from it.
        Restart();
        Client.LogIn(playerId);
        Clock += TimeSpan.FromHours(1);
        var collected = Client.Call<BuildingResourceCollectResponseProto>(
            "101007", new BuildingResourceCollectRequestProto { Position = GoldCell });
        Assert.Equal(120, collected.Value);
    }

    [Fact]
    public void ABaseKeptWithoutItsMainBuildingsGainsThemOnceAtItsNextFetch()
    {
        var player = NewPlayer();
        // The state is edited directly, because no call can remove the buildings of the map. The
        // level 2 tower is there to show that filling the gaps leaves other buildings alone.
        var grid = player.State<BaseGrid>();
        grid.Buildings.Clear();
        grid.Buildings[TowerCell] = new PlacedBuilding(Sniper, 2, []);
        player = Later(player, TimeSpan.Zero);

        var first = player.Describe().Base.Building.Select(building => (building.Id, building.Position)).Order().ToArray();
        // A second fetch an hour later must neither add the main buildings again nor move them.
        player = Later(player, TimeSpan.FromHours(1));
        var second = player.Describe().Base;

        Assert.Equal([(Sniper, TowerCell), (ManaTower, ManaCell), (Castle, CastleCell), (GoldTower, GoldCell)], first);
        Assert.Equal(first, second.Building.Select(building => (building.Id, building.Position)).Order());
        Assert.Equal(2, second.Building.Single(building => building.Position == TowerCell).Level);
    }

    [Fact]
    public void ARetriedConstructionIsAnsweredAsTheFirstAndChargedOnce()
    {
        var gold = Gold();
        var request = new BuildingConstructRequestProto { Position = TowerCell, Id = Sniper };
        // The shared stamp is what marks the second request as a retry. Under a stamp of its own
        // it would be a new construction on an occupied cell, which is refused with code 1.
        var stamp = Client.Sign().Time;
        Assert.Equal(0, Client.Send("101001", request, stamp).Code);
        Assert.Equal(0, Client.Send("101001", request, stamp).Code);
        Assert.Equal(gold - 100, Gold());
        Assert.Single(Placed());
    }

    [Fact]
    public void ATowerThatThePlayerCannotPayForIsNotBuilt()
    {
        // Leaves 99 gold, one short of the sniper's price of 100.
        Server.Charge(playerId, "Gold", Gold() - 99);
        Assert.Equal(ErrorCode.NotEnoughResources, Construct(TowerCell, Sniper));
        Assert.Equal(99, Gold());
        Assert.Empty(Placed());
    }

    [Fact]
    public void DefendersAndHeroesTakeTheirSpotsWithinTheirLimits()
    {
        // A hero below level 5 fields one troop.
        Assert.Equal(0, Client.Send("101006", new BuildingDefenderRequestProto { Position = TowerCell, Id = 101 }).Code);
        // The other cell is free, so it is the limit of one troop that refuses this.
        Assert.NotEqual(0, Client.Send("101006", new BuildingDefenderRequestProto { Position = OtherTowerCell, Id = 101 }).Code);
        // A troop of another hero on the same cell replaces the one there, which is why a single
        // defender, 702, is found below.
        Assert.Equal(0, Client.Send("101006", new BuildingDefenderRequestProto { Position = TowerCell, Id = 702 }).Code);
        // No tower stands here: the same call also moves a troop.
        Assert.Equal(0, Client.Send("101008", new BuildingMoveRequestProto { Old = TowerCell, New = OtherTowerCell }).Code);
        Assert.Equal(0, Client.Send("101005", new BuildingHeroRequestProto { Position = HeroSpot, Id = 101 }).Code);
        Assert.NotEqual(0, Client.Send("101005", new BuildingHeroRequestProto { Position = 1566, Id = 101 }).Code);
        Assert.Equal(0, Client.Send("101009", new BuildingBuffRequestProto { Id = 2 }).Code);

        var grid = Base();
        Assert.Equal((702, OtherTowerCell), (grid.Defender.Single().Id, grid.Defender.Single().Position));
        Assert.Equal((101, HeroSpot), (grid.Hero.Single().Id, grid.Hero.Single().Position));
        Assert.Equal(2, grid.Fountain.BuffId);

        // An Id left out is zero in the message and clears the spot. This works only where
        // something stands, as an empty spot is refused.
        Assert.Equal(0, Client.Send("101006", new BuildingDefenderRequestProto { Position = OtherTowerCell }).Code);
        Assert.Equal(0, Client.Send("101005", new BuildingHeroRequestProto { Position = HeroSpot }).Code);
        Assert.Empty(Base().Defender);
        Assert.Empty(Base().Hero);
    }

    [Fact]
    public void TheBaseOutlastsARestartOfTheServer()
    {
        Assert.Equal(0, Construct(TowerCell, Sniper));
        // A building site in the kingdom is part of the same base message, so the comparison
        // covers it together with the tower.
        Assert.Equal(0, Client.Send("114001", new ZoneBuildingConstructRequestProto { Slot = "North" }).Code);
        var before = Base().ToString();

        Restart();
        Assert.Equal(before, Base().ToString());
    }

    /// <summary>
    /// Returns the code without checking it, so that tests can expect refusals as well.
    /// </summary>
    private int Construct(int cell, int id) =>
        Client.Send("101001", new BuildingConstructRequestProto { Position = cell, Id = id }).Code;

    /// <summary>What the player has put up, without the buildings that come with the map.</summary>
    private IEnumerable<CommonInitResponseProto.Types.BaseProto.Types.BuildingProto> Placed() =>
        Base().Building.Where(building => building.Id is not (Castle or ManaTower or GoldTower));

    /// <summary>
    /// A credit of zero changes nothing and returns the balance.
    /// </summary>
    private int Gold() => Server.Credit(playerId, "Gold", 0);

    /// <summary>
    /// Logs in on every use, so a value read earlier does not follow later changes and has to be
    /// fetched again.
    /// </summary>
    private CommonInitResponseProto.Types.BaseProto Base() => Client.LogIn(playerId).Base;
}
