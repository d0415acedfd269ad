namespace Vexhollow.Devevez;

/// <summary>The battle's place among the screens. The board's effects find their canvas through it.</summary>
public sealed class BattleScreen : Screen
{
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
