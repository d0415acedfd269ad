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

    // The card of the next showing is laid out while the view is hidden; a change of language between the two, as the
    // settings make before they rebuild home, is what the card shows once it is up.
    [Fact]
    public void ACardLaidOutBeforeAChangeOfLanguageShowsTheNewLanguage()
    {
        Register<PreperationFinishSignal>();
        Register<StartLoadingSceneSignal>();
        var texts = ServiceLocator.Get<ILocalizationManager>();
        texts.ChangeLanguage(GameLanguage.EN, new DumpBlueprintData { Raw = "Key,EN\n!!LOADING_KNIGHT,Hold the gate.\n!!KNIGHT,Warden" });
        var view = Node.Of<LoadingScreenView>(LoadingScreenView.Layout).Spawn().GetComponent<LoadingScreenView>()!;
        Step();
        view.Object.SetActive(false);
        view.SetupLoadScreen(new Sprite(Texture.White), new LoadScreen { Id = "KNIGHT", FixedTitle = "!!KNIGHT" });
        Assert.Equal(("Warden", "Hold the gate."), (view.loadingScreenTitle.Text, view.loadingScreenDesc.Text));

        texts.ChangeLanguage(GameLanguage.VI, new DumpBlueprintData { Raw = "Key,EN\n!!LOADING_KNIGHT,Giữ cổng.\n!!KNIGHT,Hộ vệ" });
        Step();
        view.OnStartLoadingScene();

        Assert.Equal(("Hộ vệ", "Giữ cổng."), (view.loadingScreenTitle.Text, view.loadingScreenDesc.Text));
    }
}
