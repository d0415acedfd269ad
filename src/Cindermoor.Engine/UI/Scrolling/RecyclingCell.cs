namespace Cindermoor.Engine.UI;

/// <summary>Supplies the cells of a <see cref="RecyclingList"/>.</summary>
public interface IRecyclingListSource
{
    int GetNumberOfCells(RecyclingList list);

    /// <summary>The size of a cell along the direction of scrolling.</summary>
    float GetCellViewSize(RecyclingList list, int dataIndex);

    /// <summary>Takes a cell from <see cref="RecyclingList.GetCellView{T}"/> and fills it.</summary>
    RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex);
}

/// <summary>A row or column of a <see cref="RecyclingList"/>, which shows other data each time it is reused.</summary>
public class RecyclingCell : UIComponent
{
    /// <summary>Cells with the same identifier replace each other. Without one, only copies of the same template do.</summary>
    public string CellIdentifier { get; set; } = "";

    public int DataIndex { get; set; }

    public int CellIndex { get; set; }

    /// <summary>Whether the list is showing the cell, as opposed to keeping it for later.</summary>
    public bool Active { get; set; }

    internal RecyclingCell? Template { get; set; }

    public virtual void RefreshCellView()
    {
    }
}
