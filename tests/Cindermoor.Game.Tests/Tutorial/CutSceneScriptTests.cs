/*
 * Checks the scripts that run before and after a battle cutscene: one lends models and heroes to a
 * named timeline, one hands heroes back to their entities, one sends the party to the boss, and a
 * screen puts the opening in the scene. The constructor builds a timeline with fixed track names
 * and registers the cells and signals through the service locator. Tests then place models with
 * Model, HeroModel or Pointer, call a script's Start or End with a comma-separated string, and
 * read the result from the timeline's bindings, the entities, the game state or the signals. The
 * models must stand before Start is called, since it looks them up by cell or name.
 */
using Vexhollow.TutorialSystem.CustomScripts;

namespace Cindermoor.Game.Tests;

public sealed class CutSceneScriptTests : BattleTest
{
    /// <summary>
    /// The same object is registered as the path data service, so a cell that a test adds after the
    /// constructor is still seen by the scripts.
    /// </summary>
    private readonly BaseBuildingPathData cells = [];
    private readonly TimelinePlayer timeline;
    private readonly int boss;

    public CutSceneScriptTests()
    {
        Create<TutorialObjectCollection>();
        // The layout has to be in place before the next line reads the boss's cell from it.
        ServiceLocator.Replace<IBaseMapLayout>(ServiceLocator.Get<BaseBuildingDataReader>());
        boss = ServiceLocator.Get<IBaseMapLayout>().BossPosition;
        ServiceLocator.Set<IBaseBuildingPathData>(cells);
        Register<StartZoomBossSignal>();
        Register<EndZoomBossSignal>();
        EventSystem.Enabled = true;

        // The object's name is the first entry of the strings given to Start, which is how the
        // timeline is found. The tracks cover the ways of binding: a cell number, a model's name,
        // a hero's name, and a hero's name with "_Animation" after it.
        timeline = new SceneObject("Cut").AddComponent<TimelinePlayer>();
        timeline.Timeline = new Timeline(
            new Track("3"), new Track("Gate"), new Track("H_Fire"), new CustomAnimationTrack("H_Fire_Animation"),
            new Track("H_Bear"), new CustomAnimationTrack("H_Bear_Animation"));
    }

    public override void Dispose()
    {
        // The event system's switch and the navigation mesh are static and outlive the test, so
        // they are put back here or the next test would start with them changed.
        EventSystem.Enabled = true;
        NavMesh.Clear();
        base.Dispose();
    }

    // A number is the model on that cell, bound by the number unless it is cell 0, whose model binds by its own name;
    // a hero's figure also binds its animation track; a name that nothing carries is passed over.
    [Fact]
    public void TheTimelineTakesTheNamedModelsAndHeroesAndTheHeroesStopFollowingTheirEntities()
    {
        var tower = Model(3, "Tower(Clone)");
        var gate = Model(0, "Gate(Clone)");
        var hero = HeroModel("H_Fire", new Vector3(4, 0, 2));

        new BindHeroNBuildingToFTUECutscene().Start("Cut,3,0,H_Fire,Nobody");

        // The tower binds as "3" and not as "Tower", while the gate on cell 0 binds as "Gate", its
        // name without "(Clone)".
        Assert.Same(tower.GetComponent<Animator>(), Bound("3"));
        Assert.Same(gate.GetComponent<Animator>(), Bound("Gate"));
        Assert.Same(hero.GetComponent<Animator>(), Bound("H_Fire"));
        Assert.Same(hero.GetComponent<HeroAnimationListener>()!.Animation, Bound("H_Fire_Animation"));
        // While the timeline moves the hero, its entity must not: the animation listener is muted
        // and the position and rotation listeners are off.
        Assert.True(hero.GetComponent<HeroAnimationListener>()!.isMute);
        Assert.False(hero.GetComponent<HeroPositionListener>()!.Enabled || hero.GetComponent<RotationListener>()!.Enabled);
        Assert.True(Contexts.sharedInstance.gameState.isDisableInput);
        // The boss's cell was not in the list, so the boss's state must not have begun.
        Assert.NotEqual(GameController.State.BattleBossAnimaiton, GameController.GameState.Value);
    }

