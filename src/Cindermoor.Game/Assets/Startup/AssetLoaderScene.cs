namespace Vexhollow.Devevez;

public static class AssetLoaderScene
{
    /// <summary>The root objects that loading needs in the first scene. They go after the composition root.</summary>
    public static IEnumerable<Node> Objects()
    {
        yield return new Node("AssetLoaderManager").With<AssetLoaderManager>();
        yield return new Node("EventSystem").With<EventSystemRef>();
        yield return Node.Of<FadeScene>(FadeScene.Layout);
        yield return Node.Of<LoadingScreenView>(LoadingScreenView.Layout);
        yield return Node.Of<SplashScreenLogo>(SplashScreenLogo.Layout);
        yield return new Node("LogoSound").With<StartGameAudioControl>(sound =>
        {
            sound.clipLogoLoading = Audio.FindClip("sfx_logo");
            sound.timeDelay = 0.2f;
        });
    }
}
