/*
 * Adds experience to the profile, then refills currencies and gives rewards for each level gained,
 * answering with the experience message first and the levels after it.
 */
using LevelResourceProto = Vexhollow.Platform.Model.Proto.LevelResourceProto;
using XpResourceProto = Vexhollow.Platform.Model.Proto.XpResourceProto;

namespace Cindermoor.Server;

/// <summary>Experience, and the levels that it brings with their refills and rewards.</summary>
internal sealed class ExperienceReward : IRewardKind
{
    public const string Name = "EXP";

    public bool Covers(string name) => name == Name;

    public IEnumerable<IMessage> Give(Player player, Cost reward)
    {
        var profile = player.Profile;
        var oldLevel = profile.Level;
        // Books growth under the old level's caps, before the experience can change them.
        player.Wallet.Settle();
        profile.Experience += reward.Amount;
        // From level 4 to 6 this yields 5 and 6, and nothing if no level was gained.
        var reached = Enumerable.Range(oldLevel + 1, profile.Level - oldLevel);
        return [new XpResourceProto { Amount = reward.Amount }, .. reached.Select(level => Reach(player, level))];
    }

    private static LevelResourceProto Reach(Player player, int level)
    {
        var tables = player.World.Tables;
        foreach (var rule in tables["RefillableCurrency"])
        {
            // A cycle of 5 refills at levels 5 and 10; zero never reaches the division.
            if (rule.Int("LevelRefillCycle") is > 0 and var cycle && level % cycle == 0)
                player.Wallet.Refill(rule["Name"]);
        }

        // The last match wins, so rows must ascend by FromLevel.
        var rewards = tables["LevelReward"].Last(row => row.Int("FromLevel") <= level).Costs("Rewards");
        return new LevelResourceProto { Level = level, Rewards = { player.Give(rewards) } };
    }
}
