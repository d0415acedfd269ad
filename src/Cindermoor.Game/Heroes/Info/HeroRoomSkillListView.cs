/*
 * Shows a skill's levels as recycled rows and brings the current level into view.
 * SetSkillLevelData stores the skill, reloads the scroller, which asks this class for row count,
 * sizes and cells, and then jumps. With automatic return on, the end of a drag starts a delayed
 * jump back; pendingJump and scrollDragging keep that jump from clashing with a newer one or a new
 * drag.
 */
namespace Vexhollow.Devevez;

/// <summary>Lists the levels of a skill, and scrolls to the one that the hero has.</summary>
public sealed class HeroRoomSkillListView : Component, IRecyclingListSource, IBeginDragHandler, IEndDragHandler
{
    internal RecyclingList skillScroller = null!;
    internal HeroRoomSkillItemView _skillItemPrefab = null!;
    /// <summary>
    /// How long the list rests after a drag before it scrolls back.
    /// </summary>
    internal float timeToResetSkillView = 1;

    private CharacterSkillDynamicData? _skillData;
    private int numberOfCells;
    private bool isAutoJumpToCurLevel;
    private bool scrollDragging;
    private Tween? pendingJump;

    public RecyclingList Scroller => skillScroller;

    public void SetSkillLevelData(CharacterSkillDynamicData? skill, bool isAutoJumpCurrentLevel)
    {
        if (skill == null)
            return;

        (_skillData, isAutoJumpToCurLevel) = (skill, isAutoJumpCurrentLevel);
        skillScroller.ScrollView.Enabled = true;
        numberOfCells = skill.StaticData.LevelData.Count;
        // The skill and row count must be stored before the reload, because the scroller's
        // questions are answered from them.
        skillScroller.Delegate = this;
        skillScroller.ReloadData();
        ReturnToCurrentLevel(delay: 0);
    }

    /// <summary>
    /// Levels count from 1 and rows from 0, so level 3 goes to row 2; level 0 stays on the first
    /// row.
    /// </summary>
    public void JumpToLevel(int level, Action? onComplete) =>
        skillScroller.JumpToDataIndex(Math.Max(level - 1, 0), ease: Ease.Linear, tweenTime: 0.5f, jumpComplete: onComplete);

    /// <summary>An empty row at the end lets the last level scroll up.</summary>
    // Before a skill is shown the spacer row would have no skill to compare its level with, which would throw.
    public int GetNumberOfCells(RecyclingList list) => _skillData == null ? 0 : numberOfCells + 1;

    public float GetCellViewSize(RecyclingList list, int dataIndex)
    {
        // One or two lines give 120 and three or more give 150. The spacer row has no text, which
        // still splits into one part, so it gets 120.
        var lines = HeroRoomSkillItemView.DescriptionOf(_skillData!, dataIndex + 1).ReplaceLineEndings("\n").Split('\n').Length;
        return Math.Clamp(lines * 30 + 60, 120, 150);
    }

    public RecyclingCell GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var row = list.GetCellView(_skillItemPrefab);
        row.SetData(dataIndex + 1, _skillData!);
        return row;
    }

    /// <summary>
    /// Stays false when automatic return is off, as no jump then follows the drag.
    /// </summary>
    public void OnBeginDrag(PointerEvent pointer) => scrollDragging = isAutoJumpToCurLevel;

    public void OnEndDrag(PointerEvent pointer)
    {
        scrollDragging = false;
        if (isAutoJumpToCurLevel)
            ReturnToCurrentLevel(timeToResetSkillView);
    }

    internal static Node Layout(HeroRoomSkillListView view) =>
        Kit.Recycler("SkillLevels", Axis.Vertical,
                Node.Prototype<HeroRoomSkillItemView>(HeroRoomSkillItemView.Layout).Inactive().Into(out view._skillItemPrefab))
            .Into(out view.skillScroller);

    private void ReturnToCurrentLevel(float delay)
    {
        // Only the latest request may jump, so a second drag restarts the wait.
        pendingJump?.Kill();
        pendingJump = Tween.DelayedCall(delay, () =>
        {
            // Checked when the delay ends, since a new drag may have begun meanwhile; its end
            // schedules another jump. The level is also read then, so a level gained during the
            // wait counts.
            if (!scrollDragging)
                JumpToLevel(_skillData!.Level.Value, null);
        }).SetTarget(this);
    }
}
