/*
 * Says which stats each kind of building shows, by filling the columns of BaseBuildingStats in a
 * constructor. BuildingStatsCatalog finds a class by its name without the BuildingStats ending and
 * creates it with the kind's data, so a renamed class or a changed constructor breaks that lookup.
 * numberOfStat must reach the last column set, since StatsList cuts the list there. Columns 1 to 3
 * stay HP, attack and defence unless a kind replaces them. The columns are functions that run at
 * each read, so the behaviour numbers kept in public fields count as they stand at that moment.
 */
namespace Vexhollow.Devevez;

// Each kind of building shows its own stats; a behaviour's place is counted from 0.
public sealed class BaseWallBuildingStats : BaseBuildingStats
{
    /// <summary>
    /// Sets no column, so the three shown are HP, attack and defence.
    /// </summary>
    public BaseWallBuildingStats(BuildingStatData data) : base(data) => numberOfStat = 3;
}

public sealed class ArrowBuildingStats : BaseBuildingStats
{
    public ArrowBuildingStats(BuildingStatData data) : base(data)
    {
        numberOfStat = 5;
        Set(4, StatsType.AttackSpeed, row => row.attackSpeed);
        Set(5, StatsType.AttackRange, row => row.attackRange);
    }
}

public sealed class LandMineBuildingStats : BaseBuildingStats
{
    public LandMineBuildingStats(BuildingStatData data) : base(data)
    {
        numberOfStat = 5;
        // The row's attackRange is shown here as the area of effect, not as a range.
        Set(4, StatsType.AOE, row => row.attackRange);
        // The element's value is elementalEffectValue, 50 unless changed, the same at each level
        // and marked as a percentage by default.
        SetElement(5);
    }
}

public sealed class BearTrapBuildingStats : BaseBuildingStats
{
    public BearTrapBuildingStats(BuildingStatData data) : base(data)
    {
        numberOfStat = 4;
        SetElement(4);
    }
}

public sealed class CatapultBuildingStats : BaseAbilityBuildingStats
{
    /// <summary>
    /// Key of the behaviour to read, not a position in a list; Field gives 0 when the level has no
    /// behaviour under it.
    /// </summary>
    public int stat6DataIndexInBehavior = 5;

    public CatapultBuildingStats(BuildingStatData data) : base(data)
    {
        numberOfStat = 7;
        Set(4, StatsType.AttackSpeed, row => row.attackSpeed);
        Set(5, StatsType.AttackRange, row => row.attackRange);
        // Place 1 is the second value: data of "4,2.5,1" gives an area of 2.5.
        SetRead(6, StatsType.AOE, level => Field(level, stat6DataIndexInBehavior, 1));
        SetElement(7);
    }
}

public sealed class BounceWallBuildingStats : BaseAbilityBuildingStats
{
    public int stat5DataIndexInBehavior = 2;
    public int stat6DataIndexInBehavior = 3;

    public BounceWallBuildingStats(BuildingStatData data) : base(data)
    {
        numberOfStat = 7;
        Set(4, StatsType.AttackSpeed, row => row.attackSpeed);
        // The push and the stun come from two different behaviours, each with its own key field.
        SetRead(5, StatsType.PushDistance, level => Field(level, stat5DataIndexInBehavior, 0));
        SetRead(6, StatsType.StunDuration, level => Field(level, stat6DataIndexInBehavior, 4));
        SetElement(7);
    }
}

public sealed class IceWallBuildingStats : BaseAbilityBuildingStats
{
    public int stat4DataIndexInBehavior = 3;
    public int stat5DataIndexInBehavior = 5;

    public IceWallBuildingStats(BuildingStatData data) : base(data)
    {
        numberOfStat = 6;
        // Place 9 needs at least ten values in the behaviour's data; with fewer, Field throws
        // instead of giving 0.
        SetRead(4, StatsType.SlowDuration, level => Field(level, stat4DataIndexInBehavior, 9));
        SetRead(5, StatsType.FreezeDuration, level => Field(level, stat5DataIndexInBehavior, 4));
        SetElement(6);
    }
}

/// <summary>An oil wall: how far it reaches, how long its oil burns, and its element.</summary>
public sealed class OilWallBuildingStats : BaseAbilityBuildingStats
{
    public int statDataIndexInBehavior = 2;

