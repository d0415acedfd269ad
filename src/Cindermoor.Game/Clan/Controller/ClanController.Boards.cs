/*
 * Keeps two leaderboards of clans, one global and one for a single region at a time, and the
 * ranking of the clan's members in each event, stored by event id. GetLeaderBoard marks a board as
 * loading and sends the request; OnGetLeaderBoard clears the mark and loads the answer.
 * OnGetContributionInfoSuccess ranks an event's answer, stores it and announces it, while
 * GetDefaultContributionInfoByEvent fills the gap before an answer with rows at 0.
 */
using Vexhollow.Devevez.Network.Proto;
using ClanLeaderboardResponseProto = Vexhollow.Devevez.Network.Proto.ClanLeaderboardResponseProto;

namespace Vexhollow.Devevez;

public sealed partial class ClanController
{
    private readonly Dictionary<string, List<IEventLeaderboardPlayer>> listContributionsByEvent = [];

    public ListLeaderBoardClanData GlobalLeaderBoardClanData { get; } = new();

    public ListLeaderBoardClanData RegionLeaderBoardClanData { get; } = new();

    public IReadOnlyDictionary<string, List<IEventLeaderboardPlayer>> ListContributionsByEvent => listContributionsByEvent;

    /// <summary>True when a request went out: never while one is under way, nor for a board that is fresh enough.</summary>
    public bool GetLeaderBoard(string region)
    {
        var board = region == "" ? GlobalLeaderBoardClanData : RegionLeaderBoardClanData;
        // The global board ages by its threshold; the regional one only has to hold the region
        // asked for, so with region A loaded, A returns false and B sends a request.
        var fresh = region == "" ? board.IsLoaded && !board.IsOverThreshold : board.IsLoaded && board.Region == region;
        if (fresh || board.IsLoading.Value)
            return false;

        // Set before the send, so that a second call stops at the check above until the answer
        // clears it; a different region is refused meanwhile too, as both share one board.
        board.IsLoading.Value = true;
        Requests.Resolve<ClanLeaderBoardAPIHandler>().SendRaw(region);
        return true;
    }

    /// <summary>The stored ranking of the event, or one of the members who joined before it started, all at 0.</summary>
    public List<IEventLeaderboardPlayer> GetDefaultContributionInfoByEvent(string eventId)
    {
        if (listContributionsByEvent.TryGetValue(eventId, out var kept))
            return kept;

        // An event that is not found starts at 0, which leaves out every member with a join time
        // of 0 or later.
        var start = ServiceLocator.Find<EventController>()?.GetEvent(eventId)?.StartDate.TotalSeconds() ?? 0;
        var rows = ClanData.AllMembers.Values.Where(member => member.JoinTime.Value < start)
            .Select(member => (IEventLeaderboardPlayer)new ClanMemberContribution(member.PlayerId, member.PlayerName, 0, 0, member.AvatarId, ClanData.Name.Value))
            .ToList();
        // Stored even though it is a placeholder, so later calls get this same list until an
        // answer replaces it.
        listContributionsByEvent[eventId] = rows;
        return rows;
    }

    private void OnGetLeaderBoard(string region, ClanLeaderboardResponseProto? response)
    {
        var board = region == "" ? GlobalLeaderBoardClanData : RegionLeaderBoardClanData;
        // Cleared even for a null answer: the board keeps what it had and can be requested again.
        board.IsLoading.Value = false;
        if (response is not null)
            board.LoadData(response, region);
    }

    private void OnGetContributionInfoSuccess(string eventId, ClanRbeContributionResponseProto response)
    {
        // DenseRanks compares a score only with the last one ranked, so the sort must come first:
        // 40, 20, 40 unsorted would rank 1, 2, 3.
        var ordered = response.Contribution.OrderByDescending(member => member.Score).ToList();
        var rows = ClanProtoExtension.DenseRanks(ordered, member => member.Score)
            .Select(each => (IEventLeaderboardPlayer)new ClanMemberContribution(
                each.Row.Id, each.Row.Name, each.Rank, each.Row.Score, each.Row.Avatar, ClanData.Name.Value))
            .ToList();
        // Stored before the dispatch, so a listener that reads ListContributionsByEvent finds the
        // rows it was sent.
        listContributionsByEvent[eventId] = rows;
        ClanUpdateContributionInfoSignal.Dispatch(eventId, rows);
    }
}

/// <summary>A member's row of the clan's contributions to an event; every member is of the player's clan.</summary>
public sealed class ClanMemberContribution(string id, string name, int rank, int score, int avatar, string clanName)
    : EventLeaderboardPlayer(id, name, rank, score, avatar)
{
    public override string ClanName { get; } = clanName;
}
