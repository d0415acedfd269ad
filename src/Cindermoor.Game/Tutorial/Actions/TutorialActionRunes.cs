using System.Globalization;

namespace Vexhollow.TutorialSystem;

/// <summary>Where the rune lessons look: the chosen hero's rune tree and the rune inventory.</summary>
internal static class RuneTargets
{
    internal static int Level(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>The first worn slot of the tree (the selected one only, when asked) whose rune is below the level.</summary>
    internal static SceneObject? FindRuneInTreePreview(RuneScreensManager screens, int levelRequire, bool isNeedSelected)
    {
        var slot = screens.RuneTreePreview?.RuneSlotViews.FirstOrDefault(slot =>
            slot.IsEquiped && (!isNeedSelected || slot.IsSelected) && slot.EquipedRuneData?.Level < levelRequire);
        if (slot == null)
        {
            return null;
        }

        Log.Error($"Found rune level {levelRequire} at TreePreview");
        return slot.Object;
    }

    /// <summary>The first secondary slot, whose tap opens the inventory.</summary>
    internal static RuneSlotView? SlotThatOpensTheInventory(RuneScreensManager screens)
    {
        if (screens.RuneTreePreview?.RuneSlotViews is not { } slots || slots.Count < 2)
        {
            return null;
        }

        // A locked slot's tap only tells the stars it needs and the inventory never opens, leaving the player stuck: an open one stands in.
        return slots[1].IsUnlocked ? slots[1] : slots.Skip(1).Concat(slots.Take(1)).FirstOrDefault(slot => slot.IsUnlocked);
    }

    /// <summary>
    /// The cell of the first rune below the level in the last inventory row that holds one, once the list has been brought
    /// to that row.
    /// </summary>
    internal static SceneObject? FindRuneInInventory(RuneScreensManager screens, int levelRequire)
    {
        var inventory = screens.InventoryView;
        var found = Last(rune => rune.Level < levelRequire);
        if (found.Rune == null)
        {
            return null;
        }

        inventory.Scroller.JumpToDataIndex(found.Index, useSpacing: true, tweenTime: 0);
        inventory.Scroller.LayOutVisibleCells();
        var item = (inventory.Scroller.GetCellViewAtDataIndex(found.Index) as RuneItemsRowCellView)?.RuneItemViews
            .FirstOrDefault(view => view.RuneData == found.Rune);
        if (item == null)
        {
            return null;
        }

        Log.Error($"Found rune level {levelRequire} at Inventory");
        return item.Transform.Parent?.Object;

        (int Index, Rune? Rune) Last(Func<Rune, bool> fit) => inventory.ArrangedCellView.Index()
            .Select(line => (line.Index, Rune: (line.Item as RuneRowItemsViewData)?.runes.FirstOrDefault(fit)))
            .LastOrDefault(line => line.Rune != null);
    }
}

/// <summary>
/// Points at a rune below the level of the value: a worn one in the tree, or one in the open inventory. With none worn,
/// it points at an open slot, whose tap opens the inventory, and then at a rune there below the level; with no such
/// rune it ends once the inventory has opened.
/// </summary>
public sealed class TutorialActionTapToRuneLevelLower : TutorialActionTapToButton
{
    /// <summary>The inventory opens with a slide before its runes can be pointed at.</summary>
    private const float InventoryOpened = 0.2f;

    private RuneScreensManager? _runeScreensManager;
    private int levelRequire;
    private bool _skipExecute;
    private IDisposable? chainTimer;
    private TutorialActionTapToButton? chained;

    public override TutorialActionType Type => TutorialActionType.TapToRuneLevelLower;

    public override void SetData(params object[] data)
    {
        base.SetData(data);
        GameObjectPath = null;
        levelRequire = RuneTargets.Level(RawValue);
        _skipExecute = false;
        _runeScreensManager = ServiceLocator.Find<RuneScreensManager>();
        if (_runeScreensManager is not { } screens)
        {
            return;
        }

        if (screens.InventoryView.IsOpened)
        {
            // The player is already looking at a worn rune that the lesson is about.
            var looking = RuneTargets.FindRuneInTreePreview(screens, levelRequire, isNeedSelected: true) != null
                && screens.RuneEquipedInfoPanelView.IsOpened;
            GameObjectPath = looking ? null : RuneTargets.FindRuneInInventory(screens, levelRequire);
            return;
        }

        GameObjectPath = RuneTargets.FindRuneInTreePreview(screens, levelRequire, isNeedSelected: false);
        if (GameObjectPath == null)
        {
            _skipExecute = true;
            GameObjectPath = RuneTargets.SlotThatOpensTheInventory(screens)?.Object;
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        // Left running, a step cut short would still put up its second pointer after it ended, over whatever comes next.
        chainTimer?.Dispose();
        chainTimer = null;
        chained?.Dispose();
        chained = null;
    }

    protected override void ButtonClicked()
    {
        if (!_skipExecute)
        {
            Complete();
            return;
        }

        // The slot's own listener opens the inventory; the rune to power up is pointed at once it has opened.
        chainTimer?.Dispose();
        chainTimer = Observable.Timer(TimeSpan.FromSeconds(InventoryOpened)).Subscribe(_ => PointInInventory());
    }

    private void PointInInventory()
    {
        chainTimer = null;
        // Left lifted, the slot holds the lessons' one light mask: the rune is never forced, and each tap of the slot points at it anew.
        Release();
        var tap = ServiceLocator.Find<TutorialSubActionController>()?.SetAndGetTutorialAction(TutorialActionType.TapToButton)
            as TutorialActionTapToButton ?? new TutorialActionTapToButton();
        chained = tap;

        // Disposed first: the next sub-action may take up this runner's tap, and a later dispose would strip it and leave the player stuck.
        tap.AddOnCompleteListener(() =>
        {
            tap.Dispose();
            chained = null;
            Complete();
        });
        var rune = _runeScreensManager is { } screens ? RuneTargets.FindRuneInInventory(screens, levelRequire) : null;
        tap.SetData(rune ?? (object)"", isForce, _effectType, _effectAnchor);
        tap.Execute();
    }
}

/// <summary>Points at the power-up button of the open rune panel whose rune is below the level of the value; at once when none fits.</summary>
public sealed class TutorialActionTapToLevelUpRuneLevelLower : TutorialActionTapToButton
{
    public override TutorialActionType Type => TutorialActionType.TapToLevelUpRuneLevelLower;

    public override void SetData(params object[] data)
    {
        base.SetData(data);
        var level = RuneTargets.Level(RawValue);
        var screens = ServiceLocator.Find<RuneScreensManager>();
        var panel = new[] { screens?.RuneEquipedInfoPanelView, screens?.InfoPanelView }
            .FirstOrDefault(panel => panel is { IsOpened: true } && panel.CurRuneData?.Level < level);
        GameObjectPath = panel?.BtnPowerUp?.Object;
    }
}
