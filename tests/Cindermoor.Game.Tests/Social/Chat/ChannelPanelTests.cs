/*
 * Spawns the global room picker against a fake server and checks how its answers become rows. The
 * first list arrives through the network once the server settles; the second is handed straight to
 * OnGetChannelSuccess, so replacement is tested without another request. Row reads the cells back
 * as the room ids they show.
 */
using Vexhollow.ChatServices;

namespace Cindermoor.Game.Tests;

public sealed class ChannelPanelTests : ChatTestBase
{
    // Each answer replaces the rooms listed, two to a row; a room is full from the tuned member limit up.
    [Fact]
    public void EachAnswerReplacesTheRoomsListedTwoToARow()
    {
        TestBundles.Open();
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        Register<ChatGetGlobalChannelsSuccessSignal>();
        var rooms = new Vexhollow.Devevez.Network.Proto.ChatGetGlobalChannelsResponseProto
        {
            Channel = { ["global_chat@1"] = 3, ["global_chat@2"] = 0, ["global_chat@3"] = 1 },
        };
        using var server = new FakeServer(Host) { Answer = _ => Reply.Ok(rooms) };
        var panel = Node.Of<GlobalChannelOptionPanelView>(GlobalChannelOptionPanelView.Layout).Spawn()
            .GetComponent<GlobalChannelOptionPanelView>()!;

        server.Settle();
        Step(1);
        Assert.Equal(2, panel.GetNumberOfCells(panel.scroller));
        Assert.Equal(["global_chat@1", "global_chat@2"], Row(panel, 0));
        Assert.Equal(["global_chat@3"], Row(panel, 1));

        panel.OnGetChannelSuccess([new("global_chat@3", 3)]);
        Step(1);
        Assert.Equal(1, panel.GetNumberOfCells(panel.scroller));
        Assert.Equal(["global_chat@3"], Row(panel, 0));
    }

    /// <summary>
    /// An item with no room is told by its zero scale and left out, so a half-filled row gives one
    /// id and not two.
    /// </summary>
    private static string[] Row(GlobalChannelOptionPanelView panel, int row) =>
    [
        .. panel.GetCellView(panel.scroller, row, row)!.GetAllChildren<GlobalChannelItemView>()
            .Where(item => item.Transform.LocalScale != Vector3.Zero).Select(item => item.CurrentChannelId),
    ];
}
