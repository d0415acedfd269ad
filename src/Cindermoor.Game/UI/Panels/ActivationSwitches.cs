namespace Vexhollow.Devevez;

/// <summary>For buttons and timeline markers to call.</summary>
public sealed class ActiveGameObject : Component
{
    public void ActiveObj() => Object.SetActive(true);

    public void DeactiveObj() => Object.SetActive(false);
}

/// <summary>Hides its object unless it starts in one of the listed modes.</summary>
public sealed class ControlActiveInMode : Component
{
    internal List<GameController.BaseMode> modeToShow = [];

    protected override void OnStart()
    {
        if (!modeToShow.Contains(GameController.GameMode.Value))
            Object.SetActive(false);
    }
}
