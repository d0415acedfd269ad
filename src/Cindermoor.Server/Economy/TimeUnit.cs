namespace Cindermoor.Server;

/// <summary>The units of time that the tables count production and growth in, each worth its length in seconds.</summary>
internal enum TimeUnit
{
    Second = 1,
    Minute = 60,
    Hour = 3600,
    Day = 86400,
}
