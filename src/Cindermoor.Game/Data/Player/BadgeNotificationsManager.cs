/*
 * Keeps one observable number per badge, so that features and views need not know each other. The
 * number properties exist from construction, while the two dictionaries start empty and gain an
 * entry only when a feature adds one. A view must therefore expect a grid index without an entry.
 * Nothing here computes, adds up or resets the numbers.
 */
namespace Vexhollow.Devevez;

/// <summary>The counts and flags behind the red dots. Features write them and badge views observe them.</summary>
public sealed class BadgeNotificationsManager
{
    /// <summary>
    /// Property initializers run before this body, so NewShopFreeItem already exists when it is
    /// subscribed to.
    /// </summary>
    public BadgeNotificationsManager() => NewShopFreeItem.Subscribe(value => Log.Error($"NewShopFreeItem {value}"));

    /// <summary>
    /// There is no setter here or below: writers change the value inside the object, and observers
    /// keep their subscription.
    /// </summary>
    public ReactiveProperty<int> EnhancableCharacters { get; } = new();

    public ReactiveProperty<int> LevelUpableCharacters { get; } = new();

    public ReactiveProperty<int> LevelUpableCharacterSkill { get; } = new();

    public ReactiveProperty<int> NewUnlockedCharacter { get; } = new();

    public ReactiveProperty<int> NewSummonableGachas { get; } = new();

    public ReactiveProperty<int> NewShopDailyOffers { get; } = new();

    public ReactiveProperty<int> NewShopDailyStocks { get; } = new();

    public ReactiveProperty<int> NewShopFreeItem { get; } = new();

    public ReactiveProperty<int> NewSkillUpgradable { get; } = new();

    public ReactiveProperty<int> NewInfoUpgradable { get; } = new();

    public ReactiveProperty<int> NewChestToOpen { get; } = new();

    public ReactiveProperty<int> NewChestToCollect { get; } = new();

    /// <summary>
    /// Separate from NewDefenseLogCount; writing one leaves the other as it was.
    /// </summary>
    public ReactiveProperty<int> NewBattleDefenseLog { get; } = new();

    public ReactiveProperty<int> NewBattleAttackLog { get; } = new();

    public ReactiveProperty<int> NewBuildingAvailable { get; } = new();

    public ReactiveProperty<int> NewDefenderAvalable { get; } = new();

    public ReactiveProperty<int> NewFirstBuildingAvailable { get; } = new();

    public ReactiveProperty<int> NewSecondBuildingAvailable { get; } = new();

    public ReactiveProperty<int> NewThirdBuildingAvailable { get; } = new();

    public ReactiveProperty<int> NewFourthBuildingAvailable { get; } = new();

    /// <summary>
    /// This total and the level-up one below are not derived from the per-grid dictionaries, so a
    /// feature has to update both.
    /// </summary>
    public ReactiveProperty<int> NewTierUpBuildingAvailable { get; } = new();

    public ReactiveProperty<int> NewLevelUpBuildingAvailable { get; } = new();

    public ReactiveProperty<int> NewRuneAvailable { get; } = new();

    /// <summary>By base grid index.</summary>
    public Dictionary<int, ReactiveProperty<int>> BuildingsCanLevelUp { get; } = [];

    /// <summary>By base grid index.</summary>
    public Dictionary<int, ReactiveProperty<int>> BuildingsCanTierUp { get; } = [];

    public ReactiveProperty<int> BoostAvailable { get; } = new();

    public ReactiveProperty<int> NewDefenseLogCount { get; } = new();

    public ReactiveProperty<int> SaleOffOffer { get; } = new();

    public ReactiveProperty<int> PurchaseMarketItemAvailable { get; } = new();

    public ReactiveProperty<int> DonateRequestNotification { get; } = new();
}
