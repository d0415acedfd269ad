using Vexhollow.Devevez;

namespace Cindermoor.Tools;

/// <summary>Finds the way through the campaign's screens.</summary>
public static class CampaignSteps
{
    /// <summary>From the home screen to a chapter's map of levels.</summary>
    public static void OpenChapter(this GameDriver game, string chapter)
    {
        game.WaitForHome();
        game.Tap(nameof(CampaignBaseUICard));
        game.Tap($"Chapter{chapter}");
    }

    /// <summary>From the chapter's map to the battle preparation.</summary>
    public static void PrepareLevel(this GameDriver game, int level)
    {
        game.Tap($"Level{level}");
        game.Tap("ButtonAttack");
    }

    /// <summary>From the battle preparation to the battle's end.</summary>
    /// <returns>Whether the party won.</returns>
    public static bool FightLevel(this GameDriver game)
    {
        game.Tap("ButtonStartLevel");
        game.WaitUntilGone("ButtonStartLevel");
        game.WaitUntil(() => !game.IsBattleOver(), GameDriver.DefaultPatience, "the last battle to be cleared away");
        game.WaitForBattle();
        return game.PlayBattle();
    }

    /// <summary>From an end popup back to the chapter's map.</summary>
    public static void ReturnToChapter(this GameDriver game)
    {
        game.Tap("ButtonContinue");
        game.WaitUntilGone("ButtonContinue");
        game.WaitForHome();
        game.DismissLevelUps();
    }

    /// <summary>Wins levels through the game's own requests, without fighting them.</summary>
    public static void WinUnseen(this GameDriver game, string chapter, int upToLevel, int stars)
    {
        game.WaitForHome();
        for (var level = 1; level <= upToLevel; level++)
        {
            game.Request<CampaignStartAPIHandler>(chapter, level, CampaignDifficulty.Normal);
            game.Request<CampaignEndAPIHandler>(chapter, level, CampaignDifficulty.Normal, true, stars);
        }

        game.DismissLevelUps();
    }

    /// <summary>Closes the popups of a level or a league reached, and the trophy road that follows a new best league.</summary>
    public static void DismissLevelUps(this GameDriver game)
    {
        string[] buttons =
        [
            $"{nameof(PlayerLevelUpPopupView)}/Continue", $"{nameof(LeagueRewardPopupView)}/Continue", $"{nameof(PopupLeagueRoadInfoView)}/Back",
        ];
        string? shown = null;
        while (game.TryWaitUntil(() => (shown = buttons.FirstOrDefault(game.IsShown)) is not null, 3))
        {
            game.Tap(shown!);
            game.Wait(0.5f);
        }
    }

    /// <summary>Sends a call for the journey rather than the player, so the answers that the server spoils spare it.</summary>
    public static void Request<THandler>(this GameDriver game, params object[] arguments) where THandler : BasePlatformAPIHandler
    {
        var switches = game.Composition.Server?.Switches;
        var spoils = switches?.SpoilsAnswers ?? false;
        switches?.SpoilsAnswers = false;
        try
        {
            var handler = ServiceLocatorLazy.Instance.Resolve<THandler>().SendRaw(arguments);
            game.WaitUntil(
                () => handler.RequestDatas.Count == 0, GameDriver.DefaultPatience, $"an answer to {typeof(THandler).Name}");
        }
        finally
        {
            switches?.SpoilsAnswers = spoils;
        }
    }
}
