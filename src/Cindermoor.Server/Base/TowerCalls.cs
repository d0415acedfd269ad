/*
 * Handles the requests that build, destroy, level up, tier up and move what stands on the base's
 * tower cells. Each handler looks the cell up in the player's BaseGrid, checks the request against
 * BaseMap and BuildingRows, and writes the grid only after its checks and any payment.
 * PlacedBuilding records are replaced, not edited, and their Spent totals grow with each purchase,
 * which is what destroying a building later refunds from.
 */
namespace Cindermoor.Server;

/// <summary>Why a tower request was refused, as the client reads the code.</summary>
internal static class TowerRefusal
{
    /// <summary>
    /// Covers a cell that is taken or of the wrong kind, and for a level-up also one without a
    /// building.
    /// </summary>
    public const int InvalidPosition = 1;
    public const int MaxLevel = 2;
}

internal sealed class ConstructBuildingCall() : CallHandler<BuildingConstructRequestProto>("101001")
{
    protected override IMessage? Handle(Call call, BuildingConstructRequestProto request)
    {
        var grid = call.Player.State<BaseGrid>();
        Refusal.Unless(
            BaseMap.Of(call.Tables).TypeAt(request.Position) == BaseMap.TowerCell && !grid.IsTaken(request.Position),
            $"Cell {request.Position} is not a free tower cell.", TowerRefusal.InvalidPosition);

        var rows = BuildingRows.Of(call.Tables, request.Id);
        Refusal.Unless(rows.IsPlaceable, $"Building {request.Id} cannot be put up by a player.");
        TowerRules.RefuseUnlessUnlocked(call, rows, level: 1);

        var price = rows.Price(1);
        call.Player.Wallet.Pay(price);
        // The price is booked in Spent from the start, so that a later refund counts the
        // construction too.
        grid.Buildings[request.Position] = new PlacedBuilding(request.Id, 1, []).WithSpent(price);
        return null;
    }
}

internal sealed class DestroyBuildingCall() : CallHandler<BuildingDestroyRequestProto>("101002")
{
    protected override IMessage Handle(Call call, BuildingDestroyRequestProto request)
    {
        var grid = call.Player.State<BaseGrid>();
        var building = grid.At(request.Position);
        Refusal.Unless(BuildingRows.Of(call.Tables, building.Id).IsPlaceable, "This building belongs to the map.");

        grid.Buildings.Remove(request.Position);
        // Works per currency on the total spent over construction, levels and tiers. The query
        // runs only when Give reads it, after the removal, but it reads the record held here and
        // not the grid.
        var refund = building.Spent.Select(spent => new Cost(spent.Key, TowerRules.Refund(call.Tables, spent.Key, spent.Value)));
        var reply = new BuildingDestroyResponseProto();
        reply.Refund.Add(call.Player.Give(refund));
        return reply;
    }
}

internal sealed class LevelUpBuildingCall() : CallHandler<BuildingLevelUpRequestProto>("101003")
{
    protected override IMessage Handle(Call call, BuildingLevelUpRequestProto request)
    {
        var grid = call.Player.State<BaseGrid>();
        Refusal.Unless(grid.Buildings.ContainsKey(request.Position), "No building there.", TowerRefusal.InvalidPosition);
        // The request carries a number of levels to add, not a target level. A negative number
        // would make Enumerable.Range below throw, and 0 would be a level-up to the same level for
        // no price.
        Refusal.Unless(request.Level >= 1, $"A level-up of {request.Level} levels.");

        var building = grid.Buildings[request.Position];
        var rows = BuildingRows.Of(call.Tables, building.Id);
        var target = building.Level + request.Level;
        Refusal.Unless(
            rows.Level(target) != null && target <= TowerRules.LevelCap(call, rows), $"Building {building.Id} stops below {target}.",
            TowerRefusal.MaxLevel);
        TowerRules.RefuseUnlessUnlocked(call, rows, target);

        // Every level on the way is paid for: from level 2 with 3 more, the range gives 3, 4 and
        // 5. The target's row was found above, so the rows below it exist as well.
        var price = Enumerable.Range(building.Level + 1, request.Level).SelectMany(rows.Price).ToArray();
        call.Player.Wallet.Pay(TowerRules.Sum(price));
        // Resource and Update carry over, so what has been produced is kept; the reply reports
        // both to the client.
        grid.Buildings[request.Position] = building.WithSpent(price) with { Level = target };
        return new BuildingLevelUpResponseProto { Update = building.Update, Amount = building.Resource };
    }
}

internal sealed class TierUpBuildingCall() : CallHandler<BuildingTierUpRequestProto>("101004")
{
    protected override IMessage? Handle(Call call, BuildingTierUpRequestProto request)
    {
        var grid = call.Player.State<BaseGrid>();
        var building = grid.At(request.Position);
        var rows = BuildingRows.Of(call.Tables, building.Id);
        // Levels counts the building's rows, so a tower with 5 rows must be at level 5.
        Refusal.Unless(building.Level >= rows.Levels, "Only a tower at its last level takes the next tier.");
        Refusal.Unless(rows.NextTowers.Contains(request.Id), $"Building {request.Id} is not a next tier of {building.Id}.");

        var next = BuildingRows.Of(call.Tables, request.Id);
        TowerRules.RefuseUnlessUnlocked(call, next, level: 1);
        var price = next.Price(1);
        call.Player.Wallet.Pay(price);
        // Only the id and level change: the next tier starts at level 1 on the same cell, and
        // Spent keeps the earlier tiers' costs for a refund.
        grid.Buildings[request.Position] = building.WithSpent(price) with { Id = request.Id, Level = 1 };
        return null;
    }
}

internal sealed class MoveBuildingCall() : CallHandler<BuildingMoveRequestProto>("101008")
{
    protected override IMessage? Handle(Call call, BuildingMoveRequestProto request)
    {
        var grid = call.Player.State<BaseGrid>();
        var map = BaseMap.Of(call.Tables);
        Refusal.Unless(request.Old != request.New, "A move onto the same cell.");
        Refusal.Unless(
            map.TypeAt(request.New) == BaseMap.TowerCell && !grid.IsTaken(request.New),
            $"Cell {request.New} is not a free tower cell.", TowerRefusal.InvalidPosition);

        // Defenders share the tower cells, so this call moves them too. Remove both tests for one
        // and takes it off; the new cell has been checked by then, so no refusal can follow and
        // lose the defender.
        if (grid.Defenders.Remove(request.Old, out var defender))
        {
            grid.Defenders[request.New] = defender;
            return null;
        }

        var building = grid.At(request.Old);
        Refusal.Unless(BuildingRows.Of(call.Tables, building.Id).IsPlaceable, "This building belongs to the map.");
        grid.Buildings.Remove(request.Old);
        // The same record goes to the new cell, so level, Spent and stored resources move along,
        // and the move costs nothing.
        grid.Buildings[request.New] = building;
        return null;
    }
}
