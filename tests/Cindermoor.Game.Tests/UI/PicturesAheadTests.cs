/*
 * Checks the function that PicturesAhead.Fetch returns, which stays true while a popup should
 * wait. HeldPictures replaces the resource manager and stores each callback in the asked
 * dictionary instead of calling it. A test thus decides through Answer when a picture comes, or
 * lets time run without any answer.
 */
namespace Cindermoor.Game.Tests;

/// <summary>A popup held until the pictures it shows have come, and not for good by a channel that never answers.</summary>
public sealed class PicturesAheadTests : GameTest
{
    private readonly Dictionary<string, List<Action<Sprite>?>> asked = [];

    public PicturesAheadTests() => ServiceLocator.Replace<IODLResourcesManager>(new HeldPictures(asked));

    [Fact]
    public void TheHoldLastsUntilEveryPictureAskedForOnceHasCome()
    {
        // The repeated name and the empty one must not hold the popup: one answer for Banner and
        // one for Login_WeekChest end the wait.
        var coming = PicturesAhead.Fetch(["Banner", "Banner", "", "Login_WeekChest"]);

        Assert.Equal(["Banner", "Login_WeekChest"], asked.Keys.Order(StringComparer.Ordinal));
        Assert.True(coming());
        Answer("Banner");
        Assert.True(coming());
        Answer("Login_WeekChest");
        Assert.False(coming());
    }

    [Fact]
    public void AChannelThatNeverAnswersHoldsNoLongerThanTheMostWait()
    {
        var coming = PicturesAhead.Fetch(["Banner"]);

        // One second short of the limit the hold still stands; two more seconds carry it past.
        Step(PicturesAhead.MostWait - 1);
        Assert.True(coming());
        Step(2);
        Assert.False(coming());
    }

    /// <summary>
    /// The path must have been asked for already, or the lookup throws.
    /// </summary>
    private void Answer(string path) => asked[path].ForEach(callback => callback?.Invoke(new Sprite(Texture.White)));

    private sealed class HeldPictures(Dictionary<string, List<Action<Sprite>?>> asked) : IODLResourcesManager
    {
        public ReactiveProperty<bool> IsReady { get; } = new(true);

        public void GetImage(string path, Action<Sprite>? callback, Action<Sprite>? onGetPrepareImage = null)
        {
            if (!asked.TryGetValue(path, out var callbacks))
                asked[path] = callbacks = [];
            callbacks.Add(callback);
        }

        public void GetBundleOnly(string path, Action? callback = null) => callback?.Invoke();
    }
}
