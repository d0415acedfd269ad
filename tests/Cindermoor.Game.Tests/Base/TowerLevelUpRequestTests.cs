/*
 * Sends level-up requests for one tower through BuildingLevelUpAPIHandler to a fake server and
 * checks what the answer does to the player's resources, the building record, the signals and the
 * toast. The constructor gives the player 1000 gold and 1000 mana and records a level 1 frost
 * tower. Send then starts the request and steps the host until the answer has been handled, so the
 * tests read only final state.
 */
namespace Cindermoor.Game.Tests;

/// <summary>
/// The answer to a tower's level-up, on the real table: a frost tower costs 250 gold and 60 mana for level 2 and 400 gold
/// and 100 mana for level 3.
/// </summary>
public sealed class TowerLevelUpRequestTests : UITest
{
    private const int Cell = 1343;
    private const int FrostTower = 3;

    private readonly FakeServer server;
    private readonly PlayerData player;
    private readonly PlayerBattleData records;
    private readonly ToastMessage toast;

    public TowerLevelUpRequestTests()
    {
        player = SamplePlayer.Load().playerData;
        Contexts.sharedInstance = new Contexts();
        server = new FakeServer(Host);
        Register<UpdateBasePowerSignal>();
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out toast).Spawn();
        records = ServiceLocator.Get<PlayerBattleData>();
        // The tower starts with 150 gold already spent on it, and with values in its two other
        // fields that a level-up must carry over unchanged.
        records.AddBuilding(Cell, new BaseBuildingData(1, FrostTower, Cell, BaseBuildingObjectType.Tower, [new Cost(150, "Gold")])
        {
            resourceAmount = 7,
            lastUpdateTime = 99,
        });
        player.SetResources(CurrencyData.GOLD, 1000);
        player.SetResources(CurrencyData.MANA, 1000);
    }

    /// <summary>
    /// The fake server was built on the host, so it is disposed before the base class cleans up.
    /// </summary>
    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AnAgreedLevelUpOfTwoLevelsChargesBothLevelsReachedAndKeepsTheirSumOnTheBuilding()
    {
        Send(levels: 2);

        // Going from level 1 to 3 pays for levels 2 and 3: gold falls to 350 and mana to 840.
        Assert.Equal((1000 - 250 - 400, 1000 - 60 - 100), (player.GetResourceValue("Gold"), player.GetResourceValue("Mana")));
        var raised = records.GetBuildingData(Cell)!;
        Assert.Equal((3, 7, 99L), (raised.level, raised.resourceAmount, raised.lastUpdateTime));
        // The spent total grows from what was there before: 150 + 250 + 400 = 800 gold. Mana had
        // no entry and starts from nothing, giving 160.
        Assert.Equal(150 + 250 + 400, raised.currencyUseToBuildOrLevelUp["Gold"]);
        Assert.Equal(60 + 100, raised.currencyUseToBuildOrLevelUp["Mana"]);
    }

    [Fact]
    public void AnAgreedLevelUpOfAKindTheTableLacksIsStillRecordedAndAnnouncedButChargesNothing()
    {
        // Takes the place of the frost tower's record on the same cell. Level 2 raised by two
        // gives the 4 expected below, although no price can be looked up for this kind.
        records.AddBuilding(Cell, new BaseBuildingData(2, 999, Cell, BaseBuildingObjectType.Tower, []));
        var handler = ServiceLocatorLazy.Instance.Resolve<BuildingLevelUpAPIHandler>();
        var heard = new List<(int, bool)>();
        handler.BuildingLevelUpTowerSignal.AddListener((cell, agreed) => heard.Add((cell, agreed)));
        var powerChanged = 0;
        ServiceLocator.Get<UpdateBasePowerSignal>().AddListener(() => powerChanged++);

        Send(levels: 2);

        Assert.Equal((4, 999), (records.GetBuildingData(Cell)!.level, records.GetBuildingData(Cell)!.Id));
        Assert.Equal([(Cell, true)], heard);
        Assert.Equal(1, powerChanged);
        Assert.Equal((1000, 1000), (player.GetResourceValue("Gold"), player.GetResourceValue("Mana")));
    }

    [Theory]
    [InlineData(1, "!!INVALID_POSITION")]
    [InlineData(2, "!!BUILDING_MAX_LEVEL")]
    [InlineData(7, null)]
    public void ARefusalInsideASuccessfulAnswerSaysWhyAndChangesNothing(int code, string? said)
    {
        // The request itself succeeds with status 200 and the refusal sits in the body, so the
        // handler must look at the code as well as at the status.
        server.Answer = _ => Reply.Error(code, status: 200);

        Send(levels: 1);

        Assert.Equal((1, 1000, 1000), (records.GetBuildingData(Cell)!.level, player.GetResourceValue("Gold"), player.GetResourceValue("Mana")));
        // Codes 1 and 2 have a text of their own. Code 7 has none, and then the toast must stay
        // hidden, which reads as null here.
        Assert.Equal(said is null ? null : UIText.Get(said), toast.Object.ActiveSelf ? toast.label.Text : null);
        // A refusal has to end the wait too, not only an agreed level-up.
        Assert.False(ServiceLocatorLazy.Instance.Resolve<BuildingLevelUpAPIHandler>().IsWaiting);
    }

    /// <summary>
    /// The ten steps give the fake server's answer time to arrive and be handled before the caller
    /// checks anything.
    /// </summary>
    private void Send(int levels)
    {
        ServiceLocatorLazy.Instance.Resolve<BuildingLevelUpAPIHandler>().SendRaw(Cell, levels);
        Host.Step(10);
    }
}
