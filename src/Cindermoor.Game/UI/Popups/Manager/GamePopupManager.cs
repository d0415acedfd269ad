/*
 * Keeps one popup per class in a pool, the shown ones in a stack, and the front one separately as
 * the current popup. Showing makes a popup current and pushes it; closing pops the top and makes
 * the one below current before the old one runs its Close. The current popup must therefore be the
 * top of the stack, as closing pops without checking. Popups destroyed from outside leave through
 * the handler attached when they were pooled, and reading the stack prunes any left over.
 */
namespace Vexhollow.Devevez;

/// <summary>This file has the pool, the stack and closing.</summary>
public sealed partial class GamePopupManager : IGamePopupManager
{
    /// <summary>
    /// Joined with the name from the template table to form the load path. PopupCatalog registers
    /// its templates with this same constant and bundle name, so the two stay in step.
    /// </summary>
    public const string UI_PREFIX_PREFAB_NAME = "Prefabs/UI/";
    public const string PREFAB_BUNDLE_NAME = "qv_bundle";

    private readonly SlightlyBetterStack<BasePopupView> _currentPopupViews = new();
    /// <summary>
    /// Keyed by the simple name of the runtime class, so a popup pooled as a derived class is not
    /// found by asking for its base class.
    /// </summary>
    private readonly Dictionary<string, BasePopupView> _poolPopupViews = [];
    private readonly UIPrefabNameData prefabNames = new();
    private BasePopupView? _currentPopup;

    public GamePopupManager(IResourcesManager resourcesManager, SceneObject? root = null)
        : this(resourcesManager.LoadText(UIPrefabNameData.ResourcePath)!) => (ResourcesManager, Root) = (resourcesManager, root);

    internal GamePopupManager(string templateTable) => prefabNames.DeserializeFromCSV(templateTable);

    /// <summary>The built-in resources that the template table was read from; none for a table given as it is.</summary>
    public IResourcesManager? ResourcesManager { get; }

    public SceneObject? Root { get; }

    /// <summary>
    /// Looked up once while the manager is constructed and then kept, so a signal registered later
    /// is not picked up.
    /// </summary>
    public OpenPopupSignal OpenPopupSignal { get; } = ServiceLocator.Get<OpenPopupSignal>();

    public ClosePopupSignal ClosePopupSignal { get; } = ServiceLocator.Get<ClosePopupSignal>();

    public Action<BasePopupView?>? OnChangeCurrentPopup { get; set; }

    public BasePopupView? GetCurrentPopupView => _currentPopup.OrNull();

    public bool IsAnyPopupOpen => _currentPopup.Exists();

    /// <summary>Without the popups that went with their scene.</summary>
    public SlightlyBetterStack<BasePopupView> CurrentPopupViews
    {
        get
        {
            // Runs from the top down because a removal shifts only the higher entries, already
            // checked: removing index 1 of three moves index 2 to 1, and index 0 is still next.
            for (var i = _currentPopupViews.Count - 1; i >= 0; i--)
            {
                if (!_currentPopupViews[i].Exists())
                    _currentPopupViews.Remove(i);
            }

            return _currentPopupViews;
        }
    }

    public void SetCurrentPopupView(BasePopupView? popup)
    {
        _currentPopup = popup;
        OnChangeCurrentPopup?.Invoke(popup);
    }

    public void AddBasePopupView(BasePopupView? popup)
    {
        if (popup.Exists())
        {
            var name = popup.GetType().Name;
            // An instance that is already pooled stops here, so it does not gain a second
            // Destroyed handler.
            if (_poolPopupViews.GetValueOrDefault(name) == popup)
                return;

            // A popup that goes with its scene leaves the pool and the stack, which outlive it.
            _poolPopupViews[name] = popup;
            popup.Destroyed += () =>
            {
                // A newer instance may have taken the name since, and that entry must survive the
                // death of the older one.
                if (_poolPopupViews.GetValueOrDefault(name) == popup)
                    _poolPopupViews.Remove(name);
                if (_currentPopupViews.IndexOf(popup) is >= 0 and var position)
                    _currentPopupViews.Remove(position);
                if (_currentPopup == popup)
                    _currentPopup = null;
            };
        }
        else
            Log.Error("basePopUp null..");
    }

    public T? GetPopupInPool<T>() where T : BasePopupView
    {
        var popup = Pooled(typeof(T));
        if (popup == null)
            Log.Error("Unable to find popup type  " + typeof(T).Name);
        return (T?)popup;
    }

    public void RemovePopup(BasePopupView popup) => RemoveFromPool(popup.GetType());

    public void RemovePopup<T>() where T : BasePopupView => RemoveFromPool(typeof(T));

    public void ClosePopup<T>() where T : BasePopupView
    {
        if (Pooled(typeof(T)) is { IsOpened: true } popup)
            ClosePopup(popup);
    }

    public void ClosePopup(BasePopupView popup)
    {
        // Only the front popup takes the full path, which reveals the one below and sends the
        // signal. One lower down just leaves the stack and closes, and one in neither place is
        // ignored.
        if (popup == GetCurrentPopupView)
        {
            CloseCurrentPopup();
        }
        else if (CurrentPopupViews.IndexOf(popup) is >= 0 and var position)
        {
            _currentPopupViews.Remove(position);
            popup.Close();
        }
    }

    public void CloseCurrentPopup()
    {
        if (GetCurrentPopupView is not { } closing)
            return;

        Log.Info("CloseCurrentPopup" + closing.Name);
        CurrentPopupViews.Pop();
        // With A below B and B closing, A becomes current, is reactivated if B had hidden it, and
        // keeps the main cameras off only if it covers the screen.
        var next = _currentPopupViews.Peek() == closing ? null : _currentPopupViews.Peek();
        SetCurrentPopupView(next);
        if (closing.HidePreviousPopup)
            next?.Object.SetActive(true);
        if (next is null || !Covers(next))
            ShowMainCameras();

        closing.Close();
        // Read afresh instead of using the popup found above, because closing may have opened
        // another one.
        ClosePopupSignal.Dispatch(GetCurrentPopupView);
    }

    /// <summary>
    /// Exceptions match the exact class, so a popup derived from a listed class is still closed.
    /// </summary>
    public void CloseAllPopup(params Type[] except)
    {
        // Closed unanswered, a dialog about the connection would give its left answer: quit, or drop the requests awaiting its retry.
        var isKept = CurrentPopupViews.ToLookup(popup => popup.AwaitsAnswer || except.Contains(popup.GetType()));
        // The lookup has already copied the popups into its two groups, so clearing the stack
        // loses none of them.
        _currentPopupViews.Clear();
        foreach (var popup in isKept[true])
            _currentPopupViews.Push(popup);

        // The stack is settled first, because a closing popup may open another.
        SetCurrentPopupView(_currentPopupViews.Peek());
        foreach (var popup in isKept[false].Reverse())
            popup.Close();

        // A popup that was kept, or that a Close above just opened, still decides what the cameras
        // show.
        if (IsAnyPopupOpen)
            return;

        ShowMainCameras();
        Log.Error("Close All popup");
    }

    private BasePopupView? Pooled(Type type) => _poolPopupViews.GetValueOrDefault(type.Name).OrNull();

    /// <summary>
    /// Touches only the pool entry, so a popup on the stack stays there, while the next show by
    /// class loads its template again.
    /// </summary>
    private void RemoveFromPool(Type type)
    {
        if (_poolPopupViews.Remove(type.Name))
            Log.Info("<color=red>Remove Popup</color>");
    }
}
