using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// Makes a producing building tappable on the base: a tap frames it with the camera and opens what it holds. It answers
/// only while the base reads touches, and never through the interface over it.
/// </summary>
public sealed class CollectResourceTrigger : Component, IPointerClickHandler
{
    private const int MaxIcons = 21;
    private const int AmountEachIcon = 50;

    private static SceneObject? sharedIcon;

    /// <summary>The icon that flies from the building to its counter, one for each fifty collected.</summary>
    internal SceneObject? floatingIcon
    {
        get => field ??= sharedIcon.Exists() ? sharedIcon : sharedIcon = Node.Prototype(IconLayout).Inactive().Spawn();
        set;
    }

    private bool isPunching;

    /// <summary>Taps count only while the base is the game's mode; a change of mode stops them until it is enabled again.</summary>
    private bool listening;

    public GameEntity? Owner
    {
        get => field ??= Object.GetLinkedEntity<GameEntity>();
        set;
    }

    /// <summary>How many icons fly for an amount: one for each fifty begun, and no more than twenty-one.</summary>
    public static int IconCount(int amount) => amount <= 0 ? 0 : Math.Min((amount + AmountEachIcon - 1) / AmountEachIcon, MaxIcons);

    public void OnPointerClick(PointerEvent eventData)
    {
        if (listening)
            OnCollectGenerateResource();
    }

    public void OnCollectGenerateResource()
    {
        if (Contexts.sharedInstance.input.tickEntity is not { isWaitingAEntityMoveState: false } || Owner is not { } owner)
            return;

        UISound.Play("sfx_drvk_select_sub_objective");
        if (!isPunching)
        {
            isPunching = true;
            Transform.TweenPunchScale(new Vector3(0.1f, 0.2f, 0.3f), 1, 4, 0.67f).OnComplete(() => isPunching = false);
        }

        CameraMoveConfig.BoundCamera(Transform.Position, isTween: true);
        StartRoutine(Open(owner));
    }

    public void OnResponseCollect(int value, string slot, bool success)
    {
        if (success && Owner is { hasGenerateResource: true, hasKingdomBuildingSlotPosition: true } owner
            && owner.kingdomBuildingSlotPosition.value == slot)
        {
            owner.generateResource.resourceValue = 0;
            StartRoutine(ShowCollected(owner, value));
        }
    }

    /// <summary>Brings the camera over this building when a tip points at what it makes.</summary>
    public void OnGameTipsCollectTap(ResourceType type)
    {
        if (Owner is { hasGenerateResource: true } owner && owner.generateResource.type == type)
            CameraMoveConfig.BoundCamera(Transform.Position, isTween: true);
    }

    protected override void OnCreate()
    {
        var collider = GetComponent<BoxCollider>();
        if (GameController.GameMode.Value != GameController.BaseMode.BaseBuilding)
        {
            Enabled = false;
            collider?.Enabled = false;
            return;
        }

        collider?.Enabled = true;
        GameController.GameMode.Subscribe(mode =>
        {
            if (mode != GameController.BaseMode.BaseBuilding)
                listening = false;
        }).AddTo(this);
    }

    protected override void OnEnable() => listening = true;

    protected override void OnDisable() => listening = false;

    protected override void OnStart() =>
        ServiceLocatorLazy.Instance.Resolve<KingdomBuildingCollectAPIHandler>().BuildingCollectResourceSignal.AddListener(OnResponseCollect);

    protected override void OnDestroy() =>
        ServiceLocatorLazy.Instance.Resolve<KingdomBuildingCollectAPIHandler>(onlyExisting: true)?.BuildingCollectResourceSignal
            .RemoveListener(OnResponseCollect);

    private IEnumerator ShowCollected(GameEntity owner, int value)
    {
        var type = owner.generateResource.type;
        yield return Wait.Seconds(0.5f);
        FloatIcons(type, value);
        yield return Wait.Seconds(0.5f);
        var offset = type == ResourceType.Gold ? new Vector3(0, 1, 0) : new Vector3(2, 2, 0);
        GameTextDisplay.ShowNormalGreater(owner, value.ToString(CultureInfo.InvariantCulture), Color.White, offset, 2);
    }

    /// <summary>The icons start where the building stands on the screen, at the same point as the interface's camera sees it.</summary>
    private void FloatIcons(ResourceType type, int value)
    {
        UISound.Play("sfx_drvk_end_battle_rewards");
        var screen = BaseCells.Camera?.WorldToScreenPoint(Transform.Position) ?? Vector3.Zero;
        if (floatingIcon is null)
            return;

        // Without the interface's camera there is no point to start from, and the icons would fail on nothing.
        if (UICamera is not { } uiCamera)
            return;

        var start = uiCamera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, IconDepth)) with { Z = IconDepth };
        var counter = Scenes.FindComponents<CurrencyView>().FirstOrDefault(view => view.CurrencyName == type.ToString());
        var canvas = counter?.GetComponentInParent<Canvas>()?.Root
            ?? Scenes.FindComponents<Canvas>().FirstOrDefault(canvas => canvas.IsRoot && canvas.Camera == uiCamera);
        for (var i = 0; i < IconCount(value); i++)
        {
            if (ObjectPool.Spawn(floatingIcon, start) is not { } icon)
                continue;

            if (canvas is not null)
                icon.Transform.SetParent(canvas.Transform, worldPositionStays: true);
            icon.Transform.Position = start;
            icon.Transform.LocalScale = new Vector3(0.3f);
            icon.GetComponent<Image>()?.Sprite = type == ResourceType.Gold ? Icons.Gold : Icons.Mana;
            icon.GetComponent<FloatingIcon>()?.StartAnimation(type);
        }
    }

    private const float IconDepth = 20;

    private static Camera? UICamera => Scenes.FindWithTag("UICamera")?.GetComponent<Camera>();

    private static Node IconLayout() => Kit.Icon(Icons.Gold, 64).Named("FloatingIcon").With<FloatingIcon>();

    private static IEnumerator Open(GameEntity owner)
    {
        yield return Wait.Seconds(0.1f);
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<UISubObjectiveInfoOption>(owner);
    }
}
