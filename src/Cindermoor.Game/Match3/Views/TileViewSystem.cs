/*
 * Makes the board's root on construction if there is none, then answers new tiles by spawning the
 * template for their element and linking the view to the entity. The root is stored in the board
 * context, where the selection marker also finds its parent.
 */
namespace Vexhollow.Devevez;

/// <summary>Gives every new tile a pooled view under the board's root.</summary>
public sealed class TileViewSystem : ReactiveSystem<GameEntity>
{
    private readonly Transform objectHolder;

    public TileViewSystem(Contexts contexts) : base(contexts.game)
    {
        if (!contexts.board.hasBoardRoot)
        {
            var root = ObjectPool.Spawn(BoardArt.MaskPath, BoardArt.Centre)!;
            // The first child must be the tile holder, whose inverse scale cancels this one: 7
            // times 1/7 leaves tiles at unit size.
            root.Name = "BoardRoot";
            root.Transform.LocalScale = BoardArt.Size;
            contexts.board.SetBoardRoot(root.Transform.GetChild(0), root.Transform.Find("BoardOverlay")?.Object);
        }

        objectHolder = contexts.board.boardRoot.objectHolder;
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.TileElement));

    protected override bool Filter(GameEntity entity) => entity.hasTile && !entity.hasTileView;

    protected override void Execute(List<GameEntity> entities) =>
        entities.ForEach(tile => Show(tile, GameService.GetTilePrefabDirectly(tile.tileElement.Value)));

    private void Show(GameEntity tile, SceneObject? template)
    {
        // Adding a second view to a tile would throw, hence the repeated filter.
        if (!Filter(tile) || !objectHolder.Exists() || ObjectPool.Spawn(template, objectHolder) is not { } instance)
            return;

        instance.Name = $"Tile_{tile.tileElement.Value}_{tile.tileBoardPos.Value}";
        // Set directly, since the listener is not attached yet.
        instance.Transform.Position = new Vector3(tile.tileViewPos.Value, 0);
        instance.Transform.LocalScale = Vector3.One;
        var view = instance.GetComponent<TileView>()!;
        // DestroyAnimation leaves a pooled gem transparent.
        view.SpriteRenderer.Color = Color.White;
        view.Link(tile);
        tile.AddTileView(view);
    }
}
