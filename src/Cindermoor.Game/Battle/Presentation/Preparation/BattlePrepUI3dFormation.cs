namespace Vexhollow.Devevez;

/// <summary>The models of a squad's first four heroes, on a stage of their own whose camera draws into a picture.</summary>
public sealed class BattlePrepUI3dFormation : SceneService<BattlePrepUI3dFormation>
{
    public const int PictureWidth = 580;
    public const int PictureHeight = 228;

    /// <summary>The fifth position of a squad never stands here.</summary>
    private const int StandCount = 4;

    private const float StandSpacing = 1.95f;
    private const int Oversampling = 2;
    private const string LayerName = "SquadStage";

    private readonly List<Transform> _presetPos = [];
    private readonly Dictionary<int, Transform> _3dHerosDisplay = [];

    /// <summary>The stand of each hero that is to be shown, whether or not its model has arrived.</summary>
    private readonly Dictionary<int, int> stands = [];

    /// <summary>
    /// Drawn while the stage is on, which the preparation keeps from its opening to its closing, so that the picture may
    /// leave the graphics card once the preparation has closed.
    /// </summary>
    public RenderTexture Picture { get; } =
        new(PictureWidth * Oversampling, PictureHeight * Oversampling, "Squad") { IsDrawnWhenShown = true };

    public static BattlePrepUI3dFormation Create() => Stage().Spawn().GetComponent<BattlePrepUI3dFormation>()!;

    /// <summary>The stage, for a scene that stands it behind the preparation.</summary>
    internal static Node Stage() => Node.Of<BattlePrepUI3dFormation>(Layout);

    public void SetActive(bool isEnable) => Object.SetActive(isEnable);

    public void UpdateFormation(SquadData data)
    {
        // One to three heroes in the whole squad start on the second stand, so that they stand in the middle.
        var firstStand = data.TotalCharacterInSquad() is >= 1 and < StandCount ? 1 : 0;
        stands.Clear();
        foreach (var (order, id) in data.GetSquadList().Take(StandCount).Where(id => id > 0).Index())
            stands[id] = firstStand + order;

        // Sparing the model of a hero moved to the fifth position would leave it on its old stand, where it is never to be shown.
        foreach (var id in _3dHerosDisplay.Keys.Except(stands.Keys).ToList())
        {
            Destroy(_3dHerosDisplay[id].Object);
            _3dHerosDisplay.Remove(id);
        }

        foreach (var id in stands.Keys)
        {
            if (_3dHerosDisplay.TryGetValue(id, out var model))
                Place(model, stands[id]);
            else
                Load(ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(id)!);
        }
    }

    private static Node Layout(BattlePrepUI3dFormation view)
    {
        var camera = new Camera
        {
            Orthographic = true, OrthographicSize = 1.85f, TargetTexture = view.Picture, BackgroundColor = Color.Clear,
            CullingMask = Layers.Mask(LayerName),
        };
        var look = Quaternion.Euler(12, 0, 0);
        return new Node("SquadStage",
                new Node("Camera").With(camera).Rotation(look)
                    .Position(new Vector3(0, 1.4f, 0) - look * Vector3.Forward * 20))
            .Children(Enumerable.Range(0, StandCount).Select(stand =>
                new Node($"Stand{stand}").Position((stand - 1.5f) * StandSpacing, 0, stand % 2 * 0.6f)
                    .Rotation(0, 150, 0).Configure<Transform>(view._presetPos.Add)))
            .Position(0, -2000);
    }

    private static void ChangeMaskColorByElement(Transform model, CharacterStatData row) =>
        model.GetComponent<HeroMainRenderer>()?.ChangeColorElement(
            row.element, row.ElementBundleName, row.ElementAssetName, null);

    private static void PlayIdleAnimation(Transform model) => model.GetComponent<TimeOffSetForPlayIdle>()?.SetUsingAnimator();

    private void Load(Character hero)
    {
        var (row, awakenStars) = (hero.StaticData, hero.AwakenStar.Value);
        var path = row.GetPreviewAssetPath(awakenStars);
        ServiceLocator.Get<OnDemandResourcesManager>().LoadGameObject(row.GetBundleAssetPath(awakenStars), path, true, template =>
        {
            // By now the hero may have left the squad, or another load may have brought its model.
            if (template == null)
                Log.Error("Unable to load game object : " + path);
            else if (this.Exists() && stands.ContainsKey(row.id) && !_3dHerosDisplay.ContainsKey(row.id))
                Add(template, row);
        });
    }

    private void Add(SceneObject template, CharacterStatData row)
    {
        var model = _3dHerosDisplay[row.id] = Instantiate(template, _presetPos[stands[row.id]]).Transform;
        model.Object.SetLayerRecursively(Layers.NameToLayer(LayerName));
        ChangeMaskColorByElement(model, row);
        Place(model, stands[row.id]);
    }

    private void Place(Transform model, int stand)
    {
        model.SetParent(_presetPos[stand], worldPositionStays: false);
        (model.LocalPosition, model.LocalScale, model.LocalRotation) = (Vector3.Zero, Vector3.One, Quaternion.Identity);
        model.LocalPosition =
            model.GetComponent<HeightConfig>()?.offsetBattlePrepPreviews.ElementAtOrDefault(stand) ?? Vector3.Zero;
        PlayIdleAnimation(model);
    }
}
