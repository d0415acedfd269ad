/*
 * Checks which picture and text a toggle gives its button, with the default pictures and without
 * them.
 */
namespace Cindermoor.Game.Tests;

public sealed class ButtonToggleTests : UITest
{
    [Theory]
    [InlineData(true, "UI_Btn_OpenNow", "On")]
    [InlineData(false, "UI_Btn_Remove", "Off")]
    public void TheDefaultPicturesAreTheMainAtlasOpenNowForOnAndRemoveForOff(bool on, string picture, string text)
    {
        TestBundles.Open();
        Kit.Button("Toggle", "", Tone.Neutral).With<UIButtonToggle>().Into(out UIButtonToggle toggle).Spawn();

        // Starts in the opposite state, so the toggle has a real change to make.
        toggle.SetData("On", "Off", !on);
        toggle.Toggle(on);

        Assert.Equal((picture, text), (toggle.GetComponent<Image>()!.Sprite?.Name, toggle.GetComponent<Button>()!.Label?.Text));
    }

    // Without pictures of its own, as where the template's picture is kept, a toggle changes only its text.
    [Fact]
    public void WithoutPicturesOfItsOwnTheButtonKeepsItsPicture()
    {
        // No bundles are opened here; the picture compared is the one the button was built with.
        Kit.Button("Toggle", "", Tone.Neutral).With<UIButtonToggle>().Into(out UIButtonToggle toggle).Spawn();
        var shown = toggle.GetComponent<Image>()!.Sprite;

        toggle.SetData("On", "Off", isOn: true, isUseDefaultImage: false);
        toggle.Toggle(false);

        // Without this check, a button with no picture before or after would pass as unchanged.
        Assert.NotNull(shown);
        Assert.Equal((shown, "Off"), (toggle.GetComponent<Image>()!.Sprite, toggle.GetComponent<Button>()!.Label?.Text));
    }
}
