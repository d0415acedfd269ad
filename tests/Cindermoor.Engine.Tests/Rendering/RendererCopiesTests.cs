/*
 * Tests RendererCopies, a store that makes a copy when a source is first indexed and frees copies
 * when it is swept. Time passes through EndFrame alone: a test draws by indexing, ends the frame
 * and sweeps, and a copy's age is the number of frames ended since it was last drawn or touched.
 * Delegates given to the store tell it which sources can be made again, which are gone and how
 * large a copy is. The nested Source and Copy classes carry the flags that these delegates and the
 * asserts read. One test instead follows an SvgTexture through being unloaded and rasterised
 * again.
 */
namespace Cindermoor.Engine.Tests;

public sealed class RendererCopiesTests
{
    [Fact]
    public void AnUndrawnCopyThatCanBeMadeAgainIsFreedAfterItsPatienceAndMadeAnewWhenDrawn()
    {
        var (remade, kept, drawn) = (new Source("remade", true), new Source("kept", false), new Source("drawn", true));
        var dropped = new List<string>();
        var copies = new RendererCopies<Source, Copy>(source => new Copy(source.Name))
        {
            CanMakeAgain = source => source.CanMakeAgain,
            Dropped = source => dropped.Add(source.Name),
            Patience = 3,
        };
        var (first, keptCopy, drawnCopy) = (copies[remade], copies[kept], copies[drawn]);
        var (droppedByFrame, freedByFrame) = (new List<int>(), new List<bool>());

        for (var frame = 0; frame < 5; frame++)
        {
            copies.EndFrame();
            // Drawing between EndFrame and Sweep puts this copy's age back to zero before each
            // sweep looks at it.
            _ = copies[drawn];
            freedByFrame.Add(copies.Sweep());
            droppedByFrame.Add(dropped.Count);
        }

        // The fourth sweep sees an age of 4, the first above the patience of 3; an age equal to
        // the patience is still kept.
        Assert.Equal([0, 0, 0, 1, 1], droppedByFrame);
        Assert.Equal([false, false, false, true, false], freedByFrame);
        Assert.Equal(["remade"], dropped);
        Assert.True(first.IsDisposed);
        // Has to come before the last assert, since indexing the source there makes a copy and
        // Contains would then be true.
        Assert.False(copies.Contains(remade));
        Assert.Same(keptCopy, copies[kept]);
        Assert.Same(drawnCopy, copies[drawn]);
        Assert.False(keptCopy.IsDisposed || drawnCopy.IsDisposed);
        Assert.NotSame(first, copies[remade]);
    }

    [Fact]
    public void ACopyMadeAgainForASourceThatReturnedWaitsOutTheLongerPatience()
    {
        var source = new Source("returning", true);
        var copies = new RendererCopies<Source, Copy>(each => new Copy(each.Name))
        {
            CanMakeAgain = each => each.CanMakeAgain,
            Patience = 1,
            ReturnPatience = 4,
        };
        var first = copies[source];
        // The sweeps see ages 1 and 2, and the second is past the patience of 1, so the next
        // indexing has to make a new copy.
        Idle(copies, 2);
        var second = copies[source];

        Idle(copies, 4);
        // Read before the last idle frame: at age 4 the second copy is within the return patience,
        // and at age 5 it is freed.
        var keptWhilePatient = !second.IsDisposed;
        Idle(copies, 1);

        Assert.True(first.IsDisposed);
        Assert.True(keptWhilePatient);
        Assert.True(second.IsDisposed);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(6, 2)]
    [InlineData(12, 2)]
    [InlineData(30, 5)]
    public void ASourceShownAtASteadyPaceIsMadeAgainOnlyWhileItStaysAwayLongerThanTheLongestPatience(int period, int made)
    {
        var source = new Source("news", true);
        var makes = 0;
        var copies = new RendererCopies<Source, Copy>(each =>
        {
            makes++;
            return new Copy(each.Name);
        })
        {
            CanMakeAgain = each => each.CanMakeAgain,
            Patience = 2,
            ReturnPatience = 4,
        };

        for (var round = 0; round < 5; round++)
        {
            _ = copies[source];
            Idle(copies, period);
        }

        // A gap of 2 stays within the first patience, so one copy serves all rounds. A gap of 6 or
        // 12 loses the first copy, yet the second outlasts every later gap although ReturnPatience
        // is 4, so patience stretches for a source that was away longer. A gap of 30 is beyond
        // even that, and each of the five rounds makes a copy.
        Assert.Equal(made, makes);
    }

