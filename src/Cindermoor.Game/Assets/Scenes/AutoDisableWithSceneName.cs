namespace Vexhollow.Devevez;

/// <summary>For scenery that the base and the battle share, and that differs in one of them.</summary>
public abstract class SceneNameBoundComponent : Component
{
    internal GameController.BaseMode mode;

    protected bool IsInNamedScene =>
        SceneName.CurrentScene == (mode == GameController.BaseMode.Battle ? SceneName.BATTLE_ENV : SceneName.BUILDING_ENV);
}

public sealed class AutoDisableWithSceneName : SceneNameBoundComponent
{
    protected override void OnStart()
    {
        if (IsInNamedScene)
            Object.SetActive(false);
    }
}

public sealed class AutoDisableColliderWithSceneName : SceneNameBoundComponent
{
    /// <summary>The decoration's index in the attacked base.</summary>
    internal int index;

    protected override void OnStart()
    {
        if (IsInNamedScene
            && ServiceLocator.IsSet<ITargetDataMaster>()
            && ServiceLocator.Get<ITargetDataMaster>().DestroyedDecoratorIndex?.Contains(index) == false)
        {
            Destroy(GetComponent<Collider>());
        }
    }
}
