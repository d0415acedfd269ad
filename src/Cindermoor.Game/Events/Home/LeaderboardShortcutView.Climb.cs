/*
 * Moves the player's row from its old place up to the new one while the rows it overtook drop by
 * one slot. Climb measures from the first active cell, locks the scroller, starts the drops and
 * runs one sequence for the rise; its last step unlocks the scroller and lets ShowStanding restore
 * the board's order. When the player's row is not on screen, AddClimbingCell lends a temporary
 * one, destroyed at the end. PlayAnimation calls this only with a row template and an active cell.
 */
namespace Vexhollow.Devevez;

// The player's row rising past the rows it overtook, while the score counts up.
public sealed partial class LeaderboardShortcutView
{
    private const float RowDropSeconds = 0.2f;
    private const float RiseSeconds = 0.6f;
    private const float SettleSeconds = 0.15f;
    private const float Overshoot = 5;
    private const float GlowSeconds = 1;

    private void Climb(Action? onComplete)
    {
        var (now, before) = (playerLeaderboardIndex, previousPlayerLeaderboardIndex);
        var cells = leaderboardScroller.ActiveCellViews.ToList();
        var first = cells[0];
        var start = first.DataIndex;
        var step = first.RectTransform.Size.Y + leaderboardScroller.Spacing;
        var topY = first.RectTransform.AnchoredPosition.Y;
        // Y falls going down the list: with start 4 and a step of 28, index 6 lies 56 below topY.
        float Y(int index) => topY - (step * (index - start));

        leaderboardScroller.Enabled = false;
        leaderboardScroller.ScrollView.Enabled = false;
        var myId = GetMyId();
        var mine = cells.OfType<LeaderboardShortcutItemView>().FirstOrDefault(cell => cell.Exists() && cell.Data?.Id == myId);
        var onScreen = mine is not null;
        foreach (var (cell, at) in cells.Select((cell, at) => (cell, at)))
        {
            if (!cell.Exists())
            {
                Log.Debug($"{at} {cell} {!cell.Exists()}");
                continue;
            }

            // A climb from index 7 to index 4 moves rows 4, 5 and 6 down by one, which fills the
            // player's old slot.
            if (cell != mine && cell.DataIndex >= now && cell.DataIndex < before)
            {
                // Lower rows give way first: with the player's row on screen the first cell waits
                // 0.24 s, the second 0.12 s, the rest nothing.
                var delay = Math.Max(0, ((cell.DataIndex - start + 1) * -0.12f) + (onScreen ? 0.36f : 0.6f));
                cell.RectTransform.TweenAnchoredY(Y(cell.DataIndex + 1), RowDropSeconds).SetDelay(delay).SetTarget(this);
            }
        }

        var extra = mine is null ? AddClimbingCell(first, Y(before)) : null;
        var climber = (mine ?? extra)!;
        var climb = Tween.Sequence();
        climb.SetTarget(this);
        climb.Append(climber.RectTransform.TweenAnchoredY(Y(now) + Overshoot, RiseSeconds).SetEase(Ease.InOutSine))
            .AppendCallback(() => Glow(climber))
            .Append(climber.RectTransform.TweenAnchoredY(Y(now), SettleSeconds))
            .AppendCallback(() =>
            {
                climber.Transform.SetSiblingIndex(now - start + 1);
                leaderboardScroller.Enabled = true;
                leaderboardScroller.ScrollView.Enabled = true;
                if (extra is not null)
                    Destroy(extra.Object);
                ShowStanding(keepPosition: true);
            })
            .OnComplete(onComplete);
    }

    /// <summary>A row for the player's old place below the rows on show, from which it rises into view.</summary>
    private LeaderboardShortcutItemView AddClimbingCell(RecyclingCell first, float y)
    {
        var cell = leaderboardScroller.GetCellView(rowTemplate!);
        cell.SetData(rows[previousPlayerLeaderboardIndex], true);
        // Anchors, pivot and size must match a listed cell, or the Y measured from that cell would
        // mean another place here.
        var (from, to) = (first.RectTransform, cell.RectTransform);
        (to.AnchorMin, to.AnchorMax, to.Pivot) = (from.AnchorMin, from.AnchorMax, from.Pivot);
        to.SizeDelta = from.SizeDelta;
        to.AnchoredPosition = from.AnchoredPosition with { Y = y };
        cell.Transform.SetAsLastSibling();
        return cell;
    }

    private void Glow(Component on)
    {
        leaderboardFX.Transform.Position = on.Transform.Position;
        leaderboardFX.SetActive(true);
        // The earlier glow's timer would otherwise switch this one off too soon.
        glowTimer?.Kill();
        glowTimer = Tween.DelayedCall(GlowSeconds, () => leaderboardFX.SetActive(false)).SetTarget(this);
    }
}
