/*
 * Drives the rune request handlers against a fake server and checks the runes, currencies and
 * signals they leave behind. The constructor loads three runes and 100 Rune_Dust, then subscribes
 * two lists that record equip switches and power-up answers in the order they are raised. A test
 * sets the server's answer before it sends and calls Settle before it checks the outcome. Whatever
 * is asserted between SendRaw and Settle is therefore the state the handler applies ahead of the
 * reply.
 */
using Vexhollow.Devevez.Model.Proto;
using Vexhollow.Devevez.Network.Proto;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Cindermoor.Game.Tests;

public sealed class RuneRequestTests : GameTest
{
    private readonly PlayerGameDataMaster master;
    private readonly FakeServer server;
    private readonly List<(int Rune, bool Equipped)> switches = [];
    private readonly List<(int Rune, bool Raised)> powerUps = [];

    public RuneRequestTests()
    {
        master = SamplePlayer.Load(state =>
        {
            state.Rune.Rune.Add([Sample(1), Sample(2), Sample(3, slot: 1)]);
            state.UserResource.Add(new ResourceProto { Name = "Rune_Dust", Amount = 100 });
        });
        server = new FakeServer(Host);
        ServiceLocator.Get<RuneSwitchEquipSuccessSignal>().AddListener((rune, on) => switches.Add((rune.Id, on)));
        ServiceLocator.Get<RunePowerUpResponseSignal>().AddListener((rune, raised) => powerUps.Add((rune.Id, raised)));
    }

    private Character Knight => master.GetCharacterDataByStaticID(101)!;

    private int Dust => master.playerData.GetResourceValue("Rune_Dust");

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Both rows answer with the same error code 1, so the status alone decides: 400 takes the rune
    /// off again, 200 leaves it on.
    /// </summary>
    [Theory]
    [InlineData(400, false)]
    [InlineData(200, true)]
    public void AnEquipIsTakenOffAgainOnlyWhenTheRequestFails(int status, bool stays)
    {
        server.Answer = _ => Reply.Error(1, status);
        Resolve<RuneEquipAPIHandler>().SendRaw(Rune(1), Knight);
        // The rune already sits in the knight's slot before any reply is settled, which is why a
        // failure has something to undo.
        Assert.Equal(1, Knight.RuneIds[0].Value);

        server.Settle();
        Assert.Equal(stays ? (1, true) : (0, false), (Knight.RuneIds[0].Value, Rune(1).IsUsed));
        // Undoing the equip raises the switch signal a second time, now with false, so listeners
        // see both changes.
        Assert.Equal(stays ? [(1, true)] : [(1, true), (1, false)], switches);
    }

    [Theory]
    [InlineData(400, false)]
    [InlineData(200, true)]
    public void ARemovalIsPutBackWithItsPriceOnlyWhenTheRequestFails(int status, bool stays)
    {
        // Equips directly on the model, so the server sees no request for it and the removal is
        // the one under test.
        Knight.TryEquipRune(Rune(1));
        server.Answer = _ => Reply.Error(-1, status);
        Resolve<RuneUnEquipAPIHandler>().SendRaw(Rune(1), Knight);
        // The price of 100 gold is taken at sending; a failed request brings the total back to
        // 1000.
        Assert.Equal(900, master.playerData.GetResourceValue("Gold"));

        server.Settle();
        Assert.Equal(stays ? (0, 900) : (1, 1000), (Knight.RuneIds[0].Value, master.playerData.GetResourceValue("Gold")));
    }

