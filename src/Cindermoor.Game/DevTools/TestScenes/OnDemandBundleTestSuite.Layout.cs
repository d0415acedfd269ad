/*
 * Builds the canvas of the bundle test scene and wires its buttons to the suite's test methods.
 * The scene and the gallery sample both go through Layout, which runs with the suite at hand and
 * fills its control fields through the Into calls. The tests read and recolour those fields, so a
 * control dropped from here leaves its field null for them.
 */
namespace Vexhollow.Devevez;

public sealed partial class OnDemandBundleTestSuite
{
    private const int AboveScreens = 28_800;
    /// <summary>
    /// Shared by the grid and by each button that Test makes, so the two stay in step.
    /// </summary>
    private const float ButtonWidth = 240;
    private const float CloseRoom = 40;

    [Scene(ScenePath)]
    internal static Node Scene() => Node.Of<OnDemandBundleTestSuite>(Layout);

    /// <summary>
    /// Only buttons with an Into can show a state of their own. Uncached copies and From resources
    /// have none and report on the Typed copies button, and the Ready button does nothing when
    /// pressed, as it is only a light that WaitForTheChannel turns green.
    /// </summary>
    internal static Node Layout(OnDemandBundleTestSuite suite) =>
        Kit.Canvas("OnDemandBundleTest", AboveScreens,
            Kit.Panel(
                    Kit.Row(
                        Kit.Input("Folder", "Bundle folder").Into(out suite.odbNumberInputField),
                        Kit.Input("Copies", "Copies").Width(160).Into(out suite.maxObjectInstantiatePerBundle),
                        Test("Init", "Init", suite.InitODB),
                        Test("Ready", "Not ready", () => { }).Into(out suite._isReadyToGetBundle),
                        // Room for the close button on the panel's corner.
                        Kit.Spacer(CloseRoom)).Gap(12),
                    Kit.Grid(ButtonWidth, 64, 4,
                        Test("One", "Fetch", suite.TestCaseOne).Into(out suite.btnOne),
                        Test("Two", "Fetch and load", suite.TestCaseTwo).Into(out suite.btnTwo),
                        Test("Three", "Load models", suite.TestCaseThree).Into(out suite.btnThree),
                        Test("ThreeAdditional", "Models and shaders", suite.TestCaseThreeAdditional).Into(out suite.btnThreeAdditional),
                        Test("Four", "Models and copies", suite.TestCaseFour).Into(out suite.btnFour),
                        Test("Five", "Typed copies", suite.TestCaseFive).Into(out suite.btnFive),
                        Test("Six", "Uncached copies", suite.TestCaseSix),
                        Test("Sequence", "One by one", suite.TestCaseDownloadInSequence).Into(out suite.btnLoadInSequence),
                        Test("Resources", "From resources", suite.TestLoadFromResourcesFolder),
                        Test("Heroes", "Hero previews", suite.TestGenerate4Heroes).Into(out suite.btnSpawnHero),
                        Test("Unload", "Unload all", suite.UnLoadAllODB),
                        Test("Clear", "Clear cache", suite.ClearCached)).Gap(12),
                    Kit.Body().Literal().Named("Shaders").Into(out suite.shaderText))
                .Gap(16).At(Anchor.Top, 0, -24));

    private static Node Test(string name, string text, Action onClick) =>
        Kit.Button(name, text, Tone.Neutral).Literal().Width(ButtonWidth).OnClick(onClick);

    [Gallery("on-demand-bundle-test", Boot = true)]
    private static void Sample()
    {
        var suite = Node.Of<OnDemandBundleTestSuite>(Layout).Spawn().GetComponent<OnDemandBundleTestSuite>()!;
        SetButtonLoadingState(suite.btnThree);
        // The done look is set by hand, because SetButtonDoneState would also start the delayed
        // clean-up and its log line.
        suite.btnOne.GetComponent<Image>()?.Color = Color.Green;
        suite.btnOne.GetComponentInChildren<Label>()?.Text = "Done!!";
    }
}
