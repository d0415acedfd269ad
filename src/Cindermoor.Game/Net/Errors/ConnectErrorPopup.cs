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

        if (data.title == UpgradeTitle)
        {
            GiveWayTo(data);
        }

        var same = Scenes.FindComponents<PopupCommonView>().Find(open => open.AwaitsAnswer && open.inputData.title == data.title);
        if (same != null)
        {
            // Other steps may have hung their retries on the open dialog.
            data.btnRightAction = [.. same.inputData.btnRightAction.Union(data.btnRightAction)];
            same.FillData(data);
            return same;
        }

        // Made under its canvas, so that the dialog finds its place among the screens as soon as it wakes.
        var view = SceneObject.Instantiate(Resources.Load<SceneObject>(GameInit.POPUP_COMMON)!, Root?.Transform)
            .GetComponent<PopupCommonView>()!;
        view.mustBeAnswered = view._isDestroyAfterClosed = true;
        return ServiceLocator.Get<IGamePopupManager>().ShowPopupImmediately(view, data, Root);
    }

    /// <summary>Closes the questions that the upgrade makes moot, without running their answers.</summary>
    private static void GiveWayTo(PopupCommonData upgrade)
    {
        foreach (var moot in Scenes.FindComponents<PopupCommonView>())
        {
            if (moot.AwaitsAnswer && moot.inputData != upgrade && moot.inputData.title != UpgradeTitle)
            {
                moot.inputData.btnLeftAction = null;
                moot.inputData.btnRightAction.Clear();
                moot.inputData.btnActionAction = null;
                moot.inputData.closeAction = null;
                moot.CloseMe();
            }
        }
    }
}
