/*
 * Dispatch runs in three passes on the caller's thread: lasting listeners, then one-time
 * listeners, then raw listeners, which get the arguments as an object array. The classes differ
 * only in how many arguments they pass; the base classes keep the lists. A listener that throws
 * ends the dispatch, so those after it are not called.
 */
namespace Cindermoor.Engine;

/// <summary>A synchronous event with no arguments.</summary>
public class Signal : SignalBase<Action>
{
    public void Dispatch()
    {
        Listeners?.Invoke();
        // The list is emptied before it is called, so a listener that dispatches this signal again
        // does not run it twice.
        TakeOnceListeners()?.Invoke();
        if (HasRawListeners)
            DispatchRaw([]);
    }
}

/// <summary>A synchronous event with one argument.</summary>
public class Signal<T1> : SignalBase<Action<T1>>
{
    public void Dispatch(T1 first)
    {
        Listeners?.Invoke(first);
        TakeOnceListeners()?.Invoke(first);
        // The brackets wrap even an argument that is itself an array, so raw listeners receive one
        // element.
        if (HasRawListeners)
            DispatchRaw([first]);
    }
}

/// <summary>A synchronous event with two arguments.</summary>
public class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Dispatch(T1 first, T2 second)
    {
        Listeners?.Invoke(first, second);
        TakeOnceListeners()?.Invoke(first, second);
        if (HasRawListeners)
            DispatchRaw([first, second]);
    }
}

/// <summary>A synchronous event with three arguments.</summary>
public class Signal<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    public void Dispatch(T1 first, T2 second, T3 third)
    {
        Listeners?.Invoke(first, second, third);
        // Taken after the lasting listeners return; if one throws, the one-time listeners stay for
        // the next dispatch.
        TakeOnceListeners()?.Invoke(first, second, third);
        if (HasRawListeners)
            DispatchRaw([first, second, third]);
    }
}

/// <summary>A synchronous event with four arguments.</summary>
public class Signal<T1, T2, T3, T4> : SignalBase<Action<T1, T2, T3, T4>>
{
    public void Dispatch(T1 first, T2 second, T3 third, T4 fourth)
    {
        Listeners?.Invoke(first, second, third, fourth);
        TakeOnceListeners()?.Invoke(first, second, third, fourth);
        // Building the array allocates and boxes value types, hence the check first.
        if (HasRawListeners)
            DispatchRaw([first, second, third, fourth]);
    }
}

/// <summary>A synchronous event with five arguments.</summary>
public class Signal<T1, T2, T3, T4, T5> : SignalBase<Action<T1, T2, T3, T4, T5>>
{
    public void Dispatch(T1 first, T2 second, T3 third, T4 fourth, T5 fifth)
    {
        Listeners?.Invoke(first, second, third, fourth, fifth);
        TakeOnceListeners()?.Invoke(first, second, third, fourth, fifth);
        if (HasRawListeners)
            DispatchRaw([first, second, third, fourth, fifth]);
    }
}
