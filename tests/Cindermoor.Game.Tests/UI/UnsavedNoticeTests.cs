/*
 * Checks the NOT SAVED dialog that appears when this device's files or the server's records cannot
 * be written. The constructor registers the signals and spawns the spinner's canvas before
 * UnsavedNotice starts to watch. One test fills SaveFiles and causes flushes by dispatching the
 * scene switch signal; the other has FakeServer refuse a request. Both count the open dialogs
 * through Notices.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class UnsavedNoticeTests : UITest
{
    public UnsavedNoticeTests()
    {
        Register<OnBeforeSendAPISignal>();
        ServiceLocatorLazy.Instance.RegisterSingleton<OnRequestFinishedErrorSignal>();
        ServiceLocatorLazy.Instance.RegisterSingleton<OnRequestFinishedSuccessSignal>();
        Register<PreperationFinishSignal>();
        Register<StartLoadingSceneSignal>();
        // The spinner's canvas stands over the loading screen, as the first scene sets them.
        Kit.Canvas("RequestCanvas", LoadingScreenView.SortingOrder + 50, Node.Of<LoadingAnimationRef>(LoadingAnimationRef.Layout)).Spawn();
        UnsavedNotice.Watch(SaveData);
        Step();
    }

    /// <summary>
    /// Searched anew at each read, so a closed dialog drops out; the title tells this notice from
    /// other common dialogs.
    /// </summary>
    private List<PopupCommonView> Notices => Scenes.FindComponents<PopupCommonView>()
        .Where(dialog => dialog.IsOpened && dialog.inputData.title == "NOT SAVED").ToList();

    // The loading screen flushes as a scene switch begins: a flush that failed there held the switch for ever.
    [Fact]
    public void SavesThatFindTheDiskFullLetTheLoadingGoOnAndTellThePlayerOnceUntilSavingWorksAgain()
    {
        var loading = Node.Of<LoadingScreenView>(LoadingScreenView.Layout).Spawn().GetComponent<LoadingScreenView>()!;
        Step();
        SaveFiles.IsFull = true;

        SaveData.Save(true, SaveKeys.MUTE_MUSIC, savedImmediately: true);
        ServiceLocator.Get<StartLoadingSceneSignal>().Dispatch();
        Step(1);
        // The second switch finds the disk still full while the first notice is open, and must not
        // add another.
        ServiceLocator.Get<StartLoadingSceneSignal>().Dispatch();
        Step(1);

        Assert.True(loading.Object.ActiveSelf);
        var notice = Assert.Single(Notices);
        Assert.Same(notice, Screens.CurrentActiveScreen);
        Assert.Equal(
            "Cindermoor could not save save.json: there is no room left on its disk. Your progress is kept on the server and the "
            + "game goes on; what this device keeps for you, such as your settings, is saved once the file can be written again.",
            notice.inputData.content);
        Tap(notice.btnYes);
        Step(1);
        Assert.Empty(Notices);

        // With room again, this switch can save and so ends the run of failures. The disk is
        // filled straight after the dispatch, without a step, so the flush has to run inside
        // Dispatch.
        SaveFiles.IsFull = false;
        ServiceLocator.Get<StartLoadingSceneSignal>().Dispatch();
        SaveFiles.IsFull = true;
        // The value changes from true to false, so the next switch has something new to write.
        // That fails, and as saving had worked in between, the player is told again.
        SaveData.Save(false, SaveKeys.MUTE_MUSIC);
        ServiceLocator.Get<StartLoadingSceneSignal>().Dispatch();
        Step(1);

        Assert.Single(Notices);
    }

    // The server's records may find the disk full as this device's files do: the request is then refused with 507 and its
    // work not kept, which the feature's own words of a failure do not tell.
    [Fact]
    public void ARequestThatTheServersFullDiskRefusesTellsThePlayerThatItWasNotDone()
    {
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Error(507, status: 507);
        var request = new AnyRequest();

        request.SendRaw();
        server.Settle();
        Step(1);
        // The same refusal while the notice is still open must not stack a second one.
        request.SendRaw();
        server.Settle();
        Step(1);

        var notice = Assert.Single(Notices);
        Assert.Equal(
            "The server could not save the players' records: their disk has no room left, or will not let them be written. "
            + "What you last did was not done, and nothing was taken for it. Make room on the disk, or let its files be "
            + "written, then try again.",
            notice.inputData.content);
    }

    /// <summary>
    /// Both handlers are empty, so the dialog cannot come from the request's own failure path.
    /// </summary>
    [GameAPI("999002")]
    private sealed class AnyRequest : BasePlatformAPIHandler
    {
        protected override Any RequestProtoData(object[] requestData) => Any.Pack(new Empty());

        protected override void OnRequestSuccess(BaseResponseProto response)
        {
        }

        protected override void OnRequestFailed(BaseResponseProto response)
        {
        }
    }
}
