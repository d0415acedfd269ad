namespace Vexhollow.Devevez;

/// <summary>The score and the rewards.</summary>
public sealed class DungeonEndGotDataSignal : Signal<int, List<IResourceItem>>;

/// <summary>The stars (-1 when the request failed), how many of them are new, and the rewards.</summary>
public sealed class CampaignEndGetDataSignal : Signal<int, int, List<IResourceItem>>;
