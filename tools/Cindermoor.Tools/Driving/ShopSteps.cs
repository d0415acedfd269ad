namespace Cindermoor.Tools;

/// <summary>Steps through the shop and the offers that greet a player at home.</summary>
public static class ShopSteps
{
    private const float GreetingPatience = 1.5f;

    // The list of a day's gifts comes a second after its calendar, and opens after that.
    private const float ClaimedPatience = 3f;

    private static BasePopupView? Current => ServiceLocator.Find<IGamePopupManager>()?.GetCurrentPopupView;

    /// <summary>
    /// Closes with the back key the login calendar, the limited offers, the log of new raids, the news of a clan joined
    /// and the notice of a battle that the last run stopped in, that pop up on arriving at home, as a player who has come
    /// for something else does.
    /// </summary>
    /// <param name="onEach">Is shown each greeting before it is closed.</param>
    /// <remarks>
    /// A calendar day of several gifts lists them a second later in a popup of its own that takes the calendar's place,
    /// also when the day begins during play: that list is one of the greetings.
    /// </remarks>
    public static void DismissGreetings(this GameDriver game, Action<BasePopupView>? onEach = null)
    {
        var calendarClosed = false;
        while (game.TryWaitUntil(() => IsGreeting(Current) && Current!.IsOpened, calendarClosed ? ClaimedPatience : GreetingPatience))
        {
            var greeting = Current!;
            onEach?.Invoke(greeting);
            calendarClosed |= greeting is PopupLoginReward;
            game.Key(InputKey.Escape);
            game.WaitUntil(() => !greeting.IsOpened, what: $"{greeting.Name} to close");
        }
    }

    /// <summary>
    /// The words of the notices of stopped battles that greet the player at home, like the day's gifts, each closed in
    /// turn, read without the no-break spaces that keep an amount or a level whole on its line.
    /// </summary>
    public static List<string> AbandonedBattleNotices(this GameDriver game)
    {
        game.WaitForHome(keepsGreetings: true);
        var told = new List<string>();
        game.DismissGreetings(popup =>
        {
            if (IsAbandonedBattle(popup))
            {
                game.Shot("battle-abandoned");
                told.Add(Words((PopupCommonView)popup));
            }
        });
        return told;
    }

    /// <summary>A notice's words, read without the no-break spaces that keep an amount or a level whole on its line.</summary>
    public static string Words(PopupCommonView notice) => notice.inputData.content.Replace('\u00A0', ' ');

    /// <summary>Whether a popup is the notice of a battle that the last run stopped in.</summary>
    public static bool IsAbandonedBattle(BasePopupView? popup) =>
        popup is PopupCommonView notice && notice.inputData?.title == UIText.Get("!!BATTLE_ABANDONED");

    private static bool IsGreeting(BasePopupView? popup) =>
        popup is PopupLoginReward or PopupLimitedOffer or PopupInboxAndBattleLog or PopupClanJoinNoti || IsAbandonedBattle(popup)
        || IsCalendarsGifts(popup);

    private static bool IsCalendarsGifts(BasePopupView? popup) =>
        popup is PopupClaimedResourceSuccess list && list.textTitle.Text == UIText.Get("!!CLAIMING_SUCCESSFULLY");

    /// <summary>Waits for a greeting of this kind, and returns it once its intro is over.</summary>
    public static T WaitForGreeting<T>(this GameDriver game) where T : BasePopupView
    {
        game.WaitUntil(() => Current is T && Current.IsOpened, what: $"{typeof(T).Name} to open");
        return (T)Current!;
    }

    /// <summary>The card of a package that the shop shows now.</summary>
    public static ShopSingleItemView CardOf(this GameDriver game, string packageId)
    {
        ShopSingleItemView? Shown() => Scenes.FindComponents<ShopSingleItemView>()
            .FirstOrDefault(view => view.Object.ActiveInHierarchy && view.Data?.StaticData.Id == packageId);

        // An offer tab makes only the rows in view: the wheel brings the others in.
        var tab = Scenes.FindComponents<ShopOfferTabView>().FirstOrDefault(view => view.Object.ActiveInHierarchy);
        for (var turns = 0; tab != null && Shown() == null && turns < 20; turns++)
        {
            game.Wheel(game.PositionOf(tab.scrollView.Object), -2);
            game.Wait(0.3f);
        }

        ShopSingleItemView? card = null;
        game.WaitUntil(() => (card = Shown()) != null, what: $"the card of {packageId}");
        return card!;
    }

    /// <summary>Taps a package's card and then, in its confirmation, the purchase button or a multi-buy option.</summary>
    public static void Buy(this GameDriver game, string packageId, string button = "Buttons/Purchase")
    {
        var card = game.CardOf(packageId);
        game.ScrollTo(card);
        game.Tap(card);
        game.Tap(button);
    }

    /// <summary>Turns the wheel over the list that holds a card until the card can be tapped.</summary>
    public static void ScrollTo(this GameDriver game, Component card)
    {
        var list = card.GetComponentInParent<ScrollView>();
        for (var turns = 0; list != null && turns < 20 && !game.CanTap(card.Object.Path); turns++)
        {
            game.Wheel(game.PositionOf(list.Object), -2);
            game.Wait(0.3f);
        }
    }

    /// <summary>Answers the store's own question about a purchase.</summary>
    public static void AnswerStore(this GameDriver game, bool accepts = true)
    {
        game.Tap(accepts ? "StandInPrompt/Accept" : "StandInPrompt/Decline");
        game.WaitUntilGone("StandInPrompt");
    }

    /// <summary>Closes what a purchase gave once it has been shown.</summary>
    public static void TakeResult(this GameDriver game)
    {
        game.WaitUntil(() => Current is PopupClaimedResourceSuccess { IsPlayAnimationComplete: true }, what: "the result to appear");
        game.Tap($"{nameof(PopupClaimedResourceSuccess)}/Continue");
        game.WaitUntil(() => Current is not PopupClaimedResourceSuccess, what: "the result to close");
    }

    /// <summary>Ends the leg as a crash would.</summary>
    public static void Crash(this GameDriver game) => Journey.KillLeg(game);

    /// <summary>Opens the shop on a tab by its button on the home screen and then its tab.</summary>
    public static void OpenShop(this GameDriver game, string tab = "DailyTab")
    {
        game.Tap("ButtonShop");
        game.WaitUntil(() => ServiceLocator.Find<ShopView>() is { IsOpened: true }, what: "the shop to open");
        game.Tap(tab);
        game.Wait(0.3f);
    }
}
