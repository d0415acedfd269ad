/*
 * Runs the tutorial's actions on a small screen with a Play button and a Box toggle, and counts
 * how often they complete. An action gets its value string, force flag and effect through SetData
 * and starts on Execute; the test then steps time or taps, and reads the counter together with the
 * dim mask, pointers and skip button of the one TutorialEnvController that the actions share.
 * Completion listeners are added before Execute, because an action with nothing to wait for
 * completes inside it. Dispose gives back the focus that an action took, and is called by the test
 * or from the completion listener.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The lesson actions that wait, and those that point at one control and wait for it.</summary>
public sealed class GuidanceActionTests : UITest
{
    private readonly TutorialEnvController environment;
    private readonly Button play;
    private readonly SceneObject box;
    /// <summary>
    /// Counts over the whole test, so where a test runs two actions the second one's completion
    /// shows as 2.
    /// </summary>
    private int completions;

    public GuidanceActionTests()
    {
        TestRoutineRunner.Register();
        TutorialCanvas.Layout().Spawn();
        environment = ServiceLocator.Get<TutorialEnvController>();
        Kit.Canvas("Screen", 10,
                Kit.Button("Play", "Play").At(Anchor.BottomRight, -40, 40).Into(out play),
                Kit.Toggle("Box").At(Anchor.TopLeft, 200, -120).Into(out box))
            .Spawn();
        Step();
    }

    /// <summary>
    /// A negative wait counts as none and ends at once. The 1.5 seconds are checked 0.3 on either
    /// side, at 1.2 and at 1.8, and "soon" raises no error but leaves the action waiting.
    /// </summary>
    [Theory]
    [InlineData("0", 0, 1)]
    [InlineData("-2", 0, 1)]
    [InlineData("1.5", 1.2, 0)]
    [InlineData("1.5", 1.8, 1)]
    [InlineData("soon", 5, 0)]
    public void AWaitEndsAfterItsSecondsAtOnceForNoneAndNeverForAValueThatIsNoNumber(string value, double after, int expected)
    {
        Run<TutorialActionWait>(value);
        Step(after);

        Assert.Equal(expected, completions);
    }

    /// <summary>
    /// Without a value there is no time limit: five seconds pass and only the skip button ends the
    /// wait. With 2.5 the button may come first, as in the last case, where it is tapped after half
    /// a second.
    /// </summary>
    [Theory]
    [InlineData("", 5, false, 0)]
    [InlineData("", 0, true, 1)]
    [InlineData("2.5", 2.2, false, 0)]
    [InlineData("2.5", 2.8, false, 1)]
    [InlineData("2.5", 0.5, true, 1)]
    public void ASkippableWaitEndsOnTheSkipButtonOrItsSecondsWhicheverComesFirstAndOnlyOnce(
        string value, double after, bool skip, int expected)
    {
        Run<TutorialActionTapOrAutoSkip>(value, disposeOnComplete: true);
        Step();
        Assert.True(environment.SkipButton.Object.ActiveInHierarchy);
        Step(after);
        if (skip)
        {
            Tap(environment.SkipButton);
        }

        Assert.Equal(expected, completions);
        // The button is on screen just as long as the wait lasts; the disposal on completion takes
        // it away.
        Assert.Equal(expected == 0, environment.SkipButton.Object.ActiveInHierarchy);
        // Three more seconds let an unfinished wait run out, 2.2 + 3 being past 2.5, so each case
        // with a number ends at one. A wait already skipped must not complete again when its time
        // comes.
        Step(3);
        Assert.Equal(value == "" ? expected : 1, completions);
    }

    [Fact]
    public void ACheckPointWaitIgnoresTheOtherPointsAndEndsAtOnceWithoutANumber()
    {
        // The signal is registered before the action runs, so that the action listens to the same
        // instance that the test dispatches on.
        var points = ServiceLocator.SetAndGet(new TriggerCorrectPointSignal());
        var lesson = Run<TutorialActionWaitHitBattleCheckPoint>("3");
        points.Dispatch(1);
        points.Dispatch(2);
        Assert.Equal(0, completions);
        points.Dispatch(3);
        Assert.Equal(1, completions);

        // Once disposed, the action has stopped listening: its own point leaves the count at one.
        lesson.Dispose();
        points.Dispatch(3);
        Assert.Equal(1, completions);

        Run<TutorialActionWaitHitBattleCheckPoint>("");
        Assert.Equal(2, completions);
    }

    [Fact]
    public void AForcedTapLessonWhoseStepEndsOtherwiseDimsAndPointsButTheTapDoesNotEndIt()
    {
        // With listen off no completion listener is added, as for a step that something else ends.
        // The focus and the pointer are still set, and Dispose has to clear both.
        var lesson = Run<TutorialActionTapToButton>("Play", force: true, effect: TutorialEffect.ArrowPointing, listen: false);
        Assert.Equal(play.Object, environment.DarkMask.Target);
        Assert.Single(environment.Effects);

        Tap(play);
        Assert.Equal(0, completions);

        lesson.Dispose();
        Assert.False(environment.DarkMask.Object.ActiveSelf);
        Assert.Empty(environment.Effects);
    }

    // A lesson that holds the player to one control dims the rest as dark as the lessons do, and locks nothing of the base
    // map; the shown object's dim stands in for the trainer's own behind the words, which comes back after it.
    [Theory]
    [InlineData(typeof(TutorialActionTapToButton), "Play", false)]
    [InlineData(typeof(TutorialActionTapToToggle), "Box", false)]
    [InlineData(typeof(TutorialActionHighlightUIObject), "Play,0", true)]
    public void AForcedLessonDimsAsDarkAsTheLessonsLocksNoMapAndStandsInForTheTrainersDim(Type kind, string value, bool standsIn)
    {
        // The current scene is static, so it is kept here and put back in the finally block, even
        // when a check fails.
        var before = SceneName.CurrentScene;
        SceneName.CurrentScene = SceneName.BUILDING_ENV;
        try
        {
            var state = Contexts.sharedInstance.gameState;
            var trainersDim = ServiceLocator.Get<TutorialDialogView>().DarkBackground;
            // Switched on beforehand, so that it can be seen whether the action hides it: only the
            // shown object does, and Dispose brings it back.
            trainersDim.SetActive(true);
            // The kind is known only at run time, so the action is made here by reflection and not
            // through the generic Run.
            var action = (TutorialActionBase)Activator.CreateInstance(kind)!;
            action.AddOnCompleteListener(() => completions++);
            action.SetData(value, true, TutorialEffect.None, TutorialEffectAnchor.MiddleCenter);
            action.Execute();
            Step();

            Assert.All(environment.DarkMask.Shade, piece => Assert.Equal(Color.Black.WithAlpha(0.44f), piece.Color));
            Assert.Equal(new Rect(0, 0, Display.Width, Display.Height), environment.DarkMask.RectTransform.ScreenRect);
            // The point (5, 5) is in a corner far from both controls, so the topmost thing hit
            // there has to be the dim.
            Assert.True(EventSystem.RaycastAll(new Vector2(5, 5)).First().Transform.IsChildOf(environment.DarkMask.Transform));
            Assert.Equal((false, false, !standsIn), (state.isDisableBaseTap, state.isDisableBaseTrail, trainersDim.ActiveSelf));
            action.Dispose();
            Assert.True(trainersDim.ActiveSelf);
        }
        finally
        {
            SceneName.CurrentScene = before;
        }
    }

    // Forced, the control is lifted above the dim where it stood on the screen and at its size, out of its row; a tap at
    // its spot beside it reaches nothing, the shown object is dimmed right up to its edge with its light behind it, and
    // afterwards it is back in its row at its own place.
    [Theory]
    [InlineData(typeof(TutorialActionTapToButton), "Middle")]
    [InlineData(typeof(TutorialActionTapToToggle), "Switch")]
    [InlineData(typeof(TutorialActionHighlightUIObject), "Middle,0,true")]
    public void AForcedControlIsLiftedAboveTheDimWhereItStoodAndGoesBackToItsPlace(Type kind, string value)
    {
        var row = Kit.Canvas("Row", 30, Kit.Row(Kit.Button("Left", "Left"), Kit.Button("Middle", "Middle"), Kit.Toggle("Switch", "Switch"),
                Kit.Button("Right", "Right")).At(Anchor.Center))
            .Spawn().Transform.Children[0];
        Step();
        // The value's first field is the control's name; the fields after it, as in
        // "Middle,0,true", are the shown object's seconds and glow.
        var name = value.Split(',')[0];
        var control = row.Find(name)!.RectTransform;
        // Taken before the action runs, since the lift changes all three; they are what the row
        // must look like again at the end.
        var (index, shown, count) = (control.SiblingIndex, control.ScreenRect, row.ChildCount);
        var action = (TutorialActionBase)Activator.CreateInstance(kind)!;
        action.SetData(value, true, TutorialEffect.None, TutorialEffectAnchor.MiddleCenter);
        action.Execute();
        Step();

        Assert.True(control.IsChildOf(environment.Transform), $"{name} stays under {control.Parent!.Name}");
        Assert.Equal(shown, control.ScreenRect);
        // The row loses a child, four becoming three, so the control itself has moved and no
        // placeholder keeps its seat among the children.
        Assert.Equal(count - 1, row.ChildCount);
        Assert.True(EventSystem.RaycastAll(shown.Center).First().Transform.IsChildOf(control));
        var shownObject = kind == typeof(TutorialActionHighlightUIObject);
        // A tap lesson cuts a hole in the dim, so the point is taken 2 units inside the hole's
        // corner. A shown object has no hole, so it is taken 4 units outside the object's own
        // corner. In both cases something of the environment must catch the tap before the row
        // does.
        var beside = shownObject ? shown.Min - new Vector2(4, 4) : environment.DarkMask.Hole.Min + new Vector2(2, 2);
        Assert.True(EventSystem.RaycastAll(beside).First().GetComponentInParent<TutorialEnvController>() != null);
        if (shownObject)
        {
            Assert.Empty(environment.DarkMask.Holes);
            Assert.NotNull(environment.DarkMask.ShadeAt(beside));
            var light = environment.LightObj!;
            Assert.True(light.ActiveInHierarchy);
            Assert.Equal(control.Parent, light.Transform.Parent);
            // Siblings are drawn in order, so the lower index puts the light behind the control.
            Assert.True(light.Transform.SiblingIndex < control.SiblingIndex);
        }

        action.Dispose();
        // The row gets a step to lay itself out again before the control's place on the screen is
        // compared.
        Step();
        Assert.Equal((row, index, count), (control.Parent, control.SiblingIndex, row.ChildCount));
        Assert.Equal(shown, control.ScreenRect);
        Assert.False(environment.DarkMask.Object.ActiveInHierarchy);
    }

    // A forced lesson puts back its own forcing alone, whether the screen's environment forced another control before it
    // or meanwhile: that control's spot stays lit and takes its taps beside the lesson's, the camera may pan again, and the
    // tutorial camera, which only the shown object asks for, is back as it was.
    [Theory]
    [InlineData(typeof(TutorialActionTapToButton), "Play", false)]
    [InlineData(typeof(TutorialActionTapToToggle), "Box", false)]
    [InlineData(typeof(TutorialActionHighlightUIObject), "Play,0", false)]
    [InlineData(typeof(TutorialActionTapToButton), "Play", true)]
    [InlineData(typeof(TutorialActionTapToToggle), "Box", true)]
    [InlineData(typeof(TutorialActionHighlightUIObject), "Play,0", true)]
    public void AForcedLessonPutsBackOnlyItsOwnForcing(Type kind, string value, bool environmentFirst)
    {
        // Keeps the value of each dispatch in order, true meaning that panning is off. It listens
        // before anything is forced, so that no dispatch is missed.
        var pan = new List<bool>();
        Register<DisableUICameraPanSignal>().AddListener(pan.Add);
        var camera = ServiceLocator.Get<TutorialCamRef>();
        var other = Kit.Canvas("Other", 20, Kit.Button("Shop", "Shop").At(Anchor.TopRight, -40, -40)).Spawn();
        Step();
        var shop = other.Transform.Children[0].Object;
        var shopTaps = 0;
        shop.GetComponent<Button>()!.Clicked.AddListener(() => shopTaps++);
        var action = (TutorialActionBase)Activator.CreateInstance(kind)!;
        action.SetData(value, true, TutorialEffect.None, TutorialEffectAnchor.MiddleCenter);
        // Both orders must end the same, so an action cannot simply restore what it found: in the
        // second order the shop was forced only after it had started.
        if (environmentFirst)
        {
            environment.SetForceEffect(shop, false, false);
            action.Execute();
        }
        else
        {
            action.Execute();
            environment.SetForceEffect(shop, false, false);
        }

        Step();
        var shownObject = kind == typeof(TutorialActionHighlightUIObject);
        // A tap lesson adds its own hole to the shop's, making two. The shown object is lifted
        // over the dim and has none, so only the shop's is left.
        Assert.Equal(shownObject ? 1 : 2, environment.DarkMask.Holes.Count);
        Tap(shop.GetComponent<Button>()!);
        Assert.Equal(1, shopTaps);
        var ownCamera = shownObject ? 1 : 0;
        // The shop's forcing holds the tutorial camera once, and a shown object holds it once
        // more, so the count is 2 for that kind and 1 for the others.
        Assert.Equal(1 + ownCamera, camera.AmountObjectNeedCam);

        action.Dispose();
        Step();

        // Both forcings turned panning off, and the action's disposal turned it on again once,
        // although the shop is still forced.
        Assert.Equal([true, true, false], pan);
        // The shop is the mask's target again and has the one hole left, whichever of the two was
        // forced last.
        Assert.Equal(shop, environment.DarkMask.Target);
        Assert.Single(environment.DarkMask.Holes);
        Assert.True(environment.DimsTheScreen);
        Tap(shop.GetComponent<Button>()!);
        Assert.Equal(2, shopTaps);
        Assert.Equal(1, camera.AmountObjectNeedCam);
        // With the last forcing gone the dim goes off, and the camera count falls from 1 to 0.
        environment.UnSetForceEffect();
        Assert.False(environment.DarkMask.Object.ActiveSelf);
        Assert.Equal(0, camera.AmountObjectNeedCam);
    }

    /// <summary>
    /// Two taps are made, yet a tap lesson completes once, since its listener disposes it on the
    /// first. The highlight does not complete on taps, so its pointer is still there after both.
    /// </summary>
    [Theory]
    [InlineData(typeof(TutorialActionTapToButton), 1, 0)]
    [InlineData(typeof(TutorialActionHighlightButton), 0, 1)]
    [InlineData(typeof(TutorialActionShowFTUETip), 1, 0)]
    public void ATapLessonEndsOnTheTapAndItsPointerGoesThenWhileAHighlightStaysThroughTaps(Type kind, int ended, int pointers)
    {
        // The three kinds all derive from the tap lesson, so the cast holds and gives access to
        // Target.
        var lesson = (TutorialActionTapToButton)Activator.CreateInstance(kind)!;
        Start(lesson, "Play", force: false, TutorialEffect.ArrowPointing, listen: true);
        Tap(play);
        Tap(play);

        Assert.Equal((ended, pointers), (completions, environment.Effects.Count()));
        // The target is still the button only for the highlight, the one case with no completion
        // and one pointer; a lesson that ended has let go of it.
        Assert.Equal(ended == 0 && pointers == 1, lesson.Target == play.Object);
        // For the lessons that ended this is a second Dispose, which has to do no harm.
        lesson.Dispose();
        Assert.Empty(environment.Effects);
    }

    // Eight cards of 400 in a strip of 1280: the first three and a fifth are in view at its start.
    [Theory]
    [InlineData(0, 6, true)]
    [InlineData(-2000, 1, true)]
    [InlineData(-1000, 2, true)]
    [InlineData(-1000, 3, false)]
    [InlineData(0, 0, false)]
    public void AForcedTapLessonScrollsItsListUntilItsControlIsWholeInViewAndLeavesAListThatShowsItAlready(
        float start, int card, bool scrolls)
    {
        Kit.Canvas("Home", 20,
                Kit.RowList("Strip", Enumerable.Range(0, 8).Select(index => Kit.Button($"Card{index}", "Go").Size(400, 200)))
                    .Gap(0).Pad(0).Size(1280, 264).At(Anchor.Bottom, 0, 40).Into(out ScrollView strip))
            .Spawn();
        // The strip is laid out first, so that its content has its width before it is moved.
        LayoutSystem.Flush();
        // Card n covers 400n to 400n + 400 of the content, and the view covers 1280 from minus the
        // start. At -1000 the view is 1000 to 2280: card 2, at 800 to 1200, is cut and must be
        // scrolled to, while card 3, at 1200 to 1600, is whole and the list stays.
        strip.Content.AnchoredPosition = strip.Content.AnchoredPosition with { X = start };
        Step();

        Run<TutorialActionTapToButton>($"Card{card}", force: true);
        Step();

        var (view, shown) = (strip.Viewport.ScreenRect, environment.DarkMask.Target!.GetComponent<RectTransform>()!.ScreenRect);
        Assert.Equal($"Card{card}", environment.DarkMask.Target.Name);
        // Half a unit is allowed at either edge for rounding; the card has to be inside the view
        // with both its sides, not merely touch it.
        Assert.True(shown.X >= view.X - 0.5f && shown.XMax <= view.XMax + 0.5f, $"the card at {shown} leaves the strip's view {view}");
        Assert.Equal(scrolls, Math.Abs(strip.Content.AnchoredPosition.X - start) > 0.5f);
    }

    [Fact]
    public void ATapLessonWithoutItsControlEndsAtOnce()
    {
        // No control has this name. Completing at once keeps the tutorial from hanging on a
        // missing control, and the dim that force asks for must not be left on, as nothing could
        // be tapped to lift it.
        Run<TutorialActionTapToButton>("Nowhere", force: true, effect: TutorialEffect.ArrowPointing);

        Assert.Equal(1, completions);
        Assert.False(environment.DarkMask.Object.ActiveSelf);
    }

    [Fact]
    public void AToggleLessonEndsWhenTheToggleTurnsOnNotOffAndAtOnceWhenItIsOnAlready()
    {
        var toggle = box.GetComponent<Toggle>()!;
        // Already on, the toggle completes the action within Execute. The tap that follows turns
        // it off, which does not count, so the total stays at one.
        toggle.IsOn = true;
        var lesson = Run<TutorialActionTapToToggle>("Box", force: true);
        Tap(toggle);
        Assert.Equal(1, completions);
        Assert.False(environment.DarkMask.Object.ActiveSelf);
        lesson.Dispose();

        // The toggle is off now, so this run has to wait: the count is still 1 and the dim is on
        // the box until the tap turns it on.
        Run<TutorialActionTapToToggle>("Box", force: true, disposeOnComplete: true);
        Assert.Equal((1, box), (completions, environment.DarkMask.Target));
        Tap(toggle);
        Assert.True(toggle.IsOn);
        Assert.Equal(2, completions);
        Assert.False(environment.DarkMask.Object.ActiveSelf);
    }

    /// <summary>
    /// The number after the name is the time in seconds, and 0 means no limit: after five seconds
    /// the object is still shown. The skip button ends both kinds early.
    /// </summary>
    [Theory]
    [InlineData("Play,0", 5, false, 0)]
    [InlineData("Play,0", 1, true, 1)]
    [InlineData("Play,3", 3.3, false, 1)]
    [InlineData("Play,3", 1, true, 1)]
    public void AShownObjectEndsOnTheSkipButtonOrAfterItsSeconds(string value, double after, bool skip, int expected)
    {
        Run<TutorialActionHighlightUIObject>(value, force: true, effect: TutorialEffect.ArrowPointing, disposeOnComplete: true);
        // No step has run yet, so the button is lifted into the mask's layer within Execute
        // itself.
        Assert.Equal(environment.DarkMask.Transform, play.Transform.Parent);
        Step(after);
        if (skip)
        {
            Tap(environment.SkipButton);
        }

        Assert.Equal(expected, completions);
        // An ended action leaves neither dim nor pointer behind; for one still waiting, the two
        // must not both be gone.
        Assert.Equal(expected == 1, !environment.DarkMask.Object.ActiveSelf && !environment.Effects.Any());
    }

    // A forced highlight lights the glow behind its object when asked to, and a later run that does not say keeps the
    // choice of the run before; the glow goes with the focus.
    [Theory]
    [InlineData("Play,0,true", "Play,0", true, true)]
    [InlineData("Play,0", "Play,0", false, false)]
    [InlineData("Play,0,true", "Play,0,false", true, false)]
    public void AForcedHighlightLightsItsObjectWhenAskedAndKeepsTheChoiceOfTheRunBefore(string first, string second, bool lit, bool litAgain)
    {
        // One action object is used for both runs, as the choice of glow is kept in it:
        // "Play,0,true" followed by "Play,0" lights again, while an explicit false puts the choice
        // out.
        var action = Run<TutorialActionHighlightUIObject>(first, force: true);
        var light = environment.LightObj!;
        var shown = light.ActiveSelf;
        action.Dispose();
        // Read between the runs, so that a glow in the second run was lit anew and not merely left
        // on from the first.
        var afterwards = light.ActiveSelf;

        action.SetData(second, true, TutorialEffect.None, TutorialEffectAnchor.MiddleCenter);
        action.Execute();

        Assert.Equal((lit, false, litAgain), (shown, afterwards, light.ActiveSelf));
    }

    // A forced highlight's glow stands in the dim layer, above the dim, at its object's place on the screen, and goes back to
    // its own place afterwards.
    [Fact]
    public void AForcedHighlightsGlowStandsInTheDimAtItsObjectAndGoesBack()
    {
        var light = environment.LightObj!;
        // Kept before the run, because the glow is moved under the mask while the object is shown.
        var lightParent = light.Transform.Parent;
        var action = Run<TutorialActionHighlightUIObject>("Play,0,true", force: true);
        Step();

        Assert.Equal(environment.DarkMask.Transform, light.Transform.Parent);
        Assert.True(Vector2.Distance(play.RectTransform.ScreenRect.Center, light.RectTransform.ScreenRect.Center) < 1);

        action.Dispose();
        Assert.Equal(lightParent, light.Transform.Parent);
    }

    /// <summary>
    /// Missing seconds and seconds that are no number both throw from SetData, before anything is
    /// shown. The plain wait differs: it accepts "soon" and simply does not end.
    /// </summary>
    [Theory]
    [InlineData("Play")]
    [InlineData("Play,soon")]
    public void AShownObjectNeedsItsSeconds(string value) =>
        Assert.Throws<FormatException>(() => new TutorialActionHighlightUIObject().SetData(value, true, TutorialEffect.None, TutorialEffectAnchor.MiddleCenter));

    [Fact]
    public void AShownObjectOfMinusOneEndsAtOnceTakingItsFocusButLeavingItsPointer()
    {
        // Minus one completes inside Execute without showing the skip button. The listener
        // disposes the action there and then, which lifts the dim, but the pointer on the button
        // outlasts this disposal.
        Run<TutorialActionHighlightUIObject>("Play,-1", force: true, effect: TutorialEffect.ArrowPointing, disposeOnComplete: true);

        Assert.Equal(1, completions);
        Assert.False(environment.DarkMask.Object.ActiveSelf);
        Assert.False(environment.SkipButton.Object.ActiveInHierarchy);
        Assert.Equal(play.Object, Assert.Single(environment.Effects).Target);
    }

    // The skill lesson's glow goes on the first tap of the skill button, as every pointer that goes on a tap does, while the
    // lesson listens to the same tap for the cast.
    [Fact]
    public void TheSkillLessonsGlowGoesOnTheFirstTapOfTheButton()
    {
        var hub = Node.Of<UISkillPanelHub>(UISkillPanelHub.Layout);
        Kit.Canvas("Hud", 30, hub).Spawn();
        // The lesson is given the name of the hub's first skill button, so the test follows
        // whatever name the layout gives it.
        var taught = hub.Get<UISkillPanelHub>().rectTransformChild[0];
        LayoutSystem.Flush();
        var lesson = new TutorialActionHighlightActiveHeroSkill();
        lesson.AddOnCompleteListener(() => completions++);
        lesson.SetData(taught.Name, false, TutorialEffect.RingGlowM, TutorialEffectAnchor.MiddleCenter);
        lesson.Execute();
        Step();
        Assert.Single(environment.Effects);

        // The glow goes although the count stays at zero, so it is the tap that removes it and not
        // the lesson's completion.
        Tap(taught);
        Assert.Empty(environment.Effects);

        // That first press was refused, as no hero is casting; the lesson still hears the press that casts.
        Assert.Equal(0, completions);
        var index = taught.GetComponent<ButtonSkillEvent>()!.heroIndex;
        var game = Contexts.sharedInstance.game;
        // The hero in the button's slot may exist already in the shared contexts. It is then used
        // as it is, otherwise one is made, and only a hero made here is destroyed at the end.
        var kept = game.GetEntityWithHero(index);
        var hero = kept ?? game.CreateEntity();
        if (kept is null)
            hero.AddHero(index);
        // With its hero in a skill's progress the button's press goes through, and this second tap
        // is the one that completes the lesson.
        hero.isInSkillProgress = true;
        Tap(taught);
        Assert.Equal(1, completions);
        lesson.Dispose();
        // The shared contexts outlast the test, so the hero's flag is cleared again.
        hero.isInSkillProgress = false;
        if (kept is null)
            hero.Destroy();
    }

    /// <summary>
    /// Makes an action, sets it up and starts it, and returns it so that the test can dispose it or
    /// run it again. With disposeOnComplete it is disposed inside its own completion, which for
    /// some values happens before Execute has returned.
    /// </summary>
    private T Run<T>(
        string value, bool force = false, TutorialEffect effect = TutorialEffect.None, bool listen = true,
        bool disposeOnComplete = false)
        where T : TutorialActionBase, new()
    {
        var action = new T();
        if (listen)
        {
            action.AddOnCompleteListener(() =>
            {
                completions++;
                if (disposeOnComplete)
                {
                    action.Dispose();
                }
            });
        }

        // SetData has to come before Execute, which works on the value, force flag and effect
        // given here.
        action.SetData(value, force, effect, TutorialEffectAnchor.MiddleCenter);
        action.Execute();
        return action;
    }

    /// <summary>
    /// Does the same for an action made already, whose type is known only at run time; when it
    /// listens, completion both counts and disposes.
    /// </summary>
    private void Start(TutorialActionBase action, string value, bool force, TutorialEffect effect, bool listen)
    {
        if (listen)
        {
            action.AddOnCompleteListener(() =>
            {
                completions++;
                action.Dispose();
            });
        }

        action.SetData(value, force, effect, TutorialEffectAnchor.MiddleCenter);
        action.Execute();
    }
}
