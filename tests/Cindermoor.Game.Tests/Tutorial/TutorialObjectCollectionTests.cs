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
}
