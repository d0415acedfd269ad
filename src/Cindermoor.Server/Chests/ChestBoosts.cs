/*
 * Works out what a player's boosts add to chest rewards and take off unlock times. Both public
 * methods read their effects through Running, which gathers the boosts bought and those of the
 * winning streak from the tables and sums them by kind, flat or percent.
 */
namespace Cindermoor.Server;

/// <summary>What running boosts do to chests. The client works out the same numbers, so the rounding must match.</summary>
internal static class ChestBoosts
{
    /// <summary>
    /// Flat and percent sums apply in the order their kinds first turn up, with rounding down after
    /// each: 100 with +10 then 10% gives 121, but 120 the other way round.
    /// </summary>
    public static Cost WithBonus(Player player, Cost draw) => draw with
    {
        Amount = Running(player, "RewardBonus", draw.Name).Aggregate(
            draw.Amount, (amount, bonus) => (int)MathF.Floor(amount + (bonus.IsFlat ? bonus.Sum : amount * bonus.Sum * 0.01f))),
    };

    /// <summary>Seconds to add to the start of an unlock; negative when it is shortened.</summary>
    public static long UnlockShift(Player player, int unlockSeconds) => Running(player, "ReduceChestCooldown", target: "")
        .Sum(boost => (long)MathF.Floor(boost.IsFlat ? boost.Sum : boost.Sum * unlockSeconds / 100));

    /// <summary>
    /// Union drops repeated ids, so a boost both bought and earned by streak counts once.
    /// </summary>
    private static IEnumerable<(bool IsFlat, float Sum)> Running(Player player, string effectName, string target) =>
        from id in Bought(player).Union(OfStreak(player))
        let boost = player.World.Tables["Boost"].Get("Id", id)
        from entry in boost.Ints("BoostEffects").Zip(boost.Ints("BoostEffectValues"))
        let effect = player.World.Tables["BoostEffect"].Get("Id", entry.First)
        where effect["BoostEffect"] == effectName && effect["Target"] == target
        group entry.Second by effect["BoostType"] == "Flat" into values
        select (values.Key, (float)values.Sum());

    private static IEnumerable<int> Bought(Player player) =>
        player.State<Boosts>().Purchases.Where(boost => boost.End > player.World.Now).Select(boost => boost.Id);

    private static IEnumerable<int> OfStreak(Player player) => player.World.Tables["WinningStreak"]
        .Where(step => step.Int("Number") <= player.State<Arena>().Streak).Select(step => step.Int("BoostId"));
}
