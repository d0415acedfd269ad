namespace Cindermoor.Server;

/// <summary>
/// The chat's channels as the "Chat" table names them: a root, "@" and an id, such as clan_chat@7. Channels the table
/// marks private are pushed under "private-" and the full name, so that only a granted connection hears them.
/// </summary>
internal static class ChatChannels
{
    public const char Splitter = '@';
    public const string GlobalChat = "global_chat";
    public const string Announcement = "global_announcement";
    public const string User = "user";
    public const string ClanChat = "clan_chat";
    public const string ClanPin = "clan_pin";

    public static string RootOf(string channel) => channel.Split(Splitter)[0];

    public static string IdOf(string channel) => channel.IndexOf(Splitter) is >= 0 and var at ? channel[(at + 1)..] : "";

    public static string Full(string root, string id) => $"{root}{Splitter}{id}";

    public static Row? RowOf(Tables tables, string channel) => tables["Chat"].Find("Channel", RootOf(channel));

    /// <summary>The name under which the channel's events are pushed.</summary>
    public static string PushName(Tables tables, string channel) =>
        RowOf(tables, channel)?["Private"] == "true" ? ChannelSignature.PrivatePrefix + channel : channel;

    public static bool IsClanRoot(string root) => root.StartsWith("clan_", StringComparison.Ordinal);
}
