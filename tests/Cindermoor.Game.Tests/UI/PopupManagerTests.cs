/*
 * Drives the popup manager inside a simulated UI: a test places popup views, has them shown or
 * closed, lets time pass with Step, then reads which view is current, which objects are active and
 * what ran. Open shows a popup under PopupRoot and waits until it has settled; tests about intros,
 * outros and loads call Popups directly so that they can act halfway. SlowBundles replaces the
 * bundle loader and holds the completion callback until the test calls Deliver, which keeps a load
 * pending for as long as needed. The nested view classes differ in little but their type, because
 * the manager is asked for popups by class.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cindermoor.Game.Tests;

public sealed class PopupManagerTests : UITest
{
    /// <summary>
    /// Long enough for an opening or closing to end and for the background to start taking taps.
    /// Shorter steps, such as 0.08 and 0.3, are used to stop inside those spans.
    /// </summary>
    private const float Settle = 1;

    /// <summary>
    /// The flags are set on the second popup. Closing the first leaves nothing to return to, so
    /// Home is the active screen afterwards; with neither flag the first stays visible underneath;
    /// hiding switches its object off only until the second closes.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false)]
    [InlineData(false, false, true, true)]
    [InlineData(false, true, false, true)]
    public void ASecondPopupClosesCoversOrHidesTheFirst(bool closes, bool hides, bool firstStaysVisible, bool firstReturns)
    {
        var (first, second) = (Place<First>(), Place<Second>());
        (second.ClosedPreviousPopup, second.HidePreviousPopup) = (closes, hides);
        Open<First>();
        Open<Second>();
        Assert.Equal(firstStaysVisible, first.Object.ActiveSelf);

        second.CloseMe();
        Step(Settle);

        Assert.Equal(firstReturns ? first : null, Popups.GetCurrentPopupView);
        Assert.Equal(firstReturns, first.Object.ActiveSelf);
        Assert.Equal(firstReturns ? nameof(First) : Home, Screens.CurrentActiveScreen!.ScreenId);
        // A transition that left the event system off would leave the UI deaf to taps, so this is
        // checked after the last one has ended.
        Assert.True(EventSystem.Enabled);
    }

    [Fact]
    public void OnlyAnImmediateShowInterruptsAnIntro()
    {
        var (first, second) = (Place<First>(), Place<Second>());
        // No time passes between the two requests, so the first popup is still in its intro when
        // the second is asked for. Open would wait the intro out and miss the case.
        Popups.ShowPopup<First>();
        Popups.ShowPopup<Second>();
        Assert.Same(first, Popups.GetCurrentPopupView);

        Popups.ShowPopupImmediately<Second>();
        Step(Settle);

        // The immediate show does not merely cover the half-opened popup: that one ends up closed.
        Assert.Equal((true, false, true), (first.IsClosed, first.IsOpened, second.IsOpened));
        Assert.True(EventSystem.Enabled);
    }

    [Fact]
    public void APopupReopenedDuringItsOutroStaysAndIsFullyVisible()
    {
        var popup = Place<First>();
        Open<First>();
        popup.CloseMe();
        // Short enough to land in the middle of the outro, so the second opening has to overtake a
        // closing that is already under way.
        Step(0.08);
        Open<First>();

        Assert.True(popup is { IsOpened: true, IsClosed: false, Object.ActiveSelf: true });
        // An outro cut short can leave the group partly transparent, and an active, opened popup
        // could then still be faint. Alpha is therefore checked apart from the state flags.
        Assert.Equal(1, popup.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void TheBackgroundClosesAPopupButNotAtOnce()
    {
        var popup = Place<First>();
        // Shown directly, since Open would already wait past the time in which the background
        // ignores taps.
        Popups.ShowPopup<First>(null, PopupRoot);
        Step(0.3);
        // A point near the corner of the screen, which falls on the background and not on the
        // popup.
        Tap(new Vector2(10));
        Assert.True(popup.IsOpened);

        Step(Settle);
        Tap(new Vector2(10));
        Assert.False(Popups.IsAnyPopupOpen);
    }

    // Whether the background may close the popup is taken at each opening; turning it off later disables the background.
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, true, true)]
    public void TheBackgroundClosesOnlyWhatMayBeClosedWhenItOpened(bool atOpening, bool changedAfter, bool staysOpen)
    {
        var popup = Place<First>();
        popup.IsEnableCloseByKey = atOpening;
        Popups.ShowPopup<First>(null, PopupRoot);
        Step(Settle);
        // The change goes against the value at opening. From true to false the background stops
        // closing the popup; from false to true comes too late to let it, so both rows leave the
        // popup open.
        if (changedAfter)
            popup.IsEnableCloseByKey = !atOpening;

        Tap(new Vector2(10));

        Assert.Equal(staysOpen, popup.IsOpened);
    }

    [Fact]
    public void TheBackKeyClosesOnePopupAndNoModalOne()
    {
        var modal = Place<First>(node => node.Modal());
        Place<Second>(node => node.OverPrevious());
        Open<First>();
        Open<Second>();

        // The first press closes the second popup and uncovers the modal one; the second press
        // meets the modal popup alone and must change nothing.
        for (var press = 0; press < 2; press++)
        {
            InputFeed.PressKey(InputKey.Escape);
            // The key stays down while time passes, so even a held key must not get through to the
            // modal popup.
            Step(Settle);
            InputFeed.ReleaseKey(InputKey.Escape);
            // A frame with the key up separates the two presses, so that the next one counts as
            // new.
            Step();
            Assert.Same(modal, Popups.GetCurrentPopupView);
        }
    }

    // The back key goes to a popup that is open: one pressed while it still unfolds is not kept for later.
    [Fact]
    public void TheBackKeyPressedWhileAPopupUnfoldsLeavesItOpen()
    {
        var popup = Place<First>();
        Popups.ShowPopup<First>(null, PopupRoot);
        // One frame is enough to begin the opening but not to finish it.
        Step();
        Assert.True(popup.IsOpening);

        PressBack();

        Assert.Equal((true, popup), (popup.IsOpened, Popups.GetCurrentPopupView));
        // The same key now closes the popup, which shows that the first press was ignored for its
        // timing and not because this popup refuses the key.
        PressBack();
        Assert.False(Popups.IsAnyPopupOpen);
    }

    // A press and its release within one frame close one popup; a key held down closes one a frame.
    [Theory]
    [InlineData(false, 3, "Second")]
    [InlineData(true, 1, "Second")]
    [InlineData(true, 2, "First")]
    [InlineData(true, 3, "")]
    public void TheBackKeyClosesOnePopupEachFrameItIsDown(bool held, int frames, string current)
    {
        // Three popups lie on one another with Third on top. Held for two frames, the key closes
        // Third and then Second, which leaves First; after three frames none is left and the name
        // is empty.
        Place<First>();
        Place<Second>(node => node.OverPrevious());
        Place<Third>(node => node.OverPrevious());
        Open<First>();
        Open<Second>();
        Open<Third>();

        InputFeed.PressKey(InputKey.Escape);
        // Released before any frame has run, so press and release fall into the same frame. The
        // frames that follow must not close anything more.
        if (!held)
            InputFeed.ReleaseKey(InputKey.Escape);
        for (var frame = 0; frame < frames; frame++)
            Step();
        InputFeed.ReleaseKey(InputKey.Escape);
        Step(Settle);

        Assert.Equal(current, Popups.GetCurrentPopupView?.GetType().Name ?? "");
    }

    // A field or a drop-down that has been selected keeps no press from the popup around it.
    [Theory]
    [InlineData("Field")]
    [InlineData("Choice")]
    public void TheBackKeyClosesThePopupOfASelectedFieldOrDropDown(string control)
    {
        var popup = Place<First>(node => node.Children(Kit.Input("Field"), Kit.Dropdown("Choice", "One", "Two")));
        Open<First>();
        var (field, choice) = (popup.GetComponentInChildren<InputField>()!, popup.GetComponentInChildren<Dropdown>()!);
        Tap(popup.Transform.FindDescendant(control)!);
        // Guards the test itself: if the tap had missed the control, the back key would close the
        // popup without proving anything about selection.
        Assert.True(field.IsFocused || choice.IsExpanded);

        PressBack();
        Assert.False(Popups.IsAnyPopupOpen);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void TheSceneCamerasAreOffBehindABlurredOrFullScreenPopup(bool blurred, bool fullScreen, bool camerasOn)
    {
        // The popup switches off the whole camera object and not just a component, so ActiveSelf
        // is the value to read.
        var eye = new Node("Camera3D").With<Camera>().With<ThreeDCamRef>().Spawn();
        // Both flags are set while the view is built, before the opening that decides about the
        // cameras.
        Place<First>(node => node.Configure<BasePopupView>(popup => (popup.isEnableBlur, popup._isFullScreen) = (blurred, fullScreen)));
        Open<First>();
        Assert.Equal(camerasOn, eye.ActiveSelf);

        Popups.CloseCurrentPopup();
        Step(Settle);
        Assert.True(eye.ActiveSelf);
    }

    // Only the close of the top popup turns the cameras on, and only once no blurred or full-screen popup becomes the top.
    [Fact]
    public void TheCamerasStayOffUntilTheTopPopupClosesOverNothingThatBlurs()
    {
        var eye = new Node("Camera3D").With<Camera>().With<ThreeDCamRef>().Spawn();
        var first = Place<First>();
        Place<Second>(node => node.OverPrevious());
        // Only Third has its blur turned off. First and Second keep their defaults, with which the
        // cameras go off.
        Place<Third>(node => node.OverPrevious().Configure<BasePopupView>(popup => popup.isEnableBlur = false));
        Open<First>();
        Open<Second>();
        // Second closes from the top, but First comes up under it and still keeps the cameras off.
        Popups.GetCurrentPopupView!.CloseMe();
        Step(Settle);
        Assert.False(eye.ActiveSelf);

        Open<Third>();
        // First lies under Third, so this is not a close of the top popup. The cameras stay off
        // although the one popup left does not blur.
        Popups.ClosePopup(first);
        Step(Settle);
        Assert.False(eye.ActiveSelf);

        Popups.CloseCurrentPopup();
        // No step comes before this check: the cameras are back as soon as the close is called,
        // without waiting for the outro.
        Assert.True(eye.ActiveSelf);
    }

    // The opening sound is for a popup that is not opened: one that comes back on top while open is silent, and one that
    // comes back on top while it closes is heard again.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void TheOpeningSoundIsHeardWhenAPopupThatIsNotOpenedComesOnTop(bool closing, int sounds)
    {
        var audio = DispatchProxy.Create<IGameAudioManager, HeardSounds>();
        ServiceLocator.Set(audio);
        var popup = Place<First>();
        Open<First>();
        // A screen on a canvas of a higher order takes the top place from the popup. Deactivating
        // it later is what brings the popup back on top without another show.
        var above = Kit.Canvas("Above", 200, Kit.Group("Above").With<BaseScreen>().ScreenId("Above")).Spawn();
        Step();
        // The outro is begun but given no time, so the popup is still closing when it returns to
        // the top. That gives the second sound; without it, only the one from Open is heard.
        if (closing)
            popup.CloseMe();
        above.SetActive(false);
        Step();

        // The generated proxy implements the interface and also derives from HeardSounds, so the
        // same object can be cast back to read its record.
        Assert.Equal(sounds, ((HeardSounds)(object)audio).Heard.Count(sound => sound == UISound.PopupOpen));
    }

    [Fact]
    public void ClosingAllKeepsTheExceptedClass()
    {
        var (first, second) = (Place<First>(), Place<Second>(node => node.OverPrevious()));
        Open<First>();
        Open<Second>();

        Popups.CloseAllPopup(typeof(First));

        // No time has passed since the call: the second popup has already left the list of current
        // ones while its outro still runs.
        Assert.Equal([first], Popups.CurrentPopupViews);
        Assert.True(second.IsClosing);
    }

    [Fact]
    public void TheBaseOpensItsPopupsUnderItsUIObject()
    {
        // The canvas is never handed to the manager, which has to find it. The parent checked
        // below shows that it did not fall back on PopupRoot.
        var ui = Kit.Canvas("UI", 50).Spawn();
        var first = Place<First>();

        new BaseBuildingPopupManager().ShowPopup<First>("gold");
        Step(Settle);

        Assert.Equal(("gold", ui.Transform), (first.Data, first.Transform.Parent));
        Assert.True(first.IsOpened);
    }

    // The given view is pooled under its own class and shown, even when the caller holds it by its base class.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGivenViewIsPooledAndShownWhateverClassItIsHeldBy(bool immediately)
    {
        var (general, special) = (Place<General>(), Place<Special>());
        // Takes the placed view out of the pool, so finding it there later proves that the show
        // put it back under Special.
        Popups.RemovePopup<Special>();

        // The type argument is General while the instance is a Special. A placed General also
        // exists, so a lookup by the type argument would open the wrong view, which the last
        // assertion would catch.
        var given = immediately
            ? Popups.ShowPopupImmediately<General>(special, null, PopupRoot)
            : Popups.ShowPopup<General>(special, null, PopupRoot);
        Step(Settle);

        Assert.Same(special, given);
        Assert.Same(special, Popups.GetPopupInPool<Special>());
        Assert.Equal((false, true), (general.IsOpened, special.IsOpened));
    }

    [Fact]
    public void AShowThatFailsDoesNotBlockLaterOnes()
    {
        var bundles = Create<SlowBundles>();
        Popups.ShowPopup<First>();
        Popups.ShowPopup<PopupCommonView>();
        // Null is what the loader hands over when nothing could be loaded. The manager must leave
        // its loading state then, or the next request would be held up.
        bundles.Deliver(null);
        Assert.False(Popups.IsLoading);

        Popups.ShowPopup<PopupCommonView>("data of the wrong type");
        bundles.Deliver(CommonTemplate());

        // The failed cast does not come out of Deliver but out of the next Step, wrapped in
        // another exception. Even so, the loading state has to be cleared.
        Assert.IsType<InvalidCastException>(Record.Exception(() => Step()).InnerException);
        Assert.False(Popups.IsLoading);
        Assert.True(Popups.GetCurrentPopupView!.IsOpening);
    }

    // A request's failure puts up its dialog while the popup that the request leads to is still loading. The popup takes
    // the place of the one under the dialog all the same, and that one is not shown again once the new one closes.
    [Fact]
    public void APopupThatLoadsUnderADialogStillTakesThePlaceOfThePopupBelow()
    {
        var (bundles, first, dialog) = (Create<SlowBundles>(), Place<First>(), Place<Second>(node => node.OverPrevious()));
        dialog.mustBeAnswered = true;
        Open<First>();
        // The view does not exist until the bundle arrives, so its flag can only be set in the
        // callback that runs once it is loaded.
        Popups.ShowPopup<PopupCommonView>(new PopupCommonData(SubTypePopup.Confirmation, "Opening", ""),
            onPopupLoaded: opening => opening.ClosedPreviousPopup = true);
        // The dialog opens over First while the load is pending, so the loaded popup will find the
        // dialog, and not First, on top.
        Popups.ShowPopupImmediately(dialog, null);
        Step(Settle);
        Assert.True(first.IsOpened);

        bundles.Deliver(CommonTemplate());
        Step(Settle);
        Assert.True(first.IsClosed);
        dialog.CloseMe();
        Popups.GetCurrentPopupView!.CloseMe();
        Step(Settle);

        Assert.Null(Popups.GetCurrentPopupView);
        // If First had only been hidden, closing the popup above it would bring it back. It must
        // stay inactive.
        Assert.False(first.Object.ActiveSelf);
    }

    // An immediate show while a popup loads is not shown, and the loading popup stays under its own root.
    [Fact]
    public void AnImmediateShowDuringALoadLeavesTheLoadingPopupUnderItsOwnRoot()
    {
        var (bundles, other) = (Create<SlowBundles>(), Kit.Canvas("OtherCanvas", 150).Spawn());
        var first = Place<First>();
        Popups.ShowPopup<PopupCommonView>(null, PopupRoot);
        // Names another root while the first request is pending. If that replaced the root kept
        // for the load, the loaded popup would land under OtherCanvas.
        Popups.ShowPopupImmediately<First>(null, other);
        bundles.Deliver(CommonTemplate());
        Step(Settle);

        var shown = Assert.IsType<PopupCommonView>(Popups.GetCurrentPopupView);
        Assert.Equal((PopupRoot.Transform, true), (shown.Transform.Parent, first.IsClosed));
    }

    // A popup is put at the origin of its parent, wherever it is anchored.
    [Theory]
    [InlineData(Anchor.Center)]
    [InlineData(Anchor.TopLeft)]
    public void APopupShownStandsAtTheOriginOfItsParent(Anchor anchor)
    {
        // Built 40 and -30 units away from its anchor, so a zero position afterwards shows that
        // the opening moved it.
        var popup = Place<First>(node => node.At(anchor, 40, -30));
        Open<First>();

        Assert.Equal(Vector3.Zero, popup.Transform.LocalPosition);
    }

    // The popup shown again over itself is hidden and shown again by its opening; closing one that is not kept says nothing.
    [Fact]
    public void APopupThatHidesWhatItFollowsHidesItselfWhenShownAgain()
    {
        var popup = Place<First>(node => node.OverPrevious().With<Disables>());
        // On the second opening the popup that comes before is this same one, so the flag turns it
        // off and the opening has to turn it on again.
        popup.HidePreviousPopup = true;
        Open<First>();
        Open<First>();
        // Second was never placed, so there is nothing to close; the log is checked below for the
        // complaint that must not appear.
        Popups.ClosePopup<Second>();

        // A count of one means that the second opening disabled the object once and that the first
        // did not disable it at all.
        Assert.Equal((1, true, true), (popup.GetComponent<Disables>()!.Count, popup.Object.ActiveSelf, popup.IsOpened));
        Assert.DoesNotContain(Logged, line => line.StartsWith("Unable to find popup type", StringComparison.Ordinal));
    }

    // The table names classes of the game and of any assembly loaded; a name that no class bears ends the reading.
    [Fact]
    public void TheTemplateTableFindsItsClassesAnywhereAndRefusesAnUnknownOne()
    {
        var table = new UIPrefabNameData();
        table.DeserializeFromCSV($"{UIPrefabNameData.TYPE},{UIPrefabNameData.RESOURCES}\n{typeof(PopupCommonView).FullName},Common\n"
            + $"{typeof(SceneObject).FullName},Engine");
        Assert.Equal([typeof(PopupCommonView), typeof(SceneObject)], table.PrefabData.Keys);

        // The unknown name fails while the table is read, not later when the popup is asked for.
        Assert.Throws<TypeLoadException>(() => table.DeserializeFromCSV($"{UIPrefabNameData.TYPE},{UIPrefabNameData.RESOURCES}\nNo.Such.Popup,None"));
    }

    [Fact]
    public void QueuedPopupsComeOneAtATimeEvenOfOneClass()
    {
        var popup = Place<First>();
        // "a" is queued first but depends on "b", so the order becomes b, a, c. One view serves
        // all three, so an entry that did not wait for the close would overwrite the data of the
        // one before.
        GameQueueActionContext.AddPopupToQueueAction<First>("a", Home).SetState("a").SetDependActions("b");
        GameQueueActionContext.AddPopupToQueueAction<First>("b", Home).SetState("b");
        GameQueueActionContext.AddPopupToQueueAction<First>("c", Home).SetState("c").SetDelay(0.1f);

        foreach (var expected in (string[])["b", "a", "c"])
        {
            // Has to cover the outro of the popup before, the delay of 0.1 for "c" and the intro
            // of the next.
            Step(Settle);
            Assert.Equal((expected, true), (popup.Data, popup.IsOpened));
            popup.CloseMe();
        }
    }

    [Fact]
    public void AQueuedPopupWaitsForALoadAndOneThatCannotLoadIsPassedOver()
    {
        var (bundles, popup) = (Create<SlowBundles>(), Place<First>());
        // Leaves a load pending, which holds the queue back.
        Popups.ShowPopup<PopupCommonView>();
        // Second has not been placed and no bundle is delivered for it, so its entry cannot
        // succeed and must not block the one behind it.
        GameQueueActionContext.AddPopupToQueueAction<Second>("unknown", Home);
        GameQueueActionContext.AddPopupToQueueAction<First>("known", Home);
        Step(Settle);
        Assert.True(popup.IsClosed);

        bundles.Deliver(null);
        Step(Settle);

        Assert.True(popup.IsOpened);
    }

    // A queued popup whose turn comes while another loads waits for the load, and then shows at once, in the place of the
    // popup that loaded.
    [Fact]
    public void AQueuedPopupShowsAtOnceOverAPopupThatLoadedBeforeIt()
    {
        var (bundles, offer) = (Create<SlowBundles>(), Place<First>());
        Popups.ShowPopup<PopupClaimedResourceSuccess>(new object[] { "Bought", new List<IResourceItem>() }, PopupRoot);
        GameQueueActionContext.AddPopupToQueueAction<First>("next offer", Home).SetState("next offer");
        Step(Settle);
        Assert.True(offer.IsClosed);

        bundles.Deliver(Node.Prototype(() => PopupCatalog.Build(typeof(PopupClaimedResourceSuccess))).Object);
        Step(Settle);

        // The loaded popup has already been replaced and its object may be inactive, so the search
        // has to include inactive ones.
        var result = Scenes.FindComponents<PopupClaimedResourceSuccess>(includeInactive: true).Single();
        Assert.Equal((true, "next offer", true), (result.IsClosed, offer.Data, offer.IsOpened));
    }

    /// <summary>
    /// The order of the words matters. "Yes" runs the close action before its own, while the other
    /// buttons run theirs first. Closing from outside, the null row, counts as a refusal and runs
    /// the left action as "No" does.
    /// </summary>
    [Theory]
    [InlineData("No", "left closed")]
    [InlineData("Close", "left closed")]
    [InlineData("Yes", "closed right added")]
    [InlineData("Action", "third closed")]
    [InlineData(null, "left closed")]
    public void TheCommonPopupRunsEachActionOnce(string? button, string expected)
    {
        var ran = new List<string>();
        var data = new PopupCommonData(SubTypePopup.Confirmation, "Title", "Text", "No", "Yes", "Shop",
            () => ran.Add("left"), () =>
                ran.Add("right"), () => ran.Add("third"), showBtnClose: true, closeAction: () => ran.Add("closed"));
        var popup = OpenCommon(data);
        // Added after the popup was opened and still expected in the "Yes" row, so the popup must
        // not work from a copy of the actions made at opening.
        data.btnRightAction.Add(() => ran.Add("added"));

        if (button == null)
            Popups.CloseAllPopup();
        else
            Tap(popup.Transform.FindDescendant(button)!);
        Step(Settle);

        Assert.Equal(expected, string.Join(' ', ran));
        Assert.True(popup.IsClosed);
    }

    /// <summary>
    /// In these rows the back key runs no action and the popup stays open, whether or not there is
    /// a left button or a close button.
    /// </summary>
    [Theory]
    [InlineData(SubTypePopup.Confirmation, "No", "Yes", true, "")]
    [InlineData(SubTypePopup.Confirmation, "No", "Yes", false, "")]
    [InlineData(SubTypePopup.Not_Enough_Gold, "", "Shop", false, "")]
    [InlineData(SubTypePopup.Confirmation, "", "Yes", true, "")]
    [InlineData(SubTypePopup.ConnectError, "Reload", "Retry", false, "")]
    public void TheBackKeyLeavesAQuestionThatItsBackgroundDoesNotCloseUnanswered(
        SubTypePopup kind, string left, string right, bool closeButton, string expected)
    {
        var ran = new List<string>();
        var popup = OpenCommon(new PopupCommonData(kind, "Title", "Text", left, right, "", () => ran.Add("left"),
            () => ran.Add("right"), showBtnClose: closeButton, closeAction: () => ran.Add("closed")));

        PressBack();

        Assert.Equal(expected, string.Join(' ', ran));
        // Ties the two results together: a row that expected an action would also expect the popup
        // to be closed.
        Assert.Equal(expected == "", popup.IsOpened);
    }

    [Fact]
    public void AnAnswerCanAskTheNextQuestion()
    {
        var next = new PopupCommonData(SubTypePopup.Confirmation, "Next", "", btnRightText: "Yes");
        // The left action asks for the same class while that very popup is being answered, so the
        // closing must not swallow the new request.
        var popup = OpenCommon(new PopupCommonData(SubTypePopup.Confirmation, "First", "", "No",
            btnLeftAction: () => Popups.ShowPopup<PopupCommonView>(next)));

        Tap(popup.btnNo);
        Step(Settle);

        // Read from the view opened first: it was filled again with the next question and not
        // replaced by another.
        Assert.Equal(("Next", true), (popup.txtTitle.Text, popup.IsOpened));
    }

    /// <summary>
    /// Builds the object that a bundle would deliver for the common popup, for tests that hold the
    /// load back.
    /// </summary>
    private static SceneObject CommonTemplate() => Node.Prototype(() => PopupCatalog.Build(typeof(PopupCommonView))).Object;

    /// <summary>
    /// Returns whatever view is current after settling, so the cast throws if something else is on
    /// top.
    /// </summary>
    private PopupCommonView OpenCommon(PopupCommonData data)
    {
        Popups.ShowPopup<PopupCommonView>(data, PopupRoot);
        Step(Settle);
        return (PopupCommonView)Popups.GetCurrentPopupView!;
    }

    /// <summary>
    /// The key is down for exactly one frame, because a held key closes a popup on each. The
    /// settling afterwards lets the outro end before the caller looks.
    /// </summary>
    private void PressBack()
    {
        InputFeed.PressKey(InputKey.Escape);
        Step();
        InputFeed.ReleaseKey(InputKey.Escape);
        Step(Settle);
    }

    [Fact]
    public void APopupThatGoesWithItsSceneWhileOpenIsNotKeptForIt()
    {
        var popup = OpenAndDestroy();
        Step(Settle);
        // A weak reference tells something only after a collection. If the manager still held the
        // view, it would survive this one.
        ObjectCensus.CollectGarbage();

        Assert.Null(Popups.GetCurrentPopupView);
        Assert.False(popup.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that the local holding the view dies with this call. Inlined, it could
    /// live on in the caller's frame and keep the view alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference OpenAndDestroy()
    {
        var popup = Place<First>();
        Open<First>();
        Assert.Same(popup, Popups.GetCurrentPopupView);
        EngineObject.Destroy(popup.Object);
        return new WeakReference(popup);
    }

    // The parent found for the main scene is kept while it stands, whatever the scene; until then each scene has its own.
    [Fact]
    public void APopupWithoutARootGoesUnderTheSceneParentOrTheOneKeptFromBefore()
    {
        // The scene is static state that outlives the test, so it is saved here and put back in
        // the finally block even when an assertion fails.
        var scene = SceneName.CurrentScene;
        try
        {
            var loading = Kit.Canvas("LoadingCanvas", 200).Spawn();
            var popup = Place<First>();
            SceneName.CurrentScene = SceneName.ASSETLOADER;
            // No root is passed, so the manager has to choose one for the scene: here the loading
            // canvas.
            Popups.ShowPopup<First>();
            Step(Settle);
            Assert.Same(loading.Transform, popup.Transform.Parent);

            Popups.CloseCurrentPopup();
            Step(Settle);
            SceneName.CurrentScene = SceneName.MAIN;
            Popups.ShowPopup<First>();
            Step(Settle);
            Assert.Same(PopupRoot.Transform, popup.Transform.Parent);

            Popups.CloseCurrentPopup();
            Step(Settle);
            // The loading canvas still stands, but the parent found for the main scene now goes
            // before it.
            SceneName.CurrentScene = SceneName.ASSETLOADER;
            Popups.ShowPopup<First>();
            Step(Settle);
            Assert.Same(PopupRoot.Transform, popup.Transform.Parent);
        }
        finally
        {
            SceneName.CurrentScene = scene;
        }
    }

    private void Open<T>() where T : BasePopupView
    {
        Popups.ShowPopup<T>(null, PopupRoot);
        Step(Settle);
    }

    /// <summary>
    /// Keeps the data it was last filled with, so a test can tell which of several requests the
    /// view is showing.
    /// </summary>
    private sealed class First : BasePopupView
    {
        public string? Data { get; private set; }

        public override void FillData(object data) => Data = (string)data;
    }

    private sealed class Second : BasePopupView;

    /// <summary>
    /// Counts how often its object is switched off, which a check of the final state could not
    /// reveal.
    /// </summary>
    private sealed class Disables : Component
    {
        public int Count { get; private set; }

        protected override void OnDisable() => Count++;
    }

    private sealed class Third : BasePopupView;

    private class General : BasePopupView;

    private sealed class Special : General;

    /// <summary>
    /// Must stay unsealed and keep its public parameterless constructor, because DispatchProxy
    /// generates a subclass of it at run time.
    /// </summary>
    public class HeardSounds : DispatchProxy
    {
        public List<string> Heard { get; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            if (targetMethod?.Name == nameof(IGameAudioManager.PlaySFX))
                Heard.Add((string)args![0]!);
            // A null result cannot be unboxed to a value type, so such methods get the default,
            // for example false for bool. Void and reference types get null.
            return targetMethod?.ReturnType is { IsValueType: true } type && type != typeof(void) ? Activator.CreateInstance(type) : null;
        }
    }

    /// <summary>
    /// Registers itself as the bundle service when created, so a test creates it before it asks for
    /// a popup that has to load.
    /// </summary>
    private sealed class SlowBundles : AssetBundlesResourcesManager
    {
        public Action<SceneObject?> Deliver { get; private set; } = null!;

        /// <summary>
        /// Loads nothing and only keeps the callback. A later load replaces it, so Deliver answers
        /// the latest request and is null before the first.
        /// </summary>
        public override void LoadGameObject(
            string bundle, string prefabName, bool autoUnload, Action<SceneObject?>? onCompleted) =>
            Deliver = onCompleted!;

        protected override void OnCreate()
        {
            ServiceLocator.Set<AssetBundlesResourcesManager>(this);
            OnInitializeCompleted(success: true);
        }
    }
}
