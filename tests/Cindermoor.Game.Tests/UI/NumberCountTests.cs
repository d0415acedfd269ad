namespace Cindermoor.Game.Tests;

public sealed class NumberCountTests : GameTest
{
    // A stat's bonus of less than one point, a rune's share of attack, ends its count as the row writes it once redrawn:
    // it stood at "+0.725399" beside "62" until the tab was drawn again.
    [Theory]
    [InlineData(0f, 0.725399f, true, false, "+0.73")]
    [InlineData(0.62f, 0.725399f, true, false, "+0.73")]
    [InlineData(0f, 2.5f, false, true, "2.5%")]
    [InlineData(0f, 7f, true, false, "+7")]
    [InlineData(100f, 40f, false, false, "40")]
    [InlineData(0f, 12.6f, false, false, "12")]
    public void ACountEndsOnItsNewValueWrittenAsItsNumbersAre(float from, float to, bool added, bool percent, string shown)
    {
        new Node("Number", new RectTransform()).With<Label>(out var label).With<TMPCount>(out var count).Inactive().Spawn();
        count.SetData(from, to, added, percent);

        count.Object.SetActive(true);
        Step(2);

        Assert.Equal(shown, label.Text);
    }
}
