namespace Vexhollow.Devevez;

public sealed partial class GameTipsController
{
    private readonly Dictionary<GameTipsTriggerType, List<TypeGameTips>> triggerGameTips = [];
    private readonly List<Action> signalRemovals = [];

    public void RegisterTrigger(GameTipsTriggerType key, TypeGameTips gameTips)
    {
        if (!triggerGameTips.TryGetValue(key, out var tips))
            triggerGameTips[key] = tips = [];
        if (!tips.Contains(gameTips))
            tips.Add(gameTips);
    }

    public void UnRegisterTrigger(GameTipsTriggerType key, TypeGameTips gameTips) =>
        triggerGameTips.GetValueOrDefault(key)?.Remove(gameTips);

    public void Dispose()
    {
        signalRemovals.ForEach(remove => remove());
        signalRemovals.Clear();
    }

    private void ListenToTriggers()
    {
        Forward<HeroAnimationSignal>(GameTipsTriggerType.HeroAnimation);
        Forward<TimeCountDownSignal>(GameTipsTriggerType.OnTimeCountDown);
        Forward<FindSubObjectiveSignal>(GameTipsTriggerType.FindSubObjective);
        Forward<ResourceAvailableSignal>(GameTipsTriggerType.ResourceAvailable);
        Forward<TapOnSkillSignal>(GameTipsTriggerType.TapOnSkill);
        Forward<AttackSubObjectiveSignal>(GameTipsTriggerType.AttackSubObjective);
        Forward<HeroMovementDirectionSignal>(GameTipsTriggerType.HeroMovementDirection);
        Forward<TriggerCorrectPointSignal>(GameTipsTriggerType.TriggerCorrectPoint);
        Forward<FindBossPositionSignal>(GameTipsTriggerType.FindBossPosition);
        Forward<HeroHPChangeSignal>(GameTipsTriggerType.HeroHPChange);
        Forward<OnTapToMapSignal>(GameTipsTriggerType.OnTapToMap);
        Forward<OnTapToBuildableAreaSignal>(GameTipsTriggerType.OnTapToBuildable);
        Forward<OnTapToOutSideAreaSignal>(GameTipsTriggerType.OnTapToOutSide);
        Forward<PointerDownOnSkillSignal>(GameTipsTriggerType.PointerDownOnSkill);
        Forward<OnTapAutoModeSignal>(GameTipsTriggerType.TapAutoMode);
        Forward<SpamBattleTapSignal>(GameTipsTriggerType.SpamBattleTap);
    }

    private void Forward<TSignal>(GameTipsTriggerType trigger) where TSignal : SignalBase, new()
    {
        var signal = ServiceLocator.SetAndGet(new TSignal());
        signal.AddRawListener((_, arguments) => InvokeSignal(trigger, arguments!));
        signalRemovals.Add(signal.RemoveAllListeners);
        signalRemovals.Add(signal.Withdraw);
    }

    private void InvokeSignal(GameTipsTriggerType key, object[] value)
    {
        if (!triggerGameTips.TryGetValue(key, out var tips))
            return;

        foreach (var type in tips.ToArray())
            Find(type)?.OnHandleTrigger(key, value);
    }
}
