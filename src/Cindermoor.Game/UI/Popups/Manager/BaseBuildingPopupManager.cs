namespace Vexhollow.Devevez;

/// <summary>Closes the base's popups, which live under the scene's "UI" object.</summary>
public sealed class BaseBuildingPopupManager
{
    private SceneObject? root;

    /// <summary>The scene's "UI" object, found on first use.</summary>
    public SceneObject? Root => root = root.OrNull() ?? Scenes.Find("UI");

    public void CloseAll() => ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
}
