/*
 * Exercises the rune calls through a logged-in client: equip, remove, level up, reroll and
 * recycle. Tests place runes in the player's bag with Server.GiveRunes, send numbered calls, and
 * check the reply codes. They then read the result back through a new login or through
 * Server.Credit with an amount of zero, which returns the balance unchanged. The small helpers at
 * the end wrap the calls and lookups for the player created in the constructor.
 */
using Vexhollow.Devevez.Network.Proto;
using RuneResourceProto = Vexhollow.Devevez.Model.Proto.RuneResourceProto;

namespace Cindermoor.Server.Tests;

public sealed class RuneCallTests : ServerTest
{
    private const int FireKnight = 101;
    /// <summary>
    /// The template passed to GiveRunes; the calls themselves use the ids it returns.
    /// </summary>
    private const string FirePrimary = "RUNE_Fire_Common_Primary_0_*_*";

    private readonly string playerId;

    public RuneCallTests() => playerId = Client.LogIn().UserData.PlayerId;

    /// <summary>
    /// Code 2 means the rune belongs to another slot, and it wins even when the requested slot is
    /// also closed, as in the fourth row. Code 3 covers both a wrong element and a closed slot of
    /// the rune's own.
    /// </summary>
    [Theory]
    [InlineData("RUNE_Fire_Common_Primary_0_*_*", 0, 0)]
    [InlineData("RUNE_Water_Common_Primary_0_*_*", 0, 3)]
    [InlineData("RUNE_Fire_Common_Primary_0_*_*", 1, 2)]
    [InlineData("RUNE_Fire_Common_Secondary_1_*_*", 2, 2)]
    [InlineData("RUNE_Fire_Common_Secondary_1_*_*", 1, 3)]
    public void ARuneGoesOnlyIntoAnOpenEmptySlotOfItsOwnOnAHeroOfItsElement(string rune, int slot, int code)
    {
        var id = Server.GiveRunes(playerId, rune).Single();

        // The Fire knight has one star, which opens the primary slot alone.
        Assert.Equal(code, Equip(id, slot));
        // An empty slot reads as 0, so a refused rune must leave 0 behind.
        Assert.Equal(code == 0 ? id : 0, Worn()[slot]);
    }

    [Fact]
    public void AWornRuneStaysOnItsHeroAndTakingItOffCostsItsPrice()
    {
        var (first, second) = Server.GiveRunes(playerId, FirePrimary, 2) switch { var ids => (ids[0], ids[1]) };
        // Order matters here: the first rune has to be worn before the repeat gives 1, the
        // occupied slot gives 3, and recycling it is refused with 1.
        Assert.Equal(0, Equip(first, 0));
        Assert.Equal(1, Equip(first, 0));
        Assert.Equal(3, Equip(second, 0));
        Assert.Equal(1, Recycle(first));

        var gold = Server.Credit(playerId, "Gold", 0);
        Assert.Equal(0, Remove(0));
        Assert.Equal(1, Remove(0));
        // The balance falls by 100 once, although Remove was sent twice, so the refused second
        // call costs nothing.
        Assert.Equal((gold - 100, 0), (Server.Credit(playerId, "Gold", 0), Worn()[0]));
    }

    [Fact]
    public void EveryPowerUpIsPaidForAndOnlyTheOnesThatTakeRaiseTheRune()
    {
        var id = Server.GiveRunes(playerId, FirePrimary).Single();
        Server.Credit(playerId, "Rune_Dust", 10_000);
        var paid = 0;
        var codes = new List<int>();
        // Code 1 is an attempt that was paid for but did not take. The loop stops at the first
        // one, which is why the session's Fail count is expected to be exactly 1.
        while (!codes.Contains(1) && codes.Count < 40)
        {
            // The price depends on the level before the attempt, so it is added before sending.
            // Two successes and then a failure cost 6 + 12 + 18 = 36 and leave the rune at level
            // 2.
            paid += new[] { 6, 12, 18, 24, 30, 36, 42, 48, 54, 60, 66, 72, 78, 84, 90 }[Rune(id).Level];
            codes.Add(Client.Send("111001", new RuneLevelUpRequestProto { Id = id }).Code);
        }

        Assert.Contains(1, codes);
        Assert.Equal(codes.Count(code => code == 0), Rune(id).Level);
        // This holds only because a new player starts without Rune_Dust.
        Assert.Equal(10_000 - paid, Server.Credit(playerId, "Rune_Dust", 0));
        Server.Inspect(playerId, session => Assert.Equal(1, session.Rune.Fail));
    }

    [Fact]
    public void ARuneAtItsTopLevelIsNotPoweredUp()
    {
        var id = Server.GiveRunes(playerId, FirePrimary).Single();
        // Even 200 attempts at the highest price of 90 come to 18,000, so the dust cannot run out
        // and hide the level limit.
        Server.Credit(playerId, "Rune_Dust", 100_000);
        var codes = Enumerable.Range(0, 200).Select(_ => Client.Send("111001", new RuneLevelUpRequestProto { Id = id }).Code)
            .ToList();

        Assert.Equal(15, Rune(id).Level);
        // At the top level the call answers 1, the same code as an attempt that did not take.
        Assert.Equal(1, codes[^1]);
        Assert.Equal(ErrorCode.InvalidInput, Client.Send("111001", new RuneLevelUpRequestProto { Id = 999 }).Code);
    }

