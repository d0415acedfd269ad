/*
 * Checks how a panel closes through its outro and opens again. The constructor builds a panel
 * whose outro is a half-second fade and counts each time that timeline is played. The tests
 * compare this count with the panel's active state.
 */
using Cindermoor.Engine.Timelines;

namespace Cindermoor.Game.Tests;

public sealed class PanelViewTests : GameTest
{
    private readonly PanelView panel;
    private readonly TimelinePlayer outro;
    private int outroPlays;

    public PanelViewTests()
    {
        var controller = new UITimelineController { _lockInput = false };
        panel = new Node(
                "Panel",
                new Node("Outro").WithTimeline(out outro, new MarkerTrack("Fade").Mark(0, "Fade", 0.5)).With(controller))
            .With(new PanelView { outroAnim = controller })
            .Spawn()
            .GetComponent<PanelView>()!;
        outro.Played += _ => outroPlays++;
    }

    [Fact]
    public void ClosingANeverOpenedPanelPlaysItsOutroOnceAndHidesItAtTheEnd()
    {
        // The second call comes while the outro is still due to run and must not play it again.
        panel.ClosePanel();
        panel.ClosePanel();
        // A quarter second is halfway through the fade, so the panel is closed yet still active;
        // the next step passes the end.
        Step(0.25);
        Assert.Equal((1, true, true), (outroPlays, panel.Object.ActiveSelf, panel.IsClose));

        Step(0.5);
        Assert.False(panel.Object.ActiveSelf);

        panel.OpenPanel();
        Assert.Equal((true, false, true), (panel.IsOpened, panel.IsClose, panel.Object.ActiveSelf));
    }

    [Fact]
    public void AnOutroOnAHiddenObjectIsStillPlayedRatherThanSkipped()
    {
        outro.Object.SetActive(false);
        panel.ClosePanel();
        Assert.Equal((1, true), (outroPlays, panel.Object.ActiveSelf));
    }
}
