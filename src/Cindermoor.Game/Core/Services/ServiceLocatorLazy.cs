/*
 * Resolves services from two maps, one for singletons and one for transients, which lead from a
 * service type to its concrete class. Registration fills the maps, and Resolve makes a singleton
 * on first request and keeps it, or makes a new transient each time. Reset forgets everything
 * except the instances that implement IMultiSceneSingleton. The maps are shared between threads,
 * so each access takes mapsLock; the lock is re-entrant, which lets a method that holds it call
 * another that takes it.
 */
using System.Reflection;

namespace Vexhollow.Devevez;

/// <summary>A singleton that survives <see cref="ServiceLocatorLazy.Reset"/>.</summary>
public interface IMultiSceneSingleton
{
    /// <summary>
    /// Started as a routine on the instance, so it runs only for singletons that are also a
    /// Component.
    /// </summary>
    IEnumerator HandleNewSceneLoaded();
}

/// <summary>Maps service types to the classes that serve them, and makes the instances when they are first asked for.</summary>
public sealed class ServiceLocatorLazy
{
    // Handlers are registered on a worker thread while the main thread starts up.
    private readonly Lock mapsLock = new();
    private readonly Dictionary<Type, Type> singletons = [];
    private readonly Dictionary<Type, Type> transients = [];
    /// <summary>
    /// Keyed by the service type, not the concrete class, so one class registered under two
    /// services gets two instances.
    /// </summary>
    private readonly Dictionary<Type, object> singletonInstances = [];
    private readonly Dictionary<Type, string> singletonsPrefabName = [];

    // Transients are made anew on every request, so none is kept here, and a reset leaves it as it is.
    private readonly Dictionary<Type, object> transientsInstances = [];

    /// <summary>
    /// Kept as an open generic method, so that a class known only at run time can go through the
    /// same registration as a compile-time one.
    /// </summary>
    private static readonly MethodInfo ReflectOne =
        typeof(ServiceLocatorLazy).GetMethod(nameof(RegisterSingletonReflectOne), BindingFlags.NonPublic | BindingFlags.Instance)!;

    public static ServiceLocatorLazy Instance { get; } = new();

    public bool IsEmpty
    {
        get
        {
            using var scope = mapsLock.EnterScope();
            return singletons.Count == 0 && transients.Count == 0;
        }
    }

    public void RegisterSingleton<TConcrete>() => RegisterSingletonReflectOne<TConcrete>();

    public void RegisterSingleton<TAbstract, TConcrete>() => RegisterSingletonReflectTwo<TAbstract, TConcrete>();

    public void RegisterSingleton<TConcrete>(TConcrete instance) where TConcrete : class =>
        RegisterSingletonReflectThree(instance);

    public void RegisterSingleton<TConcrete>(string prefab) => RegisterSingletonReflectPrefab<TConcrete, TConcrete>(prefab);

    /// <summary>Registers a class that is only known at run time, such as one found by a type scan.</summary>
    public void RegisterSingleton(Type concrete) =>
        TypeRegistry.CallGeneric(ReflectOne, concrete, this, []);

    public void RegisterSingletonReflectThree<TConcrete>(TConcrete instance) where TConcrete : class
    {
        using var scope = mapsLock.EnterScope();
        // Both maps are filled, so Resolve returns this instance at once, and after
        // UnRegisterSingleton it can still make a new TConcrete. The key is the static type
        // argument, not the runtime type of the instance.
        singletons[typeof(TConcrete)] = typeof(TConcrete);
        singletonInstances[typeof(TConcrete)] = instance;
    }

    public void RegisterTransient<TAbstract, TConcrete>() => Register(transients, typeof(TAbstract), typeof(TConcrete));

    public void RegisterTransient<TAbstract, TConcrete>(string prefab) =>
        Register(transients, typeof(TAbstract), typeof(TConcrete), prefab);

    /// <summary>
    /// For services registered at start-up. Where one may be missing, the overload with a flag says so in its type.
    /// </summary>
    public T Resolve<T>() where T : class => Resolve<T>(false)!;

