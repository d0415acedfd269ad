using static Vexhollow.Devevez.HeroRoomUpUpgradePanelView;

namespace Vexhollow.Devevez;

/// <summary>
/// Presents a hero that was just unlocked, with its skills, or just ranked up, with its stats, over its own 3D model.
/// Data: { the player's <see cref="Character"/>, <see cref="TypePresentHeroPopup"/> }. No flow opens it yet.
/// </summary>
public sealed partial class PopupPresentHeroView : BasePopupView
{
    internal Label title = null!;
    internal Label txtName = null!;
    internal Image imgElement = null!;
    internal readonly List<Image> stars = [];
    internal SceneObject skills = null!;
    internal readonly List<SkillItemView> skillItems = [];
    internal SceneObject stats = null!;
    internal readonly List<StatsItemView> statItems = [];
    internal Slider shardBar = null!;
    internal Image shardFill = null!;
    internal Label shardText = null!;
    internal Image shardIcon = null!;
    internal RawImage rawImgPresentHero = null!;
    internal Camera presentCamera = null!;
    internal Transform HeroPos = null!;
    internal SceneObject ThreeDElement = null!;

    /// <summary>The awakened skill, which stays grey until the hero is awakened.</summary>
    private const int AwakenedSkill = 2;


    private readonly BarShine shine = new();

    public override void FillData(object data)
    {
        if (data is not object[] { Length: 2 } parts || parts[0] is not Character hero || parts[1] is not TypePresentHeroPopup type)
        {
            Log.Error("PopupPresentHeroView takes a hero and a kind of presentation");
            return;
        }

        var isUnlock = type == TypePresentHeroPopup.Unlock;
        title.Text = isUnlock ? "!!HERO_UNLOCKED" : "!!RANK_UP";
        skills.SetActive(isUnlock);
        stats.SetActive(!isUnlock);
        if (isUnlock)
            BindSkills(hero);
        else
            statItems.ForEach(row => row.GenerateStatView(hero.EntityStats[row.StatType]));

        SpriteAtlases.Load(SpriteAtlases.MAIN_ATLAS, atlas =>
        {
            if (this.Exists())
                SetStarHeroHelper.SetStars(stars, hero, atlas);
        });
        txtName.Text = " " + UIText.Get(hero.StaticData.DisplayName) + " ";
        imgElement.Sprite = Icons.Of(hero.StaticData.element);
        shardBar.Value = hero.GetCharacterProgress();
        shardText.Text = hero.GetCharacterProgressInfo();
        SpriteAtlases.GetSprite(shardIcon, SpriteAtlases.MAIN_ATLAS, $"UI_Icon_Shard_{hero.StaticData.rarity}");
        var state = BarState(hero);
        shardFill.Color = ColorShardBarCollection.GetColorByState(state);
        shine.Set(shardFill, state == ShardBarState.CanTierUp, this);
        ShowModel(hero);
    }

    /// <summary>Whether the shine sweeps the shard bar's fill, over and over.</summary>
    public bool IsShining => shine.IsOn;


    /// <summary>The colour of the shard bar: what the shards can do for the hero now.</summary>
    public static ShardBarState BarState(Character hero) => hero switch
    {
        { Unlocked: false } => ShardBarState.Lock,
        { isMaxStar: false, CanEnhance: true } => ShardBarState.CanTierUp,
        { isMaxStar: true } => ShardBarState.MaxRank,
        _ => ShardBarState.Normal,
    };

    /// <summary>The presentation camera's layer, which the presented hero and all his parts are put on.</summary>
    public const int PresentationLayer = 10;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Out in the world far from every other stage: at (0, 0, −75.4), amid the scenes laid out about the origin, the
        // presentation camera would show their objects behind the hero.
        ThreeDElement.Transform.SetParent(null, worldPositionStays: false);
        if (presentCamera.TargetTexture is { } earlier)
            Destroy(earlier);

        var (width, height) = (Math.Max(1, Display.Width), Math.Max(1, Display.Height));
        rawImgPresentHero.Texture = presentCamera.TargetTexture =
            new RenderTexture(width, height, "PresentHero") { IsDrawnWhenShown = true };

        // The picture is of the screen's shape; the square stage shows its middle, so that the hero is not stretched.
        var share = Math.Min(1f, (float)height / width);
        rawImgPresentHero.Uv = new Rect((1 - share) / 2, 0, share, 1);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ThreeDElement.OrNull()?.SetActive(true);
    }

    protected override void OnDisable()
    {
        ThreeDElement.OrNull()?.SetActive(false);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Destroy(ThreeDElement);
    }

    private void BindSkills(Character hero)
    {
        var abilities = ServiceLocator.Get<HeroAbilityDatabase>();
        foreach (var (index, item) in skillItems.Index())
        {
            var ability = index < hero.StaticData.skillIds.Count
                ? abilities.GetValueOrDefault(hero.StaticData.skillIds[index])
                : null;
            item.txtName.Transform.Parent!.Object.SetActive(ability is not null);
            item.txtName.Text = ability?.SkillName ?? "";
            SpriteAtlases.GetSprite(item.icon, SpriteAtlases.ABILITY_ATLAS, ability?.IconName ?? "");
            var isAsleep = index == AwakenedSkill && hero.AwakenStar.Value < 1;
            item.txtName.Color = isAsleep ? Palette.TextMuted : Color.White;
            item.icon.Object.GetOrAddComponent<GroupChangeGrayScale>().SetGrayScale(isAsleep);
        }
    }

    /// <summary>The hero's model for his awakening, from the on-demand bundles, standing at the presentation's anchor.</summary>
    private void ShowModel(Character hero)
    {
        foreach (var child in HeroPos.Children.ToList())
            Destroy(child.Object);
        if (hero.StaticId < 1)
            return;

        var (row, awakening) = (hero.StaticData, hero.AwakenStar.Value);
        ServiceLocator.Get<OnDemandResourcesManager>().LoadGameObject(row.GetBundleAssetPath(awakening), row.GetPreviewAssetPath(awakening), true,
            template =>
            {
                if (template == null)
                {
                    Log.Error("Do not have bundle yet!!");
                    return;
                }

                if (!HeroPos.Object.Exists())
                    return;

                var model = SceneObject.Instantiate(template, HeroPos);
                FeaturedHeroPreview.ChangeColorByElement(model, row.element, row.ElementBundleName, row.ElementAssetName, null);
                (model.Transform.LocalScale, model.Transform.LocalPosition, model.Transform.LocalRotation) =
                    (Vector3.One, Vector3.Zero, Quaternion.Identity);
                model.SetLayerRecursively(PresentationLayer);
            });
    }
}
