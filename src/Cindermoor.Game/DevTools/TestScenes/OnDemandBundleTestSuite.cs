using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// A test scene of the on-demand bundle channel: it fetches, loads and unloads the bundles of the base's buildings on
/// a channel of its own and puts many copies of each building model in a grid, their scripts switched off. Each test
/// shows on its button whether it is loading or done, and reports in the log.
/// </summary>
public sealed partial class OnDemandBundleTestSuite : Component
{
    public const string ScenePath = "Scenes/TestScenes/OnDemandBundles";
    public const int DefaultCopies = 5;

    private const int SpikeCopies = 30;
    private const int OtherCopies = 8;
    private const int ShortestFolder = 6;
    private const int CacheStart = 100000;
    private const float CleanUpSeconds = 5;
    private const float SequencePause = 1.5f;

    public string ODBPath = "";
    public string ODBBasePath = "";
    public int[] buildingIdWontBeLoaded = [13, 14, 15, 9];

    // The character table has none of 1, 8, 13 and 17, so the preview test would find no hero and never finish.
    public int[] heroesID = [101, 702, 303, 404];

    internal List<SceneObject> heroesObj = [];

    internal Button _isReadyToGetBundle = null!;
    internal InputField maxObjectInstantiatePerBundle = null!;
    internal InputField odbNumberInputField = null!;
    internal Button btnOne = null!;
    internal Button btnTwo = null!;
    internal Button btnThree = null!;
    internal Button btnThreeAdditional = null!;
    internal Button btnFour = null!;
    internal Button btnFive = null!;
    internal Button btnLoadInSequence = null!;
    internal Button btnSpawnHero = null!;
    internal Label shaderText = null!;

    private OnDemandResourcesManager manager = null!;
    private SceneObject? grid;

    private static IEnumerable<BuildingStatData> Buildings =>
        ServiceLocator.Find<BuildingStatDatabase>()?.Values ?? Enumerable.Empty<BuildingStatData>();

    /// <summary>The bundle of each building that the tests load, once each, in the table's order.</summary>
    public List<string> BaseBundles()
    {
        var bundles = new List<string>();
        foreach (var building in Loaded())
            bundles.AddIfNotExist(building.BundleGroup);
        return bundles;
    }

    /// <summary>The table's buildings less the skipped ones, whether or not the table has them.</summary>
    public int TotalBuilding() => Buildings.Count() - buildingIdWontBeLoaded.Length;

    public static int CopiesOf(BuildingStatData building) => building.MainAsset.Contains("Spike", StringComparison.Ordinal) ? SpikeCopies : OtherCopies;

    /// <summary>Where copy k of the building in row y stands.</summary>
    public static Vector3 GridPosition(int k, int y) => (Vector3.Forward * (2 * k)) + (Vector3.Left * (1.5f * y));

    /// <summary>The folder of the channel: the one typed when it is long enough to be one, or else the default.</summary>
    public string Folder()
    {
        var typed = odbNumberInputField.Text;
        if (typed.Length >= ShortestFolder)
            return ODBBasePath + typed;

        Log.Info("Using Default ODB Path " + ODBPath);
        return ODBPath;
    }

    public int TypedCopies() =>
        int.TryParse(maxObjectInstantiatePerBundle.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var copies) ? copies : DefaultCopies;

    public void InitODB() => manager.Init(Folder(), false, false, CacheStart);

    public void TestCaseOne()
    {
        SetButtonLoadingState(btnOne);
        manager.LoadBundles(BaseBundles(), () => SetButtonDoneState(btnOne), downloadOnly: true);
    }

    public void TestCaseTwo()
    {
        SetButtonLoadingState(btnTwo);
        manager.LoadBundles(BaseBundles(), () => SetButtonDoneState(btnTwo));
    }