    [Fact]
    public void ASweepWithoutPatienceFreesEveryCopyThatCanBeMadeAgainAndWasNotDrawnInTheFrame()
    {
        var (left, shown, kept) = (new Source("left", true), new Source("shown", true), new Source("kept", false));
        var copies = new RendererCopies<Source, Copy>(source => new Copy(source.Name))
        {
            CanMakeAgain = source => source.CanMakeAgain,
            Patience = 180,
        };
        var (leftCopy, shownCopy, keptCopy) = (copies[left], copies[shown], copies[kept]);

        copies.EndFrame();
        _ = copies[shown];
        // The argument takes the place of the 180 frames for this sweep: an age of 1 is now too
        // old, while the copy drawn since EndFrame has age 0 and stays.
        var freed = copies.Sweep(patience: 0);

        Assert.True(freed);
        Assert.True(leftCopy.IsDisposed);
        Assert.False(shownCopy.IsDisposed || keptCopy.IsDisposed);
        Assert.False(copies.Sweep(patience: 0));
    }

    [Fact]
    public void TouchingCountsACopyAsDrawnButMakesNoneForASourceWithout()
    {
        var (touched, left, lost, unseen) = (new Source("touched", true), new Source("left", true), new Source("lost", true), new Source("unseen", true));
        var makes = 0;
        var copies = new RendererCopies<Source, Copy>(source =>
        {
            makes++;
            return new Copy(source.Name);
        })
        {
            CanMakeAgain = source => source.CanMakeAgain,
            Patience = 180,
        };
        _ = copies[lost];
        copies.EndFrame();
        // Leaves "lost" as a source that had a copy and no longer has one, unlike "unseen", which
        // never had any; Touch must make a copy for neither.
        _ = copies.Sweep(patience: 0);
        var (touchedCopy, leftCopy) = (copies[touched], copies[left]);

        copies.EndFrame();
        foreach (var source in new[] { touched, lost, unseen })
            copies.Touch(source);
        var freed = copies.Sweep(patience: 0);

        Assert.True(freed);
        Assert.False(touchedCopy.IsDisposed);
        Assert.True(leftCopy.IsDisposed);
        // One make each for lost, touched and left; a fourth would mean that Touch had made a
        // copy.
        Assert.Equal(3, makes);
        Assert.False(copies.Contains(lost) || copies.Contains(unseen));
    }

    [Fact]
    public void ASweepWithoutFirstPatienceFreesOnlyTheUndrawnCopiesOfSourcesThatNeverLostOne()
    {
        var (closed, returned, shown) = (new Source("closed", true), new Source("returned", true), new Source("shown", true));
        var copies = new RendererCopies<Source, Copy>(source => new Copy(source.Name))
        {
            CanMakeAgain = source => source.CanMakeAgain,
            Patience = 2,
            ReturnPatience = 900,
        };
        _ = copies[returned];
        // Three idle frames pass the patience of 2, so the copy is freed and the indexing below
        // counts as a return, which puts this source under the return patience of 900.
        Idle(copies, 3);
        var (returnedCopy, closedCopy, shownCopy) = (copies[returned], copies[closed], copies[shown]);

        copies.EndFrame();
        _ = copies[shown];
        // Shortens the patience of sources on their first copy and leaves the return patience
        // alone, so at the same age of 1 "closed" is freed and "returned" is kept.
        var freed = copies.Sweep(firstPatience: 0);

        Assert.True(freed);
        Assert.True(closedCopy.IsDisposed);
        Assert.False(returnedCopy.IsDisposed || shownCopy.IsDisposed);
        Assert.False(copies.Sweep(firstPatience: 0));
    }

    [Fact]
    public void UndrawnCopiesPastTheBudgetGoLongestUndrawnFirstAndAreMadeAgainWhenDrawn()
    {
        var (oldest, older, newest) = (new Source("oldest", true), new Source("older", true), new Source("newest", true));
        var (shown, kept) = (new Source("shown", true), new Source("kept", false));
        var dropped = new List<string>();
        var copies = new RendererCopies<Source, Copy>(source => new Copy(source.Name))
        {
            CanMakeAgain = source => source.CanMakeAgain,
            Dropped = source => dropped.Add(source.Name),
            Patience = 1000,
            SizeOf = _ => 10,
            UndrawnBudget = 15,
        };
        var oldestCopy = copies[oldest];
        copies.EndFrame();
        var olderCopy = copies[older];
        copies.EndFrame();
        var newestCopy = copies[newest];
        copies.EndFrame();

        // Neither what this frame draws nor what cannot be made again counts against the budget.
        _ = (copies[shown], copies[kept]);
        // Three undrawn copies of 10 make 30 against a budget of 15. Freeing the oldest leaves 20,
        // still too much; freeing the next leaves 10, so the newest stays. The patience of 1000
        // rules out age as the cause.
        var freed = copies.Sweep();
        var again = copies[oldest];

        Assert.True(freed);
        Assert.Equal(["oldest", "older"], dropped);
        Assert.True(oldestCopy.IsDisposed && olderCopy.IsDisposed);
        Assert.False(newestCopy.IsDisposed);
        Assert.True(copies.Contains(shown) && copies.Contains(kept) && copies.Contains(newest));
        Assert.NotSame(oldestCopy, again);
        Assert.False(again.IsDisposed);
        Assert.False(copies.Contains(older));
    }

