namespace Vexhollow.Devevez;

/// <summary>
/// Presents a banner's featured rewards one after another, two seconds each: a hero as its portrait, a currency as its
/// icon. It also makes the 3D models of heroes that the machine shows.
/// </summary>
public class FeaturedHeroPreview : View
{
    private const float SecondsEach = 2;

    internal RectTransform featuredHeroPosition = null!;
    internal Image featuredHero = null!;
    internal Image featuredGachaItem = null!;
    internal TimelinePlayer changeFeaturedItemTimeline = null!;
    internal HeroClickView heroClick = null!;

    private List<GachaRewardInfo> featuredItems = [];
    private int currentFeatured;
    private bool keepShowing;
    private Routine? cycle;

    /// <summary>The reward placed off stage, which the change timeline brings in.</summary>
    private GachaRewardInfo? nextFeatured;

    /// <summary>Makes a hero's model under the parent, and hands it over; nothing for a kind without a model.</summary>
    public static void SpawnHeroPreview(CharacterStatData? characterStatData, Transform parent, Action<SceneObject>? onFinish)
    {
        if (characterStatData == null)
            return;

        if (Figures.KindIn(characterStatData.codeName) is not { } kind)
        {
            Log.Error($"Failed to load featured hero preview {characterStatData.codeName} from bundle {characterStatData.BundleGroup}");
            return;
        }

        if (!parent.Object.Exists())
            return;

        var model = Figures.Build(kind, characterStatData.element).Named("PreviewHero").Spawn(parent);
        model.Transform.LocalScale = Vector3.One;
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        onFinish?.Invoke(model);
    }

    public void ShowFeaturedRewards(List<GachaRewardInfo>? items)
    {
        featuredItems = items ?? [];
        Log.Info($"show featured reward {featuredItems.Count}");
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

        shown.Dispatch(reward);
        changeFeaturedItemTimeline.Reset(0);
        if (circleHeroes)
        {
            nextFeatured = reward;
            changeFeaturedItemTimeline.Play();
        }
        else
        {
            Place(reward);
        }

        onFinish?.Invoke();
    }

    /// <summary>The moment of the change timeline at which the next reward takes the stage.</summary>
    public void OnChangeFeaturedItem()
    {
        if (nextFeatured is { } next)
            Place(next);
        nextFeatured = null;
    }

    public void DestroyFeaturedItemPreview()
    {
        featuredHero.Object.SetActive(false);
        featuredGachaItem.Object.SetActive(false);
    }

    /// <summary>True shows the hero fully at once, false fades it out.</summary>
    public void FadeFeaturedCharacter(bool fadeInOrOut)
    {
        if (!featuredHero.Object.ActiveSelf)
            return;

        if (fadeInOrOut)
            TweenAlpha(1);
        else
            Tween.To(() => featuredHero.Color.A, TweenAlpha, 0, 0.25f).SetTarget(this);
    }

    public void TweenAlpha(float alpha) => featuredHero.Color = featuredHero.Color.WithAlpha(alpha);

    public void OnDisableShowFeaturedRewardHero(bool _) => StopCycle();

    protected override void OnCreate()
    {
        base.OnCreate();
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
                Log.Info("There is only 1 item, skip cycle.");
                yield break;
            }

            yield return Wait.Seconds(SecondsEach);
            currentFeatured++;
            circle = true;
        }
    }

    internal static Node Layout(FeaturedHeroPreview view) =>
        Kit.Rect("FeaturedHeroPreview",
                Kit.Rect("Stage",
                        Kit.Picture("Hero").Fill().With(view.heroClick = new HeroClickView()).Inactive().Into(out view.featuredHero),
                        Kit.Picture("Item").Fill(40).Inactive().Into(out view.featuredGachaItem))
                    .Fill().Into(out view.featuredHeroPosition))
            .WithTimeline(out view.changeFeaturedItemTimeline,
                new AnimationTrack("Stage").Scale(0, 0.15f, 1, 0, Ease.InBack).Scale(0.15f, 0.3f, 0, 1, Ease.OutBack),
                new Track("Switch").At(0.15, view.OnChangeFeaturedItem));

    private void Place(GachaRewardInfo reward)
    {
        DestroyFeaturedItemPreview();
        if (reward.Data is CharacterStatData hero && Figures.KindIn(hero.codeName) is { } kind)
        {
            featuredHero.Sprite = Portraits.Of(kind, hero.element, Framing.Full);
            heroClick.Hero = hero;
            featuredHero.Object.SetActive(true);
            TweenAlpha(1);
            return;
        }

        featuredGachaItem.Object.SetActive(true);
        reward.rootData.LoadIconSprite(sprite => featuredGachaItem.OrNull()?.Sprite = sprite);
    }

    private void StopCycle()
    {
        cycle?.Stop();
        cycle = null;
    }
}
