namespace Vexhollow.Devevez;

/// <summary>The milestone, its chapter and difficulty, and the rewards.</summary>
public sealed class CampaignClaimMilestoneSuccessSignal : Signal<int, string, CampaignDifficulty, List<IResourceItem>>;

public sealed class CampaignFastForwardSuccessSignal : Signal<List<Cost>>;

public sealed class CampaignRefillSuccessSignal : Signal;

/// <summary>The chapter and the name of the difficulty.</summary>
public sealed class CampaignHasClaimableMilestoneSignal : Signal<string, string>;
