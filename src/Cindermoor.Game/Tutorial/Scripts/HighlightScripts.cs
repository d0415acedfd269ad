using System.Globalization;

namespace Vexhollow.TutorialSystem.CustomScripts;

/// <summary>Glows round a hero's skill button each time that hero's mana changes; the glows stay after the step.</summary>
public sealed class TutorialHighlightHeroBattleSkill : ITutorialCustomAction
{
    private readonly TutorialObjectData highlight = TipMarks.Glow(TutorialEffect.AroundGlow);

    private Match3UpdateManaPointSignal? signal;

    public void Start(string argument)
    {
        signal = ServiceLocator.Find<Match3UpdateManaPointSignal>();
        signal?.AddListener(OnUpdate);
    }

    public void End()
    {
        signal?.RemoveListener(OnUpdate);
        signal = null;
    }

    public void OnUpdate(GameEntity hero, SceneObject skillView) =>
        ServiceLocator.Find<TutorialEnvController>()?.SetHighlightObject(skillView, highlight);
}

/// <summary>
/// Rings a tower cell (by its index) or a kingdom slot (by its name) on the base map and lets it be tapped; a second
/// argument is the text of a tip over it.
/// </summary>
public sealed class TutorialHighlightBuildSlot : ITutorialCustomAction
{
    public void Start(string argument)
    {
        var items = argument.Split(',');
        SceneObject? target;
        float scale;
        if (int.TryParse(items[0], CultureInfo.InvariantCulture, out var cell))
        {
            target = BaseMapTip.Cell(cell);
            scale = BaseMapTip.CellScale;
        }
        else
        {
            var slot = Contexts.sharedInstance.game.GetEntityWithKingdomSlotName(items[0]);
            target = slot is { hasView: true } ? slot.view.value : null;
            target?.GetComponent<KingdomBuildingSlotObject>()?.BlockSlot(false);
            scale = BaseMapTip.SlotScale;
        }

        BaseMapTip.Show(target, scale, items.ElementAtOrDefault(1));
    }

    public void End() => BaseMapTip.Hide();
}

/// <summary>
/// Rings the first of the player's towers below the level of the argument (side objectives left out); a second argument
/// is the text of a tip over it.
/// </summary>
public sealed class TutorialHighlightTowerLevelLower : ITutorialCustomAction
{
    public void Start(string argument)
    {
        var items = argument.Split(',');
        var level = int.Parse(items[0], CultureInfo.InvariantCulture);
        var subObjectiveTowers = MiscParams.GetArrayInt(MiscParams.SUB_OBJECTIVE_TOWERS);
        Log.Error($"Check towers lower than level {level}, {string.Join(',', subObjectiveTowers)}");
        var kinds = ServiceLocator.Get<BuildingStatDatabase>();
        var building = ServiceLocator.Get<PlayerBattleData>().baseBuildingData.Values.FirstOrDefault(each =>
            !subObjectiveTowers.Contains(each.Id) && kinds.GetValueOrDefault(each.Id)?.totalLevel >= 2 && each.level < level);
        Log.Error($"Building position {building?.position ?? -1}");
        if (building != null)
        {
            BaseMapTip.Show(BaseMapTip.Cell(building.position), BaseMapTip.CellScale, items.ElementAtOrDefault(1));
        }
    }

    public void End() => BaseMapTip.Hide();
}

/// <summary>The ring and tip that the base-map lessons put over their spot.</summary>
internal static class BaseMapTip
{
    internal const float CellScale = 1.5f;
    internal const float SlotScale = 2;

    private static readonly Vector3 TipOffset = new(0, 3, 0);

    /// <summary>The tower cell, which takes taps from now on.</summary>
    internal static SceneObject? Cell(int index)
    {
        var cell = ServiceLocator.Find<IBaseBuildingPathData>()?.GetObjWithIndex(index);
        cell?.GetComponent<BoxCollider>()?.Enabled = true;
        return cell;
    }

    internal static void Show(SceneObject? target, float scale, string? tip)
    {
        if (target == null)
        {
            return;
        }

        ServiceLocator.Find<TutorialTipInBaseMap>()?.ShowAt(target.Transform.Position, scale);
        if (!string.IsNullOrEmpty(tip))
        {
            ServiceLocator.Find<BaseBuildingTip>()?.SetTip(tip, Vector3.Zero, target, TipOffset);
        }
    }

    internal static void Hide()
    {
        ServiceLocator.Find<TutorialTipInBaseMap>()?.Hide();
        ServiceLocator.Find<BaseBuildingTip>()?.Hide();
    }
}
