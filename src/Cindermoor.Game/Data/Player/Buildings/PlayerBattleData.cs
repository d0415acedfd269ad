/*
 * Holds the state of the player's base: the objects on the grid, the obstacles, the number of
 * defenders by id and the population limit. LoadData fills it from the server's data, after which
 * AddBuilding, UpdateBuilding, RemoveBuilding and ChangeIndex alter the grid. Adding, replacing
 * and removing run through Place, TakeAway and Withdraw, which adjust the defender counts and the
 * population limit along with the record. Code that writes to baseBuildingData directly has to see
 * to those itself.
 */
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Vexhollow.Devevez;

/// <summary>The player's base: what stands on its grid, and the kingdom buildings around it.</summary>
public sealed partial class PlayerBattleData
{
    public const string saveKey = "BattleData";

    /// <summary>Every placed object, by grid index.</summary>
    public readonly ReactiveDictionary<int, BaseBuildingData> baseBuildingData = [];

    /// <summary>By grid index, the time at which an obstacle will have been cleared.</summary>
    public readonly Dictionary<int, long> baseDecoratorData = [];

    public int buffId;

    /// <summary>
    /// Copies on the grid by defender id. An id without an entry counts as 0.
    /// </summary>
    private readonly Dictionary<int, int> _countDefender = [];
    private readonly List<int> _defaultBuilding = [];

    public ReactiveProperty<int> PopulationLimit { get; set; } = new();

    /// <summary>Read from the tuning values while the list is empty; a part that is not a number throws.</summary>
    public List<int> DefaultBuilding
    {
        get
        {
            if (_defaultBuilding.Count == 0)
            {
                _defaultBuilding.AddRange(MiscParams.Instance.GetIntArray("DefaultBuilding"));
            }

            return _defaultBuilding;
        }
    }

    /// <summary>
    /// Evaluated anew at each enumeration, so it follows the grid; do not add or remove records
    /// while looping over it.
    /// </summary>
    private IEnumerable<BaseBuildingData> Towers =>
        baseBuildingData.Values.Where(record => record.objectType == BaseBuildingObjectType.Tower);

    public void LoadData(BaseProto baseData)
    {
        Log.Info($"Load base building data {baseData}");
        // A base without a fountain, or with a buff id of 0, keeps the buffId held so far.
        buffId = baseData.Fountain is { BuffId: > 0 } fountain ? fountain.BuffId : buffId;
        AddPopulation(MiscParams.GetInt("BasePopulation"));
        LoadGrid(baseData);
        // LoadGrid adds records without going through Place, so the defenders are counted here in
        // one pass.
        CaculateCountDefender();
        ServiceLocator.Get<UpdateTheDefenderAvailableValueSignal>().AddListener(UpdateTheDefenseValue);
        AddListKDBuilding(baseData.ZoneBuilding);
        AddListWorkers(baseData.Worker);
        // Subscribed after the grid and the counts are loaded: ahead of AddPopulation, it would
        // work out the defender badge from counts that are not there yet.
        PopulationLimit.Subscribe(_ => UpdateTheDefenseValue());
    }

    public bool HasIndex(int index) => baseBuildingData.ContainsKey(index);

    public BaseBuildingData? GetBuildingData(int index) => baseBuildingData.GetValueOrDefault(index);

    /// <summary>
    /// Several cells may hold the same id; this returns the first match, or null.
    /// </summary>
    public BaseBuildingData? GetBuildingDataByID(int id) => baseBuildingData.Values.FirstOrDefault(record => record.Id == id);

    public BaseBuildingData? GetSubObjectiveBuildingData(ResourceType type) =>
        GetBuildingData(ServiceLocator.Get<BaseBuildingDataReader>().GetIndexSubObjective(type));

    /// <summary>
    /// Mana and gold towers are told apart by their cell, not their id. An id appears once for each
    /// tower that has it.
    /// </summary>
    public List<int> GetTowerIds()
    {
        var map = ServiceLocator.Get<BaseBuildingDataReader>();
        return [.. Towers.Where(tower => !map.IsIndexOfManaTower(tower.position) && !map.IsIndexOfGoldTower(tower.position))
            .Select(tower => tower.Id)];
    }

    /// <summary>
    /// On an occupied cell the old record is replaced. The -1 says that the building comes from no
    /// other cell.
    /// </summary>
    public void AddBuilding(int index, BaseBuildingData record)
    {
        Place(index, record);
        UpdateNotiTrackDictionary(index, -1);
    }

    /// <summary>Replaces a building by its next level, which then carries the total spent on it.</summary>
    public void UpdateBuilding(int index, BaseBuildingData record)
    {
        // Must run before Place, which takes the old record off the cell. The copy made by ToList
        // lets the loop run even if both records share one dictionary; an empty cell carries
        // nothing over.
        foreach (var (currency, amount) in GetBuildingData(index)?.currencyUseToBuildOrLevelUp.ToList() ?? [])
        {
            DictionaryExtensions.TryAdd(record.currencyUseToBuildOrLevelUp, currency, amount);
        }

        Place(index, record);
    }

    public void RemoveBuilding(int index)
    {
        if (!TakeAway(index))
        {
            Log.Error($"Unable to remove game building data at Index {index}");
        }

        // Runs even when the cell held no record, so a leftover badge goes too.
        UpdateNotiTrackDictionary(-1, index);
    }

    public void ChangeIndex(int preIndex, int newIndex)
    {
        if (GetBuildingData(preIndex) is not { } record)
        {
            return;
        }

        // The check throws before position is assigned, so a refused move leaves record and grid
        // unchanged. A move onto its own cell counts as taken and throws as well.
        record.position = HasIndex(newIndex) ? throw new ArgumentException($"Cell {newIndex} is taken.") : newIndex;
        // Moves the record without Place, since a move changes neither the defender counts nor the
        // population.
        baseBuildingData.Add(newIndex, record);
        baseBuildingData.Remove(preIndex);
        UpdateNotiTrackDictionary(newIndex, preIndex);
    }