    public OilWallBuildingStats(BuildingStatData data) : base(data)
    {
        numberOfStat = 6;
        // The reach comes from the behaviour's target parameters, not from the level row's
        // attackRange as in other kinds.
        SetRead(4, StatsType.AttackRange, level => TargetParameter(level, statDataIndexInBehavior));
        // The burn time is the fourteenth value of that same behaviour's data.
        SetRead(5, StatsType.BurnDuration, level => Field(level, statDataIndexInBehavior, 13));
        SetElement(6);
    }
}

/// <summary>A push trap: how often it springs, how far it throws, and its element.</summary>
public sealed class PushTrapBuildingStats : BaseAbilityBuildingStats
{
    public int statDataIndexInBehavior = 3;

    public PushTrapBuildingStats(BuildingStatData data) : base(data)
    {
        numberOfStat = 6;
        Set(4, StatsType.AttackSpeed, row => row.attackSpeed);
        SetRead(5, StatsType.PushDistance, level => Field(level, statDataIndexInBehavior, 0));
        // Shown as a plain 50 rather than 50%, unlike the default of SetElement.
        SetElement(6, isPercent: false);
    }
}

/// <summary>
/// Left open for BuffUnitBuildingStats, which builds on these columns and reuses the two readers
/// below.
/// </summary>
public class ZadiHouseBuildingStats : BaseAbilityBuildingStats
{
    public int stat3DataIndexInBehavior = 1;

    public ZadiHouseBuildingStats(BuildingStatData data) : base(data)
    {
        numberOfStat = 4;
        // Defence moves up into column 2 in place of attack, which frees column 3 for the buff.
        Set(2, StatsType.Defense, row => row.defense);
        SetRead(3, StatsType.HpBuff, HpBuff, isPercent: true);
        SetRead(4, StatsType.AOE, Area);
    }

    /// <summary>
    /// Shared with the derived kind, so both read the HP buff from the same behaviour and place.
    /// </summary>
    protected float HpBuff(int level) => Field(level, stat3DataIndexInBehavior, 3);

    protected float Area(int level) => TargetParameter(level, stat3DataIndexInBehavior);
}

public sealed class BuffUnitBuildingStats : ZadiHouseBuildingStats
{
    public int stat4DataIndexInBehavior = 2;

    public BuffUnitBuildingStats(BuildingStatData data) : base(data)
    {
        // The base constructor has already run, so this raises its count of 4 to 6 and the calls
        // below replace its columns 3 and 4. Defence in column 2 is kept from there.
        numberOfStat = 6;
        // The attack buff has its own behaviour, while the HP buff and the area still use
        // stat3DataIndexInBehavior of the base.
        SetRead(3, StatsType.AttackBuff, level => Field(level, stat4DataIndexInBehavior, 3), isPercent: true);
        SetRead(4, StatsType.HpBuff, HpBuff, isPercent: true);
        SetRead(5, StatsType.AOE, Area);
        SetElement(6, isPercent: false);
    }
}

public sealed class CamouFlageAreaBuildingStats : BaseBuildingStats
{
    public CamouFlageAreaBuildingStats(BuildingStatData data) : base(data)
    {
        numberOfStat = 5;
        Set(2, StatsType.Defense, row => row.defense);
        // This column and the next both read attackRange, so they show the same number under two
        // types.
        Set(3, StatsType.AOE, row => row.attackRange);
        Set(4, StatsType.TriggerRange, row => row.attackRange);
        SetElement(5, isPercent: false);
    }
}

public sealed class CurseTrapBuildingStats : BaseAbilityBuildingStats
{
    public int statIndexInBehavior = 2;

    public CurseTrapBuildingStats(BuildingStatData data) : base(data)
    {
        numberOfStat = 6;
        // Both ends of the fear time lie side by side in one behaviour: "2,5" gives a minimum of 2
        // and a maximum of 5.
        SetRead(4, StatsType.MinFearDuration, level => Field(level, statIndexInBehavior, 0));
        SetRead(5, StatsType.MaxFearDuration, level => Field(level, statIndexInBehavior, 1));
        SetElement(6, isPercent: false);
    }
}

