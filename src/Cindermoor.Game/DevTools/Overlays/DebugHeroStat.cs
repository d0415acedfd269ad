using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// Prints the live figures of one fighter of the running battle: the heroes by their position, then the enemies by their
/// squad. While it is shown it reads them again every frame.
/// </summary>
public sealed partial class DebugHeroStat : StatOverlay
{
    public const string Unavailable = "Hero is not available";

    /// <summary>Hero positions come first in the picker, then the enemy squads.</summary>
    private const int HeroPositions = 5;

    private const int EnemySquads = 5;

    private Group<GameEntity>? enemyEntity;

    /// <summary>The lines for a fighter, or the notice that there is none.</summary>
    public static IReadOnlyList<string> Lines(GameEntity? unit) => unit is null
        ? [.. Enumerable.Repeat(Unavailable, LineCount)]
        :
        [
            Line("MaxHp: {0}", unit.maxHp.value),
            Line("BaseAttack: {0}", unit.baseAttack.value),
            Line("BaseDefense: {0}", unit.baseDefense.value),
            "ManaGenerationRate: " + Figure(unit.hasManaGeneration ? unit.manaGeneration.value : 100),
            .. FightLines(unit),
            "HealModifierRate:" + Figure(unit.hasHealModifier ? unit.healModifier.value : 1),
            "Charge Value: " + Figure(unit.hasCharges ? unit.charges.UseCharges() : 0),
            "Move Speed: " + Figure(unit.speed.value),
            "Killed : " + (unit.hasKilled ? unit.killed.value : 0).ToString(CultureInfo.InvariantCulture)
                + " Accuracy : " + Figure(unit.hasAccuracyRate ? unit.accuracyRate.value : 1),
            ManaLine(unit),
        ];

    protected override void OnStart()
    {
        enemyEntity = Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.SquadIndex, GameMatcher.EnemyFaction));
        base.OnStart();
    }

    protected override IReadOnlyList<string> ChosenLines() => Lines(Chosen());

    private static string ManaLine(GameEntity unit)
    {
        var most = unit.hasBaseManaPoint ? unit.baseManaPoint.value : 0;
        var now = unit.hasManaPoint ? Math.Clamp(unit.manaPoint.value, 0, most) : 0;
        return string.Format(CultureInfo.InvariantCulture, "ManaPoint: {0}/{1}", now, most);
    }

    private GameEntity? Chosen()
    {
        var choice = selectHero.Value;
        if (choice < HeroPositions)
            return Contexts.sharedInstance.game.GetEntityWithHero(choice);

        return enemyEntity?.GetEntities().FirstOrDefault(enemy => enemy.squadIndex.value + HeroPositions == choice);
    }
}
