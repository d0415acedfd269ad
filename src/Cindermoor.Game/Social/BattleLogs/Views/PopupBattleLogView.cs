namespace Vexhollow.Devevez;

/// <summary>The battle log tab: the raids on the base, and the player's own attacks.</summary>
public sealed class PopupBattleLogView : View
{
    internal BattleLogTabView defenceTab = null!;
    internal BattleLogTabView attackTab = null!;
    internal Toggle defenceToggle = null!;
    internal Toggle attackToggle = null!;

    private static BattleLogController? Logs => ServiceLocator.Find<BattleLogController>();

    public void OnBattleLogAttackLoaded(List<BattleLogData> logs)
    {
        Logs?.UpdateBattleLogAttack(logs);
        attackTab.UpdateData(logs);
    }

    public void OnBattleLogDefenseLoaded(List<BattleLogData> logs)
    {
        Logs?.UpdateBattleLogDefense(logs);
        defenceTab.UpdateData(logs);
    }

    /// <summary>The raids count as seen once their list has been shown.</summary>
    public void OnDefenceShown(bool isOn)
    {
        if (isOn && Logs is { } logs)
        {
            logs.TotalDefenseLog.Value = 0;
        }
    }

    internal static Node Layout(PopupBattleLogView view) =>
        Kit.Column(
                Kit.Tabs(
                    Kit.Tab("DefenceTab", "!!DEFENCE_LOG", Icons.Shield).Into(out view.defenceToggle),
                    Kit.Tab("AttackTab", "!!ATTACK_LOG", Icons.Swords).Into(out view.attackToggle)),
                Kit.Stack(
                        Node.Of<BattleLogTabView>(tab => BattleLogTabView.Layout(tab, "Defences", "!!NO_DEFENCE_LOG"))
                            .Into(out view.defenceTab),
                        Node.Of<BattleLogTabView>(tab => BattleLogTabView.Layout(tab, "Attacks", "!!NO_ATTACK_LOG"))
                            .Inactive().Into(out view.attackTab))
                    .Grow())
            .Named("BattleLog").Gap(12).Grow().With(view);

    protected override void OnCreate()
    {
        base.OnCreate();
        defenceToggle.ValueChanged.AddListener(defenceTab.Object.SetActive);
        defenceToggle.ValueChanged.AddListener(OnDefenceShown);
        attackToggle.ValueChanged.AddListener(attackTab.Object.SetActive);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        defenceTab.UpdateData(Logs?.DefenseData);
        attackTab.UpdateData(Logs?.AttackData);
        OnDefenceShown(defenceToggle.IsOn);
    }
}
