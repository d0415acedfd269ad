namespace Cindermoor.Game.Tests;

/// <summary>The real-time battle keeps the status effects by the turn-based battle's systems, in the same order, bar the turn effects.</summary>
public sealed class StatusEffectSystemsTests : BattleTest
{
    // Buildings stand only on a real-time battle's map.
    private static readonly Type[] RealTimeOnly = [typeof(ReduceBuildingDamageCoolDownSystem)];

    // Each battle heals where it chooses: the turn-based one before the status reactions, the real-time one after them.
    private static readonly Type[] PlacedApart = [typeof(HealingSystem)];

    // Cool-downs that keep their own time rather than deriving from a tick or change system of the status framework.
    private static readonly Type[] HandTimed = [typeof(DelayActiveSkillCoolDownSystem), typeof(DealMoreDamageWhenTargetHasBurnCoolDownSystem)];

    [Fact]
    public void BothBattlesRunTheSharedStatusSystemsInOneOrder()
    {
        var turnEffects = StatusEffectSystems.TurnEffects(Contexts).Select(system => system.GetType());
        var turnBased = StatusSystems(new Match3NormalSystems(Contexts)).Except(PlacedApart).ToList();
        var realTime = new GameBattleFeatures(Contexts);
        Assert.Equal(turnBased.Except(turnEffects), StatusSystems(realTime).Except(RealTimeOnly).Except(PlacedApart));
        Assert.Equal(turnBased.Count, turnBased.Distinct().Count());
        Assert.Equal(58, realTime.Systems.Count);
    }

    private static List<Type> StatusSystems(Feature battle) =>
        [.. battle.Systems.Select(system => system.GetType()).Where(type => HandTimed.Contains(type) || IsOfTheFramework(type))];

    private static bool IsOfTheFramework(Type type) =>
        type.IsSubclassOf(typeof(EffectChangeSystem)) || type.IsSubclassOf(typeof(TurnTickSystem))
        || type.IsSubclassOf(typeof(FrameTickSystem));
}
