/*
 * Describes each kind of building as a base builder followed by a list of small steps, and finds
 * the creator for a builder name. The creators lead through CreateArmed or CreateUnarmed, or
 * directly, to BuildWhenLoaded, which requests the template and runs the rest in the callback:
 * builder, steps in the order given, then onCompleted. Steps may therefore use the view and the
 * components that the builder has added. Creators return nothing, so a caller that needs the
 * finished building has to wait for onCompleted.
 */
namespace Vexhollow.Devevez;

// Each creator makes its entity at once and completes it when the building's template has loaded.
public sealed partial class EntityServices
{
    private const float WallRadius = 1.2f;

    /// <summary>The creator that a building's builder name stands for, or null when there is none.</summary>
    public Action<IEntityData, Action?>? FindCreator(string builderName) => builderName switch
    {
        "Tower" => CreateTower,
        "HidenTower" => CreateHidenTower,
        "Canon" => CreateCanon,
        "Catapult" => CreateCatapult,
        "Lightning" => CreateLightning,
        "Flame" => CreateFlame,
        "SniperTower" => CreateSniperTower,
        "FrostTower" => CreateFrostTower,
        "Obstacle1" => CreateObstacle1,
        "Wall" => CreateWall,
        "OilWall" => CreateOilWall,
        "IceWall" => CreateIceWall,
        "SpikeWall" => CreateSpikeWall,
        "BounceWall" => CreateBounceWall,
        "SpikeTrap" => CreateSpikeTrap,
        "LandMine" => CreateLandMine,
        "CurseTrap" => CreateCurseTrap,
        "BearTrap" => CreateBearTrap,
        "ZadiHouse" => CreateZadiHouse,
        "Shield" => CreateShield,
        "SubObjective" => CreateSubObjective,
        "Wingate" => CreateWingate,
        "Decorator" => CreateDecorator,
        "SmallRock" => CreateSmallRock,
        "MediumRock" => CreateMediumRock,
        "BigRock" => CreateBigRock,
        _ => null,
    };

    public void CreateTower(IEntityData data, Action? onCompleted = null) => CreateArmed(data, onCompleted, StartBattle);

    /// <summary>
    /// The enemy mark is cleared before the start trigger is raised, so actions on that trigger
    /// meet the tower already hidden.
    /// </summary>
    public void CreateHidenTower(IEntityData data, Action? onCompleted = null) =>
        CreateArmed(data, onCompleted, Hide, StartBattle);

    /// <summary>
    /// Needs a view with a roof, since the fire points are taken from the roof component.
    /// </summary>
    public void CreateCanon(IEntityData data, Action? onCompleted = null) => CreateArmed(data, onCompleted, HideFirePoints);

    /// <summary>
    /// Null data makes no entity, and onCompleted is then not called either.
    /// </summary>
    public void CreateCatapult(IEntityData? data, Action? onCompleted = null)
    {
        if (data is not null)
            CreateArmed(data, onCompleted);
    }

    public void CreateLightning(IEntityData? data, Action? onCompleted = null)
    {
        if (data is not null)
            CreateArmed(data, onCompleted, AttachLightning);
    }

    public void CreateFlame(IEntityData data, Action? onCompleted = null) => CreateArmed(data, onCompleted);

    public void CreateSniperTower(IEntityData data, Action? onCompleted = null) => CreateArmed(data, onCompleted);

    public void CreateFrostTower(IEntityData data, Action? onCompleted = null) => CreateArmed(data, onCompleted);

    /// <summary>
    /// Takes the radius of a wall but not the wall mark.
    /// </summary>
    public void CreateObstacle1(IEntityData data, Action? onCompleted = null) =>
        CreateUnarmed(data, onCompleted, obstacle => obstacle.ReplaceRadius(WallRadius));

    public void CreateWall(IEntityData data, Action? onCompleted = null) => CreateUnarmed(data, onCompleted, MakeWall);

    /// <summary>
    /// The fire points are set before the start trigger, so actions that begin at once find the
    /// wall's own points.
    /// </summary>
    public void CreateOilWall(IEntityData data, Action? onCompleted = null) =>
        CreateArmed(data, onCompleted, MakeWall, TakeFirePoints, StartBattle);

    public void CreateIceWall(IEntityData data, Action? onCompleted = null) =>
        CreateArmed(data, onCompleted, MakeWall, StartBattle);

    public void CreateSpikeWall(IEntityData data, Action? onCompleted = null) => CreateArmed(data, onCompleted, Expose);

    public void CreateBounceWall(IEntityData data, Action? onCompleted = null) =>
        CreateArmed(data, onCompleted, Expose, StartBattle);

    /// <summary>
    /// The working time starts at zero and must be on the trap before the start trigger is raised.
    /// </summary>
    public void CreateSpikeTrap(IEntityData data, Action? onCompleted = null) =>
        CreateArmed(data, onCompleted, DropHpBar, trap => trap.AddTrapWorkingTime(0, 0, 0), Hide, StartBattle);

    public void CreateLandMine(IEntityData data, Action? onCompleted = null) =>
        CreateArmed(data, onCompleted, DropHpBar, StartBattle);

    public void CreateCurseTrap(IEntityData data, Action? onCompleted = null) =>
        CreateArmed(data, onCompleted, DropHpBar, Hide, StartBattle);

    public void CreateBearTrap(IEntityData data, Action? onCompleted = null) => CreateCurseTrap(data, onCompleted);

