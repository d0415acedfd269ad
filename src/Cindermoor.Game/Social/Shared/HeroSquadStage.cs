namespace Vexhollow.Devevez;

/// <summary>
/// A player's best squad as 3D hero models standing in a row on a stage of their own, whose camera draws into a
/// picture on the card, under a light while there is a squad; and the squad's power. Unless the card reloads every fill, a
/// place is loaded again only when the hero standing in it changed, so that filling the card again with the same squad
/// loads nothing.
/// </summary>
public sealed class HeroSquadStage : StageView
{
    /// <summary>The layer that only the hero stages' cameras draw.</summary>
    public const int HeroLayer = CurvedBaseUI.HeroLayer;

    public const float PictureWidth = 560;
    public const float PictureHeight = 170;

    private const int Places = PlayerGameDataMaster.HIGHEST_HERO_COUNT;
    private const float Spacing = 1.6f;

    /// <summary>
    /// Far from the base, the hall and the other stages; each card's stage stands apart from the others, so that two
    /// cards open at once never show each other's heroes.
    /// </summary>
    private static readonly Vector3 StagePlace = new(0, 2600, 0);

    private static int stagesMade;

    internal readonly List<Transform> ListPosHero = [];
    internal SceneObject pointLight = null!;
    internal Label power = null!;
    internal RawImage picture = null!;
    internal Camera stageCamera = null!;

    /// <summary>The hero ids of the places as last loaded, 0 for an empty one; none before the first fill.</summary>
    internal List<int>? currentTeam;

    /// <summary>
    /// When above 0, a place whose hero is loaded again stays hidden until this many seconds after its model arrived,
    /// so that the model shows once it stands ready; otherwise the place shows at once.
    /// </summary>
    internal float revealDelay;

    /// <summary>
    /// When set, every fill clears each place of the squad of all it holds, its shadow too, and loads its hero again, so that
    /// a hero whose model could not be had is tried once more.
    /// </summary>
    internal bool reloadEveryFill;

    /// <summary>How many loads each place has begun; a model that arrives for an earlier one is dropped.</summary>
    private readonly int[] loads = new int[Places];

    private int squadSize;

    /// <summary>
    /// Shows the squad, a place for each of its heroes in order, each model at its awakening when one is given; the places
    /// beyond it are hidden. Without a squad the light is off and the power is nothing.
    /// </summary>
    public void Fill(IReadOnlyList<int>? squad, int squadPower, IReadOnlyList<int>? awakenings = null) =>
        Fill(squad, squad is { Count: > 0 } ? FormatNumberHelper.ConvertToCurrencyNumber(squadPower) : "0", awakenings);

    /// <summary>
    /// Shows the squad under the given power text. With <paramref name="keepPlacesPastTeam"/> the places beyond the squad
    /// keep the heroes they showed, and without a squad every place stays as it was; otherwise they are hidden.
    /// </summary>
    public void Fill(IReadOnlyList<int>? squad, string powerText, IReadOnlyList<int>? awakenings = null, bool keepPlacesPastTeam = false)
    {
        var heroes = squad ?? [];
        pointLight.SetActive(heroes.Count > 0);
        power.Text = powerText;
        if (keepPlacesPastTeam && heroes.Count == 0)
            return;

        squadSize = heroes.Count;
        var shown = currentTeam ??= [.. Enumerable.Repeat(-1, ListPosHero.Count)];
        var standing = keepPlacesPastTeam
            ? Math.Max(heroes.Count, ListPosHero.FindLastIndex(place => place.Object.ActiveSelf) + 1)
            : heroes.Count;
        foreach (var (i, place) in ListPosHero.Index())
        {
            if (i >= heroes.Count && keepPlacesPastTeam)
                continue;

            // A place past a team that shrank is hidden: kept as it was, it would show a hero no longer in the team.
            place.Object.SetActive(i < heroes.Count);
            place.LocalPosition = Stand(i, standing);
            var id = i < heroes.Count ? Math.Max(heroes[i], 0) : shown[i];
            if (id != shown[i] || (reloadEveryFill && i < heroes.Count))
                LoadHero(i, id, awakenings is not null && i < awakenings.Count ? awakenings[i] : 0);
        }
    }

