namespace Vexhollow.Devevez;

/// <summary>
/// The summon banner of the home screen: one hero of a fixed sequence at a time, with its name and rarity, and a way into
/// the premium summon. Each opening of the home screen moves on to the next hero, in every banner alike.
/// </summary>
public sealed partial class CurvedBaseUI : StageView
{
    /// <summary>The layer that only the banner's stage camera draws.</summary>
    public const int HeroLayer = 19;

    // The hero stands small on the banner and only idles: every other frame of a screen at rest is smooth enough, and
    // each frame between draws nothing into its picture.
    internal const float HeroPosesPerSecond = 15;

    internal static List<CharacterStatData> currentActiveSummonHeroes = [];
    internal static int currentIndex;

    internal Transform heroHolder = null!;
    internal Button summonButton = null!;
    internal Label heroName = null!;
    internal Label heroRarity = null!;
    internal Camera stageCamera = null!;
    internal RawImage stagePicture = null!;

    /// <summary>The hero on show, or null before the first opening.</summary>
    public CharacterStatData? Shown { get; private set; }

    public void OnShow()
    {
        if (currentActiveSummonHeroes.Count == 0)
            return;

        currentIndex %= currentActiveSummonHeroes.Count;
        ShowHero(currentActiveSummonHeroes[currentIndex]);
        currentIndex++;
    }

    public void GoToSummon() => ServiceLocator.Get<IDeepLinkService>().DeepLink(CMDeeplinkParam.SUMMON_PREMIUM);

    /// <summary>Fills the sequence from the tuning table once for the life of the game; an id without a hero is left out.</summary>
    internal static void FillSequence()
    {
        if (currentActiveSummonHeroes.Count > 0)
            return;

        var heroes = ServiceLocator.Get<CharacterStatDatabase>();
        foreach (var id in MiscParams.GetArrayInt(MiscParams.BASE_UI_HERO_IDS_SEQUENCE))
        {
            if (heroes.GetDataById(id) is { } hero)
                currentActiveSummonHeroes.Add(hero);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        DetachStage(stageCamera, stagePicture, PictureWidth, PictureHeight, "SummonBanner");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        FillSequence();
    }

    protected override void OnStart()
    {
        base.OnStart();
        summonButton.Clicked.AddListener(GoToSummon);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        summonButton.Clicked.RemoveListener(GoToSummon);
    }

    private void ShowHero(CharacterStatData hero)
    {
        Shown = hero;
        heroHolder.Clear();
        heroName.Text = UIText.Get(hero.DisplayName);
        heroRarity.Text = UIText.Get($"!!RARITY_{hero.rarity.ToString().ToUpperInvariant()}");
        var rarity = ColorsRarityCollection.GetColorByRarity(hero.rarity)[0];
        heroRarity.Color = rarity;

        // On the light tag a dark rarity, such as the common blue, would run into the ink of its outline.
        heroRarity.OutlineColor = rarity.Grayscale < 0.5f ? Color.White : Palette.Ink;
        ServiceLocator.Get<OnDemandResourcesManager>().LoadGameObject(
            hero.GetBundleAssetPath(0), hero.GetPreviewAssetPath(0), autoUnload: true, template =>
            {
                if (template == null)
                {
                    Log.Error("Do not have bundle yet!!");
                    return;
                }

                // A later opening may have moved on to another hero while this one was loading.
                if (this.Exists() && heroHolder.Exists() && Shown == hero)
                    Stand(template, hero);
            });
    }

    private void Stand(SceneObject template, CharacterStatData hero)
    {
        var model = Instantiate(template, heroHolder);
        model.GetComponent<HeroMainRenderer>()?.ChangeColorElement(hero.element, hero.ElementBundleName, hero.ElementAssetName);
        (model.Transform.LocalScale, model.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        model.Transform.LocalRotation = Quaternion.Identity;
        model.SetLayerRecursively(HeroLayer);
        model.GetComponent<TimeOffSetForPlayIdle>()?.SetUsingAnimator();
        model.GetComponent<Figure>()?.Clips.PosesPerSecond = HeroPosesPerSecond;
    }
}
