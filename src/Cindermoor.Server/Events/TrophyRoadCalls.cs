namespace Cindermoor.Server;

/// <summary>The milestones of the trophy road that the player has claimed.</summary>
internal sealed class TrophyRoad : PlayerState
{
    public List<int> Claimed { get; set; } = [];

    public override void Describe(CommonInitResponseProto session) => session.Reward.Trophy.Add(Claimed);
}

/// <summary>Pays a milestone of the trophy road that the player's best trophies have reached.</summary>
internal sealed class ClaimTrophyMilestoneCall() : CallHandler<TrophyMilestoneClaimRequestProto>("116001")
{
    private const int AlreadyClaimed = 1;
    private const int NotReached = 2;

    protected override IMessage Handle(Call call, TrophyMilestoneClaimRequestProto request)
    {
        var milestone = call.Tables["TrophyMilestone"].Get("ID", request.RewardId);
        var (road, profile) = (call.Player.State<TrophyRoad>(), call.Player.Profile);
        var answer = new TrophyMilestoneClaimResponseProto();
        if (road.Claimed.Contains(request.RewardId))
        {
            call.Reply.Code = AlreadyClaimed;
            return answer;
        }

        if (profile.MostTrophies < milestone.Int("Trophy"))
        {
            call.Reply.Code = NotReached;
            return answer;
        }

        // A VIP milestone needs a standing that the server does not keep; the client only shows it.
        Refusal.Unless(!string.Equals(milestone["Type"], "Vip", StringComparison.OrdinalIgnoreCase), "Only VIPs may claim it.",
            ErrorCode.InconsistentData);
        road.Claimed.Add(request.RewardId);
        answer.Reward.Add(call.Player.Give(milestone.Costs("Reward")));
        return answer;
    }
}

/// <summary>
/// The player who leads the trophy road: the strongest bot of the player's league, or the player when ahead of it.
/// </summary>
internal sealed class TrophyRoadLeaderCall() : CallHandler("116002")
{
    public override IMessage Handle(Call call)
    {
        var profile = call.Player.Profile;
        var leagues = call.Tables["League"];
        var top = leagues.Last();
        var end = RoadEnd(call.Tables);
        // Only a leader beyond the road's last step stands on it.
        var lead = Math.Max(end + 1, profile.MostTrophies);
        var names = call.Tables["OpponentName"].Select(row => row["Name"]).ToArray();
        var isPlayer = profile.MostTrophies > end;
        return new TrophyMilestoneOtherProgressResponseProto
        {
            // A bot leader's id is a board bot's, so that its profile opens like theirs.
            Id = isPlayer ? call.Player.Id : Leaderboards.BotId(0, lead % names.Length, 1),
            Name = isPlayer ? profile.Name : names[lead % names.Length],
            AvatarId = isPlayer ? profile.Avatar : 1,
            Trophy = lead,
            League = isPlayer ? profile.HighestLeague : top.Int("Id"),
            Level = isPlayer ? profile.Level : call.Tables["PlayerLevel"].Last().Int("ID"),
        };
    }

    /// <summary>The trophies of the road's last step: the highest reward milestone or league rise, the top league's included.</summary>
    internal static int RoadEnd(Tables tables)
    {
        var rises = tables["League"].Select(league => league.Int("LeagueUp"));
        return rises.Concat(tables["TrophyMilestone"].Select(row => row.Int("Trophy"))).DefaultIfEmpty(0).Max();
    }
}
