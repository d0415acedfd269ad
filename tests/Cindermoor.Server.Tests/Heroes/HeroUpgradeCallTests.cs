using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Server.Tests;

public sealed class HeroUpgradeCallTests : ServerTest
{
    private const int Knight = 101;
    private const int EmberSlash = 1011;

    private readonly string playerId;

    public HeroUpgradeCallTests() => playerId = Client.LogIn().UserData.PlayerId;

    [Fact]
    public void EachLevelCostsWhatItsOwnRowAsksUpToThePlayersCap()
    {
        var gold = Server.Credit(playerId, "Gold", 0);

        // Levels 2 to 5 cost 90, 130, 180 and 240; a player of level 1 takes heroes no further than 5.
        Assert.All(Enumerable.Range(0, 4), _ => Assert.Equal(0, LevelUp()));
        Assert.Equal(ErrorCode.InvalidInput, LevelUp());
        Assert.Equal(gold - 640, Server.Credit(playerId, "Gold", 0));
        Assert.Equal(5, Hero().Level);
    }

    [Fact]
    public void ALevelThatThePlayerCannotPayForIsRefusedAndAVideoPaysForTwo()
    {
        Server.Charge(playerId, "Gold", Server.Credit(playerId, "Gold", 0) - 89);
        Assert.Equal(ErrorCode.NotEnoughResources, LevelUp());

        Assert.Equal([0, 0, ErrorCode.InvalidInput], Enumerable.Range(0, 3).Select(_ => LevelUp(byVideo: true)));
        Assert.Equal(89, Server.Credit(playerId, "Gold", 0));
        Assert.Equal(3, Hero().Level);
    }

    [Fact]
    public void ATierCostsTheShardsOfTheRowThatFirstHasIt()
    {
        Server.Credit(playerId, "Knight_Fire_Shard", 19);
        Assert.Equal(ErrorCode.NotEnoughResources, Enhance());

        Server.Credit(playerId, "Knight_Fire_Shard", 1 + 40);
        Assert.Equal(0, Enhance());
        Assert.Equal(0, Enhance());
        Assert.Equal(ErrorCode.NotEnoughResources, Enhance());
        Assert.Equal((3, 0), (Hero().Star, Server.Credit(playerId, "Knight_Fire_Shard", 0)));
    }

    [Fact]
    public void ASkillLevelCostsWhatTheCurrentLevelsRowAsks()
    {
        Server.Credit(playerId, "Ability_Point_Tier_1", 5 + 9);
        Assert.Equal(0, SkillUp(EmberSlash));
        Assert.Equal(ErrorCode.NotEnoughResources, SkillUp(EmberSlash));
        Assert.Equal(ErrorCode.InvalidInput, SkillUp(skill: 2011));

        var skill = Assert.Single(Hero().Skills);
        Assert.Equal((EmberSlash, 2), (skill.Id, skill.Level));
        Assert.Equal(9, Server.Credit(playerId, "Ability_Point_Tier_1", 0));
    }

    [Fact]
    public void AHeroThatThePlayerLacksIsNotUpgraded()
    {
        Server.Credit(playerId, "Knight_Water_Shard", 100);
        Assert.Equal(ErrorCode.InvalidInput, Client.Send("106002", new HeroEnhanceRequestProto { Id = 102 }).Code);
        Assert.Equal(ErrorCode.InvalidInput, Client.Send("106003", new HeroLevelUpRequestProto { Id = 102 }).Code);
    }

    private int LevelUp(bool byVideo = false) =>
        Client.Send("106003", new HeroLevelUpRequestProto { Id = Knight, IsWatchAds = byVideo }).Code;

    private int Enhance() => Client.Send("106002", new HeroEnhanceRequestProto { Id = Knight }).Code;

    private int SkillUp(int skill) =>
        Client.Send("106004", new HeroLevelUpSkillRequestProto { HeroId = Knight, SkillId = skill }).Code;

    private CommonInitResponseProto.Types.UserDataProto.Types.HeroProto Hero() =>
        Client.LogIn(playerId).UserData.Heroes.Single(hero => hero.StaticId == Knight);
}
