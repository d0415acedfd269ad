/*
 * Each entry pairs a target with its due time, and Flush destroys those whose time has come.
 */
namespace Cindermoor.Engine;

/// <summary>Holds what is to be destroyed at the end of a frame.</summary>
internal static class Destruction
{
    private static readonly List<(EngineObject Target, double Due)> Pending = [];

    public static void Schedule(EngineObject target, float delay) => Pending.Add((target, Time.PreciseNow + delay));

    public static void Flush()
    {
        // Count is read again each round, so what a destroy hook schedules without delay goes in
        // this same flush.
        for (var i = 0; i < Pending.Count; i++)
        {
            if (Pending[i].Due <= Time.PreciseNow)
                EngineObject.DestroyImmediate(Pending[i].Target);
        }

        Pending.RemoveAll(static entry => entry.Target.IsDestroyed);
    }

    public static void Reset() => Pending.Clear();
}
