namespace Cindermoor.Game.Tests;

/// <summary>A portrait reused for another player while the picture of the one before is still on its way.</summary>
public sealed class UserAvatarTests : UITest
{
    private readonly HeldPictures pictures = new();
    private readonly UserAvatar avatar;
    private readonly int[] ids;

    public UserAvatarTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        ServiceLocator.Replace<IAvatarManager>(new AvatarManager([1]));
        ServiceLocator.Replace<IODLResourcesManager>(pictures);
        ids = [.. ServiceLocator.Get<AvatarDatabase>().Values.Select(row => row.Id).Take(2)];
        Node.Of<UserAvatar>(UserAvatar.Layout).Into(out avatar).Spawn(PopupRoot.Transform);
    }

    private Sprite? Shown => avatar.LoadOdlImage.GetImage().Sprite;

    [Fact]
    public void APictureThatComesAfterTheNextOneWasAskedForIsNotShown()
    {
        var (late, next) = (new Sprite(Texture.White), new Sprite(Texture.White));
        avatar.LoadAvatar(ids[0]);
        avatar.LoadAvatar(ids[1]);

        pictures.Answer(1, next);
        pictures.Answer(0, late);

        Assert.Same(next, Shown);
    }

    [Fact]
    public void APortraitWithoutAPictureKeepsWhatIsPutInItWhenTheOldPictureComes()
    {
        var mark = new Sprite(Texture.White);
        avatar.LoadAvatar(ids[0]);
        avatar.LoadAvatar(int.MaxValue); // no picture of the table, as for a system line
        avatar.LoadOdlImage.GetImage().Sprite = mark;

        pictures.Answer(0, new Sprite(Texture.White));

        Assert.Same(mark, Shown);
    }

    [Fact]
    public void ThePictureAskedForLastIsShown()
    {
        var picture = new Sprite(Texture.White);
        avatar.LoadAvatar(ids[0]);

        pictures.Answer(0, picture);

        Assert.Same(picture, Shown);
    }

    // The same portrait or banner asked for again is not loaded again; a banner between two portraits, or a portrait
    // between two banners, makes the next one load.
    [Fact]
    public void APictureAlreadyShownIsNotLoadedAgainUntilTheOtherKindHasBeenShown()
    {
        var banner = ServiceLocator.Get<ClanBannerDataBase>().Values.First().Id;
        avatar.LoadAvatar(ids[0]);
        pictures.Answer(0, new Sprite(Texture.White));
        avatar.LoadAvatar(ids[0]);
        Assert.Equal(1, pictures.Asked);

        avatar.LoadClanBanner(banner);
        pictures.Answer(1, new Sprite(Texture.White));
        avatar.LoadClanBanner(banner);
        Assert.Equal((2, -1), (pictures.Asked, avatar.CurrentAvatarId));

        avatar.LoadAvatar(ids[0]);
        avatar.LoadClanBanner(banner);
        Assert.Equal(4, pictures.Asked);
    }

    /// <summary>Keeps every request until the test answers it.</summary>
    private sealed class HeldPictures : IODLResourcesManager
    {
        private readonly List<Action<Sprite>?> asked = [];

        public ReactiveProperty<bool> IsReady { get; } = new(true);

        public void GetImage(string path, Action<Sprite>? callback, Action<Sprite>? onGetPrepareImage = null) => asked.Add(callback);

        public void GetBundleOnly(string path, Action? callback = null) => callback?.Invoke();

        public int Asked => asked.Count;

        public void Answer(int request, Sprite sprite) => asked[request]!(sprite);
    }
}