    /// <summary>
    /// The builder adds a target finder in any case, so it is taken away again for a house.
    /// </summary>
    public void CreateZadiHouse(IEntityData data, Action? onCompleted = null) =>
        CreateUnarmed(data, onCompleted, house => house.RemoveGetTarget(), StartBattle);

    public void CreateShield(IEntityData data, Action? onCompleted = null) => CreateUnarmed(data, onCompleted, StartBattle);

    public void CreateSubObjective(IEntityData data, Action? onCompleted = null)
    {
        // The cast comes before any entity is made, so a recipe of another type fails without
        // leaving one behind. The steps receive only the entity, which is why the recipe is
        // captured for MakeSubObjective.
        var building = (BuildingData)data;
        Log.Info("Create sub objective building " + building.Data.name);
        CreateUnarmed(data, onCompleted, entity => MakeSubObjective(entity, building));
    }

    public void CreateWingate(IEntityData data, Action? onCompleted = null)
    {
        var gate = GameContext.CreateEntity();
        // Set at once and not as a step, so the gate counts as a castle even while its template is
        // loading.
        gate.AddCastle(true);
        BuildWhenLoaded(gate, data, BaseCreateTower, onCompleted, built => built.ReplaceRadius(2), DropHpBar);
    }

    /// <summary>
    /// Uses the decorator builder without extra steps, so the result has no target finder, ability
    /// or hp bar from BaseCreateTower.
    /// </summary>
    public void CreateDecorator(IEntityData data, Action? onCompleted = null) =>
        BuildWhenLoaded(GameContext.CreateEntity(), data, BaseCreateDecorator, onCompleted);

    public void CreateSmallRock(IEntityData data, Action? onCompleted = null) => CreateDecorator(data, onCompleted);

    public void CreateMediumRock(IEntityData data, Action? onCompleted = null) => CreateDecorator(data, onCompleted);

    public void CreateBigRock(IEntityData data, Action? onCompleted = null) => CreateDecorator(data, onCompleted);

    private void CreateArmed(IEntityData data, Action? onCompleted, params Action<GameEntity>[] steps)
    {
        var building = GameContext.CreateEntity();
        BuildWhenLoaded(building, data, BaseCreateTower, onCompleted, steps);
        // Runs as soon as the load has been requested. If the template arrives later, the
        // mechanics are on the entity before the builder is.
        AttackMechanicsHelper.AddDoNothingMechanics(building);
    }

    /// <summary>
    /// Differs from CreateArmed only in the attack mechanics. The builder is the same, so the
    /// building still gets an ability when its data names one.
    /// </summary>
    private void CreateUnarmed(IEntityData data, Action? onCompleted, params Action<GameEntity>[] steps) =>
        BuildWhenLoaded(GameContext.CreateEntity(), data, BaseCreateTower, onCompleted, steps);

    /// <summary>
    /// When the load is abandoned, neither the steps nor onCompleted run, so a caller must not
    /// count on being called back.
    /// </summary>
    private static void BuildWhenLoaded(
        GameEntity entity, IEntityData data, Action<BuildingData, SceneObject, GameEntity, GameContext> builder, Action? onCompleted,
        params Action<GameEntity>[] steps)
    {
        // Cast outside the callback, so a wrong recipe fails in the caller and not later during
        // loading.
        var building = (BuildingData)data;
        var resources = ServiceLocator.Get<OnDemandResourcesManager>();
        resources.LoadGameObject(building.Data.BundleGroup, building.Data.MainAsset, true, template =>
        {
            // The scene may have been left, and its entities destroyed, while the template was loading.
            if (!template.Exists() || !entity.IsEnabled)
                return;

            // The builder works on an instance of its own and not on the loaded template. It must
            // finish before the steps, which change or remove what it added.
            builder(building, SceneObject.Instantiate(template), entity, Contexts.sharedInstance.game);
            foreach (var step in steps)
                step(entity);

            onCompleted?.Invoke();
        });
    }

    /// <summary>
    /// Outside battle this does nothing, so the same creators can serve the base, where no start
    /// trigger should fire.
    /// </summary>
    private static void StartBattle(GameEntity building)
    {
        if (GameController.GameMode.Value == GameController.BaseMode.Battle)
            building.Raise(TriggerName.OnCharacterStartBattle);
    }

    private static void Hide(GameEntity building) => building.isEnemy = false;

    private static void Expose(GameEntity building) => building.isEnemy = true;

    /// <summary>
    /// Relies on the bar that BaseCreateTower has set, so it can only be used as a step after that
    /// builder.
    /// </summary>
    private static void DropHpBar(GameEntity building) => building.RemoveHPBarAsset();

    private static void MakeWall(GameEntity building)
    {
        building.isWall = true;
        building.ReplaceRadius(WallRadius);
    }

    private static void HideFirePoints(GameEntity cannon)
    {
        foreach (var point in cannon.towerRoofTop.roofTop.firePoint)
            point.Object.SetActive(false);
    }

    /// <summary>
    /// Replaces the component because a roof may have set fire points already. The view must carry
    /// a FirePointCollection.
    /// </summary>
    private static void TakeFirePoints(GameEntity wall)
    {
        wall.ReplaceFirePoint(wall.view.value.GetComponent<FirePointCollection>()!.firepoint);
    }

    /// <summary>
    /// The view of this tower must carry the element, as it is used without a check.
    /// </summary>
    private static void AttachLightning(GameEntity tower)
    {
        tower.AddLightningTowerElement(tower.view.value.GetComponent<LightingTowerElementMono>()!);
    }
}
