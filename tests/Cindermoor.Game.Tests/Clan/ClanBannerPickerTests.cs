namespace Cindermoor.Game.Tests;

public sealed class ClanBannerPickerTests : UITest
{
    // The grid keeps the banner table's own order, rows of four and a shorter last one.
    [Fact]
    public void TheGridCutsTheTableInItsOwnOrderIntoRowsOfFour()
    {
        var table = new ClanBannerDataBase();
        foreach (var id in new[] { 7, 2, 9, 1, 5, 3, 8, 4, 6 })
            table[id] = new ClanBanner(id, "Banner" + id);
        var picker = Place<PopupClanSelectBanner>();

        picker.LoadBannerData();

        Assert.Equal([[7, 2, 9, 1], [5, 3, 8, 4], [6]], picker.Rows);
    }

    // A view bound to another banner hides the picture it showed until the new one has come, then shows that one.
    [Fact]
    public void ARebindHidesTheOldPictureUntilTheNewOneComes()
    {
        var table = new ClanBannerDataBase();
        foreach (var id in new[] { 1, 2 })
            table[id] = new ClanBanner(id, "Banner" + id);
        var pictures = new HeldPictures();
        ServiceLocator.Replace<IODLResourcesManager>(pictures);
        Node.Of<ClanBannerView>(ClanBannerView.Layout).Into(out ClanBannerView view).Spawn(PopupRoot.Transform);
        var selecting = new ReactiveProperty<int>(1);
        var image = view.odlImage.GetImage();
        var (first, second) = (new Sprite(Texture.White), new Sprite(Texture.White));

        view.SetData(1, selecting);
        pictures.Answer("Banner1", first);
        Step(1);
        Assert.Equal((first, 1f), (image.Sprite, image.Alpha));

        view.SetData(2, selecting);
        Assert.Equal(0, image.Alpha);

        // Bound again while the last picture still fades in, as a quick scroll does, the view keeps that one hidden too.
        pictures.Answer("Banner2", second);
        Step(0.1);
        view.SetData(1, selecting);
        Step(1);
        Assert.Equal(0, image.Alpha);
        pictures.Answer("Banner1", first);
        Step(1);

        Assert.Equal((first, 1f), (image.Sprite, image.Alpha));
    }

    /// <summary>Keeps every request until the test answers it.</summary>
    private sealed class HeldPictures : IODLResourcesManager
    {
        private readonly Dictionary<string, Action<Sprite>?> asked = [];

        public ReactiveProperty<bool> IsReady { get; } = new(true);

        public void GetImage(string path, Action<Sprite>? callback, Action<Sprite>? onGetPrepareImage = null) => asked[path] = callback;

        public void GetBundleOnly(string path, Action? callback = null) => callback?.Invoke();

        public void Answer(string path, Sprite sprite) => asked[path]!(sprite);
    }
}
