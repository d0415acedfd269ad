namespace Cindermoor.Game.Tests;

/// <summary>
/// The views whose 3D stage stands out in the world and is switched on and off with them: their camera draws whenever the
/// view shows, so the renderer may let the picture go while the view waits hidden.
/// </summary>
public sealed class StagePictureTests : UITest
{
    public StagePictureTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
    }

    public static TheoryData<string> Views => ["chest opening", "hero presentation", "battle preparation squad"];

    [Theory]
    [MemberData(nameof(Views))]
    public void AStagesPictureMayLeaveTheGraphicsCardWhileItsViewIsHiddenSinceItsCameraDrawsWheneverItShows(string name)
    {
        var (view, camera, picture) = Spawn(name);
        Step();

        view.SetActive(false);
        Step();
        var cameraWhileHidden = camera.IsActiveAndEnabled;
        view.SetActive(true);
        Step();

        Assert.False(cameraWhileHidden);
        Assert.True(camera.IsActiveAndEnabled);
        Assert.Same(camera.TargetTexture, picture.Texture);
        Assert.True(picture.Texture!.CanMakeAgain);
    }

    private (SceneObject View, Camera Camera, RawImage Picture) Spawn(string name)
    {
        switch (name)
        {
            case "chest opening":
                Node.Of<OpenChestView>(OpenChestView.Layout).Into(out OpenChestView chest).Spawn(PopupRoot.Transform);
                return (chest.Object, chest.item3DCamera, chest.stageImage);
            case "hero presentation":
                Node.Of<PopupPresentHeroView>(PopupPresentHeroView.Layout).Into(out PopupPresentHeroView hero)
                    .Spawn(PopupRoot.Transform);
                return (hero.Object, hero.presentCamera, hero.rawImgPresentHero);
            default:
                // The preparation shows the squad's stage while it is open; the stage is a service of its own.
                var squad = BattlePrepUI3dFormation.Create();
                new Node("SquadPicture").With<RawImage>().Into(out RawImage image).Spawn(PopupRoot.Transform);
                image.Texture = squad.Picture;
                return (squad.Object, squad.Object.GetComponentInChildren<Camera>()!, image);
        }
    }
}
