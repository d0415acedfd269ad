namespace Vexhollow.Devevez;

public enum TypeCellView
{
    Header = 0,
    ItemRow = 1,
}

/// <summary>One line of the rune inventory: an element's header, or a row of its runes.</summary>
public interface ICellViewData
{
    TypeCellView type { get; }
}

/// <param name="nextHeaderDataIndex">Where the next element's header stands, just after this element's last row.</param>
public sealed class RuneElementHeaderViewData(TypeCellView type, ElementType element, int amount, int nextHeaderDataIndex)
    : ICellViewData
{
    public TypeCellView type { get; } = type;

    public ElementType element = element;
    public int amount = amount;
    public int nextHeaderDataIndex = nextHeaderDataIndex;
}

/// <summary>One to four runes.</summary>
public sealed class RuneRowItemsViewData(TypeCellView type, List<Rune> runes) : ICellViewData
{
    public TypeCellView type { get; } = type;

    public List<Rune> runes = runes;
}
