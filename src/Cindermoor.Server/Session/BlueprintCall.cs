using Vexhollow.Devevez.Blueprint.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Server;

/// <summary>
/// Delivers the tables that are named, or all tables. The texts come only when they are asked for, in the language
/// asked, which is then the player's.
/// </summary>
internal sealed class BlueprintCall() : CallHandler<CommonBlueprintRequestProto>("001004")
{
    private const string TextsName = "Localization";

    protected override IMessage Handle(Call call, CommonBlueprintRequestProto request)
    {
        var reply = new CommonBlueprintResponseProto();
        foreach (var name in request.Blueprints.Count > 0 ? request.Blueprints : call.Tables.Delivered.Keys)
        {
            var text = name == TextsName ? call.Tables.Texts.Of(request.Language) : call.Tables.TextAt(name, call.Now);
            if (name == TextsName && call.Tables.Texts.Known(request.Language) is { } language
                && call.World.FindPlayer(call.Exchange.PlayerId) is { } reader)
                reader.State<ChatSeat>().Language = language;
            Refusal.Unless(text is not null, "There is no such table.");
            reply.Blueprints[name] = Any.Pack(new DumpBlueprintData { Raw = text });
        }

        return reply;
    }
}
