namespace Vexhollow.Devevez;

/// <summary>Stands the selected hero on a pedestal in the hall.</summary>
public sealed class HeroElementsView : View
{
    /// <summary>The material property that carries the element's colour; the engine keys its properties by name.</summary>
    public static readonly string MaskColorKey = Material.MaskedColorKey;

    public SceneObject? curModelHero;

    /// <summary>Told false when a load starts, and true when its model is ready.</summary>
    public Action<bool>? onLoadModelDone;

    internal SceneObject heroWorldPos = null!;
    internal Camera? mainCamera;
    internal Camera? threeDCamera;
    internal Vector3 heroPosOnCanvas = new(-5.2f, -1.3f, 100);

    private const float MAX_ANGLE_ROTATE = 90;
    private const float PedestalHeight = 0.45f;

    /// <summary>Centred on the feet.</summary>
    private static readonly Vector3 ModelSize = new(1.4f, 4.2f, 1.4f);

    private HeroRoomCharacterItemSelectedSignal? CharacterItemSelectedSignal;
    private PlayerGameDataMaster PlayerGameDataMaster = null!;
    private CharacterStatDatabase _characterStatDatabase = null!;
    private IDisposable? changeCameraState;
    private int curHeroId = -1;
    private int loads;

    /// <summary>The static id of the hero whose model stands, or is loading, on the pedestal; -1 for none.</summary>
    internal int ShownHeroId => curHeroId;

    public void ShowHeroModel(bool isShow) => heroWorldPos.SetActive(isShow);

    public void OnEnableWithCanvas() => ShowHeroModel(true);

    public void OnDisableWithCanvas() => ShowHeroModel(false);

    public void LoadHeroModelPreview(Character data)
    {
        if (data.StaticId != curHeroId)
            LoadGameObject(heroWorldPos, curHeroId = data.StaticId);
    }

    public void LoadGameObject(SceneObject parent, int heroId)
    {
        var load = ++loads;
        onLoadModelDone?.Invoke(false);
        for (var child = 0; child < parent.Transform.ChildCount; child++)
            Destroy(parent.Transform.GetChild(child).Object);

        if (PlayerGameDataMaster.GetCharacterDataByStaticID(heroId) is not { } hero)
            return;

        var (row, awakening) = (hero.StaticData, hero.AwakenStar.Value);
        ServiceLocator.Get<OnDemandResourcesManager>().LoadGameObject(
            row.GetBundleAssetPath(awakening), row.GetPreviewAssetPath(awakening), true, template =>
            {
                if (template == null)
                    Log.Error("Do not have bundle yet!!");
                else if (load == loads && parent.Exists())
                    Stand(Instantiate(template, parent.Transform), row);
            });
    }

    /// <summary>Moves the anchor to where the hall lies behind a point of the canvas.</summary>
    public void UpdateHeroPosition()
    {
        var camera = threeDCamera ?? ServiceLocator.Get<MainEnvCamRef>().Camera;
        var ray = camera.ScreenPointToRay(mainCamera?.WorldToScreenPoint(heroPosOnCanvas) ?? heroPosOnCanvas);
        var pivot = camera.Transform.Parent?.Position ?? Vector3.Zero;
        var point = ServiceLocator.Get<CameraData>().GetState() == CameraState.Heroes
            ? ray.GetPoint((10 - ray.Origin.X) / ray.Direction.X)
            : pivot + Quaternion.Euler(
                0, MAX_ANGLE_ROTATE, 0) * (ray.GetPoint((-65.42f - ray.Origin.Z) / ray.Direction.Z) - pivot);
        // This hall stands 500 below the world's origin: at a height of 0.45 the hero would float far above it, unseen.
        heroWorldPos.Transform.Position = point.WithY(HallScene.Centre.Y + PedestalHeight);
    }

    /// <summary>Faces the middle of the hall, a little to the left for a camera that looks along x.</summary>
    internal static Node Layout(HeroElementsView view) =>
        new Node("HeroStand",
                new Sculpt().Rod(Paint.DarkStone, 0, 0.12f, 0, 2.3f, 0.24f).Rod(Paint.Gold, 0, 0.27f, 0, 1.95f, 0.08f, line: 0)
                    .Rod(Paint.Stone, 0, 0.37f, 0, 1.85f, 0.16f).ToNode("Pedestal"),
                new Sculpt().Rod(Paint.Gold, 0, 0.46f, 0, 2.1f, 0.02f, line: 0).ToNode("RoomLights").Inactive()
                    .Into(out SceneObject lights),
                new Node("Hero").Position(0, PedestalHeight).Into(out view.heroWorldPos))
            .Position(6, 0, 1.9f).Rotation(0, -118, 0).With(new HeroRoom3DConnect { rootTimelineObj = lights });

    protected override void OnCreate()
    {
        ServiceLocator.Set(this);
        PlayerGameDataMaster = ServiceLocator.Get<PlayerGameDataMaster>();
        _characterStatDatabase = ServiceLocator.Get<CharacterStatDatabase>();
        curHeroId = -1;
        if (ServiceLocator.IsSet<HeroRoomCharacterItemSelectedSignal>())
        {
            CharacterItemSelectedSignal = ServiceLocator.Get<HeroRoomCharacterItemSelectedSignal>();
            CharacterItemSelectedSignal.AddListener(LoadHeroModelPreview);
        }
    }

    protected override void OnDestroy()
    {
        CharacterItemSelectedSignal?.RemoveListener(LoadHeroModelPreview);
        changeCameraState?.Dispose();
        ServiceLocator.Withdraw(this);
    }

    private void Stand(SceneObject model, CharacterStatData row)
    {
        curModelHero = model;
        model.SetActive(false);
        model.GetComponentInChildren<HeroMainRenderer>(includeInactive: true)!
            .ChangeColorElement(row.element, row.ElementBundleName, row.ElementAssetName, () => model.OrNull()?.SetActive(true));
        var pose = model.Transform;
        (pose.LocalPosition, pose.LocalRotation, pose.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        // The built models carry no collider of their own: without one no press finds the model, and it cannot be turned.
        model.AddComponent<BoxCollider>().Size = ModelSize;
        model.AddComponent<CharacterRotate>();
        onLoadModelDone?.Invoke(true);
    }
}
