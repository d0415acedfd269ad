namespace Vexhollow.Devevez;

/// <summary>Carries the opponent's map, or null when the server refused the start.</summary>
public sealed class StartBattleSuccessSignal : Signal<TargetBattleData?>;

public sealed class StartFTUEDungeonErrorSignal : Signal;

public sealed class OnAssetLoadedSignal : Signal;

public sealed class Match3ChangeWaveCompleteSignal : Signal;

public sealed class Match3PlayerTurnSignal : Signal;

public sealed class Match3PreEnemyTurnSignal : Signal;

/// <summary>A hero's skill button has shown new mana. The last pair is kept for those who start listening later.</summary>
public sealed class Match3UpdateManaPointSignal : Signal<GameEntity, SceneObject>
{
    public (GameEntity Hero, SceneObject View)? lastHeroUpdatedManaPoint;

    public new void Dispatch(GameEntity heroEntity, SceneObject view)
    {
        lastHeroUpdatedManaPoint = (heroEntity, view);
        base.Dispatch(heroEntity, view);
    }
}
