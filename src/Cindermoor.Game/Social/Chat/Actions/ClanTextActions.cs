using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>A clan line about one member reads from its event's key; the line shows the member's name beside it.</summary>
public sealed class InitClanChatSystemMessageAction : IActionInitialize
{
    private readonly ILocalizationManager? texts = ServiceLocator.Find<ILocalizationManager>();

    public void Init(IMessage message)
    {
        if (message.MessageData is IClanSystemMessageData line)
            line.ValidMessage = texts?.GetText("!!CLAN_CHAT_SYSTEM_MESSAGE_" + message.Event.ToUpperInvariant()) ?? "";
    }
}

/// <summary>A clan line about one member and who did it, with the doer's name where there is one.</summary>
public sealed class InitClanChatSystemMessageByClanMemberAction : IActionInitialize
{
    private readonly ILocalizationManager? texts = ServiceLocator.Find<ILocalizationManager>();

    public void Init(IMessage message)
    {
        if (message.MessageData is not IClanSystemByClanMemberMessageData line || texts is null)
            return;

        var eventName = message.Event.ToUpperInvariant();
        line.ValidMessage = string.IsNullOrEmpty(line.ById)
            ? texts.GetText("!!CLAN_CHAT_SYSTEM_MESSAGE_" + eventName)
            : MessageTexts.Fill(texts.GetText("!!CLAN_CHAT_SYSTEM_MESSAGE_BY_" + eventName), [line.ByName ?? ""]);
    }
}

/// <summary>A clan notice reads from its key, with each parameter localised where it is a key.</summary>
public sealed class InitClanChatNormalNoticeMessageAction : IActionInitialize
{
    private readonly ILocalizationManager? texts = ServiceLocator.Find<ILocalizationManager>();

    public void Init(IMessage message)
    {
        if (message.MessageData is not IClanNoticeMessage notice || texts is null ||
            notice.Loc is "!!CLAN_CHALLENGE_END" or "!!CLAN_TOURNAMENT_END")
            return;

        var values = (notice.Params ?? []).Select(value => (object?)texts.GetText(MessageTexts.TextOf(value))).ToArray();
        notice.ValidMessage = MessageTexts.Fill(texts.GetText(notice.Loc ?? ""), values);
    }
}

/// <summary>Binds a clan line to its sender's record while they are in the player's clan.</summary>
public sealed class SyncClanChatUserAction : IActionInitialize
{
    private readonly IClan? clan = ServiceLocator.Find<IClan>();

    public void Init(IMessage message)
    {
        if (message.MessageData is IClanMessageData line && !string.IsNullOrEmpty(clan?.Id))
            line.Owner = clan.GetMemberInfoById(line.UserId ?? "");
    }
}