    public T? Resolve<T>(bool onlyExisting) where T : class
    {
        // The lock stays held while the instance is constructed, so two threads cannot make the
        // same singleton twice. A constructor may resolve other services on the same thread.
        using var scope = mapsLock.EnterScope();
        if (!singletons.TryGetValue(typeof(T), out var concrete))
        {
            // Singletons take precedence over transients, and a type in neither map gives null.
            // The flag has no effect on a transient, which is made in either case.
            return transients.TryGetValue(typeof(T), out concrete) ? (T?)Activator.CreateInstance(concrete) : null;
        }

        // With onlyExisting set, a singleton that has not been made yet gives null and stays
        // unmade.
        if (!singletonInstances.TryGetValue(typeof(T), out var instance) && !onlyExisting)
        {
            instance = concrete.IsAssignableTo(typeof(Component))
                ? MakeComponent<T>(concrete)
                : Activator.CreateInstance(concrete);
            // Stored only after construction, so a constructor that resolves its own service would
            // start another construction without end.
            singletonInstances[typeof(T)] = instance!;
        }

        return (T?)instance;
    }

    public T? ResolveReflection<T>() where T : class => Resolve<T>(false);

    public T ResolveUnSafe<T>() where T : class
    {
        using var scope = mapsLock.EnterScope();
        // Never creates anything: it throws KeyNotFoundException when no instance is held.
        return (T)singletonInstances[typeof(T)];
    }

    /// <summary>Drops the instance. The registration stays, so the next request makes a new one.</summary>
    public void UnRegisterSingleton<T>()
    {
        using var scope = mapsLock.EnterScope();
        if (singletons.ContainsKey(typeof(T)))
        {
            singletonInstances.Remove(typeof(T));
        }
    }

    public bool WasRegisterSingleton<T>()
    {
        using var scope = mapsLock.EnterScope();
        return singletons.ContainsKey(typeof(T));
    }

    public bool WasResolved<T>()
    {
        using var scope = mapsLock.EnterScope();
        // Tells whether an instance is held, whereas WasRegisterSingleton tells whether one could
        // be made. An instance passed in at registration counts too.
        return singletonInstances.ContainsKey(typeof(T));
    }

    public void HandleNewSceneLoaded()
    {
        // Loops over a copy with the lock released, so a routine that resolves or registers
        // services does not change the collection being enumerated.
        foreach (var (_, instance) in MultiSceneSingletons())
        {
            (instance as Component)?.StartRoutine(((IMultiSceneSingleton)instance).HandleNewSceneLoaded());
        }
    }

    public void Reset()
    {
        using var scope = mapsLock.EnterScope();
        // Has to be taken before the maps are cleared, and as a finished list, or there would be
        // nothing left to restore.
        var survivors = MultiSceneSingletons();
        singletons.Clear();
        transients.Clear();
        singletonInstances.Clear();
        singletonsPrefabName.Clear();
        foreach (var (service, instance) in survivors)
        {
            singletonInstances[service] = instance;
            // The survivor's runtime type becomes its registration. Everything else, transients
            // included, must be registered again after a reset.
            singletons[service] = instance.GetType();
        }
    }

    private void RegisterSingletonReflectOne<TConcrete>() => Register(singletons, typeof(TConcrete), typeof(TConcrete));

    private void RegisterSingletonReflectTwo<TAbstract, TConcrete>() =>
        Register(singletons, typeof(TAbstract), typeof(TConcrete));

    private void RegisterSingletonReflectPrefab<TAbstract, TConcrete>(string prefabName) =>
        Register(singletons, typeof(TAbstract), typeof(TConcrete), prefabName);

    private void Register(Dictionary<Type, Type> map, Type service, Type concrete, string? prefabName = null)
    {
        using var scope = mapsLock.EnterScope();
        // The last registration wins, but an instance already made under the old one is still
        // returned until UnRegisterSingleton or Reset drops it.
        map[service] = concrete;
        if (prefabName is not null)
        {
            singletonsPrefabName[service] = prefabName;
        }
    }

    private List<KeyValuePair<Type, object>> MultiSceneSingletons()
    {
        using var scope = mapsLock.EnterScope();
        return [.. singletonInstances.Where(entry => entry.Value is IMultiSceneSingleton)];
    }

    private object? MakeComponent<T>(Type concrete) where T : class
    {
        // The prefab is looked up by the service type, as it was stored at registration, not by
        // the concrete class. Without one, the component is attached to a new scene object named
        // after the service.
        if (singletonsPrefabName.TryGetValue(typeof(T), out var prefabName))
        {
            return Utils.CreatePrefab<T>(prefabName);
        }

        return new SceneObject(typeof(T).FullName + " (singleton)").AddComponent(concrete);
    }
}
