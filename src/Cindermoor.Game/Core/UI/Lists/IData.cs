namespace Vexhollow.Devevez;

/// <summary>An item of a list whose cells may be of different kinds.</summary>
public interface IData
{
    /// <summary>The path of the cell template that shows this item.</summary>
    string prefabPath { get; set; }

    /// <summary>The cell's size along the scroll axis.</summary>
    float height { get; set; }
}
