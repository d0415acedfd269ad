/*
 * Checks the two effects that lend a text another shared font material and then give back its own
 * look. Glowing builds a label with a known black 0.1 outline, so a test can tell the glow's
 * outline from the one restored. Each test enables an effect, moves time on with Step where the
 * pulse matters, and disables it again.
 */
namespace Cindermoor.Game.Tests;

public sealed class GlowAndGreyTextTests : GameTest
{
    private static RichTextGlowAble Glowing(float animateTime)
    {
        var glow = new SceneObject("Words").AddComponent<RichTextGlowAble>();
        glow.tmpText = glow.Object.AddComponent<Label>();
        (glow.tmpText.OutlineColor, glow.tmpText.OutlineWidth, glow.animateTime) = (Color.Black, 0.1f, animateTime);
        return glow;
    }

    [Fact]
    public void TextsThatGlowShareOneMaterialAndPulseTogetherUntilEachGivesItsOwnLookBack()
    {
        var first = Glowing(1);
        var second = Glowing(1);
        first.EnableGlow();
        // The second text starts half a second after the first, so equal widths later show one
        // common pulse rather than one timed from each start.
        Step(0.5);
        second.EnableGlow();
        Step(0.3);

        Assert.Same(FontMaterials.Glow, first.tmpText.GetSharedMaterial());
        Assert.Equal(first.tmpText.OutlineWidth, second.tmpText.OutlineWidth);
        Assert.Equal(Palette.TextGold, first.tmpText.OutlineColor);
        var width = first.tmpText.OutlineWidth;
        // The width must move on here, since two texts that stood still would be equally wide as
        // well.
        Step(0.3);
        Assert.NotEqual(width, first.tmpText.OutlineWidth);

        first.DisableGlow();
        second.DisableGlow();
        Assert.Null(first.loopGlow);
        Assert.Same(FontMaterials.Default, first.tmpText.GetSharedMaterial());
        Assert.Equal((Color.Black, 0.1f), (first.tmpText.OutlineColor, first.tmpText.OutlineWidth));
    }

    [Fact]
    public void AGlowWithoutAnimateTimeIsSetOnceAndDoesNotPulse()
    {
        var glow = Glowing(0);
        glow.EnableGlow();
        var width = glow.tmpText.OutlineWidth;
        Step(1);

        Assert.Null(glow.loopGlow);
        Assert.Equal(0.6f, FontMaterials.Glow.GetFloat(FontMaterials.UnderlayDilateKey));
        Assert.Equal(width, glow.tmpText.OutlineWidth);
        Assert.True(width > 0.1f);
        glow.DisableGlow();
    }

    [Fact]
    public void GreyTextTakesTheGreyMaterialAndGetsBackTheOneItHadOnCreation()
    {
        var label = new SceneObject("Words").AddComponent<Label>();
        // Set before the grey component is added, as the component gives back the material found
        // at its creation.
        var own = new Material { Name = "Own" };
        label.SetSharedMaterial(own);
        var grey = label.Object.AddComponent<TextHasMaterialChangeGrayScale>();

        grey.EnableGrayScale();
        Assert.Same(FontMaterials.GreyScale, label.GetSharedMaterial());
        Assert.True(label.Grey);

        grey.DisableGrayScale();
        Assert.Same(own, label.GetSharedMaterial());
        Assert.False(label.Grey);

        // Without a Label both calls must still pass, and neither may add one.
        var bare = new SceneObject("Bare").AddComponent<TextHasMaterialChangeGrayScale>();
        bare.EnableGrayScale();
        bare.DisableGrayScale();
        Assert.Null(bare.GetComponent<Label>());
    }
}
