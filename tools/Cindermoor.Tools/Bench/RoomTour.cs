using Vexhollow.ChatServices;

namespace Cindermoor.Tools;

/// <summary>
/// Visits each room that a player opens from home, and the clan's chat, looking at each for a while so that its pictures
/// are loaded and drawn, and goes home between them as a player would.
/// </summary>
internal static class RoomTour
{
    private const int FramesInARoom = 120;
    private const string BotClan = "moorwardens";

    public static void Visit(GameDriver game)
    {
        game.OpenShop();
        Look(game);

        Enter(game, "ButtonSummon", () => ServiceLocator.Find<SummonInfoPanelView>() is { IsOpened: true }, "the summon room");
        Enter(game, "ButtonHeroes", () => ServiceLocator.Find<HeroRoomScreen>() is { IsOpened: true }, "the hero room");
        Enter(game, nameof(QuestBaseUICard), () => ServiceLocator.Find<EventRoomScreen>() is { IsOpened: true }, "the event room");

        JoinBotClan(game);
        game.OpenChat();
        game.Tap("TabClan");
        game.WaitUntil(() => Scenes.FindComponent<ClanChatView>()?.Object.ActiveInHierarchy == true, what: "the clan's chat");
        Look(game);
    }

    private static void Enter(GameDriver game, string button, Func<bool> isOpen, string room)
    {
        game.Tap(button);
        game.WaitUntil(isOpen, what: room);
        Look(game);
    }

    private static void Look(GameDriver game)
    {
        for (var frame = 0; frame < FramesInARoom; frame++)
            game.TimeFrame();
        game.FindWayHome(fightsOn: false);
    }

    /// <summary>The clan's chat needs a clan: the player joins one of the server's own, as from the clan window's search.</summary>
    private static void JoinBotClan(GameDriver game)
    {
        game.OpenClan();
        ClanSearchInfoCardView? card = null;
        game.WaitUntil(() => (card = Scenes.FindComponents<ClanSearchInfoCardView>().FirstOrDefault(each => each.clanData?.ClanId == BotClan)) is not null,
            what: "the bot clan in the search");
        game.Tap(card!.btnJoin);
        game.WaitUntil(() => ServiceLocator.Get<IClan>().Id == BotClan, what: "the bot clan to take the player in");
        game.WaitForPush(() => ServiceLocatorLazy.Instance.Resolve<ChannelController>().GetMessageLogByChannel(ChatContext.ChannelClanChatFullName) is not null,
            what: "the clan's chat");
        game.FindWayHome(fightsOn: false);
    }
}
