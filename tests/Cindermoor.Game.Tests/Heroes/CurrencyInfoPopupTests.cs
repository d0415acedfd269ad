/*
 * Fills the currency popup by name or from a CurrencyData and reads back its texts and visible
 * parts. The constructor spawns the popup's layout under a canvas and plants a marker text in the
 * description, so a test can tell whether FillData wrote anything.
 */
namespace Cindermoor.Game.Tests;

public sealed class CurrencyInfoPopupTests : GameTest
{
    private readonly PlayerGameDataMaster master;
    private readonly PopupCurrencyInfoView info;

    public CurrencyInfoPopupTests()
    {
        master = SamplePlayer.Load();
        TestBundles.Open();
        var node = Node.Of<PopupCurrencyInfoView>(PopupCurrencyInfoView.Layout);
        Kit.Canvas("Canvas", 0, node).Spawn();
        info = node.Get<PopupCurrencyInfoView>();
        info.txtDescription.Text = "unfilled";
    }

    // A name of the currency table is a currency even when it begins like a rune reward; a rune reward in any case is a
    // rune; an unknown name fills nothing.
    [Theory]
    [InlineData("Rune_Dust", true, true)]
    [InlineData("rune_*_Epic_Primary_0_*_*", true, false)]
    [InlineData("EXP", true, true)]
    [InlineData("No_Such_Currency", false, false)]
    public void ANameIsShownAsTheCurrencyOrRuneItNames(string name, bool filled, bool owned)
    {
        // Switched off first, so an active object afterwards can only come from FillData.
        info.youOwnObj.SetActive(false);
        info.FillData(name);

        Assert.Equal(filled, info.txtDescription.Text != "unfilled");
        Assert.Equal(owned, info.youOwnObj.ActiveSelf);
    }

    [Fact]
    public void ExperienceShowsThePlayersLevelProgressNotAWalletAmount()
    {
        master.playerData.EXP.Value = 1234;
        info.FillData("EXP");

        // The expected amount is built from the player's EXP value, set just before the popup is
        // filled.
        Assert.Equal("x " + FormatNumberHelper.ConvertToCurrencyNumber(1234), info.currencyAmount.value.Text);
    }

    [Theory]
    [InlineData(3600, false, true)]
    [InlineData(-60, false, false)]
    [InlineData(3600, true, false)]
    public void OnlyACurrencyThatRunsOutShowsWhenItExpires(long secondsLeft, bool growsByItself, bool shown)
    {
        // Both stamps are offsets from now: 3600 ends in an hour, -60 has already ended. A
        // currency that generates itself hides the expiry even with an hour left.
        var now = TimerManager.CurrentStamp;
        info.FillData(new CurrencyData
        {
            name = "Harvest_Token", startElapsed = now - 60, endRemained = now + secondsLeft,
            endDate = TimerManager.CurrentTime.AddSeconds(secondsLeft), isAutoGenerate = growsByItself,
        });

        Assert.Equal(shown, info.txtExpiresTime.Object.ActiveSelf);
        if (shown)
            Assert.Equal(UIText.Get("!!EXPIRES_IN") + ": " + Utils.ConvertTimeFromSecondToString(3600), info.txtExpiresTime.Text);
    }
}
