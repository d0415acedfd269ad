/*
 * Checks the decisions behind the bundle test scene without downloading anything: the list of
 * bundles, the copies and their places, the folder and the state of the buttons. The constructor
 * loads the content tables and then spawns the suite from its layout. Tests call its methods
 * directly, setting the input fields first where a choice depends on typed text. The last test
 * removes the registered services and spawns a second suite, to see it supply its own.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The choices of the bundle test scene: which bundles, how many copies and where, on which folder.</summary>
public sealed class OnDemandBundleTestSuiteTests : GameTest
{
    private readonly OnDemandBundleTestSuite suite;

    public OnDemandBundleTestSuiteTests()
    {
        // Loaded before the suite is spawned, because a suite that finds no tables registers its
        // own, as the last test shows.
        TestContent.Load();
        suite = Node.Of<OnDemandBundleTestSuite>(OnDemandBundleTestSuite.Layout).Spawn().GetComponent<OnDemandBundleTestSuite>()!;
    }

    /// <summary>
    /// Looked up at each use, so it follows whichever table is registered at the time.
    /// </summary>
    private static IReadOnlyCollection<BuildingStatData> Buildings => ServiceLocator.Get<BuildingStatDatabase>().Values;

    [Fact]
    public void TheBundlesAreTheBuildingsOwnOnceEachLeavingOutTheSkippedOnes()
    {
        var bundles = suite.BaseBundles();

        Assert.Equal(bundles.Distinct(), bundles);
        var skipped = Buildings.Where(building => suite.buildingIdWontBeLoaded.Contains(building.id)).Select(building => building.BundleGroup);
        var kept = Buildings.Where(building => !suite.buildingIdWontBeLoaded.Contains(building.id)).Select(building => building.BundleGroup).ToHashSet();
        // Several buildings can share a bundle: one that belongs to both a skipped and a kept
        // building must stay in the list.
        Assert.DoesNotContain(bundles, bundle => skipped.Contains(bundle) && !kept.Contains(bundle));
        Assert.True(kept.SetEquals(bundles));
        // Counts buildings and not bundles, so shared bundles do not lower it; four buildings are
        // left out.
        Assert.Equal(Buildings.Count - 4, suite.TotalBuilding());
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void AHerosBundlesAreAddedOnceEachWithItsEffectsWhenAsked(bool withEffects, int count)
    {
        ServiceLocator.Set<IAdaptivePerformance>(new AdaptivePerformance());
        var hero = ServiceLocator.Get<CharacterStatDatabase>().GetDataById(101)!;
        // The hero's own bundle is already in the list, so the first call adds the element bundle,
        // making 2, and the effect bundle when asked, making 3. The repeated call must add
        // nothing, and the unknown id must only log.
        var bundles = new List<string> { hero.BundleGroup };

        OnDemandBundleTestSuite.AddCharacterBundle(101, bundles, withEffects);
        OnDemandBundleTestSuite.AddCharacterBundle(101, bundles, withEffects);
        OnDemandBundleTestSuite.AddCharacterBundle(-5, bundles, withEffects);

        Assert.Equal(count, bundles.Count);
        Assert.Equal([hero.BundleGroup, hero.ElementBundleName], bundles.Take(2));
        Assert.Equal(withEffects, bundles.Contains("effect_" + hero.codeName.ToLowerInvariant()));
        Assert.Contains("Character data -5 not found", Logged);
    }

    [Fact]
    public void ASpikeTrapGetsThirtyCopiesAndAnyOtherBuildingEight()
    {
        // Grouped by whether the asset name contains "Spike", case included; each group holds the
        // copies of its buildings.
        var copies = Buildings.ToLookup(building => building.MainAsset.Contains("Spike", StringComparison.Ordinal), OnDemandBundleTestSuite.CopiesOf);

        Assert.All(copies[true], count => Assert.Equal(30, count));
        Assert.All(copies[false], count => Assert.Equal(8, count));
        // Assert.All passes on an empty group, so this makes sure that there was a spike trap to
        // check.
        Assert.NotEmpty(copies[true]);
        Assert.Equal(new Vector3(-3, 0, 6), OnDemandBundleTestSuite.GridPosition(3, 2));
    }

    [Theory]
    [InlineData("odb_1", "http://bundles/default/")]
    [InlineData("odb_190528101", "http://bundles/odb_190528101")]
    public void AShortFolderNameFallsBackToTheDefault(string typed, string folder)
    {
        (suite.ODBPath, suite.ODBBasePath) = ("http://bundles/default/", "http://bundles/");
        suite.odbNumberInputField.Text = typed;

        // "odb_1" is too short and gives ODBPath; the longer name is appended to ODBBasePath as
        // typed, with no closing slash.
        Assert.Equal(folder, suite.Folder());
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("many", OnDemandBundleTestSuite.DefaultCopies)]
    public void TheTypedCopiesAreANumberOrFive(string typed, int copies)
    {
        suite.maxObjectInstantiatePerBundle.Text = typed;

        // Text that is not a number must give DefaultCopies instead of throwing.
        Assert.Equal(copies, suite.TypedCopies());
    }

    [Fact]
    public void ACopyKeepsItsDrawingButNoneOfTheGamesOwnComponents()
    {
        // One game component sits on the root and one on a child, so the switching off has to
        // reach down the tree, while the renderer beside the child's component stays on.
        var copy = new Node("Copy", new Node("Part").With<MeshRenderer>().With<TestTimer>()).With<TestSkiil>().Spawn();

        OnDemandBundleTestSuite.DisableAllMonoClass(copy);

        Assert.False(copy.GetComponent<TestSkiil>()!.Enabled);
        Assert.False(copy.GetComponentInChildren<TestTimer>()!.Enabled);
        Assert.True(copy.GetComponentInChildren<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void ALoadingButtonIsYellowAndOffUntilItIsDone()
    {
        OnDemandBundleTestSuite.SetButtonLoadingState(suite.btnThree);
        Assert.Equal((false, "Loading..(0-0)"), (suite.btnThree.Interactable, suite.btnThree.GetComponentInChildren<Label>()!.Text));

        // Must undo what the loading state did to the same button: it accepts presses again and
        // its text is replaced.
        suite.SetButtonDoneState(suite.btnThree);
        Assert.Equal((true, "Done!!"), (suite.btnThree.Interactable, suite.btnThree.GetComponentInChildren<Label>()!.Text));
        Assert.Equal(Color.Green, suite.btnThree.GetComponent<Image>()!.Color);
    }

    // On its own, outside the running game, the suite brings its channel and the app's building and hero tables.
    [Fact]
    public void OnItsOwnTheSuiteRegistersItsChannelAndTheShippedTables()
    {
        // With these three gone, whatever the lookups below find must have been registered after
        // this point.
        ServiceLocator.Unset<OnDemandResourcesManager>();
        ServiceLocator.Unset<BuildingStatDatabase>();
        ServiceLocator.Unset<CharacterStatDatabase>();

        var alone = Node.Of<OnDemandBundleTestSuite>(OnDemandBundleTestSuite.Layout).Spawn().GetComponent<OnDemandBundleTestSuite>()!;
        Step();

        // The constructor's suite is still in the scene, so the check is that the channel belongs
        // to the new suite's own object.
        Assert.Same(alone.GetComponent<OnDemandResourcesManager>(), ServiceLocator.Find<OnDemandResourcesManager>());
        Assert.NotEmpty(ServiceLocator.Get<BuildingStatDatabase>().Values);
        Assert.NotNull(ServiceLocator.Get<CharacterStatDatabase>().GetDataById(alone.heroesID[0]));
    }
}
