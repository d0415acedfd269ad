namespace Vexhollow.Devevez;

/// <summary>The battle's place among the screens. The board's effects find their canvas through it.</summary>
public sealed class BattleScreen : Screen
{
    /// <summary>The back key, with no popup open, does what the pause button does; the pause popup takes the next press.</summary>
    public override bool OnBackKey() => GetComponent<BattleModeView>()?.PauseByBackKey() == true;

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Replace(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        this.Withdraw();
    }
}

public sealed class BattleUICanvas : SceneService<BattleUICanvas>;
