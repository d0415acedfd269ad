namespace Vexhollow.Devevez;

/// <summary>A cell of a list of records.</summary>
public abstract class CellView : RecyclingCell
{
    public IData? data { get; protected set; }

    public abstract void SetData(IData data, IData? nextData);
}
