/*
 * Ties listeners to a component's lifetime: adding one also gives the owner a disposable that
 * removes it. The overload without a signal argument looks its signal up by type, while the others
 * take one the caller has found. FollowGameState relies on the state's own subscription instead.
 */
namespace Vexhollow.Devevez;

/// <summary>Subscriptions that end with the component that made them.</summary>
public static class BattleSignalExtensions
{
    /// <summary>A signal that is not registered is not listened to.</summary>
    public static void ListenTo<TSignal>(this Component owner, Action listener) where TSignal : Signal
    {
        if (ServiceLocator.Find<TSignal>() is not { } signal)
            return;

        signal.AddListener(listener);
        // The lambda keeps the signal found above, so the removal reaches that same instance even
        // if another is registered later.
        owner.WhenDestroyed(() => signal.RemoveListener(listener));
    }

    public static void ListenTo<T>(this Component owner, Signal<T>? signal, Action<T> listener)
    {
        // With a null signal both the adding and the removal do nothing.
        signal?.AddListener(listener);
        owner.WhenDestroyed(() => signal?.RemoveListener(listener));
    }

    public static void ListenTo<T1, T2>(this Component owner, Signal<T1, T2>? signal, Action<T1, T2> listener)
    {
        signal?.AddListener(listener);
        owner.WhenDestroyed(() => signal?.RemoveListener(listener));
    }

    public static void ListenTo<T1, T2, T3>(this Component owner, Signal<T1, T2, T3>? signal, Action<T1, T2, T3> listener)
    {
        signal?.AddListener(listener);
        owner.WhenDestroyed(() => signal?.RemoveListener(listener));
    }

    /// <summary>Delivers the current state at once.</summary>
    public static void FollowGameState(this Component owner, Action<GameController.State> listener) =>
        GameController.GameState.Subscribe(listener).AddTo(owner);

    private static void WhenDestroyed(this Component owner, Action action) => Disposable.Create(action).AddTo(owner);
}
