namespace Vexhollow.Devevez;

public sealed partial class EntityServices
{
    public string GetMatch3BoardId()
    {
        /*TODO(wait) if (ServiceLocator.Find<IAttackerDataMaster>() is { } attacker)
            return attacker.match3BoardId;*/

        return "BoardDefault";
    }

    public BoardEntity CreateBoardEntity()
    {
        var id = GetMatch3BoardId();
        BoardContext.ReplaceBoard(id);
        var board = BoardContext.boardEntity;
        /*TODO(wait) var layout = ServiceLocator.Get<BoardDatabase>()[id];*/
        /*TODO(wait) layout.GenerateNewGrids();*/
        /*TODO(wait) board.AddBoardData(layout);*/
        return board;
    }

    public GameEntity CreateTileEntity(string id, Vector2Int boardPos, Vector2 viewPos)
    {
        var tile = GameContext.CreateEntity();
        tile.AddTile(id);
        tile.AddTileIndex(tile.CreationIndex);
        /*TODO(wait) tile.AddTileElement(ServiceLocator.Get<TileDatabase>()[id].element);*/
        tile.AddTileBoardPos(boardPos);
        tile.AddTileViewPos(viewPos);
        return tile;
    }
}
