namespace Vexhollow.Devevez;

/// <summary>
/// Presents a banner's featured rewards one after another, two seconds each, as 3D models on a small stage of their own
/// that the room shows as a picture: a hero as its figure, a currency as its model, or as its icon when it has none.
/// </summary>
public partial class FeaturedHeroPreview : StageView
{
    private const float SecondsEach = 2;
    private const int PictureSize = 512;

    /// <summary>The first step of the change timeline, a marker at its very start being never passed.</summary>
    private const double SwitchTime = 0.001;

    /// <summary>Far from the village, the hall and the chest's stage, so that the stage's camera sees nothing else.</summary>
    private static readonly Vector3 StagePlace = new(0, 1300, 0);

    /// <summary>Where the next hero waits, out of the camera's sight, until the change timeline brings it on.</summary>
    private static readonly Vector3 Wings = new(1000, 1000, 1000);

    internal Transform featuredHeroPosition = null!;
    internal Camera previewCamera = null!;
    internal RawImage stagePicture = null!;
    internal Image featuredGachaItem = null!;
    internal Image featuredGachaItemShadow = null!;
    internal Sprite? featuredGachaItemSprite;
    internal TimelinePlayer changeFeaturedItemTimeline = null!;
    internal HeroClickView heroClick = null!;

    internal SceneObject? currentFeatureHero;
    internal SceneObject? nextFeatureHero;
    internal SceneObject? currentFeaturedItem;
    internal SceneObject? nextFeaturedItem;

    private List<GachaRewardInfo> featuredItems = [];
    private int currentFeatured;
    private bool keepShowing;
    private Routine? cycle;
    private CharacterStatData? nextHero;

    private static SummonInfoPanelView? Panel => ServiceLocator.Find<SummonInfoPanelView>();

    /// <summary>Loads a hero's preview model from the on-demand bundles, makes it under the parent, and hands it over.</summary>
    public static void SpawnHeroPreview(CharacterStatData? characterStatData, Transform parent, Action<SceneObject>? onFinish)
    {
        if (characterStatData == null)
            return;

        var (asset, bundle) = (characterStatData.PreviewAsset, characterStatData.BundleGroup);
        ServiceLocator.Get<OnDemandResourcesManager>().LoadGameObject(bundle, asset, autoUnload: true, template =>
        {
            if (template == null)
            {
                Log.Error("Failed to load featured hero preview " + asset + " from bundle " + bundle);
                return;
            }

            if (!parent.Object.Exists())
                return;

            var model = SceneObject.Instantiate(template, parent);
            model.Name = "PreviewHero";
            model.GetComponent<Figure>()?.UseAnimator();
            // Placed at the stage's centre before it is handed over: at (−100, 0, 0), set after a look without a texture to
            // load has handed it over at once, a first featured hero would stand outside the stage camera's sight and never show.
            model.Transform.LocalScale = Vector3.One;
            model.Transform.LocalPosition = Vector3.Zero;
            model.Transform.LocalRotation = Quaternion.Identity;
            ChangeColorByElement(model, characterStatData.element, characterStatData.ElementBundleName,
                characterStatData.ElementAssetName, () => onFinish?.Invoke(model));
            model.GetComponent<HeroClickView>()?.SetStaticData(characterStatData);
        }, autoCache: false);
    }

    public static void ChangeColorByElement(SceneObject model, ElementType element, string elementBundle, string elementTexture, Action? onComplete)
    {
        if (model.GetComponent<HeroMainRenderer>() is not { } look)
        {
            onComplete?.Invoke();
            return;
        }

        look.ChangeColorElement(element, elementBundle, elementTexture, () =>
        {
            MaterialHelper.ChangeAlphaForRender(look.Renderers, 1);
            onComplete?.Invoke();
        });
    }

    public void ShowFeaturedRewards(List<GachaRewardInfo>? items)
    {
        featuredItems = items ?? [];
        Log.Error($"show featured reward {featuredItems.Count}");
        StopCycle();
        if (featuredItems.Count == 0)
        {
            DestroyFeaturedItemPreview();
            return;
        }

        keepShowing = true;
        cycle = Routine.Start(ShowFeaturedRewardCr());
    }

    public void ShowFeaturedReward(GachaRewardInfo? reward, bool circleHeroes, Action? onFinish)
    {
        if (reward == null || ServiceLocator.Find<ShowFeaturedRewardUISignal>() is not { } shown)
            return;

        if (reward.Data is CharacterStatData hero)
        {
            SpawnHeroPreview(hero, featuredHeroPosition, model =>
            {
                shown.Dispatch(reward);
                changeFeaturedItemTimeline.Reset(0);
                if (circleHeroes)
                {
                    DestroyModel(ref nextFeatureHero);
                    (nextFeatureHero, nextHero) = (model, hero);
                    model.Transform.LocalPosition = Wings;
                    changeFeaturedItemTimeline.Play();
                }
                else
                {
                    DestroyFeaturedItemPreview();
                    ShowHero(model, hero);
                }

                onFinish?.Invoke();
            });
            return;
        }

        if (reward.Data is not CurrencyData currency)
        {
            Log.Error($"Unknown gacha reward type to display \"{reward.Data}\"");
            return;
        }

        currency.LoadCurrencyModel(template =>
        {
            if (!this.Exists())
                return;

            shown.Dispatch(reward);
            DestroyFeaturedItemPreview();
            if (template is not null)
            {
                currentFeaturedItem = Instantiate(template, featuredHeroPosition);
                currentFeaturedItem.Transform.LocalPosition = Vector3.Zero;
                stagePicture.Object.SetActive(true);
                Panel?.SetFeaturedItem(currentFeaturedItem);
            }
            else
            {
                ShowIcon(currency);
            }

            onFinish?.Invoke();
        });
    }

