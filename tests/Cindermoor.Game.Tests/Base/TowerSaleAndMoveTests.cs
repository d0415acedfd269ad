/*
 * Sells a tower through its confirm popup and sends refused sale and move requests, using a fake
 * server in place of the real one. The constructor builds a cell object with a throbbing tower
 * view under it and links that view to an entity. A sale starts from the selected building index
 * in the game state, changes the view and entity at once, and sends its request. The tests
 * therefore check local effects before they call Settle, and the requests after it.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>Selling a tower from its popup, and what the player is told when a sale or a move is refused.</summary>
public sealed class TowerSaleAndMoveTests : UITest
{
    private const int Cell = 1343;

    private readonly FakeServer server;
    /// <summary>
    /// Field initialisers run before the constructor's body, so the shared contexts are in place
    /// before any service or view is made.
    /// </summary>
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();
    private readonly SceneObject view;
    private readonly GameEntity tower;

    public TowerSaleAndMoveTests()
    {
        SamplePlayer.Load();
        server = new FakeServer(Host);
        Register<UpdateBasePowerSignal>();
        Register<ErrorSignal>();
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        var cell = new SceneObject("1");
        ServiceLocator.Set<IBaseBuildingPathData>(new BaseBuildingPathData { [Cell] = cell });
        view = new SceneObject("Tower");
        // The view hangs under the cell's object and is linked to its entity below, which ties the
        // selected cell index to this tower.
        view.Transform.SetParent(cell.Transform);
        // This component is the throb; the tests tell by its presence whether the sale has touched
        // the view.
        view.AddComponent<PunchScaleObject>();
        tower = contexts.game.CreateEntity();
        tower.AddView(view);
        GameEntityService.LinkEntityAndManagement(view, tower, contexts.game);
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheSaleTakesTheSelectedCellStopsTheTowersThrobAndTakesItDownBeforeTheServerAnswers()
    {
        contexts.gameState.ReplaceSelectedBuildingIndex(Cell);
        var popup = Node.Of<PopupSellConfirm>(PopupSellConfirm.Layout).Spawn(PopupRoot.Transform).GetComponent<PopupSellConfirm>()!;
        popup.FillData(new object[] { new List<Cost>(), "Sniper", 3 });

        popup.Sell();

        Assert.Null(view.GetComponent<PunchScaleObject>());
        // Checked before the server is settled, so the tower is marked as destroyed without
        // waiting for an agreement.
        Assert.Equal(DestroyType.Die, tower.destroyed.value);
        server.Settle();
        var sent = Assert.Single(server.Requests);
        Assert.Equal(Cell, sent.Envelope.Data.Unpack<BuildingDestroyRequestProto>().Position);
    }

    /// <summary>
    /// With null the selected index is never set, and with 0 it is set to zero. Both have to count
    /// as no selection.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    public void WithNoBuildingSelectedTheSaleDoesNothing(int? index)
    {
        if (index is { } selected)
            contexts.gameState.ReplaceSelectedBuildingIndex(selected);
        var popup = Node.Of<PopupSellConfirm>(PopupSellConfirm.Layout).Spawn(PopupRoot.Transform).GetComponent<PopupSellConfirm>()!;

        popup.Sell();

        Assert.False(tower.hasDestroyed);
        Assert.NotNull(view.GetComponent<PunchScaleObject>());
        // Settling first gives a request sent by mistake the time to show up, so the empty list
        // means something.
        server.Settle();
        Assert.Empty(server.Requests);
    }

    // The toast reads the words in the player's language; in English they are these.
    [Theory]
    [InlineData(true, "Failed to destroy tower!")]
    [InlineData(false, "Failed to move!")]
    public void ARefusedSaleOrMoveSaysSo(bool sale, string said)
    {
        var errors = new List<string>();
        ServiceLocator.Get<ErrorSignal>().AddListener(errors.Add);
        // Both handlers get the same error code, so the different words come from the handler and
        // not from the answer.
        server.Answer = _ => Reply.Error(3);

        BasePlatformAPIHandler handler = sale
            ? ServiceLocatorLazy.Instance.Resolve<BuildingDestroyAPIHandler>()
            : ServiceLocatorLazy.Instance.Resolve<BuildingMoveAPIHandler>();
        // The same two cell numbers go to either handler through their common base type, so one
        // test body covers both requests.
        handler.SendRaw(Cell, Cell + 1);
        server.Settle();

        Assert.Equal([said], errors);
    }
}
