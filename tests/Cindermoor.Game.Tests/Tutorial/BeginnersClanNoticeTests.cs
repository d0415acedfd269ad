using Vexhollow.Devevez.Network.Proto;
using Vexhollow.TutorialSystem.CustomScripts;

namespace Cindermoor.Game.Tests;

/// <summary>The word that the player was put in a clan for beginners, at the step of the lesson that follows his first clan.</summary>
public sealed class BeginnersClanNoticeTests : UITest
{
    private readonly IClan clan;
    private readonly PopupClanJoinAutoNoti notice;

    public BeginnersClanNoticeTests()
    {
        clan = SeatPlayerInClan();
        Register<ClanUserUpdateStatusSignal>();
        ServiceLocator.SetAndGet(new ClanController());
        notice = Place<PopupClanJoinAutoNoti>(_ => Node.Of<PopupClanJoinAutoNoti>(PopupClanJoinAutoNoti.Layout).Inactive());
    }

    // Whatever code a successful reply carries, the join it names is told, as after an ordinary join.
    [Fact]
    public void EverySuccessfulBeginnersJoinIsToldWithTheClanItNames()
    {
        using var server = new FakeServer(Host);
        var joined = new List<(string, string)>();
        ServiceLocator.Replace(new ClanJoinSuccessSignal());
        ServiceLocator.Get<ClanJoinSuccessSignal>().AddListener((id, name) => joined.Add((id, name)));
        server.Answer = _ => Reply.Error(3, status: 200, new FTUEClanJoinResponseProto { Id = "c9", Name = "Wardens" });

        ServiceLocatorLazy.Instance.Resolve<FTUEClanJoinAPIHandler>().SendRaw();
        server.Settle();

        Assert.Equal([("c9", "Wardens")], joined);
    }

    // Whichever clan the player is in when the step comes, given by the beginners' call or not, it is the one told of.
    [Fact]
    public void TheStepTellsOfTheClanThePlayerIsIn()
    {
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Ok();
        clan.Init(new ClanProto { Id = "c1", Name = "Moor", ClanType = ClanType.Normal });

        new ShowPopupClanJoinSuccess().Start("");
        Step(0.5);

        Assert.True(notice.IsOpened);
        Assert.Equal("Moor", notice.clanName.Text);
    }
}
