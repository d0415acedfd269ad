using League.Model.Dynamic;

namespace Vexhollow.Devevez;

/// <summary>One cell of the trophy road: a milestone, the stretch of road that leads to it, and who stands on it.</summary>
public sealed class TrophyMilestoneDataView(ITrophyMilestone originData)
{
    public ITrophyMilestone originData = originData;
    public float realProgress;
    public float viewSize;
    public bool UpdateStateByAnimation;
    public float fakeProgress;

    /// <summary>The template of the cell's view, chosen by the kind of milestone.</summary>
    public TrophyMilestoneBaseView? prefab;
}

/// <summary>The road's geometry: how wide each stretch is, how far the player is along it, and where the marker stands.</summary>
public static class TrophyRoad
{
    /// <summary>Just short of the stretch's start while below a milestone that has no width.</summary>
    public static float CalculateProgress(int trophies, int lower, int upper) => lower == upper
        ? trophies < upper ? -0.01f : 1
        : Math.Clamp((float)(trophies - lower) / (upper - lower), -0.01f, 1);

    /// <summary>
    /// The cells for the milestones, and the cell of the marker. A road that rose since it was last seen starts from the
    /// highest trophies seen before, and the cells it has to run through are marked to animate.
    /// </summary>
    public static (List<TrophyMilestoneDataView> Cells, int Marker) Bind(
        IReadOnlyList<ITrophyMilestone> milestones, int trophies, int lastMaxTrophy, int maxTrophy)
    {
        var cells = new List<TrophyMilestoneDataView>();
        var risen = lastMaxTrophy < maxTrophy;
        var marker = 0;
        for (var i = 0; i < milestones.Count; i++)
        {
            var cell = new TrophyMilestoneDataView(milestones[i]);
            cells.Add(cell);
            if (i == 0)
            {
                cell.realProgress = 1;
                continue;
            }

            cell.viewSize = (i == milestones.Count - 1 ? 400 : 200)
                + (milestones[i].GetSizeRewardView() / 2) + (milestones[i - 1].GetSizeRewardView() / 2);
            var (lower, upper) = (milestones[i - 1].StaticData.TrophyRequire, milestones[i].StaticData.TrophyRequire);
            cell.realProgress = CalculateProgress(trophies, lower, upper);
            if (risen)
            {
                if (trophies >= lower && lastMaxTrophy < upper)
                    (cell.fakeProgress, cell.UpdateStateByAnimation) = (CalculateProgress(lastMaxTrophy, lower, upper), true);
                if (lastMaxTrophy >= lower)
                    marker = i;
            }
            else if (trophies >= lower)
            {
                marker = i;
            }
        }

        return (cells, marker);
    }

    /// <summary>
    /// Keeps the others' markers of each cell on its stretch, clear of a league's badge at either end and of the leader's
    /// place, and merges a marker less than 80 units beyond the last into one group, which stands where its middle
    /// member does. The leader's cell is measured again from the trophies that the player's marker shows.
    /// </summary>
    public static void ArrangeUserProgress(IReadOnlyList<TrophyMilestoneDataView> cells, int shownTrophies)
    {
        for (var i = 1; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (cell.originData.ListUserProgresses is not [_, ..] markers)
                continue;

            var (previous, own) = (cells[i - 1].originData.StaticData, cell.originData.StaticData);
            var lower = previous.Type == TrophyMilestoneType.LeagueUp ? 110 / cell.viewSize : 0;
            var upper = 1f;
            if (own.Type == TrophyMilestoneType.Leader)
                cell.realProgress = CalculateProgress(shownTrophies, previous.TrophyRequire, own.TrophyRequire);
            if (own.Type is TrophyMilestoneType.LeagueUp or TrophyMilestoneType.Leader)
                upper = 1 - (130 / cell.viewSize);

            List<IIndicatorProgress> taken = [.. markers];
            markers.Clear();
            foreach (var marker in taken)
            {
                if (marker.Progress < lower)
                    marker.Progress = lower;
                else if (marker.Progress > upper)
                    marker.Progress = upper;

                if (markers.Count > 0 && marker is ISingleUserProgress single && marker.Progress - markers[^1].Progress < 80 / cell.viewSize)
                {
                    if (markers[^1] is IMultipleUserProgress group)
                    {
                        group.ListUserProgress.Add(single);
                        var middle = group.ListUserProgress[group.ListUserProgress.Count / 2];
                        group.UpdateData(middle.Progress, middle.Trophy);
                        continue;
                    }

                    if (markers[^1] is ISingleUserProgress last)
                    {
                        markers[^1] = new MultipleUserProgress(single.Progress, single.Trophy, [last, single]);
                        continue;
                    }
                }

                markers.Add(marker);
            }
        }
    }
}
