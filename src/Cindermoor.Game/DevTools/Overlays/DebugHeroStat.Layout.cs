/*
 * Builds the hero stat overlay, a dropdown of battle positions above the stat labels, and a
 * gallery sample of it. Layout fills selectHero and content through out parameters, so the sample
 * spawns the view before touching them.
 */
namespace Vexhollow.Devevez;

public sealed partial class DebugHeroStat
{
    internal const string ObjectName = "DebugHeroStatus";

    /// <summary>
    /// Heroes come first, then enemies, each numbered from 1, so the zero-based index HeroPositions
    /// is "Enemy 1".
    /// </summary>
    internal static IEnumerable<string> Choices =>
    [
        .. Enumerable.Range(1, HeroPositions).Select(position => $"Hero {position}"),
        .. Enumerable.Range(1, EnemySquads).Select(squad => $"Enemy {squad}"),
    ];

    internal static Node Layout(DebugHeroStat view) =>
        StatPanel(ObjectName, Kit.Dropdown("SelectHero", Choices).Into(out view.selectHero), view.statsHero,
            Anchor.TopLeft, 16, out view.content);

    [Gallery("debug-hero-stat")]
    private static void Sample()
    {
        var view = Node.Of<DebugHeroStat>(Layout).Spawn().GetComponent<DebugHeroStat>()!;
        view.content.Object.SetActive(true);
        var knight = Contexts.sharedInstance.game.CreateEntity();
        knight.ReplaceHero(0);
        knight.ReplaceMaxHp(1200);
        knight.ReplaceHp(870);
        knight.ReplaceBaseAttack(140);
        knight.ReplaceAttack(168);
        knight.ReplaceBaseDefense(60);
        knight.ReplaceDefense(60);
        knight.ReplaceCriticalRate(0.1f);
        knight.ReplaceCriticalMultiplayer(1.5f);
        knight.ReplaceCauseStatusEffect(0.2f);
        knight.ReplaceResistStatusEffect(0.1f);
        knight.ReplaceSpeed(4);
        // Zip pairs by position and stops at the shorter side, so statsHero and Lines must keep
        // the same order.
        foreach (var (label, line) in view.statsHero.Zip(Lines(knight)))
            label.Text = line;
    }
}
