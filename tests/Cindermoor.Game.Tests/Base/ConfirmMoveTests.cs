/*
 * Plays out the end of a tower move. The constructor leaves a tower entity waiting, with its
 * parent and index still on cell 40 while its position is already (6, 0, 0), and opens the confirm
 * popup. Each test spawns a target cell, records a tap on it through the shared tick entity, then
 * confirms or refuses. The outcome is read from the tower's components, the player's building
 * records and the requests that the fake server received.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>Confirming or refusing the move of a tower that waits on its old cell while the player has tapped another.</summary>
public sealed class ConfirmMoveTests : UITest
{
    private const int Old = 40;

    /// <summary>
    /// Field initializers run before the base constructor, so the new contexts are in place before
    /// any set-up code, and the field and the shared instance are the same object.
    /// </summary>
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();
    private readonly FakeServer server;
    private readonly ConfirmMovePopup popup;
    private readonly SceneObject home;
    private readonly GameEntity tower;

    public ConfirmMoveTests()
    {
        SamplePlayer.Load();
        server = new FakeServer(Host);
        contexts.input.SetTick(0);
        home = Cell("1", Old, new Vector3(0, 0, 0));
        tower = contexts.game.CreateEntity();
        tower.AddParentTransform(home.Transform);
        tower.AddBuildingIndex(Old);
        tower.AddPosition(new Vector3(6, 0, 0));
        // This is the place to go back to: a refused move restores (0, 0, 0) from the current (6,
        // 0, 0).
        tower.AddPrePosition(home.Transform.Position);
        tower.isWatingForMove = true;
        contexts.input.tickEntity!.isWaitingAEntityMoveState = true;
        // The building record is keyed by cell index, so a completed move has to file it under 43
        // as well as change the entity.
        ServiceLocator.Get<PlayerBattleData>().AddBuilding(Old, new BaseBuildingData(1, 1, Old, BaseBuildingObjectType.Tower, []));
        Node.Of<ConfirmMovePopup>(ConfirmMovePopup.Layout).Inactive().Into(out popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopupImmediately<ConfirmMovePopup>(0);
        Host.Step(2);
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ConfirmedOntoAFreeCellOfItsKindTheTowerMovesThereWithItsRecordAndTheServerIsTold()
    {
        // The target is turned by 90 degrees so that the test can see the tower take its rotation
        // from the cell.
        var target = Cell("1", Old + 3, new Vector3(6, 0, 0), turned: 90);
        Tap(target);

        popup.OnOK();
        Host.Step(5);

        Assert.Equal((target.Transform, Old + 3), (tower.parentTransform.parent, tower.buildingIndex.value));
        Assert.Equal(90, tower.rotation.value.EulerAngles.Y, 0.1f);
        Assert.NotNull(ServiceLocator.Get<PlayerBattleData>().GetBuildingData(Old + 3));
        // The waiting state is held on both the tower and the tick entity, and a finished move
        // clears both along with the saved position.
        Assert.False(tower.hasPrePosition || tower.isWatingForMove || contexts.input.tickEntity!.isWaitingAEntityMoveState);
        var move = Assert.Single(server.Requests).Envelope.Data.Unpack<BuildingMoveRequestProto>();
        Assert.Equal((Old, Old + 3), (move.Old, move.New));
    }

    [Theory]
    [InlineData("2", false)]
    [InlineData("1", true)]
    public void ConfirmedOntoARoadOrATakenCellTheTowerGoesBackAndNothingIsSent(string name, bool taken)
    {
        var target = Cell(name, Old + 3, new Vector3(6, 0, 0));
        // Any child object under a cell is enough to make it taken.
        if (taken)
            new SceneObject("Other").Transform.SetParent(target.Transform);
        Tap(target);

        popup.OnOK();
        Host.Step(5);

        Assert.Equal((home.Transform, Old, Vector3.Zero), (tower.parentTransform.parent, tower.buildingIndex.value, tower.position.value));
        Assert.False(tower.hasPrePosition);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void RefusedTheTowerGoesBackAndStopsWaiting()
    {
        // This cell would be accepted on confirming, so the return to cell 40 comes from the
        // refusal alone.
        Tap(Cell("1", Old + 3, new Vector3(6, 0, 0)));

        popup.OnXXX();
        Host.Step(5);

        Assert.Equal((Old, Vector3.Zero, false), (tower.buildingIndex.value, tower.position.value, tower.isWatingForMove));
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// The name stands for the kind of cell: "1" matches the tower's home and "2" does not. The
    /// thin ground-layer box and the index component give a cell its place on the ground and its
    /// number.
    /// </summary>
    private static SceneObject Cell(string name, int index, Vector3 at, float turned = 0) =>
        new Node(name).Position(at).Rotation(0, turned, 0).Layer(CellColliderSet.GroundLayer)
            .With(new BoxCollider { Size = new Vector3(2, 0.001f, 2) }).With(new BaseBuildingPathElementIndex { index = index }).Spawn();

    /// <summary>
    /// Only a position is passed on, not the cell itself, and it must be set before the popup is
    /// confirmed.
    /// </summary>
    private void Tap(SceneObject cell) => contexts.input.tickEntity!.ReplaceSelectingPositiion(cell.Transform.Position);
}
