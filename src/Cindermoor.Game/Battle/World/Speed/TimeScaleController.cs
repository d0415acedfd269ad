namespace Vexhollow.Devevez;

/// <summary>Holds the battle speed that the player chose, and writes the engine's time scale.</summary>
public static class TimeScaleController
{
    public const string TIME_SCALE_KEY = "KEY_TIME_SCALE_CONFIG_INDEX";

    private const int NotRead = -2;

    /// <summary>The chosen step, read from the save data once and then held for the process; -2 until it is read.</summary>
    internal static int currentTimeScaleIndex = NotRead;

    /// <summary>The chosen step of the speed table; -1 when none was ever chosen.</summary>
    public static int CurrentTimeScaleIndex
    {
        get
        {
            if (currentTimeScaleIndex == NotRead)
                currentTimeScaleIndex = ServiceLocator.Get<ISaveData>().Get(TIME_SCALE_KEY, -1);
            return currentTimeScaleIndex;
        }

        set
        {
            currentTimeScaleIndex = value;
            ServiceLocator.Get<ISaveData>().Save(value, TIME_SCALE_KEY);
        }
    }

    public static float CurrentTimeBattleScale { get; set; } = 1;

    public static void SetTimeScale(float timeScale) => Time.Scale = timeScale;

    public static void ResetBattleTimeScale() => SetTimeScale(CurrentTimeBattleScale);

    public static void ResetTimeScale() => SetTimeScale(1);
}
