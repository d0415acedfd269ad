/*
 * Puts counts from the server into the reactive values that notification badges follow. The first
 * handler sets the unread messages and the raids to announce, each on its own controller, while
 * the second reduces a list of logs to a dot that is on or off. Neither request carries a payload.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>The counts of the home screen: unread messages and raids to announce.</summary>
[GameAPI("110001")]
public sealed class CheckThroneRoomAPIHandler : BasePlatformAPIHandler
{
    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var counts = response.Unpack<ThroneRoomCheckResponseProto>();
        if (ServiceLocator.Find<InboxController>() is { } inbox)
        {
            inbox.UnreadCount.Value = counts.Inbox;
        }
        else
        {
            // A missing inbox does not end the method, so the raid count below is still set.
            Log.Error("No InboxController set, might be opening a deeplink..");
        }

        if (ServiceLocator.Find<BattleLogController>() is not { } logs)
        {
            Log.Error("No BattleLogController set, might be opening a deeplink..");
            return;
        }

        // Replaces the count instead of adding to it, and BattleLogAndInboxNotification follows
        // the value.
        logs.TotalDefenseLog.Value = counts.Defense;
    }

    protected override void OnRequestFailed(BaseResponseProto response) => Log.Error($"Check throne room error code {response.Code}");
}

/// <summary>Whether any raid has not been seen. Nothing sends it.</summary>
[GameAPI("104005")]
public sealed class CheckDefenseAPIHandle : BasePlatformAPIHandler
{
    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (response.Code == 1)
        {
            Log.Error("<color=red>CheckDefenseAPIHandle OnResponseSuccess data is null</color>");
            return;
        }

        var logs = BattleLogExtension.Parsed(response.Unpack<BattleCheckDefenseResponseProto>().Logs, isAttack: true);
        // The value is a flag and not a count: three logs give 1, and none gives 0.
        ServiceLocator.Get<BadgeNotificationsManager>().NewBattleDefenseLog.Value = logs.Count > 0 ? 1 : 0;
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
    }
}
