/*
 * Turns battle log messages from the server into the game's own records. Parsed makes one record
 * per message, and the participant overload fills each of its two sides. A null message or side is
 * logged and leaves its record at its defaults.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

public static class BattleLogExtension
{
    /// <summary>The server's flag is the attacker's win, so a defence reads it the other way round.</summary>
    public static void ParseData(this BattleLogData log, BattleLogProto? message, bool isAttack)
    {
        if (message is null)
        {
            Log.Error("<color=red>BattleLogData ParseData data is null");
            return;
        }

        (log.player, log.opponent) = (new BattleLogPlayerData(), new BattleLogPlayerData());
        log.player.ParseData(message.Player);
        log.opponent.ParseData(message.Opponent);
        (log.start, log.star, log.destroyed, log.trophy) = (message.Start, message.Star, message.Destroyed, message.Trophy);
        (log.revenge_remain, log.duration) = (message.RevengeRemain, message.Duration);
        // For a defence, a Result of true means that the raider won, and true == false gives
        // false: the player lost.
        log.result = message.Result == isAttack;
        // Loot is appended, so a log parsed twice would hold it twice, while its sides start
        // afresh.
        foreach (var loot in message.Loots)
        {
            log.currency.Add(loot.Currency);
            log.amount.Add(loot.Amount);
        }

        log.isAttackLog = isAttack;
    }

    public static void ParseData(this BattleLogPlayerData side, BattleLogProto.Types.ParticipantProto? participant)
    {
        if (participant is null)
        {
            Log.Error("<color=red>BattleLogPlayerData ParseData data is null");
            return;
        }

        (side.name, side.trophy, side.power) = (participant.Name, participant.Trophy, participant.Power);
        (side.level, side.avatar, side.mvp) = (participant.Level, participant.Avatar, participant.Mvp);
        // The message names the best hero by id only, so the flag comes from comparing ids.
        side.heroes.AddRange(participant.Heroes.Select(hero => new BattleLogHeroData
        {
            id = hero.Id, star = hero.Star, power = hero.Power, awaken = hero.Awaken, isMVP = hero.Id == participant.Mvp,
        }));
    }

    /// <summary>
    /// Keeps the server's order, by which a revenge names its battle.
    /// </summary>
    public static List<BattleLogData> Parsed(IEnumerable<BattleLogProto> logs, bool isAttack) =>
        [.. logs.Select(message =>
        {
            var log = new BattleLogData();
            log.ParseData(message, isAttack);
            return log;
        })];
}
