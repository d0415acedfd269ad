using System.Diagnostics.CodeAnalysis;

namespace Cindermoor.Server;

/// <summary>The codes of a failed call.</summary>
public static class ErrorCode
{
    public const int InvalidInput = -1001;
    public const int InconsistentData = -1002;
    public const int NotEnoughResources = -1004;
    public const int Unauthorised = 401;

    /// <summary>A login with the id of a player whose secret it does not carry, or with an id that the server does not know.</summary>
    public const int WrongSecret = 403;

    public const int UnknownCall = 404;

    /// <summary>
    /// A login to an id that has just had too many wrong secrets in a row, a wrong one from an address that has just named
    /// too many unknown ids, or a new player from an address that has made too many.
    /// </summary>
    public const int TooManyTries = 429;

    /// <summary>The one code on which the client sends the request again.</summary>
    public const int ServerFault = 500;

    /// <summary>
    /// The disk that holds the records is full, so the call was not kept. It is answered with the HTTP status of the
    /// same number, and the same request may be sent again once there is room.
    /// </summary>
    public const int NoRoom = 507;
}

/// <summary>Ends a call with HTTP 400 and a code in the envelope. Nothing that the call has changed is kept.</summary>
internal sealed class Refusal(int code, string reason) : Exception(reason)
{
    public int Code => code;

    public static void Unless([DoesNotReturnIf(false)] bool condition, string reason, int code = ErrorCode.InvalidInput)
    {
        if (!condition)
            throw new Refusal(code, reason);
    }
}
