namespace Cindermoor.Game.Tests;

/// <summary>An image that fills itself from an atlas of the main bundles.</summary>
public sealed class AtlasImageTests : GameTest
{
    // A sprite the atlas lacks leaves the image empty rather than showing a stand-in.
    [Theory]
    [InlineData("UI_Icon_Place_Holder", "UI_Icon_Place_Holder")]
    [InlineData("UI_No_Such_Icon", null)]
    public void TheImageShowsTheAtlasSpriteOnceTheBundlesAnswer(string spriteName, string? shown)
    {
        TestBundles.Open();
        Step(0.2f);
        var image = new SceneObject("Icon").AddComponent<Image>();
        var loader = image.Object.AddComponent<LoadAssetBundleImage>();
        loader.Enabled = false;
        (loader.atlasName, loader.spriteName, loader.Enabled) = (SpriteAtlases.MAIN_ATLAS, spriteName, true);
        Step(0.2f);

        Assert.Equal(shown, image.Sprite?.Name);
    }
}
