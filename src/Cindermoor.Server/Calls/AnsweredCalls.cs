using System.Security.Cryptography;

namespace Cindermoor.Server;

/// <summary>An answer kept for a retry: the stamp and payload of the request, and what was sent back.</summary>
internal sealed record AnsweredCall(long Stamp, byte[] Payload, byte[] Reply);

/// <summary>
/// The answer to the latest call of each code that changed the player in this session. A client sends a retry under
/// a new id but with the stamp of the first send, so a request that matches is answered again and changes nothing more.
/// </summary>
internal sealed class AnsweredCalls : PlayerState
{
    public string Session { get; set; } = "";
    public Dictionary<string, AnsweredCall> Calls { get; set; } = [];

    /// <summary>The kept answer, under the retry's own id, if the request repeats one that was answered.</summary>
    public byte[]? Find(string apiCode, Exchange exchange)
    {
        if (exchange.Session?.Session != Session || !Calls.TryGetValue(apiCode, out var answered))
            return null;
        if (answered.Stamp != exchange.Request.Time || !answered.Payload.AsSpan().SequenceEqual(PayloadOf(exchange)))
            return null;

        var reply = BaseResponseProto.Parser.ParseFrom(answered.Reply);
        reply.Id = exchange.Request.Id;
        return reply.ToByteArray();
    }

    public void Remember(string apiCode, Exchange exchange, BaseResponseProto reply)
    {
        var session = exchange.Session!.Session;
        if (session != Session)
            (Session, Calls) = (session, []);
        Calls[apiCode] = new AnsweredCall(exchange.Request.Time, PayloadOf(exchange), reply.ToByteArray());
    }

    private static byte[] PayloadOf(Exchange exchange) => SHA256.HashData(exchange.Request.Data?.ToByteArray() ?? []);
}
