/*
 * Drives the summon room through the game's own buttons and checks each pull against the player's
 * balances, the requests that reached the local server and the popups on show. A typical journey
 * waits for home, opens the room, picks a banner, presses an option and hands over to RevealEvery,
 * which taps through the pull room until the results popup stands. Balances are read live from the
 * client, so a test copies them before a pull and compares afterwards. Where a test sets up a
 * balance by hand, it changes the server and the client by the same amount.
 */
using Cindermoor.Tools;

namespace Cindermoor.Journeys;

public sealed class SummonJourneys
{
    private const string Common = "Banner_COMMON_SUMMON";
    private const string Shards = "Banner_SHARD_SUMMON";
    private const string Results = "SummonResultPopup";
    /// <summary>
    /// Counted in the server's request list to tell how often a summon reached it, the repeat after
    /// a lost answer included.
    /// </summary>
    private const string Open = "003001";

    /// <summary>
    /// Looked up again on each read, so Gold and Gems below are always the present balances; a
    /// comparison across a pull needs a copy taken first.
    /// </summary>
    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();
    private static PlayerData Player => Master.playerData;
    private static int Gold => Player.GetResourceValue(CurrencyData.GOLD);
    private static int Gems => Player.GetResourceValue(CurrencyData.GEM);
    private static SummonInfoPanelView Panel => ServiceLocator.Get<SummonInfoPanelView>();

    [Fact]
    public void TheHomeBannerLeadsToThePremiumSummonAndShowsTheNextHeroOnReturn() => Journey.Run(game =>
    {
        game.WaitForHome();
        var sequence = MiscParams.GetArrayInt(MiscParams.BASE_UI_HERO_IDS_SEQUENCE);
        var first = game.TextOf("CurvedBaseUI/HeroName");
        // An empty name would not be found in the list below, and the test would then expect its
        // first hero without having seen any.
        Assert.False(string.IsNullOrEmpty(first));

        game.Tap("ButtonSummonPremium");
        game.WaitUntil(() => Panel.CurrentSelectedGacha.Value == MiscParams.GetInt("PremiumPackSummonId"));
        game.Tap("TitleBar/Back");
        game.WaitForHome();

        var heroes = ServiceLocator.Get<CharacterStatDatabase>();
        // The label can only be read as text, so the ids are turned into display names in the
        // order of the sequence.
        var names = sequence.Select(id => UIText.Get(heroes.GetDataById(id)!.DisplayName)).ToList();
        // The remainder wraps the end round to the start: with three names and the last one shown,
        // (2 + 1) % 3 expects the first again.
        var next = names[(names.IndexOf(first) + 1) % names.Count];
        game.WaitUntil(() => game.TextOf("CurvedBaseUI/HeroName") == next);
        game.Shot("home-summon-banner-next");
    });

    // The summon room takes one finger at a time while it is open, and gives multi-touch back as soon as it starts to close.
    [Fact]
    public void TheSummonRoomTurnsMultiTouchOffWhileOpenAndBackOnAsItStartsToClose() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.Tap("ButtonSummon");
        game.WaitUntil(() => Panel.IsOpened, what: "the summon room");
        Assert.False(Input.MultiTouchEnabled);

