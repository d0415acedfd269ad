namespace Cindermoor.Game.Tests;

public sealed class LoadingPictureTests : UITest
{
    [Fact]
    public void APictureThatArrivesWhileTheScreenIsShownIsLaidOutAtOnce()
    {
        var view = Node.Of<LoadingScreenView>(LoadingScreenView.Layout).Spawn().GetComponent<LoadingScreenView>()!;
        var picture = new Sprite(Texture.White);
        Assert.True(view.Object.ActiveInHierarchy);

        view.SetupLoadScreen(picture, new LoadScreen { Id = "KNIGHT", TextPosition = LoadScreenAnchor.RIGHT });

        Assert.Same(picture, view.loadingImage.Sprite);
        Assert.Equal((Anchor.TopRight, true), (view.loadingScreenDesc.Alignment, view.loadingScreenDesc.Object.ActiveSelf));
    }
}
