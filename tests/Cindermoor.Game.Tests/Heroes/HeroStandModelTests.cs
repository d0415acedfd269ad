namespace Cindermoor.Game.Tests;

public sealed class HeroStandModelTests : UITest
{
    private readonly PlayerGameDataMaster master;
    private readonly HeroElementsView stand;
    private readonly List<bool> told = [];

    public HeroStandModelTests()
    {
        master = SamplePlayer.Load();
        TestBundles.Open();
        stand = Node.Of<HeroElementsView>(HeroElementsView.Layout).Spawn().GetComponent<HeroElementsView>()!;
        stand.onLoadModelDone += told.Add;
        Step();
    }

    // A load is told as begun and then as done; the model stands under the pedestal's anchor, and is shown only once
    // it wears its element's colours. Choosing the hero on show again loads nothing.
    [Fact]
    public void AHerosModelLoadsOnceAndStandsOnThePedestalWhenReady()
    {
        var hero = master.listCharacter.First(hero => hero.Unlocked);

        stand.LoadHeroModelPreview(hero);
        Assert.Equal([false], told);
        for (var frame = 0; frame < 200 && told.Count < 2; frame++)
            Step();

        Assert.Equal([false, true], told);
        var model = stand.curModelHero!;
        Assert.Same(stand.heroWorldPos.Transform, model.Transform.Parent);
        Step(0.5);
        Assert.True(model.ActiveSelf);
        Assert.NotNull(model.GetComponent<CharacterRotate>());

        stand.LoadHeroModelPreview(hero);
        Step(0.5);
        Assert.Equal([false, true], told);
        Assert.Same(model, stand.curModelHero);

        // Another hero's load keeps the model of the last completion as the current one until its own arrives.
        stand.LoadHeroModelPreview(master.listCharacter.First(other => other.Unlocked && other != hero));
        Assert.Same(model, stand.curModelHero);
    }

    // Heroes chosen faster than their models arrive leave one model on the pedestal: the last one chosen.
    [Fact]
    public void OnlyTheLastChosenHerosModelStandsWhenChoicesOutrunTheirLoads()
    {
        var (first, second) = (master.listCharacter.Where(hero => hero.Unlocked).ElementAt(0),
            master.listCharacter.Where(hero => hero.Unlocked).ElementAt(1));

        stand.LoadHeroModelPreview(first);
        stand.LoadHeroModelPreview(second);
        Step(2);

        Assert.Equal(second.StaticId, stand.ShownHeroId);
        Assert.Equal(1, stand.heroWorldPos.Transform.ChildCount);
        Assert.Same(stand.curModelHero!.Transform, stand.heroWorldPos.Transform.GetChild(0));
    }
}
