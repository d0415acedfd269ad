namespace Vexhollow.Devevez;

/// <summary>Where the boss of the battle's map stands.</summary>
public static class BossArea
{
    public static SceneObject? Cell => ServiceLocator.Find<IBaseMapLayout>() is { } layout
        ? ServiceLocator.Find<IBaseBuildingPathData>()?.GetObjWithIndex(layout.BossPosition)
        : null;

    public static Vector3 Position => Cell?.Transform.Position ?? Vector3.Zero;

    /// <summary>Whether the boss has yet to be presented; null in a battle that has no such presentation.</summary>
    public static bool? IsIntroPending => ServiceLocator.Find<GameTipsController>()?.GetData(TypeGameTips.EnterBossArea) as bool?;
}
