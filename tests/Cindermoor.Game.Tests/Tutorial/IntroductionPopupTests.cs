/*
 * Checks the popups that introduce a hero or a building to the player: what they show, how a
 * hero's popup pauses the game and is reported to the server, and when the 3D previews are
 * visible. The constructor registers the tutorial controllers and the manager, then spawns both
 * popups inactive and hands them to Popups, so that a test, or the battle system in one of them,
 * can open them. Models arrive only as time is stepped, so the tests call Step before they read a
 * preview.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class IntroductionPopupTests : UITest
{
    /// <summary>
    /// The tests rely on what these ids stand for in the content: Castle has neither an element nor
    /// a tower kind to show, FlameTower has both, and Pirate is a hero with a single role.
    /// </summary>
    private const int Castle = 7;
    private const int FlameTower = 2;
    private const int Pirate = 501;

    private readonly FakeServer server;
    private readonly PopupHeroTutorialInfo hero;
    private readonly PopupBuildingTutorialInfo building;
    private readonly TutorialManager tutorial;

    public IntroductionPopupTests()
    {
        TestBundles.Open();
        TestRoutineRunner.Register();
        SamplePlayer.Load();
        server = new FakeServer(Host) { Answer = _ => Reply.Ok() };
        Register<TutorialTaskController>();
        Register<TutorialStepController>();
        Register<TutorialActionController>();
        Register<TutorialSubActionController>();
        tutorial = Register<TutorialManager>();
        // The manager starts from an empty record, so a later false from IsFirstTimeMeetHero or
        // IsFirstTimeMeetBuilding comes from the introduction shown in the test.
        tutorial.LoadTutUserData(new CommonInitResponseProto.Types.FTUEProto());
        Node.Of<PopupHeroTutorialInfo>(PopupHeroTutorialInfo.Layout).Inactive().Into(out hero).Spawn(PopupRoot.Transform);
        Node.Of<PopupBuildingTutorialInfo>(PopupBuildingTutorialInfo.Layout).Inactive().Into(out building).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(hero);
        Popups.AddBasePopupView(building);
        GameController.SetGameState(GameController.State.Running);
    }

    /// <summary>
    /// Filters the server's requests anew on each read, so one test can find it empty first and
    /// filled later. A hero's report carries 0 as its building id.
    /// </summary>
    private IEnumerable<(int Hero, int Building)> Reported => server.Requests.Where(sent => sent.Code == "109011")
        .Select(sent => sent.Envelope.Data.Unpack<FTUEHeroAndBuildingPopupRequestProto>())
        .Select(sent => (sent.HeroId, sent.BuildingId));

    public override void Dispose()
    {
        // The game state is static and outlives a test. Some tests end with a popup still open, so
        // it is set back to Running here instead of relying on CloseMe.
        GameController.SetGameState(GameController.State.Running);
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AHerosIntroductionPausesTheGameShowsHisOwnRolesAndRarityAndIsReportedHalfASecondAfterOpening()
    {
        Popups.ShowPopupImmediately<PopupHeroTutorialInfo>(Pirate);
        Step(0.1);

        Assert.Equal(GameController.State.Pause, GameController.GameState.Value);
        Assert.False(tutorial.IsFirstTimeMeetHero(Pirate));
        // Of the three role views only the first is used, since this hero has one role; the others
        // must be hidden.
        Assert.Equal([true, false, false], hero._rolesTutorialView.Select(role => role.Object.ActiveSelf));
        Assert.Equal("Sieger", hero._rolesTutorialView[0].name.Text);
        Assert.Equal((false, true), (hero.commonObjs[0].ActiveSelf, hero.legendObjs[0].ActiveSelf));
        Assert.Equal(ServiceLocator.Get<CharacterStatDatabase>()[Pirate].GetPreviewAssetPath(0), hero.preview3DCamera.Shown);
        Assert.True(hero.preview3DCamera.Model is { ActiveSelf: true }, "the hero's model, in its element's colours, stands in the preview");

        hero.CloseMe();
        Step(0.1);
        Assert.Equal(GameController.State.Running, GameController.GameState.Value);
        // Only 0.2 seconds have been stepped since the popup opened, so nothing is sent yet. The
        // next 0.6 bring it to 0.8, past the half second, which also shows that closing the popup
        // early does not cancel the report.
        Assert.Empty(Reported);
        Step(0.6);
        server.Settle();
        Assert.Equal([(Pirate, 0)], Reported);
    }

    [Fact]
    public void AHeroWalkingUpToATowerInTheRealTimeBattleIntroducesThatTowersKind()
    {
        // Past the first-time experience, where the battle introduces what it meets.
        TestContent.Load();
        TutorialManager.IsFTUE = false;
        var contexts = new Contexts();
        var game = contexts.game;
        var tracking = new TrackDisplayedTowerAndDefenderTutorialSystem(contexts);
        var tower = game.CreateEntity();
        (tower.isTower, tower.isEnemy) = (true, true);
        tower.AddTowerType((int)BuildingType.Tower);
        tower.AddTowerID(FlameTower);
        tower.AddPosition(new Vector3(0, 0, 10));
        var walker = game.CreateEntity();
        walker.AddHero(0);
        // The tower stands at z = 10, so the hero is 5 away here and nothing opens. At z = 6.5 he
        // is 3.5 away and the popup opens, so the distance that triggers it lies between the two.
        walker.AddPosition(new Vector3(0, 0, 5));

        tracking.Execute();
        Step(0.1);
        Assert.False(building.Object.ActiveSelf);

        walker.ReplacePosition(new Vector3(0, 0, 6.5f));
        tracking.Execute();
        Step(0.1);
        Assert.True(building.Object.ActiveSelf);
        Assert.Equal("A tower that shoots at attackers in its reach.", building._towerTypeTutorialView.desc.Text);
        Assert.Equal("UI_Icon_Build_Type_Tower", building._towerTypeTutorialView.icon.Sprite?.Name);
        Assert.Equal(ServiceLocator.Get<BuildingStatDatabase>()[FlameTower].MainAsset, building.preview3dCamera.Shown);
        Assert.False(tutorial.IsFirstTimeMeetBuilding(FlameTower));
        // This mark sits on the one tower entity, while the check before it asks the manager about
        // the tower's kind.
        Assert.True(tower.isDisplayedTutorial);
    }

    [Fact]
    public void ABuildingsIntroductionShowsItsElementAndKindOnlyWhereItHasThem()
    {
        Popups.ShowPopupImmediately<PopupBuildingTutorialInfo>(Castle);
        Step(0.1);
        Assert.False(building._elementTutorialView.Object.ActiveSelf || building._towerTypeTutorialView.Object.ActiveSelf);
        Assert.Equal("Base:BuildingTutorial:Castle", building.subScreen.ScreenId);
        building.CloseMe();
        Step(0.1);

        // The same popup instance is used again, so the element and kind views hidden for the
        // castle must be switched back on.
        Popups.ShowPopupImmediately<PopupBuildingTutorialInfo>(FlameTower);
        Step(0.1);
        Assert.True(building._elementTutorialView.Object.ActiveSelf && building._towerTypeTutorialView.Object.ActiveSelf);
        Assert.Equal("UI_Icon_Build_Element_Fire", building._elementTutorialView.icon.Sprite?.Name);
        Assert.Equal("A tower that shoots at attackers in its reach.", building._towerTypeTutorialView.desc.Text);
        Assert.Equal("UI_Icon_Build_Type_Tower", building._towerTypeTutorialView.icon.Sprite?.Name);
        Assert.Equal(ServiceLocator.Get<BuildingStatDatabase>()[FlameTower].MainAsset, building.preview3dCamera.Shown);
        Assert.False(tutorial.IsFirstTimeMeetBuilding(FlameTower));
    }

    // The preview and its camera show once the model has come, not over an empty stage while it loads.
    [Fact]
    public void AnIntroductionsPreviewShowsOnceItsModelHasCome()
    {
        Popups.ShowPopupImmediately<PopupHeroTutorialInfo>(Pirate);
        Popups.ShowPopupImmediately<PopupBuildingTutorialInfo>(FlameTower);
        // Read before any Step, while neither model has come.
        Assert.Equal((false, false), (hero.preview3DCamera.Object.ActiveInHierarchy, building.preview3dCamera.Object.ActiveInHierarchy));

        Step(0.1);
        // ActiveSelf ignores inactive parents, so this holds even if the building's popup, opened
        // second, hides the hero's.
        Assert.True(hero.preview3DCamera.Model != null && hero.preview3DCamera.Object.ActiveSelf && hero.previewHolder.ActiveSelf);
        Assert.True(building.preview3dCamera.Model != null && building.preview3dCamera.Object.ActiveSelf);
    }

    [Fact]
    public void ABuildingsPreviewHidesUnderAPopupStackedOverItAndComesBackWithIt()
    {
        // Set on the popup that opens second, so that it stacks over the building's popup instead
        // of closing it; otherwise there would be nothing to come back to.
        hero.ClosedPreviousPopup = false;
        Popups.ShowPopupImmediately<PopupBuildingTutorialInfo>(FlameTower);
        Step(0.1);
        Assert.True(building.preview3dCamera.Object.ActiveInHierarchy);

        Popups.ShowPopupImmediately<PopupHeroTutorialInfo>(Pirate);
        Step(0.1);
        // ActiveSelf shows that the preview object itself is switched off, not merely hidden by a
        // parent. After the hero's popup closes, ActiveInHierarchy asks for more: the preview and
        // all its parents must be active again.
        Assert.False(building.preview3dCamera.Object.ActiveSelf);

        hero.CloseMe();
        Step(0.1);
        Assert.True(building.preview3dCamera.Object.ActiveInHierarchy);
    }
}
