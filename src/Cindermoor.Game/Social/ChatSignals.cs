namespace Vexhollow.Devevez;

public sealed class ChatGetGlobalChannelsSuccessSignal : Signal<ICollection<KeyValuePair<string, int>>>;

public sealed class ChatChangeGlobalChannelSuccessSignal : Signal<string>;
