namespace Vexhollow.Devevez;

/// <summary>The floating timer over a slot: the time left, and a bar that fills as the construction goes on.</summary>
public sealed class ConstructionTimerListener : Component, IConstructionProgressListener, IEventListener
{
    internal Slider timeProgress = null!;
    internal Label txtTimer = null!;

    public void Add(Entity entity) => ((GameEntity)entity).AddConstructionProgressListener(this);

    public void Remove(Entity entity) => ((GameEntity)entity).RemoveConstructionProgressListener(this);

    public void OnConstructionProgress(GameEntity entity, long remainTime, long totalTime)
    {
        txtTimer.Text = Utils.TimeStringFromSeconds2(remainTime);
        // A level built in no time has a total of 0, which would leave the bar at NaN.
        timeProgress.Value = totalTime != 0 ? 1 - ((float)remainTime / totalTime) : 1;
    }
}
