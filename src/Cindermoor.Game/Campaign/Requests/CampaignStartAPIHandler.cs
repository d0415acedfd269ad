/*
 * Tells the server that a level is starting and charges the entry cost once it agrees. A refusal
 * costs nothing and shows a toast, and both outcomes finish by dropping the caller's listeners.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Arguments: chapter, level, difficulty.</summary>
[GameAPI("120004")]
public sealed class CampaignStartAPIHandler : CampaignAPIHandler
{
    private const int WrongFormation = 2;

    protected override Any RequestProtoData(object[] requestData) => Any.Pack(new CampaignStartRequestProto
    {
        Chapter = (string)requestData[0],
        Level = (int)requestData[1],
        Difficulty = ((CampaignDifficulty)requestData[2]).ToString(),
    });

    protected override void Apply(BaseResponseProto response, object[] arguments)
    {
        // Levels count from 1 and the list from 0, so level 3 is read at index 2. A level of 0
        // would throw.
        var level = Controller.CampaignChapterDatabase[(string)arguments[0]].CampaignLevel[(int)arguments[1] - 1];
        Player.MinusResources(level.CampaignChapterDifficulty[(CampaignDifficulty)arguments[2]].EntryCost);
        ForgetCaller();
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        // Only code 2 has a message of its own; the other codes share the general one. This
        // replaces the base class's logging.
        var message = response.Code == WrongFormation ? "!!WRONG_FORMATION" : "!!START_DUNGEON_FAIL";
        ServiceLocator.Get<ToastMessage>().ShowMessage(message, true);
        ForgetCaller();
    }

    // The listeners belong to a battle scene, which the handler outlives.
    private void ForgetCaller()
    {
        RemoveAllRequestFailedListener();
        RemoveAllRequestWhenDisconnectedListener();
    }
}
