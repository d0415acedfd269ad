namespace Vexhollow.Devevez;

/// <summary>A slot of the <see cref="ServiceLocator"/>, whatever its type.</summary>
public interface IServiceWrapper
{
    void Unset();

    /// <summary>Removes all listeners of the service, if it is a signal.</summary>
    void RemoveListeners();
}

/// <summary>The slot of one service type. It is static, so that a look-up is a single read.</summary>
public sealed class ServiceWrapper<T> : IServiceWrapper where T : class
{
    internal static T? instance;

    public void Unset() => instance = null;

    public void RemoveListeners() => (instance as SignalBase)?.RemoveAllListeners();
}
