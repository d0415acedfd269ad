/*
 * Draws the road's last cell: SetData fills or hides the leader's marker and decides whether the
 * check point shows, and FillProgressAnimation shows it once the player's run has been started.
 */
using League.Model.Dynamic;

namespace Vexhollow.Devevez;

/// <summary>The end of the road, where the leading player stands with the trophies that the others reach for.</summary>
public sealed class TrophyMilestoneLeaderView : TrophyMilestoneBaseView
{
    internal SceneObject checkPointObj = null!;
    internal SingleUserProgressIndicatorView LeaderView = null!;

    public override void SetData(TrophyMilestoneDataView data)
    {
        base.SetData(data);
        // Held back while an animation is pending or progress is below zero; 0 itself counts, so a
        // player at the cell's start sees it.
        checkPointObj.SetActive(!data.UpdateStateByAnimation && data.realProgress >= 0);
        if (data.originData is LeaderMilestone { LeaderUser: { } leader })
        {
            LeaderView.Object.SetActive(true);
            LeaderView.SetData(leader);
        }
        else
        {
            LeaderView.Object.SetActive(false);
        }
    }

    public override void FillProgressAnimation(TrophyMilestoneDataView viewData, float time, Action? onCompleteCallback)
    {
        base.FillProgressAnimation(viewData, time, onCompleteCallback);
        checkPointObj.SetActive(true);
    }
}
