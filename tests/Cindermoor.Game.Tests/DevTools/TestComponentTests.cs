/*
 * Builds small fixtures in code for the developers' test components, runs them and checks what
 * they leave behind on transforms, entities, labels or in the Logged list. A typical test creates
 * its objects, calls Step() so that start-up work is over, clears Logged, acts, steps again and
 * compares. The order matters: fields a component reads while starting must be set before the step
 * that starts it, and Logged is cleared late so that fixture lines don't shift the expected ones.
 * Some state is static and outlives a test, so the fresh Contexts.sharedInstance goes in before
 * entities are made, and changed game settings are put back in a finally block.
 */
using System.Globalization;
using System.Text;

namespace Cindermoor.Game.Tests;

/// <summary>The small components of the developers' test scenes, each tried on a fixture of its own.</summary>
public sealed class TestComponentTests : GameTest
{
    [Fact]
    public void EveryMarkedObjectInactiveOnesIncludedLogsItsPathAndItsParentsState()
    {
        var scene = Scenes.Create("Check");
        var root = new SceneObject("Root");
        Scenes.Move(root, scene);
        var hidden = new SceneObject("Hidden");
        hidden.Transform.SetParent(root.Transform);
        // Only Hidden is switched off. Inner's own flag is left alone, so its expected "inactive"
        // comes from its parent.
        hidden.SetActive(false);
        var inner = new SceneObject("Inner");
        inner.Transform.SetParent(hidden.Transform);
        inner.AddComponent<CheckGameObjectActive>();
        root.AddComponent<CheckGameObjectActive>();
        // The assertions below index Logged from 0, so nothing written during set-up may remain.
        Logged.Clear();

        new SceneObject("Tool").AddComponent<GameDebugTool>().Test1();

        Assert.Equal("Found 2", Logged[0]);
        // Each names itself, then its parent; the root has none.
        string[] pairs = [string.Join("|", Logged[1], Logged[2]), string.Join("|", Logged[3], Logged[4])];
        // The order in which the objects are found is not part of the check, so the pairs are
        // sorted. Ordinal order puts "Check/Root active" before "Check/Root/Hidden" because a
        // space sorts before a slash. The root's second line has an empty path before " inactive",
        // as it has no parent.
        Assert.Equal(["Check/Root active| inactive", "Check/Root/Hidden/Inner inactive|Check/Root/Hidden inactive"], pairs.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The vectors are the movement expected in one second: A goes to negative x, W to positive y
    /// and F to negative z.
    /// </summary>
    [Theory]
    [InlineData(InputKey.A, -1f, 0f, 0f)]
    [InlineData(InputKey.W, 0f, 1f, 0f)]
    [InlineData(InputKey.F, 0f, 0f, -1f)]
    public void TheTestCubeMovesAUnitASecondWhileItsKeyIsHeld(InputKey key, float x, float y, float z)
    {
        var cube = new SceneObject("Cube").AddComponent<TouchMoveCubeTest>();

        InputFeed.PressKey(key);
        Step(1);
        // The start is read only after the key has been held for a while, so the frame in which
        // the press is first noticed does not enter the measured distance.
        var start = cube.Transform.Position;
        Step(1);
        InputFeed.ReleaseKey(key);
        // Half a second without the key must add nothing. A cube that kept going would be about
        // 0.5 further on, ten times the tolerance below.
        Step(0.5);

        var moved = cube.Transform.Position - start;
        Assert.InRange(Vector3.Distance(moved, new Vector3(x, y, z)), 0, 0.05f);
    }

    [Fact]
    public void ThePowerCheckListsTheBasesNumberedRecordsSkippingItsTowers()
    {
        var data = Register<PlayerBattleData>();
        // The keys 4, 9 and 2 are deliberately out of order and unlike the ids, so the expected
        // text shows which number is printed.
        data.baseBuildingData.Add(4, new BaseBuildingData(11, 4, BaseBuildingObjectType.Tower));
        data.baseBuildingData.Add(9, new BaseBuildingData(201, 9, BaseBuildingObjectType.Defender));
        data.baseBuildingData.Add(2, new BaseBuildingData(1304, 2, BaseBuildingObjectType.ObjDefender));
        Logged.Clear();

        TestPower.onClickTestPower();

        // The number in brackets is not the record's key, which is 9 and 2 here. It matches the
        // place in order of adding, with the tower at 0 left out and its number not reused.
        Assert.Equal(["listBuilding[1].Id: 201 object type is Defender", "listBuilding[2].Id: 1304 object type is ObjDefender"], Logged);
    }

    [Fact]
    public void TheSplitTestLogsTwelvePiecesAndItsSliderSetsTheFormationAngle()
    {
        Step();
        var test = Create<SpeedTest>();
        // Valuechange writes to this label, so it has to be there before the slider value is
        // passed in below.
        test.text = new SceneObject("Value").AddComponent<Label>();
        Logged.Clear();
        Step();

        Assert.Equal(["1", "1", "1", "2", "2", "2", "3", "3", "3", "4", "4", "4"], Logged);
        // FormAngle is static, so the old value is kept and restored even if the assertion fails.
        var before = FormSystem.FormAngle;
        try
        {
            test.Valuechange(27.5f);
            Assert.Equal((27.5f, "27.5"), (FormSystem.FormAngle, test.text.Text));
        }
        finally
        {
            FormSystem.FormAngle = before;
        }
    }

    [Fact]
    public void TheControlButtonCyclesTapJoystickAutomaticAndBackToTap()
    {
        var before = GameController.controlledType;
        // The mode is static and may hold anything from earlier, so the cycle is started from a
        // known point.
        GameController.controlledType = GameController.ControllType.Tap;
        try
        {
            var test = Create<TestControll>();
            test.TapMode = new SceneObject("Mode").AddComponent<Label>();
            test.tap = new SceneObject("Tap").AddComponent<Button>();
            // The label must already show the mode after start-up, before a press; that text is
            // the first entry of the list.
            Step();
            var shown = new List<string> { test.TapMode.Text };
            for (var press = 0; press < 3; press++)
            {
                test.tap.Clicked.Dispatch();
                shown.Add(test.TapMode.Text);
            }

            // Four texts come from three presses: the one at the start and one after each press.
            // The last proves that Auto wraps round to Tap.
            Assert.Equal(["Tap", "Joy", "Auto", "Tap"], shown);
        }
        finally
        {
            GameController.controlledType = before;
        }
    }

    [Fact]
    public void TheEnemyGaugeFillsOverItsDelayThenStaysFull()
    {
        var image = new SceneObject("Gauge").AddComponent<Image>();
        // The component sits on the image's own object, and the test never hands it the image.
        var test = image.Object.AddComponent<TestEnemy>();
        Step();
        Assert.InRange(image.FillAmount, 0, 0.05f);

        Step(0.5);
        Assert.InRange(image.FillAmount, 0.4f, 0.6f);
        Step(1);
        // 1.5 seconds have passed, and the fill must be exactly 1, so an overshoot past the full
        // gauge fails here.
        Assert.Equal(1, image.FillAmount);
        Step(2);
        Assert.Equal(1, image.FillAmount);
        // About 3.5 seconds have gone by, yet delay may be no more than 1.1, so it must not go on
        // growing with time once the gauge is full.
        Assert.InRange(test.delay, 1, 1.1f);
    }

    [Fact]
    public void RemovingAHeroAlwaysLeavesOneStanding()
    {
        // The heroes are looked up in the shared contexts, so a new instance keeps those of other
        // tests from being counted.
        Contexts.sharedInstance = new Contexts();
        var game = Contexts.sharedInstance.game;
        var first = game.CreateEntity();
        first.AddHero(1);
        var test = Create<TestEnemy>();

        test.DestroyHero();
        // With a single hero the call must change nothing, since that hero is the one that has to
        // remain.
        Assert.False(first.hasDestroyed);

        var second = game.CreateEntity();
        second.AddHero(2);
        test.DestroyHero();
        // Which of the two goes is left open, so the test counts the marks instead of naming a
        // hero. Removal here means a destroyed component on the entity, which can still be read
        // because no clean-up system runs in this test.
        Assert.Equal(1, new[] { first, second }.Count(hero => hero.hasDestroyed));
        Assert.Equal(DestroyType.Die, new[] { first, second }.Single(hero => hero.hasDestroyed).destroyed.value);
    }

    /// <summary>
    /// The corners are x and z on the ground. A scale of 2 by 4 gives half sizes 1 and 2, hence (1,
    /// -2) for the first corner. A yaw of 90 turns (x, z) into (z, -x), so that corner becomes (-2,
    /// -1), and the position (1, 1) moves it to (-1, 0), the first value of the second row.
    /// </summary>
    [Theory]
    [InlineData(0, "1, -2", "1, 2", "-1, 2", "-1, -2")]
    [InlineData(90, "-1, 0", "3, 0", "3, 2", "-1, 2")]
    public void TheCornerTestLogsTheGroundCornersOfTheTurnedTarget(float yaw, params string[] corners)
    {
        var target = new SceneObject("Target").Transform;
        target.LocalScale = new Vector3(2, 1, 4);
        target.EulerAngles = new Vector3(0, yaw, 0);
        // The unturned case stays at the origin, so its corners are the bare half sizes. The
        // turned case is also moved, which shows that the position is added after the turn.
        if (yaw != 0)
            target.Position = new Vector3(1, 0, 1);
        var test = Create<TestRotationPoint>();
        test.target = target;
        Logged.Clear();

        test.ShowThePoint();

        // Each point in the vector's own text, as the turn computes it.
        var points = Logged.Skip(2).ToList();
        // The first two logged lines are not corners and have been skipped. Checking the count
        // first makes a missing point fail here and not as an index error in the loop.
        Assert.Equal(corners.Length, points.Count);
        foreach (var (i, corner) in corners.Index())
        {
            Assert.StartsWith($"Point {i + 1}: <", points[i], StringComparison.Ordinal);
            var expected = corner.Split(", ").Select(part => float.Parse(part, CultureInfo.InvariantCulture));
            // Takes the text between "<" and the closing ">" and splits it, so "Point 1: <-1, 0>"
            // gives -1 and 0. The numbers are compared with a tolerance because turning by 90
            // degrees in floating point leaves tiny remainders where a zero is expected.
            var actual = points[i][(points[i].IndexOf('<', StringComparison.Ordinal) + 1)..^1].Split(", ").Select(part => float.Parse(part, CultureInfo.InvariantCulture));
            Assert.All(expected.Zip(actual), pair => Assert.Equal(pair.First, pair.Second, 0.001f));
        }
    }

    [Fact]
    public void TheTestFlagOfBattleEntitiesIsMatchedByItsMatcher()
    {
        Contexts.sharedInstance = new Contexts();
        var game = Contexts.sharedInstance.game;
        var flagged = game.CreateEntity();
        // This second entity stays without the flag, so a matcher that let everything through
        // would fail.
        game.CreateEntity();

        flagged.isTestdddd = true;

        Assert.Equal([flagged], game.GetEntities(GameMatcher.Testdddd));
        flagged.isTestdddd = false;
        Assert.Empty(game.GetEntities(GameMatcher.Testdddd));
    }

    /// <summary>
    /// The counts fit rounds of half a second, cut to a whole number and never below one: 1.9
    /// seconds hold 3.8 rounds and give 3, while 0.2 seconds hold less than one and still give 1.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 3)]
    [InlineData(0.5f, 1)]
    [InlineData(0.2f, 1)]
    public void TheRimColourGoesBackAndForthForTheWholeRoundsOfItsTime(float seconds, int rounds)
    {
        var renderer = Create<MeshRenderer>();
        var test = renderer.Object.AddComponent<TestAgentPos>();
        test.ren = renderer;
        // Adding the component already enabled it, at a time when ren was not yet set. Switching
        // it off and on lets its enabling code run with the renderer in place.
        test.Enabled = false;
        test.Enabled = true;
        test.defaultColor = Color.White;

        var tween = test.ChangeColor(Color.Red, seconds)!;

        Assert.Equal(rounds, tween.Loops);
        Step(0.5);
        // White has a green part of 1 and red has none, so the green part alone tells how far the
        // colour has gone.
        Assert.True(Rim().G < 0.1f, $"{Rim()}");
        // At 0.95 seconds the second round is nine tenths over. Going back, green is close to 1
        // again; a round started afresh from white would have it close to 0. A single round has no
        // way back to look at.
        if (rounds > 1)
        {
            // Back again rather than starting over.
            Step(0.45);
            Assert.True(Rim().G > 0.8f, $"{Rim()}");
        }

        // White is the fallback for a colour that was never written, so an untouched material
        // cannot pass the check for red.
        Color Rim() => renderer.Material.GetColor(TestAgentPos.RimHash, Color.White);
    }

    [Fact]
    public void TheFlashGoesToItsColourAndBackOverTwiceItsSeconds()
    {
        var renderer = Create<MeshRenderer>();
        var test = renderer.Object.AddComponent<TestAgentPos>();
        (test.ren, test.defaultColor, test.flashEffectColor) = (renderer, Color.Black, Color.White);
        test.Enabled = false;
        test.Enabled = true;

        var flash = test.FlashEffect(1)!;
        Step(1);
        // The two readings use opposite fallbacks, black for the lit moment and white for the end.
        // Each is the colour that would fail its own assertion, so an unwritten rim cannot pass.
        var lit = renderer.Material.GetColor(TestAgentPos.RimHash, Color.Black);
        Step(1.1);

        // The argument is the time for one way: one second up and one second back make a tween of
        // 2.
        Assert.Equal(2, flash.Duration);
        Assert.True(lit.R > 0.9f, $"{lit}");
        Assert.Equal(Color.Black, renderer.Material.GetColor(TestAgentPos.RimHash, Color.White));
    }

    [Fact]
    public void TheScriptTestWritesStatNumbersAndSpreadsItsChildren()
    {
        Step();
        var test = Create<TestScript>();
        var children = new[] { "A", "B", "C" }.Select(name => new SceneObject(name).Transform).ToArray();
        foreach (var child in children)
            child.SetParent(test.Transform);
        // Only C is turned, which shows along whose axis the children are spread.
        children[2].LocalEulerAngles = new Vector3(0, 90, 0);
        Logged.Clear();
        Step();

        // The text for 9999.99 is taken from the helper itself, so this test fixes the order of
        // the lines but not how thousands are written.
        Assert.Equal(["0.99", "999.99", "9.99", FormatNumberHelper.ConvertToStatNumber(9999.99), "A", "B", "C"], Logged);
        Assert.Equal(Vector3.Zero, children[0].LocalPosition);
        Assert.Equal(new Vector3(2, 0, 0), children[1].LocalPosition);
        // The children move 0, 2 and 4 units along their own right-hand axis. A yaw of 90 turns
        // that axis from (1, 0, 0) to (0, 0, -1), so C lands at (0, 0, -4), give or take rounding.
        Assert.True(Vector3.Distance(new Vector3(0, 0, -4), children[2].LocalPosition) < 0.001f, $"{children[2].LocalPosition}");
    }

    [Fact]
    public void TheReactiveTestLogsOnlyWhenTapAndTouchBeginComeOrGoTogether()
    {
        var contexts = new Contexts();
        var system = new TestMatcherForReactiveSystem(contexts);
        var input = contexts.input.CreateEntity();
        Logged.Clear();

        input.isTap = true;
        // The system runs after each single change, so the changes are not gathered into one pass
        // and each answer belongs to one of them.
        system.Execute();
        Assert.Empty(Logged);
        input.isTouchBegin = true;
        system.Execute();
        input.isTap = false;
        system.Execute();

        // One line is for both flags being present, the other for the tap going while the touch is
        // still there. The tap on its own logged nothing.
        Assert.Equal([TestMatcherForReactiveSystem.Line, TestMatcherForReactiveSystem.Line], Logged);
    }

    /// <summary>
    /// The box is 1 high and centred on 0, so its top is at 0.5. From height 5 the way down is 4.5
    /// and within reach; from 12 it is 11.5 and too far. The middle row is near enough but on
    /// another layer.
    /// </summary>
    [Theory]
    [InlineData(13, 5, "Found an object - distance: Ground")]
    [InlineData(12, 5, null)]
    [InlineData(13, 12, null)]
    public void TheRayTestFindsOnlyTheGroundLayerWithinTenUnitsBelow(int layer, float height, string? expected)
    {
        var ground = new SceneObject("Ground") { Layer = layer };
        ground.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);
        var probe = new SceneObject("Probe");
        probe.Transform.Position = new Vector3(0, height, 0);
        // The ground gets a frame of its own before the probe appears, and the log is cleared
        // after it.
        Step();
        Logged.Clear();

        probe.AddComponent<TestRayCast>();
        Step();

        // Only lines beginning with "Found" count, so the probe may log other things. A null
        // expectation means that no such line may appear.
        Assert.Equal(expected is null ? [] : [expected], Logged.Where(line => line.StartsWith("Found", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheTowerEffectCheckNamesTheEffectOnlyWhenItIsThere()
    {
        Step();
        var tower = new SceneObject("Tower");
        var effect = new SceneObject("T_Lightning_IdleEffect");
        var parent = tower.Transform;
        // Builds the parents named in EffectPath one inside the other and leaves off the last
        // part, which is the effect itself. The effect object's name must therefore equal that
        // last part, or the component would not find it on the tower.
        foreach (var name in Testt.EffectPath.Split('/')[..^1])
        {
            var part = new SceneObject(name).Transform;
            part.SetParent(parent);
            parent = part;
        }

        effect.Transform.SetParent(parent);
        // An object without the effect has to be passed over quietly; a line for it would make the
        // list below too long.
        var bare = new SceneObject("Bare");
        Logged.Clear();
        tower.AddComponent<Testt>();
        bare.AddComponent<Testt>();
        Step();

        Assert.Equal(["T_Lightning_IdleEffect"], Logged);
    }

    [Fact]
    public void AClickSlidesTheCameraAlongItsSightToLookAtTheObjectFromHeightTen()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 20, -10);
        camera.Transform.EulerAngles = new Vector3(45, 0, 0);
        var forward = camera.Transform.Forward;
        var test = Create<TestCenterMovement>();
        test.Transform.Position = new Vector3(3, 2, 4);
        test.mainCam = camera;

        test.CenterCamera();

        var moved = camera.Transform.Position;
        // The camera looks 45 degrees down, so at height 10, which is 8 above the object, it must
        // stand 8 behind it: z is 4 - 8 = -4, and x is the object's own 3.
        Assert.True(Vector3.Distance(new Vector3(3, 10, -4), moved) < 0.01f, $"{moved}");
        Assert.True(Vector3.Distance(forward, camera.Transform.Forward) < 1e-4f);

        // With a level view no point on the line of sight through the object, which is at height
        // 2, ever reaches height 10. The camera must then stay where it is.
        camera.Transform.EulerAngles = Vector3.Zero;
        test.CenterCamera();
        Assert.Equal(moved, camera.Transform.Position);
    }

    [Fact]
    public void TheAngleTestLogsTheSignedAndPlaneAnglesFromTheTargetToTheOwnersFacing()
    {
        var owner = new SceneObject("Owner").Transform;
        var target = new SceneObject("Target").Transform;
        // The target stands at the right hand of an unturned owner, so the signed angle is a
        // quarter turn.
        target.Position = new Vector3(1, 0, 0);
        var test = Create<TestLookAtTarget>();
        (test.owner, test.target) = (owner, target);
        Logged.Clear();

        test.CalculateAngel();

        Assert.Equal(["Angel 3 90", "Angel  45"], Logged);
        // The call does more than log: it turns the owner too. This only shows that it turned; the
        // next test checks the turn itself.
        Assert.NotEqual(Vector3.Zero, owner.EulerAngles);
    }

    // The owner looks along the way from the target to itself, turned by (-90, 0, 90); standing on the target it has
    // no way to look along and takes only the turn.
    [Theory]
    [InlineData(1, 0, 0, -90, 0)]
    [InlineData(0, 0, 0, 0, 0)]
    public void TheAngleTestTurnsTheOwnerAwayFromTheTargetPlusAQuarterTurnOnTwoAxes(
        float x, float z, float lookPitch, float lookYaw, float lookRoll)
    {
        var owner = new SceneObject("Owner").Transform;
        // The owner starts with a turn of its own, so a result added to the old rotation instead
        // of replacing it would fail.
        owner.EulerAngles = new Vector3(0, 30, 0);
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(x, 0, z);
        var test = Create<TestLookAtTarget>();
        (test.owner, test.target) = (owner, target);

        test.CalculateAngel();

        var expected = new SceneObject("Expected").Transform;
        expected.EulerAngles = new Vector3(lookPitch - 90, lookYaw, lookRoll + 90);
        // The rotations are compared by the angle between them, because at a pitch of -90 degrees
        // different yaw and roll values describe the same rotation and Euler angles cannot be
        // compared one by one.
        Assert.True(QuaternionExtensions.Angle(expected.Rotation, owner.Rotation) < 0.1f, $"{owner.EulerAngles}");
    }

    [Theory]
    [InlineData(ViewTypeElement.Tower, "3")]
    [InlineData(ViewTypeElement.Enemy, "7")]
    public void ACountLabelStartsAtZeroAndFollowsOnlyItsOwnCount(ViewTypeElement type, string shown)
    {
        var contexts = Contexts.sharedInstance = new Contexts();
        var events = new GameStateEventSystems(contexts);
        var holder = new SceneObject("Count");
        // The holder stays inactive until the label and _typeElement are in place, so the
        // component's enabling code meets them ready.
        holder.SetActive(false);
        var label = holder.AddComponent<Label>();
        holder.AddComponent<TestGetTotalEnemies>()._typeElement = type;
        holder.SetActive(true);
        Assert.Equal("0", label.Text);
        // Enabling either kind of label sets both counts to 0, not just the one it shows.
        Assert.Equal((0, 0), (contexts.gameState.totalTower.value, contexts.gameState.totalHeroEnemy.value));

        contexts.gameState.ReplaceTotalTower(3);
        // Both counts change, to different numbers, so a label following the wrong one would show
        // the other's. The label hears of the change only when the event systems run.
        contexts.gameState.ReplaceTotalHeroEnemy(7);
        events.Execute();

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void PickingAClipPlaysItOnTheTaggedModelThenIdles()
    {
        var model = new SceneObject("Model") { Tag = TestAnimation.ModelTag };
        var body = new SceneObject("Body");
        // The player sits on a child of the tagged object, so the component has to search below
        // the tag and not only on it.
        body.Transform.SetParent(model.Transform);
        var player = body.AddComponent<ClipPlayer>();
        player.AddClips(new AnimationClip("Idle", 1, WrapMode.Loop), new AnimationClip("Attack", 0.5f));
        var dropdown = new SceneObject("Clips").AddComponent<Dropdown>();
        dropdown.AddOptions("Idle", "Attack");
        var test = Create<TestAnimation>();
        test._dropdown = dropdown;
        Step();

        // Setting the value raises the change by itself; the clip is already current without
        // another step.
        dropdown.Value = 1;
        Assert.Equal("Attack", player.Current?.Name);
        // One second is longer than the half-second Attack clip, so it has run out and Idle must
        // have taken over.
        Step(1);
        Assert.Equal("Idle", player.Current?.Name);
    }

    [Fact]
    public void KeyAStartsTheAttackAndEachFrameThenLogsTimeCountAndProgress()
    {
        var test = Create<TestAnimationFrame>();
        var player = test.Object.AddComponent<ClipPlayer>();
        player.AddClips(new AnimationClip(TestAnimationFrame.Clip, 1));
        Step();
        Logged.Clear();
        Step();
        // Without the key there is no attack, and so not a single line.
        Assert.Empty(Logged);

        InputFeed.PressKey(InputKey.A);
        Step();
        // The key is let go before the second step, so the lines of that frame show that logging
        // goes on without it.
        InputFeed.ReleaseKey(InputKey.A);
        Step();

        // Two frames of three lines each: time, count and progress. The count starts at 0 in the
        // frame of the press.
        Assert.Equal(6, Logged.Count);
        Assert.Equal(["Frame Count  0", "Frame Count  1"], Logged.Where(line => line.StartsWith("Frame Count", StringComparison.Ordinal)));
        Assert.Equal(TestAnimationFrame.Clip, player.Current?.Name);
        Assert.True(test.frame > 0);
    }

    [Fact]
    public void TheHubTestGivesTheBaseBuildersAndTheSkillTestFlipsItsPanel()
    {
        // The log is cleared before the view is created and no step follows, because both the line
        // and the builder registration come from the creation itself.
        Logged.Clear();
        Create<TestHubTowerUIView>();
        Assert.IsType<BuilderController>(ServiceLocator.Find<IBuilderController>());
        Assert.Contains("set IBuilding", Logged);

        var panel = new SceneObject("Skills").Transform;
        var skills = Create<TestSkiil>();
        skills.skillPanel = panel;
        skills.Click();
        // The panel starts out active, so the first click hides it and the second brings it back.
        Assert.False(panel.Object.ActiveSelf);
        skills.Click();
        Assert.True(panel.Object.ActiveSelf);
    }

    [Fact]
    public void TheTimerTestLogsEachSecondUntilItGoesAndEveryFrameAfterThreeForGood()
    {
        var timer = Create<TestTimer>();
        Step();
        Logged.Clear();
        Step(2.5);
        // 2.5 seconds hold two whole seconds. The text reads "Time 0" both times, so the lines are
        // counted and not told apart.
        Assert.Equal(2, Logged.Count(line => line == "Time 0"));
        Assert.DoesNotContain(Logged, line => line.StartsWith("B:", StringComparison.Ordinal));

        Step(1);
        // Past three seconds the second timer writes once a frame with its own count, so only its
        // first two lines are compared.
        Assert.Equal(["B:0", "B:1"], Logged.Where(line => line.StartsWith("B:", StringComparison.Ordinal)).Take(2));

        timer.Enabled = false;
        // This step lets the change take effect, and clearing afterwards drops whatever was logged
        // in that frame.
        Step();
        Logged.Clear();
        Step(2);
        Assert.DoesNotContain("Time 0", Logged);
        // The two timers differ in lifetime: the one-second timer stops with the component, while
        // the per-frame one goes on when it is disabled and, as checked below, even after its
        // object is destroyed.
        Assert.Contains(Logged, line => line.StartsWith("B:", StringComparison.Ordinal));

        EngineObject.Destroy(timer.Object);
        Step();
        Logged.Clear();
        Step(2);
        Assert.DoesNotContain("Time 0", Logged);
        Assert.Contains(Logged, line => line.StartsWith("B:", StringComparison.Ordinal));
    }

    [Fact]
    public void TheDampingSliderSetsTheCameraGlideAndShowsTheValue()
    {
        var holder = Create<MoveByVecAndDamping>();
        var test = new Node("Damping").With<Slider>().With<TestChangeDammpingCamMove>(slider => slider.camHolder = holder)
            .Spawn().GetComponent<TestChangeDammpingCamMove>()!;
        // The label is set after spawning but before the slider moves, since the change writes the
        // value to it at once.
        test.damping = new SceneObject("Value").AddComponent<Label>();

        test.slider!.Value = 0.75f;

        Assert.Equal((0.75f, "0.75"), (holder.Damping, test.damping.Text));
    }

    [Fact]
    public void AGlideSetByVelocitySlowsByTheDampingItHad()
    {
        TestContent.Load();
        var rig = Create<MoveByVecAndDamping>();
        Step();

        rig.SetVelocity(new Vector3(10, 0, 0));
        Step();
        Step();

        Assert.Equal(2, rig.Damping);
        // Each of the two frames keeps 0.96 of the velocity: 10 becomes 9.6 and then 9.216. The
        // damping itself stays at 2, so setting a velocity does not alter it.
        Assert.Equal(10 * 0.96f * 0.96f, rig.vectorDirection.X, 3);
    }

    [Fact]
    public void TheLineTestNamesItsChildrenFromLeftToRightAndLabelsAndUnlabelsThem()
    {
        // B and C share x = -3, so the tie has to be settled by height: C at -1 comes before B at
        // 2, and A at 5 is last.
        var test = Kit.Rect("Lines", Kit.Rect("A").Position(5, 0, 0), Kit.Rect("B").Position(-3, 2, 0), Kit.Rect("C").Position(-3, -1, 0))
            .With<LineRenderer>().With<TestDrawLineInUI>().Spawn().GetComponent<TestDrawLineInUI>()!;
        Step();
        Assert.Equal(0, test.drawer!.PositionCount);

        test.RemameChild();
        // The names are read in child order, so this shows that the children were reordered as
        // well as renamed.
        Assert.Equal(["0", "1", "2"], Enumerable.Range(0, 3).Select(i => test.Transform.GetChild(i).Name));
        Assert.Equal(new Vector3(-3, -1, 0), test.Transform.GetChild(0).LocalPosition);

        test.LabelChild();
        Assert.Equal("1", test.Transform.GetChild(1).GetChild(0).GetComponent<Label>()!.Text);
        test.UnLabelChild();
        // No step lies between the call and this check, so the label must leave its parent at once
        // and not at the end of the frame.
        Assert.Equal(0, test.Transform.GetChild(1).ChildCount);
    }

    [Fact]
    public void TheReloadTestCoversTheMapClearsTheBaseAndUncoversItOnceTheTablesAreIn()
    {
        var kept = SceneName.CurrentScene;
        try
        {
            SceneName.CurrentScene = SceneName.BUILDING_ENV;
            var records = Register<PlayerBattleData>();
            records.baseBuildingData.Add(4, new BaseBuildingData(11, 4, BaseBuildingObjectType.Tower));
            var blur = new SceneObject("Blur");
            blur.SetActive(false);
            var test = Create<TestReloadMap>();
            test.blur = blur;
            Step();

            test.OnTestClick();
            Assert.True(blur.ActiveSelf);
            Assert.Empty(records.baseBuildingData);

            // Raising checkValue is the sign that the tables are in; the cover must go at this
            // change, without waiting for a frame.
            test.checkValue.Value++;
            Assert.False(blur.ActiveSelf);

            // On the old map the component has no work and switches its own object off when it
            // starts.
            SceneName.CurrentScene = SceneName.BUILDING_ENV_OLD_MAP;
            var elsewhere = Create<TestReloadMap>();
            Step();
            Assert.False(elsewhere.Object.ActiveSelf);
        }
        finally
        {
            SceneName.CurrentScene = kept;
        }
    }

    /// <summary>
    /// The cell is a box 1 wide around the origin, reaching from -0.5 to 0.5 in x. A tap at 0 hits
    /// it; one at 5 passes it by and is logged as a miss.
    /// </summary>
    [Theory]
    [InlineData(0f, true, "")]
    [InlineData(5f, false, "miss hit")]
    public void TheDestroyButtonRemovesWhatStandsOnTheTappedCellAndHasItsViewCheckedAgain(float tappedX, bool removed, string said)
    {
        Contexts.sharedInstance = new Contexts();
        var cell = new SceneObject("Cell") { Layer = Layers.NameToLayer("BaseBuildingGround") };
        cell.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
        var tower = Contexts.sharedInstance.game.CreateEntity();
        var model = new SceneObject("Tower");
        // The entity link is on the model below the cell, while the collider is on the cell
        // itself, so the tapped collider has to lead to its child.
        model.Transform.SetParent(cell.Transform);
        model.AddComponent<EntityLink>().Link(tower);
        Contexts.sharedInstance.input.CreateEntity().ReplaceSelectingPositiion(new Vector3(tappedX, 0, 0));
        var menu = new SceneObject("Menu");
        var view = Contexts.sharedInstance.uI.CreateEntity();
        menu.AddComponent<EntityLink>().Link(view);
        var test = menu.AddComponent<TestHUDUpgradeAndDestroy>();
        test.destroy = new SceneObject("Destroy").AddComponent<Button>();
        Step();
        Logged.Clear();

        test.destroy.Clicked.Dispatch();

        Assert.Equal(removed, tower.hasDestroyed);
        Assert.Equal(said, string.Concat(Logged));
        // The view is marked for checking whether or not something stood on the cell.
        Assert.False(view.checkEnable.isEnable);

        // DestroyImmediate takes effect without a step. The button outlives the menu, so a handler
        // still attached to it would log a second "miss hit" in the missed case.
        EngineObject.DestroyImmediate(menu);
        test.destroy.Clicked.Dispatch();
        Assert.Equal(said, string.Concat(Logged));
    }

    [Fact]
    public void TheAdvertTestHasATestVideoReadyAfterAFrame()
    {
        var test = new SceneObject("Adverts").AddComponent<TestGoogleMobileAds>();
        Step();
        Step();

        Assert.True(test.rewardBasedVideo!.IsLoaded);
    }

    [Fact]
    public void TheShakeKeysStartTheirShakesAndCLetsThemAllEnd()
    {
        // The presets last 5 seconds, far longer than the steps below, so a shake that is gone by
        // then was ended by the key and not by its own time.
        var presets = new Node("Shakes", [.. new[] { "Vertical", "Horizontal", "Default" }.Select(name => Node.Prototype(() =>
            new Node(name).With<CameraShake2>(shake => (shake.MoveExtents, shake.Speed, shake.Duration) = (new Vector3(0.2f), 20, 5))))]);
        var holder = new Node("Camera").With<Camera>().Children(presets)
            .With<CameraShakeManager>(manager => manager.shakeHolder = presets.Object.Transform).Spawn().Transform.Children.Single();
        Create<Main>();
        Step();

        InputFeed.Type("2");
        Step();
        InputFeed.Type("13");
        Step();
        // Three presets and a copy for each of the three keys. "13" is typed within one frame, so
        // two shakes can start together; the copy of Horizontal carries the preset's name at its
        // start, which makes two.
        Assert.Equal(6, holder.Children.Count());
        Assert.Equal(2, holder.Children.Count(child => child.Object.Name.StartsWith("Horizontal", StringComparison.Ordinal)));

        InputFeed.TapKey(InputKey.C);
        Step();
        // C lets the shakes run out instead of cutting them off: the copies are still there a
        // frame later and gone after two seconds, leaving the presets.
        Assert.Equal(6, holder.Children.Count());
        Step(2);
        Assert.Equal(3, holder.Children.Count());
    }

    // The rune table is read several times over, so the readings after the first fail on what is already in; the
    // timing goes on, and is told once the frame of the reading is over.
    [Fact]
    public void TheTableTimingReadsEachTextAndTellsItsTimeTwiceAfterTheFrame()
    {
        var runes = new TextAsset("RuneData", Encoding.UTF8.GetBytes(
            "Element,LevelUpCurrency,RecycleCurrency,RerollCurrency,AltRerollCurrency\nFire,Rune_Dust,Rune_Dust,Gem,Gold\n"));
        var test = Create<TestCSV>();
        (test.primaryRune, test.secondaryRuneRecipe, test.secondaryRuneStat) = (runes, runes, runes);
        Logged.Clear();

        Step();
        Assert.Equal(7, Logged.Count(line => line.Contains("RuneDatabase", StringComparison.Ordinal)));
        // The time is not told within the frame that does the reading, so it may only appear after
        // the next steps.
        Assert.DoesNotContain(Logged, line => line.StartsWith("Take", StringComparison.Ordinal));
        Step(0.25);

        var times = Logged.Where(line => line.StartsWith("Take", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, times.Count);
        // Very short times are written with an exponent, as in "5E-05", so the pattern allows a
        // fraction, an exponent, both or neither. Both lines must report the same measurement.
        Assert.Matches(@"^Take \d+(\.\d+)?(E-?\d+)? seconds$", times[0]);
        Assert.Equal(times[0], times[1]);
    }

    [Fact]
    public void TheServerTestLogsInAsANewAndroidPlayerAndSaysSo()
    {
        using var server = new FakeServer(Host);
        // The answers are set before the component starts, as it logs in during its first step.
        // Code 001002 is the login and gets a token in its header; other requests get the sample
        // player's state.
        server.Answer = request => request.Code == "001002"
            ? Reply.Ok(new Vexhollow.Platform.Network.Proto.CommonLoginResponseProto()).WithHeader("Auth", FakeServer.Token)
            : Reply.Ok(SamplePlayer.State());
        var test = new SceneObject("Server").AddComponent<TestGameServer>();
        test.server = ServiceLocatorLazy.Instance.Resolve<IGameNetworkManager>().Url;
        Logged.Clear();

        Step();
        server.Settle();

        var login = server.Requests.First(request => request.Code == "001002").Envelope.Data
            .Unpack<Vexhollow.Platform.Network.Proto.CommonLoginRequestProto>();
        // The empty id is what makes this a new player; the other values describe the client.
        Assert.Equal(("0.13", "Android", "Android", "EN", ""), (login.Client.Version, login.Client.Platform, login.Client.Device, login.Client.Language, login.Id));
        Assert.Contains(TestGameServer.SuccessLine, Logged);
    }

    [Fact]
    public void TheRenderTestTurnsEveryMeshRimWhiteAndReadsItBack()
    {
        var model = new Node("Model", new Node("Arm").With<MeshRenderer>(), new Node("Leg").With<MeshRenderer>()).Spawn();
        Step();
        model.AddComponent<TestRender>();
        Logged.Clear();
        Step();

        // For each mesh the component logs "1" and then the colour it reads back, so two meshes
        // give two equal pairs.
        Assert.Equal(["1", Color.White.ToString(), "1", Color.White.ToString()], Logged);
        Assert.All(model.GetComponentsInChildren<MeshRenderer>(), mesh => Assert.Equal(Color.White, mesh.Material.GetColor(TestAgentPos.RimHash)));
    }

    [Fact]
    public void TheLabelTestNamesItsFontAndTheCountTestItsHeroDetails()
    {
        var label = new SceneObject("Label").AddComponent<Label>();
        label.Font = Font.Black;
        label.Object.AddComponent<TestRichText>();
        var card = new Node("Card", new Node("Element").With<CharacterInfoUpdateElementIconView>(), new Node("Plain"),
            new Node("Name").With<CharacterInfoUpdateNameView>()).Spawn();
        card.AddComponent<TestGetComponentInchild>();
        Step();

        Assert.Contains("Roboto-Black", Logged);
        // The card has three children but only two with a hero detail view. The views are of
        // different types, so the count goes by what they have in common.
        Assert.Contains("COunt 2", Logged);
    }

    [Fact]
    public void TheRaySystemDrawsAYellowLineFromTheCameraThroughEachScreenPoint()
    {
        var eye = new Node("Camera3D").With<Camera>().With<ThreeDCamRef>().Spawn();
        eye.Transform.Position = new Vector3(0, 10, -10);
        Contexts.sharedInstance = new Contexts();
        // The points differ so that the rays must differ too; a system using one fixed direction
        // would fail the last check.
        Contexts.sharedInstance.input.CreateEntity().AddScreenPoint(new Vector2(640, 360));
        Contexts.sharedInstance.input.CreateEntity().AddScreenPoint(new Vector2(10, 10));
        Step();

        new TestDrawRaySystem(Contexts.sharedInstance).Execute();

        // Other tests may draw lines of their own in a frame of the same number.
        var rays = DebugLines.Current.Where(line => Vector3.Distance(line.Start, eye.Transform.Position) < 1).ToList();
        // Only lines starting at this camera are kept, so the count is that of the screen points:
        // one ray for each.
        Assert.Equal(2, rays.Count);
        Assert.All(rays, line =>
        {
            Assert.Equal(Color.Yellow, line.Color);
            Assert.Equal(TestDrawRaySystem.Length, Vector3.Distance(line.Start, line.End), 0.01f);
        });
        Assert.NotEqual(rays[0].End, rays[1].End);
    }
}
