/*
 * Runs against a server whose Cheats setting is left as ServerTest has it. CheatRequests supplies
 * pairs of call code and request, and the theory sends each pair between two logins of one player
 * and compares what they return. The other test asks for the probe address over plain HTTP,
 * without Client.
 */
using Google.Protobuf;
using Vexhollow.Devevez.Network.Proto;
using CheatRbeTaskRequestProto = Vexhollow.Platform.Network.Proto.CheatRbeTaskRequestProto;
using CheatInboxCreateRequestProto = Vexhollow.Platform.Network.Proto.CheatInboxCreateRequestProto;
using CheatUserResourceRequestProto = Vexhollow.Platform.Network.Proto.CheatUserResourceRequestProto;

namespace Cindermoor.Server.Tests;

/// <summary>A server that was not started for a developer takes no cheat, however well it is signed.</summary>
public sealed class CheatsOffTests : ServerTest
{
    /// <summary>
    /// MemberData reads this without an instance, so it must be static, and each pair becomes a
    /// test case of its own. IMessage lets unrelated request types share the list. Several requests
    /// carry values that would show in the login data if they got through, such as 100000 Gold.
    /// </summary>
    public static TheoryData<string, IMessage> CheatRequests => new()
    {
        { "c001001", new CheatUserResourceRequestProto { Items = { ["Gold"] = 100000, ["Gem"] = 100000 } } },
        { "c101001", new CheatChestAddRequestProto { ChestSlot = 0, ChestId = 101 } },
        { "c101002", new CheatStarChestAddRequestProto { Star = 10 } },
        { "c103001", new CheatBattleTrophyRequestProto { Trophy = 5000 } },
        { "c106001", new CheatHeroLevelRequestProto { Ids = { 101, 102, 103 }, Level = 30 } },
        { "c106002", new CheatHeroAbilityLevelRequestProto { Ids = { 101, 102, 103 }, Level = 5 } },
        { "c111001", new CheatCampaignPassRequestProto { PassCampaign = { new CheatCampaignPassRequestProto.Types.CampaignProto { Chapter = "Forest", Difficulty = "Normal", Level = 1, Star = 3 } } } },
        { "c110001", new CheatCheckBugRequestProto { ApiCode = "001001" } },
        { "c003001", new CheatRbeTaskRequestProto { Task = "QD_WIN_3", Score = 3 } },
        { "c103002", new CheatBattleTargetRequestProto { Id = "x" } },
        { "c110002", new CheatDungeonPassRequestProto { Id = 1, Level = 2 } },
        { "c109001", new CheatRuneLevelRequestProto { Id = 1, Level = 5 } },
        { "c002001", new CheatInboxCreateRequestProto { Title = "t", Content = "<message/>", Rewards = { ["Gem"] = 500 } } },
        { "c104001", new CheatInboxCreateRequestProto { Title = "t", Content = "<message/>", Rewards = { ["Gem"] = 500 } } },
        { "c008022", new CheatClanInviteRequestProto { ClanId = "moorwardens" } },
        { "c105001", new BotCreateRequestProto { Id = "BOT_Tester" } },
        { "c107001", new CheatPowerCrossCheckRequestProto { Hero = { 101 } } },
    };

    [Theory]
    [MemberData(nameof(CheatRequests))]
    public void ACheatIsRefusedAsAnUnknownCallAndChangesNothing(string apiCode, IMessage request)
    {
        var playerId = Client.LogIn().UserData.PlayerId;
        // The baseline comes from a second login, by id, just like the one taken afterwards.
        // Anything that only a first login does therefore cannot pass for a change made by the
        // cheat.
        var before = Client.LogIn(playerId);

        Assert.Equal(ErrorCode.UnknownCall, Client.Send(apiCode, request).Code);
        // A code that is not in the list gets the same error, so the reply does not reveal which
        // cheat codes exist.
        Assert.Equal(ErrorCode.UnknownCall, Client.Send("c999999", request).Code);

        var after = Client.LogIn(playerId);
        // Protobuf messages compare by value, so these checks cover the full contents, nested
        // messages included.
        Assert.Equal(before.UserData, after.UserData);
        Assert.Equal(before.UserResource, after.UserResource);
        Assert.Equal(before.Campaign, after.Campaign);
    }

    [Fact]
    public async Task TheNetworkProbeIsNotThere()
    {
        using var http = new HttpClient();

        // With cheats on, the same GET returns OK, so the address itself depends on the setting.
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await http.GetAsync(Server.Address + "/test")).StatusCode);
    }
}
