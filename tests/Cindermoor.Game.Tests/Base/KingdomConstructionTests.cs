/*
 * Drives KingdomConstructionServices through starting, finishing and refreshing constructions on
 * the kingdom's slots. Kingdom sets up each test: a fake server that answers every request with an
 * error, the edited player, a toast and the services. The tests then read three things: the toast
 * for the refusal, the player's records and slot entities for the result, and Sent for the
 * requests that went out. In these requests code 114001 starts a construction and 114002 finishes
 * one.
 */
using Vexhollow.Devevez.Model.Proto;
using Vexhollow.Devevez.Network.Proto;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types.BaseProto.Types;

namespace Cindermoor.Game.Tests;

/// <summary>
/// Building on the kingdom's slots, on the real table: the mana well of the West slot costs 400, 1500 and 5000 gold for its
/// three levels, which need league 1, 2 and 3 and player level 1, 5 and 9. The player holds 1000 gold.
/// </summary>
public sealed class KingdomConstructionTests : BattleTest
{
    private ToastMessage toast = null!;
    /// <summary>
    /// Stays null until Kingdom runs, so Dispose has to allow for a test that failed before that.
    /// </summary>
    private FakeServer? server;

    public override void Dispose()
    {
        server?.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The columns are slot, level built, league, player level, worker, whether it starts, and the
    /// refusal. A built level of 1 asks for level 2, so league 2 and player level 5 pass, but its
    /// 1500 gold exceeds the 1000 held and it fails without a toast. With both league and player
    /// level too low, the league is the one named. Level 3 is the last, and what follows it asks
    /// for league 2147483647, the largest int.
    /// </summary>
    public static TheoryData<string, int, int, int, string, bool, string?> Attempts => new()
    {
        { "West", 0, 1, 1, "free", true, null },
        { "West", 1, 2, 5, "free", false, null },
        { "West", 1, 1, 5, "free", false, "!!UNLOCK_AT_LEAGUE 2" },
        { "West", 1, 1, 1, "free", false, "!!UNLOCK_AT_LEAGUE 2" },
        { "West", 1, 2, 4, "free", false, "!!UNLOCK_AT_PLAYER_LEVEL 5" },
        { "West", 3, 9, 99, "free", false, "!!UNLOCK_AT_LEAGUE 2147483647" },
        { "West", 0, 1, 1, "busy", false, null },
        { "West", 0, 1, 1, "none", false, "!!KD_BUILDING_DESC_NO_BUILDER" },
        { "", 0, 1, 1, "free", false, null },
    };

    [Theory]
    [MemberData(nameof(Attempts))]
    public void AConstructionStartsOnlyWhenTheLevelIsOpenAWorkerIsFreeAndTheGoldIsThere(
        string slot, int built, int league, int level, string worker, bool starts, string? refusal)
    {
        var services = Kingdom(state =>
        {
            if (built > 0)
                state.Base.ZoneBuilding["West"] = new ZoneBuildingProto { Slot = "West", Level = built };
            // A start time of 0 marks a free worker and a set one a busy worker; "none" leaves the
            // list empty, which alone brings up the toast about builders.
            if (worker != "none")
                state.Base.Worker.Add(new WorkerResourceProto { Slot = "North", StartTime = worker == "busy" ? Now - 10 : 0 });
        }, league, level);

        Assert.Equal(starts, services.TryConstructKingdomBuilding(slot));
        // An inactive toast counts as no message, whatever text its label still holds.
        Assert.Equal(refusal is null ? null : Text(refusal), toast.Object.ActiveSelf ? toast.label.Text : null);
        Assert.Equal(starts ? ["114001 West"] : [], Sent());
    }

    [Theory]
    [InlineData(400, true)]
    [InlineData(399, false)]
    public void HoldingExactlyTheCostIsEnough(int gold, bool starts)
    {
        var services = Kingdom(
            state =>
            {
                // A worker with default values has start time 0 and is therefore free, so the gold
                // alone decides.
                state.Base.Worker.Add(new WorkerResourceProto());
                state.UserResource.Single(resource => resource.Name == "Gold").Amount = gold;
            },
            1,
            1);

        Assert.Equal(starts, services.TryConstructKingdomBuilding("West"));
        Assert.Equal(starts ? ["114001 West"] : [], Sent());
    }

    /// <summary>
    /// Once level 1 stands, level 2 needs league 2 and player level 5: at level 1 the slot falls to
    /// None, at level 5 it becomes Upgradable. It does so with 1000 gold against a cost of 1500, so
    /// the status does not depend on gold.
    /// </summary>
    [Theory]
    [InlineData(1, "None")]
    [InlineData(5, "Upgradable")]
    public void FinishingTheFirstLevelBuildsIt(int level, string status)
    {
        var services = Kingdom(state => state.Base.Worker.Add(BuildingWest()), 2, level);
        var slot = services.TryGetSlotEntity("West");
        slot.AddKingdomSlotStatus(KingdomSlotStatus.ConstructComplete);

        services.ConstructingFinishAtSlot("West");

        var records = ServiceLocator.Get<PlayerBattleData>();
        // Finishing has to raise the building's record and free its worker together.
        Assert.Equal((1, false), (records.GetKingdomBuilding("West")!.Level, records.listKingdomWorkers[0].isBusy));
        Assert.Equal(["West"], services.listSlotHasNewBuilding);
        Assert.Equal(status, slot.kingdomSlotStatus.Value.ToString());
        Assert.Equal(1, Game.GetEntityWithKingdomBuildingSlotPosition("West")!.level.value);
    }

    [Fact]
    public void OnlyASlotFinishedEarlyIsFinishedWithoutAsking()
    {
        var services = Kingdom(state => state.Base.Worker.Add(BuildingWest()), 1, 1);
        services.TryFinishContructAtSlot("West");
        // The finish has been asked of the server, which refuses it, so nothing may be built yet.
        Assert.Null(ServiceLocator.Get<PlayerBattleData>().GetKingdomBuilding("West"));
        Assert.Equal(["114002 West"], Sent());

        services.FinishNowConstructing("West");
        services.TryFinishContructAtSlot("West");
        // Sent lists all requests since the start, so the unchanged list means that the second
        // attempt sent none.
        Assert.Equal(["114002 West"], Sent());

        Assert.Equal(1, ServiceLocator.Get<PlayerBattleData>().GetKingdomBuilding("West")!.Level);
        // The early finish is used up by the attempt, so a later construction on the slot would
        // have to ask again.
        Assert.Empty(services.listSkippedTimeKingdomBuilding);
    }

    [Fact]
    public void ARefreshOnlyRaisesTheStatusOfSlotsWithoutAWorker()
    {
        var services = Kingdom(state =>
        {
            state.Base.ZoneBuilding["West"] = new ZoneBuildingProto { Slot = "West", Level = 1 };
            state.Base.ZoneBuilding["SouthEast"] = new ZoneBuildingProto { Slot = "SouthEast", Level = 1 };
            state.Base.ZoneBuilding["North"] = new ZoneBuildingProto { Slot = "North", Level = 3 };
        }, 2, 5);
        (string Slot, KingdomSlotStatus Status, bool Worker)[] slots =
        [
            ("West", KingdomSlotStatus.None, false),
            ("SouthEast", KingdomSlotStatus.None, true),
            ("North", KingdomSlotStatus.Upgradable, false),
            ("South", KingdomSlotStatus.Locked, false),
            ("SouthWest", KingdomSlotStatus.Buildable, false),
        ];
        foreach (var (name, status, busy) in slots)
        {
            var slot = services.TryGetSlotEntity(name);
            slot.AddKingdomSlotStatus(status);
            if (busy)
                slot.AddNeedConstructionWorker(new KingdomBuildingWorker());
        }

        services.OnRefreshKingdomSlot();

        Assert.Equal(
            ["Upgradable", "None", "Upgradable", "Buildable", "Buildable"],
            slots.Select(slot => services.TryGetSlotEntity(slot.Slot).kingdomSlotStatus.Value.ToString()));
    }

    private static WorkerResourceProto BuildingWest() => new() { Slot = "West", StartTime = Now };

    /// <summary>A text key, and the number that it shows if it has one.</summary>
    private static string Text(string refusal) => refusal.Split(' ') is [var key, var number]
        ? UIText.Get(key, int.Parse(number, System.Globalization.CultureInfo.InvariantCulture))
        : UIText.Get(refusal);

    /// <summary>The kingdom requests that reached the server, with their slots.</summary>
    private List<string> Sent()
    {
        // Requests still under way have to arrive before the list is read, or an empty result
        // would prove nothing.
        server!.Settle();
        return [.. server.Requests.Where(request => request.Code.StartsWith("114", StringComparison.Ordinal))
            .Select(request => $"{request.Code} {Slot(request.Envelope.Data)}")];
    }

    /// <summary>
    /// The payload is tried as a start request first; if it is neither kind, Unpack throws and the
    /// test fails.
    /// </summary>
    private static string Slot(Google.Protobuf.WellKnownTypes.Any data) =>
        data.TryUnpack<ZoneBuildingConstructRequestProto>(out var construct) ? construct.Slot
            : data.Unpack<ZoneBuildingFinishConstructionRequestProto>().Slot;

    /// <summary>
    /// Starts the server before the player is loaded, and creates the services last, once the
    /// player, the tutorial rules and the toast are there. League and player level are set after
    /// loading, so they replace what the sample player brings.
    /// </summary>
    private KingdomConstructionServices Kingdom(Action<CommonInitResponseProto> edit, int league, int level)
    {
        // Refusing every request leaves the player's records as the test set them.
        server = new FakeServer(Host) { Answer = _ => Reply.Error(1) };
        var player = SamplePlayer.Load(edit).playerData;
        (player.MaxLeague.Value, player.level.Value) = (league, level);
        ServiceLocator.Set(new TutorialRuleManager(ServiceLocator.Get<TutorialTaskDatabase>()));
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out toast).Spawn();
        return ServiceLocator.SetAndGet(new KingdomConstructionServices());
    }
}
