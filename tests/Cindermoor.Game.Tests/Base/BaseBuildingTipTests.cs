/*
 * Checks that a BaseBuildingTip follows its spot and closes on a mode change when no other tip is
 * open. The constructor registers the signal, the tips controller and the tips database before it
 * creates the components, and each test then calls SetTip on the shared label. Following is read
 * after a host step, closing straight after the dispatch.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The base's hint line, and its leaving with the tips when the base goes back to its main screen.</summary>
public sealed class BaseBuildingTipTests : GameTest
{
    private readonly BaseBuildingModeChangeSignal modeChange;
    private readonly GameTipsController tips;
    private readonly BaseBuildingTip label;

    public BaseBuildingTipTests()
    {
        modeChange = Register<BaseBuildingModeChangeSignal>();
        tips = Register<GameTipsController>();
        Register<GameTipsDatabase>();
        _ = Create<BaseGameTips>();
        label = Create<BaseBuildingTip>();
        // The label's text field is filled by hand here, before SetTip gives it a line to show.
        label.text = label.Object.AddComponent<Label>();
        Host.Step(1);
    }

    [Fact]
    public void TheLineFollowsItsSpotWithTheOffset()
    {
        var spot = new SceneObject("Spot");
        spot.Transform.Position = new Vector3(4, 0, 2);

        label.SetTip("!!TIP", Vector3.Zero, spot, new Vector3(0, 3, 0));
        // The spot moves after SetTip, so the line must read it again: (5, 0, 2) plus (0, 3, 0)
        // gives (5, 3, 2), where a position kept from the call would give (4, 3, 2).
        spot.Transform.Position = new Vector3(5, 0, 2);
        Host.Step(1);

        Assert.True(label.Opening);
        Assert.Equal(new Vector3(5, 3, 2), label.Transform.Position);

        // Without an offset of its own, the next spot is followed with the offset already set.
        var next = new SceneObject("Next");
        next.Transform.Position = new Vector3(-1, 0, 7);
        label.SetTip("!!TIP", Vector3.Zero, next);
        Host.Step(1);
        Assert.Equal(new Vector3(-1, 3, 7), label.Transform.Position);
    }

    [Theory]
    [InlineData(BaseBuildingMode.MainUIMode, false, false)]
    [InlineData(BaseBuildingMode.MainUIMode, true, true)]
    [InlineData(BaseBuildingMode.BuildMode, false, true)]
    public void BackOnTheMainScreenTheLineGoesUnlessATipStillShows(BaseBuildingMode mode, bool otherTipShows, bool stays)
    {
        // Registered in both states, so the theory tells an open tip from one that is merely known
        // to the controller.
        tips.RegisterGameTips(TypeGameTips.TapToBuild, new ShownTip(otherTipShows));
        label.SetTip("!!TIP", Vector3.Zero, follow: null);

        modeChange.Dispatch(mode);

        Assert.Equal(stays, label.Opening);
    }

    /// <summary>
    /// Stands in for another tip with a fixed Opening; its handlers do nothing, so the mode change
    /// can't alter the answer.
    /// </summary>
    private sealed class ShownTip(bool opening) : IBaseGameTips
    {
        public bool Opening => opening;

        public int Priority { get; set; }

        public TypeGameTips Type => TypeGameTips.TapToBuild;

        public void OnHandleTrigger(GameTipsTriggerType type, object[] value) { }

        public void SetActive(bool active) { }

        public object? GetData() => null;

        public void OnExit() { }
    }
}
