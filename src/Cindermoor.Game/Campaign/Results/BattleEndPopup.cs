namespace Vexhollow.Devevez;

/// <summary>What the end popups of the campaign and the dungeons share: the party, the rewards and the ways out.</summary>
public abstract partial class BattleEndPopup : BasePopupView
{
    /// <summary>A defeat has no rewards to list.</summary>
    internal Dungeon2CurrencyViewScrollController? dungeon2CurrencyViewScrollController;
    internal List<BattleResultHeroItem> listHeros = [];
    internal Button buttonStats = null!;

    /// <summary>One on each hero row; each opens the statistics too.</summary>
    internal Button[] buttonHeroes = [];
    internal Button btnBack = null!;

    /// <summary>Only a defeat offers the hero room.</summary>
    internal Button? btnHeroRoom;
    internal Button btnBase = null!;

    private const int AnimatedRewardCells = 3;

    protected TimelinePlayer Intro => _IntroAnimation!.Timeline;

    private IEnumerable<Dungeon2CurrencyViewItemView> RewardRows =>
        dungeon2CurrencyViewScrollController!._scroller.ActiveCellViews.OfType<Dungeon2CurrencyViewItemView>();

    /// <summary>Sums the amounts of each name and drops what is empty. Runes are all different, so stay apart.</summary>
    public static List<IResourceItem> MergeRewards(IEnumerable<IResourceItem> rewards)
    {
        List<IResourceItem> merged = [];
        foreach (var reward in rewards.Where(reward => reward is Rune || reward.GetValue() > 0))
        {
            if (reward is not Rune && merged.Find(held => held.GetName() == reward.GetName()) is { } same)
            {
                same.AddValue(reward.GetValue());
            }
            else
            {
                merged.Add(reward);
            }
        }

        return merged;
    }

    public void OnClickButtonStats()
    {
        if (!PopupTournamentBattleStats.ShowInsteadOfBattleStats())
            Popups.ShowPopup<PopupBattleResultStatsView>();
    }

    /// <summary>Leaves the battle for the hero room, where a beaten party can be made stronger.</summary>
    public void OnBtnHeroRoom() => LoadBaseBuildingSceneInternal(
        () => ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<HeroRoomScreen>());

    public void OnBtnBase() => LoadBaseBuildingSceneInternal(null);

    /// <summary>Leaves for the place that the battle was chosen in.</summary>
    public abstract void OnBtnBack();

    public void LoadBaseBuildingSceneInternal(Action? complete) =>
        ServiceLocator.Get<GameSceneManager>().LoadBaseBuildingScene(() => CharacterUnlockCommand.ShowCharacterUnlock(complete));

    public IEnumerator BindCouroutine()
    {
        yield return Wait.Until(() => RewardRows.Any());
        BindRewardToTimeline();
    }

    public void BindRewardToTimeline()
    {
        var tiles = RewardRows.Take(AnimatedRewardCells).SelectMany(row => row.costs);
        foreach (var (index, tile) in tiles.Index())
        {
            Intro.Bind(RewardTrack(index + 1), tile);
        }
    }

    protected static void Refuse(string message, params object[] arguments) =>
        ServiceLocator.Get<ToastMessage>().ShowMessage(message, true, arguments);

    protected static bool CanPay(Cost cost) =>
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.IsAbleToUseCurrency(cost, showUpSell: false);

    /// <summary>Fills the party and the reward list, and answers with the rewards as they are listed.</summary>
    protected List<IResourceItem> ShowOutcome(List<IResourceItem> rewards)
    {
        var heroes = ServiceLocator.Find<BattleHeroesBehaviour>()?.BattleHeroes ?? [];
        foreach (var (index, card) in listHeros.Index())
        {
            card.FillData(heroes.ElementAtOrDefault(index));
        }

        var merged = MergeRewards(rewards);
        dungeon2CurrencyViewScrollController?.PopulateData(merged);
        return merged;
    }

    protected virtual void UpdateReplayButton()
    {
    }

    protected abstract void UpdateNextButton();

    private static string RewardTrack(int number) => $"reward{number}";
}
