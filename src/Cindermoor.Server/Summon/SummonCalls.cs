namespace Cindermoor.Server;

/// <summary>Summons from a banner. The client collects the pulls from the payload and takes the price itself.</summary>
internal sealed class OpenGachaCall() : CallHandler<GachaOpenRequestProto>("003001")
{
    protected override IMessage Handle(Call call, GachaOpenRequestProto request)
    {
        var banner = Banner.Get(call.Tables, request.Id);
        Refusal.Unless(!banner.IsTraining, "The training banner is only for the first-time experience.");
        return Summoning.Open(call, banner, request);
    }
}

/// <summary>
/// Summons during the first-time experience, when the free training banner may be pulled once as well. Like the other
/// first-time calls it is closed once the first-time experience is over.
/// </summary>
internal sealed class FirstTimeGachaCall() : CallHandler<GachaOpenRequestProto>("109006")
{
    /// <summary>
    /// The code, inside a 200, of a training pull asked for again, as by a game killed before the answer reached it. The
    /// answer is the first pull's, whose rewards the player holds already and is not given again.
    /// </summary>
    public const int AlreadyTrained = 1;

    protected override IMessage Handle(Call call, GachaOpenRequestProto request)
    {
        Refuse.IfFinished(call);
        var banner = Banner.Get(call.Tables, request.Id);
        if (!banner.IsTraining)
            return Summoning.Open(call, banner, request);

        var history = call.Player.State<SummonHistory>();
        if (history.TrainingPull.Length > 0)
        {
            call.Reply.Code = AlreadyTrained;
            return GachaOpenResponseProto.Parser.ParseFrom(Convert.FromBase64String(history.TrainingPull));
        }

        Refusal.Unless(!history.HasTrained, "The training banner has been pulled.", ErrorCode.InconsistentData);
        var pull = Summoning.Open(call, banner, request);
        history.HasTrained = true;
        history.TrainingPull = pull.ToByteString().ToBase64();
        return pull;
    }
}

/// <summary>What the player's summons have used up.</summary>
internal sealed class SummonHistory : PlayerState
{
    public bool HasTrained { get; set; }

    /// <summary>The answer to the training pull, kept to be shown again, as protocol bytes in base 64.</summary>
    public string TrainingPull { get; set; } = "";

    /// <summary>For each banner with a pity count, the pulls since it last gave one of its boosted rewards.</summary>
    public Dictionary<int, int> Misses { get; set; } = [];
}
