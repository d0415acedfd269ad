/*
 * Sends the cheat calls for runes and inbox messages as a logged-in player, then checks the result
 * by other routes than the cheat's own answer: a new login for runes, the inbox list for mail, the
 * credited balance for currency. The constructor logs in first, and xunit makes a new instance for
 * each case, so every case starts with its own login. TestMessage builds a request that is
 * accepted as it stands, and the refusal cases spoil one part of it at a time.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.Platform.Model.Proto;
using Vexhollow.Platform.Network.Proto;
using RuneResourceProto = Vexhollow.Devevez.Model.Proto.RuneResourceProto;

namespace Cindermoor.Server.Tests;

public sealed class RuneAndInboxCheatTests : ServerTest
{
    private const string EpicSecondary = "RUNE_Fire_Epic_Secondary_1_*_*";

    private readonly string playerId;

    public RuneAndInboxCheatTests() => playerId = Client.LogIn().UserData.PlayerId;

    protected override bool Cheats => true;

    [Fact]
    public void ARuneRaisedByCheatGrowsItsLinesAsPowerUpsWouldAndCostsNothing()
    {
        var id = Server.GiveRunes(playerId, EpicSecondary).Single();
        var before = Rune(id);
        // Crediting 0 changes nothing and returns the balance, so it serves as a read here and in
        // the gem checks below.
        var gold = Server.Credit(playerId, "Gold", 0);

        Assert.Equal(0, Client.Send("c109001", new CheatRuneLevelRequestProto { Id = id, Level = 12 }).Code);

        var after = Rune(id);
        Assert.Equal(12, after.Level);
        Assert.True(after.SubStat.Count > before.SubStat.Count, "levels that bring lines brought none");
        // A sum above the number of lines needs at least one line with an amount above 1. New
        // lines of amount 1 alone would only make the two equal.
        Assert.True(after.SubStat.Sum(line => line.Amount) > after.SubStat.Count, "no line was raised on the way");
        Assert.Equal(gold, Server.Credit(playerId, "Gold", 0));
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    public void ARuneLevelBeyondTheTableOrBelowTheRunesIsRefused(int level)
    {
        var id = Server.GiveRunes(playerId, EpicSecondary).Single();
        var before = Rune(id);

        Assert.Equal(ErrorCode.InvalidInput, Client.Send("c109001", new CheatRuneLevelRequestProto { Id = id, Level = level }).Code);
        // Protobuf messages compare by value, so this covers the whole rune and not only its
        // level.
        Assert.Equal(before, Rune(id));
    }

    [Theory]
    [InlineData("c002001")]
    [InlineData("c104001")]
    public void ATestMessageArrivesAndItsRewardsAreCollectedOnce(string apiCode)
    {
        var request = TestMessage();
        request.Rewards.Add("Gem", 77);
        var gems = Server.Credit(playerId, "Gem", 0);

        Assert.Equal(0, Client.Send(apiCode, request).Code);
        var mail = Mails().Single(message => message.Info.Title == request.Title);
        Assert.Equal((request.Content, request.Expiry), (mail.Info.Content, mail.Info.Expiry));

        Client.Call<InboxCollectResponseProto>("007003", new InboxCollectRequestProto { Id = { mail.Info.Id } });
        // The second collection has to fail with code 2. With 100 gems at the start the balance
        // ends at 177, not 254.
        Assert.Equal(2, Client.Send("007003", new InboxCollectRequestProto { Id = { mail.Info.Id } }).Code);
        Assert.Equal(gems + 77, Server.Credit(playerId, "Gem", 0));
    }

    [Theory]
    [InlineData("Marbles", 10, 0)]
    [InlineData("Gem", 0, 0)]
    [InlineData("Gem", 10, -60)]
    public void ATestMessageWithAnUnknownOrEmptyRewardOrAlreadyExpiredIsRefused(string reward, int amount, long expiry)
    {
        var request = TestMessage();
        request.Rewards.Add(reward, amount);
        // An expiry of 0 keeps the valid one from TestMessage, so that only the reward is wrong;
        // -60 puts the expiry a minute before now.
        request.Expiry = expiry == 0 ? request.Expiry : Now + expiry;
        var count = Mails().Count;

        Assert.Equal(ErrorCode.InvalidInput, Client.Send("c002001", request).Code);
        Assert.Equal(count, Mails().Count);
    }

    private CheatInboxCreateRequestProto TestMessage() => new()
    {
        Title = "this is a title 1234",
        Content = "<message><content>Message Message </content></message>",
        Expiry = Now + 900,
    };

    /// <summary>
    /// The inbox holds messages of several types packed as Any. Unpack throws on another type, so
    /// the filter by descriptor must come first.
    /// </summary>
    private List<RewardMessage> Mails() =>
    [
        .. Client.Call<InboxListResponseProto>("007001").Messages
            .Where(mail => mail.Is(RewardMessage.Descriptor)).Select(mail => mail.Unpack<RewardMessage>()),
    ];

    private RuneResourceProto Rune(int id) => Client.LogIn(playerId).Rune.Rune.Single(rune => rune.Id == id);
}
