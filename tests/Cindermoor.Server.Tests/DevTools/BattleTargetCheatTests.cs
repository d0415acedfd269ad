/*
 * Checks the call that names a player's next battle opponent. Both tests change or try to change
 * the choice with c103002, then read the rival on offer through Target, which sends 104001. The
 * constructor logs in first, so each test already has a session.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Server.Tests;

public sealed class BattleTargetCheatTests : ServerTest
{
    public BattleTargetCheatTests() => Client.LogIn();

    protected override bool Cheats => true;

    [Fact]
    public void TheNamedRivalIsTheOpponentOnOfferUntilTheNextIsAskedFor()
    {
        Assert.Equal(0, Client.Send("c103002", new CheatBattleTargetRequestProto { Id = "Brannoch" }).Code);

        Assert.Equal("Brannoch", Target(next: false).Name);
        Assert.Equal("Brannoch", Target(next: false).Name);
        // This must come last: the two plain reads show that looking does not use up the choice,
        // and only Next replaces it.
        Assert.NotEqual("Brannoch", Target(next: true).Name);
    }

    [Fact]
    public void ANameThatNoRivalBearsIsRefusedAndTheOpponentStays()
    {
        var offered = Target(next: false).Name;

        Assert.Equal(ErrorCode.InvalidInput, Client.Send("c103002", new CheatBattleTargetRequestProto { Id = "Nobody" }).Code);
        Assert.Equal(offered, Target(next: false).Name);
    }

    private BattleTargetDataProto Target(bool next) =>
        Client.Call<BattleGetTargetResponseProto>("104001", new BattleGetTargetRequestProto { Next = next }).Target;
}
