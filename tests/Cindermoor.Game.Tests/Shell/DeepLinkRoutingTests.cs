/*
 * Checks when a deep link is held back and when it is followed, by switching the active scene
 * under a ScreenManager and counting the log line that following leaves. A separate test maps
 * links to the feature that locks them.
 */
namespace Cindermoor.Game.Tests;

public sealed class DeepLinkRoutingTests : GameTest
{
    private readonly ScreenManager screens;
    private readonly DeepLinkService links;

    public DeepLinkRoutingTests()
    {
        links = Create<DeepLinkService>();
        screens = Create<ScreenManager>();
        Step();
    }

    // Without a rule manager every link is refused at the first step of following it, which shows that it was followed.
    private int Followed => Logged.Count(line => line == "TutorialRuleManager NULL");

    [Theory]
    [InlineData("Main-GachaRoom")]
    [InlineData("Battle-UI")]
    [InlineData("Battle-Env-NewMap")]
    [InlineData("Dungeon-Env-NewMap")]
    public void TheLatestLinkWaitsForTheBase(string scene)
    {
        Enter(scene);
        links.DeepLink(CMDeeplinkParam.HERO);
        links.DeepLink(CMDeeplinkParam.SHOP_GEM);
        Step(1);
        // The second link has replaced the first, and neither was followed.
        Assert.Equal((0, "shop"), (Followed, screens.CurrentDeepLink?.Location));

        Enter("Building-UI");

        // One line for two links: only the latest is followed, and it is then cleared.
        Assert.Equal((1, null), (Followed, screens.CurrentDeepLink));
    }

    [Fact]
    public void AWaitingLinkLetsTheLayoutOfADungeonLevelLoad()
    {
        Enter("Main-GachaRoom");
        links.DeepLink(CMDeeplinkParam.HERO);
        var before = SceneName.CurrentScene;
        // The current scene name is static, so the finally block has to put it back for other
        // tests.
        SceneName.CurrentScene = SceneName.DUNGEON_ENV;
        try
        {
            Enter("Forest_Level_1");
            Step(0.5);
            Assert.Equal((0, "hero"), (Followed, screens.CurrentDeepLink?.Location));
        }
        finally
        {
            SceneName.CurrentScene = before;
        }
    }

    /// <summary>
    /// A link other than an event gives its own location. An event gives the kind of its tab: 3 is
    /// "Quests", 0 has no name and stays "0", and a tab that is not a number gives null.
    /// </summary>
    [Theory]
    [InlineData("shop?tab=1", "shop")]
    [InlineData("event?tab=3", "Quests")]
    [InlineData("event?tab=0", "0")]
    [InlineData("event?tab=x", null)]
    public void AnEventLinkIsLockedByTheKindOfItsTab(string link, string? feature) =>
        Assert.Equal(feature, DeepLinkRouter.FeatureOf(new DeepLinkData("vxq://dl.action/" + link)));

    private void Enter(string scene)
    {
        Scenes.SetActive(Scenes.Create(scene));
        Step(0.1);
    }
}
