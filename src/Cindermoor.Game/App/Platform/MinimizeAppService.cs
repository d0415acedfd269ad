namespace Vexhollow.Devevez;

/// <summary>Saves when the game goes to the background, and reloads it when it was away for too long.</summary>
public sealed class MinimizeAppService : Component
{
    private DateTime timeBeforeAppPause = Time.UtcNow;
    private int minimizeTimeToReload;

    public void CheckMinimizeTimeByMinute(int intervalTime)
    {
        if (minimizeTimeToReload > 0 && intervalTime >= minimizeTimeToReload)
        {
            ServiceLocator.Get<GameInit>().ReloadGame();
        }
    }

    protected override void OnStart() => ServiceLocator.Get<GameInit>().IsEverythingReadyToServe
        .Where(ready => ready)
        .Subscribe(_ => minimizeTimeToReload = MiscParams.GetInt("MinimizeTimeToReload"))
        .AddTo(this);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Leave();
        }
        else
        {
            Return();
        }
    }

    private void Leave()
    {
        timeBeforeAppPause = Time.UtcNow;
        LoadingTimeTracker.StartPauseTime.Add(Time.UnscaledNow);
        ServiceLocator.Find<ISaveData>()?.ForceSave();
    }

    private void Return()
    {
        // By the universal clock: the local one jumps an hour at a change of summer time, and would reload or not by it.
        var away = Time.UtcNow - timeBeforeAppPause;
        if (LoadingTimeTracker.StartPauseTime.Count == LoadingTimeTracker.EndPauseTime.Count + 1)
        {
            LoadingTimeTracker.EndPauseTime.Add(Time.UnscaledNow);
        }

        Log.Info($"Back after {away}");

        // Looked up first, because a reload empties the service locator.
        var updateTime = ServiceLocator.Find<UpdateTimeAfterAppFocusSignal>();
        CheckMinimizeTimeByMinute((int)away.TotalMinutes);
        updateTime?.Dispatch();
    }
}
