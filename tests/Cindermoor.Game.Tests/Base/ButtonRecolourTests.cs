/*
 * Checks that ChangeColor gives a button the sprite of the chosen mode. The sprites come from an
 * atlas that is loaded through a callback, so the tests step the host after a change before they
 * compare. One test goes through the five modes, the other passes a value outside them.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The base's button recolouring, which takes its faces from the base building atlas.</summary>
public sealed class ButtonRecolourTests : UITest
{
    [Theory]
    [InlineData(BaseBuildingButtonColorMode.Gray, "btn_gray")]
    [InlineData(BaseBuildingButtonColorMode.Blue, "btn_blue")]
    [InlineData(BaseBuildingButtonColorMode.Red, "btn_red")]
    [InlineData(BaseBuildingButtonColorMode.Orange, "btn_yellow")]
    [InlineData(BaseBuildingButtonColorMode.Green, "btn_green")]
    public void EachModeSetsItsOwnFaceOfTheAtlas(BaseBuildingButtonColorMode mode, string sprite)
    {
        TestBundles.Open();
        new Node("Button").With<Image>().With<BaseBuildingButtonChangeColor>(out var button).Spawn(PopupRoot.Transform);
        Host.Step(1);

        button.ChangeColor(mode);
        Host.Step(3);

        Sprite? expected = null;
        // The atlas arrives by callback, so the sprite is read only after the steps below. The
        // null check matters: two missing sprites would otherwise pass as the same.
        SpriteAtlases.Load(SpriteAtlases.BASE_BUILDING_ATLAS, atlas => expected = atlas.GetSprite(sprite));
        Host.Step(3);
        Assert.NotNull(expected);
        Assert.Same(expected, button.GetComponent<Image>()!.Sprite);
        Assert.Equal(mode, button.Mode);
    }

    [Fact]
    public void AModeOutsideTheFiveChangesNothing()
    {
        new Node("Button").With<Image>().With<BaseBuildingButtonChangeColor>(out var button).Spawn(PopupRoot.Transform);
        var before = button.GetComponent<Image>()!.Sprite;

        button.ChangeColor((BaseBuildingButtonColorMode)7);
        Host.Step(1);

        // Orange is the mode the button already had, so the refused value was not stored either.
        Assert.Equal((BaseBuildingButtonColorMode.Orange, before), (button.Mode, button.GetComponent<Image>()!.Sprite));
    }
}