    // A battle on the board stands its heroes in the party's formation rather than under the scene's holder.
    [Fact]
    public void AHeroOfThePartysFormationIsLentByItsNameToo()
    {
        var hero = HeroModel("H_Bear", Vector3.Zero, holder: "Party/Slot2/Holder");

        new BindHeroNBuildingToFTUECutscene().Start("Cut,H_Bear");

        Assert.Same(hero.GetComponent<Animator>(), Bound("H_Bear"));
        // Two nulls would also count as the same, so this makes sure that something is bound at
        // all.
        Assert.NotNull(Bound("H_Bear"));
        Assert.True(hero.GetComponent<HeroAnimationListener>()!.isMute);
        Assert.DoesNotContain(Logged, line => line.Contains("H_Bear", StringComparison.Ordinal));
    }

    [Fact]
    public void NamingTheBossesCellStartsTheBossesZoom()
    {
        Model(boss, "Boss(Clone)");
        var zooms = 0;
        ServiceLocator.Get<StartZoomBossSignal>().AddListener(() => zooms++);

        new BindHeroNBuildingToFTUECutscene().Start($"Cut,{boss}");

        Assert.Equal((GameController.State.BattleBossAnimaiton, 1), (GameController.GameState.Value, zooms));
    }

    // The pointer goes to the middle of the heroes on show; with none on show, to the origin.
    [Theory]
    [InlineData(true, 3, 1)]
    [InlineData(false, 0, 0)]
    public void AtTheEndThePartysPointerComesToTheMiddleOfThePartyOnShow(bool shown, float x, float z)
    {
        var pointer = Pointer();
        // The hidden hero at (90, 0, 90) would drag the middle far off if it were counted. The two
        // on show give ((2 + 4) / 2, (0 + 2) / 2), which is (3, 1); with the third it would be
        // about (32, 30.7).
        foreach (var (at, active) in new[] { (new Vector3(2, 0, 0), shown), (new Vector3(4, 0, 2), shown), (new Vector3(90, 0, 90), false) })
        {
            var view = new SceneObject("H_Any");
            view.Transform.Position = at;
            view.SetActive(active);
            Hero().AddView(view);
        }

        new BindHeroNBuildingToFTUECutscene().End();

        // The agent stands on the point too, bound there, with nothing left of its way to the old destination.
        var point = new Vector3(x, 0, z);
        var agent = pointer.ai.pathFindingBehaviour.GetAgent();
        Assert.Equal(point, pointer.destination.value);
        Assert.Equal((point, point), (agent.Transform.Position, agent.Destination));
        Assert.All(agent.Path.Corners, corner => Assert.True(Vector3.Distance(corner, point) < 1));
        Assert.True(pointer.isFlagFindNextTrackPoint);
    }

    [Fact]
    public void ResetGivesAHeroBackToItsEntityWhereTheTimelineLeftItAndTheBattleItsTouch()
    {
        var hero = HeroModel("H_Fire", Vector3.Zero);
        var cut = new BindHeroNBuildingToFTUECutscene();
        cut.Start("Cut,H_Fire");
        // Stands in for the timeline's own movement: the listeners are off by now, so only the
        // model moves and the entity stays behind until the reset.
        hero.Transform.Position = new Vector3(7, 0, -3);
        var entity = hero.GetLinkedEntity<GameEntity>()!;

        // Set here so that the check at the end proves the reset gives input back, whatever Start
        // left.
        Contexts.sharedInstance.gameState.isDisableInput = true;
        var reset = new ResetHeroesAfterCutscene();
        // Unlike the binding script's string, this one holds only heroes, with no timeline name in
        // front.
        reset.Start("H_Fire,Nobody");
        reset.End();

        Assert.Equal(new Vector3(7, 0, -3), entity.position.value);
        // The avoidance agent lives on the flat ground, so its second coordinate is the model's Z:
        // (7, 0, -3) becomes (7, -3).
        Assert.Equal(new Vector2(7, -3), entity.gameAgent.agent!.Position);
        Assert.False(hero.GetComponent<HeroAnimationListener>()!.isMute);
        Assert.True(hero.GetComponent<HeroPositionListener>()!.Enabled && hero.GetComponent<RotationListener>()!.Enabled);
        Assert.False(Contexts.sharedInstance.gameState.isDisableInput);
    }

