using System.Diagnostics.CodeAnalysis;

namespace Vexhollow.Devevez;

/// <summary>The process-wide registry of shared services: one instance for each type named at registration.</summary>
public static class ServiceLocator
{
    private static readonly Lock RegistrationLock = new();

    /// <summary>A slot for every registration since the last <see cref="ResetAll"/>: a type set again is listed again.</summary>
    private static List<IServiceWrapper>? serviceWrapperList;

    /// <summary>Raised after <see cref="ResetAll"/>, for state that must not outlive a reload of the game.</summary>
    public static event Action? WasReset;

    public static T Get<T>() where T : class =>
        ServiceWrapper<T>.instance ?? throw new InvalidOperationException("Instance Null " + typeof(T).FullName);

    public static T Get<T>(bool autoSet) where T : class
    {
        if (autoSet && !IsSet<T>())
        {
            Set<T>(null!);
        }

        return Get<T>();
    }

    /// <summary><see cref="Get{T}()"/> under a name without overloads, for reflection.</summary>
    public static T GetReflection<T>() where T : class => Get<T>();

    /// <summary>For a service that may be absent.</summary>
    public static T? Find<T>() where T : class => IsSet<T>() ? Get<T>() : null;

    public static bool IsSet<T>() where T : class => ServiceWrapper<T>.instance is not null;

    /// <summary>Fills the slot of <typeparamref name="T"/>. A full slot keeps its instance.</summary>
    public static void Set<T>(T instance) where T : class
    {
        if (TryStore(instance))
        {
            ServiceWrapper<ServiceLocatorDebuger>.instance?.AddServiceForScene(SceneName.CurrentScene, typeof(T));
        }
    }

    public static void SetWithoutAutoUnLoad<T>(T instance) where T : class => TryStore(instance);

    /// <summary>The instance now in the slot: this one, or the one that was there already.</summary>
    public static T SetAndGet<T>(T instance) where T : class
    {
        Set(instance);
        return ServiceWrapper<T>.instance!;
    }

    public static void Replace<T>(T instance) where T : class
    {
        if (IsSet<T>())
        {
            Unset<T>();
        }

        Set(instance);
    }

    public static void ReplaceWithoutAutoUnLoad<T>(T instance) where T : class
    {
        if (IsSet<T>())
        {
            Unset<T>();
        }

        SetWithoutAutoUnLoad(instance);
    }

    public static void Unset<T>() where T : class => ServiceWrapper<T>.instance = null;

    /// <summary>
    /// Empties the slot only if it holds this instance, so that a leaving service does not take its successor along.
    /// </summary>
    public static void Withdraw<T>(T instance) where T : class
    {
        if (ServiceWrapper<T>.instance == instance)
        {
            Unset<T>();
        }
    }

    /// <summary>Empties every slot, and removes the listeners of the signals that they held.</summary>
    public static void ResetAll()
    {
        lock (RegistrationLock)
        {
            if (serviceWrapperList is null)
            {
                return;
            }

            foreach (var wrapper in serviceWrapperList)
            {
                ((wrapper as IServiceSlot)?.Held as SignalBase)?.RemoveAllListeners();
                wrapper.Unset();
            }

            serviceWrapperList = null;
        }

        WasReset?.Invoke();
    }

    private static bool TryStore<T>(T instance) where T : class
    {
        lock (RegistrationLock)
        {
            if (IsSet<T>())
            {
                Log.Error("An instance of this service class has already been set! " + instance?.GetType().FullName);
                return false;
            }

            ServiceWrapper<T>.instance = instance;
            RegisterServiceWrapperList();
            serviceWrapperList.Add(new ServiceWrapper<T>());
            return true;
        }
    }

    [MemberNotNull(nameof(serviceWrapperList))]
    private static void RegisterServiceWrapperList() => serviceWrapperList ??= [];
}