        // Called directly, with no wait before the next check, so the flag must come back within
        // Close itself and not when the closing ends.
        Panel.Close(null);
        Assert.True(Input.MultiTouchEnabled);
        game.WaitForHome();
        Assert.True(Input.MultiTouchEnabled);
    });

    // The draws of seed 9 put a chest among the ten pulls.
    [Fact]
    public void OneAndTenPullsOfTheCommonBannerAreChargedOnceRevealedAndKept() => Journey.Run(new JourneyOptions { Seed = 9 }, game =>
    {
        game.WaitForHome();
        // Pulls can only unlock heroes that are nearly paid for; without these shards the unlock
        // checks below might find nothing to count.
        var newcomers = ComeWithinAPullOfEveryHeroOfTheCommonBanner(game);
        game.Tap("ButtonSummon");
        game.Tap(Common);

        var gold = Gold;
        game.Tap("Options/Summon0");
        var one = RevealEvery(game);
        Assert.Single(one);
        // A pull can win gold too, so the winnings are added back: from 5000, a price of 200 and a
        // prize of 300 must leave 5100.
        Assert.Equal(gold - 200 + WonOf(game.WaitFor<SummonResultPopup>().Results, CurrencyData.GOLD), Gold);
        game.Shot("summon-one-results");
        game.Tap($"{Results}/Buttons/Back");
        game.WaitUntilGone("PullRoom");
        // Remembered because the single pull may already bring a new hero, which the check after
        // the ten pulls accepts as well.
        var presented = PresentNewHeroes(game);

        gold = Gold;
        // Taken after the single pull, so that a hero it unlocked isn't credited to the ten. A
        // hero with no record yet counts as locked.
        var locked = newcomers.Where(id => Master.GetCharacterDataByStaticID(id)?.Unlocked != true).ToList();
        game.Tap("Options/Summon1");
        var ten = RevealEvery(game);

        // Each hero whose unlock the ten pulls paid for says so in its cell.
        var pulled = ten.Select(result => result.Data).OfType<CharacterStatData>().Select(hero => hero.id).ToList();
        var unlockedByTen = locked.Count(id => pulled.Contains(id) && Master.GetCharacterDataByStaticID(id)?.Unlocked == true);
        // Keeps the next comparison from passing as zero against zero.
        Assert.NotEqual(0, unlockedByTen);
        Assert.Equal(unlockedByTen, ShardBarsOf(game.WaitFor<SummonResultPopup>()).Count(text => text == "UNLOCK"));
        // The price is the button's, and the pulls are in the list, a chest as one prize; what a chest held is the
        // player's with the summon.
        Assert.Equal(10, ten.Count);
        var listed = game.WaitFor<SummonResultPopup>().Results;
        var chests = ten.Select(result => result.ReferenceData).OfType<ChestResourceItem>().SelectMany(chest => chest.SubChests).ToList();
        // Depends on the seed: with no chest among the pulls, the sum of what chests held would be
        // empty and prove nothing.
        Assert.NotEmpty(chests);
        var held = chests.SelectMany(chest => chest.chestItem).Where(item => item.GetValue() > 0).ToList();
        // Gold inside a chest isn't in the list as gold, so it is added apart: 20000 less 1800,
        // with 500 listed and 250 from chests, must leave 18950.
        Assert.Equal(gold - 1800 + WonOf(listed, CurrencyData.GOLD)
            + held.Where(item => item.GetName() == CurrencyData.GOLD).Sum(item => item.GetValue()), Gold);
        // The popup merges pulls of the same type and data into one entry, so ten pulls with one
        // such pair are listed as nine.
        Assert.Equal(ten.DistinctBy(result => (result.Type, result.Data)).Count(), listed.Count);
        game.Shot("summon-ten-results");
        game.Tap($"{Results}/Buttons/Back");
        // One request for each press: the ten pulls go out as a single summon.
        Assert.Equal(2, game.Server.Switches.Requests.Count(code => code == Open));

        // The pull room held back the presentation of the heroes that the shards unlocked.
        var unlocked = newcomers.Where(id => Master.GetCharacterDataByStaticID(id)?.Unlocked == true).ToList();
        Assert.NotEmpty(unlocked);
        game.WaitUntilGone("PullRoom");
        // The call stands first so that it runs whatever the single pull showed. With the operands
        // swapped, a true value would skip it and leave a presentation open in front of the Escape
        // below.
        Assert.True(PresentNewHeroes(game) || presented, "no new hero was presented");
        game.Shot("summon-back");
        game.Key(InputKey.Escape);
        game.WaitForHome();
        Assert.All(unlocked, id => Assert.True(Master.GetCharacterDataByStaticID(id)!.Unlocked));
    });

    [Fact]
    public void TheAlternateCurrencyPaysAfterAConfirmationAndShardsPayThroughTheirSelection() => Journey.Run(game =>
    {
        game.WaitForHome();
        // Leaves exactly 100 gold, less than the 200 of a single pull, so that the summon has to
        // ask for gems instead.
        Spend(game, CurrencyData.GOLD, Gold - 100);
        foreach (var (shards, amount) in new[] { ("Knight_Fire_Shard", 20), ("Piggy_Earth_Shard", 20) })
        {
            game.Server.Credit(Player.PlayerId, shards, amount);
            Player.AddResources(shards, amount);
        }

        // The home strip's card leads to the summon room too, and wears the banner of the summon that comes first.
        game.Reach("SummoningRoomBaseUICard");
        Assert.Equal("COMMON_SUMMON", ServiceLocator.Get<SummoningRoomBaseUICard>().activeSummon?.CodeName);
        game.Tap("SummoningRoomBaseUICard");
        game.Tap(Common);
        var gems = Gems;
        game.Tap("Options/Summon0");
        game.Tap("PopupConfirmSummon/Buttons/Yes");
        Assert.Single(RevealEvery(game));
        Assert.Equal(gems - 30 + WonOf(Panel.SummonResults, CurrencyData.GEM), Gems);
        // The payment must not touch the gold: without what the pull won, the 100 are still there.
        Assert.Equal(100, Gold - WonOf(Panel.SummonResults, CurrencyData.GOLD));
        game.Tap($"{Results}/Buttons/Back");
        game.WaitUntilGone("PullRoom");

        game.Tap(Shards);
        // The option buttons have the same path on both banners, so a tap before the change could
        // press the common banner's option.
        game.WaitUntil(() => Panel.SummonDetailView.CurrentGacha?.CodeName == "SHARD_SUMMON", what: "the shard summon shown");
        game.Tap("Options/Summon0");
        game.Tap("Card_Knight_Fire_Shard");
        game.Tap("AddAll");
        // Ticked so that the warning stays away when the second card is picked; the taps on it go
        // straight on to the summon.
        game.Tap("PopupConfirmContributeShard/NotShowAgain");
        game.Tap("PopupConfirmContributeShard/Buttons/Yes");
        game.Tap("Card_Piggy_Earth_Shard");
        // Ten of these and all 20 of the other card make the 30 shards that pay for this one pull.
        game.Tap("Add10");
        game.Shot("summon-shards-picked");
        game.Tap("PopupSelectCurrency/Summon");
        Assert.Single(RevealEvery(game));
        // The pull may give back shards of the very kinds that paid, so its winnings are taken
        // off: 20 - 20 leaves 0 here, and 20 - 10 leaves 10 below.
        Assert.Equal(0, Player.GetResourceValue("Knight_Fire_Shard") - WonOf(Panel.SummonResults, "Knight_Fire_Shard"));
        Assert.Equal(10, Player.GetResourceValue("Piggy_Earth_Shard") - WonOf(Panel.SummonResults, "Piggy_Earth_Shard"));
        game.Tap($"{Results}/Buttons/Back");
    });

    [Fact]
    public void TooLittleCurrencyIsRefusedWithoutARequestOrACharge() => Journey.Run(game =>
    {
        game.WaitForHome();
        Spend(game, CurrencyData.GOLD, Gold - 100);
        // Ten gems are below even the 30 of a single pull, so neither currency can pay for either
        // option.
        Spend(game, CurrencyData.GEM, Gems - 10);
        game.Tap("ButtonSummon");
        game.Tap(Common);

        // Gems are short after the confirmation, and the shop offers the shortfall.
        game.Tap("Options/Summon1");
        game.Tap("PopupConfirmSummon/Buttons/Yes");
        game.WaitFor("PopupUpsell");
        game.Shot("summon-short-upsell");
        // A purchase question takes its close once it stands open, not while it comes in.
        game.WaitUntil(() => Scenes.FindComponent<PopupUpsell>() is { IsOpened: true }, what: "the up-sell open");
        game.Tap("PopupUpsell/Buttons/Cancel");
        game.WaitUntilGone("PopupUpsell");
        game.Tap("Options/Summon0");
        game.Tap("PopupConfirmSummon/Buttons/No");
        // Gives a request sent by mistake the time to arrive before its absence is checked.
        game.Wait(1);

        Assert.DoesNotContain(Open, game.Server.Switches.Requests);
        Assert.Equal((100, 10), (Gold, Gems));
        Assert.False(game.IsShown("PullRoom"));
    });

    [Fact]
    public void APullWhoseAnswerIsLostIsChargedOnceAndRevealed() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.Tap("ButtonSummon");
        game.Tap(Common);
        var gold = Gold;

        // Set before the tap, since it applies to the next summon request. The server carries that
        // one out and only its answer goes missing.
        game.Server.Switches.LoseNextAnswer(Open);
        game.Tap("Options/Summon1");
        game.Tap("Buttons/Yes");
        var results = RevealEvery(game);

        Assert.Equal(10, results.Count);
        // The repeated request must not be charged again; a second charge would leave the gold
        // another 1800 lower.
        Assert.Equal(gold - 1800 + WonOf(results, CurrencyData.GOLD), Gold);
        Assert.Equal(2, game.Server.Switches.Requests.Count(code => code == Open));
        game.Tap($"{Results}/Buttons/Back");
    });

    // The shard picker closes the results, and the pull room with them, before the summon that it pays for starts again;
    // closed without a summon, it leaves the way home open.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASummonMorePaidWithPickedShardsLeavesThePullRoomWithItsResults(bool summons) => Journey.Run(game =>
    {
        game.WaitForHome();
        foreach (var (shards, amount) in new[] { ("Knight_Fire_Shard", 200), ("Piggy_Earth_Shard", 30) })
        {
            game.Server.Credit(Player.PlayerId, shards, amount);
            Player.AddResources(shards, amount);
        }

        game.Tap("ButtonSummon");
        game.Tap(Shards);
        game.WaitUntil(() => Panel.SummonDetailView.CurrentGacha?.CodeName == "SHARD_SUMMON", what: "the shard summon shown");
        game.Tap("Options/Summon0");
        PickAll(game, "Card_Piggy_Earth_Shard");
        RevealEvery(game);

        game.Tap($"{Results}/Buttons/SummonMoreBlock");
        if (!summons)
        {
            game.Tap("PopupSelectCurrency/Close");
            game.WaitUntilGone("PopupSelectCurrency");
            game.FindWayHome(fightsOn: false);
            Assert.False(game.IsShown("PullRoom"));
            // No second summon was made, so there is nothing to reveal.
            return;
        }

        PickAll(game, "Card_Knight_Fire_Shard");
        Assert.Equal(5, RevealEvery(game).Count);
        game.Tap($"{Results}/Buttons/Back");
        game.WaitUntilGone("PullRoom");
    });

    [Fact]
    public void HomeIsInReachFromTheMiddleOfAReveal() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.Tap("ButtonSummon");
        game.Tap(Common);
        game.Tap("Options/Summon1");
        game.WaitFor("PullRoom/Machine");

        game.FindWayHome(fightsOn: false);
        Assert.False(game.IsShown("PullRoom"));
    });

    [Fact]
    public void HomeIsInReachFromTheLastResultOfAReveal() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.Tap("ButtonSummon");
        game.Tap(Common);
        game.Tap("Options/Summon0");
        game.WaitFor("PullRoom/Machine");
        // Stops as soon as the tap area can be pressed, without pressing it. With a single pull
        // that moment is the last result, and the way home starts from there.
        while (!game.CanTap("PullRoom/TapArea"))
        {
            if (game.CanTap("PullRoom/Machine"))
                game.Tap("PullRoom/Machine");
            game.Wait(0.4f);
        }

        game.FindWayHome(fightsOn: false);
        Assert.False(game.IsShown("PullRoom"));
    });

    /// <summary>Taps the machine through every result, and returns the results once their popup shows.</summary>
    [Fact]
    public void APressOnTheClosingResultsAfterSummonMoreWasAnsweredSummonsNoMore() => Journey.Run(game =>
    {
        game.WaitForHome();
        // Credited on both sides, so that the second summon can be paid for and the balances still
        // agree.
        game.Server.Credit(Player.PlayerId, CurrencyData.GOLD, 10_000);
        Player.AddResources(CurrencyData.GOLD, 10_000);
        game.Tap("ButtonSummon");
        game.Tap(Common);
        game.Tap("Options/Summon0");
        RevealEvery(game);
        var results = game.WaitFor<SummonResultPopup>();
        // Reached once and kept, so that both presses land on the same target, the second while
        // the popup is closing.
        var more = game.Reach($"{Results}/Buttons/SummonMoreBlock");

        // The answer comes while the results are still on their way out, and the finger lands again.
        InputFeed.Tap(more);
        // The start of the sending is awaited first; otherwise the next wait could be over before
        // the request had even begun.
        game.WaitUntil(() => Panel.SummonDetailView.IsSending, 1);
        game.WaitUntil(() => !Panel.SummonDetailView.IsSending, 5);
        // Guards the point of the test: once the results are gone, the second press would have
        // nothing to land on.
        Assert.True(results.IsClosing, "The results closed before the summon was answered.");
        InputFeed.Tap(more);
        game.Wait(1);

        // The first summon and one more. A third request would mean that the late press had
        // counted.
        Assert.Equal(2, game.Server.Switches.Requests.Count(code => code == Open));
        RevealEvery(game);
        game.Tap($"{Results}/Buttons/Back");
        game.WaitUntilGone("PullRoom");
    });

    [Fact]
    public void ASummonAnsweredAfterItsRoomHasClosedTakesNoTapWithoutItsMachine() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.Tap("ButtonSummon");
        game.Tap(Common);
        game.Tap("Options/Summon0");
        RevealEvery(game);
        game.Tap($"{Results}/Buttons/Back");
        game.WaitUntilGone("PullRoom");

        // A close begun before the summon was sent, such as one whose fade was still running, ends while it is on its way.
        Jobs.Lag = 30;
        // Sent while answers are held back by 30 frames, half a second on the game's clock, so
        // that the close on the next line comes before the answer.
        game.Tap("Options/Summon0");
        Panel.Close();
        game.Wait(3);
        // The lag isn't tied to one request, so it is taken off again before the game goes on.
        Jobs.Lag = 0;
        InputFeed.Tap(Display.SafeArea.Center);
        game.Wait(1);

        Assert.False(game.IsShown("PullRoom"), "the pull room opened over the home");
        game.FindWayHome(fightsOn: false);
    });

    /// <summary>
    /// Expects a summon already under way, and leaves the results popup open with its back button
    /// ready for the caller.
    /// </summary>
    private static List<GachaResultInfo> RevealEvery(GameDriver game)
    {
        game.WaitFor("PullRoom/Machine");
        // Copied before the first tap, so that the caller keeps this summon's results whatever the
        // panel holds later.
        var results = Panel.SummonResults.ToList();
        while (!game.IsShown(Results))
        {
            if (game.CanTap("PullRoom/TapArea"))
                game.Tap("PullRoom/TapArea");
            else if (game.CanTap("PullRoom/Machine"))
                game.Tap("PullRoom/Machine");
            // Lets the game move on between taps, and is all that happens in a round where neither
            // target can be pressed yet.
            game.Wait(0.4f);
        }

        game.WaitFor($"{Results}/Buttons/Back");
        return results;
    }

    /// <summary>Picks every shard of one card, through the warning that comes with the first pick, and summons with them.</summary>
    private static void PickAll(GameDriver game, string card)
    {
        game.Tap(card);
        game.Tap("AddAll");
        // The warning may stay away, as on a later pick, so running out of time here is no failure
        // and the summon goes ahead.
        if (game.TryWaitUntil(() => game.CanTap("PopupConfirmContributeShard/Buttons/Yes"), 2))
            game.Tap("PopupConfirmContributeShard/Buttons/Yes");
        game.Tap("PopupSelectCurrency/Summon");
    }

    /// <summary>What the shard bars of the results read, one for each hero's cell on show.</summary>
    internal static List<string> ShardBarsOf(SummonResultPopup popup) =>
    [
        .. popup.Object.GetComponentsInChildren<SummonResultItemView>()
            .Where(cell => cell.shardView.Object.ActiveInHierarchy).Select(cell => cell.shardView.shardProgressAmount.Text),
    ];

    /// <summary>
    /// Gives 0 when nothing of that currency was won, so callers can add or subtract it without a
    /// check. Results without root data are passed over.
    /// </summary>
    private static int WonOf(IEnumerable<GachaResultInfo> results, string currency) =>
        results.Where(result => result.rootData?.name == currency).Sum(result => result.Amount);

    /// <summary>
    /// Takes the amount from both sides, because a journey fails when the client shows a balance
    /// that the server doesn't have.
    /// </summary>
    private static void Spend(GameDriver game, string currency, int amount)
    {
        game.Server.Charge(Player.PlayerId, currency, amount);
        Player.MinusResources(currency, amount);
    }

    /// <summary>Gives every hero of the common banner that the player lacks all but five of its shards.</summary>
    private static List<int> ComeWithinAPullOfEveryHeroOfTheCommonBanner(GameDriver game)
    {
        var gacha = ServiceLocator.Get<GachaDatabase>()[1];
        // Rewards that aren't heroes drop out. A hero found in several pools is kept once;
        // credited twice at a cost of 50, it would get 90 shards and be past its price instead of
        // five short.
        var heroes = gacha.GachaPoolId.SelectMany(pool => ServiceLocator.Get<GachaPoolDatabase>()[pool].GetRewardInfos())
            .Select(reward => reward.Data).OfType<CharacterStatData>()
            .Where(hero => Master.GetCharacterDataByStaticID(hero.id)?.Unlocked != true).Distinct().ToList();
        foreach (var hero in heroes)
        {
            game.Server.Credit(Player.PlayerId, hero.UnlockCost.Name, hero.UnlockCost.Value - 5);
            Player.AddResources(hero.UnlockCost.Name, hero.UnlockCost.Value - 5);
        }

        return [.. heroes.Select(hero => hero.id)];
    }

    /// <summary>Taps through the presentations of the heroes that came, if any are waiting.</summary>
    private static bool PresentNewHeroes(GameDriver game)
    {
        // None waiting is an ordinary outcome, told to the caller as false after three seconds.
        if (!game.TryWaitUntil(() => game.CanTap("UpgradePanel/Continue"), 3))
            return false;
        game.Shot("summon-new-hero");
        // The queue holds the heroes still to come after the one on show. When it is empty one
        // presentation is still open, and the tap after the loop closes it.
        while (CharacterUnlockCommand.CharactersQueue.Count > 0)
        {
            game.Tap("UpgradePanel/Continue");
            game.Reach("UpgradePanel/Continue");
        }

        game.Tap("UpgradePanel/Continue");
        game.WaitUntilGone("UpgradePanel/Continue");
        return true;
    }
}
