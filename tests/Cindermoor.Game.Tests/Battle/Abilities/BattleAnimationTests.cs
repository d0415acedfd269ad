/*
 * Checks the skip button of a battle animation against a hand-built layout, clicking through two
 * jumps in time until nothing is left to skip.
 */
namespace Cindermoor.Game.Tests;

public sealed class BattleAnimationTests : GameTest
{
    [Fact]
    public void Skipping_jumps_twice_and_then_hides_the_button()
    {
        var view = Node.Of<BaseBattleAnimation>(Layout).Spawn().GetComponent<BaseBattleAnimation>()!;
        view.PlayAnimation();

        foreach (var expected in new[] { 3.5, 8.5 })
        {
            // A click locks the button at once, and it opens again within 0.6 seconds, so the test
            // has to wait before each further click.
            view.ButtonSkip.Clicked.Dispatch();
            Assert.Equal((expected, false), (view.previewTimeline.Time, view.ButtonSkip.Interactable));
            Step(0.6);
            Assert.True(view.ButtonSkip.Interactable);
        }

        view.ButtonSkip.Clicked.Dispatch();
        Assert.False(view.ButtonSkip.Object.ActiveSelf);
    }

    private static Node Layout(BaseBattleAnimation view) =>
        new Node("Result", new Node("Skip").With<Button>().Into(out view.buttonSkip))
            .WithTimeline(out view.previewTimeline, new AnimationTrack("Skip").PopIn(12));
}
