using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>Refuses words longer than the channel allows.</summary>
public class ValidSendChatMessageAction : IActionSendValid
{
    private ChatStaticDatabase? table;

    public virtual bool Valid(string fullChannelName, IMessageData data, out string error)
    {
        error = "";
        if ((table ??= ServiceLocator.Find<ChatStaticDatabase>())?.GetDataByChannelName(fullChannelName) is not { } row)
            return true;
        if (((data as IBaseTextMessageData)?.RawMessage ?? "").Length <= row.MessageLength)
            return true;

        error = MiscParam.ERROR_LIMIT_CHARACTER;
        return false;
    }
}

/// <summary>Refuses the clan chat to a player without a clan, and then words longer than the channel allows.</summary>
public sealed class ValidSendClanChatMessageAction : ValidSendChatMessageAction
{
    private readonly IClan? clan = ServiceLocator.Find<IClan>();

    public override bool Valid(string fullChannelName, IMessageData data, out string error)
    {
        if (string.IsNullOrEmpty(clan?.Id))
        {
            error = MiscParam.ERROR_CLAN_NOT_EXIST;
            return false;
        }

        return base.Valid(fullChannelName, data, out error);
    }
}