public class FlameThrowerBuildingStats : BaseBuildingStats
{
    public FlameThrowerBuildingStats(BuildingStatData data) : base(data)
    {
        numberOfStat = 7;
        Set(4, StatsType.AttackSpeed, row => row.attackSpeed);
        Set(5, StatsType.AttackRange, row => row.attackRange);
        // Burn damage is a tenth of the level's attack: 250 gives 25.
        Set(6, StatsType.BurnDamage, row => row.baseAttack * 0.1f);
        SetElement(7);
    }
}

/// <summary>
/// Adds nothing of its own; it lets the code name Flame_Thrower find the same stats as
/// FlameThrower, since the catalog matches names exactly.
/// </summary>
public sealed class Flame_ThrowerBuildingStats(BuildingStatData data) : FlameThrowerBuildingStats(data);

public sealed class FrostTowerBuildingStats : BaseAbilityBuildingStats
{
    public int statIndexInBehavior = 2;

    public FrostTowerBuildingStats(BuildingStatData data) : base(data)
    {
        numberOfStat = 7;
        Set(4, StatsType.AttackSpeed, row => row.attackSpeed);
        Set(5, StatsType.AttackRange, row => row.attackRange);
        SetRead(6, StatsType.FreezeDuration, level => Field(level, statIndexInBehavior, 13));
        SetElement(7);
    }
}

public sealed class SilenceBuildingStats : BaseAbilityBuildingStats
{
    public int statDataIndexInBehavior = 1;

    public SilenceBuildingStats(BuildingStatData data) : base(data)
    {
        numberOfStat = 6;
        Set(2, StatsType.Defense, row => row.defense);
        // The cooldown is the fourth value and the silence time the first of the same behaviour,
        // so the order shown is not the order of the data.
        SetRead(3, StatsType.CoolDown, level => Field(level, statDataIndexInBehavior, 3));
        SetRead(4, StatsType.SilenceDuration, level => Field(level, statDataIndexInBehavior, 0));
        Set(5, StatsType.AOE, row => row.attackRange);
        SetElement(6, isPercent: false);
    }
}

public sealed class SkeletonGraveyardBuildingStats : BaseAbilityBuildingStats
{
    public int stat3DataIndexInBehavior = 3;

    public SkeletonGraveyardBuildingStats(BuildingStatData data) : base(data)
    {
        numberOfStat = 7;
        Set(2, StatsType.Defense, row => row.defense);
        // Turns a speed into an interval: an attackSpeed of 0.5 gives 3, and a higher speed gives
        // a smaller number.
        Set(3, StatsType.SpawnRate, row => 1.5f / row.attackSpeed);
        SetRead(4, StatsType.MinionCount, level => Field(level, stat3DataIndexInBehavior, 2));
        // The second value of the behaviour is a pair joined by a colon, split between this column
        // and the next: "9,4:7,3" gives melee level 4, range level 7 and, from its third value, a
        // count of 3.
        SetRead(5, StatsType.MeleeMinionLevel, level => Part(level, stat3DataIndexInBehavior, 1, 0));
        SetRead(6, StatsType.RangeMinionLevel, level => Part(level, stat3DataIndexInBehavior, 1, 1));
        SetElement(7);
    }
}

public sealed class SniperBuildingStats : BaseBuildingStats
{
    public SniperBuildingStats(BuildingStatData data) : base(data)
    {
        numberOfStat = 6;
        Set(4, StatsType.AttackSpeed, row => row.attackSpeed);
        Set(5, StatsType.AttackRange, row => row.attackRange);
        SetElement(6);
    }
}

public sealed class SpikeTrapBuildingStats : BaseBuildingStats
{
    public SpikeTrapBuildingStats(BuildingStatData data) : base(data)
    {
        // Column 4 is the last one shown, so this kind lists no element.
        numberOfStat = 4;
        Set(4, StatsType.AttackSpeed, row => row.attackSpeed);
    }
}

public sealed class SpikeWallBuildingStats : BaseBuildingStats
{
    public SpikeWallBuildingStats(BuildingStatData data) : base(data)
    {
        numberOfStat = 5;
        Set(4, StatsType.AttackSpeed, row => row.attackSpeed);
        SetElement(5);
    }
}
