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
        Assert.Equal(info.buildingIcon.Sprite, info.nextEffectIcon.Sprite);
        Assert.Equal(data.GetLevelData(2)!.EffectData.GetEffectDesc(), info.txtNextEffect.Text);

        info.SetData(data, data.levelData.Count);
        Assert.False(info.moreSign.ActiveSelf || info.nextEffectObj.ActiveSelf);
    }

    // A building not yet built has an effect now only where it boosts; the sign before its first effect shows either way.
    [Theory]
    [InlineData("West", "")]
    [InlineData("SouthEast", "0%")]
    public void ANewBuildingShowsTheSignBeforeItsFirstEffectWhetherOrNotItHasAnEffectNow(string slot, string now)
    {
        TestContent.Load();
        var data = ServiceLocator.Get<KingdomBuildingStatDatabase>()[slot];
        var info = Node.Of<KingdomBuildingInfo>(KingdomBuildingInfo.Layout).Spawn().GetComponent<KingdomBuildingInfo>()!;

        info.SetData(data, 0);
        Assert.Equal(now, info.txtCurEffect.Text);
        Assert.Equal((now.Length > 0, true, true), (info.curEffectObj.ActiveSelf, info.moreSign.ActiveSelf, info.nextEffectObj.ActiveSelf));
        Assert.Equal(data.GetLevelData(1)!.EffectData.GetEffectDesc(), info.txtNextEffect.Text);
    }

    [Fact]
    public void ThePopupOfBusyBuildersFramesTheBuildingsPictureInASquareAsTheInformationDoes()
    {
        var node = Node.Of<PopupConstructionWithNoWorker>(PopupConstructionWithNoWorker.Layout);
        Kit.Canvas("Canvas", 0, node).Spawn();
        Step(0.1);

        var frame = node.Get<PopupConstructionWithNoWorker>().buildingIcon.Transform.Parent!.RectTransform.ScreenRect;
        Assert.Equal(frame.Width, frame.Height, 1);
    }
}