    /// <summary>Loads every building model, cleaning up after each third of them.</summary>
    public void TestCaseThree()
    {
        SetButtonLoadingState(btnThree);
        manager.LoadBundles(BaseBundles(), () =>
        {
            var run = new Run(TotalBuilding());
            foreach (var building in Loaded())
            {
                manager.LoadGameObject(building.BundleGroup, building.MainAsset, false, _ =>
                {
                    run.Count(btnThree, this);
                    Log.Info("On Loaded GameObject : " + building.BundleGroup);
                });
            }
        });
    }

    /// <summary>
    /// As the model test, each bundle unloaded once its model is out, telling how many shading models the loaded materials
    /// use before the test and after its clean-up.
    /// </summary>
    public void TestCaseThreeAdditional()
    {
        var before = Shaders();
        shaderText.Text = string.Format(CultureInfo.InvariantCulture, "Total Shaders: {0}", before.Count);
        SetButtonLoadingState(btnThreeAdditional);
        manager.LoadBundles(BaseBundles(), () =>
        {
            var run = new Run(TotalBuilding());
            foreach (var building in Loaded())
            {
                manager.LoadGameObject(building.BundleGroup, building.MainAsset, true, _ =>
                {
                    if (run.Count(btnThreeAdditional, this))
                    {
                        var told = string.Format(CultureInfo.InvariantCulture, "Before Shaders: {0}", before.Count);
                        shaderText.Text = told;
                        Log.Info(told);
                        before = [];
                        CleanUp();
                        shaderText.Text = string.Format(CultureInfo.InvariantCulture, "Total Shaders After Unload: {0}", Shaders().Count);
                    }

                    Log.Info("On Loaded GameObject : " + building.BundleGroup);
                });
            }
        });
    }

    public void TestCase7()
    {
    }

    public void LoadAllODBFromBundle()
    {
    }

    /// <summary>Adds the bundles that a hero's model needs to the list, each once: its own, its element's and, asked, its effects'.</summary>
    public static void AddCharacterBundle(int heroId, List<string> bundles, bool withEffects)
    {
        if (ServiceLocator.Find<CharacterStatDatabase>()?.GetDataById(heroId) is not { } hero)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Character data {0} not found", heroId));
            return;
        }

