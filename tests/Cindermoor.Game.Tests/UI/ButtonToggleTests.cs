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
}
