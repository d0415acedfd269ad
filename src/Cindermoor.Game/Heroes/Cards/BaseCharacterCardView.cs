/*
 * Draws a hero's portrait, stars, tint and rarity frames from its static row. The setters only
 * store the row, so a caller sets it first and then calls Refresh, which runs the virtual drawing
 * steps that subclasses replace. Steps that need sprites go through WithAtlas and may finish later
 * than Refresh.
 */
namespace Vexhollow.Devevez;

/// <summary>A hero's portrait in the frame of its rarity. Each picture is filled in when its atlas has arrived.</summary>
public partial class BaseCharacterCardView : View
{
    public const string AVATAR_DEFAULT_NAME = "UI_HERO_AVATAR_PLACE_HODLER";

    internal Image avatar = null!;
    internal List<Image> stars = [];
    internal SceneObject? rarityFrame;
    internal SceneObject? rarityBG;
    internal SceneObject? rarityFrameOld;
    internal SceneObject? elementBackground;

    public int StaticId { get; set; } = -1;

    public CharacterStatData? StaticData { get; set; }

    /// <summary>
    /// Needs StaticData; Refresh's null check covers its own steps, but a direct caller must make
    /// sure of it.
    /// </summary>
    protected Color RarityColor => ColorsRarityCollection.GetColorByRarity(StaticData!.rarity)[0];

    /// <summary>
    /// StaticId is taken before the lookup. When no row is found, the error is logged and
    /// StaticData stays as it was.
    /// </summary>
    public void SetStaticId(int staticId)
    {
        StaticId = staticId;
        if (ServiceLocator.Get<CharacterStatDatabase>().GetDataById(staticId) is { } row)
            StaticData = row;
        else
            Log.Error($"[ERROR] Chararacter data {staticId} not found!");
    }

    /// <summary>
    /// A null row gives the id -1, the same as a card that was never set.
    /// </summary>
    public void SetStaticData(CharacterStatData? staticData) => (StaticData, StaticId) = (staticData, staticData?.id ?? -1);

    public void SetActiveRarityFrame(bool isActive)
    {
        rarityFrame?.SetActive(isActive);
        rarityBG?.SetActive(isActive);
    }

    public virtual void Refresh()
    {
        if (StaticData == null)
            return;

        // An avatar missing from the atlas falls back to the default picture.
        WithAtlas(SpriteAtlases.HERO_AVATAR_ATLAS, (atlas, hero) =>
            avatar.Sprite = atlas.GetSprite(hero.AvatarUISrc) ?? atlas.GetSprite(AVATAR_DEFAULT_NAME));
        SetStars();
        SetElement();
        SetRarityFrame();
        SetRarityFrameBG();
    }

    public virtual void SetStars() =>
        WithAtlas(SpriteAtlases.MAIN_ATLAS, (atlas, hero) =>
            SetStarHeroHelper.SetStars(stars, hero.baseStar, hero.rarity, atlas));

    public virtual void SetElement() => TintBackground(ColorsElementCollection.GetColorByElement(StaticData!.element));

    public virtual void SetRarityFrame()
    {
        DrawFrame(rarityFrame, "");
        // This frame is optional, and checking it here avoids the error that DrawFrame logs for a
        // missing one.
        if (rarityFrameOld != null)
            DrawFrame(rarityFrameOld, "_OLD");
    }

    public virtual void SetRarityFrameBG() => DrawFrame(rarityBG, "_BG");

    /// <summary>
    /// Colours the first child, not the node itself: in Portrait that is the Glow picture inside
    /// Aura.
    /// </summary>
    protected void TintBackground(Color color) => elementBackground?.Transform.GetChild(0).GetComponent<Image>()!.Color = color;

    /// <summary>Draws the hero that the card shows when the atlas arrives, which may not be the one it shows now.</summary>
    protected void WithAtlas(string name, Action<SpriteAtlas, CharacterStatData> draw) => SpriteAtlases.Load(name, atlas =>
    {
        // The view may be gone, or its row cleared, by the time the atlas arrives.
        if (this.Exists() && StaticData is { } hero)
            draw(atlas, hero);
    });

    private void DrawFrame(SceneObject? frame, string suffix)
    {
        if (frame == null)
        {
            Log.Error("No rarity frame found " + Name);
            return;
        }

        WithAtlas(SpriteAtlases.MAIN_ATLAS, (atlas, hero) =>
        {
            // The name is built from the rarity in capitals: a rarity called Rare with the suffix
            // _BG gives UI_HERO_CARD_FRAME_RARE_BG. Inactive images are included so that a frame
            // hidden by SetActiveRarityFrame is right when shown again.
            if (atlas.GetSprite($"UI_HERO_CARD_FRAME_{hero.rarity.ToString().ToUpperInvariant()}{suffix}") is { } sprite)
                Array.ForEach(frame.GetComponentsInChildren<Image>(includeInactive: true), image => image.Sprite = sprite);
            else
                Log.Error($"{hero.rarity} rarity frame not found");
        });
    }
}
