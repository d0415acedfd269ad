using Vexhollow.ChatServices;

namespace Vexhollow.Devevez;

/// <summary>The global rooms other than the player's, each with its number of players.</summary>
public sealed class ChatGetGlobalChannelsSuccessSignal : Signal<ICollection<KeyValuePair<string, int>>>;

/// <summary>The full name of the global room just subscribed; the old one is still current while it is raised.</summary>
public sealed class ChatChangeGlobalChannelSuccessSignal : Signal<string>;

/// <summary>The kept messages of each channel's fetched history, by the channel's full name.</summary>
public sealed class ChatFetchHistorySuccessSignal : Signal<Dictionary<string, List<Vexhollow.ChatServices.IMessage>>>;
