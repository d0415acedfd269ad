using ChestResourceProto = Vexhollow.Devevez.Model.Proto.ChestResourceProto;

namespace Cindermoor.Server;

internal static class ChestLoot
{
    /// <summary>Draws one reward from each of a chest's pools, and gives them.</summary>
    public static ChestResourceProto OpenChest(this Player player, int chestId) => player.OpenChest(chestId, isBoosted: false);

    /// <summary>Empties a slot and opens its chest, with the player's reward bonuses.</summary>
    public static ChestResourceProto OpenSlot(this Player player, int position)
    {
        var chests = player.State<ChestSlots>();
        var chestId = chests.Occupied(position).ChestId;
        chests.Slots[position] = new ChestSlot();
        return player.OpenChest(chestId, isBoosted: true);
    }

    public static Cost Draw(World world, int poolId) => world.Tables["ChestPool"].Group("Id", poolId).DrawReward(world.Random);

    private static ChestResourceProto OpenChest(this Player player, int chestId, bool isBoosted)
    {
        var chest = player.World.Tables["Chest"].Get("Id", chestId);
        player.State<ChestSlots>().Gift = chest.Int("ExtraPool") is > 0 and var giftPool ? new(giftPool, isBoosted) : null;
        var draws = chest.Ints("PoolsId").Select(pool => Draw(player.World, pool))
            .Select(draw => isBoosted ? ChestBoosts.WithBonus(player, draw) : draw);
        return new ChestResourceProto { Id = chestId, Items = { player.Give(draws) } };
    }
}

/// <summary>"Chest_12" as a reward is that chest, opened on the spot.</summary>
internal sealed class ChestReward : IRewardKind
{
    private const string Prefix = "Chest_";

    public bool Covers(string name) => name.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase);

    public IEnumerable<IMessage> Give(Player player, Cost reward) =>
        [.. Enumerable.Repeat(Row.ParseInt(reward.Name[Prefix.Length..]), reward.Amount).Select(id => player.OpenChest(id))];
}
