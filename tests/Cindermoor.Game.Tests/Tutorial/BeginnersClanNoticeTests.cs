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
        Assert.Equal("c9", FTUEClanJoinAPIHandler.GivenClanId);
    }

    // The beginners' call may have put the player in a clan, or not been made; the player is in a clan all the same, the
    // one that call gave him or one that accepted him while he was away, or he left the beginners' for another.
    [Theory]
    [InlineData("c9", "c9", true)]
    [InlineData(null, "c1", false)]
    [InlineData("c9", "c1", false)]
    public void OnlyTheClanThatTheBeginnersCallGaveIsToldOfAsAClanForBeginners(string? given, string member, bool told)
    {
        // The step asks for the clan's record once it has told of the join, so a server answers throughout.
        using var server = new FakeServer(Host);
        if (given != null)
        {
            server.Answer = _ => Reply.Ok(new FTUEClanJoinResponseProto { Id = given, Name = "Wardens" });
            ServiceLocatorLazy.Instance.Resolve<FTUEClanJoinAPIHandler>().SendRaw();
            server.Settle();
            server.Answer = _ => Reply.Ok();
        }

        clan.Init(new ClanProto { Id = member, Name = member == given ? "Wardens" : "Moor", ClanType = ClanType.Normal });
        new ShowPopupClanJoinSuccess().Start("");
        Step(0.5);

        Assert.Equal(told, notice.IsOpened);
        if (told)
            Assert.Equal("Wardens", notice.clanName.Text);
    }
}