    internal static Node Layout(HeroSquadStage view)
    {
        view.stageCamera = new Camera
        {
            Orthographic = true, OrthographicSize = 1.4f, NearClip = 1, FarClip = 40, BackgroundColor = Color.Clear,
            CullingMask = 1 << HeroLayer,
        };
        var look = Quaternion.Euler(10, 0, 0);
        return Kit.Column(
                Kit.Row(Kit.Caption("!!TEAM_POWER"), Kit.Amount(Icons.Swords, size: 22).Named("Power").Into(out view.power)).Gap(8),
                Kit.Stack(
                        Kit.Picture("Light", Skins.Glow).Tinted(Palette.TextGold.WithAlpha(0.35f)).Fill().Inactive().Into(out view.pointLight),
                        Kit.Rect("Heroes").With(out view.picture, shown => shown.RaycastTarget = false).Size(PictureWidth, PictureHeight))
                    .Size(PictureWidth, PictureHeight),
                new Node("SquadStage",
                        new Node("Camera").With(view.stageCamera).Rotation(look).Position(new Vector3(0, 1.1f, 0) - look * Vector3.Forward * 20))
                    .Children(Enumerable.Range(0, Places).Select(place =>
                        new Node($"Hero{place + 1}", Props.Shadow(0.8f)).Position(Stand(place, Places))
                            .Rotation(0, 200, 0).Inactive().Configure<Transform>(view.ListPosHero.Add)))
                    .Layer(HeroLayer).Into(out view.stage))
            .Named("Squad").Gap(8).With(view);
    }

    /// <summary>Where the hero of a place stands: the squad's heroes stand in a row in the middle, every other one a little back.</summary>
    private static Vector3 Stand(int place, int count) => new((place - (Math.Max(count, 1) - 1) / 2f) * Spacing, 0, place % 2 * 0.4f);

    protected override void OnCreate()
    {
        base.OnCreate();
        DetachStage(stageCamera, picture, (int)PictureWidth * 2, (int)PictureHeight * 2, "HeroSquad");
        stage.Transform.LocalPosition = StagePlace + new Vector3(0, 0, 100 * (stagesMade++ % 64));
    }

    private void LoadHero(int index, int id, int awakening)
    {
        var place = ListPosHero[index];
        currentTeam![index] = id;
        var load = ++loads[index];
        if (reloadEveryFill)
            place.Clear();
        else
            place.Clear("Shadow");
        if (revealDelay > 0)
            place.Object.SetActive(false);
        if (id < 1 || ServiceLocator.Get<CharacterStatDatabase>().GetDataById(id) is not { } hero)
            return;

        ServiceLocator.Get<OnDemandResourcesManager>().LoadGameObject(
            hero.GetBundleAssetPath(awakening), hero.GetPreviewAssetPath(awakening), autoUnload: true, template =>
            {
                if (template == null)
                {
                    Log.Error("Do not have bundle yet!!");
                    return;
                }

                // Another fill may have loaded this place again while this one was loading.
                if (!this.Exists() || !place.Exists() || loads[index] != load)
                    return;

                Stand(template, hero, place);
                if (revealDelay > 0 && Object.ActiveInHierarchy)
                    StartRoutine(Reveal(index, id));
            });
    }

    private IEnumerator Reveal(int index, int id)
    {
        yield return Wait.Seconds(revealDelay);
        if (index < squadSize && currentTeam![index] == id)
            ListPosHero[index].Object.SetActive(true);
    }

    private static void Stand(SceneObject template, CharacterStatData hero, Transform place)
    {
        var model = Instantiate(template, place);
        model.GetComponent<HeroMainRenderer>()?.ChangeColorElement(hero.element, hero.ElementBundleName, hero.ElementAssetName);
        (model.Transform.LocalScale, model.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        model.Transform.LocalRotation = Quaternion.Identity;
        model.SetLayerRecursively(HeroLayer);
        model.GetComponent<TimeOffSetForPlayIdle>()?.SetUsingAnimator();
    }
}
