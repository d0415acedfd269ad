/*
 * Binds one row to two pieces of data in turn and checks that nothing of the first remains. The
 * friend test changes the first friend's reactive values after the second binding, which would
 * reach the row through a subscription left behind. The battle log test uses two opposite logs, so
 * each part that the first one turned on has to be reset by the second.
 */
namespace Cindermoor.Game.Tests;

/// <summary>Rows of the recycling lists show only what they were bound to last, whatever their earlier data does later.</summary>
public sealed class RecycledRowTests : GameTest
{
    public RecycledRowTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        ServiceLocator.Replace<IAvatarManager>(new AvatarManager([1]));
    }

    /// <summary>
    /// The id also serves as the in-game name, and the attack count decides whether the attack
    /// button can be pressed: 0 disables it, 2 enables it.
    /// </summary>
    private static FriendInGameData Friend(string id, int attacks, int level) =>
        new(id, "s-" + id, id, 1, level, 2, 100, 50, 0, attacks, default, default);

    [Fact]
    public void AFriendRowBoundAgainFollowsOnlyItsNewFriend()
    {
        Node.Of<FriendInGameItemView>(FriendInGameItemView.Layout).Into(out FriendInGameItemView row).Spawn();
        var first = Friend("ann", 0, 3);
        var second = Friend("bo", 2, 7);
        row.SetData(new FriendInGameItemData(first), null);
        first.SocialName.Value = "Ann S";
        Assert.False(row.attackButton.Interactable);

        row.SetData(new FriendInGameItemData(second), null);
        first.CountAttackRemain.Value = 0;
        // A row still listening to the first friend would show this name, while the second
        // friend's social name is expected to be blank.
        first.SocialName.Value = "Ann again";

        Assert.Equal(("bo", "", "7"), (row.inGameName.Text, row.socialName.Text, row.level.Text));
        Assert.Equal("2", row.attackCount.Text);
        Assert.True(row.attackButton.Interactable);
    }

    [Fact]
    public void ABattleLogRowBoundAgainTakesTheNewLogsResultRevengeAndDot()
    {
        Node.Of<BattleLogRowView>(BattleLogRowView.Layout).Into(out BattleLogRowView row).Spawn();
        var raid = new BattleLogData
        {
            isAttackLog = false, result = false, trophy = -12, revenge_remain = 1,
            opponent = new() { name = "Raider", heroes = [new() { id = 101, power = 300, isMVP = true }] },
        };
        raid.NewLog.Value = true;
        row.SetData(raid);
        Assert.True(row.buttonRevenge!.Object.ActiveSelf && row.buttonRevenge.Interactable);
        Assert.True(row.newLogDot.ActiveSelf);
        // The hero is marked as MVP in the data, yet this log keeps the mark hidden.
        Assert.False(row.listOpponentHeroes[0].imageMVP.Object.ActiveSelf);

        // No heroes are given here, so the card filled by the raid has to be hidden again along
        // with the rest.
        var attack = new BattleLogData { isAttackLog = true, result = true, trophy = 20, opponent = new() { name = "Target" } };
        row.SetData(attack);
        raid.NewLog.Value = true;

        Assert.False(row.buttonRevenge.Object.ActiveSelf);
        Assert.False(row.newLogDot.ActiveSelf);
        Assert.Equal((true, false), (row.textWon.ActiveSelf, row.textLose.ActiveSelf));
        Assert.Equal("Target", row.textOpponentName.Text);
        Assert.All(row.listOpponentHeroes, card => Assert.False(card.Object.ActiveSelf));
        Assert.All(row.WonLostImageChangeColor, image => Assert.Equal(Palette.Bright(Tone.Confirm), image.Color));
    }
}
