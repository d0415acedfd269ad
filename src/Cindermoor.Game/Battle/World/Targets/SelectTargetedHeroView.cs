namespace Vexhollow.Devevez;

/// <summary>A tap on an enemy makes it the party's target; a long press on any unit tells about it.</summary>
public sealed class SelectTargetedHeroView
    : Component, IEventListener, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private const float HoldSeconds = 0.5f;

    private GameEntity? gameEntity;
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
        taping = GameController.GameState.Value == GameController.State.Running && !Contexts.sharedInstance.gameState.isAutoSkill;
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

        var targeted = Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.SelectTarget));
        if (!gameEntity.isEnemy || gameEntity.hasDestroyed || gameEntity.hasSelectTarget || targeted.Count == 0)
            return;

        if (targeted.Any(enemy => enemy.hasTauntAndBlindEffect))
        {
            GameTextDisplay.ShowNormal(gameEntity, "!!TARGET_LOCKED", Color.White);
            return;
        }

        foreach (var enemy in targeted)
            enemy.RemoveSelectTarget();
        gameEntity.AddSelectTarget(false);
        ServiceLocator.Find<IGameAudioManager>()?.PlaySFX("sfx_drvk_battle_tap_control");
    }

    protected override void OnCreate()
    {
        var size = GetComponent<Figure>() is { } figure ? Figures.ModelOf(figure.Kind).Size : 1;
        var box = Object.AddComponent<BoxCollider>();
        (box.Center, box.Size) = (Vector3.Up * size, new Vector3(1.5f * size));
    }

    protected override void OnUpdate()
    {
        if (!taping || holding || gameEntity is null)
            return;

        holdCheck += Time.DeltaTime;
        if (holdCheck <= HoldSeconds || EventSystem.IsPointerOverUI())
            return;

        (holding, holdCheck) = (true, 0);
        ServiceLocator.Find<AbilityInfoPanelView>()?.ShowInfo(gameEntity);
    }
}
