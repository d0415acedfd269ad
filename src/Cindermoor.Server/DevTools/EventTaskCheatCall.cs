using CheatRbeTaskRequestProto = Vexhollow.Platform.Network.Proto.CheatRbeTaskRequestProto;

namespace Cindermoor.Server;

/// <summary>Moves a task of the open events to a score; the events that moved come back in the answer's envelope.</summary>
internal sealed class EventTaskCheatCall() : CheatCall<CheatRbeTaskRequestProto>("c003001")
{
    protected override IMessage? Handle(Call call, CheatRbeTaskRequestProto request)
    {
        EventScoring.SetTask(call.Player, request.Task, request.Score, call.Reply);
        return null;
    }
}
