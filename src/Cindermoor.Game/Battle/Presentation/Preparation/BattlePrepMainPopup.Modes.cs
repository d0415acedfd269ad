/*
 * Fills the battle preparation popup according to the kind of battle: which controls show, the
 * title, wave count, entry cost, requirement and ground behind it. The dungeon and campaign
 * methods look up their own level data, then hand it to the same private helpers, so a change in a
 * helper reaches both. The ground is loaded through a callback and may appear later than the rest.
 */
namespace Vexhollow.Devevez;

// What the kinds of battle fill the popup with.
public sealed partial class BattlePrepMainPopup
{
    public const string DUNGEON_PREFIX = "Dungeon";
    public const string BATTLE_BACKGROUND_PREFIX = "bb_background_";
    public const string BATTLE_BACKGROUND_PATH = "BattleBackground/Background_";

    /// <summary>
    /// The copy made by ShowBackground, which also destroys it before the next one. Null while the
    /// default ground shows.
    /// </summary>
    private SceneObject? battleBackground;

    public void UpdateObjectActiveBattle()
    {
        // An opponent has no ground of its own, so one left from a level is removed here. For
        // levels, LoadBackground replaces it.
        ShowBackground(null);
        ShowPartsFor(isLevel: false);
        searchingText.Text = "!!SEARCHING_FOR_OPPONENT";
    }

    public void UpdateObjectActiveDungeon()
    {
        ShowPartsFor(isLevel: true);
        searchingText.Text = "!!GATHERING_UP_TEAM";
    }

    public void UpdateStaticDataDungeon(int dungeonId, int level)
    {
        // The prefix is removed before upper-casing because Replace is case-sensitive: "DUNGEON"
        // would no longer match.
        var name =
            UIText.Get(ServiceLocator.Get<DungeonsDatabase>()[dungeonId].Name).Replace(DUNGEON_PREFIX, "").ToUpperInvariant();
        _tmpTargetName.Text = $"{name}\n{UIText.Get("!!LEVEL")} {level}";
        ShowWaves(LevelLayouts.OfDungeon(dungeonId, level));
        LoadBackground(DungeonsDatabase.LevelOf(dungeonId, level).LevelLayoutModel);
    }

    public void UpdateStaticDataCampaign(string campaignId, int level, CampaignDifficulty difficulty)
    {
        var name = ServiceLocator.Get<CampaignChapterDatabase>()[campaignId].Name.ToUpperInvariant();
        // The difficulty's enum name becomes part of the text key, so a member named Hard would
        // look up "!!CAMPAIGN_PREP_HARD". Renaming a member needs a matching text.
        _tmpTargetName.Text = $"{name}\n{UIText.Get($"!!CAMPAIGN_PREP_{difficulty.ToString().ToUpperInvariant()}", level)}";
        ShowWaves(LevelLayouts.OfCampaign(campaignId, level, difficulty));
        LoadBackground(CampaignLevelOf(campaignId, level).LevelLayoutScene);
    }

    public void UpdateDungeonEntryCost(int dungeonId, int level) =>
        ShowEntryCost(DungeonsDatabase.LevelOf(dungeonId, level).EntryCost);

    /// <summary>
    /// A campaign level has a single cost per difficulty, wrapped in a list to share the dungeon's
    /// display.
    /// </summary>
    public void UpdateCampaignEntryCost(string campaignId, int level, CampaignDifficulty difficulty) =>
        ShowEntryCost([CampaignLevelOf(campaignId, level).CampaignChapterDifficulty[difficulty].EntryCost]);

    /// <summary>An empty requirement hides the panel.</summary>
    public void ShowRequirement(string? requirement, bool isMet)
    {
        if (string.IsNullOrEmpty(requirement))
        {
            HideHereRequirement();
            // HideHereRequirement leaves the warning alone, so it is switched off separately.
            warning.SetActive(false);
            return;
        }

        ShowHeroRequirement();
        txtRequirementHeader.Color = isMet ? Color.Green : Color.Red;
        txtRequirementHeader.Text = UIText.Get("!!REQUIREMENT") + (isMet ? ":" : "   .");
        txtRequirement.Text = requirement;
        warning.SetActive(!isMet);
    }

