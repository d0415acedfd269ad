/*
 * Follows an opponent request that the server refuses for lack of disk room, through the notice,
 * one retry and giving up. The fake server counts the sends, while the listener on the success
 * signal records what the waiting side is told. Both must stay quiet until the player answers the
 * notice.
 */
namespace Cindermoor.Game.Tests;

public sealed class ServerNoRoomNoticeTests : UITest
{
    private readonly FakeServer server;
    private readonly ToastMessage toast;
    private readonly List<TargetDataPreview?> targets = [];

    public ServerNoRoomNoticeTests()
    {
        server = new FakeServer(Host);
        Register<OnBeforeSendAPISignal>();
        Kit.Canvas("RequestCanvas", 200, Node.Of<LoadingAnimationRef>(LoadingAnimationRef.Layout)).Spawn();
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out toast).Spawn();
        Register<GetTargetSuccessSignal>().AddListener(targets.Add);
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Only dialogs still awaiting an answer count, so one that has been tapped drops out of the
    /// list.
    /// </summary>
    private List<PopupCommonView> Notices => Scenes.FindComponents<PopupCommonView>()
        .Where(dialog => dialog.AwaitsAnswer && dialog.inputData.title == "NOT SAVED").ToList();

    // The battle's opponent was asked for six times in vain, and the player read "No opponent could be found".
    [Fact]
    public void ARequestThatTheServerHadNoRoomForWaitsBehindOneNoticeToBeSentAgainOrGivenUpWithoutOtherWords()
    {
        server.Answer = _ => Reply.Error(BasePlatformAPIHandler.NoRoom, status: 507);

        ServiceLocatorLazy.Instance.Resolve<GetTargetAPIHandler>().SendRaw(GetTargetType.None);
        server.Settle();

        var notice = Assert.Single(Notices);
        Assert.Equal(
            ("The server could not save the players' records: their disk has no room left, or will not let them be written. "
                + "What you last did was not done, and nothing was taken for it. Make room on the disk, or let its files be "
                + "written, then try again.", "Cancel", "Retry"),
            (notice.inputData.content, notice.inputData.btnLeftText, notice.inputData.btnRightText));
        // One send and no target: this refusal is not retried by itself, and the sender hears
        // nothing yet.
        Assert.Single(server.Requests);
        Assert.Empty(targets);

        Tap(notice.btnYes);
        server.Settle();

        Assert.Equal(2, server.Requests.Count);
        // The same stamp marks the second send as a repeat of the first.
        Assert.Equal(server.Requests[0].Envelope.Time, server.Requests[1].Envelope.Time);
        Tap(Assert.Single(Notices).btnNo);
        server.Settle();

        // Giving up dispatches the signal once with null, which ends the wait; no toast and no
        // third request follow.
        Assert.Equal([null], targets);
        Assert.Empty(Notices);
        Assert.False(toast.Object.ActiveSelf);
        Assert.Equal(2, server.Requests.Count);
    }
}
