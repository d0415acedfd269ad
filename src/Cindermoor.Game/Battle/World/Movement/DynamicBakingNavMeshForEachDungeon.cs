namespace Vexhollow.Devevez;

/// <summary>Reshapes the heroes' ground for the dungeon level being played, each time it is enabled.</summary>
public sealed class DynamicBakingNavMeshForEachDungeon : Component
{
    public MapNavMeshSurface? heroNavMeshSurface;
    public Transform heroNavMeshQuad = null!;

    public void BakeNow()
    {
        var state = Contexts.sharedInstance.gameState;
        if (state.hasDungeonContext)
        {
            var level = DungeonsDatabase.LevelOf(state.dungeonContext.dungeonId, state.dungeonContext.dungeonLevel);
            if (level.navMeshModifier != Vector3.One)
            {
                heroNavMeshQuad.Object.SetActive(true);
                heroNavMeshQuad.LocalScale = level.navMeshModifier;
                // The surface bakes within the quad only when it holds it; unset, the rebuild would ignore the level's shape.
                heroNavMeshSurface?.Shape = heroNavMeshQuad;
                heroNavMeshSurface?.BuildNavMesh();
            }
        }

        heroNavMeshQuad.Object.SetActive(false);
    }

    protected override void OnEnable() => BakeNow();
}
