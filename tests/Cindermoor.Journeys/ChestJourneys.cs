/*
 * Plays the winning, unlocking and opening of chests through the driven game and its test server,
 * down to lost, late and refused answers. Win puts a chest on both sides, the journey then taps
 * its slot, Reveal steps through the items, and Leave closes the summary. Leave needs the opening
 * to be finished, so a gift offered after the last item must first be taken or declined. Switches
 * that lose or refuse an answer act on the next such request and are set before the tap that sends
 * it.
 */
using System.Numerics;
using Cindermoor.Tools;
using static Vexhollow.Devevez.OpenChestView;

namespace Cindermoor.Journeys;

public sealed class ChestJourneys
{
    /// <summary>
    /// Win hands these ids to the server and to the game alike, so both must know them.
    /// </summary>
    private const int WoodenChest = 101;
    private const int SilverChest = 102;
    private const int GoldenChest = 103;
    /// <summary>
    /// The same button turns to the next item and leaves the summary; the state of the view decides
    /// which.
    /// </summary>
    private const string Continue = "OpenChestView/Continue";

    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();
    private static PlayerData Player => Master.playerData;
    /// <summary>
    /// Read live from the player's data, so a journey copies the value before a step that changes
    /// it.
    /// </summary>
    private static int Gold => Player.GetResourceValue(CurrencyData.GOLD);
    private static int Gems => Player.GetResourceValue(CurrencyData.GEM);

