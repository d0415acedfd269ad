/*
 * Checks how long a toast stands, how it fades and hides, and when multi-touch is switched off and
 * on again.
 */
namespace Cindermoor.Game.Tests;

public sealed class ToastMessageTests : UITest
{
    private readonly ToastMessage toast;

    public ToastMessageTests() => toast = Node.Of<ToastMessage>(ToastMessage.Layout).Spawn().GetComponent<ToastMessage>()!;

    /// <summary>
    /// Read from the toast's own first timeline step, so the waits below follow a change of its
    /// timing.
    /// </summary>
    private float ShownSeconds => toast._toastAnimation.listTimeline[0].TimeToNextStep;

    [Fact]
    public void ASecondMessageReplacesTheFirstAtOnceAndStaysItsFullTime()
    {
        toast.ShowMessage("First");
        Step(0.6);
        toast.ShowMessage("Second");
        Assert.Equal("Second", toast.label.Text);

        // The first message has used up 0.6 s: had its clock run on, the line would no longer
        // stand in full 0.05 s before the second one's time is up.
        Step(ShownSeconds - 0.05);
        Assert.Equal((true, 1f), (toast.Object.ActiveSelf, toast.label.Color.A));

        Step(0.5);
        Assert.False(toast.Object.ActiveSelf);
    }

    [Fact]
    public void TheLineFadesFromItsOwnAlphaToNothingAndThenHides()
    {
        var red = new Color(1, 0, 0, 0.5f);
        toast.ShowMessage("Half", red, 0.2f, false);
        Step(ShownSeconds);
        Assert.Equal(red, toast.label.Color);

        // The fade starts from the colour's own alpha of 0.5, not from 1, so 0.2 s later it must
        // lie between 0.05 and 0.45.
        Step(0.1 + 0.1);
        var fading = toast.label.Color;
        Assert.True(fading is { R: 1, G: 0, A: > 0.05f and < 0.45f }, $"half way through the fade the line is {fading}");

        Step(0.15);
        Assert.Equal((0f, false), (toast.label.Color.A, toast.Object.ActiveSelf));
    }

    [Fact]
    public void TheListenerHasMultiTouchOffFromItsStartToItsEnd()
    {
        Step();
        Assert.False(Input.MultiTouchEnabled);

        SceneObject.Destroy(PopupRoot);
        Step();
        Assert.True(Input.MultiTouchEnabled);
    }
}
