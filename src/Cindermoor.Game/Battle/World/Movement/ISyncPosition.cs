namespace Vexhollow.Devevez;

/// <summary>A scene object that moves by itself, and whose entity follows it.</summary>
public interface ISyncPosition
{
    Vector3 position { get; set; }
    Quaternion rotation { get; set; }
}
