namespace Vexhollow.Devevez;

/// <summary>Pictures of the base and what is drawn over it.</summary>
internal static class HomeGallery
{
    [Gallery("home", Boot = true)]
    private static IEnumerator Home()
    {
        yield return Wait.Until(() => ServiceLocator.Get<EffectBaseBuildingIntro>().IntroComplete.Value);
    }

    /// <summary>The home as a new player finds it back from the first dungeon, its features locked until their lessons.</summary>
    [Gallery("home-new-player", Boot = true)]
    private static void NewPlayer()
    {
        ServiceLocator.Get<TutorialManager>().LoadTutUserData(new()
        {
            Step = { (int)TutorialTaskName.FirstFireDungeon, (int)TutorialTaskName.FirstTimeInBase },
        });
        ServiceLocator.Get<BaseUIScrollView>().OnShow();
    }

    [Gallery("home-build-mode", Boot = true, Seconds = 2)]
    private static void BuildMode() => ServiceLocator.Get<BaseBuildingModeController>().ChangeMode(BaseBuildingMode.BuildMode);

    [Gallery("home-guide", Boot = true, Seconds = 4)]
    private static void Guide() => Scenes.FindComponent<ZadiProductNarrative>()!.ShowZadiNarrative();

    [Gallery("home-hall", Boot = true, Seconds = 3)]
    private static void Hall() => GameSceneManager.LoadMainEnvScene(onComplete: null);

    /// <summary>The light on the event button, as the event that the tuning names draws the player while it is open.</summary>
    [Gallery("home-event-light", Boot = true)]
    private static void EventLight() => ServiceLocator.Get<MainModeView>().UpdateButtonEventNotificationEffect(false, false);

    [Gallery("home-widgets", Boot = true)]
    private static Node Widgets() => Kit.Group("Widgets",
        Kit.Dimmer(),
        Kit.Column(Node.Of<AutoGenerateCurrencyView>(AutoGenerateCurrencyView.Layout)).At(Anchor.Center));
}
