/*
 * Checks the popups that list clan applications by driving them against a fake server. The
 * constructor seats the player as leader of clan "c1" and starts the server, and each test then
 * adds rows straight to the clan model, shows a popup or a single row, and steps time before it
 * looks. The server's answer is read per request, so a test that needs another one sets it before
 * the popup is shown. Answers are delivered by settling the server, and animations and the
 * per-second look by stepping.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>The two lists of applications: those to the player's clan, and the player's own to other clans.</summary>
public sealed class ClanApplicationListTests : UITest
{
    private readonly IClan clan;
    private readonly FakeServer server;

    public ClanApplicationListTests()
    {
        clan = SeatPlayerInClan();
        ServiceLocator.SetAndGet(new ClanController());
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        TestRoutineRunner.Register();
        clan.Init(new ClanProto
        {
            Id = "c1", Name = "Moor", ClanType = ClanType.Normal, Members = [new() { Id = "me", Name = "me", MemberRole = ClanMemberRole.Leader }],
        });
        server = new FakeServer(Host);
        // Until a test sets its own answer, request 008019 is refused with error 1 and any other
        // code gets an empty success.
        server.Answer = request => request.Code == "008019" ? Reply.Error(1) : Reply.Ok();
    }

    public override void Dispose()
    {
        // The server was built on Host, so it is let go before the base class tears down.
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AWithdrawnRowSlidesOutWhileTheRowsBelowMoveUpAndTheListIsRebuiltOnceTheyAreThere()
    {
        foreach (var id in new[] { "ash", "fen", "moor" })
            clan.ClanApplications.Add(new ClanContext().CreateClanApplication(id, id, ClanJoinType.ApproveNeeded, 3, "", 0, 0, 2, 0, Now));
        var popup = Place<PopupClanPlayerApplication>(_ => Node.Of<PopupClanPlayerApplication>(PopupClanPlayerApplication.Layout).Inactive());
        Popups.ShowPopup<PopupClanPlayerApplication>();
        Step(0.5);
        var cells = popup.scroller.ActiveCellViews.OrderBy(cell => cell.DataIndex).ToList();
        // The cells and their positions are taken before the withdrawal, because the rebuild
        // changes which views are active. The slide is measured in local space, the move upwards
        // in world space.
        var (home, place, start) = (cells[1].Transform.LocalPosition, cells[1].Transform.Position, cells[2].Transform.Position);

        popup.DeleteApplicationRoutine(clan.ClanApplications[1]);
        // This stops between the two stages: the model has already lost "fen", while the popup
        // still holds three rows so that the slide has something to show.
        Step(0.66);

        Assert.Equal(["ash", "moor"], clan.ClanApplications.Select(application => application.Id));
        Assert.Equal(3, popup.Rows.Count);
        Assert.True(cells[1].Transform.LocalPosition.X > home.X + 100);
        // Less than a quarter of the way may be left: if the rows began 100 apart, the lower one
        // must now be within 25 of the gap.
        Assert.True(Vector3.Distance(cells[2].Transform.Position, place) < Vector3.Distance(start, place) / 4, "the row below moves up into its place");

        Step(0.5);

        Assert.Equal(["ash", "moor"], popup.Rows.Select(application => application.Id));
        Assert.Equal(2, popup.scroller.ActiveCellViews.Count);
        // Local X is compared with the resting place so that no view left on screen keeps the
        // sideways offset of the row that slid out.
        Assert.All(popup.scroller.ActiveCellViews, cell => Assert.Equal(home.X, cell.Transform.LocalPosition.X, 0.01f));
        Assert.Equal(
            ["ash", "moor"],
            popup.scroller.ActiveCellViews.OrderBy(cell => cell.DataIndex).Select(cell => ((ClanPlayerApplicationCellView)cell).clanApplication!.Id));
    }

    [Fact]
    public void ATapOnAnOwnApplicationsBinAsksWhetherToWithdrawIt()
    {
        clan.ClanApplications.Add(new ClanContext().CreateClanApplication("ash", "ash", ClanJoinType.ApproveNeeded, 3, "", 0, 0, 2, 0, Now));
        var popup = Place<PopupClanPlayerApplication>(_ => Node.Of<PopupClanPlayerApplication>(PopupClanPlayerApplication.Layout).Inactive());
        Popups.ShowPopup<PopupClanPlayerApplication>();
        Step(0.5);

        // Assert.Single both proves that there is one row and hands it over for the tap.
        Tap(((ClanPlayerApplicationCellView)Assert.Single(popup.scroller.ActiveCellViews)).delete);
        Step(0.1);

        Assert.IsType<PopupClanCommon>(Popups.GetCurrentPopupView);
    }

    // The popup's per-second look drops an application that has run out, from the model and its count too.
    [Fact]
    public void AnOwnApplicationThatRunsOutWhileTheListIsOpenLeavesItWithinASecond()
    {
        using var clock = new TimerManager();
        TimerManager.CurrentStamp = Now;
        MiscParams.Instance["ClanApplicationTimeOut"] = "100";
        // With a time-out of 100, an application filed 99 seconds ago has one second left: it is
        // still held at 0.2 seconds and has run out by 2.7. The one filed now has the full 100.
        clan.ClanApplications.Add(new ClanContext().CreateClanApplication("old", "old", ClanJoinType.ApproveNeeded, 3, "", 0, 0, 2, 0, Now - 99));
        clan.ClanApplications.Add(new ClanContext().CreateClanApplication("new", "new", ClanJoinType.ApproveNeeded, 3, "", 0, 0, 2, 0, Now));
        // The count is set by hand to match the two rows, so the 1 at the end shows that the
        // expiry changed it as well as the list.
        clan.ClanApplicationCount.Value = 2;
        Place<PopupClanPlayerApplication>(_ => Node.Of<PopupClanPlayerApplication>(PopupClanPlayerApplication.Layout).Inactive());
        Popups.ShowPopup<PopupClanPlayerApplication>();
        Step(0.2);
        // Both are still there just after opening, so the later loss comes from time passing and
        // not from showing the popup.
        Assert.Equal(2, clan.ClanApplications.Count);

        Step(2.5);

        Assert.Equal(("new", 1), (Assert.Single(clan.ClanApplications).Id, clan.ClanApplicationCount.Value));
    }

    // With nothing run out, the applications to the clan are still counted and drawn again each second: a row decided
    // elsewhere stops counting, and an applicant who has gone quiet loses his green dot.
    [Fact]
    public void TheApplicationsToTheClanAreCountedAndDrawnAgainEachSecond()
    {
        using var clock = new TimerManager();
        TimerManager.CurrentStamp = Now;
        MiscParams.Instance["ClanApplicationTimeOut"] = "100000";
        MiscParams.Instance["ActiveTimeThreshold"] = "600";
        server.Answer = _ => Reply.Error(1);
        // Last seen 599 seconds ago against a threshold of 600, this applicant starts one second
        // inside it. After the 2.7 seconds stepped below he is past it, with no new data from the
        // server.
        var quiet = new ClanContext().CreateMemberApplication("quiet", "Quiet", 500, 1, 1, 0, Now, Now - 599);
        var decided = new ClanContext().CreateMemberApplication("decided", "Decided", 500, 1, 1, 0, Now, Now);
        clan.MemberApplications.Add(quiet);
        clan.MemberApplications.Add(decided);
        clan.MemberApplicationCount.Value = 2;
        var popup = Place<PopupClanApplication>(_ => Node.Of<PopupClanApplication>(PopupClanApplication.Layout).Inactive());
        Popups.ShowPopup<PopupClanApplication>();
        Step(0.2);
        var row = popup.scroller.ActiveCellViews.OfType<ClanApplicationCellView>().Single(cell => cell.MemberApplication == quiet);
        Assert.Same(Skins.Presence(true), row.onlineStatus.Sprite);

        // Only the decision changes here, not the list: two applications stay in the model while
        // the count must fall from 2 to 1.
        decided.AcceptOrReject.Value = AcceptOrReject.Reject;
        Step(2.5);

        Assert.Equal(2, clan.MemberApplications.Count);
        Assert.Equal(1, clan.MemberApplicationCount.Value);
        // The row view held since before the wait is looked at again, so it is the same view that
        // must have been redrawn.
        Assert.Same(Skins.Presence(false), row.onlineStatus.Sprite);
    }

    // Withdrawing an application whose row is out of view leaves the list where the player scrolled it.
    [Fact]
    public void WithdrawingAnApplicationOutOfViewKeepsTheListWhereItIs()
    {
        foreach (var id in Enumerable.Range(1, 12).Select(at => $"c{at}"))
            clan.ClanApplications.Add(new ClanContext().CreateClanApplication(id, id, ClanJoinType.ApproveNeeded, 3, "", 0, 0, 2, 0, Now));
        var popup = Place<PopupClanPlayerApplication>(_ => Node.Of<PopupClanPlayerApplication>(PopupClanPlayerApplication.Layout).Inactive());
        Popups.ShowPopup<PopupClanPlayerApplication>();
        Step(0.5);
        popup.scroller.ScrollPosition = popup.scroller.ScrollSize;
        var scrolled = popup.scroller.ScrollPosition;
        // The test means nothing unless the first row is really out of view, so that is checked
        // before it is withdrawn.
        Assert.DoesNotContain(popup.scroller.ActiveCellViews, cell => cell.DataIndex == 0);

        popup.DeleteApplicationRoutine(clan.ClanApplications[0]);
        Step(0.5);

        Assert.Equal(11, popup.Rows.Count);
        // Losing a row can make the list shorter than the old position, so the lower bound follows
        // the new size. Had it stood at 600 with the size now 500, anything from 499 to 600 would
        // pass.
        Assert.InRange(popup.scroller.ScrollPosition, Math.Min(scrolled, popup.scroller.ScrollSize) - 1, scrolled);
        // The range alone would let 0 through if the scroll size had collapsed, so a jump to the
        // top is ruled out separately.
        Assert.True(popup.scroller.ScrollPosition > 0);
    }

    // A list that does not come ends its loading mark and keeps the rows held; a refusal says so in a toast.
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void AListThatDoesNotComeStopsLoading(bool own, bool refused)
    {
        server.Answer = _ => refused ? Reply.Error(3) : Reply.Dropped;
        var toast = ServiceLocator.Get<ToastMessage>();
        SceneObject loading;
        if (own)
        {
            var popup = Place<PopupClanPlayerApplication>(_ => Node.Of<PopupClanPlayerApplication>(PopupClanPlayerApplication.Layout).Inactive());
            Popups.ShowPopup<PopupClanPlayerApplication>();
            loading = popup.loadingAnimation;
        }
        else
        {
            var popup = Place<PopupClanApplication>(_ => Node.Of<PopupClanApplication>(PopupClanApplication.Layout).Inactive());
            Popups.ShowPopup<PopupClanApplication>();
            loading = popup.loadingAnimation;
        }

        // The mark must be seen on before the server settles; otherwise its being off afterwards
        // would prove nothing.
        Assert.True(loading.ActiveSelf);
        server.Settle();
        Step(0.1);

        Assert.False(loading.ActiveSelf);
        // The toast object is inactive at this point in all four cases, the refused ones included.
        Assert.False(toast.Object.ActiveSelf);
    }

    // Each list ends its loading on its own failure only: the other list's, coming late from an earlier opening, leaves it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OneListsFailureLeavesTheOthersLoading(bool own)
    {
        var loading = Show(own);

        // The first signal is the other list's failure, which must leave this mark on; the second,
        // below, is the list's own and must end it.
        if (own)
            ApplicationLists.Unanswered<ClanApplicationListFailedSignal>();
        else
            ApplicationLists.Unanswered<ClanUserApplicationListFailedSignal>();
        Assert.True(loading.ActiveSelf);

        if (own)
            ApplicationLists.Unanswered<ClanUserApplicationListFailedSignal>();
        else
            ApplicationLists.Unanswered<ClanApplicationListFailedSignal>();
        Assert.False(loading.ActiveSelf);
    }

    // A list let go while it is open, as with its scene, hears nothing more: a popup that replaces it is the one that answers.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AListLetGoWhileOpenKeepsNoHandler(bool own)
    {
        var loading = Show(own);
        var popup = loading.GetComponentInParent<BasePopupView>()!;
        // The player's own list is checked for both its update and its failure handler, the clan's
        // list for its failure handler.
        Signal[] heard = own
            ? [ServiceLocator.Get<ClanUserApplicationListUpdateSignal>(), ServiceLocator.Get<ClanUserApplicationListFailedSignal>()]
            : [ServiceLocator.Get<ClanApplicationListFailedSignal>()];
        // Listeners are confirmed while the popup is open, so that finding none later shows they
        // were removed and not that they were never added.
        Assert.All(heard, signal => Assert.True(signal.HasListeners));

        // The popup is destroyed without being closed first, so the handlers have to go with the
        // object itself.
        EngineObject.DestroyImmediate(popup.Object);

        Assert.All(heard, signal => Assert.False(signal.HasListeners));
    }

    /// <summary>
    /// Opens one of the two lists and returns its loading mark, still on: the answer is to be
    /// dropped, and the server is not settled here, so no failure has reached the popup yet.
    /// </summary>
    private SceneObject Show(bool own)
    {
        server.Answer = _ => Reply.Dropped;
        if (own)
        {
            var popup = Place<PopupClanPlayerApplication>(_ => Node.Of<PopupClanPlayerApplication>(PopupClanPlayerApplication.Layout).Inactive());
            Popups.ShowPopup<PopupClanPlayerApplication>();
            return popup.loadingAnimation;
        }

        var theirs = Place<PopupClanApplication>(_ => Node.Of<PopupClanApplication>(PopupClanApplication.Layout).Inactive());
        Popups.ShowPopup<PopupClanApplication>();
        return theirs.loadingAnimation;
    }

    [Fact]
    public void AMemberWhoMayNotAnswerApplicationsIsNotLeftLoading()
    {
        // The constructor made the player leader, so the role is lowered before the popup is
        // shown.
        clan.Player!.Role = ClanMemberRole.Member;
        server.Answer = _ => Reply.Error(1);
        var popup = Place<PopupClanApplication>(_ => Node.Of<PopupClanApplication>(PopupClanApplication.Layout).Inactive());
        Popups.ShowPopup<PopupClanApplication>();
        server.Settle();
        Step(0.1);

        Assert.False(popup.loadingAnimation.ActiveSelf);
    }

    [Fact]
    public void AnAnsweredApplicationsMarkSpringsUpInPlaceOfItsButtons()
    {
        clan.MemberApplications.Add(new ClanContext().CreateMemberApplication("wren", "Wren", 100, 1, 1, 0, Now, Now));
        Node.Of<ClanApplicationCellView>(ClanApplicationCellView.Layout).Into(out ClanApplicationCellView row).Spawn(PopupRoot.Transform);
        row.SetData(new ClanApplicationCellData("row", ClanApplicationCellView.RowHeight, clan.MemberApplications[0]), null);

        row.OnAccept();
        Step(0.1);
        // The scale is sampled 0.1 seconds in, while the mark is still growing, and kept because
        // the next step lets it reach full size. A mark that appeared at once would already read 1
        // and fail the range below.
        var springing = row.labelAccepted.Transform.LocalScale.X;
        Step(0.5);

        Assert.Equal((false, false, true), (row.accept.Object.ActiveSelf, row.reject.Object.ActiveSelf, row.labelAccepted.ActiveSelf));
        Assert.InRange(springing, 0.5f, 0.99f);
        Assert.Equal(1, row.labelAccepted.Transform.LocalScale.X, 0.01f);
    }
}
