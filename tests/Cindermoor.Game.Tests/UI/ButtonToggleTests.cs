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

        toggle.SetData("On", "Off", !on);
        toggle.Toggle(on);

        Assert.Equal((picture, text), (toggle.GetComponent<Image>()!.Sprite?.Name, toggle.GetComponent<Button>()!.Label?.Text));
    }

    // A state without a picture of its own clears the image rather than keeping the other state's picture.
    [Fact]
    public void AStateWithoutAPictureClearsTheImage()
    {
        Kit.Button("Toggle", "", Tone.Neutral).With<UIButtonToggle>().Into(out UIButtonToggle toggle).Spawn();
        var on = Skins.Rounded;

        toggle.SetData(on, null, "On", "Off", isOn: true);
        toggle.Toggle(false);

        Assert.Null(toggle.GetComponent<Image>()!.Sprite);
    }
}
