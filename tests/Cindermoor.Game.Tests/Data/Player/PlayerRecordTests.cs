/*
 * Checks two effects of the login load on the player record: the clan donation limit handed to the
 * chat service, and the observable values that are rebuilt. The first test edits the server state
 * before loading; the second prepares the services by hand so that it can watch a value before
 * LoadData runs.
 */
namespace Cindermoor.Game.Tests;

public sealed class PlayerRecordTests : GameTest
{
    [Fact]
    public void TheDonationsLeftTodayCarryOverFromTheServerThroughTheChatService()
    {
        var player = SamplePlayer.Load(state => state.UserData.ClanData = new() { LastDonate = Now - 60, DonateRemain = 1 }).playerData;
        var limit = Vexhollow.ChatServices.ChatContext.Instance.TryGetAction<Vexhollow.ChatServices.LimitPlayerSendMessageAction>()
            .GetSendMessageLimitData("clan_donation", "donate")!;
        // The server sends how many donations remain, while the limit stores how many were made.
        // One remaining therefore becomes the allowed amount minus 1.
        Assert.Equal((Now - 60, limit.AllowMessageAmount - 1), (limit.lastSentMessageTime, limit.SentMessageAmount));

        ServiceLocator.Unset<Vexhollow.ChatServices.ChatContext>();
        // The replacement context has not been set up with the donation limit, and InitClanData
        // throws instead of dropping the donations silently.
        _ = new Vexhollow.ChatServices.ChatContext();

        Assert.Throws<InvalidOperationException>(() => player.InitClanData(SamplePlayer.State().UserData));
    }

    [Fact]
    public void TheLoginLoadBuildsFreshValuesThatEarlierWatchersDoNotFollow()
    {
        TestContent.Load();
        SamplePlayer.RegisterSignals();
        SamplePlayer.RegisterServices();
        var player = ServiceLocator.SetAndGet(new PlayerGameDataMaster()).playerData;
        List<int> seen = [];
        using var watch = player.EXP.Subscribe(seen.Add);
        player.IsVip.Value = true;
        player.RepCharacterId.Value = 7;
        var state = SamplePlayer.State();
        state.UserData.Exp = 250;

        player.LoadData(state);

        // Subscribing delivers the current 0 at once. The load puts 250 into a new object, so this
        // watcher hears nothing more, and code that outlives a login must subscribe again.
        Assert.Equal([0], seen);
        Assert.Equal((250, false, 1), (player.EXP.Value, player.IsVip.Value, player.RepCharacterId.Value));
    }
}
