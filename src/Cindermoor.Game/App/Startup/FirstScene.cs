/*
 * Describes the ASSETLOADER scene as a tree of nodes: lasting services, the objects of
 * AssetLoaderScene, overlays and the request canvas. GameInit's reload asks for this scene again,
 * so the list must hold whatever a new game needs at its start.
 */
namespace Vexhollow.Devevez;

/// <summary>The scene that the game starts and reloads with. Its objects are created in the order given.</summary>
internal static class FirstScene
{
    /// <summary>
    /// Lower than the 980 of StandInPrompts, so an open prompt still covers the request canvas.
    /// </summary>
    private const int AboveLoadingScreen = 950;

    [Scene(SceneName.ASSETLOADER)]
    internal static Node Layout()
    {
        List<Node> roots =
        [
            Lasting<ServiceLocatorDebuger>(),
            Lasting<LocalizationManager>(),
            Lasting<ScreenManager>(),
            Lasting<GameInit>(),
            Lasting<BlueprintLoaderManager>(),
            Lasting<SplashScreenBoostrap>(),
        ];
        roots.AddRange(AssetLoaderScene.Objects());
        roots.Add(Node.Of<ToastMessage>(ToastMessage.Layout));
        roots.Add(TutorialCanvas.Layout());
        roots.Add(Node.Of<ToolTipsController>(ToolTipsController.Layout));
        roots.Add(Lasting<SDKInitManager>());
        // On creation it takes the PlatformServices.Prompts slot, so whatever is created above it
        // still finds the former holder there.
        roots.Add(Lasting<StandInPrompts>());
        roots.Add(Lasting<FerrowKitInit>());
        roots.Add(Lasting<GoogleSingleAdService>());
        roots.Add(Lasting<OnlineWorker>());
        roots.Add(Lasting<MinimizeAppService>());
        roots.Add(Lasting<DetectRotateOrientation>());
        roots.Add(Lasting<DeepLinkService>());
        roots.Add(Lasting<NotificationsManager>());
        roots.Add(Lasting<GameFPSCounter>());
        roots.Add(Node.Of<GameFPSView>(GameFPSView.Layout));
        roots.Add(Lasting<DebugLogConsole>());
        // Written out because its node needs a RectTransform, which Lasting does not give.
        roots.Add(new Node(nameof(GameDebugTool), new RectTransform()).With<DontDestroyOnLoadMono>().With<GameDebugTool>());
        roots.Add(RequestCanvas());
        return new Node(SceneName.ASSETLOADER, [.. roots]);
    }

    /// <summary>
    /// The node takes the type's name: Lasting&lt;GameInit&gt;() makes a root called "GameInit".
    /// The reload compares such names with keepWhenReload.
    /// </summary>
    private static Node Lasting<T>() where T : Component, new() =>
        new Node(typeof(T).Name).With<DontDestroyOnLoadMono>().With<T>();

    // The connection error is shown beside the spinner, so this canvas must cover all others.
    private static Node RequestCanvas() =>
        Kit.Canvas("RequestCanvas", AboveLoadingScreen, Node.Of<LoadingAnimationRef>(LoadingAnimationRef.Layout))
            .With<DontDestroyOnLoadMono>();
}
