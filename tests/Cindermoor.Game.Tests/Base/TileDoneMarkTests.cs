/*
 * Runs MarkDoneProcessingTileSystem over two buildings whose cells are marked as processing, and
 * checks that both marks are gone after a single Execute. The buildings are set up alike, except
 * that one loses its view again before the system runs.
 */
namespace Cindermoor.Game.Tests;

public sealed class TileDoneMarkTests : GameTest
{
    // What was collected is marked, also a building whose view went again before the systems ran.
    [Fact]
    public void ABuildingCollectedWithItsViewHasItsCellMarkedDoneThoughTheViewWentSince()
    {
        var contexts = Contexts.sharedInstance = new Contexts();
        var holder = new SceneObject("Grid");
        holder.SetActive(false);
        var grid = holder.AddComponent<DynamicGridBaseMap>();
        ServiceLocator.Set(grid);
        // The system is created before the views are added, because it works from what was
        // collected up to Execute.
        var system = new MarkDoneProcessingTileSystem(contexts);
        var (kept, lost) = (contexts.game.CreateEntity(), contexts.game.CreateEntity());
        foreach (var (building, cell) in new[] { (kept, 7), (lost, 8) })
        {
            grid.MarkTileProcessing(cell);
            building.AddBuildingIndex(cell);
            building.AddView(new SceneObject($"Building{cell}"));
        }

        lost.RemoveView();
        system.Execute();

        Assert.False(grid.CheckTileIsProcessing(7) || grid.CheckTileIsProcessing(8));
    }
}
