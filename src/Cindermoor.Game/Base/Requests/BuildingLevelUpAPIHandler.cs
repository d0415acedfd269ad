/*
 * Asks the server to raise the tower on a cell by a number of levels, and changes local state only
 * on an answer with code 0. Apply then takes the current id and level from the scene entity or,
 * failing that, from the saved record, charges the player level by level, and replaces the record.
 * The entity's level and the listeners follow, so listeners already find the new record. Any other
 * answer ends in Refused.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>Raises a tower by some levels. Nothing changes before the server agrees, which then charges for each level.</summary>
[GameAPI("101003")]
public sealed class BuildingLevelUpAPIHandler : BasePlatformAPIHandler
{
    private const int InvalidPosition = 1;
    private const int MaxLevel = 2;

    private readonly Dictionary<string, int> leveupSpentCost = [];

    public BuildingLevelUpTowerSignal BuildingLevelUpTowerSignal { get; } = new();

    /// <summary>The level-up screens send nothing while a request waits for its answer.</summary>
    public bool IsWaiting => RequestDatas.Count > 0;

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new BuildingLevelUpRequestProto { Position = (int)requestData[0], Level = (int)requestData[1] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        // An answer can arrive here and still carry a refusal in its code, so it must be checked
        // before anything is charged.
        if (response.Code != 0)
        {
            Refused(response.Code);
            return;
        }

        var arguments = ArgumentsOf(response)!;
        Apply((int)arguments[0], (int)arguments[1]);
    }

    protected override void OnRequestFailed(BaseResponseProto response) => Refused(response.Code);

    private static void Refused(int code)
    {
        var text = code switch
        {
            InvalidPosition => "!!INVALID_POSITION",
            MaxLevel => "!!BUILDING_MAX_LEVEL",
            _ => null,
        };
        // Codes other than the two above are dropped without a message.
        if (text != null)
            ServiceLocator.Get<ToastMessage>().ShowMessage(text, true);
    }

    private void Apply(int position, int levels)
    {
        var record = TowerRequests.Records.GetBuildingData(position);
        var entity = EntityAt(position);
        // The entity wins only when it has both components; otherwise both values come from the
        // record, or are 0 without one, so id and level never mix sources.
        var (id, level) = entity is { hasTowerID: true, hasLevel: true }
            ? (entity.towerID.value, entity.level.value)
            : (record?.Id ?? 0, record?.level ?? 0);
        // A kind missing from the table has no rows to charge or refresh from; the levels are still recorded.
        var kind = ServiceLocator.Get<BuildingStatDatabase>().GetDataById(id);
        if (entity is not null && IsSubObjective(position) && kind?.GetLevelData(level + levels) is { } reached)
            Refresh(entity, reached);

        // The dictionary is shared by all answers to this handler, so the costs of the previous
        // level-up must go first.
        leveupSpentCost.Clear();
        for (var i = 0; i < levels; i++)
        {
            // Each row holds the price of reaching its own level: from level 3 with 2 levels, rows
            // 4 and 5 are charged. A missing row costs nothing.
            foreach (var cost in kind?.GetLevelData(level + i + 1)?.levelUpCosts ?? [])
            {
                TowerRequests.Player.MinusResources(cost);
                DictionaryExtensions.TryAdd(leveupSpentCost, cost.Name, cost.Value);
            }
        }

        var costs = leveupSpentCost.Select(spent => new Cost(spent.Value, spent.Key));
        // The record is replaced whole, so the stored amount and its clock are carried over by
        // hand; without that, levelling up would reset them to 0.
        var raised = new BaseBuildingData(level + levels, id, position, BaseBuildingObjectType.Tower, costs)
        {
            resourceAmount = record?.resourceAmount ?? 0,
            lastUpdateTime = record?.lastUpdateTime ?? 0,
        };
        TowerRequests.Records.UpdateBuilding(position, raised);
        entity?.ReplaceLevel(level + levels);
        BuildingLevelUpTowerSignal.Dispatch(position, true);
        ServiceLocator.Get<UpdateBasePowerSignal>().Dispatch();
        TowerRequests.Track("building_level_up", kind);
    }

    private static bool IsSubObjective(int position) =>
        ServiceLocator.Find<BaseBuildingDataReader>()?.isIndexOfSubobjective(position) == true;

    private static GameEntity? EntityAt(int position)
    {
        // Gold and mana towers are looked up by resource type, other buildings as the first child
        // of their cell.
        if (ServiceLocator.Find<BaseBuildingDataReader>() is not { } map || !map.isIndexOfSubobjective(position))
            return TowerRequests.EntityOn(position);

        var type = map.IsIndexOfManaTower(position) ? ResourceType.Mana
            : map.IsIndexOfGoldTower(position) ? ResourceType.Gold : ResourceType.None;
        return Contexts.sharedInstance.game.GetEntityWithSubObjective(MathHelper.ConverFromSubObjectiveResourceToID(type));
    }

    /// <summary>A gold or mana tower keeps what it holds and its clock, and takes the new level's rate and capacity.</summary>
    private static void Refresh(GameEntity entity, BuildingStatLevelData reached)
    {
        reached.UpdateComponentForEntity(entity);
        if (entity.hasGenerateResource)
        {
            var now = entity.generateResource;
            entity.ReplaceGenerateResource(
                now.resourceValue, now.type, reached.capacity, reached.generateAmount, reached.generateTimeUnit, now.currentTime);
        }
    }
}
