/*
 * Spawns a HeroSquadStage and checks which hero models stand in its five places, how they are lit
 * and shown, and what happens to them when the squad changes. The models load over time, so the
 * tests call Fill, then Step, and then look at the places through Model and Kind.
 */
namespace Cindermoor.Game.Tests;

public sealed class HeroSquadStageTests : GameTest
{
    private readonly HeroSquadStage stage;

    public HeroSquadStageTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        stage = Node.Of<HeroSquadStage>(HeroSquadStage.Layout).Spawn().GetComponent<HeroSquadStage>()!;
        Step();
    }

    /// <summary>
    /// Takes the first child that is not the shadow, or null while no model has come.
    /// </summary>
    private SceneObject? Model(int place) =>
        stage.ListPosHero[place].Children.FirstOrDefault(child => child.Name != "Shadow")?.Object;

    /// <summary>
    /// Fails outright on a place without a model, so call it just where one must stand.
    /// </summary>
    private FigureKind? Kind(int place) => Model(place)!.GetComponentInChildren<Figure>()!.Kind;

    private static FigureKind? KindOf(int hero) => Figures.KindIn(ServiceLocator.Get<CharacterStatDatabase>().GetDataById(hero)!.codeName);

    [Fact]
    public void EachHeroStandsInItsPlaceOnTheStagesOwnLayerAndThePlacesBeyondTheSquadAreHidden()
    {
        stage.Fill([101, 702, 303], 2400);
        Step(1);

        Assert.Equal([true, true, true, false, false], stage.ListPosHero.Select(place => place.Object.ActiveSelf));
        Assert.Equal(new[] { 101, 702, 303 }.Select(KindOf), Enumerable.Range(0, 3).Select(Kind));
        // Inactive parts are checked too, since the camera draws HeroLayer and not the default
        // layer: a part left on the default layer would be missing from the picture.
        Assert.All(Model(1)!.GetComponentsInChildren<Transform>(includeInactive: true), part => Assert.Equal(HeroSquadStage.HeroLayer, part.Object.Layer));
        Assert.True(stage.stageCamera.Shows(HeroSquadStage.HeroLayer));
        Assert.False(stage.stageCamera.Shows(Layers.Default));
        Assert.Equal((true, "2 400"), (stage.pointLight.ActiveSelf, stage.power.Text));
    }

    // An awakened hero stands as his awakened model; one not awakened as his plain one.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AHeroStandsAtHisAwakening(int awakening)
    {
        var hero = ServiceLocator.Get<CharacterStatDatabase>().GetDataById(101)!;

        stage.Fill([101], 100, [awakening]);
        Step(1);

        // A spawned model is named after its prefab with "(Clone)" added, so the last part of the
        // asset path is compared with the name without that ending.
        Assert.Equal(hero.GetPreviewAssetPath(awakening).Split('/')[^1], Model(0)!.Name.Replace("(Clone)", "", StringComparison.Ordinal));
    }

    [Fact]
    public void FillingAgainLoadsOnlyThePlacesWhoseHeroChanged()
    {
        stage.Fill([101, 702, 303], 2400);
        Step(1);
        // Holds both models before the second fill, so that identity tells a kept model from one
        // loaded again.
        var (kept, replaced) = (Model(0), Model(1));

        stage.Fill([101, 404, 303], 2500);
        Step(1);

        Assert.Same(kept, Model(0));
        Assert.NotSame(replaced, Model(1));
        Assert.Equal(KindOf(404), Kind(1));
        // The old model must be gone, not left standing beside the new one.
        Assert.Single(stage.ListPosHero[1].Children, child => child.Name != "Shadow");
    }

    // The friend's card clears every place of the squad and loads its hero again, so that a model missing once is tried again.
    [Fact]
    public void ACardThatReloadsEveryFillTriesAgainAHeroWhoseModelWasMissing()
    {
        stage.reloadEveryFill = true;
        var bundles = ServiceLocator.Get<OnDemandResourcesManager>();
        // An empty folder serves as the bundle source, so the load fails; the working manager is
        // held in bundles and put back for the second try.
        var empty = Directory.CreateTempSubdirectory().FullName;
        var missing = new SceneObject("NoBundles").AddComponent<OnDemandResourcesManager>();
        missing.Init(new Uri(empty).AbsoluteUri, false, false, 0);
        ServiceLocator.ReplaceWithoutAutoUnLoad(missing);

        stage.Fill([101, 702], 900);
        Step(1);
        Assert.Contains("Do not have bundle yet!!", Logged);
        Assert.Null(Model(0));

        ServiceLocator.ReplaceWithoutAutoUnLoad(bundles);
        stage.Fill([101, 702], 900);
        Step(1);
        Assert.Equal(new[] { 101, 702 }.Select(KindOf), Enumerable.Range(0, 2).Select(Kind));
        var first = Model(0);

        stage.Fill([101, 702], 900);
        Step(1);
        Assert.NotSame(first, Model(0));
        // Counts the shadow as well, unlike the checks above: after a reload a single child
        // remains.
        Assert.Single(stage.ListPosHero[0].Children);
    }

    [Fact]
    public void ASquadThatChangesWhileItsModelsLoadShowsOnlyTheLaterHeroes()
    {
        stage.Fill([702], 100);
        // No step lies between the two fills, so the first hero's load is still open when the
        // second squad arrives; its late model must not appear.
        stage.Fill([101], 100);
        Step(1);

        Assert.Single(stage.ListPosHero[0].Children, child => child.Name != "Shadow");
        Assert.Equal(KindOf(101), Kind(0));
    }

    [Fact]
    public void WithoutASquadTheLightIsOffThePowerIsNothingAndNoPlaceShows()
    {
        stage.Fill([101], 900);
        // The power given is 900, yet without a squad the text must read "0".
        stage.Fill(null, 900);

        Assert.Equal((false, "0"), (stage.pointLight.ActiveSelf, stage.power.Text));
        Assert.All(stage.ListPosHero, place => Assert.False(place.Object.ActiveSelf));
    }

    // The player's own board keeps the heroes past a smaller team, and leaves every place as it was without a team.
    [Fact]
    public void KeepingThePlacesPastTheTeamLeavesTheirHeroesAndAnEmptyTeamTouchesNoPlace()
    {
        stage.Fill([101, 702, 303], "2 400", keepPlacesPastTeam: true);
        Step(1);
        var third = Model(2);

        stage.Fill([101, 702], "1 600", keepPlacesPastTeam: true);
        Step(1);
        // The third place stays visible with its old model although the team now has two heroes.
        Assert.Equal([true, true, true, false, false], stage.ListPosHero.Select(place => place.Object.ActiveSelf));
        Assert.Same(third, Model(2));

        // An empty team still turns off the light and shows the power, but leaves the places
        // alone.
        stage.Fill([], "0", keepPlacesPastTeam: true);
        Assert.Equal((false, "0"), (stage.pointLight.ActiveSelf, stage.power.Text));
        Assert.Equal([true, true, true, false, false], stage.ListPosHero.Select(place => place.Object.ActiveSelf));
        Assert.Same(third, Model(2));
    }
}
