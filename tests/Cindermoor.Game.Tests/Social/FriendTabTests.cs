namespace Cindermoor.Game.Tests;

public sealed class FriendTabTests : UITest
{
    private readonly PlayerData player;

    public FriendTabTests()
    {
        player = SamplePlayer.Load().playerData;
        TestBundles.Open();
        ServiceLocator.Replace<IAvatarManager>(new AvatarManager([1]));
    }

    [Fact]
    public void TheGiftsAnswerCountsTheCoinsUpToWhatThePlayerHolds()
    {
        using var server = new FakeServer(Host);
        Node.Of<FriendTabView>(FriendTabView.Layout).Into(out FriendTabView tab).Spawn(PopupRoot.Transform);
        Step(0.1);
        var before = tab.coins.CurrentValue;
        player.ForceAddResource(CurrencyData.FRIEND, 50);

        tab.UpdateGiftStatus();
        Step(0.2);
        Assert.InRange(tab.coins.CurrentValue, before + 1, before + 49);

        Step(1);
        Assert.Equal(before + 50, tab.coins.CurrentValue);
    }
}
