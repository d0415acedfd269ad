/*
 * Follows one slot from the arrival of an offer to the arrival of its picture. Offers go in
 * through LoadLimitedOffer on the shared slots data, and HeldPictures keeps each picture request
 * until a test calls Answer. A test can therefore change the offer while a picture is still on its
 * way.
 */
namespace Cindermoor.Game.Tests;

/// <summary>An offer's button on home, whose picture comes from the channel of downloadable pictures.</summary>
public sealed class LimitedOfferSlotTests : UITest
{
    private readonly HeldPictures pictures = new();
    private readonly LimitedOfferSlotsData slots;
    private readonly LimitedOfferSlotView slot;

    public LimitedOfferSlotTests()
    {
        SamplePlayer.Load();
        // The pictures, the signal and the slots data are all in the locator before the slot is
        // spawned, so that it finds these ones.
        ServiceLocator.Replace<IODLResourcesManager>(pictures);
        Register<LimitedOfferLoadDataSignal>();
        slots = new LimitedOfferSlotsData();
        ServiceLocator.Replace<ILimitedOfferSlotsData>(slots);
        Node.Of<LimitedOfferSlotView>(view => LimitedOfferSlotView.Layout(view, 1)).Into(out slot).Spawn(PopupRoot.Transform);
    }

    private bool Shown => slot.OfferViewHolder.ActiveInHierarchy;

    [Fact]
    public void TheButtonShowsAtOnceAndItsPictureComesInOpaqueWhenItArrives()
    {
        slots.LoadLimitedOffer([Offer("EMBER_OFFER")]);
        Step();
        Assert.True(Shown);
        // The button is up but its icon is fully transparent, so no empty picture is seen while
        // the request waits.
        Assert.Equal(0f, slot.offerIcon.GetImage().Color.A);

        var picture = new Sprite(Texture.White);
        pictures.Answer("Offer_Ember", picture);

        Assert.Same(picture, slot.offerIcon.GetImage().Sprite);
        Assert.Equal(Color.White, slot.offerIcon.GetImage().Color);
    }

    [Theory]
    [InlineData("HOARD_OFFER")] // another offer took the slot
    [InlineData(null)] // the offer went
    public void APictureThatComesAfterItsOfferLeftTheSlotIsNotShown(string? next)
    {
        slots.LoadLimitedOffer([Offer("EMBER_OFFER")]);
        // The request for the first offer's picture is still unanswered here, so its callback
        // outlives the offer it was made for.
        slots.LoadLimitedOffer(next == null ? [] : [Offer(next)]);

        var late = new Sprite(Texture.White);
        pictures.Answer("Offer_Ember", late);

        Assert.Equal(next != null, Shown);
        if (next != null)
        {
            // Refusing the late picture must not make the slot deaf: the picture of its present
            // offer is still taken.
            Assert.NotSame(late, slot.offerIcon.GetImage().Sprite);
            var picture = new Sprite(Texture.White);
            pictures.Answer("Offer_Hoard", picture);
            Assert.Same(picture, slot.offerIcon.GetImage().Sprite);
        }
    }

    // Followed together with the achievement helper, the offer stands out of sight while the helper shows.
    [Fact]
    public void WithTheAchievementHelperFollowedTheOfferHidesWhileTheHelperShows()
    {
        slot.StartRoutine(slot.FollowWithAchievementHelper());
        Step();
        ServiceLocator.Replace<EventContext>(new CMEventContext());
        // Set after the routine has already run a step, so the routine must pick up a controller
        // that appears later.
        var events = ServiceLocator.SetAndGet<EventController>(new CMEventController());
        events.ShowAchievementHelper!.Value = true;
        Step();

        slots.LoadLimitedOffer([Offer("EMBER_OFFER")]);
        Step();
        Assert.False(Shown);

        events.ShowAchievementHelper.Value = false;
        // No step comes between: the change of the value must itself bring the offer back.
        Assert.True(Shown);
    }

    /// <summary>
    /// Ends 2 * 86400 = 172800 seconds from now, so it does not run out during a test.
    /// </summary>
    private static LimitedOfferData Offer(string id) => new(id, TimerManager.CurrentStamp + 2 * 86400);

    /// <summary>Keeps every request until the test answers it.</summary>
    private sealed class HeldPictures : IODLResourcesManager
    {
        private readonly List<(string Path, Action<Sprite>? Callback)> asked = [];

        public ReactiveProperty<bool> IsReady { get; } = new(true);

        public void GetImage(string path, Action<Sprite>? callback, Action<Sprite>? onGetPrepareImage = null) => asked.Add((path, callback));

        public void GetBundleOnly(string path, Action? callback = null) => callback?.Invoke();

        /// <summary>
        /// ToList takes the matches before any callback runs, so a callback may ask for another
        /// picture without breaking the loop. Answered requests stay in the list, and a second
        /// Answer for the same path would call them again.
        /// </summary>
        public void Answer(string path, Sprite sprite) =>
            asked.Where(request => request.Path == path).ToList().ForEach(request => request.Callback?.Invoke(sprite));
    }
}