    /// <summary>The moment of the change timeline at which the next reward takes the stage.</summary>
    public void OnChangeFeaturedItem()
    {
        DestroyFeaturedItemPreview();
        if (nextFeatureHero is { } hero && nextHero is { } row)
        {
            nextFeatureHero = null;
            hero.Transform.LocalPosition = Vector3.Zero;
            ShowHero(hero, row);
        }

        if (nextFeaturedItem is { } item)
        {
            (currentFeaturedItem, nextFeaturedItem) = (item, null);
            item.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
            Panel?.SetFeaturedItem(item);
        }
    }

    public void DestroyFeaturedItemPreview()
    {
        DestroyModel(ref currentFeatureHero);
        DestroyModel(ref currentFeaturedItem);
        heroClick.SetStaticData(null);
        featuredGachaItem.Sprite = featuredGachaItemShadow.Sprite = null;
        featuredGachaItem.Object.SetActive(false);
    }

    /// <summary>True shows the hero fully at once, false fades it out.</summary>
    public void FadeFeaturedCharacter(bool fadeInOrOut)
    {
        if (currentFeatureHero?.GetComponent<HeroMainRenderer>() is null)
            return;

        if (fadeInOrOut)
            TweenAlpha(1);
        else
            Tween.To(() => 1f, TweenAlpha, 0, 0.25f).SetTarget(this);
    }

    /// <summary>The shown hero's renderers take the alpha, while the hero still has his renderer list.</summary>
    public void TweenAlpha(float alpha)
    {
        if (currentFeatureHero.Exists() && currentFeatureHero!.GetComponent<HeroMainRenderer>() is { } look)
            MaterialHelper.ChangeAlphaForRender(look.Renderers, alpha);
    }

    public void OnDisableShowFeaturedRewardHero(bool _) => StopCycle();

    protected override void OnCreate()
    {
        base.OnCreate();
        PrepareStage();
        if (ServiceLocator.Find<ShowFeaturedRewardSignal>() is not { } featured)
        {
            Log.Error("Maybe an error here.");
            return;
        }

        ServiceLocator.Set(this);
        featured.AddListener(ShowFeaturedRewards);
        ServiceLocator.Get<DisableShowFeaturedRewardHeroSignal>().AddListener(OnDisableShowFeaturedRewardHero);
        ServiceLocator.Get<FadeOutFeaturedHeroSignal>().AddListener(FadeFeaturedCharacter);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Withdraw(this);
        ServiceLocator.Find<ShowFeaturedRewardSignal>()?.RemoveListener(ShowFeaturedRewards);
        ServiceLocator.Find<DisableShowFeaturedRewardHeroSignal>()?.RemoveListener(OnDisableShowFeaturedRewardHero);
        ServiceLocator.Find<FadeOutFeaturedHeroSignal>()?.RemoveListener(FadeFeaturedCharacter);
        StopCycle();
    }

    /// <summary>Takes the stage out of the canvas into the world, and gives its camera a picture to draw into.</summary>
    protected void PrepareStage() => DetachStage(previewCamera, stagePicture, PictureSize, PictureSize, "FeaturedStage");

    /// <summary>Hidden at once: a destroyed model goes only at the end of the frame, and the stage's camera would still draw it.</summary>
    private static void DestroyModel(ref SceneObject? model)
    {
        if (model.Exists())
        {
            model.SetActive(false);
            Destroy(model);
        }

        model = null;
    }

    private void ShowHero(SceneObject model, CharacterStatData hero)
    {
        currentFeatureHero = model;
        heroClick.SetStaticData(hero);
        stagePicture.Object.SetActive(true);
        TweenAlpha(1);
        Panel?.SetFeaturedHero(model);
    }

    private void ShowIcon(CurrencyData currency)
    {
        stagePicture.Object.SetActive(false);
        featuredGachaItem.Object.SetActive(true);
        currency.LoadIconSprite(sprite =>
        {
            if (!featuredGachaItem.Exists())
                return;

            featuredGachaItem.Sprite = sprite;
            featuredGachaItemShadow.Sprite = featuredGachaItem.Sprite is null ? null : featuredGachaItemSprite;
        });
    }

    private IEnumerator ShowFeaturedRewardCr()
    {
        var circle = false;
        while (keepShowing)
        {
            if (currentFeatured < 0 || currentFeatured >= featuredItems.Count)
                currentFeatured = 0;

            var placed = false;
            ShowFeaturedReward(featuredItems[currentFeatured], circle, () => placed = true);
            while (!placed)
                yield return null;

            if (featuredItems.Count < 2)
            {
                Log.Error("There is only 1 item, skip cycle.");
                yield break;
            }

            yield return Wait.Seconds(SecondsEach);
            currentFeatured++;
            circle = true;
        }
    }

    private void StopCycle()
    {
        cycle?.Stop();
        cycle = null;
    }
}
