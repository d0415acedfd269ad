using Vexhollow.ChatServices;

namespace Cindermoor.Game.Tests;

public sealed class ChannelPanelTests : ChatTestBase
{
    // The panel copies its rows from a row of its own list, which each answer's new rows must leave in place.
    [Fact]
    public void EachAnswerReplacesTheRoomsListedAndKeepsTheRowTheyAreCopiedFrom()
    {
        var panel = Node.Of<GlobalChannelOptionPanelView>(GlobalChannelOptionPanelView.Layout).Inactive().Spawn()
            .GetComponent<GlobalChannelOptionPanelView>()!;

        panel.OnGetChannelSuccess([new("global_chat@1", 3), new("global_chat@2", 0)]);
        Step(1);
        panel.OnGetChannelSuccess([new("global_chat@3", 3)]);
        Step(1);

        Assert.Equal(["global_chat@3"], panel.Items.Select(item => item.CurrentChannelId));
        Assert.False(panel.itemPrototype.IsDestroyed);
    }
}
