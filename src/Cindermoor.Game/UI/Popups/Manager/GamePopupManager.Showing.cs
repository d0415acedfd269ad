namespace Vexhollow.Devevez;

public sealed partial class GamePopupManager
{
    // Held weakly, as the roots of a scene since unloaded are of no more use.
    private WeakReference<SceneObject>? lastRoot;
    private WeakReference<SceneObject>? defaultRoot;
    // Only the text of the last data is kept: the data itself holds the callbacks of a popup long closed, and whatever
    // they capture, such as the view that asked.
    private string popupData = "";

    public bool IsLoading { get; private set; }

    public void ShowPopup<T>(object? data = null, SceneObject? root = null, Action<T>? onPopupLoaded = null)
        where T : BasePopupView =>
        ShowPopup(typeof(T), data, root, popup => onPopupLoaded?.Invoke((T)popup));

    public void ShowPopupImmediately<T>(object? data = null, SceneObject? root = null, Action<T>? onPopupLoaded = null)
        where T : BasePopupView =>
        ShowPopupImediately(typeof(T), data, root, popup => onPopupLoaded?.Invoke((T)popup));

    public T ShowPopup<T>(T instance, object? data, SceneObject? root = null) where T : BasePopupView
    {
        AddBasePopupView(instance);
        // Shown by the class asked for, a view held by its base class, as the shop's offers are, would never show.
        ShowPopup(instance.GetType(), data, root, null);
        return instance;
    }

    public T ShowPopupImmediately<T>(T instance, object? data, SceneObject? root = null) where T : BasePopupView
    {
        IsLoading = false;
        AddBasePopupView(instance);
        // Shown by the class asked for, a view held by its base class would never show.
        ShowPopupImediately(instance.GetType(), data, root, null);
        return instance;
    }

    private void ShowPopup(Type type, object? data, SceneObject? root, Action<BasePopupView>? onPopupLoaded)
    {
        if (IsLoading)
        {
            Log.Error("[CHECK] Popup resource is loading");
        }
        else if (GetCurrentPopupView is { } current && (current.IsClosing || current.IsOpening))
        {
            Log.Error($"[CHECK] Can't open popup {type.FullName} because current popup {current.Name} "
                + $"IsClosing={current.IsClosing} IsOpening={current.IsOpening}");
        }
        else
        {
            Show(type, data, root, onPopupLoaded, announce: false);
        }
    }

    private void ShowPopupImediately(Type type, object? data, SceneObject? root, Action<BasePopupView>? onPopupLoaded) =>
        Show(type, data, root, onPopupLoaded, announce: true);

    private void Show(Type type, object? data, SceneObject? root, Action<BasePopupView>? onPopupLoaded, bool announce)
    {
        // Given to the load in flight, the root of a show asked for meanwhile, as a failed request's dialog on its own canvas,
        // would put the loading popup over that dialog, which must be answered.
        if (IsLoading)
            return;

        var request = new Request(data, RootOrDefault(root), onPopupLoaded);
        lastRoot = Hold(request.Root);
        TakeData(data, announce);
        // Filled again, a dialog still awaiting its answer would lose the retries of the requests that it stands for.
        if (Pooled(type) is { AwaitsAnswer: false } popup)
        {
            InitBasePopupViewCompleted(popup, request);
        }
        else if (prefabNames.PrefabData.TryGetValue(type, out var name))
        {
            IsLoading = true;
            LoadTemplate(UI_PREFIX_PREFAB_NAME + name, template => InitPopupView(template, request));
        }
        else
        {
            Log.Error($"Popup {type.FullName} is neither in the scene nor in {UIPrefabNameData.ResourcePath}");
            MissingAssets.Report($"Popup {type.Name}");
        }
    }

    private static void LoadTemplate(string path, Action<SceneObject?> onLoaded)
    {
        if (ServiceLocator.Find<AssetBundlesResourcesManager>() is { isReadyToGetBundle: true } bundles)
        {
            bundles.LoadGameObject(PREFAB_BUNDLE_NAME, path, true, onLoaded);
            return;
        }

        Log.Error("Need to Init AssetBundles First");
        onLoaded(Resources.Load<SceneObject>(path));
    }

    private void InitPopupView(SceneObject? template, Request request)
    {
        try
        {
            // The scene may have changed during the load.
            var root = RootOrDefault(request.Root);
            var instance = template.Exists() ? SceneObject.Instantiate(template, root?.Transform) : null;
            InitBasePopupViewCompleted(instance?.GetComponent<BasePopupView>(), request with { Root = root });
        }
        finally
        {
            IsLoading = false;
        }
    }

