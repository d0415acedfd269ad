using RuneResourceProto = Vexhollow.Devevez.Model.Proto.RuneResourceProto;

namespace Cindermoor.Server;

/// <summary>One line of a rune: a row of the rune stat table and its value.</summary>
internal sealed class RuneLine
{
    public int Stat { get; set; }

    /// <summary>For the main line, the value that each level adds; for a sub line, the whole value.</summary>
    public float Value { get; set; }

    /// <summary>How often the line has been rolled.</summary>
    public int Amount { get; set; } = 1;

    public RuneResourceProto.Types.StatProto Describe() => new() { Stat = Stat, Value = Value, Amount = Amount };
}

/// <summary>A rune that the player owns. The element, rarity and type are the numbers that the client's enums use.</summary>
internal sealed class StoredRune
{
    public int Id { get; set; }
    public int Element { get; set; }
    public int Rarity { get; set; }
    public int Type { get; set; }
    public int Slot { get; set; }
    public int Level { get; set; }
    public int Effect { get; set; }
    public RuneLine Main { get; set; } = new();
    public List<RuneLine> Subs { get; set; } = [];

    public string RarityName => Enum.GetName((RuneRarity)Rarity) ?? "";

    public string TypeName => Type == 0 ? "Primary" : "Secondary";

    public string ElementName => Enum.GetName((RuneElement)Element) ?? "";

    public RuneResourceProto Describe()
    {
        var described = new RuneResourceProto
        {
            Id = Id,
            Element = Element,
            Rarity = Rarity,
            Type = Type,
            Slot = Slot,
            Level = Level,
            Effect = Effect,
            MainStat = Main.Describe(),
        };
        described.SubStat.Add(Subs.Select(line => line.Describe()));
        return described;
    }
}

/// <summary>In the client's order, which the wire carries as numbers.</summary>
internal enum RuneElement
{
    Fire,
    Water,
    Light,
    Dark,
    Earth,
}

internal enum RuneRarity
{
    None,
    Common,
    Rare,
    Epic,
    Legendary,
}
