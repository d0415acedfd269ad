/*
 * Fills a dialog from one building's stat row and holds the game paused while it is up. FillData
 * has to come first: it writes the texts and icons, notes the current game state, starts the model
 * loading and pauses. Open then starts the delayed report to the server, and Close puts the noted
 * state back. The preview stays hidden until the stage calls back with a model. Atlas loading and
 * the report are shared with PopupHeroTutorialInfo.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Introduces a kind of building met for the first time: what it does, its element and its kind. The base waits while it
/// is open. Data: the building's id.
/// </summary>
public sealed class PopupBuildingTutorialInfo : BasePopupView
{
    public const string SUB_SCREEN_ID = "Base:BuildingTutorial:{0}";

    internal Label towerName = null!;
    internal Label towerDesc = null!;
    internal ElementTutorialView _elementTutorialView = null!;
    internal TowerTypeTutorialView _towerTypeTutorialView = null!;
    internal SceneObject previewHolder = null!;
    internal UnitPreviewStage preview3dCamera = null!;
    internal Screen subScreen = null!;

    private SpriteAtlas? buildingPoupAtlas;
    private GameController.State preState;
    private int buildingID;
    private IGamePopupManager? gamePopupManager;

    public override void FillData(object data)
    {
        base.FillData(data);
        preview3dCamera.Object.SetActive(false);
        // The data must be a boxed int, as the cast unboxes it; another type throws here, before
        // the game is paused.
        buildingID = (int)data;
        var row = ServiceLocator.Get<BuildingStatDatabase>()[buildingID];
        towerName.Text = UIText.Get(row.DisplayName);
        towerDesc.Text = UIText.Get(row.Description);
        PopupHeroTutorialInfo.WithAtlas(ref buildingPoupAtlas, SpriteAtlases.BUILDINGPOPUP_ATLAS, atlas =>
        {
            _elementTutorialView.Object.SetActive(row.element != ElementType.None);
            if (row.element != ElementType.None)
            {
                _elementTutorialView.UpdateView(atlas, row.element);
            }

            // Kinds outside these four hide the view, so that it does not keep what an earlier
            // fill left in it.
            var hasKind = row.type is BuildingType.Trap or BuildingType.Tower or BuildingType.Wall or BuildingType.House;
            _towerTypeTutorialView.Object.SetActive(hasKind);
            if (hasKind)
            {
                _towerTypeTutorialView.UpdateView(atlas, row.type);
            }
        });

        // Read before the pause at the end of this method; read after it, Close would put Pause
        // back and the game would stay stopped.
        preState = GameController.GameState.Value;
        ServiceLocator.Find<TutorialManager>()?.AddDisplayedTutorialBuilding(buildingID);
        LoadPreview(row);
        // A row whose codeName is Foo gives the screen id Base:BuildingTutorial:Foo.
        subScreen.SetScreenID(string.Format(System.Globalization.CultureInfo.InvariantCulture, SUB_SCREEN_ID, row.codeName));
        GameController.SetGameState(GameController.State.Pause);
    }

    public override void Open()
    {
        base.Open();
        subScreen.Object.SetActive(true);
        // The 0 fills the hero's place in the report. The coroutine belongs to the shared runner,
        // so hiding this popup does not stop it.
        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(PopupHeroTutorialInfo.Report(0, buildingID));
    }

    /// <summary>
    /// Sets the closed flags itself and hides the object at once, without calling base.Close.
    /// </summary>
    public override void Close()
    {
        (IsOpening, IsClosing, IsOpened, IsClosed) = (false, false, false, true);
        Object.SetActive(false);
        GameController.SetGameState(preState);
        previewHolder.SetActive(false);
        subScreen.Object.SetActive(false);
    }

    /// <summary>The preview shows only while this popup is the one on top.</summary>
    public void OnChangeCurrentPopup(BasePopupView? popup) => preview3dCamera.Object.SetActive(popup == this);

    protected override void OnStart()
    {
        base.OnStart();
        // Kept in a field so that OnDestroy unsubscribes from the same manager; with none
        // registered, both steps are skipped.
        gamePopupManager = ServiceLocator.Find<IGamePopupManager>();
        gamePopupManager?.OnChangeCurrentPopup += OnChangeCurrentPopup;
    }

    protected override void OnDestroy()
    {
        gamePopupManager?.OnChangeCurrentPopup -= OnChangeCurrentPopup;
        base.OnDestroy();
    }

    /// <summary>
    /// Fills the view's fields, which are null until this has run, so it must come before FillData.
    /// The dialog's title label serves as towerName.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupBuildingTutorialInfo view) =>
        Kit.Dialog(view, "",
                Kit.Row(
                        Kit.Rect("PreviewHolder",
                                Node.Of<UnitPreviewStage>(UnitPreviewStage.Layout).At(Anchor.Center).Into(out view.preview3dCamera))
                            .Size(220, 220).Into(out view.previewHolder),
                        Kit.Column(
                                Kit.Body("", 20).Wrap().Named("Description").Into(out view.towerDesc),
                                Node.Of<ElementTutorialView>(ElementTutorialView.Layout).Into(out view._elementTutorialView),
                                Node.Of<TowerTypeTutorialView>(TowerTypeTutorialView.Layout).Into(out view._towerTypeTutorialView))
                            .Gap(12).Width(520))
                    .Gap(24),
                Kit.Button("Continue", "!!CONTINUE").OnClick(view.CloseMe),
                Kit.Group("SubScreen").With<Screen>().Inactive().Into(out view.subScreen))
            .FrameSize(820).TitleInto(out view.towerName);

    [Gallery("popup-building-introduction", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupBuildingTutorialInfo>(2);

    private void LoadPreview(BuildingStatData row)
    {
        if (row.id <= 0)
        {
            preview3dCamera.Clear();
            return;
        }

        // An asset that fails to load never calls back, so nothing here turns the picture on.
        preview3dCamera.ShowBuilding(row, () =>
        {
            previewHolder.SetActive(true);
            preview3dCamera.Object.SetActive(true);
        });
    }
}
