/*
 * Checks how the clan invitation panel draws an invitation and how a join or a decline changes it.
 * The constructor spawns one view beside the sample player's clan; a test sets clan.Id, loads a
 * message built by Invitation, then acts through the view, a dispatched ClanApplySuccessSignal or
 * a FakeServer reply. An answer plays an animation before it is written to the message, so tests
 * use Step to pass its end, or stop partway to interrupt it. ShownState reads the panel back as
 * one Shown value for the assertions.
 */
using Vexhollow.Platform.Model.Proto;
using CmClanInviteMessage = Vexhollow.Devevez.Model.Proto.CmClanInviteMessage;

namespace Cindermoor.Game.Tests;

public sealed class ClanInvitationViewTests : GameTest
{
    private readonly IClan clan;
    private readonly ClanInviteMessageView view;

    public ClanInvitationViewTests()
    {
        SamplePlayer.Load();
        clan = ServiceLocator.Get<IClan>();
        // The signal is registered before the view spawns; tests later fetch it from
        // ServiceLocator and dispatch it as the server's answer to a join.
        Register<ClanApplySuccessSignal>();
        Node.Of<ClanInviteMessageView>(ClanInviteMessageView.Layout).Into(out view).Spawn();
    }

    /// <summary>
    /// OtherClan has no mark of its own: ShownState knows it by the text of the status line.
    /// </summary>
    public enum Shown { Buttons, Joined, Applied, Declined, OtherClan }

    /// <summary>
    /// The rows fix an order of precedence: a decline wins over membership of another clan, which
    /// wins over a join or an application. With approve set, a join counts as an application. Being
    /// in the inviting clan "fen" shows as joined even with no answer recorded.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "", Shown.Buttons)]
    [InlineData(true, false, false, "", Shown.Declined)]
    [InlineData(false, true, false, "", Shown.Joined)]
    [InlineData(false, true, true, "", Shown.Applied)]
    [InlineData(false, false, false, "fen", Shown.Joined)]
    [InlineData(false, false, false, "other", Shown.OtherClan)]
    [InlineData(false, true, true, "other", Shown.OtherClan)]
    [InlineData(false, true, false, "other", Shown.OtherClan)]
    [InlineData(true, false, false, "other", Shown.Declined)]
    public void AnInvitationShowsTheStateOfItsAnswerAndOfThePlayersClan(
        bool declined, bool joined, bool approve, string playerClan, Shown shown)
    {
        clan.Id = playerClan;

        view.LoadView(Invitation("fen", approve, joined, declined));

        Assert.Equal(shown, ShownState());
    }

    // The answer is the server's: joining sends the application whatever the player's clan, and the view waits for it.
    [Fact]
    public void JoiningSendsTheApplicationEvenAfterJoiningAnotherClanAndChangesNothingUntilTheAnswer()
    {
        clan.Id = "";
        view.LoadView(Invitation("fen", approve: false));
        // The clan changes after loading and the buttons stay as drawn, so the press below comes
        // from a player already in another clan.
        clan.Id = "other";
        ServiceLocator.SetAndGet(new ClanController());
        using var server = new FakeServer(Host);

        view.OnApplyClan();
        // Settle has not run yet, so the application is unanswered and the buttons must still be
        // there.
        Assert.Equal(Shown.Buttons, ShownState());
        server.Settle();

        Assert.Contains(server.Requests, request => request.Code == "008009");
    }

    [Theory]
    [InlineData(false, Shown.Joined)]
    [InlineData(true, Shown.Applied)]
    public void AnAnswerForTheShownInvitationShowsWhatItsClanMadeOfIt(bool approve, Shown shown)
    {
        clan.Id = "";
        var invitation = Invitation("fen", approve);
        view.LoadView(invitation);

        // The clan matches but the invitation id does not: an answer is matched by the message's
        // id, so the view must pass this one by. The third argument is true for a join at once and
        // false for an application that awaits approval.
        ServiceLocator.Get<ClanApplySuccessSignal>().Dispatch("fen", null, !approve, "another");
        Assert.Equal(Shown.Buttons, ShownState());

        ServiceLocator.Get<ClanApplySuccessSignal>().Dispatch("fen", null, !approve, invitation.Id);
        // The answer has been heard but its animation still runs; clickJoined is written later,
        // within the second that Step passes.
        Assert.False(invitation.clickJoined);
        Step(1);
        Assert.Equal(shown, ShownState());
        Assert.True(invitation.clickJoined);
        Assert.False(view.joinEffect.ActiveSelf);
    }

    [Fact]
    public void AnAnswerStillPlayingWhenTheViewGoesChangesNothingAndTheNextShowingIsWhole()
    {
        clan.Id = "";
        var invitation = Invitation("fen", approve: false);
        view.LoadView(invitation);
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Dropped;

        view.OnDeclineMessage();
        // Hiding the view cuts the decline off in mid-animation, and the dropped reply confirms
        // nothing, so Declined must stay false.
        view.Object.SetActive(false);
        Step(1);
        Assert.False(invitation.Declined.Value);

        view.Object.SetActive(true);
        view.LoadView(invitation);
        Assert.Equal(Shown.Buttons, ShownState());
        // Full alpha on both fades shows that the interrupted animation left neither button half
        // faded.
        Assert.Equal((1f, 1f), (view.joinFade.Alpha, view.declineFade.Alpha));
    }

