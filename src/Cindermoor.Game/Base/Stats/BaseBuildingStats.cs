namespace Vexhollow.Devevez;

/// <summary>
/// HP, attack and defence of a level, then whatever a kind puts in its own columns. A kind sets its columns from 2 to 7
/// in its constructor; a column it leaves alone keeps the base's stat.
/// </summary>
public class BaseBuildingStats(BuildingStatData data) : IBuildingStats
{
    public float elementalEffectValue = 50;

    protected int numberOfStat;

    private readonly Func<int, (StatsType, float, bool)>?[] columns = new Func<int, (StatsType, float, bool)>?[9];

    public BuildingStatData BuildingStatData { get; } = data;

    public virtual float Stat1(int level, out StatsType type, out bool isPercent) => Column(1, level, out type, out isPercent);

    public virtual float Stat2(int level, out StatsType type, out bool isPercent) => Column(2, level, out type, out isPercent);

    public virtual float Stat3(int level, out StatsType type, out bool isPercent) => Column(3, level, out type, out isPercent);

    public virtual float Stat4(int level, out StatsType type, out bool isPercent) => Column(4, level, out type, out isPercent);

    public virtual float Stat5(int level, out StatsType type, out bool isPercent) => Column(5, level, out type, out isPercent);

    public virtual float Stat6(int level, out StatsType type, out bool isPercent) => Column(6, level, out type, out isPercent);

    public virtual float Stat7(int level, out StatsType type, out bool isPercent) => Column(7, level, out type, out isPercent);

    public virtual float Stat8(int level, out StatsType type, out bool isPercent) => Column(8, level, out type, out isPercent);

    /// <summary>The first stats of the level, as many as the kind shows; three for a count that none has.</summary>
    public virtual List<ThreeValue<StatsType, float, bool>> StatsList(int level)
    {
        var count = numberOfStat is 1 or 2 or (>= 4 and <= 8) ? numberOfStat : 3;
        Func<int, (float, StatsType, bool)>[] stats =
        [
            at => (Stat1(at, out var t, out var p), t, p), at => (Stat2(at, out var t, out var p), t, p),
            at => (Stat3(at, out var t, out var p), t, p), at => (Stat4(at, out var t, out var p), t, p),
            at => (Stat5(at, out var t, out var p), t, p), at => (Stat6(at, out var t, out var p), t, p),
            at => (Stat7(at, out var t, out var p), t, p), at => (Stat8(at, out var t, out var p), t, p),
        ];
        return [.. stats.Take(count).Select(stat => stat(level)).Select(stat => new ThreeValue<StatsType, float, bool>(stat.Item2, stat.Item1, stat.Item3))];
    }

    /// <summary>The stat of the building's element, which the views show as its effect.</summary>
    public StatsType ElementEffect() => BuildingStatData.element switch
    {
        ElementType.Fire => StatsType.FireEffect,
        ElementType.Water => StatsType.WaterEffect,
        ElementType.Light => StatsType.LightEffect,
        ElementType.Dark => StatsType.DarkEffect,
        ElementType.Earth => StatsType.EarthEffect,
        _ => StatsType.None,
    };

    protected BuildingStatLevelData Row(int level) => BuildingStatData.GetLevelData(level) ?? new BuildingStatLevelData();

    protected void Set(int column, StatsType type, Func<BuildingStatLevelData, float> value, bool isPercent = false) =>
        columns[column] = level => (type, value(Row(level)), isPercent);

    protected void SetRead(int column, StatsType type, Func<int, float> value, bool isPercent = false) =>
        columns[column] = level => (type, value(level), isPercent);

    protected void SetElement(int column, bool isPercent = true) =>
        columns[column] = _ => (ElementEffect(), elementalEffectValue, isPercent);

    private float Column(int column, int level, out StatsType type, out bool isPercent)
    {
        var (kind, value, percent) = columns[column]?.Invoke(level) ?? column switch
        {
            1 => (StatsType.HP, Row(level).hitPoint, false),
            2 => (StatsType.Attack, Row(level).baseAttack, false),
            3 => (StatsType.Defense, Row(level).defense, false),
            _ => (StatsType.None, 0f, false),
        };
        (type, isPercent) = (kind, percent);
        return value;
    }
}

/// <summary>A kind whose stats also come from the values of its attack ability's behaviours.</summary>
public class BaseAbilityBuildingStats(BuildingStatData data) : BaseBuildingStats(data)
{
    /// <summary>Reused by every read, so that a stat splits into no new array.</summary>
    private readonly StringSplitter splitter = new(16);

    /// <summary>The value at a place, counted from 0, of a behaviour's comma-separated values at a level; 0 when the kind has no such behaviour.</summary>
    protected float Field(int level, int behaviour, int place) =>
        Behaviour(level, behaviour) is { } read ? CsvRow.ParseFloat(FieldOf(read, place).Trim()) : 0;

    /// <summary>The target parameters of a behaviour, read as one number.</summary>
    protected float TargetParameter(int level, int behaviour) =>
        Behaviour(level, behaviour) is { } read ? CsvRow.ParseFloat(read.TargetParams) : 0;

    /// <summary>The piece of a field that holds two values joined by a colon.</summary>
    protected float Part(int level, int behaviour, int place, int part)
    {
        if (Behaviour(level, behaviour) is not { } read)
            return 0;

        return CsvRow.ParseFloat(Piece(FieldOf(read, place), ':', part).Trim());
    }

    private string FieldOf(AbilityBehaviour read, int place) => Piece(read.Data, ',', place);

    /// <summary>A piece of a text; the buffer's older pieces beyond this text's count are never read.</summary>
    private string Piece(string text, char separator, int place)
    {
        var count = splitter.SafeSplit(text, separator);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(place, count);
        return splitter.Results[place];
    }

    /// <summary>A kind whose attack ability the table lacks shows its other stats all the same.</summary>
    private AbilityBehaviour? Behaviour(int level, int behaviour)
    {
        if (ServiceLocator.Get<BuildingAbilityDatabase>().GetDataById(BuildingStatData.attackbehaviourId) is not { } ability)
            return null;

        return ability.GetBehavioursByLevel(level, EntityServices.TemplateOf(ability.TemplateId))?.GetValueOrDefault(behaviour);
    }
}
