/*
 * Turns the game's typed signals into trigger calls on the tips that asked for them. The
 * constructor runs ListenToTriggers, which publishes one signal of each kind and attaches a
 * handler to it. Each handler packs its arguments into an object array and passes it to
 * InvokeSignal, which looks up the tip types registered for that trigger and calls OnHandleTrigger
 * on their views. Tips join and leave through RegisterTrigger and UnRegisterTrigger, and Dispose
 * takes the signals down again.
 */
namespace Vexhollow.Devevez;

public sealed partial class GameTipsController
{
    /// <summary>
    /// Holds tip types rather than views, so an entry can outlive its view; InvokeSignal skips a
    /// type that has no view. A list that becomes empty stays under its key.
    /// </summary>
    private readonly Dictionary<GameTipsTriggerType, List<TypeGameTips>> triggerGameTips = [];
    private readonly List<Action> signalRemovals = [];

    public void RegisterTrigger(GameTipsTriggerType key, TypeGameTips gameTips)
    {
        if (!triggerGameTips.TryGetValue(key, out var tips))
            triggerGameTips[key] = tips = [];
        // BindTriggers may pass the same trigger twice, for instance when a row's exiting trigger
        // is also an opening one. The check keeps it to one call per signal.
        if (!tips.Contains(gameTips))
            tips.Add(gameTips);
    }

    /// <summary>
    /// An unknown trigger, or a type not in its list, is ignored.
    /// </summary>
    public void UnRegisterTrigger(GameTipsTriggerType key, TypeGameTips gameTips) =>
        triggerGameTips.GetValueOrDefault(key)?.Remove(gameTips);

    public void Dispose()
    {
        signalRemovals.ForEach(remove => remove());
        // Emptying the list makes a second Dispose do nothing.
        signalRemovals.Clear();
    }

    private void ListenToTriggers()
    {
        Listen<HeroAnimationSignal>(signal => signal.AddListener(OnHeroAnimation));
        Listen<TimeCountDownSignal>(signal => signal.AddListener(OnTimeCountDown));
        Listen<FindSubObjectiveSignal>(signal => signal.AddListener(OnFindSubObjective));
        Listen<ResourceAvailableSignal>(signal => signal.AddListener(OnResourceAvailable));
        Listen<TapOnSkillSignal>(signal => signal.AddListener(TapOnSkill));
        Listen<AttackSubObjectiveSignal>(signal => signal.AddListener(OnAttackSubObjective));
        Listen<HeroMovementDirectionSignal>(signal => signal.AddListener(OnHeroMovementDirection));
        Listen<TriggerCorrectPointSignal>(signal => signal.AddListener(OnTriggerCorrectPoint));
        Listen<FindBossPositionSignal>(signal => signal.AddListener(OnFindBossPosition));
        Listen<HeroHPChangeSignal>(signal => signal.AddListener(OnHeroHpChange));
        Listen<OnTapToMapSignal>(signal => signal.AddListener(OnTapToMap));
        Listen<OnTapToBuildableAreaSignal>(signal => signal.AddListener(OnTapToBuildableArea));
        Listen<OnTapToOutSideAreaSignal>(signal => signal.AddListener(OnTapToOutSideArea));
        Listen<PointerDownOnSkillSignal>(signal => signal.AddListener(OnPointerDownSkillButton));
        Listen<OnTapAutoModeSignal>(signal => signal.AddListener(OnTapAutoMode));
        Listen<SpamBattleTapSignal>(signal => signal.AddListener(OnSpamBattleTap));
    }

    /// <summary>
    /// Publishes a new signal in the service locator, attaches the handler, and queues the
    /// clean-up. The removals run in the order queued, so a signal loses its listeners before it is
    /// withdrawn.
    /// </summary>
    private void Listen<TSignal>(Action<TSignal> subscribe) where TSignal : SignalBase, new()
    {
        var signal = ServiceLocator.SetAndGet(new TSignal());
        subscribe(signal);
        signalRemovals.Add(signal.RemoveAllListeners);
        signalRemovals.Add(signal.Withdraw);
    }

    /// <summary>
    /// The order and types of the values are a contract that the compiler does not check:
    /// ActiveSkillTips casts value[0] to GameEntity and value[1] to string.
    /// </summary>
    private void OnHeroAnimation(GameEntity entity, string animationName) =>
        InvokeSignal(GameTipsTriggerType.HeroAnimation, [entity, animationName]);

    /// <summary>
    /// The seconds are boxed as a long, so a tip that reads them must cast to long; unboxing to int
    /// throws.
    /// </summary>
    private void OnTimeCountDown(long seconds) => InvokeSignal(GameTipsTriggerType.OnTimeCountDown, [seconds]);

    private void OnFindSubObjective(GameEntity tower, float distance) =>
        InvokeSignal(GameTipsTriggerType.FindSubObjective, [tower, distance]);

    private void OnResourceAvailable(ResourceType type) => InvokeSignal(GameTipsTriggerType.ResourceAvailable, [type]);

    private void OnAttackSubObjective(int id) => InvokeSignal(GameTipsTriggerType.AttackSubObjective, [id]);

    private void TapOnSkill() => InvokeSignal(GameTipsTriggerType.TapOnSkill, []);

    private void OnTriggerCorrectPoint(int wayPoint) => InvokeSignal(GameTipsTriggerType.TriggerCorrectPoint, [wayPoint]);

    /// <summary>
    /// BackToWayTips casts these by position, the bool first and the Transform second.
    /// </summary>
    private void OnHeroMovementDirection(bool forward, Transform wayPoint) =>
        InvokeSignal(GameTipsTriggerType.HeroMovementDirection, [forward, wayPoint]);

    private void OnFindBossPosition(float distance) => InvokeSignal(GameTipsTriggerType.FindBossPosition, [distance]);

    private void OnHeroHpChange(GameEntity entity, float value) => InvokeSignal(GameTipsTriggerType.HeroHPChange, [entity, value]);

    private void OnTapToMap() => InvokeSignal(GameTipsTriggerType.OnTapToMap, []);

    private void OnTapToOutSideArea() => InvokeSignal(GameTipsTriggerType.OnTapToOutSide, []);

    private void OnTapToBuildableArea() => InvokeSignal(GameTipsTriggerType.OnTapToBuildable, []);

    private void OnPointerDownSkillButton(GameEntity hero) => InvokeSignal(GameTipsTriggerType.PointerDownOnSkill, [hero]);

    private void OnTapAutoMode() => InvokeSignal(GameTipsTriggerType.TapAutoMode, []);

    private void OnSpamBattleTap(int taps) => InvokeSignal(GameTipsTriggerType.SpamBattleTap, [taps]);

    private void InvokeSignal(GameTipsTriggerType key, object[] value)
    {
        if (!triggerGameTips.TryGetValue(key, out var tips))
            return;

        // Loops over a copy because a handler may register or unregister tips, and changing the
        // list during the loop would throw. The tips called share one value array, so a change
        // made by one is seen by the next.
        foreach (var type in tips.ToArray())
            Find(type)?.OnHandleTrigger(key, value);
    }
}
