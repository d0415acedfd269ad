using Vexhollow.TutorialSystem.CustomScripts;

namespace Cindermoor.Game.Tests;

public sealed class ProfileTipTests : UITest
{
    [Fact]
    public void AfterTheNameLessonATipAtThePortraitTellsHowToChangeTheName()
    {
        SamplePlayer.Load();
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        Node.Of<PlayerProfileView>(PlayerProfileView.Layout).Spawn(PopupRoot.Transform);
        var script = new Tutorial35_2();

        script.Start("");
        Step();
        Assert.False(ToolTipHelper.TooltipInstance.IsShowing);
        script.End();
        Step();

        var tips = ToolTipHelper.TooltipInstance;
        Assert.True(tips.IsShowing);
        Assert.EndsWith(UIText.Get("!!TIP_CHANGE_NAME_DESC"), tips._tipView.txtDescTip.Text, StringComparison.Ordinal);
    }
}
