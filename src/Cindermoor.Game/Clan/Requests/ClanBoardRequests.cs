/*
 * Fetches clans for the search screen and for the leaderboards, and hands the results on through
 * signals. A search is one request whose answer is turned into card data. A leaderboard may take
 * two: preloadMark remembers for which regions a short page was asked, and the answer is compared
 * with that mark to decide whether to ask again. That state lives in the handler, so both requests
 * of a region must go through the same instance.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;
using ClanSearchRequestProto = Vexhollow.Platform.Network.Proto.ClanSearchRequestProto;
using ClanSearchResponseProto = Vexhollow.Platform.Network.Proto.ClanSearchResponseProto;

namespace Vexhollow.Devevez;

/// <summary>The search text goes both as a name and as an id; the order is applied to the answer, not sent.</summary>
[GameAPI("008012")]
public sealed class ClanSearchAPIHandler : BasePlatformAPIHandler
{
    public override bool IsShowLoading { get; set; } = true;

    protected override Any RequestProtoData(object[] requestData)
    {
        var search = (ClanSearchData)requestData[0];
        return Any.Pack(new ClanSearchRequestProto
        {
            Id = search.textSearch,
            Name = search.textSearch,
            Region = search.region,
            CanJoin = search.onlyShowClanICanJoin,
            Amount = MiscParams.GetInt("ClanSearchMaximum"),
        });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        // The list is built at once because each pass over the bare query would create new cards,
        // each with its own Applied property, and a change made to one set would not reach the
        // other.
        var cards = response.Unpack<ClanSearchResponseProto>().Clan.Select(clan => new ClanSearchInfoCardData
        {
            ClanId = clan.Id,
            ClanName = clan.Name,
            Banner = clan.Banner,
            Donation = clan.WeeklyDonation,
            Region = clan.Region,
            JoinType = clan.Approve ? ClanJoinType.ApproveNeeded : ClanJoinType.Open,
            Trophy = clan.Trophy,
            MemberCount = clan.Member,
            RequireTrophy = clan.MinTrophy,
            Applied = new ReactiveProperty<bool>(clan.Applied),
        }).ToList();
        ServiceLocator.Find<ClanSearchSuccessSignal>()?.Dispatch(cards);
    }

    protected override void OnRequestFailed(BaseResponseProto response) => ServiceLocator.Find<ToastMessage>()?.ShowMessage("!!CLAN_BOARD_FAILED");
}

/// <summary>
/// Argument: the region, empty for the global board. A board opens with a short first page; when that comes back full,
/// the whole board is asked for at once.
/// </summary>
[GameAPI("008023")]
public sealed class ClanLeaderBoardAPIHandler : BasePlatformAPIHandler
{
    /// <summary>
    /// Region to the size of the short page asked for. An entry makes the next request for that
    /// region ask for the whole board.
    /// </summary>
    private readonly Dictionary<string, int> preloadMark = [];
    /// <summary>
    /// Below zero means not read yet; the setting is looked up on the first request and then kept.
    /// </summary>
    private int _preLoad = -1;

    protected override Any RequestProtoData(object[] requestData)
    {
        var region = (string)requestData[0];
        ServiceLocator.Find<ClanGetLeaderBoardStartSignal>()?.Dispatch();
        var most = MiscParams.GetInt(region == "" ? "ClanMaxLeaderBoardGlobalCount" : "ClanMaxLeaderBoardRegionCount");
        if (_preLoad < 0)
            _preLoad = MiscParams.TryGetInt("PRELOAD_CLAN_LEADERBOARD_VALUE", 20);

        var end = most;
        // Remove both tests and clears the mark, so a full request leaves none behind. With a
        // preload of 20 and a maximum of 100, the first request asks for 1 to 20 and sets the
        // mark, and the next asks for 1 to 100. If the preload is not below the maximum, the whole
        // board is asked for straight away.
        if (!preloadMark.Remove(region) && _preLoad < most)
        {
            end = _preLoad;
            preloadMark[region] = _preLoad;
        }

        return Any.Pack(new ClanLeaderboardRequestProto { Region = region, Start = 1, End = end });
    }

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (ArgumentsOf(response) is not [string region, ..])
            return;

        var board = response.Unpack<ClanLeaderboardResponseProto>();
        ServiceLocator.Find<ClanGetLeaderBoardSuccessSignal>()?.Dispatch(region, board);
        // With a mark of 20, 20 clans trigger the second request and 7 do not, as the board has no
        // more. After a full request the mark is missing, and int.MaxValue stands in for it, which
        // keeps the handler from asking forever.
        if (board.Clan.Count >= preloadMark.GetValueOrDefault(region, int.MaxValue))
            SendRaw(region);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        if (ArgumentsOf(response) is [string region, ..])
            Unanswered(region);
    }

    /// <summary>A board whose answer is lost is no longer loading; what it held stays, and the next request starts afresh.</summary>
    public override void OnNetWorkFailed(Any? curRequestData)
    {
        base.OnNetWorkFailed(curRequestData);
        // There is no response to take the arguments from, so the region is read back out of the
        // request that was sent.
        if (curRequestData is not null && curRequestData.TryUnpack<ClanLeaderboardRequestProto>(out var request))
            Unanswered(request.Region);
    }

    /// <summary>
    /// A null board on the success signal stands for no answer, so listeners must handle null.
    /// Clearing the mark lets the next request begin with the short page again.
    /// </summary>
    private void Unanswered(string region)
    {
        ServiceLocator.Find<ClanGetLeaderBoardSuccessSignal>()?.Dispatch(region, null);
        preloadMark.Remove(region);
    }
}