    public void ShowHeroRequirement()
    {
        requirementHolder.SetActive(true);
        BackGroundRequirement.SetActive(true);
    }

    public void HideHereRequirement()
    {
        requirementHolder.SetActive(false);
        BackGroundRequirement.SetActive(false);
    }

    public void ShowTournamentView(int currentTrigger, int maxTrigger) =>
        tournamentTriggeredView.SetData(currentTrigger, maxTrigger);

    public void HideTournamentView() => tournamentTriggeredView.Object.SetActive(false);

    public void ShowScoringDungeonPopup()
    {
        if (_battlePrepData is BattlePrepDataDungeon level)
            Popups.ShowPopup<PopupScoringRule>(new[] { level.DungeonID, level.DungeonLevel });
    }

    /// <summary>
    /// Levels count from 1 and the collection from 0, so level 1 reads index 0. Level 0 would ask
    /// for index -1.
    /// </summary>
    private static CampaignChapterLevel CampaignLevelOf(string chapterId, int level) =>
        ServiceLocator.Get<CampaignChapterDatabase>()[chapterId].CampaignLevel[level - 1];

    private void ShowPartsFor(bool isLevel)
    {
        opponentTrophyContainer.SetActive(!isLevel);
        lootRow.SetActive(!isLevel);
        _goWinningStreakPanel.SetActive(!isLevel);
        _battleButton.Object.SetActive(!isLevel);
        _startDungeonButton.Object.SetActive(isLevel);
        // The parent is switched, so whatever surrounds the wave text goes with it.
        waveText.Transform.Parent!.Object.SetActive(isLevel);
        _targetRewardHolder.SetActive(true);
    }

    private void ShowWaves(DungeonLayoutData layout)
    {
        var (count, word) = (layout.WaveDungeonDatas.Count, UIText.Get("!!WAVE"));
        // Below two waves each capital S is dropped, so "WAVES" gives "1 WAVE" but "3 WAVES".
        waveText.Text = $"{count} {(count < 2 ? word.Replace("S", "") : word)}";
    }

    /// <summary>
    /// Each of the two view lists is numbered from 0, so both show the same costs. With two costs,
    /// views 0 and 1 of each list are filled and the others hidden.
    /// </summary>
    private void ShowEntryCost(List<Cost> costs)
    {
        // The repeated views are hidden past the costs too, or they would go on showing a level shown before.
        foreach (var (i, view) in dungeonEntryCost.Index().Concat(dungeonEntryCostEffect.Index()))
        {
            view.Object.SetActive(i < costs.Count);
            if (i < costs.Count)
                view.UpdateView(costs[i]);
        }
    }

    private void LoadBackground(string model)
    {
        // Kept so that the callback can tell whether the popup still shows the level that asked.
        var askedFor = _battlePrepData;
        ServiceLocator.Get<OnDemandResourcesManager>().LoadGameObject(
            BATTLE_BACKGROUND_PREFIX + model.ToLowerInvariant(), BATTLE_BACKGROUND_PATH + model, true, template =>
            {
                // Arriving after the popup is gone or shows another level, it would crash or dress that level in this one's ground.
                if (this.Exists() && _battlePrepData == askedFor)
                    ShowBackground(template);
            });
    }

    /// <summary>
    /// Shows a copy of the template, or the default ground when it is null. Only the copy is ever
    /// destroyed, not the loaded template.
    /// </summary>
    private void ShowBackground(SceneObject? template)
    {
        if (battleBackground.Exists())
            Destroy(battleBackground);
        battleBackground = template == null ? null : Instantiate(template, defaultBackground.Transform.Parent);
        defaultBackground.SetActive(template == null);
    }
}
