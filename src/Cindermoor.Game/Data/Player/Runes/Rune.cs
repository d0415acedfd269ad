using Vexhollow.Devevez.Model.Proto;

namespace Vexhollow.Devevez;

/// <summary>A rune that the player owns, or the outline of one that a reward will roll.</summary>
public sealed partial class Rune() : ResourceItem(ResourceItemType.rune), IRune, ICloneable
{
    private const string Unspecified = "*";

    private readonly string? rewardName;

    private const int OutlinePieces = 7;

    /// <summary>Whether a reward name is a rune's outline, as a rune named by its id alone is not.</summary>
    public static bool IsOutline(string name) => name.Split('_').Length == OutlinePieces;

    /// <summary>From a reward name: RUNE_element_rarity_type_slot_stat_modifier, with "*" for what is left to chance.</summary>
    public Rune(string name) : this()
    {
        rewardName = name;
        var pieces = name.Split('_');
        Element = Piece(pieces[1], ElementType.None);
        Rarity = Piece(pieces[2], RarityType.None);
        RuneType = Piece(pieces[3], RuneType.Primary);
        var firstSlot = RuneType == RuneType.Primary ? 0 : 1;
        Slot = pieces[4] == Unspecified ? firstSlot : CsvRow.ParseInt(pieces[4]);
        MainStat = new RuneStat(Piece(pieces[5], StatsType.None), Piece(pieces[6], StatModType.None));
    }

    public Rune(RuneResourceProto rune, bool isNewGained = false) : this()
    {
        Id = rune.Id;
        Element = (ElementType)rune.Element;
        Rarity = (RarityType)rune.Rarity;
        RuneType = (RuneType)rune.Type;
        Slot = rune.Slot;
        EffectId = rune.Effect;
        Level = rune.Level;
        if (rune.MainStat is not { } main)
        {
            Log.Error($"[Rune fake] ID = {Id}, In data there is not main stat!");
            HasMainStat = false;
            return;
        }

        MainStat = new RuneStat(main.Stat, main.Amount, main.Value * (Level + 1));
        SubStats = [.. rune.SubStat.Select(stat => new RuneStat(stat))];
    }

    public int Id { get; private init; }

    public ElementType Element { get; private init; }

    public RarityType Rarity { get; private init; }

    public RuneType RuneType { get; private init; }

    public int Slot { get; private init; }

    public RuneStat MainStat { get; private init; } = new();

    /// <summary>False for a server rune that came without its main stat: it shows no stat symbol at all.</summary>
    public bool HasMainStat { get; private init; } = true;

    public List<RuneStat> SubStats { get; private init; } = [];

    public int EffectId { get; private init; }

    public int Level { get; private set; }

    public bool IsUsed { get; set; }

    public Character? OwnerCharacter { get; private set; }

    /// <summary>Missing, like <see cref="ProgressData"/>, for an outline that leaves its element or rarity open.</summary>
    public RuneStaticData StaticData => ServiceLocator.Get<RuneDatabase>().GetRuneStaticData(Element)!;

    public RuneProgressData ProgressData => ServiceLocator.Get<RuneProgressDatabase>().GetRuneProgressData(Rarity, RuneType)!;

    public string CodeName => rewardName ?? $"{GetName()}_*_*".ToUpperInvariant();

    // Taken as it stands, a reward name that writes its rarity as a word ("Epic") finds no text and shows its bare key.
    public string DisplayName => UIText.Get($"!!DNAME_CUR_{CodeName.ToUpperInvariant()}");

    public string Description => UIText.Get($"!!DESC_CURRENCY_{CodeName.ToUpperInvariant()}");

    public string SlotName => UIText.Get($"!!RUNE_SLOT_NAME_{Slot}");

    public string SpriteName => $"UI_Rune_{Element}_{RuneType}";

    /// <summary>The picture of its element and type, or the plain rune where there is none.</summary>
    public Sprite Icon => Resources.Find<Sprite>(SpriteName) ?? Icons.Rune;

    public string SpriteSymbolName => !HasMainStat ? ""
        : MainStat.StatType == StatsType.None || MainStat.Modifier.Type == StatModType.None
            ? "UI_Rune_Symbol_Random"
            : $"UI_Rune_Symbol_{MainStat.StatType}_{MainStat.Modifier.Type}";

    public override string GetName() => $"RUNE_{Element}_{Rarity}_{RuneType}_{Slot}";

    public List<RuneStat> GetAllRuneStats() => [MainStat, .. SubStats];

    public void EquipTo(Character character) => (IsUsed, OwnerCharacter) = (true, character);

    public void UnEquip() => (IsUsed, OwnerCharacter) = (false, null);

    /// <summary>Inventory order: the slot of interest, then the others by slot; within a slot, the best first.</summary>
    public int CompareTo(Rune other, int slotPriority)
    {
        if (Slot == other.Slot)
        {
            return Math.Sign((other.Rarity, other.Level).CompareTo((Rarity, Level)));
        }

        return Slot == slotPriority || (other.Slot != slotPriority && Slot < other.Slot) ? -1 : 1;
    }

    // A rune reaches the battle through its stat lines and its effect's abilities, so it has nothing to add here.
    public void ModifyGameEntity(GameEntity entity)
    {
    }

    public void AddEffectGameEntity(GameEntity entity)
    {
    }

    public Rune Clone() => new()
    {
        Id = Id,
        Element = Element,
        Rarity = Rarity,
        RuneType = RuneType,
        Slot = Slot,
        MainStat = MainStat.Clone(),
        HasMainStat = HasMainStat,
        SubStats = [.. SubStats.Select(line => line.Clone())],
        EffectId = EffectId,
        Level = Level,
        IsUsed = IsUsed,
    };

    object ICloneable.Clone() => Clone();

    private static T Piece<T>(string piece, T unspecified) where T : struct =>
        piece == Unspecified ? unspecified : Utils.ToEnum<T>(piece);
}
