/*
 * Groups three values of independent types in one struct with writable fields.
 */
namespace Vexhollow.Devevez;

public struct ThreeValue<T1, T2, T3>(T1 value1, T2 value2, T3 value3)
{
    public T1 value1 = value1;
    public T2 value2 = value2;
    public T3 value3 = value3;
}
