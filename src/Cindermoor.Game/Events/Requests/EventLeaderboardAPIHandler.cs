using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// Asks for a tournament's leaderboard. Arguments: event id, pages of 50 leading rows, rows above and below the
/// player. The command that sends it has marked the board as updating; every end of the request clears that mark.
/// </summary>
[GameAPI("004003")]
public sealed class EventLeaderboardAPIHandler : BasePlatformAPIHandler
{
    protected override Any RequestProtoData(object[] requestData) => Any.Pack(new RbeLeaderBoardRequestProto
    {
        Id = (string)requestData[0],
        Top = Math.Min((int)requestData[1] * EventController.LEADERBOARD_TOP, EventController.MAX_LEADERBOARD_TOP),
        Above = (int)requestData[2],
        Below = (int)requestData[3],
    });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (ArgumentsOf(response) is not { } arguments)
            return;

        var eventId = (string)arguments[0];
        var answer = response.Data.Unpack<EventLeaderBoardResponseProto>();
        Log.Info($"Event {eventId} leaderboard rank={answer.RankInfo?.Rank} score={answer.RankInfo?.Score} "
            + $"{answer.Leaderboard.Count}");
        ServiceLocator.Find<EventLeaderboardSignal>()?.Dispatch(eventId, answer, true);
    }

    /// <summary>
    /// A failed request lets its board be asked for again. Without an answer too: the board would otherwise stay
    /// marked as updating, and never be asked for again until the next login. A missing request is logged by
    /// <see cref="BasePlatformAPIHandler.ArgumentsOf"/>.
    /// </summary>
    internal static void Unmark(BaseResponseProto response, object[]? arguments)
    {
        if (IsWithoutEnvelope(response))
            Log.Error($"[ERROR] eventIds {NoAnswer}");
        if (arguments is null)
            return;

        var eventId = (string)arguments[0];
        if (ServiceLocator.Find<EventController>()?.GetEvent(eventId)?.Leaderboard is { } board)
            board.Updating.Value = false;
        else
            Log.Error("Can't get event " + eventId);
    }

    // The request's own board, not the one asked for last: two boards in flight, the other's lost answer would leave this
    // one marked as updating, never to be asked for again until the next login.
    protected override void OnRequestFailed(BaseResponseProto response) => Unmark(response, ArgumentsOf(response));
}
