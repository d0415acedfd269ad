/*
 * Copies the server's building, defender and hero messages into the map records that
 * TargetBattleData collects. The overloads are chosen by the record and message types, since a
 * player's map and a dungeon send different shapes of the same things. Each one changes the record
 * it is given and returns it, so that a call can stand inside a Select.
 */
using DungeonMap = Vexhollow.Devevez.Network.Proto.DungeonGetResponseProto.Types;
using PvpMap = Vexhollow.Devevez.Network.Proto.BattleStartResponseProto.Types;

namespace Vexhollow.Devevez;

/// <summary>Fills map records from the server's messages. Each overload returns the record that it filled.</summary>
public static class MapAPITargetDataExtention
{
    public static BuildingObjectInMapApiTargetData LoadData(
        this BuildingObjectInMapApiTargetData record, PvpMap.BuildingProto from)
    {
        (record.id, record.position, record.level, record.resource) = (from.Id, from.Position, from.Level, from.Resource);
        return record;
    }

    /// <summary>
    /// Dungeon buildings get a resource of 0, while those of a player's map take the amount from
    /// the message.
    /// </summary>
    public static BuildingObjectInMapApiTargetData LoadData(
        this BuildingObjectInMapApiTargetData record, DungeonMap.BuildingProto from)
    {
        (record.id, record.position, record.level, record.resource) = (from.Id, from.Position, from.Level, 0);
        return record;
    }

    public static DefenderObjectInMapApiTargetData LoadData(
        this DefenderObjectInMapApiTargetData record, PvpMap.DefenderProto from)
    {
        (record.id, record.position, record.level, record.star) = (from.Id, from.Position, from.Level, from.Star);
        record.AddFirstModifierStat();
        return record;
    }

    public static HeroObjectInMapApiTargetData LoadData(this HeroObjectInMapApiTargetData record, PvpMap.HeroProto from)
    {
        (record.id, record.position, record.level) = (from.Id, from.Position, from.Level);
        (record.star, record.awaken) = (from.Star, from.Awaken);
        // The skill order comes from the hero's table entry, not from the message, so that
        // abilityLevel lines up with skillIds.
        var skillIds = ServiceLocator.Get<CharacterStatDatabase>()[from.Id].skillIds;
        // A skill that the message leaves out counts as level 1. With skill ids 11, 12, 13 and
        // only 12 sent at level 4, the result is 1, 4, 1.
        record.abilityLevel = [.. skillIds.Select(id => from.Abilities.FirstOrDefault(ability => ability.Id == id)?.Level ?? 1)];
        record.AddFirstModifierStat();
        return record;
    }

    public static HeroObjectInMapApiTargetData LoadData(this HeroObjectInMapApiTargetData record, DungeonMap.HeroProto? from)
    {
        // TargetBattleData appends the dungeon's boss without a null check, so null can arrive
        // here. The record then comes back unfilled instead of failing the load.
        if (from is null)
        {
            Log.Error("Error here");
            return record;
        }

        (record.id, record.position, record.level) = (from.Id, from.Position, from.Level);
        (record.star, record.awaken) = (from.Star, from.Awaken);
        // A dungeon sends bare levels without ids, so they are taken in the order sent.
        record.abilityLevel = [.. from.Abilities];
        record.AddFirstModifierStat();
        return record;
    }
}
