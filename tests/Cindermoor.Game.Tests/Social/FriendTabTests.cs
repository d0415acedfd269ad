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

    // The friend's row counts the battles still allowed against him today, one battle in the singular.
    [Theory]
    [InlineData(3, "3 battles left today")]
    [InlineData(1, "1 battle left today")]
    [InlineData(0, "0 battles left today")]
    public void AFriendsRowCountsTheBattlesLeftToday(int left, string shown)
    {
        Node.Of<FriendInGameItemView>(FriendInGameItemView.Layout).Into(out FriendInGameItemView row).Spawn(PopupRoot.Transform);
        row.SetData(new FriendInGameItemData(new FriendInGameData("ann", "s-ann", "ann", 1, 4, 2, 100, 50, 0, left, default, default)));

        Assert.Equal(shown, row.attackCount.Text);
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
