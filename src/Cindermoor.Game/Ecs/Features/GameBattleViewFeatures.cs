namespace Vexhollow.Devevez;

/// <summary>The view systems of the real-time battle.</summary>
public sealed class GameBattleViewFeatures : Feature
{
    public GameBattleViewFeatures(Contexts contexts)
        : base("Game Battle View Features")
    {
        /*TODO(wait) Add(new InitSquadGroupForCameraFollowingSystem(contexts.game));*/
    }
}
