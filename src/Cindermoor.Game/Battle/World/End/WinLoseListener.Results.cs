/*
 * Takes in the server's answer and opens the popup that fits the mode and outcome. The three
 * signal handlers pass their answer through Accept, which sets battleEndGotData, and then store it
 * in _endBattleData. The staging polls that flag and calls ShowEndBattlePopup, which reads the
 * stored data or falls back to a bare result. An unusable answer leads to the connection question
 * or, when the player is giving up, to a loss worked out locally.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

public sealed partial class WinLoseListener
{
    private bool battleEndGotData;
    private IEndBattleData? _endBattleData;

    private static IGamePopupManager Popups => ServiceLocator.Get<IGamePopupManager>();

    /// <summary>
    /// When ShowBeforeResult returns true, opening the result is left to the callback; otherwise it
    /// opens here at once.
    /// </summary>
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
                // Raising a missing PvP answer here instead would show no popup at all, leaving the test of the own base stuck at its end.
                ShowResult<PopupVictoryView, PopupDefeatView>(isWin, _endBattleData ?? new EndBattleData());
                break;
        }
    }

    private static void ShowResult<TVictory, TDefeat>(bool isWin, object result)
        where TVictory : BasePopupView
        where TDefeat : BasePopupView
    {
        if (isWin)
            Popups.ShowPopup<TVictory>(result);
        else
            Popups.ShowPopup<TDefeat>(result);
    }

    /// <summary>
    /// Zeroes the trophy change and the streak unless the attacker is not an opponent and the
    /// target is not an opponent's base. On the own base, where a missing answer is accepted, this
    /// comes down to the attacker mode being Opponent.
    /// </summary>
    private static void OnSetDataAsDefault()
    {
        if (ServiceLocator.Get<IBattleAttackerMode>().AttackerMode.Value != BattleAttackerModeEnum.Opponent
            && ServiceLocator.Get<IBattleTargetMode>().TargetMode.Value != BattleTargetModeEnum.OpponentBase)
            return;

        ServiceLocator.Get<PlayerGameDataMaster>().playerData.lastDeltaTrophy = 0;
        ServiceLocator.Get<WinningStreakManager>().ClearWinningStreak();
    }

    /// <summary>
    /// After a cancelled connection there is no stored answer, so the popup gets just the dungeon's
    /// id and level.
    /// </summary>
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
        // A missing answer is a failure except on the player's own base.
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
        // A negative score marks a failed request; 0 is a valid result. The campaign handler
        // treats its stars the same way.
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

    private bool Accept(bool isUsable)
    {
        // Set before the caller stores its data. That holds as long as both happen in the same
        // call, since the staging's routine cannot poll the flag in between.
        battleEndGotData = isUsable;
        if (isUsable)
            return true;

        // Given up behind the server's no-room notice, a connection question would name a wrong cause and home would keep the old trophies.
        if (ServerNoRoomNotice.IsGivingUp)
        {
            // Must come before the cancel, which opens the defeat popup from this data. An answer
            // already stored is kept.
            _endBattleData ??= LostAsTheServerCountsIt();
            ConnectionLostCancel();
        }
        else
        {
            OnConnectionLost();
        }

        return false;
    }

    /// <summary>Without it, home and the defeat would keep the trophies, league, streak and star chest that the server's loss has moved.</summary>
    private static EndBattleData? LostAsTheServerCountsIt()
    {
        if (BattleHud.Mode != BattleMode.PVP
            || ServiceLocator.Get<IBattleTargetMode>().TargetMode.Value != BattleTargetModeEnum.OpponentBase
            || ServiceLocator.Find<TargetGameDataMaster>() is not { } target)
            return null;

        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        var streaks = ServiceLocator.Get<WinningStreakManager>();
        // Trophies stop at 0, so 12 less 20 gives 0. Against a friendly target the streak is kept;
        // otherwise it falls to 0.
        var (trophies, streak) = (Math.Max(player.Trophy - target.targetPreviewData.lostTrophy, 0), target.IsFriendly ? streaks.WinningStreak : 0);
        // Built before UpdateLeague is handed the new trophies, so that it holds the count from
        // before the loss as well.
        var result = new EndBattleData(player.Trophy, trophies, [new(0, "Gold"), new(0, "Mana")], 0, streak);
        // A tier below 1 is taken as no match, and the player keeps the current league.
        var league = ServiceLocator.Get<LeaguesDatabase>().GetLeagueTierByTrophy(trophies);
        player.UpdateLeague(trophies, league < 1 ? player.League : league, player.MaxLeague.Value);
        // UpdateWinningStreak copies the old streak into winningStreakLast, so it has to run
        // before that is zeroed. Skipping it for an unchanged streak avoids granting the step's
        // boost again.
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
        // Just the number of stars is replaced; the star types already recorded are carried over.
        state.ReplaceStar(Match3StarSystem.StarsOfALoss, state.hasStar ? state.star.type : []);
        ServiceLocator.Find<IBattleEventScore>()?.UpdateScore(new BattleAchievementData { star = Match3StarSystem.StarsOfALoss });
    }
}
