namespace Vexhollow.Devevez;

/// <summary>Publishes the picture that covers the screen during a cut-scene.</summary>
public sealed class CutSceneRef : SceneService<CutSceneRef>
{
    public Image myImage = null!;

    public void Hide() => myImage.TweenFade(0, 1).OnComplete(() => Object.SetActive(false));
}
