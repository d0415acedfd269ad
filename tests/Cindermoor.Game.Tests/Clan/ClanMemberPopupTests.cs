using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>The popup of one member of the player's clan.</summary>
public sealed class ClanMemberPopupTests : UITest
{
    // The leader sees the most: every management button beside the member's figures and squad, and still the whole
    // dialog, its title's ribbon too, within the screen.
    [Fact]
    public void AsTheLeaderSeesItWithEveryButtonTheWholeDialogIsOnTheScreen()
    {
        var clan = SeatWithHesk(new() { Id = "hesk", Name = "Hesk", MemberRole = ClanMemberRole.Officer, BestSquad = [101, 702, 303], SquadPower = 2400 });
        var popup = Place<PopupClanMemberInfo>(_ => Node.Of<PopupClanMemberInfo>(PopupClanMemberInfo.Layout).Inactive());

        Popups.ShowPopup<PopupClanMemberInfo>(clan.GetMemberInfoById("hesk")!);
        Step(1);

        Assert.True(popup.btnKick.Object.ActiveInHierarchy && popup.btnDemote.Object.ActiveInHierarchy);
        Assert.All(
            popup.GetComponentsInChildren<RectTransform>().Where(part => part.Object.ActiveInHierarchy),
            part => Assert.True(
                part.ScreenRect is { YMin: >= 0, YMax: <= 720, XMin: >= 0, XMax: <= 1280 },
                $"{part.Object.Name} at {part.ScreenRect} leaves the screen"));
    }

    // The member's figures, his squad's power too though he has no squad, read as plain whole numbers and the role by its own name; the kick question puts its acting
    // button at -150 and the cancelling one at +150, each at the height it had.
    [Fact]
    public void TheFiguresAreWholeNumbersAndTheKickQuestionPlacesItsButtonsByX()
    {
        var clan = SeatWithHesk(new() { Id = "hesk", Name = "Hesk", MemberRole = ClanMemberRole.Officer, Trophy = 12345, GivenDonation = 4321, SquadPower = 23456 });
        var popup = Place<PopupClanMemberInfo>(_ => Node.Of<PopupClanMemberInfo>(PopupClanMemberInfo.Layout).Inactive());
        var question = Place<PopupClanCommon>(_ => Node.Of<PopupClanCommon>(PopupClanCommon.Layout).Inactive());
        Popups.ShowPopup<PopupClanMemberInfo>(clan.GetMemberInfoById("hesk")!);
        Step(1);

        Assert.Equal(
            ("12345", "4321", "Officer", "23456"),
            (popup.txtTrophiesPoint.Text, popup.txtDonated.Text, popup.txtRole.Text, popup.squad.power.Text));

        popup.OnClickKick();
        Step(1);

        Assert.Equal((-150f, 150f), (question.btnNo.Transform.LocalPosition.X, question.btnAction!.Transform.LocalPosition.X));
        Assert.Equal(PopupCommonView.preSetPosition[2][0].Y, question.btnNo.Transform.LocalPosition.Y);
    }

    // The close action runs on the first close alone: closing again, or after the popup was shut, runs nothing.
    [Fact]
    public void TheQuestionsCloseActionRunsOnceAndIsThenForgotten()
    {
        var question = Place<PopupClanCommon>(_ => Node.Of<PopupClanCommon>(PopupClanCommon.Layout).Inactive());
        var closes = 0;
        Popups.ShowPopup<PopupClanCommon>(new PopupClanCommonData(
            SubTypePopup.Confirmation, "!!LEAVE_CLAN", "", "!!LEAVE", "", "!!STAY", null, null, null, "", -150, 0, 150,
            closeAction: () => closes++));
        Step(1);

        question.Close();
        question.Close();
        Step(60);
        question.Close();
        question.Open();
        question.Close();

        Assert.Equal(1, closes);
    }

    // Each filling clears every place of the squad and loads its hero again, the same hero too.
    [Fact]
    public void EveryFillingLoadsTheSquadsHeroesAgain()
    {
        var clan = SeatWithHesk(new() { Id = "hesk", Name = "Hesk", MemberRole = ClanMemberRole.Member, BestSquad = [101, 702], SquadPower = 900 });
        var popup = Place<PopupClanMemberInfo>(_ => Node.Of<PopupClanMemberInfo>(PopupClanMemberInfo.Layout).Inactive());
        Popups.ShowPopup<PopupClanMemberInfo>(clan.GetMemberInfoById("hesk")!);
        Step(1);
        var first = popup.squad.ListPosHero[0].Children.First(child => child.Name != "Shadow").Object;

        popup.UpdateView();
        Step(1);

        Assert.NotSame(first, popup.squad.ListPosHero[0].Children.First(child => child.Name != "Shadow").Object);
    }

    /// <summary>Seats the player as the leader of a clan whose other member is the one given.</summary>
    private IClan SeatWithHesk(ClanProto.ClanMemberProto hesk)
    {
        var clan = SeatPlayerInClan();
        ServiceLocator.SetAndGet(new ClanController());
        clan.Init(new ClanProto
        {
            Id = "c1", Name = "Moor", ClanType = ClanType.Normal,
            Members = [new() { Id = "me", Name = "me", MemberRole = ClanMemberRole.Leader }, hesk],
        });
        return clan;
    }
}
