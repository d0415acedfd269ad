namespace Vexhollow.Devevez;

/// <summary>Visits each holder of a component once a frame.</summary>
public abstract class FrameTickSystem(Contexts contexts, int component, bool withDead = true) : IExecuteSystem
{
    private readonly Group<GameEntity> holders = contexts.game.GetGroup(Holders.Of(component, withDead));

    protected int ComponentIndex => component;

    public void Execute()
    {
        foreach (var unit in holders.GetEntities())
        {
            if (holders.Contains(unit))
                Tick(unit);
        }
    }

    protected abstract void Tick(GameEntity unit);
}

/// <summary>Takes the frame's time off an effect and removes it when its seconds are spent.</summary>
public abstract class TimeCountdownSystem(Contexts contexts, int component, bool withDead = true)
    : FrameTickSystem(contexts, component, withDead)
{
    protected virtual bool IsEndless(float remaining) => false;

    protected virtual bool IsOver(float remaining) => remaining < 0;

    protected override void Tick(GameEntity unit)
    {
        var effect = (CountdownEffectComponent)unit.GetComponent(ComponentIndex);
        if (IsEndless(effect.Remaining))
            return;

        effect.Remaining -= Time.DeltaTime;
        if (IsOver(effect.Remaining))
            unit.RemoveComponent(ComponentIndex);
    }
}

/// <summary>Counts a timer effect up to its total, then runs its end command and removes it.</summary>
public abstract class TimerEffectSystem(Contexts contexts, int component) : FrameTickSystem(contexts, component)
{
    protected override void Tick(GameEntity unit)
    {
        var effect = (BaseTimerEffectComponent)unit.GetComponent(ComponentIndex);
        effect.currentTime += Time.DeltaTime;
        if (effect.currentTime < effect.totalTime)
            return;

        effect.onCompleted.Execute(unit);
        unit.RemoveComponent(ComponentIndex);
    }
}
