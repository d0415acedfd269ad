using System.Security.Cryptography;
using System.Text;

namespace Cindermoor.Server;

/// <summary>An answer kept for a retry: the stamp and payload of the request, and what was sent back.</summary>
internal sealed record AnsweredCall(long Stamp, byte[] Payload, byte[] Reply);

/// <summary>
/// The answers to the latest calls of each code that changed the player in this session. A client sends a retry under
/// a new id but with the stamp of the first send, so a request that matches is answered again and changes nothing more.
/// </summary>
internal sealed class AnsweredCalls : PlayerState
{
    /// <summary>
    /// Several, because a retry may come after later calls of the same code have been answered: the lessons end a step of
    /// each of the courses that one course hands over to, all in one frame.
    /// </summary>
    public const int KeptOfEachCode = 8;

    /// <summary>A digest of the session that the answers belong to: the session itself signs requests, so it is not kept.</summary>
    public string Session { get; set; } = "";

    /// <summary>The kept answers of each code, oldest first.</summary>
    public Dictionary<string, List<AnsweredCall>> Answers { get; set; } = [];

    /// <summary>
    /// How far apart in stamps two requests of one code may arrive out of their order, as several sent at once do: a
    /// minute, in the stamps' tenths of microseconds.
    /// </summary>
    public const long ReorderWindow = 600_000_000;

    /// <summary>For each code, the stamp at or below which every request counts as answered already.</summary>
    public Dictionary<string, long> Dropped { get; set; } = [];

    /// <summary>For each code, the stamps above that bound whose answers are no longer kept.</summary>
    public Dictionary<string, List<long>> DroppedLately { get; set; } = [];

    /// <summary>
    /// The kept answer, under the retry's own id, if the request repeats one that was answered. Refuses a request as old
    /// as one whose answer was dropped, since it might be that one.
    /// </summary>
    public byte[]? Find(string apiCode, Exchange exchange)
    {
        if (DigestOf(exchange.Session) != Session)
            return null;

        var stamp = exchange.Request.Time;
        if (Answers.GetValueOrDefault(apiCode)?.Find(call => call.Stamp == stamp) is not { } answered)
        {
            Refusal.Unless(
                stamp > Dropped.GetValueOrDefault(apiCode, long.MinValue) && DroppedLately.GetValueOrDefault(apiCode)?.Contains(stamp) != true,
                "It is older than the answers kept of its call.",
                ErrorCode.InconsistentData);
            return null;
        }

        if (!answered.Payload.AsSpan().SequenceEqual(PayloadOf(exchange)))
            return null;

        var reply = BaseResponseProto.Parser.ParseFrom(answered.Reply);
        reply.Id = exchange.Request.Id;
        return reply.ToByteArray();
    }

    public void Remember(string apiCode, Exchange exchange, BaseResponseProto reply)
    {
        var session = DigestOf(exchange.Session!)!;
        if (session != Session)
            (Session, Answers, Dropped, DroppedLately) = (session, [], [], []);

        if (!Answers.TryGetValue(apiCode, out var kept))
            Answers[apiCode] = kept = [];
        kept.Add(new AnsweredCall(exchange.Request.Time, PayloadOf(exchange), reply.ToByteArray()));
        if (kept.Count > KeptOfEachCode)
        {
            Drop(apiCode, kept[0].Stamp);
            kept.RemoveAt(0);
        }
    }

    /// <summary>
    /// Remembers the stamp of an answer let go. Requests sent together may arrive in any order, so one older than a
    /// dropped answer may still be new: only the stamps dropped are refused, and all of those a window older than the
    /// newest of them, so that the record stays short.
    /// </summary>
    private void Drop(string apiCode, long stamp)
    {
        if (!DroppedLately.TryGetValue(apiCode, out var lately))
            DroppedLately[apiCode] = lately = [];
        lately.Add(stamp);
        var bound = Dropped[apiCode] = Math.Max(Dropped.GetValueOrDefault(apiCode, long.MinValue), lately.Max() - ReorderWindow);
        lately.RemoveAll(dropped => dropped <= bound);
    }

    private static string? DigestOf(SessionClaims? claims) =>
        claims is null ? null : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(claims.Session)));

    private static byte[] PayloadOf(Exchange exchange) => SHA256.HashData(exchange.Request.Data?.ToByteArray() ?? []);
}
