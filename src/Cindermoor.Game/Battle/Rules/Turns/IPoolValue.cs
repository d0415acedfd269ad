namespace Vexhollow.Devevez;

/// <summary>A pool to draw values from at random.</summary>
public interface IPoolValue<T>
{
    T DrawnValue();

    IPoolValue<T> Clone();
}
