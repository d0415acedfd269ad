using System.Globalization;

namespace Vexhollow.TutorialSystem;

/// <summary>What the dungeon lessons share: finding a row of a list once it has been brought into view.</summary>
internal static class DungeonRows
{
    internal static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    internal static DungeonRank Rank(string text) => Utils.ToEnum<DungeonRank>(text, showWarning: false);

    /// <summary>The open popup of this kind, or none.</summary>
    internal static T? Open<T>() where T : BasePopupView =>
        (ServiceLocator.Find<T>() ?? Scenes.FindComponent<T>()) is { } popup && popup.Object.ActiveInHierarchy ? popup : null;

    /// <summary>The row's view, after jumping the list to it when it is outside the rows in view; none when it is not there.</summary>
    internal static RecyclingCell? ShowRow(RecyclingList list, int index, bool jump)
    {
        if (jump)
        {
            list.JumpToDataIndex(index, useSpacing: true, tweenTime: 0);
            list.LayOutVisibleCells();
        }

        if (index < 0)
        {
            return null;
        }

        var found = list.GetCellViewAtDataIndex(index);
        if (found != null)
        {
            Log.Error($"Found item {index} at {found.Name}");
        }

        return found;
    }

    internal static bool OutOfView(RecyclingList list, int index) => index < list.StartDataIndex || index > list.EndDataIndex;
}

/// <summary>Points at the first dungeon of the list whose level is at most the value.</summary>
public sealed class TutorialActionTapToDungeonHasLevelUncleared : TutorialActionTapToButton
{
    public override TutorialActionType Type => TutorialActionType.TapToDungeonHasLevelUncleared;

    public override void SetData(params object[] data)
    {
        base.SetData(data);
        var level = DungeonRows.Number(RawValue);
        var list = DungeonRows.Open<PopupDungeon>()?.ScrollerController;
        var dungeons = list?.Data ?? [];
        Log.Error($"Level data {dungeons.Count} vs {level}");
        var index = dungeons.FindIndex(dungeon => dungeon.LevelData?.Level <= level);
        GameObjectPath = list == null ? null : PointAt(list, index);
    }

    internal static SceneObject? PointAt(DungeonScrollerController list, int index)
    {
        Log.Error($"index {index}");
        return DungeonRows.ShowRow(list.Scroller, index, jump: index > 3)?.Object;
    }
}

/// <summary>Points at the first dungeon none of whose levels has the rank of the value as its best; else at the first.</summary>
public sealed class TutorialActionTapToDungeonHasntClear : TutorialActionTapToButton
{
    public override TutorialActionType Type => TutorialActionType.TapToDungeonHasntClear;

    public override void SetData(params object[] data)
    {
        base.SetData(data);
        var rank = (int)DungeonRows.Rank(RawValue);
        var list = DungeonRows.Open<PopupDungeon>()?.ScrollerController;
        var dungeons = list?.Data ?? [];
        Log.Error($"Level data {dungeons.Count} vs {(DungeonRank)rank}");
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        var levelsOf = ServiceLocator.Get<DungeonsDatabase>();
        var index = dungeons.FindIndex(dungeon =>
        {
            var history = master.GetDungeonHistoryData(dungeon.Id);
            var levels = levelsOf[dungeon.Id].DungeonLevelDatas.Count;
            for (var level = 1; level <= levels; level++)
            {
                var best = history.GetDungeonLevelHistory(level)?.bestRank ?? (int)DungeonRank.None;
                Log.Error($"Level {level} cleared in {(DungeonRank)best}");
                if (best == rank)
                {
                    return false;
                }
            }

            return true;
        });
        GameObjectPath = list == null ? null : TutorialActionTapToDungeonHasLevelUncleared.PointAt(list, Math.Max(index, 0));
    }
}

/// <summary>Points at a button of the open list of a dungeon's levels, or at nothing while that list is not open.</summary>
public abstract class TutorialActionTapInDungeonLevels : TutorialActionTapToButton
{
    public sealed override void SetData(params object[] data)
    {
        if (ServiceLocator.Find<PopupDungeonLevel>() is not { } popup)
        {
            Log.Error("CAN'T FIND PopupDungeonLevel");
            _effectType = TutorialEffect.None;
            GameObjectPath = null;
            return;
        }

        base.SetData(data);
        GameObjectPath = PointAt(popup, popup.ScrollerController.Data);
    }

    internal static SceneObject CloseButton(PopupDungeonLevel popup)
    {
        Log.Error($"Highlight to close button {popup.CloseButton.Name}");
        return popup.CloseButton.Object;
    }

    internal static SceneObject? AttackButton(RecyclingList list, int index) =>
        (DungeonRows.ShowRow(list, index, DungeonRows.OutOfView(list, index)) as BaseDungeonLevelItemView)?.AttackButton.Object;

    protected abstract SceneObject? PointAt(PopupDungeonLevel popup, List<DungeonLevelItemData> items);
}

/// <summary>
/// In the levels of a dungeon, points at the attack button of the level of the value, or at the close button when that
/// level is cleared or not listed.
/// </summary>
public sealed class TutorialActionTapToDungeonLevelUncleared : TutorialActionTapInDungeonLevels
{
    public override TutorialActionType Type => TutorialActionType.TapToDungeonLevelUncleared;

    protected override SceneObject? PointAt(PopupDungeonLevel popup, List<DungeonLevelItemData> items)
    {
        var level = DungeonRows.Number(RawValue);
        var index = items.FindIndex(item => item.Level == level);
        return index < 0 || items[index].IsCleared ? CloseButton(popup) : AttackButton(popup.ScrollerController.Scroller, index);
    }
}

/// <summary>
/// In the levels of a dungeon, points at the close button when a level has the rank of the value, else at the attack
/// button of the first level ranked below it.
/// </summary>
public sealed class TutorialActionTapToDungeonLevelHasntClear : TutorialActionTapInDungeonLevels
{
    public override TutorialActionType Type => TutorialActionType.TapToDungeonLevelHasntClear;

    protected override SceneObject? PointAt(PopupDungeonLevel popup, List<DungeonLevelItemData> items)
    {
        var rank = (int)DungeonRows.Rank(RawValue);
        var any = items.Exists(item => item.DungeonRank == rank);
        Log.Error($"Cleared in rank {(DungeonRank)rank} {any}");
        return any ? CloseButton(popup) : AttackButton(popup.ScrollerController.Scroller, items.FindIndex(item => item.DungeonRank < rank));
    }
}
