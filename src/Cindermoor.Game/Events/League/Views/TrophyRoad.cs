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
    /// <summary>How far before the first milestone a player who has not reached it stands, at no trophies.</summary>
    public const float LeadIn = 96;

    /// <summary>
    /// The marker's shift back from the first milestone: a player short of it stands on the way to it, the further back
    /// the fewer trophies, instead of under it.
    /// </summary>
    public static float BeforeFirst(int trophies, int firstRequirement) => trophies >= firstRequirement || firstRequirement <= 0
        ? 0
        : -LeadIn * (1 - ((float)Math.Max(trophies, 0) / firstRequirement));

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
}
