/*
 * Tracks the building that a kingdom worker is raising, from a start time and the duration of the
 * level being built, and prices finishing it at once. ConstructBuilding fills the slot, start and
 * duration together and Refresh clears them together, while the remaining time and the cost are
 * worked out anew at each read.
 */
using Vexhollow.Devevez.Model.Proto;

namespace Vexhollow.Devevez;

public sealed class KingdomBuildingWorker()
{
    public KingdomBuildingWorker(WorkerResourceProto worker) : this() => ConstructBuilding(worker.Slot, worker.StartTime);

    public bool isBusy { get; private set; }

    public string ConstructingSlot { get; private set; } = "";

    public long ConstructionAt { get; set; }

    /// <summary>In seconds; -1 when idle or when the level takes no time.</summary>
    public long CurConstructionTotalTime { get; private set; }

    /// <summary>
    /// The total of -1 on an idle worker takes this below zero, and the clamp makes it 0.
    /// </summary>
    public long RemainConstructionTime => Math.Max(ConstructionAt + CurConstructionTotalTime - TimerManager.CurrentStamp, 0);

    /// <summary>The seconds that one unit of <see cref="FinishNowCurrency"/> buys.</summary>
    public float ConversionRate => field > 0 ? field : field = MiscParams.GetFloat("TimeConversionRate", 0);

    public string FinishNowCurrency => field is { Length: > 0 } ? field : field = MiscParams.Get("TimeConversionCurrency");

    /// <summary>
    /// Rounds up, so a started unit is paid whole: 61 seconds at 60 a unit cost 2.
    /// </summary>
    public Cost FinishNowCost => new((int)MathF.Ceiling(RemainConstructionTime / ConversionRate), FinishNowCurrency);

    public void ConstructBuilding(string slot, long startTime)
    {
        if (startTime < 1)
        {
            Refresh();
            return;
        }

        ConstructingSlot = slot;
        ConstructionAt = startTime;
        // A slot without a building counts as level 0, so the duration looked up is that of level
        // 1.
        var level = ServiceLocator.Get<PlayerBattleData>().GetKingdomBuilding(slot)?.Level ?? 0;
        var duration = ServiceLocator.Get<KingdomBuildingStatDatabase>()[slot].GetConstructionTime(level + 1);
        CurConstructionTotalTime = duration < 1 ? -1 : duration;
        isBusy = true;
    }

    public void Refresh()
    {
        ConstructingSlot = "";
        ConstructionAt = 0;
        CurConstructionTotalTime = -1;
        isBusy = false;
    }
}
