/*
 * Sorts matches by size: those without a fitting booster are destroyed first, the others go
 * through Converge. There the root's animation later spawns the booster and destroys the members
 * through callbacks. Tiles that already carry a booster are activated instead of being marked
 * TileDestroying. DestroyTileAnimationSystem picks up the marked tiles from there.
 */
namespace Vexhollow.Devevez;

/// <summary>Destroys plain matches, turns larger ones into boosters, and sets off the boosters caught in either.</summary>
public sealed class ProcessMatchedSystem : ReactiveSystem<BoardEntity>
{
    private readonly EntityServices entityServices = ServiceLocator.Get<EntityServices>();
    private readonly Dictionary<int, BoosterData> boosters = [];
    private readonly GameContext game;
    private readonly int maxBooster;

    public ProcessMatchedSystem(Contexts contexts) : base(contexts.board)
    {
        game = contexts.game;
        foreach (var booster in ServiceLocator.Get<BoosterDatabase>().Values)
        {
            // The largest Spawn caps the lookup in BoosterFor.
            maxBooster = Math.Max(maxBooster, booster.Spawn);
            // On a duplicate Spawn the booster read first stays.
            if (!boosters.TryAdd(booster.Spawn, booster))
                Log.Error("There are 2 types of boost that have same spawn amount???");
        }
    }

    protected override Collector<BoardEntity> GetTrigger(Context<BoardEntity> context) =>
        context.CreateCollector(BoardMatcher.MatchedTile);

    protected override bool Filter(BoardEntity entity) => entity.hasMatchedTile;

    protected override void Execute(List<BoardEntity> entities)
    {
        var matches = entities.ConvertAll(entity => entity.matchedTile);
        foreach (var match in matches.Where(match => BoosterFor(match) == null))
            ProcessMatched(match.MatchedEntitiesIndex, showVFX: true);

        foreach (var match in matches)
        {
            if (BoosterFor(match) is { } booster)
                Converge(match.MatchedEntitiesIndex, TileOf(match.RootEntityIndex), booster);
        }
    }

    /// <summary>
    /// If the Spawn values were 4 and 6, a match of 8 would count as 6 and get that booster, while
    /// matches of 3 or 5 would find no entry and be destroyed as plain ones.
    /// </summary>
    private BoosterData? BoosterFor(MatchedTileComponent match) =>
        boosters.GetValueOrDefault(Math.Min(match.MatchedEntitiesIndex.Count, maxBooster));

    /// <summary>
    /// Callers use the result unchecked, so the index must belong to a tile that still exists.
    /// </summary>
    private GameEntity TileOf(int index) => game.GetEntityWithTileIndex(index)!;

    private void Converge(HashSet<int> members, GameEntity root, BoosterData booster)
    {
        var effect = booster.BoosterEffect!;
        var cell = root.tileBoardPos.Value;
        foreach (var index in members)
        {
            if (index == root.tileIndex.value)
            {
                if (root.hasTileBooster)
                    root.isTileBoosterActivated = true;
                // Keeps DestroyTileSystem from clearing the board while the tiles converge.
                // DestroyMembers must run to lower the count again, or the waiting tiles would
                // never leave.
                game.CountDestroyAnimations(+1);
                effect.RootTilesAnimation(index, cell, () => SpawnBooster(root, booster), DestroyMembers);
            }
            else if (TileOf(index).hasTileBooster)
            {
                // Caught boosters go off at once; ordinary members only play their part here and
                // are marked later, in DestroyMembers.
                ProcessMatched([index], showVFX: true);
            }
            else
            {
                effect.OtherTilesAnimation(index, cell);
            }
        }

        void DestroyMembers()
        {
            game.CountDestroyAnimations(-1);
            ProcessMatched(members, showVFX: false);
        }
    }

    /// <summary>
    /// The new tile takes over the root's id and cell, so it can share that cell with the leaving
    /// root. CollapseTileSystem therefore checks for a standing tile before it treats the cell as a
    /// hole.
    /// </summary>
    private void SpawnBooster(GameEntity root, BoosterData booster)
    {
        var cell = root.tileBoardPos.Value;
        entityServices.CreateTileEntity(root.tile.Id, cell, cell).AddTileBooster(booster.Type, root.tileView.Value);
        UISound.Play("sfx_drvk_match3_create_special_gem");
    }

    private void ProcessMatched(IEnumerable<int> gameEntityIndices, bool showVFX)
    {
        foreach (var tile in gameEntityIndices.Select(TileOf))
        {
            if (tile.hasTileBooster)
                tile.isTileBoosterActivated = true;
            else
                tile.ReplaceTileDestroying(showVFX);
        }

        UISound.Play("sfx_drvk_match3_gem_matched");
    }
}
