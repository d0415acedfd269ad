namespace Vexhollow.Devevez;

/// <summary>A tap on an enemy makes it the party's target; a long press on any unit tells about it.</summary>
public sealed class SelectTargetedHeroView
    : Component, IEventListener, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float HoldSeconds = 0.5f;

    private GameEntity? gameEntity;
    private Group<GameEntity> targetedGroup = null!;
    private GameStateContext gameState = null!;
    private BoxCollider? first;
    private BoxCollider? second;
    private bool holding;
    private bool taping;
    private float holdCheck;

    public void Add(Entity entity) => gameEntity = (GameEntity)entity;

    public void Remove(Entity entity) => gameEntity = null;

    public void ResetTapBehavior()
    {
        (holding, taping, holdCheck) = (false, false, 0);
        ServiceLocator.Find<AbilityInfoPanelView>()?.HideInfo();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        ResetTapBehavior();
        taping = GameController.GameState.Value == GameController.State.Running && !gameState.isAutoSkill;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!holding)
            ResetTapBehavior();
    }

    public void OnPointerClick(PointerEvent pointer) => Select();

    internal void Select()
    {
        if (gameEntity is null)
        {
            Log.Error("No game entity linked???");
            return;
        }

        var targeted = targetedGroup.GetEntities();
        if (!gameEntity.isEnemy || gameEntity.hasDestroyed || gameEntity.hasSelectTarget || targeted.Length == 0)
            return;

        if (targeted.Any(enemy => enemy.hasTauntAndBlindEffect))
        {
            GameTextDisplay.ShowNormal(gameEntity, "!!TARGET_LOCKED", Color.White);
            return;
        }

        foreach (var enemy in targeted)
            enemy.RemoveSelectTarget();
        gameEntity.AddSelectTarget(false);
    }

    protected override void OnCreate()
    {
        targetedGroup = Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.SelectTarget));
        gameState = Contexts.sharedInstance.gameState;
        (first, second) = (Box(enabled: true), Box(enabled: false));
    }

    private BoxCollider Box(bool enabled)
    {
        var box = Object.AddComponent<BoxCollider>();
        (box.Center, box.Size, box.Enabled) = (Vector3.Up, new Vector3(1.5f), enabled);
        return box;
    }

    protected override void OnUpdate()
    {
        // Each flipped on its own, boxes a lesson switched off together would turn on every other frame and take its blocked taps.
        if (first is not null && second is not null)
            (first.Enabled, second.Enabled) = (second.Enabled, first.Enabled);

        if (!taping || holding)
            return;

        holdCheck += Time.DeltaTime;
        if (holdCheck <= HoldSeconds || EventSystem.IsPointerOverUI())
            return;

        (holding, holdCheck) = (true, 0);
        // The panel reads the unit's character row; with no unit linked it would throw on a missing entity.
        if (gameEntity is not null)
            ServiceLocator.Find<AbilityInfoPanelView>()?.ShowInfo(gameEntity);
    }
}
