/*
 * Holds the fixed links with which buttons ask for a screen. The last part of each dl.action path
 * is a case in DeepLinkRouter.Open, and the query picks a tab or option there, so a renamed path
 * or key must change in both places.
 */
namespace Vexhollow.Devevez;

/// <summary>The links that the game's own buttons send instead of opening screens themselves.</summary>
public static class CMDeeplinkParam
{
    public const string BATTLE = "vxq://dl.action/battle";
    public const string DUNGEON = "vxq://dl.action/dungeon";
    public const string SUMMON = "vxq://dl.action/summon";
    /// <summary>
    /// The router tests only that the value is not empty, so any text would choose the premium
    /// summon.
    /// </summary>
    public const string SUMMON_PREMIUM = "vxq://dl.action/summon?summonpremium=true";
    public const string HERO = "vxq://dl.action/hero";
    public const string SHOP = "vxq://dl.action/shop";
    /// <summary>
    /// The number is cast to ShopTab; a link without one opens tab 0.
    /// </summary>
    public const string SHOP_MARKET = "vxq://dl.action/shop?tab=1";
    public const string SHOP_OFFERS = "vxq://dl.action/shop?tab=2";
    public const string SHOP_FRIEND = "vxq://dl.action/shop?tab=3";
    public const string SHOP_GEM = "vxq://dl.action/shop?tab=4";
    public const string BUILDING = "vxq://dl.action/building";
    public const string INBOX_BATTLE_LOG = "vxq://dl.action/inboxbattlelogfriend";
    public const string CLAN = "vxq://dl.action/clan";
    public const string CLAN_CHAT = "vxq://dl.action/clan?clanchat=true";
    /// <summary>
    /// For events the tab also decides which feature lock applies, see DeepLinkRouter.FeatureOf.
    /// </summary>
    public const string EVENT = "vxq://dl.action/event?tab=1";
    public const string TEST_GOOGLE_LINK = "vxq://google/link/?dismiss=1&is_weak_match=1";
}
