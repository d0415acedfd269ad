namespace Vexhollow.Devevez;

/// <summary>
/// The model of one hero or building, standing on a stage of its own whose camera draws into a picture on the
/// introduction popups: a hero in the colours of its element, a building as it stands on the base.
/// </summary>
public sealed class UnitPreviewStage : StageView
{
    public const float PictureSize = 220;

    /// <summary>Apart from the base, the hall and the squads' stages, so that none shows another's models.</summary>
    private static readonly Vector3 StagePlace = new(900, 2600, 0);

    internal Transform place = null!;
    internal RawImage picture = null!;
    internal Camera stageCamera = null!;

    private string shown = "";

    /// <summary>The asset on show, or loading; empty when none.</summary>
    public string Shown => shown;

    /// <summary>The model that stands on the stage, once it has come.</summary>
    public SceneObject? Model => place.ChildCount > 1 ? place.GetChild(place.ChildCount - 1).Object : null;

    /// <param name="onShown">Runs once the model stands on the stage.</param>
    public void ShowHero(CharacterStatData hero, Action? onShown = null) =>
        Show(hero.GetBundleAssetPath(0), hero.GetPreviewAssetPath(0), 1.2f, onShown, model =>
        {
            model.SetActive(false);
            if (model.GetComponent<HeroMainRenderer>() is { } renderer)
                renderer.ChangeColorElement(hero.element, hero.ElementBundleName, hero.ElementAssetName, () => model.OrNull()?.SetActive(true));
            else
                model.SetActive(true);
        });

    /// <param name="onShown">Runs once the model stands on the stage.</param>
    public void ShowBuilding(BuildingStatData building, Action? onShown = null) =>
        Show(building.BundleGroup, building.MainAsset, 1.4f, onShown, model =>
        {
            foreach (var bound in model.GetComponentsInChildren<AutoDisableWithSceneName>(includeInactive: true))
                bound.Object.SetActive(false);
            if (model.GetComponent<RotationListener>() is { } turning)
                turning.Enabled = false;
        });

    internal static Node Layout(UnitPreviewStage view)
    {
        view.stageCamera = new Camera
        {
            Orthographic = true, OrthographicSize = 1.2f, NearClip = 1, FarClip = 40, BackgroundColor = Color.Clear,
            CullingMask = 1 << HeroSquadStage.HeroLayer,
        };
        var look = Quaternion.Euler(10, 0, 0);
        return Kit.Rect("Preview",
                Kit.Rect("Model").With(out view.picture, shown => shown.RaycastTarget = false).Fill(),
                new Node("PreviewStage",
                        new Node("Camera").With(view.stageCamera).Rotation(look).Position(new Vector3(0, 1, 0) - look * Vector3.Forward * 20),
                        new Node("Place", Props.Shadow(0.9f)).Rotation(0, 200, 0).Configure<Transform>(place => view.place = place))
                    .Layer(HeroSquadStage.HeroLayer).Into(out view.stage))
            .Size(PictureSize).With(view);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        DetachStage(stageCamera, picture, (int)PictureSize * 2, (int)PictureSize * 2, "UnitPreview");
        stage.Transform.LocalPosition = StagePlace;
    }

    /// <summary>Takes the last model away.</summary>
    public void Clear()
    {
        place.Clear("Shadow");
        shown = "";
    }

    /// <summary>Takes the last model away and loads the asset's; a missing asset is logged and leaves the stage empty.</summary>
    private void Show(string bundle, string asset, float height, Action? onShown, Action<SceneObject> setUp)
    {
        Clear();
        shown = asset;
        (stageCamera.OrthographicSize, stageCamera.Transform.LocalPosition) =
            (height, new Vector3(0, height * 0.8f, 0) - (Quaternion.Euler(10, 0, 0) * Vector3.Forward * 20));
        ServiceLocator.Get<OnDemandResourcesManager>().LoadGameObject(bundle, asset, autoUnload: true, template =>
        {
            if (template == null)
            {
                Log.Error("Unable to load game object : " + asset);
                return;
            }

            // A pooled popup refilled during the load would otherwise show the old unit's model beside the new one's.
            if (!this.Exists() || shown != asset)
                return;

            var model = Instantiate(template, place);
            (model.Transform.LocalScale, model.Transform.LocalPosition, model.Transform.LocalRotation) =
                (Vector3.One, Vector3.Zero, Quaternion.Identity);
            model.SetLayerRecursively(HeroSquadStage.HeroLayer);
            setUp(model);
            onShown?.Invoke();
        });
    }
}
