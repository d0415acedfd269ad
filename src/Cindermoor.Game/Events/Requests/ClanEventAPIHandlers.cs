using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;
using ClanBoardAnswer = Vexhollow.Devevez.Network.Proto.ClanRbeLeaderBoardResponseProto;
using ContributionAnswer = Vexhollow.Devevez.Network.Proto.ClanRbeContributionResponseProto;

namespace Vexhollow.Devevez;

/// <summary>
/// The board of a clan tournament. Arguments: event id, page, places above and below the clan, clan id, whether to show the
/// change.
/// </summary>
[GameAPI("008101")]
public sealed class ClanRBELeaderBoardAPIHandler : BasePlatformAPIHandler
{
    protected override Any RequestProtoData(object[] requestData) => Any.Pack(new ClanRbeLeaderBoardRequestProto
    {
        Id = (string)requestData[0],
        Top = Math.Min((int)requestData[1] * EventController.LEADERBOARD_TOP, EventController.MAX_LEADERBOARD_TOP),
        Above = (int)requestData[2],
        Below = (int)requestData[3],
        Clan = (string)requestData[4],
    });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (ArgumentsOf(response) is not { } arguments)
            return;

        var answer = response.Data.Unpack<ClanBoardAnswer>();
        Log.Info($"Event {arguments[0]} leaderboard rank={answer.RankInfo?.Rank} score={answer.RankInfo?.Score} "
            + $"{answer.Leaderboard.Count}");
        ServiceLocator.Find<EventLeaderboardSignal>()?.Dispatch((string)arguments[0], answer, (bool)arguments[5]);
    }

    // Left marked as updating after a lost answer, the board would show its stale rows until the next login.
    protected override void OnRequestFailed(BaseResponseProto response) =>
        EventLeaderboardAPIHandler.Unmark(response, ArgumentsOf(response));
}

/// <summary>What each member of the clan has scored in a clan event. Arguments: clan id, event id.</summary>
[GameAPI("008102")]
public sealed class ClanRBEContributionAPIHandler : BasePlatformAPIHandler
{
    private const int ClanNotInEvent = 1;

    public override bool IsShowLoading => true;

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new ClanRbeContributionRequestProto { Clan = (string)requestData[0], Id = (string)requestData[1] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (ArgumentsOf(response) is not { } arguments)
            return;

        var answer = response.Data.Unpack<ContributionAnswer>();
        ServiceLocator.Find<ClanGetContributionInfoSuccessSignal>()?.Dispatch((string)arguments[1], answer);
    }

    protected override void OnRequestFailed(BaseResponseProto response) => Log.Error(response.Code == ClanNotInEvent
        ? "ClanRBEContributionAPIHandler - ERROR - Clan not join event yet"
        : $"ClanRBEContributionAPIHandler - ERROR - code = {response.Code}");
}

/// <summary>The state of the clan's events, applied without banners. Argument: the event ids.</summary>
[GameAPI("008103")]
public sealed class ClanRBEUpdateAPIHandler : BasePlatformAPIHandler
{
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new ClanRbeUpdateRequestProto { Id = { (IEnumerable<string>)requestData[0] } });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var answer = response.Data.Unpack<ClanRbeUpdateResponseProto>();
        if (ServiceLocator.Find<EventController>() is not { } events)
            return;

        foreach (var state in answer.Event)
            events.UpdateEvent(state, showNotification: false);
        events.UpdateCompetitiveClanEvents();
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}

/// <summary>Claims a clan tournament's end reward. Argument: the event id.</summary>
[GameAPI("008104")]
public sealed class ClanRBEClaimCompetitiveRewardAPIHandler : CompetitiveClaimAPIHandler
{
    protected override IMessage Request(string eventId) => new ClanRbeClaimRequestProto { Id = eventId };

    protected override (int Rank, RepeatedField<Any> Rewards) Answer(Any data)
    {
        var answer = data.Unpack<ClanRbeClaimResponseProto>();
        return (answer.Rank, answer.Rewards);
    }
}
