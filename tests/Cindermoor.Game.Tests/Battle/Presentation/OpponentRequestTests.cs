/*
 * Checks which request the battle preparation popup sends for an opponent, by filling it with
 * friend or ordinary data and reading the code that reaches a fake server.
 */
using Vexhollow.TutorialSystem;

namespace Cindermoor.Game.Tests;

public sealed class OpponentRequestTests : UITest
{
    public OpponentRequestTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
    }

    // In the first lessons the opponent is always the lessons' own, even on the way to a friend's base.
    [Theory]
    [InlineData(true, false, "109002")]
    [InlineData(true, true, "109002")]
    [InlineData(false, true, "117006")]
    [InlineData(false, false, "104001")]
    public void TheOpponentIsAskedForByTheLessonsFirstThenTheFriendThenAnyone(bool lessons, bool friend, string code)
    {
        // The flag is static and outlives a test, so each case sets it, false included.
        TutorialManager.IsFTUE = lessons;
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Dropped;
        var squads = ServiceLocator.Get<SquadData>();
        var prep = PopupCatalog.Build(typeof(BattlePrepMainPopup)).Inactive().Spawn(PopupRoot.Transform).GetComponent<BattlePrepMainPopup>()!;
        Step();

        prep.FillData(new object[] { friend ? new BattlePrepDataFriend(BattleMode.PVP, squads, "friend-1") : new BattlePrepDataBattle(BattleMode.PVP, squads) });
        prep.LoadData((int)GetTargetType.None);
        server.Settle();

        // Only the first request counts here, because it is the one that chooses the opponent;
        // whatever follows is ignored.
        Assert.Equal(code, server.Requests.First().Code);
    }
}
