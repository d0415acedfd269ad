/*
 * Checks when a schedule lets a render texture be drawn again, given whether its camera changed
 * and whether the screen shows it. A frame runs Begin, Drawn, End and then Shown, after which
 * Draws gives the verdict; Frame wraps that order. A change to a hidden target that is drawn frame
 * after frame stays owed until it is shown, while a target new to the schedule is drawn at once.
 */
using System.Runtime.CompilerServices;

namespace Cindermoor.Engine.Tests;

public sealed class TargetScheduleTests
{
    private readonly TargetSchedule schedule = new();
    private readonly RenderTexture stage = new(8, 8, "Stage");
    private readonly RenderTexture portrait = new(8, 8, "Portrait");

    // Each frame: whether the stage's camera changed and whether the screen shows the stage; returns whether it was drawn.
    private bool Frame(RenderTexture target, bool changed, bool shown)
    {
        schedule.Begin();
        schedule.Drawn(target, changed);
        schedule.End();
        if (shown)
            schedule.Shown(target);
        return schedule.Draws(target);
    }

    [Fact]
    public void APictureTakenOnceIsDrawnEvenWhenNothingShowsItYet()
    {
        Assert.True(Frame(portrait, changed: true, shown: false));

        schedule.Begin();
        schedule.End();
        Assert.False(schedule.Draws(portrait));
    }

    [Fact]
    public void AHiddenStageWaitsUntilShownAndIsThenDrawnOnce()
    {
        Frame(stage, changed: true, shown: true);

        // The change made while hidden is owed through the idle frame after it, paid when the
        // stage is shown, and not paid twice.
        Assert.False(Frame(stage, changed: true, shown: false));
        Assert.False(Frame(stage, changed: false, shown: false));
        Assert.True(Frame(stage, changed: false, shown: true));
        Assert.False(Frame(stage, changed: false, shown: true));
    }

    [Fact]
    public void AHiddenStageWhosePictureWasLetGoIsDrawnAgainWhenShownThoughNothingChanged()
    {
        Frame(portrait, changed: true, shown: false);
        // A single frame does not count as kept drawing; the stage below qualifies after two in a
        // row.
        Assert.False(schedule.IsKeptDrawing(portrait));
        Frame(stage, changed: true, shown: true);
        Frame(stage, changed: false, shown: false);
        Assert.True(schedule.IsKeptDrawing(stage));

        schedule.Lost(stage);
        Assert.False(Frame(stage, changed: false, shown: false));
        Assert.True(Frame(stage, changed: false, shown: true));
        Assert.False(Frame(stage, changed: false, shown: true));
    }

    [Fact]
    public void ALostPictureThatNothingElseHoldsIsLetGo()
    {
        // The picture is made in a method that is not inlined, so no local here keeps it alive
        // during the collection.
        var picture = LoseAPicture();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(picture.TryGetTarget(out _));
    }

    [Fact]
    public void AStaleStageIsForgottenWhenItsCameraStops()
    {
        Frame(stage, changed: true, shown: true);
        Frame(stage, changed: true, shown: false);

        // A frame without Drawn for the stage cancels what the hidden change owed. Without this
        // empty frame, showing the stage would draw it, as in
        // AHiddenStageWaitsUntilShownAndIsThenDrawnOnce.
        schedule.Begin();
        schedule.End();
        schedule.Begin();
        schedule.Drawn(stage, changed: false);
        schedule.End();
        schedule.Shown(stage);

        Assert.False(schedule.Draws(stage));
    }

    // A view that goes drops its stage's picture without destroying it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<RenderTexture> LoseAPicture()
    {
        var picture = new RenderTexture(8, 8, "Gone");
        Frame(picture, changed: true, shown: true);
        Frame(picture, changed: false, shown: false);
        schedule.Lost(picture);
        // After two frames without the picture, the schedule must hold no strong reference to it.
        for (var frame = 0; frame < 2; frame++)
        {
            schedule.Begin();
            schedule.End();
        }

        return new WeakReference<RenderTexture>(picture);
    }
}
