/*
 * Handles requests that man the base and gather from it: heroes on hero spots, defenders on tower
 * cells, a building's output, the base's buff. The handlers work on the player's BaseGrid, keyed
 * by cell index, and make their checks before they write, so a refused request leaves the grid as
 * it was. For both placing calls an id of 0 or less means clearing the cell. DefenderRules
 * supplies the two limits that defender placement tests.
 */
namespace Cindermoor.Server;

internal sealed class PlaceHeroCall() : CallHandler<BuildingHeroRequestProto>("101005")
{
    protected override IMessage? Handle(Call call, BuildingHeroRequestProto request)
    {
        var grid = call.Player.State<BaseGrid>();
        var spot = BaseMap.Of(call.Tables).TypeAt(request.Position);
        Refusal.Unless(spot is BaseMap.HeroSpot or BaseMap.BossSpot, $"Cell {request.Position} is not a hero spot.");
        if (request.Id <= 0)
        {
            Refusal.Unless(spot != BaseMap.BossSpot, "The boss spot cannot be left empty.");
            Refusal.Unless(grid.Heroes.Remove(request.Position), "Nobody stands on that spot.");
            return null;
        }

        call.Player.State<Roster>().Get(request.Id);
        // A hero holds one spot at a time, so it must leave its old spot before taking another.
        // Skipping the requested cell lets a repeated request pass.
        Refusal.Unless(
            !grid.Heroes.Any(pair => pair.Value == request.Id && pair.Key != request.Position),
            $"Hero {request.Id} stands on another spot.");
        // Overwrites whoever stood here, which is how the boss spot changes hands although it
        // cannot be cleared.
        grid.Heroes[request.Position] = request.Id;
        return null;
    }
}

internal sealed class PlaceDefenderCall() : CallHandler<BuildingDefenderRequestProto>("101006")
{
    protected override IMessage? Handle(Call call, BuildingDefenderRequestProto request)
    {
        var grid = call.Player.State<BaseGrid>();
        if (request.Id <= 0)
        {
            Refusal.Unless(grid.Defenders.Remove(request.Position), "No defender stands on that cell.");
            return null;
        }

        // A defender already on the cell is no obstacle, because the request then replaces it.
        Refusal.Unless(
            BaseMap.Of(call.Tables).TypeAt(request.Position) == BaseMap.TowerCell
                && !grid.Buildings.ContainsKey(request.Position) && !grid.Heroes.ContainsKey(request.Position),
            $"Cell {request.Position} is not free for a defender.", TowerRefusal.InvalidPosition);

        var hero = call.Player.State<Roster>().Get(request.Id);
        var replaced = grid.Defenders.GetValueOrDefault(request.Position);
        // Counts the copies on other cells only. With the default thresholds a level 15 hero may
        // have 3 copies, so two elsewhere pass and three are refused.
        var copies = grid.Defenders.Count(pair => pair.Value == request.Id && pair.Key != request.Position);
        Refusal.Unless(copies < DefenderRules.MaxCopies(call.Tables, hero.Level), $"Hero {request.Id} has all the copies it may.");
        // Replacing a defender leaves the total unchanged, so a full base can still swap; only
        // filling an empty cell needs room.
        Refusal.Unless(
            replaced > 0 || grid.Defenders.Count < DefenderRules.Population(call.Player),
            "The base has no room for another defender.");

        grid.Defenders[request.Position] = request.Id;
        return null;
    }
}

internal sealed class CollectBuildingCall() : CallHandler<BuildingResourceCollectRequestProto>("101007")
{
    protected override IMessage Handle(Call call, BuildingResourceCollectRequestProto request)
    {
        var grid = call.Player.State<BaseGrid>();
        var building = grid.At(request.Position);
        var level = BuildingRows.Of(call.Tables, building.Id).Level(building.Level)!;
        // The currency is read from the level 1 row, while capacity and rate come from the current
        // level's row.
        var produce = Production.OfBuilding(level, BuildingRows.Of(call.Tables, building.Id).Level(1)!["ResourceType"]);
        Refusal.Unless(produce != null, $"Building {building.Id} produces nothing.");

        var held = produce.Held(call.Player, building.Resource, building.Update);
        produce.RefuseBelowLeast(call.Tables, held);
        var collected = call.Player.Wallet.AddWithinCapacity(new Cost(produce.Currency, held));
        // What the wallet had no room for stays in the building: of 120 held with room for 80, 40
        // remain. Update moves to now so that the time already counted is not counted again.
        grid.Buildings[request.Position] = building with { Resource = held - collected, Update = call.Now };
        return new BuildingResourceCollectResponseProto { Time = call.Now, Value = collected };
    }
}

internal sealed class ChooseBuffCall() : CallHandler<BuildingBuffRequestProto>("101009")
{
    protected override IMessage? Handle(Call call, BuildingBuffRequestProto request)
    {
        call.Tables["BuffDefender"].Get("ID", request.Id);
        call.Player.State<BaseGrid>().BuffId = request.Id;
        return null;
    }
}

/// <summary>How many troops a base may hold.</summary>
internal static class DefenderRules
{
    /// <summary>One copy, and one more at each of the tuned hero levels that a hero has reached.</summary>
    public static int MaxCopies(Tables tables, int heroLevel)
    {
        // The thresholds must ascend, since TakeWhile stops at the first one above the hero's
        // level: level 20 passes 5 and 15, giving 3 copies.
        var thresholds = tables.Tuning.Has("MaxUnitDefenderDefine") ? tables.Tuning.Ints("MaxUnitDefenderDefine") : [5, 15, 25, 35];
        return 1 + thresholds.TakeWhile(threshold => threshold <= heroLevel).Count();
    }

    /// <summary>The base's own room, and what the kingdom's storage buildings add.</summary>
    public static int Population(Player player) =>
        player.World.Tables.Tuning.Int("BasePopulation") + player.State<Kingdom>().Storage("Population");
}