    [Fact]
    public void HeldCountsEveryCopyAndApartThoseUndrawnThatOnlyTheirSourceGoingFrees()
    {
        var (shown, remade, kept, lost) = (new Source("shown", false), new Source("remade", true), new Source("kept", false), new Source("lost", false));
        var copies = new RendererCopies<Source, Copy>(source => new Copy(source.Name))
        {
            CanMakeAgain = source => source.CanMakeAgain,
            IsGone = source => source.IsGone,
            SizeOf = copy => copy.Name.Length,
        };
        _ = (copies[shown], copies[remade], copies[kept], copies[lost]);
        copies.EndFrame();
        _ = copies[shown];
        lost.IsGone = true;
        _ = copies.Sweep();

        // Sizes are name lengths. With "lost" freed, three copies hold 5 + 6 + 4 = 15. The last
        // pair counts "kept" alone, with 4: "shown" was drawn in this frame and "remade" can be
        // made again.
        Assert.Equal((3, 15L, 1, 4L), copies.Held);
    }

    [Fact]
    public void LosingACopyAndMakingItAgainAllocatesNothingButTheCopy()
    {
        var source = new Source("icon", true);
        var made = new Copy("icon");
        // The factory hands out the same object each time, so an allocation measured below belongs
        // to the store. Disposing it merely sets a flag, which makes the reuse harmless.
        var copies = new RendererCopies<Source, Copy>(_ => made)
        {
            CanMakeAgain = each => each.CanMakeAgain,
            Dropped = _ => { },
            Patience = 1,
            ReturnPatience = 1,
        };
        _ = copies[source];
        // One loss and one remake run before the measurement, so that first-use costs are not
        // counted.
        Idle(copies, 3);
        _ = copies[source];

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 3; round++)
        {
            Idle(copies, 8);
            _ = copies[source];
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(copies.Contains(source));
    }

    /// <summary>
    /// Lets frames pass in which nothing is drawn. Each frame ends before its sweep, so for a copy
    /// drawn just before the call the sweeps see ages 1 up to the number of frames.
    /// </summary>
    private static void Idle(RendererCopies<Source, Copy> copies, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            copies.EndFrame();
            copies.Sweep();
        }
    }

    [Fact]
    public void ACopyIsFreedAsSoonAsItsSourceIsGoneWithoutCountingAsDropped()
    {
        var source = new Source("destroyed", true);
        var dropped = 0;
        var copies = new RendererCopies<Source, Copy>(each => new Copy(each.Name))
        {
            IsGone = each => each.IsGone,
            Dropped = _ => dropped++,
        };
        var copy = copies[source];

        // No frame has ended, so the copy still counts as drawn in this one. It survives this
        // sweep but not the one after IsGone turns true: a gone source gets no patience.
        var sweptEarly = copies.Sweep();
        var early = copy.IsDisposed;
        source.IsGone = true;
        var swept = copies.Sweep();
        var sweptAgain = copies.Sweep();

        Assert.False(early);
        Assert.Equal((false, true, false), (sweptEarly, swept, sweptAgain));
        Assert.True(copy.IsDisposed);
        Assert.False(copies.Contains(source));
        // Dropped reports copies lost while their source lives on; a destroyed source must not
        // raise it.
        Assert.Equal(0, dropped);
    }

    [Fact]
    public void AnUnloadedPictureIsRasterisedAgainWhenItIsNextShown()
    {
        var texture = (SvgTexture)Texture.FromSvg("square", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="8" fill="red"/></svg>
            """);
        texture.HandOver().Dispose();
        texture.Release();
        // Once the pixels have been handed over and released, Prepare leaves the picture alone; it
        // rasterises again after Unload has marked the handed-over copy as lost.
        texture.Prepare();
        var whileShown = texture.HoldsPixels;

        texture.Unload();
        texture.Prepare();
        using var again = texture.HandOver();

        Assert.False(whileShown);
        Assert.True(texture.CanMakeAgain);
        Assert.Equal([255, 0, 0, 255], again.Bytes[..4].ToArray());
    }

    /// <summary>
    /// Whether a source can be made again is fixed from the start, while IsGone can be switched in
    /// the middle of a test to play its destruction.
    /// </summary>
    private sealed class Source(string name, bool canMakeAgain)
    {
        public string Name { get; } = name;
        public bool CanMakeAgain { get; } = canMakeAgain;
        public bool IsGone { get; set; }
    }

    private sealed class Copy(string name) : IDisposable
    {
        public string Name { get; } = name;
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
