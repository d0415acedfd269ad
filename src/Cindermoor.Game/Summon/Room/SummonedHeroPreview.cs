namespace Vexhollow.Devevez;

/// <summary>The pull room's stage for the hero that a summon has just given; it follows the summoned-hero signal alone.</summary>
public sealed class SummonedHeroPreview : FeaturedHeroPreview
{
    /// <summary>Puts the hero on the stage in place of the last, or clears the stage for none.</summary>
    public void ShowFeaturedReward(CharacterStatData? characterStatData)
    {
        if (currentFeatureHero.Exists())
            Destroy(currentFeatureHero);
        currentFeatureHero = null;
        stagePicture.Object.SetActive(false);
        SpawnHeroPreview(characterStatData, featuredHeroPosition, model =>
        {
            currentFeatureHero = model;
            heroClick.SetStaticData(characterStatData);
            stagePicture.Object.SetActive(true);
            ServiceLocator.Find<SummonInfoPanelView>()?.SetFeaturedHero(model);
        });
    }

    [Gallery("summon-summoned-hero", Boot = true, Seconds = 1)]
    private static void Sample() => ServiceLocator.Get<ShowSummonedHeroSignal>().Dispatch(
        UIGallery.View<SummonedHeroPreview>(Layout).Exists() ? ServiceLocator.Get<CharacterStatDatabase>().Values.First() : null);

    protected override void OnCreate()
    {
        PrepareStage();
        ServiceLocator.Find<ShowSummonedHeroSignal>()?.AddListener(ShowFeaturedReward);
    }

    protected override void OnDestroy()
    {
        ServiceLocator.Find<ShowSummonedHeroSignal>()?.RemoveListener(ShowFeaturedReward);
        Destroy(stage);
    }
}