    [Fact]
    public void PowerUpsAreAnsweredInTurnAndAMissIsPaidForWithoutARaise()
    {
        // Rune 1 gets a level-up answer and every other rune an error with status 200, which
        // counts as a miss rather than a failed request.
        server.Answer = request => request.Envelope.Data.Unpack<RuneLevelUpRequestProto>().Id == 1
            ? Reply.Ok(new RuneLevelUpResponseProto { SubType = -1 })
            : Reply.Error(1, status: 200);
        Resolve<RunePowerUpAPIHandler>().SendRaw(Rune(1));
        Resolve<RunePowerUpAPIHandler>().SendRaw(Rune(2));
        server.Settle();

        Assert.Equal([(1, true), (2, false)], powerUps);
        Assert.Equal((1, 0), (Rune(1).Level, Rune(2).Level));
        // Both tries cost 6 dust, hit or miss, leaving 88.
        Assert.Equal(100 - 6 - 6, Dust);
        // One level lifts the main stat from the sample's 10 to 20.
        Assert.Equal(20, Rune(1).MainStat.Modifier.Value);
    }

    [Fact]
    public void APowerUpWithoutAReadableAnswerCostsNothingAndSaysSo()
    {
        var failed = new List<int>();
        ServiceLocator.Get<RunePowerUpFailedSignal>().AddListener((rune, code) => failed.Add(rune.Id));
        // The reply succeeds but carries no level-up message, so the failed signal is raised in
        // place of the response signal and no dust is lost.
        server.Answer = _ => Reply.Ok();
        Resolve<RunePowerUpAPIHandler>().SendRaw(Rune(1));
        server.Settle();

        Assert.Equal([1], failed);
        Assert.Empty(powerUps);
        Assert.Equal(100, Dust);
    }

    /// <summary>
    /// The normal reroll takes 40 of the 100 dust; the alternative takes 5 gems and leaves the dust
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(false, 60, 0)]
    [InlineData(true, 100, 5)]
    public void ARerollPaysWhicheverCurrencyWasChosen(bool isAlternative, int dust, int gems)
    {
        var rune = Rune(3);
        rune.SelectSubStatToReroll(rune.SubStats[0], true);
        var rolled = new RuneRerollResponseProto();
        rolled.Stat.Add(new RuneRerollResponseProto.Types.RuneStatProto { Index = 5, Value = 2, Amount = 1 });
        server.Answer = _ => Reply.Ok(rolled);

        // A cost passed after the rune is what selects the alternative currency, and the request
        // must carry the same choice.
        Resolve<RuneRerollAPIHandler>().SendRaw(isAlternative ? [rune, new Cost(5, "Gem")] : [rune]);
        server.Settle();

        Assert.Equal((dust, 100 - gems), (Dust, master.playerData.GetResourceValue("Gem")));
        // The answer's stat 5 replaces the selected sub-stat, which the sample created as stat 1.
        Assert.Equal(5, rune.SubStats[0].staticID);
        Assert.True(server.Requests.Single().Envelope.Data.Unpack<RuneRerollRequestProto>().IsAlternative == isAlternative);
    }

    [Fact]
    public void RecyclingPaysForEachRuneBeforeTheyGo()
    {
        var sold = new List<Cost>();
        ServiceLocator.Get<SellSelectedRuneSuccessSignal>().AddListener(prices => sold.AddRange(prices));
        server.Answer = _ => Reply.Ok();
        Resolve<RuneRecyclingAPIHandler>().SendRaw(new List<int> { 1, 2, 3 });
        server.Settle();

        // Runes 1 and 2 are alike and bring 12 each; rune 3, of another type and slot, brings 8.
        Assert.Equal(100 + 12 + 12 + 8, Dust);
        Assert.Equal(3, sold.Count);
        Assert.Empty(master.listRunes);
    }

    private static RuneResourceProto Sample(int id, int slot = 0) => new()
    {
        Id = id,
        Element = (int)ElementType.Fire,
        Rarity = (int)RarityType.Common,
        Type = slot == 0 ? 0 : 1,
        Slot = slot,
        MainStat = new() { Stat = 3, Value = 10, Amount = 1 },
        SubStat = { new RuneResourceProto.Types.StatProto { Stat = 1, Value = 9, Amount = 1 } },
    };

    private Rune Rune(int id) => master.listRunes[id];

    private static T Resolve<T>() where T : class => ServiceLocatorLazy.Instance.Resolve<T>();
}
