/*
 * Spawns the confirm popup, registers it with Popups, shows it with one callback for each answer
 * and then presses OK. The callbacks write to heard and leftRuns, which are read once the popup
 * has been stepped and hidden.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The shard contribution's question: the answer is told the box's state while the question still stands.</summary>
public sealed class ContributeShardConfirmTests : UITest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRightAnswerIsToldTheBoxBeforeTheQuestionCloses(bool ticked)
    {
        var popup = PopupCatalog.Build(typeof(PopupConfirmContributeShard)).Inactive().Spawn(PopupRoot.Transform)
            .GetComponent<PopupConfirmContributeShard>()!;
        Popups.AddBasePopupView(popup);
        var (heard, leftRuns) = (new List<(bool IsOn, bool StillOpen)>(), 0);
        // The right callback reads IsClosing and IsClosed at the moment it runs, because by the
        // time of the assertions the popup is already inactive.
        Popups.ShowPopup<PopupConfirmContributeShard>(new PopupConfirmContributeShard.PopupConfirmContributeShardData(
            SubTypePopup.Not_Enough_Gold, "Title", "Words", "No", "Yes", () => leftRuns++,
            isOn => heard.Add((isOn, !popup.IsClosing && !popup.IsClosed)), showBtnClose: true));
        Step(1);
        popup.toggleNotShowAgain.IsOn = ticked;

        popup.EventOk();
        Step(1);

        Assert.Equal([(ticked, true)], heard);
        Assert.Equal(0, leftRuns);
        Assert.False(popup.Object.ActiveSelf);
    }
}
