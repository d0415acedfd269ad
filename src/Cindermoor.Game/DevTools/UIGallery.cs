using Vexhollow.Devevez.Blueprint.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// Puts popups and screens on show for <see cref="GalleryAttribute"/> methods, in a booted game or without one.
/// </summary>
internal static class UIGallery
{
    private const int PopupOrder = 100;

    private static IGamePopupManager Popups => ServiceLocator.Get<IGamePopupManager>();

    /// <summary>The language of the texts that a gallery without a booted game shows.</summary>
    internal static GameLanguage Language { get; set; } = GameLanguage.EN;

    /// <summary>What was put on the canvas since it was last taken, which stays there until its shower takes it away.</summary>
    private static readonly List<SceneObject> Placed = [];

    private static SceneObject Canvas =>
        Scenes.Find("PopupCanvas")
            ?? Kit.Canvas("PopupCanvas", PopupOrder, Kit.Surface("Backdrop", Skins.Backdrop).Fill()).Spawn();

    /// <summary>Shows a popup whose layout carries a <see cref="PopupAttribute"/>.</summary>
    public static T Popup<T>(object? data = null) where T : BasePopupView =>
        Show(Spawn<T>(() => PopupCatalog.Build(typeof(T))), data);

    /// <summary>Shows a popup that a scene places, once it has started and hidden itself.</summary>
    public static IEnumerator PlacedPopup<T>(Func<T, Node> layout, object? data = null) where T : BasePopupView, new()
    {
        var popup = View(layout);
        yield return Wait.Seconds(0.1f);
        Show(popup, data);
    }

    /// <summary>Puts any view on a canvas.</summary>
    public static T View<T>(Func<T, Node> layout) where T : Component, new() => Spawn<T>(() => Node.Of(layout));

    /// <summary>Puts a built node, such as a dialog around a view, on a canvas.</summary>
    public static void Place(Node node)
    {
        SetUp();
        Placed.Add(node.Spawn(Canvas.Transform));
    }

    /// <summary>
    /// The views put on the canvas since the last call, for one who shows entry after entry. Popups are left out: they
    /// close as the player closes them, and the popups' manager keeps them for their next showing.
    /// </summary>
    internal static SceneObject[] TakePlaced()
    {
        SceneObject[] placed = [.. Placed.Where(tree => tree.Exists() && tree.GetComponent<BasePopupView>() is null)];
        Placed.Clear();
        return placed;
    }

    /// <summary>
    /// Without a booted game, brings up the texts, the tables and the services that every screen needs. There is no player.
    /// </summary>
    public static void SetUp()
    {
        if (ServiceLocator.IsSet<IGamePopupManager>())
            return;

        ServiceLocator.Set<ISaveData>(new QVSaveData(new DiskSaveStorage(Application.DataFolder)));
        LoadContent();
        ServiceLocator.Set(new OpenPopupSignal());
        ServiceLocator.Set(new ClosePopupSignal());
        ServiceLocator.Set(new ErrorSignal());
        ServiceLocator.Set(new ScreenCanvasGroupManager());
        ServiceLocator.Set<IGamePopupManager>(new GamePopupManager(PopupCatalog.Table));
        new Node("ScreenManager").With<ScreenManager>().Spawn();
        ServiceLocator.Set(new GameQueueActionServices());
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
    }

    private static T Spawn<T>(Func<Node> build) where T : Component
    {
        SetUp();
        var node = build();
        Placed.Add(node.Spawn(Canvas.Transform));
        return node.Get<T>();
    }

    private static T Show<T>(T popup, object? data) where T : BasePopupView => Popups.ShowPopupImmediately(popup, data, Canvas);

    private static void LoadContent()
    {
        var localization = new SceneObject("Localization").AddComponent<LocalizationManager>();
        localization.ChangeLanguage(Language, new DumpBlueprintData { Raw = "Key,EN" });
        localization.Merge(ShippedTexts.Shipped(Language));

        TableCatalog.LoadTogether(TableCatalog.RegisterAll(), table =>
            table.InnerDeserializeFromCSV(File.ReadAllText(Path.Combine(ContentFolder.Root, "tables", table.DataPath + ".csv"))));
    }
}