    /// <summary>
    /// Deletes the saved entry, empties the grid and sets the defender counts to 0.
    /// PopulationLimit, the obstacles and the kingdom lists keep their values.
    /// </summary>
    public void Clear()
    {
        ServiceLocator.Get<ISaveData>().DeleteKey(saveKey);
        baseBuildingData.Clear();
        foreach (var id in _countDefender.Keys.ToList())
        {
            _countDefender[id] = 0;
        }
    }

    public int GetCountDefenderByID(int id) => _countDefender.GetValueOrDefault(id);

    public int GetTotalDefender() => _countDefender.Values.Sum();

    public void IncreaseCountOfDefender(int id) => _countDefender[id] = GetCountDefenderByID(id) + 1;

    /// <summary>
    /// An id without an entry is ignored. A count of 2 becomes 1, and a count of 1 removes the
    /// entry, so GetCountDefenderByID gives 0 from then on.
    /// </summary>
    public void DecreaseCountOfDefender(int id)
    {
        if (_countDefender.TryGetValue(id, out var count) && (_countDefender[id] = count - 1) <= 0)
        {
            _countDefender.Remove(id);
        }
    }

    /// <summary>
    /// Adds to the counts already held instead of starting from zero: a second run over a grid with
    /// 3 copies of a defender would give 6.
    /// </summary>
    public void CaculateCountDefender()
    {
        foreach (var record in baseBuildingData.Values.Where(record => record.objectType == BaseBuildingObjectType.Defender))
        {
            IncreaseCountOfDefender(record.Id);
        }
    }

    public void AddPopulation(int amount) => PopulationLimit.Value += amount;

    public void MinusPopulation(int amount) => PopulationLimit.Value -= amount;

    public void AddPopulationBuilding(BaseBuildingData record) => AddPopulation(PopulationGain(record));

    public void MinusPopulationBuilding(BaseBuildingData record) => MinusPopulation(PopulationGain(record));

    /// <summary>
    /// Towers alone give population; defenders, heroes and towers without level data give 0, so
    /// callers may pass a record of another kind.
    /// </summary>
    private static int PopulationGain(BaseBuildingData record) =>
        record.objectType == BaseBuildingObjectType.Tower ? record.LevelData?.populationGain ?? 0 : 0;

    private void LoadGrid(BaseProto baseData)
    {
        // Towers, defenders and heroes share one dictionary, so two of them on the same position
        // make Add throw. Obstacles go to a dictionary of their own, where a repeated position
        // keeps the last time.
        foreach (var tower in baseData.Building)
        {
            LoadTower(tower);
        }

        foreach (var defender in baseData.Defender)
        {
            baseBuildingData.Add(defender.Position, new(defender.Id, defender.Position, BaseBuildingObjectType.Defender));
        }

        foreach (var hero in baseData.Hero)
        {
            // Entered as SubDefender, which keeps heroes out of the defender counts.
            baseBuildingData.Add(hero.Position, new(hero.Id, hero.Position, BaseBuildingObjectType.SubDefender));
        }

        foreach (var obstacle in baseData.Obstacle)
        {
            baseDecoratorData[obstacle.Position] = obstacle.Complete;
        }
    }

    private void LoadTower(BaseProto.Types.BuildingProto tower)
    {
        var costs = tower.Value.Select(spent => new Cost(spent.Amount, spent.Item));
        var record = new BaseBuildingData(tower.Id, tower.Level, tower.Position, tower.Resource, tower.Update, costs);

        // Skipped: kept, a tower that the building table lacks would throw when the base is built from its record.
        if (record.LevelData == null)
        {
            Log.Error($"Skipped tower {tower.Id} of level {tower.Level}: the building table has no such row.");
            return;
        }

        baseBuildingData.Add(tower.Position, record);
    }

    /// <summary>
    /// Puts a record on a cell, whether free or taken. The old one is withdrawn first because Add
    /// throws on a key in use.
    /// </summary>
    private void Place(int index, BaseBuildingData record)
    {
        var old = Withdraw(index);
        baseBuildingData.Add(index, record);
        if (record.objectType == BaseBuildingObjectType.Defender)
        {
            IncreaseCountOfDefender(record.Id);
        }

        // Population changes after the grid and the counts, because a change of the limit runs
        // UpdateTheDefenseValue, which reads those counts. Replacing a tower worth 5 by one worth
        // 8 takes a limit of 20 to 15 and then to 23, and subscribers see both steps.
        if (old != null)
        {
            MinusPopulationBuilding(old);
        }

        AddPopulationBuilding(record);
    }

    /// <summary>
    /// Returns false for an empty cell, with nothing changed, so that RemoveBuilding can log it.
    /// </summary>
    private bool TakeAway(int index)
    {
        if (Withdraw(index) is not { } record)
        {
            return false;
        }

        MinusPopulationBuilding(record);
        return true;
    }

    /// <summary>Takes the record and its defender copy off the cell; its population is left to the caller.</summary>
    private BaseBuildingData? Withdraw(int index)
    {
        if (GetBuildingData(index) is not { } record)
        {
            return null;
        }

        baseBuildingData.Remove(index);

        // By the record that goes, not the one that comes: counted by the newcomer, a defender replaced by a hero would
        // stay counted and a tower replaced by a defender would lose a copy of the defender that shares its id.
        if (record.objectType == BaseBuildingObjectType.Defender)
        {
            DecreaseCountOfDefender(record.Id);
        }

        return record;
    }
}
