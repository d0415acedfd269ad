using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>Applies the server's answer to a finished PvP battle to the player's records.</summary>
public static class PvpSettlement
{
    private const string NewStarsKey = "new_star_chest";

    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();

    private static bool IsFriendly => ServiceLocator.Find<TargetGameDataMaster>() is { IsFriendly: true };

    // A friend's base gets no stars from the server, so adding them here would show a star chest fuller than the one it keeps.
    public static EndBattleData Apply(BattleEndResponseProto response, GameStateContext gameState) =>
        Settle(response, gameState.winOrLose.value == BattleOutcome.Won, IsFriendly ? null : gameState.hasStar ? gameState.star.value : 0, reward =>
        {
            if (reward.Name == "Gold")
                SettleGold(reward, gameState);
            else
                SettleFood(reward, gameState);
        });

    /// <summary>
    /// Applies the answer to a battle's end that came once its battle was gone: the records take what the server counted
    /// all the same, with the stars that the server gives such a result.
    /// </summary>
    public static void ApplyLate(BattleEndResponseProto response, bool won) =>
        Settle(response, won, IsFriendly ? null : won ? Match3StarSystem.StarsOfAWin : Match3StarSystem.StarsOfALoss, settleLoot: null);

    /// <summary>
    /// Takes a battle left under way that the server counted as lost in its answer to another call, as a search or a
    /// battle's start: the records show at once what the loss moved, as its end's answer would have told them. One that
    /// the answer names, left on another device, is told there and then, since no start here tells it.
    /// </summary>
    public static void TakeSettled(BattleEndResponseProto? settled, CommonInitResponseProto.Types.AbandonedProto? told = null)
    {
        if (settled is null)
            return;

        Master.playerData.UpdateLeague(settled.Trophy, settled.League, settled.MaxLeague);
        ServiceLocator.Get<WinningStreakManager>().UpdateWinningStreak(settled.Streak);
        TakeStarChest(IsFriendly ? null : Match3StarSystem.StarsOfALoss, settled);
        if (told is not null)
            BattleUnderWay.TellLostNow(told);
    }

    /// <param name="settleLoot">Told of each currency once the player has it, before the next one is added.</param>
    /// <param name="stars">None when the battle fills no star chest.</param>
    private static EndBattleData Settle(BattleEndResponseProto response, bool won, int? stars, Action<Cost>? settleLoot)
    {
        var player = Master.playerData;
        var rewards = new List<Cost>();
        foreach (var currency in response.Currencies)
        {
            var reward = new Cost(currency.Amount, currency.Name);
            rewards.Add(reward);
            player.AddResources(reward.Name, reward.Value);
            settleLoot?.Invoke(reward);
        }

        var result = new EndBattleData(player.Trophy, response.Trophy, rewards, response.Chest, response.Streak);
        player.UpdateLeague(response.Trophy, response.League, response.MaxLeague);
        ServiceLocator.Get<WinningStreakManager>().UpdateWinningStreak(response.Streak);
        if (won)
            player.winCount++;

        TakeStarChest(stars, response);
        result.ChestSlotIndex = CollectChest(response.Chest);
        return result;
    }

    /// <param name="stars">The battle's stars, for the fill to show; none when the battle fills no star chest.</param>
    private static void TakeStarChest(int? stars, BattleEndResponseProto response)
    {
        // Adding the battle's stars alone would leave the chest short of stars the server counted for battles settled out of sight.
        if (response.StarChest is not { } held)
        {
            if (stars is { } earned)
                FillStarChest(earned, response.Time);
            return;
        }

        if (Master.listChest.Find(slot => slot.Type.Value == ChestType.Star) is not { } chest)
        {
            Log.Error("No star chest found or out of amount star chest");
            return;
        }

        if (stars is { } shown && chest is { Amount.Value: > 0, Status.Value: not ChestState.ReadyToCollect })
            ServiceLocator.Get<ISaveData>().Save($"{shown}:{Math.Max(held.Star - chest.Star.Value, 0)}", NewStarsKey);
        chest.Last = held.Last;
        chest.Star.Value = held.Star;
        chest.Amount.Value = held.Amount;
        chest.StarChestRestock();
    }

    internal static void FillStarChest(int stars, long serverTime)
    {
        // Unrestocked, a chest that the server restocked before adding the stars would be out of amount here and lose them.
        Master.listChest.Find(slot => slot.Type.Value == ChestType.Star)?.RestockAsOf(serverTime);
        if (Master.listChest.Find(slot => slot.Type.Value == ChestType.Star) is not { Amount.Value: > 0 } chest)
        {
            Log.Error("No star chest found or out of amount star chest");
            return;
        }

        var added = Math.Min(stars, MiscParams.GetInt(MiscParams.STAR_CHEST_STAR_REQUIRED) - chest.Star.Value);
        if (chest.Status.Value != ChestState.ReadyToCollect)
            ServiceLocator.Get<ISaveData>().Save($"{stars}:{added}", NewStarsKey);
        chest.Star.Value += added;
    }

    private static void SettleGold(Cost reward, GameStateContext gameState)
    {
        var loot = gameState.hasGoldLoot ? gameState.goldLoot.value : 0;
        ServiceLocator.Find<BattleVictoryAnimation>()?.SetChestGoldBoost((int)loot, reward.Value);
        if (loot != reward.Value)
            gameState.ReplaceGoldBoost(WinLoseListener.GetBoostPercent(reward.Name, reward.Value), loot, reward.Value);
        gameState.ReplaceGoldLoot(reward.Value);
    }

    private static void SettleFood(Cost reward, GameStateContext gameState)
    {
        var loot = gameState.hasFoodLoot ? gameState.foodLoot.value : 0;
        ServiceLocator.Find<BattleVictoryAnimation>()?.SetChestFoodBoost((int)loot, reward.Value);
        if (loot != reward.Value)
            gameState.ReplaceFoodBoost(WinLoseListener.GetBoostPercent(reward.Name, reward.Value), loot, reward.Value);
        gameState.ReplaceFoodLoot(reward.Value);
    }

    private static int CollectChest(int chestId)
    {
        var isWon = chestId >= 1;
        var slot = isWon ? Master.AddChest(chestId) : -1;
        var chest = isWon ? ServiceLocator.Get<ChestDatabase>().GetValueOrDefault(chestId) : null;
        ServiceLocator.Find<EndBattleHasChest>()?.Dispatch(isWon, chest, slot);
        return slot;
    }
}
