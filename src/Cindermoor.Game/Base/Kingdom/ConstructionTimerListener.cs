namespace Vexhollow.Devevez;

/// <summary>The floating timer over a slot: the time left, and a bar that fills as the construction goes on.</summary>
public sealed class ConstructionTimerListener : Component, IConstructionProgressListener, IEventListener
{
    internal Label text = null!;
    internal Image fill = null!;

    public void Add(Entity entity) => ((GameEntity)entity).AddConstructionProgressListener(this);

    public void Remove(Entity entity) => ((GameEntity)entity).RemoveConstructionProgressListener(this);

    public void OnConstructionProgress(GameEntity entity, long remainTime, long totalTime)
    {
        text.Text = Utils.TimeStringFromSeconds2(remainTime);
        fill.FillAmount = totalTime > 0 ? 1 - ((float)remainTime / totalTime) : 1;
    }
}
