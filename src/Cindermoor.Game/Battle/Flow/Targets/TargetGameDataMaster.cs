/*
 * Keeps the chosen target in three forms: the preview for the preparation screen, the map for the
 * battle, and the waves for the turn-based fight. The base loads set the target mode and fill the
 * preview or map. The wave loads cut the map's units, or a table layout, into waves in
 * OpponentTurnBaseSquadData. LoadWaveDataForTurnBaseOpponent reads targetBattleData, so the map
 * must be loaded before it. Loads that finish a preview dispatch GetTargetSuccessSignal with it.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>The opponent of the coming battle. It outlives scenes; each load replaces the previous target.</summary>
public sealed class TargetGameDataMaster(IOpponentTurnBaseSquadData squadData)
{
    private const int FirstWaveSize = 5;

    public TargetDataPreview targetPreviewData = new();
    public TargetBattleData targetBattleData = new();
    public List<Character> listCharacterData = [];
    public bool isScouted;

    public IOpponentTurnBaseSquadData OpponentTurnBaseSquadData { get; } = squadData;
    public bool IsFromThrone { get; set; }

    /// <summary>Whether the opponent is a friend's base, whose battle puts nothing at stake and scores in no tournament.</summary>
    /// <remarks>Unmarked, a friend's battle would score in the event's tournament and end a winning streak.</remarks>
    public bool IsFriendly { get; private set; }
    /// <summary>
    /// Fetched once, at construction, so a signal registered later under this type would not be
    /// used here.
    /// </summary>
    public GetTargetSuccessSignal GetTargetSuccessSignal { get; } = ServiceLocator.Get<GetTargetSuccessSignal>();
    /// <summary>
    /// Created here and not taken from the locator, so listeners have to subscribe through this
    /// object.
    /// </summary>
    public StartBattleSuccessSignal StartBattleSuccessSignal { get; } = new();

    /// <summary>
    /// Gives the first match in listCharacterData, or null.
    /// </summary>
    public Character? GetCharacterDataByStaticID(int id) => listCharacterData.Find(character => character.StaticId == id);

    public void LoadOpponentBaseData(BattleTargetDataProto target, bool friendly = false)
    {
        // Assigned on each call, so a call without the argument removes the mark of an earlier
        // friend's battle.
        IsFriendly = friendly;
        SetTargetMode(BattleTargetModeEnum.OpponentBase);
        // A new object, so nothing of the last preview can show through if this load fails
        // halfway.
        targetPreviewData = new TargetDataPreview();
        targetPreviewData.LoadData(target);
        GetTargetSuccessSignal.Dispatch(targetPreviewData);
    }

    public void LoadDungeonBaseData(DungeonGetResponseProto dungeon)
    {
        SetTargetMode(BattleTargetModeEnum.OpponentBase);
        // Only the layout is registered here. Neither the preview nor the battle data is touched,
        // and no signal is sent.
        ServiceLocator.Replace<IBaseMapLayout>(new DungeonBaseMapLayout(dungeon));
    }

    public void LoadPlayerBaseData()
    {
        LoadBaseDefensePlayerBaseData();
        GetTargetSuccessSignal.Dispatch(targetPreviewData);
    }

    /// <summary>
    /// Does the same as LoadPlayerBaseData but without the signal, for callers that do not want the
    /// preview announced.
    /// </summary>
    public void LoadBaseDefensePlayerBaseData()
    {
        SetTargetMode(BattleTargetModeEnum.PlayerBase);
        targetPreviewData.LoadData();
        targetBattleData.LoadData();
    }

    /// <summary>The first five units of the map form one wave, and all the others a second.</summary>
    public void LoadWaveDataForTurnBaseOpponent()
    {
        // Without the parameter the factor is 1, which leaves the units' stats unchanged. Both
        // waves get the same one.
        var modifier = MiscParams.TryGetFloat("BattleEnemyStatMultiplier", 1);
        ClearWaves();
        // Defenders come before heroes, so they fill the first wave. Seven units make waves of 5
        // and 2.
        var units = targetBattleData.targetDefenderData.Concat(targetBattleData.targetHeroData).ToList();
        // Empty waves are dropped: with five units or fewer there is one wave, and with none no
        // wave at all.
        foreach (var wave in new[] { units.Take(FirstWaveSize), units.Skip(FirstWaveSize) }.Where(wave => wave.Any()))
            OpponentTurnBaseSquadData.AddWave([.. wave], modifier);
    }

    public void LoadWaveDataForDungeon(int dungeonId, int dungeonLevel)
    {
        // Clears before the table lookup, so a level that cannot be found does not leave the
        // previous waves in place.
        ClearWaves();
        targetPreviewData.heroes.Clear();
        LoadDataFromLayoutData(LevelLayouts.OfDungeon(dungeonId, dungeonLevel));
    }

    public void LoadWaveDataForCampaign(string chapterId, int level, CampaignDifficulty difficulty)
    {
        ClearWaves();
        targetPreviewData.heroes.Clear();
        LoadDataFromLayoutData(LevelLayouts.OfCampaign(chapterId, level, difficulty));
    }

    public void LoadDataFromLayoutData(DungeonLayoutData layout)
    {
        ClearWaves();
        targetPreviewData.heroes.Clear();
        // Collected in wave order, so that entry i belongs to wave i.
        List<float> damageMultipliers = [];
        foreach (var (wave, index) in layout.WaveDungeonDatas.Select((wave, index) => (wave, index)))
        {
            List<DefenderObjectInMapApiTargetData> units = [];
            foreach (var hero in wave.heroDatas)
            {
                // The preview shows the first wave only. Later waves may reuse its positions,
                // which Add would reject as duplicate keys.
                if (index == 0)
                    targetPreviewData.heroes.Add(hero.pos, new Character(hero.id, hero.level, hero.star));
                units.Add(UnitOf(hero));
            }

            damageMultipliers.Add(wave.damageMultiplier);
            OpponentTurnBaseSquadData.AddWave(units, wave.mainStatModifier);
        }

        // Stored in the game context after the loop, so that it holds a multiplier for every wave
        // of the layout.
        Contexts.sharedInstance.game.ReplaceDamageMultiplier(damageMultipliers);
        GetTargetSuccessSignal.Dispatch(targetPreviewData);
    }

    public void ClearWaves()
    {
        // The index goes back to the first wave, since one left over from the last battle would
        // skip waves of the next.
        OpponentTurnBaseSquadData.CurrentWaveIndex.Value = 0;
        OpponentTurnBaseSquadData.SquadWaves.Clear();
        OpponentTurnBaseSquadData.statsModifier.Clear();
    }

    /// <summary>
    /// The ability levels are copied into a new list, so changes to the unit do not reach the
    /// layout table.
    /// </summary>
    private static HeroObjectInMapApiTargetData UnitOf(HeroInDungeonData hero) =>
        new(hero.id, hero.pos, hero.level, hero.star, [.. hero.abilityLevel]) { offset = hero.positionOffset };

    private static void SetTargetMode(BattleTargetModeEnum mode) =>
        ServiceLocator.Get<IBattleTargetMode>().TargetMode.Value = mode;
}
