namespace Cindermoor.Game.Tests;

/// <summary>Adds the screen manager, the popup manager, the action queue and a home screen under a popup canvas.</summary>
public abstract class UITest : GameTest
{
    protected const string Home = "Base:Main";

    protected UITest()
    {
        Templates.Scan(typeof(View).Assembly);
        Display.Resize(1280, 720);
        Register<OpenPopupSignal>();
        Register<ClosePopupSignal>();
        Register<ErrorSignal>();
        Register<ScreenCanvasGroupManager>();
        Screens = Create<ScreenManager>();
        Register<GameQueueActionServices>();
        Popups = ServiceLocator.SetAndGet<IGamePopupManager>(new GamePopupManager(new BuiltInResourcesManager()));
        Kit.Canvas("HomeCanvas", 0, Kit.Group("Home").With<BaseScreen>().ScreenId(Home)).Spawn();
        PopupRoot = Kit.Canvas("PopupCanvas", 100).With<CommonPopupEventListener>().Spawn();
    }

    protected ScreenManager Screens { get; }

    protected IGamePopupManager Popups { get; }

    protected SceneObject PopupRoot { get; }

    /// <summary>Opens the level popup of a dungeon over its first level, started, with nothing completed.</summary>
    protected PopupDungeonLevel OpenFirstDungeonLevel(int dungeonId)
    {
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        var levels = PopupCatalog.Build(typeof(PopupDungeonLevel)).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupDungeonLevel>()!;
        Popups.AddBasePopupView(levels);
        Popups.ShowPopup<PopupDungeonLevel>();
        Step(1);
        levels.ScrollerController.PopulateData([.. ServiceLocator.Get<DungeonsDatabase>()[dungeonId].DungeonLevelDatas.Take(1)], dungeonId,
            maxCompleted: 0, isStarted: true, isEnded: false, rank: 0);
        Step(0.2);
        return levels;
    }

    /// <summary>Puts an empty dialog of this class into the pool, as a scene would.</summary>
    protected T Place<T>(Func<Node, Node>? adjust = null) where T : BasePopupView, new()
    {
        var node = Node.Of<T>(view => Kit.Dialog(view, "Title")).Inactive();
        (adjust?.Invoke(node) ?? node).Into(out T popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        return popup;
    }

    protected void Tap(Component target) => Tap(target.RectTransform.ScreenRect.Center);

    protected void Tap(Vector2 point)
    {
        InputFeed.MovePointer(point);
        InputFeed.PressPointer();
        Step();
        InputFeed.ReleasePointer();
        Step();
    }

    /// <summary>Loads the sample player as "me" and makes him the clan's player, with the clan's context in place.</summary>
    protected IClan SeatPlayerInClan()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        player.PlayerId = "me";
        var clan = ServiceLocator.Get<IClan>();
        clan.Player = player;
        Register<ClanContext>();
        return clan;
    }
}
