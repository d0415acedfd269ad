namespace Vexhollow.Devevez;

public sealed partial class DebugMinionStat
{
    private const int AboveBattle = 28_000;

    internal static Node Layout(DebugMinionStat view) =>
        Kit.Canvas("DebugMinionStatus", AboveBattle,
            Kit.Column(
                    Kit.Dropdown("SelectMinion").Into(out view.selectHero),
                    Kit.Well(Kit.Column(Enumerable.Range(0, LineCount)
                            .Select(i => Kit.Caption(size: 16).Literal().Align(Anchor.Left).Named($"Stat{i}").Into(view.statsHero)))
                        .Gap(0).Align(Anchor.TopLeft)))
                .Named("Content").Gap(8).At(Anchor.TopRight, -16, -96).Inactive().Into(out view.content));

    [Gallery("debug-minion-stat")]
    private static void Sample()
    {
        var view = Node.Of<DebugMinionStat>(Layout).Spawn().GetComponent<DebugMinionStat>()!;
        view.content.Object.SetActive(true);
        var wolf = Contexts.sharedInstance.game.CreateEntity();
        wolf.ReplaceMinion(9001);
        wolf.ReplaceMaxHp(400);
        wolf.ReplaceHp(250);
        wolf.ReplaceBaseAttack(40);
        wolf.ReplaceAttack(44);
        wolf.ReplaceBaseDefense(12);
        wolf.ReplaceDefense(12);
        wolf.ReplaceBaseAttackSpeed(1.2f);
        wolf.ReplaceCriticalRate(0.05f);
        wolf.ReplaceCriticalMultiplayer(1.5f);
        wolf.ReplaceCauseStatusEffect(0);
        wolf.ReplaceResistStatusEffect(0);
        wolf.ReplaceSpeed(5);
        foreach (var (label, line) in view.statsHero.Zip(Lines(wolf)))
            label.Text = line;
    }
}
