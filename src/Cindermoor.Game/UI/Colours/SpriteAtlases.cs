namespace Vexhollow.Devevez;

/// <summary>The atlases of the atlas bundle, and the icons in them with their fallbacks.</summary>
public static class SpriteAtlases
{
    public const string MAIN_ATLAS = "MainUIAtlas";
    public const string INBOX_ATLAS = "InboxAtlasUI";
    public const string CURRENCY_ATLAS = "CurrencyIconAtlas";
    public const string BUILDING_ICON_ATLAS = "BuildingIconAtlas";
    public const string HERO_AVATAR_ATLAS = "HeroAvatar";
    public const string BASE_BUILDING_ATLAS = "BaseBuildingAtlas";
    public const string ABILITY_ATLAS = "AbilityIcon";
    public const string BATTLE_UI_ATLAS = "BattleUIAtlas";
    public const string BATTLE_PREP_ATLAS = "BattlePrep";
    public const string STATS_ICON_ATLAS = "StatsIcon";
    public const string RUNE_ATLAS = "RunesAtlas";
    public const string ZADI_ICON_ATLAS = "ZadiIconAtlas";
    public const string BUILDINGPOPUP_ATLAS = "BuildingPopupAtlas";
    public const string TUTORIAL_ATLAS = "Tutorial";
    public const string LEAGUE_BADGES_ATLAS = "LeagueBadges";
    public const string LEAGUE_ATLAS = "LeagueUIAtlas";
    public const string FRIEND_ATLAS = "FriendUIAtlas";
    public const string MATCH_3 = "Match3Atlas";
    public const string WORLDFLAGS = "WorldFlags";
    public const string STATUSEFFECT_ICON_ATLAS = "StatusEffectAtlas";

    private const string Bundle = "qv_atlas";
    private const string Placeholder = "UI_Icon_Place_Holder";
    private const string RunePlaceholder = "UI_Rune_PlaceHolder";

    /// <summary>
    /// From the bundle, or from the built-in pictures while there are no bundles yet. Silent if there is no such atlas.
    /// </summary>
    public static void Load(string atlasName, Action<SpriteAtlas> onLoaded)
    {
        if (ServiceLocator.Find<AssetBundlesResourcesManager>() is { isReadyToGetBundle: true } bundles)
        {
            bundles.LoadSpriteAtlas(atlasName, Deliver, Bundle);
            return;
        }

        // Before the channel is up the manager never answers, and every icon asked for then would stay blank for good.
        Deliver(Resources.Load<SpriteAtlas>(atlasName));

        void Deliver(SpriteAtlas? atlas)
        {
            // Nothing to take a sprite from: asked for one, a missing atlas would throw.
            if (atlas != null)
                onLoaded(atlas);
        }
    }

    /// <summary>Gives the placeholder icon for a sprite that the atlas lacks.</summary>
    public static void GetSprite(string atlasName, string spriteName, Action<Sprite?>? iconListener) => Load(atlasName, atlas =>
    {
        if (atlas.GetSprite(spriteName) is { } sprite)
            iconListener?.Invoke(sprite);
        else
            Load(MAIN_ATLAS, main => iconListener?.Invoke(main.GetSprite(Placeholder)));
    });

    public static void GetSprite(Image image, string atlasName, string spriteName) =>
        GetSprite(atlasName, spriteName, sprite => image.OrNull()?.Sprite = sprite);

    public static Sprite? GetIconByElement(this SpriteAtlas atlas, ElementType element) =>
        atlas.GetSprite($"UI_Icon_Element_{element}") ?? atlas.GetSprite("UI_Icon_Element_Fire");

    public static Sprite? GetIconByRole(this SpriteAtlas atlas, CharacterRole role) =>
        atlas.GetSprite($"UI_Icon_Role_{role}") ?? atlas.GetSprite("UI_Icon_Role_Healer");

    public static Sprite? GetIconByAbility(this SpriteAtlas atlas, string spriteName) =>
        atlas.GetSprite(spriteName) ?? atlas.GetSprite("UI_Skill_TEMPLATE");

    public static Sprite? GetIconByRune(this SpriteAtlas atlas, string spriteName) =>
        atlas.GetSprite(spriteName) ?? atlas.GetSprite(RunePlaceholder);

    public static Sprite? GetIconByRuneMainStat(this SpriteAtlas atlas, string spriteName) => atlas.GetIconByRune(spriteName);
}
