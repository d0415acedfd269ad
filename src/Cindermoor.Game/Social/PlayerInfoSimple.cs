using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>The little that is shown of another account before switching to it.</summary>
public sealed class PlayerInfoSimple
{
    public int avatarID;

    public PlayerInfoSimple()
    {
    }

    public PlayerInfoSimple(int avatarId, string userId, int level, string username, int power, int league) =>
        (avatarID, UserID, Level, Username, Power, League) = (avatarId, userId, level, username, power, league);

    public PlayerInfoSimple(UserConnectResponseProto other)
        : this(other.Avatar, other.Id, other.Level, other.Username, other.Power, other.League) => Ticket = other.Ticket;

    /// <summary>The message has no league.</summary>
    public PlayerInfoSimple(UserLinkReceiveResponseProto other)
        : this(other.Avatar, other.Id, other.Level, other.Username, other.Power, 0) => Ticket = other.Ticket;

    public string UserID { get; set; } = "";
    public string Username { get; set; } = "";
    public int Level { get; set; }
    public int Power { get; set; }
    public int League { get; set; }

    /// <summary>Logs in once as this account, in place of its secret; empty where the server gave none. Never logged.</summary>
    public string Ticket { get; } = "";
}
