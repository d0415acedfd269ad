/*
 * Builds the minion overlay's panel for the top right corner of the screen, and a gallery sample
 * that fills it from a made-up minion. The sample writes the result of Lines straight into the
 * labels instead of going through the picker.
 */
namespace Vexhollow.Devevez;

public sealed partial class DebugMinionStat
{
    internal const string ObjectName = "DebugMinionStatus";

    internal static Node Layout(DebugMinionStat view) =>
        StatPanel(ObjectName, Kit.Dropdown("SelectMinion").Into(out view.selectHero), view.statsHero,
            Anchor.TopRight, -16, out view.content);

    [Gallery("debug-minion-stat", Boot = true)]
    private static void Sample()
    {
        var view = Node.Of<DebugMinionStat>(Layout).Spawn().GetComponent<DebugMinionStat>()!;
        // StatPanel builds the content inactive, so the sample has to show it.
        view.content.Object.SetActive(true);
        // Lines reads these components without a has-check, so each must be set; shield, charges
        // and the like fall back to 0. MissingHP comes out as 400 - 250 = 150.
        var cub = Contexts.sharedInstance.game.CreateEntity();
        cub.ReplaceMinion(9001);
        cub.ReplaceMaxHp(400);
        cub.ReplaceHp(250);
        cub.ReplaceBaseAttack(40);
        cub.ReplaceAttack(44);
        cub.ReplaceBaseDefense(12);
        cub.ReplaceDefense(12);
        cub.ReplaceBaseAttackSpeed(1.2f);
        cub.ReplaceCriticalRate(0.05f);
        cub.ReplaceCriticalMultiplayer(1.5f);
        cub.ReplaceCauseStatusEffect(0);
        cub.ReplaceResistStatusEffect(0);
        cub.ReplaceSpeed(5);
        foreach (var (label, line) in view.statsHero.Zip(Lines(cub)))
            label.Text = line;
    }
}
