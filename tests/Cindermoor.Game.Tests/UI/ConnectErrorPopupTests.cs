/*
 * Checks the dialogs shown when a connection, login, download or upgrade goes wrong or the server
 * is under maintenance. A test that shows a dialog first spawns the canvas it needs, then starts a
 * command or dispatches a signal and steps the scene until the dialog is open. It finds the dialog
 * by looking for a popup that awaits an answer, reads its texts, and may tap a button. Retries run
 * as coroutines, so those tests register a routine runner beforehand. The waits around a retry are
 * split to show that it comes neither too early nor too late.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class ConnectErrorPopupTests : UITest
{
    /// <summary>
    /// A popup without a canvas above it would show in the log, so the log is checked as well as
    /// the top screen.
    /// </summary>
    [Fact]
    public void TheDialogWakesOnTheSpinnersCanvasAndBecomesTheTopScreen()
    {
        SpawnSpinnersCanvas();

        var dialog = ConnectErrorPopup.Show(ConnectErrorPopup.Describe("!!CONNECTION_ERROR", "!!CONNECTION_ERROR_MESSAGE"));
        Step(0.5);

        Assert.DoesNotContain(Logged, line => line.Contains("no parent canvas", StringComparison.Ordinal));
        Assert.Same(dialog, Screens.CurrentActiveScreen);
    }

    /// <summary>
    /// With the localization service removed, the Vietnamese texts can only be chosen by the saved
    /// language code.
    /// </summary>
    [Fact]
    public void TheLoginErrorReadsInTheSavedLanguageBeforeAnyTextIsDownloaded()
    {
        SpawnSpinnersCanvas();
        SaveData.Save("VI", SaveKeys.CURRENT_LANGUAGE_KEY);
        ServiceLocator.Unset<ILocalizationManager>();

        new LoginErrorCommand().Start();
        Step(0.5);

        var dialog = Assert.Single(Scenes.FindComponents<PopupCommonView>(), popup => popup.AwaitsAnswer);
        Assert.Equal(
            ("Lỗi đăng nhập", "Thoát", "Thử lại"),
            (dialog.inputData.title, dialog.inputData.btnLeftText, dialog.inputData.btnRightText));
    }

    // Whatever the code of a failed login, short of a refused player, the dialog is the one of a failed login.
    [Theory]
    [InlineData(LoginApiHandler.TooManyTries)]
    [InlineData(BasePlatformAPIHandler.NoAnswer)]
    public void AFailedLoginAsksToMendTheConnectionWhateverItsCode(int code)
    {
        SpawnSpinnersCanvas();
        // No language is saved here and the service is gone, so the English texts are expected for
        // both codes.
        ServiceLocator.Unset<ILocalizationManager>();

        new LoginErrorCommand().Start(code);
        Step(0.5);

        var dialog = Assert.Single(Scenes.FindComponents<PopupCommonView>(), popup => popup.AwaitsAnswer);
        Assert.Equal(
            ("LOGIN ERROR", "Unable to login, please verify your internet connection.", "Quit", "Retry"),
            (dialog.inputData.title, dialog.inputData.content, dialog.inputData.btnLeftText, dialog.inputData.btnRightText));
    }

    /// <summary>
    /// Both orders are tried because the upgrade has to end on top whichever of the two commands
    /// starts first. Both start before any frame is stepped, so neither dialog has had time to
    /// open.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUpgradeThatComesWithALostRequestIsTheQuestionOnTop(bool upgradeFirst)
    {
        SpawnSpinnersCanvas();
        var lost = new LostHandler();
        Action upgrade = () => new ServerResponseUpgradeRequiredCommand().Start(ServerResponseUpgradeRequiredCommand.UPGRADE_BLUEPRINT);
        Action disconnect = () => new NetworkDisconnectedCommand().Start("lost-1", lost);

        (upgradeFirst ? upgrade : disconnect)();
        (upgradeFirst ? disconnect : upgrade)();
        Step(0.5);

        var waiting = Scenes.FindComponents<PopupCommonView>().Where(dialog => dialog.AwaitsAnswer).ToList();
        // The lost request keeps its own dialog waiting underneath; the upgrade does not replace
        // it.
        Assert.Equal(2, waiting.Count);
        var top = Assert.IsType<PopupCommonView>(Screens.CurrentActiveScreen);
        Assert.Equal((ConnectErrorPopup.UpgradeTitle, "Reload"), (top.inputData.title, top.inputData.btnActionText));
        // The upgrade question has a single action button, so the button for "no" must be hidden.
        Assert.True(top.btnAction!.Object.ActiveInHierarchy);
        Assert.False(top.btnNo.Object.ActiveInHierarchy);
    }

    // The blueprints are asked for again by the version that the login named; without one, nothing is asked for.
    [Theory]
    [InlineData("7", new[] { "7" })]
    [InlineData(null, new string[0])]
    public void TheBlueprintRetryAsksForTheVersionTheLoginNamed(string? version, string[] asked)
    {
        TestRoutineRunner.Register();
        var network = new GameNetworkManager();
        // Without a version the key is left out of the token data altogether, rather than stored
        // with a null value.
        if (version is not null)
            network.TokenData["blueprintVersion"] = version;
        ServiceLocatorLazy.Instance.RegisterSingleton<IGameNetworkManager>(network);
        ServiceLocatorLazy.Instance.RegisterSingleton<LoadBlueprintDataSignal>();
        var dispatched = new List<string>();
        ServiceLocatorLazy.Instance.Resolve<LoadBlueprintDataSignal>().AddListener(dispatched.Add);

        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(LoadBlueprintErrorCommand.RetryLoadBlueprint());
        // Nothing may be dispatched after 0.9 s, while by 1.2 s the request must be out, so the
        // delay before the retry lies between the two.
        Step(0.9);
        Assert.Empty(dispatched);
        Step(0.3);

        Assert.Equal(asked, dispatched);
    }

    // The download error has a dialog of its own, even while another one waits for its answer, and ends after it closes.
    [Fact]
    public void TheDownloadErrorShowsItsOwnDialogBesideAnOpenOne()
    {
        SpawnSpinnersCanvas();
        TestRoutineRunner.Register();
        var other = ConnectErrorPopup.Show(ConnectErrorPopup.Describe("!!CONNECTION_ERROR", "!!CONNECTION_ERROR_MESSAGE"));
        Step(0.5);
        var ended = false;
        // The wrapper sets the flag only once the dialog's own routine has finished, which shows
        // that the routine waits for the answer.
        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(Ending(StartupPopups.DownloadError(), () => ended = true));
        Step(0.5);

        // The first dialog still awaits its answer too, so it is excluded by reference to leave
        // just the new one.
        var dialog = Assert.Single(Scenes.FindComponents<PopupCommonView>(), popup => popup.AwaitsAnswer && popup != other);
        Assert.Equal(UIText.Get("!!DATA_DOWNLOAD_ERROR_TITLE"), dialog.inputData.title);
        Tap(dialog.btnYes);
        Step(1);
        Assert.True(ended);
        Assert.True(other.AwaitsAnswer);
    }

    /// <summary>
    /// Runs a routine to its end and then calls the action, so that a test can see when the routine
    /// finished.
    /// </summary>
    private static IEnumerator Ending(IEnumerator routine, Action end)
    {
        yield return routine;
        end();
    }

    // Every download that failed before the RETRY is tried once, a second on, in the order it failed; one that fails
    // again during that retry waits for the next RETRY instead of running again at once.
    [Fact]
    public void TheDownloadErrorsRetryRunsEachFailedStepOnceInTheOrderTheyFailed()
    {
        SpawnSpinnersCanvas();
        TestRoutineRunner.Register();
        var failed = Register<DownloadAssetBundleManifestErrorSignal>();
        failed.BindSignalCommand(new DownloadAssetBundleManifestErrorCommand());
        var ran = new List<string>();
        // Declared before it is assigned because the lambda passes itself back to the signal: each
        // run records its name and fails again.
        Action again = null!;
        again = () =>
        {
            ran.Add("bundles");
            failed.Dispatch(again);
        };
        // This step only records its name and does not fail again, so it is missing from the
        // second round.
        failed.Dispatch(() => ran.Add("manifest"));
        failed.Dispatch(again);
        Step(0.5);
        var dialog = Assert.Single(Scenes.FindComponents<PopupCommonView>(), popup => popup.AwaitsAnswer);

        Tap(dialog.btnYes);
        Step(0.9);
        // After 0.9 s nothing has run; by 1.2 s both steps have. A second "bundles" at that point
        // would mean that the repeated failure was run within the same round.
        Assert.Empty(ran);
        Step(0.3);

        Assert.Equal(["manifest", "bundles"], ran);
        Step(0.5);
        // The repeated failure has opened a dialog again, and its retry runs only the step that
        // failed, adding one more "bundles".
        Tap(Assert.Single(Scenes.FindComponents<PopupCommonView>(), popup => popup.AwaitsAnswer).btnYes);
        Step(1.5);
        Assert.Equal(["manifest", "bundles", "bundles"], ran);
    }

    // The dialog is one: a request lost while its answer closes it waits for it to be gone, and then brings it back.
    [Fact]
    public void ARequestLostWhileTheDialogClosesShowsItAgainOnceItHasClosed()
    {
        SpawnSpinnersCanvas();
        var lost = Register<NetworkDisconnectedSignal>();
        // Dispatching the signal runs the bound command; the binding is released when the test
        // ends.
        using var binding = lost.BindSignalCommand(new NetworkDisconnectedCommand());
        lost.Dispatch("lost-1", new LostHandler());
        Step(0.5);
        var first = Assert.Single(Scenes.FindComponents<PopupCommonView>(), dialog => dialog.AwaitsAnswer);

        // No frame is stepped between the tap and the second lost request, so the request arrives
        // while the first dialog is still closing.
        Tap(first.btnYes);
        lost.Dispatch("lost-2", new LostHandler());
        Step();

        Assert.DoesNotContain(Scenes.FindComponents<PopupCommonView>(), dialog => dialog.AwaitsAnswer);
        Step(1);
        // Closing dialogs are counted as well, so a single match also shows that the old dialog is
        // not lingering beside the one brought back.
        var again = Assert.Single(Scenes.FindComponents<PopupCommonView>(), dialog => dialog.AwaitsAnswer || dialog.IsClosing);
        Assert.True(again.AwaitsAnswer);
        Assert.Equal(NetworkDisconnectedCommand.PopupTitle, again.inputData.title);
    }

    // The dialog is the command's own and comes back for every connection error; its left button is the last request's,
    // and a value of the cancel choice beyond the three named ones offers "CANCEL" that only drops the requests.
    [Fact]
    public void OneDialogServesEveryConnectionErrorWithTheLeftButtonOfTheLastRequest()
    {
        SpawnSpinnersCanvas();
        // The command is kept in a variable so that the dialog it holds can be compared with the
        // one found in the scene.
        var command = new NetworkDisconnectedCommand();
        var lost = Register<NetworkDisconnectedSignal>();
        using var binding = lost.BindSignalCommand(command);
        var unnamed = new LostHandler { CancelRetryAction = (BasePlatformAPIHandler.CancelRetryActionType)7 };
        // The first request offers to quit and the second has the unnamed choice, so "CANCEL" can
        // only come from the later one.
        lost.Dispatch("lost-1", new LostHandler { CancelRetryAction = BasePlatformAPIHandler.CancelRetryActionType.QuitGame });
        lost.Dispatch("lost-2", unnamed);
        Step(0.5);
        var first = Assert.Single(Scenes.FindComponents<PopupCommonView>(), dialog => dialog.AwaitsAnswer);
        Assert.Same(first, command.TryGetPopupCommonView());
        Assert.Equal("CANCEL", first.inputData.btnLeftText);

        Tap(first.btnNo);
        Step(1);
        // Dropping the requests does not call the handler's cancel callback, so its count stays at
        // zero.
        Assert.Equal(0, unnamed.Cancelled);
        lost.Dispatch("lost-3", new LostHandler());
        Step(0.5);

        // The same popup instance is reused, and a handler that leaves the cancel choice at its
        // default brings the button back to "QUIT".
        Assert.Same(first, Assert.Single(Scenes.FindComponents<PopupCommonView>(), dialog => dialog.AwaitsAnswer));
        Assert.Equal("QUIT", first.inputData.btnLeftText);
    }

    // Each maintenance reply is told in a dialog of its own, loaded in the background.
    [Fact]
    public void EachMaintenanceReplyIsToldInADialogOfItsOwnLoadedInTheBackground()
    {
        SpawnSpinnersCanvas();
        ServiceLocatorLazy.Instance.RegisterSingleton<OnRequestRetrySignal>();
        var maintenance = new Vexhollow.Platform.Network.Proto.MaintenanceErrorProto { Global = false, Start = 0, End = 3600 };
        new ServerMaintenanceCommand().Start(maintenance);
        new ServerMaintenanceCommand().Start(maintenance);
        // Straight after both commands no dialog awaits an answer yet, which shows that loading
        // does not finish inside the call.
        Assert.DoesNotContain(Scenes.FindComponents<PopupCommonView>(), dialog => dialog.AwaitsAnswer);
        Step(0.5);

        var shown = Scenes.FindComponents<PopupCommonView>().Where(dialog => dialog.AwaitsAnswer).ToList();
        Assert.Equal(2, shown.Count);
        Assert.All(shown, dialog =>
        {
            Assert.Equal(("SERVICE UNAVAILABLE", "Okay", "Retry"), (dialog.inputData.title, dialog.inputData.btnLeftText, dialog.inputData.btnRightText));
            // A start of 0 has to read as the Unix epoch. The expected text is formatted with the
            // current culture, so it follows the machine's settings.
            Assert.Contains($"Start: {DateTime.UnixEpoch}", dialog.inputData.content, StringComparison.Ordinal);
        });
    }

    // While the upgrade waits for its answer, a lost request is still asked about, over it, and a maintenance reply told.
    [Fact]
    public void TheWaitingUpgradeHidesNeitherALostRequestNorAMaintenanceReply()
    {
        SpawnSpinnersCanvas();
        ServiceLocatorLazy.Instance.RegisterSingleton<OnRequestRetrySignal>();
        var lost = new LostHandler();
        new ServerResponseUpgradeRequiredCommand().Start(ServerResponseUpgradeRequiredCommand.UPGRADE_BLUEPRINT);
        Step(0.5);

        // The upgrade dialog has had half a second to open, so the lost request comes up over it.
        // This differs from the case where both start before the first frame and the upgrade ends
        // on top.
        new NetworkDisconnectedCommand().Start("lost-1", lost);
        Step(0.5);
        Assert.Equal(NetworkDisconnectedCommand.PopupTitle, Assert.IsType<PopupCommonView>(Screens.CurrentActiveScreen).inputData.title);
        new ServerMaintenanceCommand().Start(new Vexhollow.Platform.Network.Proto.MaintenanceErrorProto { Global = false, End = 3600 });
        Step(0.5);

        // The titles are sorted by ordinal comparison, so the order in which the scene search
        // returns the dialogs does not matter.
        Assert.Equal(
            ["CONNECTION ERROR", "SERVICE UNAVAILABLE", ConnectErrorPopup.UpgradeTitle],
            Scenes.FindComponents<PopupCommonView>().Where(dialog => dialog.AwaitsAnswer).Select(dialog => dialog.inputData.title).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Call this before anything that opens a dialog. It registers the three request signals first,
    /// then spawns the canvas with the loading animation, and steps one frame so that the canvas is
    /// running when the test goes on.
    /// </summary>
    private void SpawnSpinnersCanvas()
    {
        Register<OnBeforeSendAPISignal>();
        ServiceLocatorLazy.Instance.RegisterSingleton<OnRequestFinishedErrorSignal>();
        ServiceLocatorLazy.Instance.RegisterSingleton<OnRequestFinishedSuccessSignal>();
        Kit.Canvas("LoadingCanvas", 200, Node.Of<LoadingAnimationRef>(LoadingAnimationRef.Layout)).Spawn();
        Step();
    }

    /// <summary>
    /// A request handler that sends no data and ignores both outcomes; it serves only to be
    /// reported as lost and to count how often its retry was cancelled.
    /// </summary>
    [GameAPI("999004")]
    private sealed class LostHandler : BasePlatformAPIHandler
    {
        public int Cancelled { get; private set; }

        public override void OnCancelRetry() => Cancelled++;

        protected override Any? RequestProtoData(object[] requestData) => null;

        protected override void OnRequestSuccess(BaseResponseProto response)
        {
        }

        protected override void OnRequestFailed(BaseResponseProto response)
        {
        }
    }
}
