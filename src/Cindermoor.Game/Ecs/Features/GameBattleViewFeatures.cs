namespace Vexhollow.Devevez;

/// <summary>The view systems of the real-time battle.</summary>
public sealed class GameBattleViewFeatures : Feature
{
    public GameBattleViewFeatures(Contexts contexts)
        : base("Game Battle View Features")
    {
        // TODO(realtime): add InitSquadGroupForCameraFollowingSystem (built on contexts.game)
    }
}
