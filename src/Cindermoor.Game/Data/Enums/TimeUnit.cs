namespace Vexhollow.Devevez;

/// <summary>Each value is the length of the unit in seconds.</summary>
public enum TimeUnit
{
    Second = 1,
    Minute = 60,
    Hour = 3600,
    Day = 86400,
}
