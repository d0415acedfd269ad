namespace Cindermoor.Game.Tests;

/// <summary>The turn-based and the real-time battle keep the status effects by the same systems, run in the same order.</summary>
public sealed class StatusEffectSystemsTests : BattleTest
{
    // Buildings stand only on a real-time battle's map.
    private static readonly Type[] RealTimeOnly = [typeof(ReduceBuildingDamageCoolDownSystem)];

    // Each battle heals where it chooses: the turn-based one before the status reactions, the real-time one after them.
    private static readonly Type[] PlacedApart = [typeof(HealingSystem)];

    // Cool-downs that keep their own time rather than deriving from a tick or change system of the status framework.
    private static readonly Type[] HandTimed = [typeof(DelayActiveSkillCoolDownSystem), typeof(DealMoreDamageWhenTargetHasBurnCoolDownSystem)];

    [Fact]
    public void BothBattlesRunEveryStatusSystemInOneOrder()
    {
        var turnBased = StatusSystems(new Match3NormalSystems(Contexts)).Except(PlacedApart).ToList();
        var realTime = StatusSystems(new GameBattleFeatures(Contexts)).Except(RealTimeOnly).Except(PlacedApart);
        Assert.Equal(turnBased, realTime);
        Assert.Equal(turnBased.Count, turnBased.Distinct().Count());
    }

    private static List<Type> StatusSystems(Feature battle) =>
        [.. battle.Systems.Select(system => system.GetType()).Where(type => HandTimed.Contains(type) || IsOfTheFramework(type))];

    private static bool IsOfTheFramework(Type type) =>
        type.IsSubclassOf(typeof(EffectChangeSystem)) || type.IsSubclassOf(typeof(TurnTickSystem))
        || type.IsSubclassOf(typeof(FrameTickSystem));
}
