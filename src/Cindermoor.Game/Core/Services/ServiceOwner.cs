namespace Vexhollow.Devevez;

public static class ServiceOwner
{
    /// <summary>Unregisters a service unless a successor has taken its place, as happens while scenes overlap.</summary>
    public static void Withdraw<T>(this T service) where T : class
    {
        if (ReferenceEquals(ServiceLocator.Find<T>(), service))
            ServiceLocator.Unset<T>();
    }
}
