using System.Security.Cryptography;
using UserLinkCancelRequestProto = Vexhollow.Platform.Network.Proto.UserLinkCancelRequestProto;
using UserLinkCreateResponseProto = Vexhollow.Platform.Network.Proto.UserLinkCreateResponseProto;
using UserLinkReceiveRequestProto = Vexhollow.Platform.Network.Proto.UserLinkReceiveRequestProto;

namespace Cindermoor.Server;

/// <summary>Makes a code for another device to enter, unique among the live ones.</summary>
internal sealed class CreateDeviceCodeCall() : CallHandler("006002")
{
    public override IMessage Handle(Call call)
    {
        string code;
        do
            code = string.Concat(Enumerable.Range(0, DeviceLink.CodeDigits).Select(_ => (char)('0' + RandomNumberGenerator.GetInt32(10))));
        while (DeviceLink.Holder(call.World, code) is not null);

        call.Player.State<DeviceLink>().Issue(code);
        return new UserLinkCreateResponseProto { Code = code };
    }
}

internal sealed class CancelDeviceCodeCall() : CallHandler<UserLinkCancelRequestProto>("006003")
{
    protected override IMessage? Handle(Call call, UserLinkCancelRequestProto request)
    {
        call.Player.State<DeviceLink>().Cancel(request.Code);
        return null;
    }
}

/// <summary>
/// Takes the code that another player's device showed, and answers with that player and a ticket with which this device
/// logs in as them, once. The code is spent. Inside the success, the code 1 is a wrong or expired code, and 2 says that
/// this device, or its address, has entered too many wrong ones of late.
/// </summary>
internal sealed class ReceiveDeviceCodeCall() : CallHandler<UserLinkReceiveRequestProto>("006004")
{
    private const int Wrong = 1;
    private const int TooManyTries = 2;

    // Wrong codes by the address that sent them, so that a guesser who makes a new player for every few tries gets no
    // more of them.
    private readonly SenderLimit guesses = new(DeviceLink.WrongCodesPerAddress, DeviceLink.WrongCodeWindow);

    protected override IMessage? Handle(Call call, UserLinkReceiveRequestProto request)
    {
        var tries = call.Player.State<DeviceLink>();
        var address = call.Exchange.Http.Connection.RemoteIpAddress;
        if (!tries.MayTry() || !guesses.Admits(address, call.Now))
        {
            call.Reply.Code = TooManyTries;
            return null;
        }

        var holder = DeviceLink.Holder(call.World, request.Code.Trim());
        if (holder is null || holder == call.Player)
        {
            tries.CountWrong();
            guesses.Count(address, call.Now);
            call.Reply.Code = Wrong;
            return null;
        }

        holder.State<DeviceLink>().Cancel(request.Code.Trim());
        var profile = PublicProfile.Of(holder);
        return new UserLinkReceiveResponseProto
        {
            Id = profile.Id, Username = profile.Name, Avatar = profile.Avatar, Level = holder.Profile.Level,
            Power = profile.SquadPower, Ticket = holder.State<Handover>().Issue(request.Device),
        };
    }
}
