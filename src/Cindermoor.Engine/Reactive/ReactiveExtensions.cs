using R3;

namespace Cindermoor.Engine;

/// <summary>Ties observables to the lives of components and to the main thread.</summary>
public static class ReactiveExtensions
{
    /// <summary>Disposes a subscription when its owner is destroyed.</summary>
    public static T AddTo<T>(this T subscription, Component owner) where T : IDisposable
    {
        if (owner.Exists())
            owner.Destroyed += subscription.Dispose;
        else
            subscription.Dispose();
        return subscription;
    }

    /// <inheritdoc cref="AddTo{T}(T, Component)"/>
    public static T AddTo<T>(this T subscription, SceneObject owner) where T : IDisposable => subscription.AddTo(owner.Transform);

    public static Observable<T> ObserveOnMainThread<T>(this Observable<T> source) => source.ObserveOn(MainThread.Context);

    public static Observable<T> TakeUntilDestroy<T>(this Observable<T> source, Component owner) =>
        owner.Exists() ? source.TakeUntil(owner.OnDestroyAsObservable()) : Observable.Empty<T>();

    public static Observable<T> TakeUntilDisable<T>(this Observable<T> source, Component owner) =>
        source.TakeUntil(owner.OnDisableAsObservable()).TakeUntilDestroy(owner);

    public static Observable<Unit> OnDestroyAsObservable(this Component component) =>
        Observable.FromEvent(listener => component.Destroyed += listener, listener => component.Destroyed -= listener);

    public static Observable<Unit> OnDisableAsObservable(this Component component) =>
        Observable.FromEvent(listener => component.Disabled += listener, listener => component.Disabled -= listener);

    /// <summary>Fires in every frame in which the component's object is active.</summary>
    public static Observable<Unit> UpdateAsObservable(this Component component) =>
        Observable.EveryUpdate(ReactiveClock.Frames).Where(_ => component.Object.ActiveInHierarchy).TakeUntilDestroy(component);

    /// <summary>Runs work as a job for each subscriber, and reports its result on the main thread.</summary>
    public static Observable<T> RunAsObservable<T>(this Func<T> work) => Observable.Create<T>(observer =>
    {
        Jobs.Run(work, Finish, error => observer.OnCompleted(error));
        return Disposable.Empty;

        void Finish(T result)
        {
            observer.OnNext(result);
            observer.OnCompleted();
        }
    });
}
