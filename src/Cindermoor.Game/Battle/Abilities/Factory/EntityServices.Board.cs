/*
 * Creates the match-3 board with freshly generated grids, and the tile entities that lie on it.
 * The board id comes from the registered attacker data, with a default when none is registered.
 */
namespace Vexhollow.Devevez;

public sealed partial class EntityServices
{
    public string GetMatch3BoardId()
    {
        if (ServiceLocator.Find<IAttackerDataMaster>() is { } attacker)
            return attacker.match3BoardId;

        return "BoardDefault";
    }

    public BoardEntity CreateBoardEntity()
    {
        var id = GetMatch3BoardId();
        // Must come before boardEntity is read, since that is the entity carrying this component.
        BoardContext.ReplaceBoard(id);
        var board = BoardContext.boardEntity!;
        var layout = ServiceLocator.Get<BoardDatabase>()[id];
        layout.GenerateNewGrids();
        board.AddBoardData(layout);
        return board;
    }

    public GameEntity CreateTileEntity(string id, Vector2Int boardPos, Vector2 viewPos)
    {
        var tile = GameContext.CreateEntity();
        tile.AddTile(id);
        // The creation index of the entity serves as the tile's index.
        tile.AddTileIndex(tile.CreationIndex);
        tile.AddTileElement(ServiceLocator.Get<TileDatabase>()[id].Element);
        tile.AddTileBoardPos(boardPos);
        tile.AddTileViewPos(viewPos);
        return tile;
    }
}
