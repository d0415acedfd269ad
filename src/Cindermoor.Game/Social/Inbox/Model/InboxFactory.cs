using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Model.Proto;
using CmClanInviteMessage = Vexhollow.Devevez.Model.Proto.CmClanInviteMessage;

namespace Vexhollow.Devevez;

/// <summary>Turns an entry of the inbox list into a message, or into nothing for a kind that the client does not know.</summary>
public static class InboxFactory
{
    public static BaseInboxMessage? CreateInboxMessage(Any payload)
    {
        if (payload.TryUnpack(out RewardMessage reward))
        {
            Log.Error($"Normal Inbox: {reward.Info.Id}");
            return new InboxMessage(reward);
        }

        if (payload.TryUnpack(out CmClanInviteMessage invitation))
        {
            Log.Info($"Clan Invite Inbox: {invitation.Info.Id} from {invitation.ClanId}");
            return new ClanInviteInboxMessage(invitation);
        }

        return null;
    }
}
