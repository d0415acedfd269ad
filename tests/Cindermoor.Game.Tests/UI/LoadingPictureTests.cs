using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

public sealed class LoadingPictureTests : UITest
{
    // A league rise while the screen is up chooses the next picture; the one on show stays until the screen has gone.
    [Fact]
    public void AShownScreenKeepsItsPictureAndAHiddenOneTakesTheNext()
    {
        Register<PreperationFinishSignal>();
        Register<StartLoadingSceneSignal>();
        var view = Node.Of<LoadingScreenView>(LoadingScreenView.Layout).Spawn().GetComponent<LoadingScreenView>()!;
        var (shown, next) = (view.loadingImage.Sprite, new Sprite(Texture.White));
        var screen = new LoadScreen { Id = "KNIGHT", TextPosition = LoadScreenAnchor.RIGHT };
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(GameLanguage.VI, new DumpBlueprintData
        {
            Raw = "Key,EN\n!!LOADING_KNIGHT,Giữ cổng.\\nRồi giữ tường.",
        });
        Step();
        Assert.True(view.Object.ActiveInHierarchy);

        view.SetupLoadScreen(next, screen);
        Assert.Same(shown, view.loadingImage.Sprite);
        Assert.NotEqual(Anchor.TopRight, view.loadingScreenDesc.Alignment);

        view.Object.SetActive(false);
        view.SetupLoadScreen(next, screen);
        Assert.Same(next, view.loadingImage.Sprite);
        Assert.Equal(
            (Anchor.TopRight, "Giữ cổng.\nRồi giữ tường."), (view.loadingScreenDesc.Alignment, view.loadingScreenDesc.Text));
    }
}
