namespace Vexhollow.Devevez;

/// <summary>Shows or hides the hero overlay of the scene, when there is one.</summary>
public sealed class DebugStatHeroBattle : Component
{
    internal Button btnClick = null!;

    protected override void OnStart() => btnClick.Clicked.AddListener(OnClick);

    protected override void OnDestroy() => btnClick.Clicked.RemoveListener(OnClick);

    private static void OnClick() => Scenes.Find(DebugHeroStat.ObjectName)?.GetComponent<DebugHeroStat>()?.ShowOrHide();
}

/// <summary>Shows or hides the minion overlay of the scene, when there is one.</summary>
public sealed class DebugStatMinionBattleButton : Component
{
    internal Button btnClick = null!;

    protected override void OnStart() => btnClick.Clicked.AddListener(OnClick);

    protected override void OnDestroy() => btnClick.Clicked.RemoveListener(OnClick);

    private static void OnClick() => Scenes.Find(DebugMinionStat.ObjectName)?.GetComponent<DebugMinionStat>()?.ShowOrHide();
}
