namespace Cindermoor.Game.Tests;

public sealed class NumberCountTests : GameTest
{
    // Below ten the number is written as it stands, its fraction whole; from ten up as a whole number.
    [Theory]
    [InlineData(0f, 0.725399f, true, false, "+0.725399")]
    [InlineData(0.62f, 0.725399f, true, false, "+0.725399")]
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
