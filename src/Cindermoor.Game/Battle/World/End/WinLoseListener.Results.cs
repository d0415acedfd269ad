using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

public sealed partial class WinLoseListener
{
    private bool battleEndGotData;
    private IEndBattleData? _endBattleData;

    private static IGamePopupManager Popups => ServiceLocator.Get<IGamePopupManager>();

    public void ShowEndBattlePopup(bool isWin)
    {
        if (!PopupTournamentBattleStats.ShowBeforeResult(BattleHud.Mode, () => ShowResultPopup(isWin)))
            ShowResultPopup(isWin);
    }

    private void ShowResultPopup(bool isWin)
    {
        switch (BattleHud.Mode)
        {
            case BattleMode.DUNGEON:
                ShowEndDungeonPopup(isWin);
                break;
            case BattleMode.CAMPAIGN:
                ShowEndCampaignPopup(isWin);
                break;
            default:
                // A test of the player's own base ends as a player battle that changed nothing, whose popup leads home.
                ShowResult<PopupVictoryView, PopupDefeatView>(isWin, _endBattleData ?? new EndBattleData());
                break;
        }
    }

    private static void ShowResult<TVictory, TDefeat>(bool isWin, object result)
        where TVictory : BasePopupView
        where TDefeat : BasePopupView
    {
        if (isWin)
            Popups.ShowPopupImmediately<TVictory>(result);
        else
            Popups.ShowPopupImmediately<TDefeat>(result);
    }

    private static void OnSetDataAsDefault()
    {
        if (ServiceLocator.Get<IBattleAttackerMode>().AttackerMode.Value != BattleAttackerModeEnum.Opponent)
            return;

        ServiceLocator.Get<PlayerGameDataMaster>().playerData.lastDeltaTrophy = 0;
        ServiceLocator.Get<WinningStreakManager>().ClearWinningStreak();
    }

    private void ShowEndDungeonPopup(bool isWin)
    {
        var dungeon = gameState.dungeonContext;
        ShowResult<PopupVictoryDungeon, PopupDefeatDungeon>(
            isWin, _endBattleData ?? new EndDungeonData(dungeon.dungeonId, dungeon.dungeonLevel));
    }

    private void ShowEndCampaignPopup(bool isWin) => ShowResult<PopupVictoryCampaign, PopupDefeatCampaign>(
        isWin, _endBattleData ?? new EndCampaignData(Campaign.campaignId, Campaign.campaignLevel, Difficulty));

    private void OnBattleGotDataSignal(BattleEndResponseProto? response)
    {
        var isOwnBase = ServiceLocator.Get<IBattleTargetMode>().TargetMode.Value == BattleTargetModeEnum.PlayerBase;
        if (Accept(response != null || isOwnBase))
        {
            if (response == null)
                OnSetDataAsDefault();
            else
                _endBattleData = PvpSettlement.Apply(response, gameState);
        }

        // Whether the answer came or not, as the board may have moved meanwhile.
        BattleEventScore.RequestLeaderboardAfterBattle();
    }

    private void OnDungeonGotDataSignal(int score, IEnumerable<IResourceItem>? rewards)
    {
        var dungeon = gameState.dungeonContext;
        if (!Accept(score >= 0))
            return;

        _endBattleData =
            new EndDungeonData(dungeon.dungeonId, dungeon.dungeonLevel, [.. rewards ?? []], score, dungeon.dungeonBestScore);
    }

    private void OnGetCampaignEndDataSignal(int star, int addStar, IEnumerable<IResourceItem>? rewards)
    {
        if (!Accept(star >= 0))
            return;

        _endBattleData =
            new EndCampaignData(Campaign.campaignId, Campaign.campaignLevel, Difficulty, star, addStar, [.. rewards ?? []]);
    }

    /// <summary>
    /// An end given up behind the notice that the server had no room to keep it is lost at once, as the server settles an
    /// unended battle; asking about the connection would give the wrong reason for the same choice.
    /// </summary>
    private bool Accept(bool isUsable)
    {
        battleEndGotData = isUsable;
        if (isUsable)
            return true;

        if (ServerNoRoomNotice.IsGivingUp)
        {
            _endBattleData ??= LostAsTheServerCountsIt();
            ConnectionLostCancel();
        }
        else
        {
            OnConnectionLost();
        }

        return false;
    }

    /// <summary>
    /// A player battle that the server will count as lost costs the trophies that its preparation put at stake, never
    /// below none, and ends the winning streak unless it was a friend's base. The player's records take that loss at once,
    /// as the server's answer to a lost battle would give them, so that the defeat and home show what the server will hold
    /// when it settles the battle; its settlement then gives the same figures again. The battle has a loss's stars, which
    /// go to the star chest as the settlement's do, and
    /// scores in the tournament what the server's settlement gives it: it has no statistics of the battle, which went
    /// with the end that it could not keep, so only the stars count.
    /// </summary>
    private static EndBattleData? LostAsTheServerCountsIt()
    {
        if (BattleHud.Mode != BattleMode.PVP
            || ServiceLocator.Get<IBattleTargetMode>().TargetMode.Value != BattleTargetModeEnum.OpponentBase
            || ServiceLocator.Find<TargetGameDataMaster>() is not { } target)
            return null;

        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        var streaks = ServiceLocator.Get<WinningStreakManager>();
        var (trophies, streak) = (Math.Max(player.Trophy - target.targetPreviewData.lostTrophy, 0), target.IsFriendly ? streaks.WinningStreak : 0);
        var result = new EndBattleData(player.Trophy, trophies, [new(0, "Gold"), new(0, "Mana")], 0, streak);
        var league = ServiceLocator.Get<LeaguesDatabase>().GetLeagueTierByTrophy(trophies);
        player.UpdateLeague(trophies, league < 1 ? player.League : league, player.MaxLeague.Value);
        if (streak != streaks.WinningStreak)
            streaks.UpdateWinningStreak(streak);

        // Until the server has settled the battle it has no lost streak to give back, so none is offered.
        streaks.winningStreakLast.Value = 0;
        ScoreAsSettled();
        if (!target.IsFriendly)
            PvpSettlement.FillStarChest(Match3StarSystem.StarsOfALoss, TimerManager.CurrentStamp);
        BattleUnderWay.NoteGivenUpRaid(target.targetPreviewData.userName);
        return result;
    }

    private static void ScoreAsSettled()
    {
        var state = Contexts.sharedInstance.gameState;
        state.ReplaceStar(Match3StarSystem.StarsOfALoss, state.hasStar ? state.star.type : []);
        ServiceLocator.Find<IBattleEventScore>()?.UpdateScore(new BattleAchievementData { star = Match3StarSystem.StarsOfALoss });
    }
}
