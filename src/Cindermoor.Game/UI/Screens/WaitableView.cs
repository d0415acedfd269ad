namespace Vexhollow.Devevez;

/// <summary>Switches sets of objects between a loading look and a loaded one.</summary>
public class WaitableView : View
{
    /// <summary>The indicator of the first load, then that of later ones.</summary>
    internal List<SceneObject> transformsLoading = [];

    internal List<SceneObject> transformsLoaded = [];

    /// <summary>Shown during later loads.</summary>
    internal List<SceneObject> nextOpponentLoaded = [];

    /// <summary>Whether it shows its loading look: what it holds back is still to come.</summary>
    public bool IsLoading => transformsLoading.Any(item => item.Exists() && item.ActiveSelf);

    public void FirstTimeLoading() => ShowFirstLoad(true);

    public void FirstTimeLoaded() => ShowFirstLoad(false);

    public void Loading() => ShowLaterLoad(true);

    public void Loaded() => ShowLaterLoad(false);

    private void ShowFirstLoad(bool isLoading)
    {
        transformsLoaded.ForEach(item => item.SetActive(!isLoading));
        transformsLoading[0].SetActive(isLoading);
    }

    private void ShowLaterLoad(bool isLoading)
    {
        transformsLoaded.ForEach(item => item.SetActive(!isLoading));
        transformsLoading[1].SetActive(isLoading);
        nextOpponentLoaded.ForEach(item => item.SetActive(isLoading));
    }
}
