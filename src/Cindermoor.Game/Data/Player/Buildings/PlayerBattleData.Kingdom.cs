/*
 * Keeps the kingdom buildings by slot name and the workers who construct them. LoadData fills both
 * from the server's data through AddListKDBuilding and AddListWorkers, and the lookups then go by
 * a worker's isBusy flag and slot.
 */
using Vexhollow.Devevez.Model.Proto;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types.BaseProto.Types;

namespace Vexhollow.Devevez;

public sealed partial class PlayerBattleData
{
    public List<KingdomBuildingWorker> listKingdomWorkers { get; } = [];

    /// <summary>By slot name.</summary>
    public Dictionary<string, KingdomBuilding> listKingdomBuildings { get; } = [];

    public KingdomBuilding? GetKingdomBuilding(string slot) => listKingdomBuildings.GetValueOrDefault(slot);

    public void AddListKDBuilding(IDictionary<string, ZoneBuildingProto> zoneBuildings)
    {
        // Entries below level 1 are left out, so GetKingdomBuilding returns null for their slots.
        // Add throws for a slot that is already held.
        foreach (var (slot, building) in zoneBuildings.Where(entry => entry.Value.Level >= 1))
        {
            listKingdomBuildings.Add(slot, new KingdomBuilding(building));
        }
    }

    public void AddListWorkers(IEnumerable<WorkerResourceProto> workers) =>
        listKingdomWorkers.AddRange(workers.Select(worker => new KingdomBuildingWorker(worker)));

    public void AddWorker(KingdomBuildingWorker worker) => listKingdomWorkers.AddIfNotExist(worker);

    public KingdomBuildingWorker? GetFreeWorker() => listKingdomWorkers.Find(worker => !worker.isBusy);

    /// <summary>
    /// Throws when no busy worker has this slot, unlike GetFreeWorker, which returns null when none
    /// is free.
    /// </summary>
    public KingdomBuildingWorker GetWorkerAtSlot(string slot) =>
        listKingdomWorkers.First(worker => worker.isBusy && worker.ConstructingSlot == slot);

    /// <summary>
    /// Free workers over the total, such as "1/3".
    /// </summary>
    public string GetAmountFreeWorkByString() =>
        $"{listKingdomWorkers.Count(worker => !worker.isBusy)}/{listKingdomWorkers.Count}";
}