    [Fact]
    public void ADeclineThatTheServerRefusesBeforeItsMarkHasSprungInLeavesTheInvitationOpen()
    {
        clan.Id = "";
        var invitation = Invitation("fen", approve: false);
        view.LoadView(invitation);
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Error(-1001);

        view.OnDeclineMessage();
        // Settle delivers the refusal before Step lets time run, so the error arrives ahead of the
        // end of the mark's animation.
        server.Settle();
        Step(1);

        Assert.False(invitation.Declined.Value);
        Assert.Equal(Shown.Buttons, ShownState());
        Assert.Equal((1f, 1f), (view.joinFade.Alpha, view.declineFade.Alpha));
    }

    /// <summary>
    /// The inbox disposes every message when it loads its list again; a hidden inbox loads no panel anew, so the panel
    /// may still hold the disposed invitation when its join's animation ends.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AJoinStillPlayingWhenItsInvitationIsDisposedEndsWithoutWritingToIt(bool hidden)
    {
        clan.Id = "";
        var invitation = Invitation("fen", approve: false);
        view.LoadView(invitation);
        if (hidden)
            view.Object.SetActive(false);

        ServiceLocator.Get<ClanApplySuccessSignal>().Dispatch("fen", null, true, invitation.Id);
        // A tenth of a second leaves the join's animation under way, so Dispose falls between the
        // answer and the moment clickJoined would be written.
        Step(0.1f);
        invitation.Dispose();
        Step(1);

        Assert.False(invitation.clickJoined);
        Assert.False(view.joinEffect.ActiveSelf);
    }

    /// <summary>The list loaded again gives the panel the same invitation anew, as the server now holds it.</summary>
    [Fact]
    public void AJoinStillPlayingWhenThePanelTakesTheInvitationAnewLeavesItsButtonsWhole()
    {
        clan.Id = "";
        view.LoadView(Invitation("fen", approve: false));
        ServiceLocator.Get<ClanApplySuccessSignal>().Dispatch("fen", null, true, "invite-fen");
        Step(0.1f);

        // This is a new object with the same id, so the id alone cannot tell the old animation
        // that its invitation has been replaced.
        var again = Invitation("fen", approve: false);
        view.LoadView(again);
        Step(1);

        Assert.Equal(Shown.Buttons, ShownState());
        Assert.Equal((1f, 1f), (view.joinFade.Alpha, view.declineFade.Alpha));
        Assert.False(view.joinedMark.ActiveSelf || view.joinEffect.ActiveSelf);
    }

    [Fact]
    public void AnotherKindOfMessageHidesTheViewAndTheEarlierInvitationNoLongerRedrawsIt()
    {
        clan.Id = "";
        var invitation = Invitation("fen", approve: false);
        view.LoadView(invitation);

        view.LoadView(null);
        // If the view still listened to the earlier invitation, this change would switch
        // declinedMark on.
        invitation.Declined.Value = true;

        Assert.False(view.Object.ActiveSelf);
        Assert.False(view.declinedMark.ActiveSelf);
    }

    /// <summary>
    /// One of the four objects may be active, or none together with the other-clan text. Any mix,
    /// such as a button left on beside a mark, throws, so a half-finished redraw fails the test
    /// instead of passing as some state.
    /// </summary>
    private Shown ShownState() =>
        (view.joinButton.Object.ActiveSelf, view.joinedMark.ActiveSelf, view.appliedMark.ActiveSelf, view.declinedMark.ActiveSelf) switch
        {
            (true, false, false, false) => Shown.Buttons,
            (false, true, false, false) => Shown.Joined,
            (false, false, true, false) => Shown.Applied,
            (false, false, false, true) => Shown.Declined,
            (false, false, false, false) when view.statusLine.Text == UIText.Get("!!YOU_ARE_IN_OTHER_CLAN") => Shown.OtherClan,
            var other => throw new InvalidOperationException($"No state shows as {other}."),
        };

    /// <summary>
    /// The id comes from the clan, "fen" giving "invite-fen", so two calls for one clan make
    /// separate messages with equal ids. A decline travels in the proto's Decided field.
    /// </summary>
    private static ClanInviteInboxMessage Invitation(string clanId, bool approve, bool joined = false, bool declined = false) =>
        new(new CmClanInviteMessage
        {
            Info = new BasicInfo { Id = $"invite-{clanId}", Title = "!!MAIL_CLAN_INVITE_TITLE", Content = "!!MAIL_CLAN_INVITE", Created = 1 },
            ClanId = clanId, ClanName = "Fen Riders", InviterName = "Marek", Banner = 0, Trophy = 2900, Approve = approve,
            Joined = joined, Decided = declined,
        });
}
