using System.Text.Json;

namespace Vexhollow.Devevez;

/// <summary>A part of the battle log, whose text form is its fields as JSON.</summary>
public abstract class BattleLogRecord
{
    private static readonly JsonSerializerOptions FieldsOnly = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    public override string ToString() => JsonSerializer.Serialize(this, GetType(), FieldsOnly);
}

/// <summary>One battle that the player has fought, as attacker or as defender.</summary>
public sealed class BattleLogData : BattleLogRecord
{
    public BattleLogPlayerData player = new();
    public BattleLogPlayerData opponent = new();
    public long start;
    public long duration;
    public bool isAttackLog;

    /// <summary>True when the player won.</summary>
    public bool result;

    /// <summary>The trophies at stake. Only the magnitude counts: <see cref="result"/> gives the sign.</summary>
    public int trophy;

    public int star;
    public int destroyed;

    /// <summary>The loot's names, parallel to <see cref="amount"/>.</summary>
    public List<string> currency = [];

    public List<int> amount = [];
    public int revenge_remain;

    /// <summary>True for a defence that the player has not seen yet.</summary>
    public ReactiveProperty<bool> NewLog { get; } = new();
}

/// <summary>One side of a logged battle.</summary>
public sealed class BattleLogPlayerData : BattleLogRecord
{
    public string name = "";
    public int trophy;
    public int power;
    public int level;
    public int avatar;

    /// <summary>The static id of the side's most valuable hero.</summary>
    public int mvp;

    public List<BattleLogHeroData> heroes = [];
}

/// <summary>Sorts the most valuable hero first, and the others by falling power.</summary>
public sealed class BattleLogHeroData : BattleLogRecord, IComparable<BattleLogHeroData>
{
    public int id;
    public int power;
    public int star;
    public int awaken;
    public bool isMVP;

    public int CompareTo(BattleLogHeroData? other) => other == null ? 1 : (other.isMVP, other.power).CompareTo((isMVP, power));
}
