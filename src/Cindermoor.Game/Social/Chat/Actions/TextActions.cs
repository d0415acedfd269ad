using System.Globalization;
using System.Text.Json.Nodes;
using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>Shows a player's words with every banned word as asterisks, one for each of its letters.</summary>
public sealed class CensorChatMessageAction : IActionInitialize
{
    public void Init(IMessage message)
    {
        if (message.MessageData is IBaseTextMessageData text)
            text.ValidMessage = ValidateInputTextService.Instance.CensorUnacceptedWords(text.RawMessage ?? "", '*');
    }
}

/// <summary>Binds a global chat message to the record that all of its sender's messages share.</summary>
public sealed class SyncGlobalUserAction : IActionInitialize
{
    public void Init(IMessage message)
    {
        if (message.MessageData is GlobalChatMessageData data)
            data.Owner = ChatContext.Instance.RegisterGlobalUser(data.UserId ?? "", data.Name ?? "", data.Avatar);
    }
}

/// <summary>Localises an announcement's text where it is a key, and fills in its parameters.</summary>
public sealed class InitAnnounceMessageAction : IActionInitialize
{
    private readonly ILocalizationManager? texts = ServiceLocator.Find<ILocalizationManager>();

    public void Init(IMessage message)
    {
        if (message.MessageData is not IAnnouncementMessageData announcement)
            return;

        var raw = announcement.RawMessage ?? "";
        var text = raw.StartsWith(Label.KeyPrefix, StringComparison.Ordinal) ? texts?.GetText(raw) ?? raw : raw;
        announcement.ValidMessage = announcement.MessageParams is { } values
            ? MessageTexts.Fill(text, [.. values.Select(MessageTexts.TextOf)])
            : text;
    }
}

/// <summary>Fills texts with values, and keeps a text whose placeholders do not match as it stands.</summary>
public static class MessageTexts
{
    public static string Fill(string text, object?[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, values);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    public static string TextOf(JsonNode? value) =>
        value is JsonValue plain && plain.TryGetValue<string>(out var text) ? text : value?.ToJsonString() ?? "";
}
