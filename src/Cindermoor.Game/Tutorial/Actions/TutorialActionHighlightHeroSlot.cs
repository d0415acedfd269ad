namespace Vexhollow.TutorialSystem;

/// <summary>
/// Marks an enemy of the battle and, forced, dims the screen around it so that only it can be chosen as the party's
/// target. The value: the name of an object whose first child is the enemy, or nothing for the first enemy that can still
/// be chosen; then whether the lesson ends on the choice and takes its marks off ("true", the default), or ends at once
/// and leaves them up.
/// </summary>
public sealed class TutorialActionHighlightHeroSlot : TutorialActionBase
{
    private const string MarkerPath = "Prefabs/GameTip/Target_red";
    private const string MarkerBundle = "tutorial";

    /// <summary>Added to the lit spot's place on the tutorial's canvas, over the enemy's body rather than its feet.</summary>
    private static readonly Vector2 heroMaskOffset = new(0, 60);

    private readonly GameContext context;
    private readonly Collector<GameEntity> _collectorSelectedEnemy;
    private readonly Group<GameEntity> _enemyGroup;
    private SceneObject? gameObjectCircle;
    private SceneObject? curHeroSlot;
    private Group<GameEntity>? targetedGroup;
    private string heroSlotPath = "";
    private bool isAutoDisable = true;
    private bool isForce;
    private bool isHighlight;
    private bool forced;

    // Where on the screen the lit spot over the chosen enemy stands while the lesson holds the player to it.
    private Vector2? _heroMask;
    private Routine? waiting;

    public TutorialActionHighlightHeroSlot()
    {
        context = Contexts.sharedInstance.game;
        _collectorSelectedEnemy = context.CreateCollector(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.SelectTarget));
        _collectorSelectedEnemy.Deactivate();
        _enemyGroup = context.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy).NoneOf(GameMatcher.Destroyed, GameMatcher.SelectTarget));
    }

    public override TutorialActionType Type => TutorialActionType.HighlightHeroSlot;

    /// <summary>The enemy of the current run.</summary>
    public SceneObject? Target => curHeroSlot;

    /// <summary>The marker under the enemy, once it has loaded.</summary>
    public SceneObject? Marker => gameObjectCircle.OrNull();

    public override void SetData(params object[] data)
    {
        base.SetData(data);
        isForce = data.ElementAtOrDefault(1) is true;
        isHighlight = data.ElementAtOrDefault(2) is TutorialEffect effect && effect != TutorialEffect.None;
        heroSlotPath = Item(RawValue, 0);
        isAutoDisable = !bool.TryParse(Item(RawValue, 1), out var autoDisable) || autoDisable;
        _collectorSelectedEnemy.Activate();
    }

    public override void Execute()
    {
        curHeroSlot = heroSlotPath.Length == 0
            ? _enemyGroup.AsEnumerable().FirstOrDefault(enemy => enemy.hasView)?.view.value
            : Find(heroSlotPath)?.Transform.Children.FirstOrDefault()?.Object;
        if (curHeroSlot == null)
        {
            Complete();
            return;
        }

        if (isHighlight)
        {
            HighlightSlot(curHeroSlot);
        }

        if (isForce)
        {
            ForceToHeroSlot(curHeroSlot);
        }

        if (!isAutoDisable)
        {
            Complete();
            return;
        }

        waiting = ServiceLocator.Get<IRoutineRunner>().StartCoroutine(WaitForChoice());
    }

    public override void Dispose()
    {
        base.Dispose();
        waiting?.Stop();
        waiting = null;
        if (isAutoDisable)
        {
            Marker?.SetActive(false);
            // Unforcing a run that forced nothing would walk a group it never took and take down another lesson's dim.
            if (isForce && forced)
            {
                UnForce();
            }
        }

        _collectorSelectedEnemy.Deactivate();
    }

    [Template(MarkerPath, MarkerBundle)]
    private static Node TargetMarker() => new("Target_red",
        new Node("Picture").Position(0, 0.05f, 0).Rotation(90, 0, 0).Scale(2.4f)
            .With(new SpriteRenderer { Sprite = FxSprites.Ring, Color = Palette.Fire }));

    private static IEnumerable<BoxCollider> CollidersOf(GameEntity enemy) =>
        enemy.hasView && enemy.view.value.Exists() ? enemy.view.value.GetComponentsInChildren<BoxCollider>(true) : [];

    private IEnumerator WaitForChoice()
    {
        yield return Wait.Until(() => _collectorSelectedEnemy.Collected.Count > 0);
        waiting = null;
        Complete();
    }

    private void HighlightSlot(SceneObject slot)
    {
        if (Marker is { } marker)
        {
            Place(marker, slot);
            return;
        }

        ServiceLocator.Find<AssetBundlesResourcesManager>()?.LoadGameObject(MarkerBundle, MarkerPath, true, template =>
        {
            if (template == null || !slot.Exists() || Marker != null)
            {
                return;
            }

            gameObjectCircle = EngineObject.Instantiate(template);
            Place(gameObjectCircle, slot);
        });
    }

    private static void Place(SceneObject marker, SceneObject slot)
    {
        marker.Transform.SetParent(slot.Transform, worldPositionStays: false);
        marker.Transform.LocalPosition = Vector3.Zero;
        marker.SetActive(true);
    }

    // Only the chosen enemy takes the tap, through the hole in the dim around it.
    private void ForceToHeroSlot(SceneObject slot)
    {
        targetedGroup = context.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy, GameMatcher.SelectTargetListener));
        foreach (var enemy in targetedGroup?.GetEntities() ?? [])
        {
            var isTarget = enemy.hasView && enemy.view.value.Name == slot.Name;
            foreach (var collider in CollidersOf(enemy))
            {
                collider.Enabled = isTarget;
            }
        }

        var scale = Environment?.DarkMask.RectTransform.Canvas?.ScaleFactor ?? 1;
        _heroMask = ConvertHeroSlotPosToHeroMaskPos(slot.Transform.Position) + heroMaskOffset * scale;
        if (_heroMask is { } spot)
        {
            Environment?.SetForceEffect(spot, true, true, true, TutorialDimLayer.BattleAlpha, TutorialDimLayer.BattleFadeSeconds);
        }

        forced = true;
    }

    /// <summary>Where on the screen, on which the tutorial draws, the lit spot over an enemy standing there goes.</summary>
    private static Vector2? ConvertHeroSlotPosToHeroMaskPos(Vector3 position) =>
        ServiceLocator.Find<ThreeDCamRef>()?.Camera is { } camera ? camera.WorldToScreenPoint(position).XY : null;

    private void UnForce()
    {
        foreach (var enemy in targetedGroup?.GetEntities() ?? [])
        {
            foreach (var collider in CollidersOf(enemy))
            {
                collider.Enabled = true;
            }
        }

        Environment?.UnSetForceEffect();
        _heroMask = null;
        forced = false;
    }
}
