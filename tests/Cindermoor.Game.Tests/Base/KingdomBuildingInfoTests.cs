/*
 * Fills the building information view from the real stat table and checks its icons, texts and
 * layout. SetData takes the building's data and its current level, and the view works out the next
 * level's effect from them. The tests that read screen rectangles place their node under a canvas
 * and step before they measure; the first reads just sprites, texts and active flags, and spawns
 * the view alone.
 */
namespace Cindermoor.Game.Tests;

/// <summary>What a kingdom building's information shows of its effect now and at the next level, on the real table.</summary>
public sealed class KingdomBuildingInfoTests : UITest
{
    [Fact]
    public void TheNextLevelsEffectAndTheSignBeforeItShowOnlyWhileALevelIsLeft()
    {
        TestContent.Load();
        var data = ServiceLocator.Get<KingdomBuildingStatDatabase>()["North"];
        var info = Node.Of<KingdomBuildingInfo>(KingdomBuildingInfo.Layout).Spawn().GetComponent<KingdomBuildingInfo>()!;

        info.SetData(data, 1);
        Assert.True(info.moreSign.ActiveSelf && info.nextEffectObj.ActiveSelf);
        // The effect icon is the same now and at the next level; the numbers beside it are what
        // change.
        Assert.Equal(
            ["UI_Build_Produce_Gold", "UI_Icon_Building_Effect_Gold", "UI_Icon_Building_Effect_Gold"],
            new[] { info.buildingIcon, info.curEffectIcon, info.nextEffectIcon }.Select(icon => icon.Sprite?.Name));
        Assert.Equal(data.GetLevelData(2)!.EffectData.GetEffectDesc(), info.txtNextEffect.Text);

        // Levels count from 1, so the number of rows is also the last level, and nothing follows
        // it.
        info.SetData(data, data.levelData.Count);
        Assert.False(info.moreSign.ActiveSelf || info.nextEffectObj.ActiveSelf);
    }

    // A building not yet built has an effect now only where it boosts; without one its text is empty beside the icon on
    // the left of the sign, so that the sign leads from something to the first effect.
    [Theory]
    [InlineData("West", "")]
    [InlineData("SouthEast", "0%")]
    public void ANewBuildingsSignLeadsFromItsEffectIconToItsFirstEffectWhetherOrNotItHasAnEffectNow(string slot, string now)
    {
        TestContent.Load();
        var data = ServiceLocator.Get<KingdomBuildingStatDatabase>()[slot];
        var node = Node.Of<KingdomBuildingInfo>(KingdomBuildingInfo.Layout);
        Kit.Canvas("Canvas", 0, node).Spawn();
        var info = node.Get<KingdomBuildingInfo>();

        // Level 0 stands for a building that is not built yet, so the next effect comes from the
        // row of level 1.
        info.SetData(data, 0);
        Step(0.1);

        Assert.Equal(now, info.txtCurEffect.Text);
        // ActiveInHierarchy also fails when a parent is switched off, which ActiveSelf would miss.
        Assert.True(info.curEffectObj.ActiveInHierarchy && info.curEffectIcon.Object.ActiveInHierarchy, "the effect now is hidden");
        Assert.True(info.txtCurEffect.Object.ActiveInHierarchy, "the text of the effect now is hidden");
        Assert.True(info.moreSign.ActiveInHierarchy && info.nextEffectObj.ActiveInHierarchy, "the sign or the next effect is hidden");
        Assert.Equal(info.curEffectIcon.Sprite, info.nextEffectIcon.Sprite);
        Assert.Equal(data.GetLevelData(1)!.EffectData.GetEffectDesc(), info.txtNextEffect.Text);
        var (from, sign, to) = (info.curEffectObj.RectTransform.ScreenRect, info.moreSign.RectTransform.ScreenRect, info.nextEffectObj.RectTransform.ScreenRect);
        // Each part must end at or before the left edge of the next. The width check keeps a
        // collapsed, empty part from passing.
        Assert.True(from.Width > 0 && from.Position.X + from.Width <= sign.Position.X && sign.Position.X + sign.Width <= to.Position.X,
            $"the effect now at {from}, the sign at {sign}, the next effect at {to}");
    }

    [Fact]
    public void ThePopupOfBusyBuildersFramesTheBuildingsPictureInASquareAsTheInformationDoes()
    {
        var node = Node.Of<PopupConstructionWithNoWorker>(PopupConstructionWithNoWorker.Layout);
        Kit.Canvas("Canvas", 0, node).Spawn();
        Step(0.1);

        // The icon's parent is the frame. Its sides are compared to one decimal, which leaves room
        // for rounding in the layout.
        var frame = node.Get<PopupConstructionWithNoWorker>().buildingIcon.Transform.Parent!.RectTransform.ScreenRect;
        Assert.Equal(frame.Width, frame.Height, 1);
    }
}