    private void InitBasePopupViewCompleted(BasePopupView? popup, Request request)
    {
        // The callback is left out here: handed no popup, the callers' callbacks, which each set the popup up, would throw.
        if (popup == null)
        {
            Log.Error("basePopUp null..");
            Log.Error("The popup isn't existing");
            return;
        }

        request.OnLoaded?.Invoke(popup);
        Place(popup.Transform, request.Root);
        MakeRoomFor(popup);
        SetCurrentPopupView(popup);
        // Left where it stood below the top, the current popup would not be the one that closing it takes off the stack.
        if (CurrentPopupViews.IndexOf(popup) is >= 0 and var position)
            _currentPopupViews.Remove(position);
        _currentPopupViews.Push(popup);

        // A popup that fails to fill is opened all the same: only an open popup can be closed.
        if (request.Data != null)
            Log.Guard(() => popup.FillData(request.Data));
        var current = GetCurrentPopupView;
        if (current is null)
            Log.Error("CurrentPopup null here:  ");
        else
            Log.Guard(current.Open);
        Routine.Start(SwitchCamerasNextFrame());
        // Sent with no popup, the signal would throw in a lesson that waits for a popup by its name.
        if (current is not null)
            OpenPopupSignal.Dispatch(current);
    }

    private static void Place(Transform popup, SceneObject? root)
    {
        if (root != null)
            popup.SetParent(root.Transform, worldPositionStays: false);
        popup.LocalScale = Vector3.One;
        popup.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Closes or hides the popup that this one follows. A dialog about the connection that came up while this one loaded
    /// stands over that popup, and is passed over: the popup below it still gives way, and does not come back after.
    /// </summary>
    private void MakeRoomFor(BasePopupView popup)
    {
        // Closed to make room, a dialog about the connection would give its left answer: quit, or drop what awaits its retry;
        // and the popup below it, passed over, would come back over the screen that the new popup led to.
        var stack = CurrentPopupViews;
        var position = stack.Count - 1;
        while (!popup.mustBeAnswered && position >= 0 && stack[position] is { } above && above != popup && above.mustBeAnswered)
            position--;
        if (position < 0 || stack[position] is not { AwaitsAnswer: false } previous)
            return;

        if (popup.ClosedPreviousPopup && previous != popup)
        {
            stack.Remove(position);
            previous.Close();
        }

        if (popup.HidePreviousPopup)
            previous.OrNull()?.Object.SetActive(false);
    }

    private SceneObject? RootOrDefault(SceneObject? root) =>
        root.OrNull() is { ActiveInHierarchy: true } ? root : GetDefaultRoot();

    private SceneObject? GetDefaultRoot()
    {
        if (Held(defaultRoot).OrNull() is { } cached)
            return cached;

        var root = SceneName.CurrentScene switch
        {
            SceneName.ASSETLOADER => Scenes.Find("LoadingCanvas"),
            SceneName.MAIN or SceneName.BUILDING_ENV => CachedRoot("PopupCanvas"),
            SceneName.BATTLE_ENV or SceneName.BATTLE_MATCH3_ENV or SceneName.DUNGEON_ENV or SceneName.DUNGEON_TOOL =>
                CachedRoot("UI"),
            _ => null,
        };
        return root ?? ServiceLocator.Find<ScreenManager>()?.CurrentActiveScreen?.Canvas?.Object;
    }

    private SceneObject? CachedRoot(string name)
    {
        var root = Scenes.Find(name);
        defaultRoot = Hold(root);
        return root;
    }

    private void TakeData(object? data, bool announce = true)
    {
        var text = data?.ToString() ?? "";
        if (announce)
            Log.Info($"Current popupData {popupData}, set to {text}");
        popupData = text;
    }

    /// <summary>The root that the last popup was shown under, where a queued one goes too while it stands.</summary>
    private SceneObject? LastRoot => Held(lastRoot);

    private static WeakReference<SceneObject>? Hold(SceneObject? root) => root is null ? null : new(root);

    private static SceneObject? Held(WeakReference<SceneObject>? held) =>
        held is not null && held.TryGetTarget(out var root) ? root : null;

    private sealed record Request(object? Data, SceneObject? Root, Action<BasePopupView>? OnLoaded);
}
