using System.Runtime.CompilerServices;

namespace Vexhollow.Devevez;

/// <summary>Shows, pools, stacks and closes popups. A missing or inactive root means the scene's own popup canvas.</summary>
public interface IGamePopupManager
{
    BasePopupView? GetCurrentPopupView { get; }

    Action<BasePopupView?>? OnChangeCurrentPopup { get; set; }

    bool IsAnyPopupOpen { get; }

    /// <summary>While a template is loading, requests to show a popup are dropped.</summary>
    bool IsLoading { get; }

    SlightlyBetterStack<BasePopupView> CurrentPopupViews { get; }

    /// <summary>Dropped, with an error in the log, while the current popup is opening or closing.</summary>
    /// <param name="onPopupLoaded">Is given the popup before it is filled and opened.</param>
    [OverloadResolutionPriority(1)]
    void ShowPopup<T>(object? data = null, SceneObject? root = null, Action<T>? onPopupLoaded = null) where T : BasePopupView;

    /// <summary>Does not care what the current popup is doing.</summary>
    [OverloadResolutionPriority(1)]
    void ShowPopupImmediately<T>(object? data = null, SceneObject? root = null, Action<T>? onPopupLoaded = null)
        where T : BasePopupView;

    /// <summary>Pools the instance as the popup of its class, and shows it.</summary>
    T ShowPopup<T>(T instance, object? data, SceneObject? root = null) where T : BasePopupView;

    T ShowPopupImmediately<T>(T instance, object? data, SceneObject? root = null) where T : BasePopupView;

    void AddBasePopupView(BasePopupView? popup);

    void CloseCurrentPopup();

    void CloseAllPopup(params Type[] except);

    /// <summary>Closes the pooled popup of the class, if it is fully open.</summary>
    void ClosePopup<T>() where T : BasePopupView;

    void ClosePopup(BasePopupView popup);

    /// <summary>Takes the popup's class out of the pool, without closing anything.</summary>
    void RemovePopup(BasePopupView popup);

    void RemovePopup<T>() where T : BasePopupView;

    T? GetPopupInPool<T>() where T : BasePopupView;

    /// <summary>Leaves the stack as it is.</summary>
    void SetCurrentPopupView(BasePopupView? popup);
}
