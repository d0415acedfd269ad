using System.Globalization;

namespace Cindermoor.Server;

internal sealed class ServerTimeCall() : CallHandler("001001")
{
    public override IMessage? Handle(Call call)
    {
        call.BareAnswer = call.Now.ToString(CultureInfo.InvariantCulture);
        return null;
    }
}

internal sealed class SessionStartCall() : CallHandler("001003")
{
    /// <summary>A game that starts again cannot take up the player battle that it was fighting: it is counted and told first.</summary>
    public override IMessage Handle(Call call) => AbandonedRaids.StartSession(call);
}

internal sealed class OnlinePingCall() : CallHandler("001005")
{
    public override IMessage? Handle(Call call) => null;
}

internal sealed class UserSyncCall() : CallHandler("109016")
{
    public override IMessage Handle(Call call) => call.Player.Describe();
}
