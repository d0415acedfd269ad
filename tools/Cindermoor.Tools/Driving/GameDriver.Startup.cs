using Cindermoor.Server;

namespace Cindermoor.Tools;

public sealed partial class GameDriver
{
    /// <summary>Whether the tables are read and the player's records are filled.</summary>
    public static bool IsReady => ServiceLocator.Find<GameInit>()?.IsEverythingReadyToServe.Value == true;

    public LocalServer Server => Composition.Server ?? throw new JourneyException("The game has no local server.");

    internal static bool IsInBase => Scenes.IsLoaded(SceneName.BUILDING_UI) && Scenes.IsLoaded(SceneName.BUILDING_ENV);

    /// <summary>Waits until the player is logged in, the base is loaded and the loading screen has gone.</summary>
    /// <param name="keepsGreetings">Leaves open the login calendar and the offers that pop up on arrival.</param>
    public void WaitForHome(bool keepsGreetings = false)
    {
        WaitUntil(() => IsReady, what: "the login to finish");
        WaitUntil(() => IsInBase, what: "the base to load");
        WaitUntil(() => Scenes.FindComponent<LoadingScreenView>() is null, what: "the loading screen to go");
        if (!keepsGreetings)
            this.DismissGreetings();
    }

    /// <summary>
    /// Changes the language as the settings do, by building the base again once its texts are in.
    /// </summary>
    public void SwitchLanguage(GameLanguage language)
    {
        var texts = ServiceLocator.Get<ILocalizationManager>();
        if (texts.CurrentLanguage == language)
            return;

        var isRead = false;
        texts.ChangeLanguage(language, () => isRead = true);
        WaitUntil(() => isRead, what: $"the texts in {language}");
        var scenes = ServiceLocator.Get<GameSceneManager>();
        scenes.LoadBaseBuildingScene();

        // The old base stays loaded for some frames while it is taken down, and looks like home until then.
        WaitUntil(() => !scenes.IsSwitching && Scenes.FindComponent<LoadingScreenView>() is null, what: "the base to be built again");
        WaitForHome();
    }
}
