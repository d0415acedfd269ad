namespace Cindermoor.Tools;

/// <summary>Gets back to the home screen from anywhere, by the controls that a player would try.</summary>
public static class WayHome
{
    private const float SecondsToLeave = 120;
    private const float SecondsToFight = 1200;
    private const float SecondsBetweenTries = 0.4f;

    /// <summary>A queued popup may still come after the screen has cleared, so home must last for this many looks.</summary>
    private const int QuietLooks = 5;

    private static readonly string[] Retreat = ["ButtonSurrender", "ButtonRetreat", "ButtonPause"];

    private static readonly string[] Exits =
    [
        "ButtonContinue", "NoThanks", "Continue", "ButtonResume", "Close", "Back", "ButtonBack", "ButtonExit", "ButtonHome",
        "ButtonOk", "No", "Yes", "ButtonDifficulty", "ButtonBuild", "Okay", "Decline", "TapArea",

        // The one way on from a dialog that offers nothing else, such as the reload for tables that are out of date.
        "Action",
    ];

    /// <param name="fightsOn">Plays a battle in progress to its end, since a retreat would hide that it has stalled.</param>
    public static void FindWayHome(this GameDriver game, bool fightsOn)
    {
        Log.Info($"Going home{(fightsOn ? " after the battle" : "")}");
        var deadline = Time.PreciseUnscaledNow + (fightsOn ? SecondsToFight : SecondsToLeave);
        for (var quiet = 0; quiet < QuietLooks; game.Wait(SecondsBetweenTries))
        {
            quiet = game.IsAtHome() ? quiet + 1 : 0;
            if (quiet == 0)
                game.TryToLeave(fightsOn);
            if (Time.PreciseUnscaledNow > deadline)
                throw new JourneyException($"There is no way home from {game.Whereabouts()}");
        }
    }

    private static bool IsAtHome(this GameDriver game) =>
        !ServiceLocator.Get<IGamePopupManager>().IsAnyPopupOpen && game.CanTap("ButtonBattle") && game.IsShown("FeatureStrip");

    private static void TryToLeave(this GameDriver game, bool fightsOn)
    {
        string[] exits = fightsOn ? Exits : [.. Retreat, .. Exits];
        var controls = game.Pressables().Where(each => !each.Target.IsQuit())
            .ToLookup(each => each.Target.Name, each => each.Point);
        if (exits.SelectMany(name => controls[name]).ToList() is [var exit, ..])
            game.Tap(exit);
        else if (game.CanMove())
            game.MakeMove();
        else if (ServiceLocator.Get<IGamePopupManager>().IsAnyPopupOpen)
            game.Key(InputKey.Escape);
        else if (controls.Count == 0 || game.IsShown("AbilityInfo"))
            game.Tap(Display.SafeArea.Center);
    }

    /// <summary>Whether pressing it ends the game, which a player on the way home never wants.</summary>
    internal static bool IsQuit(this SceneObject control) =>
        control.GetComponentInChildren<Label>()?.ShownText is { } text
        && (text.Equals("QUIT", StringComparison.OrdinalIgnoreCase)
            || text.Equals(ShippedTexts.Get("!!QUIT"), StringComparison.OrdinalIgnoreCase));

    private static string Whereabouts(this GameDriver game) =>
        $"{ServiceLocator.Get<ScreenManager>().CurrentActiveScreen?.Name} "
        + $"(popup: {ServiceLocator.Get<IGamePopupManager>().GetCurrentPopupView?.Name}, input on: {EventSystem.Enabled}). "
        + (ServiceLocator.IsSet<Match3Canvas>() ? $"{GameController.GameState.Value}. {game.DescribeBattle()} {game.DescribeBoard()}" : "");
}
