namespace Vexhollow.Devevez;

/// <summary>Carries the index of the slot.</summary>
public sealed class CollectChestSuccessSignal : Signal<int>;

public sealed class CollectChestRewardSignal : Signal<RewardData>;

public sealed class ExtraChestItemResponseSignal : Signal<IResourceItem>;

public sealed class ExtraChestItemFailResponseSignal : Signal;

public sealed class GetListChestSignal : Signal;

/// <summary>Marks the crafting chest popup; it has no behaviour of its own.</summary>
public sealed class CraftingChestPopupMediator : Component;
