namespace Vexhollow.Devevez;

/// <summary>What the dialogs about the connection and the server have in common.</summary>
internal static class ConnectErrorPopup
{
    /// <summary>The spinner's canvas, which covers the loading screen and outlasts every scene.</summary>
    private static SceneObject? Root => ServiceLocator.Find<LoadingAnimationRef>()?.Transform.Parent?.Object;

    /// <summary>The title of the dialog that sends the player on to a new game.</summary>
    public const string UpgradeTitle = "UPGRADE REQUIRED";

    /// <summary>
    /// The dialog that sends the player on to a new game, while it waits for its answer. Nothing that the old game still
    /// asks is worth showing over it: the reload or the new version drops every request that waits.
    /// </summary>
    public static PopupCommonView? Forced =>
        Scenes.FindComponents<PopupCommonView>().Find(open => open.AwaitsAnswer && open.inputData.title == UpgradeTitle);

    public static PopupCommonData Describe(string title, string content) =>
        new(SubTypePopup.ConnectError, title, content, "", "", "", null, null, null, "", false, false, null, null);

    /// <summary>
    /// Opens a dialog over whatever is on screen, even a popup that is still opening, and keeps it there until it is
    /// answered. Requests that fail alike share one dialog.
    /// </summary>
    public static PopupCommonView Show(PopupCommonData data)
    {
        // With input off, or the spinner left up to take every tap, the dialog could never be answered.
        ServiceLocator.Find<EventSystemRef>()?.EnableES();
        ServiceLocator.Find<LoadingAnimationRef>()?.Hide();
        if (data.title != UpgradeTitle && Forced is { } forced)
        {
            return forced;
        }

        // Joined rather than one more: a dialog for every refused request would pile up, as each retry while the server is
        // still down brings one back for every request that it sent again.
        var same = Scenes.FindComponents<PopupCommonView>().Find(open => open.AwaitsAnswer && open.inputData.title == data.title);
        if (same != null)
        {
            // Other steps may have hung their retries on the open dialog.
            data.btnRightAction = [.. same.inputData.btnRightAction.Union(data.btnRightAction)];
            same.FillData(data);
            return same;
        }

        return ShowAtOnce(Create(destroyAfterClosed: true), data);
    }

    /// <summary>Loads the dialog in the background, and then shows a new one of it at once, whatever else is open.</summary>
    public static void LoadAndShow(PopupCommonData data)
    {
        var load = Resources.LoadAsync<SceneObject>(GameInit.POPUP_COMMON);
        load.Completed += () =>
        {
            if (load.Asset is { } template)
            {
                ShowAtOnce(Create(template, destroyAfterClosed: true), data);
            }
        };
    }

    /// <summary>A dialog that must be answered, made under the spinner's canvas.</summary>
    public static PopupCommonView Create(bool destroyAfterClosed) =>
        Create(Resources.Load<SceneObject>(GameInit.POPUP_COMMON)!, destroyAfterClosed);

    /// <summary>Shows the dialog at once over whatever is on screen, even a popup that is still opening or closing.</summary>
    public static PopupCommonView ShowAtOnce(PopupCommonView view, PopupCommonData data)
    {
        // With input off, or the spinner left up to take every tap, the dialog could never be answered.
        ServiceLocator.Find<EventSystemRef>()?.EnableES();
        ServiceLocator.Find<LoadingAnimationRef>()?.Hide();

        // At once and on the spinner's canvas: the manager's queued show drops a popup while another opens or closes, and
        // the scene's own canvas lies under the loading screen, either way leaving the question unseen and its requests
        // waiting for ever.
        return ServiceLocator.Get<IGamePopupManager>().ShowPopupImmediately(view, data, Root);
    }

    private static PopupCommonView Create(SceneObject template, bool destroyAfterClosed)
    {
        // Made under its canvas, so that the dialog finds its place among the screens as soon as it wakes.
        var view = SceneObject.Instantiate(template, Root?.Transform).GetComponent<PopupCommonView>()!;
        view.mustBeAnswered = true;
        view._isDestroyAfterClosed = destroyAfterClosed;
        return view;
    }
}
