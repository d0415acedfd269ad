namespace Cindermoor.Game.Tests;

public sealed class TutorialObjectCollectionTests : GameTest
{
    [Fact]
    public void AnObjectFoundOnAScreenIsKeptWhileHiddenAndLetGoWhenItsSceneUnloads()
    {
        var collection = Create<TutorialObjectCollection>();
        var battle = Scenes.Create("Battle");
        Scenes.SetActive(battle);
        var skills = new SceneObject("SkillRow");
        Scenes.SetActive(Scenes.Create("Base"));
        var home = new SceneObject("HomeButton");

        Assert.Same(skills, collection.GetObjectInstanceByName("SkillRow"));
        Assert.Same(home, collection.GetObjectInstanceByName("HomeButton"));
        skills.SetActive(false);
        Assert.Same(skills, collection.GetObjectInstanceByName("SkillRow"));

        Scenes.Unload(battle);

        Assert.False(skills.Exists());
        Assert.Equal(["HomeButton"], collection.ObjectCollectionDic.Keys);
    }

    // A path names the control's ancestors in order, whether made from a template or not, and may leave out the panels
    // between them, as the tables do; ancestors in another order, or one it lacks, find nothing.
    [Theory]
    [InlineData("Screen/Panel/Play", true)]
    [InlineData("Panel/Play", true)]
    [InlineData("Screen/Play", true)]
    [InlineData("Panel/Screen/Play", false)]
    [InlineData("Screen/Other/Play", false)]
    public void APathFindsItsObjectThroughCopiesAndPastThePanelsItLeavesOut(string path, bool found)
    {
        var collection = Create<TutorialObjectCollection>();
        var screen = new SceneObject("Screen(Clone)");
        var panel = new SceneObject("Panel");
        panel.Transform.SetParent(screen.Transform);
        var play = new SceneObject("Play");
        play.Transform.SetParent(panel.Transform);

        Assert.Equal(found ? play : null, collection.GetObjectInstanceByName(path));
    }
}
