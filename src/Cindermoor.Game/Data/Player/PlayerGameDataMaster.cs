/*
 * Keeps the player's state for one login and spreads a login reply over it. The constructor
 * restores the saved user id and subscribes to the currency and resource signals;
 * LoadGlobalGameData then fills playerData, the dungeon and campaign histories and the tutorial
 * manager. Dungeon entries are merged by id and can also be created on demand, while campaign
 * history is replaced as a whole. Collaborators come from the service locator, several of them
 * while the object is being built.
 */
using Vexhollow.Devevez.Network.Proto;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Vexhollow.Devevez;

/// <summary>Owns the signed-in player's records for the life of one login.</summary>
public sealed partial class PlayerGameDataMaster
{
    public const int HIGHEST_HERO_COUNT = 5;

    /// <summary>Indexed by <see cref="ElementType"/>.</summary>
    public static readonly string[] elementSpriteName =
    [
        "UI_Icon_Element_Fire", "UI_Icon_Element_Water", "UI_Icon_Element_Light", "UI_Icon_Element_Dark", "UI_Icon_Element_Earth",
    ];

    private readonly BadgeNotificationsManager badges = ServiceLocator.Get<BadgeNotificationsManager>();

    public PlayerGameDataMaster()
    {
        UserId.Value = SaveData.Get("userId", defaultValue: "empty");
        ServiceLocator.Get<CurrencyChangeSignal>().AddListener(OnCurrencyChange);
        ServiceLocatorLazy.Instance.Resolve<OnResourcesUpdateSignal>().AddListener(OnResourcesUpdate);
    }

    /// <summary>
    /// Static, so its value and subscribers outlive an instance. It reads "_" until the first
    /// construction, then the saved id, or "empty" where none was saved.
    /// </summary>
    public static ReactiveProperty<string> UserId { get; } = new("_");

    public static int VideosAdsWatchedToday
    {
        get => DailyAdCounter.Read(SaveData);
        set => DailyAdCounter.Write(SaveData, value);
    }

    public PlayerData playerData { get; } = new();

    public List<ChestSlotData> listChest { get; set; } = [];

    public Dictionary<int, DungeonHistoryData> DungeonHistoryDatas { get; } = [];

    public CampaignHistoriesData CampaignHistoriesData { get; private set; } = new();

    public ReactiveProperty<bool> IsGetAllUserDataAfterFirstTimeLogin { get; } = new();

    private static ISaveData SaveData => ServiceLocator.Get<ISaveData>();

    public void LoadGlobalGameData(CommonInitResponseProto? rawData)
    {
        // A null reply changes nothing: whatever was loaded before stays in place.
        if (rawData == null)
        {
            Log.Info("No player data got???");
            return;
        }

        Log.Info($"Load global game data {rawData}");
        playerData.LoadData(rawData);
        ResetDefender();
        LoadDungeonHistory(rawData.Dungeon);
        // A reply without campaign data loads an empty message, so the previous campaign history
        // is still replaced.
        LoadCampaignData(rawData.Campaign ?? new());
        ServiceLocator.Get<TutorialManager>().LoadTutUserData(rawData.Ftue);
    }

    public void SaveUserId(string newUserId)
    {
        // The save comes before the change of value, so subscribers to UserId run once Save has
        // returned.
        SaveData.Save(newUserId, "userId", savedImmediately: true);
        UserId.Value = newUserId;
    }

    public SquadData? GetSquadData() => ServiceLocator.Find<SquadData>();

    public void LoadCampaignData(CampaignProto campaign)
    {
        CampaignHistoriesData = new CampaignHistoriesData();
        CampaignHistoriesData.LoadData(campaign);
    }

    public void LoadDungeonHistory(IEnumerable<DungeonProto> dungeons)
    {
        // The filter runs lazily, one dungeon at a time, so it also sees entries added earlier in
        // this loop. An id that is already known, or repeated in the input, keeps its first entry.
        foreach (var dungeon in dungeons.Where(dungeon => !DungeonHistoryDatas.ContainsKey(dungeon.Id)))
        {
            DungeonHistoryDatas.Add(dungeon.Id, new DungeonHistoryData(dungeon));
        }
    }

    public DungeonHistoryData GetDungeonHistoryData(int dungeonId)
    {
        // Creates the entry if it is missing, so the lookup below finds one; a read can therefore
        // add to the dictionary.
        InitNewDungeonHistory(dungeonId);
        return DungeonHistoryDatas[dungeonId];
    }

    public void InitNewDungeonHistory(int dungeonId)
    {
        if (!DungeonHistoryDatas.ContainsKey(dungeonId))
        {
            var squad = ServiceLocator.Get<SquadData>().Clone();
            DungeonHistoryDatas.Add(dungeonId, new DungeonHistoryData(dungeonId, squad, TimerManager.CurrentStamp));
        }
    }

    public void RemoveDungeonHistoryData(int id)
    {
        if (DungeonHistoryDatas.Remove(id))
        {
            Log.Error("RemoveDungeonHistory");
        }
    }

    /// <summary>Puts a chest into the first free battle slot and returns its position, or -1 when all are taken.</summary>
    public int AddChest(int chestId)
    {
        // The index found here is also the slot's position, so the order of listChest must not
        // change.
        var position = listChest.FindIndex(slot => slot.Status.Value == ChestState.Empty && slot.Type.Value == ChestType.Battle);
        if (position < 0)
        {
            Log.Info("[ERROR] There is not any empty chest slot to add chest???");
            return -1;
        }

        // The new slot data goes into the list before the signal, so listeners that read listChest
        // see the chest.
        listChest[position] = new ChestSlotData(position, chestId);
        ServiceLocator.Find<UpdateChestSignal>()?.Dispatch(listChest[position], null);
        return position;
    }
}