    [Fact]
    public void ShowingTheBossAreaSendsThePartyToTheBossEndsTheZoomAndRunsTheBattle()
    {
        var cell = new SceneObject("BossCell");
        cell.Transform.Position = new Vector3(12, 0, 40);
        cells[boss] = cell;
        var pointer = Pointer();
        var ends = 0;
        ServiceLocator.Get<EndZoomBossSignal>().AddListener(() => ends++);
        // Starts from the state that naming the boss's cell leaves, so Running can only come from
        // the script.
        GameController.SetGameState(GameController.State.BattleBossAnimaiton);

        new ForceShowBossArea().Start("");

        Assert.Equal(new Vector3(12, 0, 40), pointer.destination.value);
        Assert.Equal((GameController.State.Running, 1), (GameController.GameState.Value, ends));
    }

    // The welcome's screen sets the opening in the scene as it is arranged, before any of its steps lends it the heroes,
    // and leaves it there when the next screen of the battle takes over.
    [Fact]
    public void TheFirstDungeonsWelcomeScreenSetsItsOpeningUnderTheHolderOnce()
    {
        Templates.Scan(typeof(View).Assembly);
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        ServiceLocator.SetAndGet(new FirstFTUEScene());
        TutorialCanvas.Layout().Spawn();
        var screens = ServiceLocator.Get<TutorialEnvController>();
        var steps = ServiceLocator.Get<TutorialStepDatabase>();
        var holder = ServiceLocator.Get<ObjectHolderRef>().Transform;

        screens.SetUpEnvironment(steps[(int)TutorialStepName.FirstTimeInDungeon].tutorialEnvId, null);
        Step(0.5);
        // Inactive objects are counted too, so a second opening that was merely hidden would fail
        // the test.
        Assert.Single(holder.Object.GetComponentsInChildren<FirstDungeonCutScene>(includeInactive: true));
        Assert.NotNull(ServiceLocator.Find<LoadFTUEDungeonCutscene>());

        screens.SetUpEnvironment(steps[(int)TutorialStepName.Match3FirstDungeon].tutorialEnvId, null);
        Step(0.5);
        // Still exactly one: the next screen neither removes the opening nor adds another, though
        // the loader itself is gone.
        Assert.Single(holder.Object.GetComponentsInChildren<FirstDungeonCutScene>(includeInactive: true));
        Assert.Null(ServiceLocator.Find<LoadFTUEDungeonCutscene>());
    }

    /// <summary>
    /// The track must be one of those the constructor made.
    /// </summary>
    private object? Bound(string track) => timeline.GetBinding(timeline.GetOutputTrack(track)!);

    private SceneObject Model(int index, string name)
    {
        var cell = new SceneObject($"Cell{index}");
        cells[index] = cell;
        var model = new SceneObject(name);
        model.Transform.SetParent(cell.Transform);
        return model;
    }

    private SceneObject HeroModel(string name, Vector3 at, string holder = "RootHolder")
    {
        var model = new SceneObject(name + "(Clone)");
        // Builds the path from the outside in: "Party/Slot2/Holder" makes Party at the root, Slot2
        // under it and Holder under that, and the model hangs from the last.
        var parent = holder.Split('/').Aggregate((Transform?)null, (above, part) =>
        {
            var level = new SceneObject(part).Transform;
            level.SetParent(above);
            return level;
        });
        model.Transform.SetParent(parent);
        model.Transform.Position = at;
        var clips = model.AddComponent<ClipPlayer>();
        clips.AddClips(new AnimationClip("Idle", 1));
        model.AddComponent<HeroAnimationListener>()._animation = clips;
        model.AddComponent<HeroPositionListener>();
        model.AddComponent<RotationListener>();
        var hero = Hero();
        hero.AddGameAgent(new AvoidanceAgent());
        // The link lets a script get from the model to its entity, which the reset needs to write
        // the position back.
        ViewBindingServices.Link(model, hero, Game);
        return model;
    }

    // A pointer whose agent is on its way to a far corner of open ground round the origin.
    private GameEntity Pointer()
    {
        // The ground runs from -20 to 20 on both axes, so it holds the old destination at (15, 15)
        // as well as the points the party is sent to at a cutscene's end. It is laid before the
        // agent is spawned, which needs ground to find a path on.
        NavMesh.Add(new NavSurface(40, 40, 1, new Vector3(-20, 0, -20), NavAreas.Humanoid, (_, _) => true));
        var view = new Node("Pointer").With<NavMeshAgent>().With<PathFindingBehaviour>().Spawn();
        view.GetComponent<NavMeshAgent>()!.SetDestination(new Vector3(15, 0, 15));
        var pointer = Game.CreateEntity();
        pointer.AddId(-1);
        pointer.AddAi(view.GetComponent<PathFindingBehaviour>()!);
        return pointer;
    }
}
