using Vexhollow.TutorialSystem.CustomScripts;

namespace Cindermoor.Game.Tests;

public sealed class ProfileTipTests : UITest
{
    // The tip goes to the avatar of the profile board that the lesson names, once the step ends; with no such board, to
    // no other control.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterTheNameLessonATipAtTheBoardsAvatarTellsHowToChangeTheName(bool boardOpen)
    {
        SamplePlayer.Load();
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        Create<TutorialObjectCollection>();
        Node.Of<PlayerProfileView>(PlayerProfileView.Layout).Spawn(PopupRoot.Transform);
        if (boardOpen)
        {
            Kit.Group("RootCanvas", Kit.Group("PlayerProfileBoard", Kit.Group("Profile", Kit.Rect("AvatarObj")))).Spawn(PopupRoot.Transform);
        }

        var script = new Tutorial35_2();

        script.Start("");
        Step();
        Assert.False(ToolTipHelper.TooltipInstance.IsShowing);
        script.End();
        Step();

        var tips = ToolTipHelper.TooltipInstance;
        Assert.Equal(boardOpen, tips.IsShowing);
        if (boardOpen)
        {
            Assert.EndsWith(UIText.Get("!!TIP_CHANGE_NAME_DESC"), tips._tipView.txtDescTip.Text, StringComparison.Ordinal);
        }
    }
}
