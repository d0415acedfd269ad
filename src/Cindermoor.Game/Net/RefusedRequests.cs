using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>Requests that a server in maintenance turned away, waiting for the player's answer.</summary>
public sealed class RefusedRequests
{
    private List<(BasePlatformAPIHandler Handler, BaseResponseProto Reply)> waiting = [];

    public void Hold(BasePlatformAPIHandler handler, BaseResponseProto reply) => waiting.Add((handler, reply));

    public void RetryAll() => Release((handler, reply) => handler.Retry(reply.Id, reply.Code));

    public void FailAll() => Release((handler, reply) => handler.FailForGood(reply));

    private void Release(Action<BasePlatformAPIHandler, BaseResponseProto> answer) =>
        Interlocked.Exchange(ref waiting, []).ForEach(request => answer(request.Handler, request.Reply));
}
