namespace Vexhollow.Devevez;

/// <summary>Opens popups under the scene's "UI" object.</summary>
public sealed class BaseBuildingPopupManager
{
    private SceneObject? root;

    public void ShowPopup<T>(object? data = null) where T : BasePopupView
    {
        root = root.OrNull() ?? Scenes.Find("UI");
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<T>(data, root);
    }

    public void CloseAll() => ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
}
