namespace Vexhollow.Devevez;

/// <summary>Hides its list of scene objects when it starts, and shows or hides them again at each toggle.</summary>
public sealed class DebugDisableOrEnableListObject : Component
{
    public bool isShow = true;
    public SceneObject?[] gameObjects = [];

    public void Active()
    {
        foreach (var listed in gameObjects)
        {
            if (listed.Exists())
                listed.SetActive(!isShow);
        }

        isShow = !isShow;
    }

    protected override void OnStart()
    {
        ServiceLocator.Set(this);
        Active();
    }

    protected override void OnDestroy() => ServiceLocator.Withdraw(this);
}
