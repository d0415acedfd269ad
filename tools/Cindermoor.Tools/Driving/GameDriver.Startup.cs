using Cindermoor.Server;

namespace Cindermoor.Tools;

public sealed partial class GameDriver
{
    /// <summary>Whether the tables are read and the player's records are filled.</summary>
    public static bool IsReady => ServiceLocator.Find<GameInit>()?.IsEverythingReadyToServe.Value == true;

    public LocalServer Server => Composition.Server ?? throw new JourneyException("The game has no local server.");

    internal static bool IsInBase => Scenes.IsLoaded(SceneName.BUILDING_UI) && Scenes.IsLoaded(SceneName.BUILDING_ENV);

    /// <summary>Waits until the player is logged in, the base is loaded and the loading screen has gone.</summary>
    public void WaitForHome()
    {
        WaitUntil(() => IsReady, what: "the login to finish");
        WaitUntil(() => IsInBase, what: "the base to load");
        WaitUntil(() => Scenes.FindComponent<LoadingScreenView>() is null, what: "the loading screen to go");
    }
}
