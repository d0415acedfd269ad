using Vexhollow.Devevez.Network.Proto;
using Vexhollow.Platform.Network.Proto;
using ClanApplyRequestProto = Vexhollow.Devevez.Network.Proto.ClanApplyRequestProto;

namespace Cindermoor.Server.Tests;

/// <summary>A bot met as a friend, as a clan mate and in the rooms is one and the same, with the same figures everywhere.</summary>
public sealed class NamedBotTests : ServerTest
{
    protected override bool TutorialDone => true;

    private readonly FriendListResponseProto friends;

    public NamedBotTests()
    {
        Client.LogIn();
        Client.Send("117005", new FriendConnectRequestProto { Token = SignInToken("Facebook-phone") });
        friends = Client.Call<FriendListResponseProto>("117001", new FriendAddRequestProto { FbId = { "moor-friend-1", "moor-friend-2", "moor-friend-3" } });
    }

    [Fact]
    public void AFriendShowsWhatItsProfileItsClanAndItsBattleShow()
    {
        Assert.Equal(3, friends.Friend.Count);
        foreach (var friend in friends.Friend)
        {
            var profile = Client.ProfileOf(friend.Id);
            Assert.Equal((friend.Name, friend.Avatar, friend.Trophy, friend.League), (profile.Name, profile.Avatar, profile.Trophy, profile.League));
            Assert.Equal((profile.ClanName, profile.ClanRole), (friend.ClanInfo.Name, friend.ClanInfo.Role));

            // The power on the friend's row is that of the heroes who defend its base.
            var target = Client.Call<BattleGetTargetResponseProto>("117006", new FriendBattleRequestProto { FbId = friend.FbId }).Target;
            var tables = NewPlayer().World.Tables;
            Assert.Equal(target.Hero.Sum(hero => HeroPower.Of(tables, hero.Id, hero.Level, hero.Star)), friend.DefensePower);
            Assert.Equal(profile.SquadPower, friend.DefensePower);
        }
    }

    [Fact]
    public void AClanMateWhoIsAFriendShowsTheSameFiguresAndRoleAsOnTheFriendList()
    {
        var alda = friends.Friend.Single(friend => friend.Name == "Alda");
        Assert.Equal(0, Client.Send("008009", new ClanApplyRequestProto { Id = "moorwardens" }).Code);

        var mate = Client.Call<ClanCurrentInfoResponseProto>("008018").Member.Single(member => member.Name == "Alda");

        Assert.Equal((alda.Id, alda.Avatar, alda.Trophy, alda.League), (mate.Id, mate.Avatar, mate.Trophy, mate.League));
        Assert.Equal(mate.Role, Client.Call<FriendListResponseProto>("117002").Friend.Single(friend => friend.Name == "Alda").ClanInfo.Role);
        Assert.Equal(mate.SquadPower, alda.BestSquadPower);

        // It played as long ago on both lists, so that its dot and its last play read alike.
        Assert.Equal(alda.LastActive, mate.LastActive);
    }

    // A mate's last play is a moment that stays where it was as the clock goes on, until the mate plays again, where it
    // was always the same while ago and read "59 minutes ago" at every look.
    [Fact]
    public void AClanMatesLastPlayStaysPutUntilItPlaysAgain()
    {
        Assert.Equal(0, Client.Send("008009", new ClanApplyRequestProto { Id = "moorwardens" }).Code);
        Dictionary<string, long> Mates() => Client.Call<ClanCurrentInfoResponseProto>("008018").Member
            .Where(member => member.Id.StartsWith("bot-", StringComparison.Ordinal)).ToDictionary(member => member.Id, member => member.LastActive);

        var before = Mates();
        Assert.All(before.Values, played => Assert.InRange(played, 0, Now));
        var looked = Now;
        Clock += TimeSpan.FromMinutes(18);
        var after = Mates();

        // Those who have not played since read as long ago and more; those who have, played since the last look.
        Assert.Contains(before, mate => after[mate.Key] == mate.Value && mate.Value < looked - 600);
        Assert.All(before, mate => Assert.True(after[mate.Key] == mate.Value || after[mate.Key] > looked, $"{mate.Key} played at {after[mate.Key]}"));

        // Within a day every mate has played again.
        Clock += TimeSpan.FromDays(1);
        Assert.All(Mates(), mate => Assert.True(mate.Value > looked + (18 * 60), $"{mate.Key} has not played since {mate.Value}"));
    }

    [Fact]
    public void ABotSpeaksInTheRoomsUnderTheNameAndAvatarOfItsProfile()
    {
        var world = NewPlayer().World;
        var said = ChatRooms.All(world.Tables)
            .SelectMany(room => Enumerable.Range(0, 30).Select(_ => ChatBots.Say(world, room, "Hello")["data"]!))
            .Select(data => ((string)data["id"]!, (string)data["name"]!, (int)data["avatar"]!))
            .Distinct().ToList();

        Assert.Contains(said, each => friends.Friend.Any(friend => friend.Id == each.Item1));
        Assert.Equal(said.Count, said.DistinctBy(each => each.Item1).Count());
        foreach (var (id, name, avatar) in said)
        {
            var profile = Client.ProfileOf(id);
            Assert.Equal((name, avatar), (profile.Name, profile.Avatar));
        }
    }
}
