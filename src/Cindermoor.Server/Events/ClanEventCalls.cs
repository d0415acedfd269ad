using Vexhollow.Platform.Network.Proto;
using ClanBoardAnswer = Vexhollow.Devevez.Network.Proto.ClanRbeLeaderBoardResponseProto;
using ContributionAnswer = Vexhollow.Devevez.Network.Proto.ClanRbeContributionResponseProto;

namespace Cindermoor.Server;

/// <summary>A clan tournament's board of clans: the leading clans, those around the player's clan, and where it stands.</summary>
internal sealed class ClanTournamentBoardCall() : CallHandler<ClanRbeLeaderBoardRequestProto>("008101")
{
    protected override IMessage Handle(Call call, ClanRbeLeaderBoardRequestProto request)
    {
        var clan = ClanEventCalls.OwnClan(call, request.Clan);
        var row = ClanEventCalls.Running(call, request.Id, competitive: true);
        Board.CheckRowsAsked(request.Top, request.Above, request.Below);

        var cycle = EventCycle.At(row, call.Now);
        var board = ClanEvents.BoardOf(call.World, row, cycle);
        var rank = board.RankOf(clan.Id);
        var info = new ClanBoardAnswer.Types.RankInfo { Score = ClanEvents.ScoreOf(call.World, clan, row, cycle), Rank = rank };
        if (board.BandOf(rank) is { } band)
            (info.Reward, (info.PreviousScore, info.NextScore)) = (band.Index, board.Bounds(band));

        var answer = new ClanBoardAnswer { RankInfo = info };
        foreach (var at in board.ShownRanks(rank, request.Top, request.Above, request.Below))
        {
            var standing = board.Ranked[at - 1];
            answer.Leaderboard.Add(new ClanBoardAnswer.Types.BoardRecord
            {
                Id = standing.Id, Name = standing.Name, Banner = standing.Avatar, Score = standing.Score, Rank = at,
            });
        }

        return answer;
    }
}

/// <summary>What each member of the player's clan has given to a clan event's running cycle, best first.</summary>
internal sealed class ClanEventContributionCall() : CallHandler<ClanRbeContributionRequestProto>("008102")
{
    /// <summary>The answer's code when the clan has not taken part in the cycle.</summary>
    public const int NotInEvent = 1;

    protected override IMessage Handle(Call call, ClanRbeContributionRequestProto request)
    {
        var clan = ClanEventCalls.OwnClan(call, request.Clan);
        var row = ClanEventCalls.Running(call, request.Id, competitive: null);
        var cycle = EventCycle.At(row, call.Now);
        var members = ClanEvents.Contributions(call.World, clan, row, cycle);
        Refusal.Unless(clan.Events.ContainsKey(cycle.Id) || members.Any(each => each.Score > 0), "The clan has not taken part.", NotInEvent);

        var answer = new ContributionAnswer { Score = EventScoring.Total(members.Select(each => each.Score)) };
        answer.Contribution.Add(members.Select(each => new ContributionAnswer.Types.Member
        {
            Id = each.Id, Name = each.Name, Avatar = each.Avatar, Score = each.Score,
        }));
        return answer;
    }
}

/// <summary>The state of the clan events asked for, as the player's clan holds them; ids of no running clan event are left out.</summary>
internal sealed class ClanEventUpdateCall() : CallHandler<ClanRbeUpdateRequestProto>("008103")
{
    private const int MostIds = 50;

    protected override IMessage Handle(Call call, ClanRbeUpdateRequestProto request)
    {
        Refusal.Unless(request.Id.Count <= MostIds, "Too many events are asked for.");
        _ = ClanBook.Of(call.Player) ?? throw new Refusal(ClanRules.NotAMember, "The player is in no clan.");
        var answer = new ClanRbeUpdateResponseProto();
        var progress = call.Player.State<EventProgress>();
        foreach (var id in request.Id.Distinct())
        {
            var row = EventBook.Of(call.Tables).Events.Find(row => row.IsClan && EventCycle.At(row, call.Now).Id == id);
            if (row is null)
                continue;

            var cycle = EventCycle.At(row, call.Now);
            answer.Event.Add(ClanEvents.Describe(call.Player, row, cycle, progress.Find(cycle.Id) ?? new CycleRecord()));
        }

        return answer;
    }
}

/// <summary>
/// Pays a clan tournament's end reward to a member who scored in it for the clan that he is still in, by the band of the
/// clan's standing, from two minutes after its end. A reward claimed already is answered again without rewards.
/// </summary>
internal sealed class ClanTournamentClaimCall() : CallHandler<ClanRbeClaimRequestProto>("008104")
{
    private const long ClaimableAfter = 120;

    protected override IMessage Handle(Call call, ClanRbeClaimRequestProto request)
    {
        var (player, book) = (call.Player, EventBook.Of(call.Tables));
        var clan = ClanBook.Of(player) ?? throw new Refusal(ClanRules.NotAMember, "The player is in no clan.");
        var found = book.Events.Where(row => row.IsCompetitive && row.IsClan)
            .Select(row => (row, cycle: ClaimTournamentCall.CycleNamed(row, request.Id, call.Now)))
            .FirstOrDefault(entry => entry.cycle is not null);
        Refusal.Unless(found.cycle is not null, "No clan tournament has that id.");
        var (row, cycle) = (found.row, found.cycle.Value);
        var record = player.State<EventProgress>().Find(cycle.Id);
        Refusal.Unless(record is { Score: > 0 }, "The player has not taken part.", ErrorCode.InconsistentData);
        Refusal.Unless(call.Now + row.Delta >= cycle.End + ClaimableAfter, "The tournament has not ended.", ErrorCode.InconsistentData);

        // The band is the standing of the clan that the player scored for: one who has moved on is not paid by the new clan's.
        var hasScoredHere = clan.Events.GetValueOrDefault(cycle.Id)?.Given.GetValueOrDefault(player.Id) > 0;
        Refusal.Unless(hasScoredHere, "The player scored for another clan.", ErrorCode.InconsistentData);

        var board = ClanEvents.BoardOf(call.World, row, cycle);
        var rank = board.RankOf(clan.Id);
        var answer = new ClanRbeClaimResponseProto { Rank = rank };
        if (record.RewardClaimed > 0)
            return answer;

        record.RewardClaimed = call.Now;
        if (board.BandOf(rank) is { } band)
            answer.Rewards.Add(player.Give(band.Rewards));
        EventScoring.Tell(call.Reply, ClanEvents.Describe(player, row, cycle, record));
        return answer;
    }
}

/// <summary>What the clan event calls check.</summary>
internal static class ClanEventCalls
{
    /// <summary>The player's clan, which must be the one that the request names.</summary>
    public static ClanRecord OwnClan(Call call, string clanId)
    {
        var clan = ClanBook.Of(call.Player) ?? throw new Refusal(ClanRules.NotAMember, "The player is in no clan.");
        Refusal.Unless(clan.Id == clanId, "The request names another clan than the player's.", ClanRules.NoSuchClan);
        return clan;
    }

    /// <summary>The clan event whose running cycle has that id; a tournament, a challenge, or either for null.</summary>
    public static EventRow Running(Call call, string id, bool? competitive)
    {
        var row = EventBook.Of(call.Tables).Events.Find(row => row.IsClan && (competitive is null || row.IsCompetitive == competitive)
            && EventCycle.At(row, call.Now).Id == id);
        return row ?? throw new Refusal(ErrorCode.InvalidInput, "No running clan event has that id.");
    }
}
