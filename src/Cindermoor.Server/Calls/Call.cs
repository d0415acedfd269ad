namespace Cindermoor.Server;

/// <summary>One request while it is being answered.</summary>
internal sealed class Call(Exchange exchange, World world)
{
    public Exchange Exchange => exchange;
    public World World => world;
    public Tables Tables => world.Tables;

    /// <summary>Seconds since 1970; it stands still during a call.</summary>
    public long Now => world.Now;

    /// <summary>The signed-in player. What changes on it is saved if the call succeeds.</summary>
    public Player Player => world.FindPlayer(exchange.PlayerId) ?? throw new Refusal(ErrorCode.Unauthorised, "No such player.");

    /// <summary>The envelope to be sent. Set its code for outcomes that the client reads inside a success.</summary>
    public BaseResponseProto Reply { get; } = new() { Id = exchange.Request.Id };

    /// <summary>A text that is sent in place of the envelope.</summary>
    public string? BareAnswer { get; set; }

    /// <summary>
    /// Gives rewards and lists them in the envelope, from which the client collects them. Where the client's handler
    /// collects from the payload instead, use <see cref="Rewards.Give(Player, IEnumerable{Cost})"/>, or they count twice.
    /// </summary>
    public void Grant(params IEnumerable<Cost> rewards) => Reply.Resources.Add(Player.Give(rewards));
}
