namespace Vexhollow.Devevez;

/// <summary>A slot of the <see cref="ServiceLocator"/>, whatever its type.</summary>
public interface IServiceWrapper
{
    void Unset();
}

/// <summary>What a slot holds, for the reset to find the signals among the services.</summary>
internal interface IServiceSlot
{
    object? Held { get; }
}

/// <summary>The slot of one service type. It is static, so that a look-up is a single read.</summary>
public sealed class ServiceWrapper<T> : IServiceWrapper, IServiceSlot where T : class
{
    internal static T? instance;

    object? IServiceSlot.Held => instance;

    public void Unset() => instance = null;
}
