namespace Vexhollow.Devevez;

/// <summary>Opens and closes the base's popups, which live under the scene's "UI" object.</summary>
public sealed class BaseBuildingPopupManager
{
    private SceneObject? root;

    /// <summary>The scene's "UI" object, found on first use and again once it is gone.</summary>
    public SceneObject? Root => root = root.OrNull() ?? Scenes.Find("UI");

    public void ShowPopup<T>(object? data) where T : BasePopupView =>
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<T>(data, Root);

    public void CloseAll() => ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
}
