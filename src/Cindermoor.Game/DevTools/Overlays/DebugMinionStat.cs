using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// Prints the live figures of one living minion of the running battle, of the kind chosen from the minion table. It
/// keeps to the minion that it found until that one dies. While it is shown it reads them again every frame.
/// </summary>
public sealed partial class DebugMinionStat : StatOverlay
{
    public const string Unavailable = "Minion is not available";

    private Group<GameEntity>? partyMinionGroup;
    private GameEntity? cacheMinion;

    /// <summary>The lines for a minion, or the notice that there is none.</summary>
    public static IReadOnlyList<string> Lines(GameEntity? unit) => unit is null
        ? [.. Enumerable.Repeat(Unavailable, LineCount)]
        :
        [
            Line("MaxHp: {0}", unit.maxHp.value),
            Line("BaseAttack: {0}", unit.baseAttack.value),
            Line("BaseDefense: {0}", unit.baseDefense.value),
            Line("BaseAttackSpeed: {0}", unit.baseAttackSpeed.value),
            .. FightLines(unit),
            "Attack Speed:" + Figure(unit.hasAttackTimer ? unit.attackTimer.attackSpeed : 0),
            "Charge Value: " + (unit.hasCharges ? unit.charges._chargeList.Sum(charge => charge.value) : 0).ToString(CultureInfo.InvariantCulture),
            "Move Speed: " + Figure(unit.speed.value),
            "Killed : " + (unit.hasKilled ? unit.killed.value : 0).ToString(CultureInfo.InvariantCulture),
            "BaseMove Speed: " + Figure(unit.hasBaseMoveSpeed ? unit.baseMoveSpeed.value : 0),
        ];

    /// <summary>One option for each kind of minion, in the table's order: its id and code name.</summary>
    public static List<string> Choices() =>
        [.. Kinds().Select(minion => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", minion.id, minion.codeName))];

    private static IEnumerable<CharacterStatData> Kinds() =>
        ServiceLocator.Find<MinionStatDataBase>()?.Values ?? Enumerable.Empty<CharacterStatData>();

    protected override void OnStart()
    {
        partyMinionGroup = Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.Minion).NoneOf(GameMatcher.Destroyed));
        selectHero.ClearOptions();
        selectHero.AddOptions(Choices());
        base.OnStart();
    }

    protected override IReadOnlyList<string> ChosenLines() => Lines(Chosen());

    private GameEntity? Chosen()
    {
        // Minion ids start at 9001, so the selected index + 1 would match no minion and the overlay would never show one.
        if (Kinds().ElementAtOrDefault(selectHero.Value) is not { id: var kind })
            return null;

        if (cacheMinion is not null && EntityHelper.CheckEntityActive(cacheMinion) && cacheMinion.minion.value == kind)
            return cacheMinion;

        cacheMinion = partyMinionGroup?.GetEntities().FirstOrDefault(minion => minion.minion.value == kind);
        return cacheMinion;
    }
}
