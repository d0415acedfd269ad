namespace Vexhollow.Devevez;

/// <summary>The shop area that lists a package.</summary>
public enum ShopLocation : byte
{
    DailyShopRestock = 0,
    DailyShopOffer = 1,
    Offers = 2,
    Gems = 3,
    Market = 4,
    Decoration = 5,
    LimitedTimeOffer = 6,
    Avatar = 7,
    Friend = 8,
}

/// <summary>The kind of goods in a package.</summary>
public enum ShopCategory : byte
{
    Shard = 0,
    Currency = 1,
    GachaHero = 2,
    General = 3,
    Rune = 4,
    Free = 5,
    ShardsMonth = 6,
    SummonTokens = 7,
    BuildingTokens = 8,
    AbilityPoints = 9,
}

/// <summary>The size of a package's card and banner.</summary>
public enum ShopItemSize : byte
{
    SingleSmall = 0,
    FeaturedSmall = 1,
    SingleLarge = 2,
    FeaturedLarge = 3,
}

public enum ShopItemType : byte
{
    Currency = 0,
    Rune = 1,
    Chest = 2,
}

/// <summary>How the store sells a product.</summary>
public enum ProductType : byte
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}

/// <summary>The tabs of the shop screen, in the order in which it lists them.</summary>
public enum ShopTab : byte
{
    DailyShop = 0,
    Market = 1,
    Offers = 2,
    FriendShop = 3,
    Gems = 4,
}
