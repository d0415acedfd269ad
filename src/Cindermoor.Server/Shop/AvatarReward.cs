using System.Globalization;
using AvatarResourceProto = Vexhollow.Devevez.Model.Proto.AvatarResourceProto;

namespace Cindermoor.Server;

/// <summary>"AVATAR_4" as a reward unlocks the avatar of that id, once: a second grant changes nothing.</summary>
internal sealed class AvatarReward : IRewardKind
{
    private const string Prefix = "AVATAR_";

    /// <summary>The avatar that a reward of this name unlocks, or null for any other name.</summary>
    public static int? IdOf(string name) =>
        name.StartsWith(Prefix, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : null;

    public bool Covers(string name) => IdOf(name) != null;

    public IEnumerable<IMessage> Give(Player player, Cost reward)
    {
        var id = IdOf(reward.Name)!.Value;
        Refusal.Unless(player.World.Tables["Avatar"].Any(row => row.Int("Id") == id), $"There is no avatar {id}.", ErrorCode.InconsistentData);
        if (!player.Profile.Avatars.Contains(id))
            player.Profile.Avatars.Add(id);
        return [new AvatarResourceProto { Id = id }];
    }
}
