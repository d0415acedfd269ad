/*
 * Drives CurrencySelection through its steps: Take reserves units from a card, Confirm records
 * them for the currency, and Payment turns the confirmed picks into costs for as many whole prices
 * as they cover.
 */
namespace Cindermoor.Game.Tests;

public sealed class CurrencySelectionTests : GameTest
{
    private static readonly CurrencyData A = new() { id = 1, name = "A" };
    private static readonly CurrencyData B = new() { id = 2, name = "B" };
    private static readonly CurrencyData C = new() { id = 3, name = "C" };

    /// <summary>
    /// Picks are spent in order until the whole prices are met. 60, 70 and 30 make 160, one price
    /// of 100, so B gives 40 and C is not reached. 50 and 50 meet the price exactly, so C is still
    /// visited and listed at 0. 120 and 90 cover two prices, 200.
    /// </summary>
    public static TheoryData<int, int[], string> Payments => new()
    {
        { 100, [60, 70, 30], "A:60 B:40" },
        { 100, [50, 50, 10], "A:50 B:50 C:0" },
        { 100, [120, 90, 0], "A:120 B:80" },
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void ThePaymentCoversWholePricesAndLeavesTheRest(int price, int[] picks, string paid)
    {
        var selection = new CurrencySelection(price);
        foreach (var (currency, units) in new[] { A, B, C }.Zip(picks).Where(pick => pick.Second > 0))
            selection.Confirm(currency, selection.Take(currency, 500, units));

        Assert.Equal(paid, string.Join(' ', selection.Payment().Select(cost => $"{cost.Name}:{cost.Value}")));
    }

    [Fact]
    public void ACardGivesNoMoreThanItHoldsAndItsPicksFollowTheCurrency()
    {
        var selection = new CurrencySelection(30);

        // Of the 14 held, the first take gets 10, the second the remaining 4 and the third
        // nothing; returning 4 leaves 10 to confirm.
        Assert.Equal(10, selection.Take(A, 14, 10));
        Assert.Equal(4, selection.Take(A, 14, 10));
        Assert.Equal(0, selection.Take(A, 14, 1));
        selection.Return(A, 4);
        selection.Confirm(A, 10);
        Assert.Equal((10, 0), (selection.SetAside(A), selection.SetAside(B)));

        Assert.Equal(10, selection.Take(B, 50, 10));
        selection.Confirm(B, 10);
        Assert.True(selection.Remove(A));
        Assert.False(selection.Remove(C));
        Assert.Equal((0, 10, 10, 0), (selection.SetAside(A), selection.SetAside(B), selection.TotalSelected, selection.SummonCount));
    }

    [Fact]
    public void APriceOfNothingIsNeverPaidAndCountsNoPurchase()
    {
        var selection = new CurrencySelection(0);
        selection.Confirm(A, selection.Take(A, 5, 5));

        Assert.Equal((true, 0), (selection.Enough, selection.SummonCount));
    }
}
