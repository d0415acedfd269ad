using CurrencyResourceProto = Vexhollow.Platform.Model.Proto.CurrencyResourceProto;
using LevelResourceProto = Vexhollow.Platform.Model.Proto.LevelResourceProto;

namespace Cindermoor.Server;

/// <summary>A reward that is more than an amount in the wallet, such as a chest. Every implementation is found.</summary>
internal interface IRewardKind
{
    bool Covers(string name);

    /// <summary>Gives the reward, and returns the resource messages that tell the client of it.</summary>
    IEnumerable<IMessage> Give(Player player, Cost reward);
}

internal static class Rewards
{
    private static readonly IRewardKind[] Kinds = Discovery.Instances<IRewardKind>();

    /// <summary>Whether a reward of that name is more than a currency, such as experience or a chest.</summary>
    public static bool IsSpecial(string name) => Kinds.Any(kind => kind.Covers(name));

    /// <summary>Gives rewards of any kind, and returns them packed for a list of resources.</summary>
    public static List<Any> Give(this Player player, params IEnumerable<Cost> rewards) =>
        [.. rewards.Where(reward => reward.Amount > 0).SelectMany(reward => GiveOne(player, reward)).Select(Any.Pack)];

    /// <summary>
    /// Gives what a battle or a fast-forward won, and returns it packed for the reply's list, which the client shows as the
    /// battle's rewards. A level that the experience brings goes into the envelope instead: the client raises the level from
    /// there and keeps its rewards for the level-up popup, rather than adding them to the battle's.
    /// </summary>
    public static List<Any> GiveWon(this Call call, params IEnumerable<Cost> rewards)
    {
        var given = call.Player.Give(rewards);
        call.Reply.Resources.Add(given.Where(IsLevel));
        return [.. given.Where(entry => !IsLevel(entry))];
    }

    private static bool IsLevel(Any entry) => entry.Is(LevelResourceProto.Descriptor);

    private static IEnumerable<IMessage> GiveOne(Player player, Cost reward)
    {
        if (Kinds.FirstOrDefault(kind => kind.Covers(reward.Name)) is { } special)
            return special.Give(player, reward);

        player.Wallet.Add(reward);
        return [new CurrencyResourceProto { Name = reward.Name, Amount = reward.Amount, Update = player.World.Now }];
    }
}
