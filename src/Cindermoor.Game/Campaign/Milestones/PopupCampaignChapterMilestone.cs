/*
 * Wraps the milestone view in a dialog with a help text, and refreshes it on each opening because
 * the view does not fill itself.
 */
namespace Vexhollow.Devevez;

/// <summary>Explains how stars are won, above the milestones of the selected chapter.</summary>
public sealed class PopupCampaignChapterMilestone : BasePopupView
{
    internal CampaignChapterMilestoneView milestones = null!;

    public override void Open()
    {
        base.Open();
        milestones.RefreshView();
    }

    /// <summary>
    /// The strip's info button is hidden here, since it would open this same popup.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupCampaignChapterMilestone view) =>
        Kit.Dialog(view, "!!CAMPAIGN_MILESTONES",
            Kit.Close().OnClick(view.CloseMe),
            Kit.Body("!!CAMPAIGN_MILESTONES_DESC"),
            Node.Of<CampaignChapterMilestoneView>(CampaignChapterMilestoneView.Layout).Into(out view.milestones)
                .Configure<CampaignChapterMilestoneView>(strip => strip.btnChapterMilestone.Object.SetActive(false)));
}