    [Theory]
    [InlineData(false, "Rune_Dust", 80)]
    [InlineData(true, "Gem", 15)]
    public void ARerollReplacesTheChosenLinesForItsPrice(bool isAlternative, string currency, int price)
    {
        var id = Server.GiveRunes(playerId, "RUNE_Fire_Epic_Secondary_1_*_*").Single();
        var line = Assert.Single(Rune(id).SubStat);
        var balance = Server.Credit(playerId, currency, 100);

        // StatIndex carries the Stat value of the line to replace, not its position in SubStat.
        var request = new RuneRerollRequestProto { Id = id, StatIndex = { line.Stat }, IsAlternative = isAlternative };
        var answer = Client.Call<RuneRerollResponseProto>("111002", request);

        var rolled = Assert.Single(answer.Stat);
        // The reply must agree with what a fresh login shows, and the new line must have a
        // different stat from the old one.
        Assert.Equal((rolled.Index, rolled.Value), (Rune(id).SubStat[0].Stat, Rune(id).SubStat[0].Value));
        Assert.NotEqual(line.Stat, rolled.Index);
        Assert.Equal(balance - price, Server.Credit(playerId, currency, 0));
        Assert.Equal(ErrorCode.InvalidInput, Client.Send("111002", new RuneRerollRequestProto { Id = id, StatIndex = { 99 } }).Code);
    }

    [Fact]
    public void RecyclingPaysEachRunesValueAndTakesThemAll()
    {
        var ids = Server.GiveRunes(playerId, FirePrimary, 3);
        var dust = Server.Credit(playerId, "Rune_Dust", 0);

        // One unknown id refuses the whole list. The next call recycles all three runes, ids[0]
        // among them, which shows that nothing was taken here.
        Assert.Equal(ErrorCode.InvalidInput, Client.Send("111005", new RuneRecycleRequestProto { Id = { ids[0], 999 } }).Code);
        Assert.Equal(0, Recycle(ids));
        Assert.Equal(dust + (3 * 12), Server.Credit(playerId, "Rune_Dust", 0));
        Assert.Empty(Client.LogIn(playerId).Rune.Rune);
    }

    [Fact]
    public void RuneIdsTriedInARowByAnotherPlayerAreRefusedAndTouchNeitherBag()
    {
        var ids = Server.GiveRunes(playerId, FirePrimary, 3);
        var owned = Client.LogIn(playerId).Rune.Clone();
        using var guesser = new ProbeClient(Server);
        var guesserId = guesser.LogIn().UserData.PlayerId;
        string[] currencies = ["Rune_Dust", "Gold", "Gem"];
        // The guesser is given plenty of each currency, so a refusal cannot come from a short
        // balance, and any charge would show at the end.
        var purse = currencies.Select(currency => Server.Credit(guesserId, currency, 10_000)).ToArray();

        // Runs from 0 to two past the highest id: if that were 3, the ids tried would be 0 to 5.
        // Existing and missing ids must get the same code.
        foreach (var id in Enumerable.Range(0, ids.Max() + 3))
        {
            Google.Protobuf.IMessage[] tries =
            [
                new RuneLevelUpRequestProto { Id = id },
                new RuneRerollRequestProto { Id = id, StatIndex = { 0 } },
                new RuneEquipRequestProto { HeroId = FireKnight, RuneId = id, Slot = 0 },
                new RuneRecycleRequestProto { Id = { id } },
            ];
            // Calls are paired with requests by position, so both lists must keep the same order.
            Assert.All(tries.Zip(["111001", "111002", "111003", "111005"]), attempt =>
                Assert.Equal(ErrorCode.InvalidInput, guesser.Send(attempt.Second, attempt.First).Code));
        }

        Assert.Equal(owned, Client.LogIn(playerId).Rune);
        Assert.Empty(guesser.LogIn(guesserId).Rune.Rune);
        Assert.Equal(purse, currencies.Select(currency => Server.Credit(guesserId, currency, 0)));
    }

    private int Equip(int rune, int slot) =>
        Client.Send("111003", new RuneEquipRequestProto { HeroId = FireKnight, RuneId = rune, Slot = slot }).Code;

    private int Remove(int slot) => Client.Send("111004", new RuneRemoveRequestProto { HeroId = FireKnight, Slot = slot }).Code;

    private int Recycle(params int[] ids) => Client.Send("111005", new RuneRecycleRequestProto { Id = { ids } }).Code;

    /// <summary>
    /// Logs in again on each use so that the rune reflects the server's current state; Single
    /// throws if the id is missing, for instance after recycling.
    /// </summary>
    private RuneResourceProto Rune(int id) => Client.LogIn(playerId).Rune.Rune.Single(rune => rune.Id == id);

    /// <summary>
    /// Indexed by slot, with the worn rune's id as the value.
    /// </summary>
    private int[] Worn() => [.. Client.LogIn(playerId).UserData.Heroes.Single(hero => hero.StaticId == FireKnight).Rune];
}
