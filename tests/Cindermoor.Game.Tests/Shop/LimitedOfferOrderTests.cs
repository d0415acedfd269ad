/*
 * Sorts one list of five offers in place and compares the whole result, so each rule of the order
 * shows in it.
 */
namespace Cindermoor.Game.Tests;

public sealed class LimitedOfferOrderTests : UITest
{
    public LimitedOfferOrderTests() => SamplePlayer.Load();

    [Fact]
    public void AnOfferOfHigherPriorityComesFirstThenTheOneThatEndsSoonerAndEqualOnesKeepTheirOrder()
    {
        using var slots = new LimitedOfferSlotsData();
        // HOARD_OFFER ends at 50, before both EMBER_OFFER entries, yet must follow them, as
        // priority outranks time. The unlisted two tie at 10 and keep B before A, which a sort by
        // id would swap.
        List<LimitedOfferData> offers =
            [new("HOARD_OFFER", 50), new("EMBER_OFFER", 90), new("UNLISTED_B", 10), new("EMBER_OFFER", 60), new("UNLISTED_A", 10)];

        slots.TestSortOfferdata(offers);

        Assert.Equal(
            [new("EMBER_OFFER", 60), new("EMBER_OFFER", 90), new("HOARD_OFFER", 50), new("UNLISTED_B", 10), new LimitedOfferData("UNLISTED_A", 10)],
            offers);
    }
}
