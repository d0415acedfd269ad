namespace Vexhollow.TutorialSystem;

/// <summary>
/// The tutorial's dim layer and what it draws around a control. Several parts of the tutorial may ask for it at once,
/// so its shows and hides are counted, and it stays until the last one has let it go.
/// </summary>
public sealed class TutorialCamRef : SceneService<TutorialCamRef>
{
    internal SceneObject view = null!;

    public int Shows { get; private set; }

    public void ShowCam()
    {
        Shows++;
        view.SetActive(true);
    }

    public void HideCam()
    {
        Shows = Math.Max(0, Shows - 1);
        view.SetActive(Shows > 0);
    }
}
