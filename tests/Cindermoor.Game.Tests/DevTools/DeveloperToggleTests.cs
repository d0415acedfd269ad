/*
 * Presses the developer panel's buttons against three services found through ServiceLocator, and
 * checks the memory counter and the memory log line on their own. A toggle test creates its
 * service, steps once before looking it up, then calls the tool and reads ActiveSelf or the
 * service's own flag. Services are destroyed through their scene object, with another step before
 * the next check. The button is then pressed with nothing registered, which has to pass quietly.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The frame-rate display switch, the developer objects' toggler and the memory line, as the panel drives them.</summary>
public sealed class DeveloperToggleTests : GameTest
{
    private readonly GameDebugTool tool = new SceneObject("Tool", new RectTransform()).AddComponent<GameDebugTool>();

    [Fact]
    public void ThePanelBuildsBeforeAPlayerHasLoggedInWithNoRunesToPick()
    {
        tool.Init();

        Assert.Empty(tool.GetRuneIds());
        Assert.NotNull(tool.parentPanel);
    }

    [Fact]
    public void TheFrameRateDisplayStartsHiddenRegisteredAndThePanelFlipsIt()
    {
        var display = Create<DisableFpsService>();
        Step();
        Assert.Same(display, ServiceLocator.Find<DisableFpsService>());
        Assert.False(display.Object.ActiveSelf);

        tool.DisableFPSButton();
        Assert.True(display.Object.ActiveSelf);
        tool.DisableFPSButton();
        Assert.False(display.Object.ActiveSelf);

        EngineObject.Destroy(display.Object);
        Step();
        Assert.Null(ServiceLocator.Find<DisableFpsService>());
        // Nothing is registered by now, so the press has to return without an exception; a throw
        // would fail the test.
        tool.DisableFPSButton();
    }

    [Fact]
    public void TheTogglerHidesThenShowsItsListSkippingGoneObjectsAndASecondOneStaysUnregistered()
    {
        var (first, second, gone) = (new SceneObject("A"), new SceneObject("B"), new SceneObject("Gone"));
        var toggler = Create<DisableOrEnableService>();
        toggler.debugObject = [first, gone, second];
        // Created after the first toggler, so the lookup must keep the first one, and the
        // untouched flag at the end shows that the presses never reached this one.
        var extra = Create<DisableOrEnableService>();
        Step();
        // The destroyed object sits between two live ones in the list, so the walk has to get past
        // it to reach the second.
        EngineObject.Destroy(gone);
        Step();
        Assert.Same(toggler, ServiceLocator.Find<DisableOrEnableService>());

        tool.DisableDebugButton();
        Assert.Equal((false, false, true), (first.ActiveSelf, second.ActiveSelf, toggler.isDisable));
        tool.DisableDebugButton();
        Assert.Equal((true, true, false), (first.ActiveSelf, second.ActiveSelf, toggler.isDisable));
        Assert.False(extra.isDisable);
    }

    [Fact]
    public void HidingTheTogglersObjectTogglesItsListOnceAndDestroyingItUnregistersIt()
    {
        var listed = new SceneObject("Listed");
        var toggler = Create<DisableOrEnableService>();
        toggler.debugObject = [listed];
        Step();

        toggler.Object.SetActive(false);
        Assert.Equal((false, true), (listed.ActiveSelf, toggler.isDisable));

        // The list must toggle an odd number of times from here to the next assert: one toggle
        // takes (false, true) back to (true, false), while two would leave it as it was.
        toggler.Object.SetActive(true);
        EngineObject.Destroy(toggler.Object);
        Step();
        Assert.Equal((true, false), (listed.ActiveSelf, toggler.isDisable));
        Assert.Null(ServiceLocator.Find<DisableOrEnableService>());
        tool.DisableDebugButton();
    }

    [Fact]
    public void TheDecorListStartsHiddenAndThePanelShowsAndHidesItWhileItIsRegistered()
    {
        var (tree, rock) = (new SceneObject("Tree"), new SceneObject("Rock"));
        var decor = Create<DebugDisableOrEnableListObject>();
        decor.gameObjects = [tree, rock];
        Create<DebugDisableOrEnableListObject>();
        Step();
        Assert.Same(decor, ServiceLocator.Find<DebugDisableOrEnableListObject>());
        // No button has been pressed yet, so the step alone has hidden the list.
        Assert.Equal((false, false, false), (tree.ActiveSelf, rock.ActiveSelf, decor.isShow));

        tool.OnEnableorDisableDecormap();
        Assert.Equal((true, true, true), (tree.ActiveSelf, rock.ActiveSelf, decor.isShow));

        EngineObject.Destroy(decor.Object);
        Step();
        tool.OnEnableorDisableDecormap();
        // With the list still registered, this press would have hidden the tree again; staying
        // shown proves that it had no effect.
        Assert.True(tree.ActiveSelf);
    }

    // The counter takes its first reading only once more than ten seconds have passed, and only for a developer.
    [Theory]
    [InlineData(true, "", @"^[1-9]\d* Mb$")]
    [InlineData(false, "", "^$")]
    public void TheCounterMeasuresMemoryAfterTenSecondsForADeveloper(bool dev, string atFirst, string afterTen)
    {
        ServiceLocator.Set(new ServicesConfig { Dev = dev });
        Register<EndBattleSignal>();
        Register<StartBattleSignal>();
        var counter = Create<GameFPSCounter>();

        // 9.5 seconds stays below the limit, and one more makes 10.5, just past it.
        Step(9.5);
        Assert.Equal(atFirst, counter.MemoryUse);
        Step(1);
        Assert.Matches(afterTen, counter.MemoryUse);
    }

    [Fact]
    public void TheMemoryLineGivesTimeFramesMessageAndBytes()
    {
        Assert.Equal("12.5 - 300 - Init - Total memory: 4096", MemoryInfo.Line(12.5f, 300, "Init", 4096));

        // Emptied first so that Assert.Single counts only the line of the call below, whose
        // changing figures can be matched just by their shape.
        Logged.Clear();
        MemoryInfo.LogTotalMemory("Init");
        Assert.Matches(@"^[\d.]+ - \d+ - Init - Total memory: [1-9]\d*$", Assert.Single(Logged));
    }
}