        bundles.AddIfNotExist(hero.BundleGroup);
        bundles.AddIfNotExist(hero.ElementBundleName);
        if (withEffects)
            bundles.AddIfNotExist("effect_" + hero.codeName.ToLowerInvariant());
    }

    /// <summary>Loads every building model and puts its copies in a row of the grid: thirty of a spike trap, else eight.</summary>
    public void TestCaseFour()
    {
        SetButtonLoadingState(btnFour);
        var y = -6;
        manager.LoadBundles(BaseBundles(), () =>
        {
            var run = new Run(TotalBuilding());
            Log.Info("TOtal Building : " + (5 * run.Total).ToString(CultureInfo.InvariantCulture));
            foreach (var building in Loaded())
            {
                var copies = CopiesOf(building);
                manager.LoadGameObject(building.BundleGroup, building.MainAsset, false, model =>
                {
                    Place(model, copies, y++, spacing: 2);
                    run.Count(btnFour, this);
                    Log.Info("On Loaded GameObject : " + building.BundleGroup);
                });
            }
        });
    }

    public void TestCaseFive() => LoadTypedCopies(autoCache: true);

    public void TestCaseSix() => LoadTypedCopies(autoCache: false);

    public void TestCaseDownloadInSequence() => StartRoutine(InSequence());

    /// <summary>Puts the copies of every building in the grid from the models that ship with the program, in one frame.</summary>
    public void TestLoadFromResourcesFolder()
    {
        var row = -7;
        foreach (var building in Loaded())
            Place(Resources.Load<SceneObject>(building.MainAsset), CopiesOf(building), row++, spacing: 2);
        SetButtonDoneState(btnFive);
    }

    /// <summary>Spawns the previews of four heroes in a row, each recoloured by its element; done once all four are.</summary>
    public void TestGenerate4Heroes()
    {
        SetButtonLoadingState(btnSpawnHero);
        foreach (var old in heroesObj)
            Destroy(old);
        heroesObj.Clear();

        var (recoloured, placed) = (0, 0);
        foreach (var id in heroesID)
        {
            if (ServiceLocator.Find<CharacterStatDatabase>()?.GetDataById(id) is not { } hero)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Character data {0} not found", id));
                continue;
            }

            manager.LoadGameObject(hero.BundleGroup, hero.PreviewAsset, false, model =>
            {
                if (model is null)
                {
                    Log.Error("Failed to load featured hero preview " + hero.PreviewAsset + " from bundle " + hero.BundleGroup);
                    return;
                }

                var preview = Instantiate(model, Grid().Transform);
                preview.Name = "PreviewHero + " + recoloured.ToString(CultureInfo.InvariantCulture);
                ChangeColorByElement(preview, hero.element, hero.ElementBundleName, hero.ElementAssetName, () =>
                {
                    if (++recoloured == heroesID.Length)
                    {
                        SetButtonDoneState(btnSpawnHero);
                        Log.Info("Done");
                    }
                });
                placed++;
                (preview.Transform.LocalScale, preview.Transform.LocalPosition, preview.Transform.Rotation) =
                    (Vector3.One, Vector3.Left * placed, Quaternion.Identity);
                heroesObj.Add(preview);
            }, autoCache: false);
        }
    }

    public static void ChangeColorByElement(SceneObject? model, ElementType element, string elementBundle, string elementTexture, Action? onComplete)
    {
        if (model?.GetComponent<HeroMainRenderer>() is not { } look)
            return;

        look.ChangeColorElement(element, elementBundle, elementTexture, onComplete);
        MaterialHelper.ChangeAlphaForRender(model.GetComponentsInChildren<Renderer>(), 1);
    }

    public void UnLoadAllODB() => manager.abm.UnLoadAllBundles();

    public void ClearCached() => BundleCache.ClearAll();

    /// <summary>Switches off the game's own components of an object and of everything under it.</summary>
    public static void DisableAllMonoClass(SceneObject copy)
    {
        foreach (var component in copy.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (component.GetType().Assembly == typeof(OnDemandBundleTestSuite).Assembly)
                component.Enabled = false;
        }
    }

    public static void SetButtonLoadingState(Button button)
    {
        button.GetComponent<Image>()?.Color = Color.Yellow;
        button.Interactable = false;
        Caption(button, "Loading..(0-0)");
    }

    public void SetButtonDoneState(Button button)
    {
        button.GetComponent<Image>()?.Color = Color.Green;
        button.Interactable = true;
        Caption(button, "Done!!");
        StartRoutine(CleanUpLater());
    }

    protected override void OnCreate()
    {
        // No bundle server here serves a folder "/ondemandbundles/odb_190528101", so every test would stay loading for good.
        var channel = ServiceLocator.Find<OnDemandResourcesManager>()?.url ?? "";
        (ODBPath, ODBBasePath) = (ODBPath == "" ? channel : ODBPath, ODBBasePath == "" ? channel : ODBBasePath);
        manager = Object.AddComponent<OnDemandResourcesManager>();
        ServiceLocator.Set(manager);
    }

    protected override void OnStart()
    {
        ReadTables();
        StartRoutine(WaitForTheChannel());
    }

    /// <summary>The building and hero tables shipped with the app, registered anew in place of any the running game has.</summary>
    private static void ReadTables()
    {
        var (buildings, characters) = (new BuildingStatDatabase(), new CharacterStatDatabase());
        ServiceLocator.Set(buildings);
        ServiceLocator.Set(characters);
        buildings.InnerDeserializeFromCSV(Resources.Load<TextAsset>(BlueprintReader.BaseLocalPath + "Building")?.Text ?? "");
        characters.InnerDeserializeFromCSV(Resources.Load<TextAsset>(BlueprintReader.BaseLocalPath + "Character")?.Text ?? "");
    }

    private static void Caption(Button button, string text) => button.GetComponentInChildren<Label>()?.Text = text;

    private static IEnumerator CleanUpLater()
    {
        yield return Wait.Seconds(CleanUpSeconds);
        CleanUp();
        Log.Error("Unload All Resources After Generate");
    }

    private static void CleanUp()
    {
        GC.Collect();
        Resources.UnloadUnusedAssets();
    }

    // The copies stand in the world, beside the buttons' canvas rather than under it.
    private SceneObject Grid()
    {
        if (!grid.Exists())
        {
            grid = new SceneObject("BundleCopies");
            if (Object.Scene is { } scene)
                Scenes.Move(grid, scene);
        }

        return grid;
    }

    // The engine's shaders are its shading models, so those in memory are the ones that the loaded materials use.
    private static List<Shading> Shaders() => [.. LoadedAssets.Of<Material>().Select(material => material.Shading).Distinct()];

    private IEnumerable<BuildingStatData> Loaded() => Buildings.Where(building => !buildingIdWontBeLoaded.Contains(building.id));

    private void Place(SceneObject? model, int copies, int row, float spacing)
    {
        if (model is null)
            return;

        for (var k = 0; k < copies; k++)
        {
            var copy = Instantiate(model, Grid().Transform);
            copy.Transform.Position = spacing == 2 ? GridPosition(k, row) : Vector3.Forward * k;
            DisableAllMonoClass(copy);
        }
    }

    private void LoadTypedCopies(bool autoCache)
    {
        var maxObj = TypedCopies();
        SetButtonLoadingState(btnFive);
        manager.LoadBundles(BaseBundles(), () =>
        {
            var total = TotalBuilding();
            var loaded = 0;
            if (autoCache)
                Log.Info("TOtal Building : " + (5 * total).ToString(CultureInfo.InvariantCulture));
            foreach (var building in Loaded())
            {
                manager.LoadGameObject(building.BundleGroup, building.MainAsset, false, model =>
                {
                    Place(model, maxObj, 0, spacing: 1);
                    if (++loaded == total)
                        SetButtonDoneState(btnFive);
                    Log.Info("On Loaded GameObject : " + building.BundleGroup);
                }, autoCache);
            }
        });
    }

    private IEnumerator InSequence()
    {
        SetButtonLoadingState(btnLoadInSequence);
        var (total, loaded, y) = (TotalBuilding(), 0, -7);
        foreach (var building in Loaded().ToList())
        {
            var nextBundle = false;
            var maxObj = CopiesOf(building);
            manager.LoadGameObjectNoneAsync(building.BundleGroup, building.MainAsset, false, model =>
            {
                Place(model, maxObj, y++, spacing: 2);
                nextBundle = true;
                CleanUp();
                if (++loaded == total)
                    SetButtonDoneState(btnLoadInSequence);
                Log.Info("On Loaded GameObject : " + building.BundleGroup);
            });
            while (!nextBundle)
                yield return Wait.NextFrame;

            GC.Collect();
            yield return Resources.UnloadUnusedAssets();
            yield return Wait.Seconds(SequencePause);
        }
    }

    private IEnumerator WaitForTheChannel()
    {
        while (!manager.isReadyToGetBundle)
            yield return Wait.NextFrame;

        CleanUp();
        _isReadyToGetBundle.GetComponent<Image>()?.Color = Color.Green;
        Caption(_isReadyToGetBundle, "Ready!!");
    }

    /// <summary>The counters of one test's loads: a clean-up after each third, and done after the last.</summary>
    private sealed class Run(int total)
    {
        private int loaded;
        private int loadedWithoutReset;

        public int Total => total;

        /// <summary>Counts a finished load; true for the one that makes the test done.</summary>
        public bool Count(Button button, OnDemandBundleTestSuite suite)
        {
            loaded++;
            loadedWithoutReset++;
            if (total >= 3 && loaded == total / 3)
            {
                loaded = 0;
                CleanUp();
            }

            if (loadedWithoutReset != total)
                return false;

            suite.SetButtonDoneState(button);
            loadedWithoutReset = 0;
            return true;
        }
    }
}
