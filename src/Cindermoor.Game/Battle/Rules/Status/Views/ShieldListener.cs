namespace Vexhollow.Devevez;

/// <summary>Wraps a shielded unit in a bubble, which goes away when the battle is over.</summary>
public sealed class ShieldListener : Component, IEventListener, IShieldListener
{
    public const string ShieldName = StatusEffectArt.Folder + "ShieldEffect";
    public const string ShieldBundle = StatusEffectArt.Bundle;

    public float rateScaleShield = 2;

    private SceneObject? bubble;
    private float currentShieldValue;
    private bool isLoading;

    public void Add(Entity entity) => ((GameEntity)entity).AddShieldListener(this);

    public void Remove(Entity entity)
    {
        ((GameEntity)entity).RemoveShieldListener(this);
        if (bubble.Exists())
            Destroy(bubble);

        bubble = null;
    }

    public void OnShield(GameEntity entity, float value)
    {
        currentShieldValue = value;
        if (bubble.Exists())
        {
            bubble.SetActive(value > 0);
        }
        // A load for each call would leave the extra copies, which nothing switches off, on a unit whose shield is gone.
        else if (value > 0 && !isLoading)
        {
            isLoading = true;
            ServiceLocator.Get<OnDemandResourcesManager>().LoadGameObject(ShieldBundle, ShieldName, false, Wear);
        }
    }

    protected override void OnStart() => GameController.GameState.Subscribe(FollowState).AddTo(this);

    private void Wear(SceneObject? template)
    {
        isLoading = false;
        if (template is null || !this.Exists())
            return;

        bubble = Instantiate(template, Transform);
        bubble.Transform.LocalPosition = Vector3.Zero;
        bubble.Transform.LocalScale = Vector3.One * rateScaleShield;
        // Shown whatever the value, it would stand round a unit whose shield broke while it loaded.
        bubble.SetActive(currentShieldValue > 0);
    }

    private void FollowState(GameController.State state)
    {
        if (state == GameController.State.Running)
            bubble.OrNull()?.SetActive(currentShieldValue > 0);
        else if (state is GameController.State.Win or GameController.State.Lose or GameController.State.BattleWinAnimation)
            bubble.OrNull()?.SetActive(false);
    }
}