    [Fact]
    public void AChestUnlocksAcrossARestartAndOpensItemByItem() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            Win(game, WoodenChest);
            // Slots are named from one and StateOf counts from nought, so ChestSlot1 is position
            // 0.
            game.Tap("ChestSlot1");
            game.Tap("StartUnlock");
            game.WaitFor("ChestSlot1/Countdown");
            // Three minutes leave the chest still opening. The next step adds only two and finds
            // it ready, so the time from before the restart must have counted.
            game.Advance(TimeSpan.FromMinutes(3));
            Assert.Equal(ChestState.Opening, StateOf(0));
        },
        game =>
        {
            game.WaitForHome();
            Assert.Equal(ChestState.Opening, StateOf(0));
            game.Advance(TimeSpan.FromMinutes(2));
            game.WaitUntil(() => StateOf(0) == ChestState.ReadyToCollect);
            var gold = Gold;
            game.Tap("ChestSlot1");

            var items = Reveal(game, "wooden");
            Assert.Equal(["Gold", "Mana"], items.Take(2).Select(item => item.Name));
            // The amount on show must be what was really paid: gold going from 100 to 150 has to
            // read "x50".
            Assert.Equal($"x{Gold - gold}", items[0].Amount);
            Assert.Equal(3, items.Count);
            // Declines the offered gift. Leave waits for the finished state, which the open offer
            // would hold back.
            game.Tap("NoThanks");
            Leave(game, "wooden");
            Assert.Equal(ChestState.Empty, StateOf(0));
        });

    // The pointer to a waiting chest stands clear of every other control, the buttons along the foot of the home
    // among them, and brings the chests into view.
    [Fact]
    public void ThePointerToAWaitingChestCoversNothingAndBringsTheChestsIntoView() => Journey.Run(game =>
    {
        game.WaitForHome();
        Win(game, WoodenChest);
        var strip = ServiceLocator.Get<BaseUIScrollView>();
        // Scrolls away from the chests, since the pointer is wanted while they are out of view.
        strip.JumpToChildIndex(BaseUIScrollView.ChildrenIndex.SummonHeroArea);
        var pointer = game.WaitFor("ToChests");

        var box = ((RectTransform)pointer.Transform).ScreenRect;
        // The pointer's own parts and the controls that contain it overlap it by nature and are
        // left out. Paths are compared, so a failure names the controls that are covered.
        Assert.Empty(game.Pressables().Select(control => control.Target)
            .Where(control => !control.Transform.IsChildOf(pointer.Transform) && !pointer.Transform.IsChildOf(control.Transform)
                && control.Transform is RectTransform { ScreenRect: var other } && other.Overlaps(box))
            .Select(control => control.Path));
        game.Tap("ToChests");
        game.WaitUntil(() => strip.CheckCardAreaActive(BaseUIScrollView.ChildrenIndex.NormalChestArea), what: "the chests in view");
    });

    [Fact]
    public void OnASlowNetworkAChestStartsToUnlockOnce() => Journey.Run(game =>
    {
        game.WaitForHome();
        Win(game, WoodenChest);
        // The slot and the start button are kept as objects, so they can be tapped again whatever
        // the screen shows by then.
        var slot = game.Reach("ChestSlot1");
        game.Tap(slot);
        var start = game.Reach("StartUnlock");
        // Set only after both controls are reached, so the slowness bears on the unlocking and not
        // on the way to it.
        Engine.Jobs.Lag = 120;

        // Before the answer comes, the slot would show its chest as still locked.
        game.Tap(start);
        game.Wait(0.3f);
        game.Tap(slot);
        game.Wait(0.5f);
        game.Tap(start);

        game.WaitFor("ChestSlot1/Countdown");
        // Start was tapped twice, yet the server must have been asked once.
        Assert.Single(game.Server.Switches.Requests, "102001");
    });

    [Fact]
    public void AChestTakesNoTapBetweenTheEndOfAVideoAndItsReward() => Journey.Run(game =>
    {
        game.WaitForHome();
        Win(game, SilverChest);
        game.Tap("ChestSlot1");
        game.Tap("StartUnlock");
        game.WaitFor("ChestSlot1/Countdown");
        game.Tap("ChestSlot1");
        // Taken before the video starts, so the tap below can land in the short gap after the
        // prompt has gone and before the reward is in.
        var openNow = game.Reach("OpenNow");

        game.Tap("WatchAd");
        game.WaitFor("StandInPrompt");
        game.WaitUntilGone("StandInPrompt");
        game.Tap(openNow);

        // The video takes 1800 seconds off an hour of 3600, so a countdown below 1800 shows that
        // the reward has come. Only then does the missing request prove that the tap was ignored.
        game.WaitUntil(() => Master.listChest[0].CountDownTime < 1800);
        Assert.DoesNotContain("102003", game.Server.Switches.Requests);
    });

    [Fact]
    public void GemsOpenAChestAtOnceAndItsShardsUnlockAHero() => Journey.Run(game =>
    {
        game.WaitForHome();
        // With every rare hero one shard short, whichever rare shards the chest holds will
        // complete a hero. Otherwise the outcome would hang on the draw.
        ComeWithinOneShardOfEveryRareHero(game);
        Win(game, SilverChest);
        game.Tap("ChestSlot1");
        game.Tap("StartUnlock");
        game.WaitFor("ChestSlot1/Countdown");

        // A video takes half of the hour off, and so half of the price.
        game.Tap("ChestSlot1");
        game.Tap("WatchAd");
        game.WaitUntil(() => Master.listChest[0].CountDownTime < 1800);
        // Read after the video and before the purchase, so the difference is the halved price
        // alone.
        var gems = Gems;
        game.Tap("ChestSlot1");
        game.Tap("OpenNow");
        Assert.Equal(4, Reveal(game, "silver").Count);
        Assert.Equal(gems - 3, Gems);

        // The gift may be of any kind, so the amounts of all resources are added up and any rise
        // counts as its arrival.
        var wealth = Player.resourceCollection.Values.Sum(amount => amount.Value);
        game.Wait(3.5f);
        game.Shot("gift-offer");
        game.Tap("Gift/WatchAd");
        game.WaitUntil(() => Player.resourceCollection.Values.Sum(amount => amount.Value) > wealth);
        game.Wait(1.5f);
        game.Shot("gift-revealed");
        Leave(game, "silver");

        game.Reach("UpgradePanel/Continue");
        Assert.Contains(Master.listCharacter, hero => hero.Unlocked && hero.StaticData.rarity == RarityType.Rare);
        game.Shot("new-hero");
        // Several heroes may have been completed at once. The loop passes those still queued and
        // waits for the next one; the tap after it closes the last.
        while (CharacterUnlockCommand.CharactersQueue.Count > 0)
        {
            game.Tap("UpgradePanel/Continue");
            game.Reach("UpgradePanel/Continue");
        }

        game.Tap("UpgradePanel/Continue");
        // The tap shows that the home screen takes input again after the presentations.
        game.Tap("ChestSlot1");
        game.Shot("home-again");
    });

    [Fact]
    public void AGoldenChestShowsItsRuneAndItsSevenRewardsOfWhichTheSummaryHoldsSix() => Journey.Run(game =>
    {
        game.WaitForHome();
        Win(game, GoldenChest);
        game.Tap("ChestSlot1");
        game.Tap("StartUnlock");
        game.WaitFor("ChestSlot1/Countdown");
        // Copied into a list, because the collection itself gains the new rune when the chest
        // opens.
        var runes = Master.listRunes.Keys.ToList();
        game.Tap("ChestSlot1");
        game.Tap("OpenNow");

        var items = Reveal(game, "golden");
        var rune = Assert.Single(Master.listRunes.Values, held => !runes.Contains(held.Id));
        Assert.Contains((rune.DisplayName, "x1"), items);
        Assert.Equal(7, items.Count);

        var opening = game.WaitFor<OpenChestView>();
        // Reveal stops at the offer of a gift or at the summary. Only the offer has a button to
        // decline.
        if (opening.State == OpenChestState.WatchingAd)
            game.Tap("NoThanks");
        game.WaitUntil(() => opening.State == OpenChestState.Finished);
        var shown = opening.openedItems.Where(cell => cell.Object.ActiveInHierarchy).ToList();
        // The summary has one cell for each name, six at most. Seven different names give six
        // cells, and so do seven items of which two share a name; if three share one, five are
        // left.
        Assert.Equal(Math.Min(items.Select(item => item.Name).Distinct().Count(), 6), shown.Count);
        Assert.All(shown, cell => Assert.NotNull(cell.icon.Sprite));
        // With nothing more to come the count stays up and reads nought.
        Assert.Equal(("+0", true), (opening.itemsLeft.Text, game.IsShown("OpenChestView/ItemsLeft")));
        Leave(game, "golden");
    });

    [Fact]
    public void ChestCallsWhoseAnswersAreLostCountOnceAndShowWhatTheyGave() => Journey.Run(game =>
    {
        game.WaitForHome();
        Win(game, SilverChest);
        game.Tap("ChestSlot1");
        game.Tap("StartUnlock");
        game.WaitFor("ChestSlot1/Countdown");

        game.Server.Switches.LoseNextAnswer("102004");
        game.Tap("ChestSlot1");
        game.Tap("WatchAd");
        game.WaitUntil(() => Master.listChest[0].CountDownTime < 1800);
        // The server's opening time must equal the game's, and the video must count once although
        // its answer was lost.
        game.Server.Inspect(Player.PlayerId, held =>
        {
            Assert.Equal(Master.listChest[0].openAt, held.UserData.ChestData.PvpChest[0].OpenAt);
            Assert.Equal(1, held.Ads.Single(offer => offer.Id == "reduce_chest_time").Watched);
        });

        var gems = Gems;
        game.Server.Switches.LoseNextAnswer("102003");
        game.Tap("ChestSlot1");
        game.Tap("OpenNow");
        // Elsewhere OpenNow alone opens the chest. Here the lost answer leaves a prompt, and Yes
        // goes on from it.
        game.Tap("Buttons/Yes");
        Assert.Equal(4, Reveal(game, "lost").Count);
        // Three gems and not six: going on after the lost answer must not pay a second time.
        Assert.Equal(gems - 3, Gems);
    });

    [Fact]
    public void TheStarChestTakesItsStarsAndARefusedChestStaysInItsSlot() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            // The server's new count is copied into the game, so both start from the same stars.
            Master.listChest[PlayerData.STAR_CHEST_POSITION].Star.Value = game.Server.AddStars(Player.PlayerId, 10);
            ServiceLocator.Get<ISaveData>().Save("3:2", SaveKeys.NEW_STAR_CHEST);
        },
        game =>
        {
            game.WaitForHome();
            game.WaitFor("StarChestSlot/State");
            game.Tap("StarChestSlot");
            Assert.Equal(4, Reveal(game, "star").Count);
            Leave(game, "star");
            Assert.Equal(ChestState.Empty, StateOf(PlayerData.STAR_CHEST_POSITION));
            // A day on, the slot shows its stars again. The new day also brings greetings, which
            // would lie over the home screen.
            game.Advance(TimeSpan.FromDays(1));
            game.DismissGreetings();
            game.WaitUntil(() => game.IsShown("StarChestSlot/Stars"));
            // The ten stars added in the first step were spent on the chest.
            Assert.Equal("0/10", game.TextOf("StarChestSlot/Stars"));

            Win(game, SilverChest);
            game.Tap("ChestSlot1");
            game.Tap("StartUnlock");
            game.WaitFor("ChestSlot1/Countdown");
            game.Server.Switches.RefuseNext("102003");
            game.Tap("ChestSlot1");
            game.Tap("OpenNow");
            game.Wait(2);
            game.Reach("ChestSlot1");
            // Still opening and not empty: the refusal neither used up the chest nor blocked its
            // slot.
            Assert.Equal(ChestState.Opening, StateOf(0));
        });

    /// <summary>
    /// The game fills its stock at the restock moment; the server, asked nothing in between, fills its own only when
    /// the collect comes a day later, and so counts the next chest from a restock later than the game's.
    /// </summary>
    [Fact]
    public void AStarChestStockThatTheGameFilledFirstHoldsWhatTheServerHoldsAfterACollect() => Journey.Run(game =>
    {
        game.WaitForHome();
        var stock = Master.listChest[PlayerData.STAR_CHEST_POSITION];
        stock.Star.Value = game.Server.AddStars(Player.PlayerId, 10);
        game.Advance(TimeSpan.FromHours(25));
        // The game reaches two chests by its own clock. The second day then passes before the
        // server is asked for anything.
        game.WaitUntil(() => stock.Amount.Value == 2);
        game.Advance(TimeSpan.FromDays(1));
        game.DismissGreetings();

        game.Tap("StarChestSlot");
        Reveal(game, "star");
        Leave(game, "star");
        game.Wait(2);
        // Two chests less the one collected leave one, and its ten stars are gone.
        Assert.Equal((1, 0), (stock.Amount.Value, stock.Star.Value));
    });

    [Fact]
    public void TheFullSlotsPromptRecoversFromARefusalAndThenOpensTheChest() => Journey.Run(game =>
    {
        game.WaitForHome();
        Win(game, SilverChest);
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupFullChestPrompt>();
        game.Server.Switches.RefuseNext("102001");
        game.Tap("FreeSlot");
        game.Wait(1);
        Assert.False(game.IsShown("OpenChestView"));

        // The same button must work a second time, so the prompt has to survive the refusal.
        game.Tap("FreeSlot");
        Assert.Equal(4, Reveal(game, "prompt").Count);
        Assert.Contains("104009", game.Server.Switches.Requests);
    });

    [Fact]
    public void AHeroWhosePopupIsRefusedIsPresentedASecondLater() => Journey.Run(game =>
    {
        game.WaitForHome();
        var popups = ServiceLocator.Get<IGamePopupManager>();
        popups.ShowPopup<PopupCurrencyInfoView>(CurrencyData.GOLD);
        game.Wait(1);
        var blocker = popups.GetCurrentPopupView!;
        // A popup held in its opening state makes the manager turn down the hero's popup until it
        // is released below.
        blocker.IsOpening = true;
        foreach (var shards in new[] { "Knight_Earth_Shard", "Alchemist_Earth_Shard" })
        {
            // Credited on the server and in the game alike, so that the two hold the same shards.
            game.Server.Credit(Player.PlayerId, shards, 10);
            Player.AddResources(shards, 10);
        }

        var finishes = 0;
        CharacterUnlockCommand.ShowCharacterUnlock(() => finishes++);
        game.Wait(3);
        Assert.False(game.IsShown("UpgradePanel"));

        blocker.IsOpening = false;
        game.Tap("UpgradePanel/Continue");
        // Two heroes were completed, so two presentations follow each other.
        game.Tap("UpgradePanel/Continue");
        game.Reach("ButtonBattle");
        // The callback belongs to the whole queue: once for both heroes, in spite of the refused
        // attempts.
        Assert.Equal(1, finishes);
    });

    [Fact]
    public void AHeroWhosePresentationAnotherScreenClosesIsPresentedAgain() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.Server.Credit(Player.PlayerId, "Knight_Earth_Shard", 10);
        Player.AddResources("Knight_Earth_Shard", 10);
        game.Reach("UpgradePanel/Continue");

        // As a battle that starts does.
        ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
        // Without this wait the next tap could hit the presentation that is just closing, and
        // would not prove that it came back.
        game.WaitUntilGone("UpgradePanel/Continue");
        game.Tap("UpgradePanel/Continue");
        game.WaitUntilGone("UpgradePanel/Continue");
        game.Reach("ButtonBattle");
    });

    private static ChestState StateOf(int position) => Master.listChest[position].Status.Value;

    private static void Win(GameDriver game, int chestId)
    {
        // Server and game place the chest independently and must give the same answer, or later
        // requests would speak of different chests.
        Assert.Equal(game.Server.PlaceChest(Player.PlayerId, chestId), Master.AddChest(chestId));
        game.Wait(2);
    }

    private static void ComeWithinOneShardOfEveryRareHero(GameDriver game)
    {
        foreach (var hero in ServiceLocator.Get<CharacterStatDatabase>().Values.Where(hero => hero.rarity == RarityType.Rare))
        {
            // One less than the price: a hero who costs 10 shards gets 9.
            game.Server.Credit(Player.PlayerId, hero.UnlockCost.Name, hero.UnlockCost.Value - 1);
            Player.AddResources(hero.UnlockCost.Name, hero.UnlockCost.Value - 1);
        }
    }

    /// <summary>Taps through the items, up to the gift or the summary.</summary>
    private static List<(string Name, string Amount)> Reveal(GameDriver game, string shotName)
    {
        var opening = game.WaitFor<OpenChestView>();
        var items = new List<(string, string)>();
        while (true)
        {
            game.WaitUntil(() => opening.State is OpenChestState.Opened or OpenChestState.WatchingAd or OpenChestState.Finished);

            // Long enough for the timeline to go round its loop.
            game.Wait(items.Count == 1 || items.Count == 2 ? 8 : 1);
            // The number is the count of items already read, so a chest of three gives shots 0 to
            // 3, the last of them of the gift or the summary.
            game.Shot($"{shotName}-{items.Count}");
            if (opening.State != OpenChestState.Opened)
                return items;

            // Read before the tap, which moves the view on to the next item.
            items.Add((game.TextOf("ItemName"), game.TextOf("ItemPlace/Amount")));
            game.Tap(Continue);
        }
    }

    private static void Leave(GameDriver game, string shotName)
    {
        var opening = game.WaitFor<OpenChestView>();
        // Waits without a tap of its own, so it would run out if the gift were still on offer.
        game.WaitUntil(() => opening.State == OpenChestState.Finished);
        game.Shot($"{shotName}-summary");
        game.Tap(Continue);
        game.WaitUntilGone("OpenChestView");
    }
}
