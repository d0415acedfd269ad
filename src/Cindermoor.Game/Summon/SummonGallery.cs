/*
 * Stages the summon screens as gallery samples, each entry point driving the live room or popup
 * through the service locator. The room samples open the screen, wait for its banners, select one
 * by id and then hand the panel a result assembled here from its own reward list, so the prizes
 * shown are chosen rather than drawn. The result popups skip the pull and fill the panel's result
 * list directly, while the currency popups need only the player's shards and a banner's cost.
 * Order matters throughout: the room must be open and its cells built before a banner can be
 * selected.
 */
namespace Vexhollow.Devevez;

/// <summary>The summon screens as a player sees them with a few shards to trade and a ten-pull just answered.</summary>
internal static class SummonGallery
{
    private const int CommonBanner = 1;
    private const int ShardBanner = 4;

    private static SummonInfoPanelView Panel => ServiceLocator.Get<SummonInfoPanelView>();

    [Gallery("summon-room", Boot = true, Seconds = 5)]
    private static void Room() => ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<SummonInfoPanelView>();

    /// <summary>The featured hero in the middle of the cheer with which he greets the player.</summary>
    [Gallery("summon-room-cheer", Boot = true, Seconds = 2.1f)]
    private static void Cheer() => Room();

    [Gallery("summon-pull-room", Boot = true, Seconds = 6)]
    internal static IEnumerator PullRoom()
    {
        Room();
        // The list makes its cells only once both banner templates have loaded, and Select throws
        // when the cell is not there yet.
        yield return Wait.Seconds(2.5f);
        Select(CommonBanner);
        Panel.KeepRewardsOfSummon();
        Panel.StartSummon(1, TenPull());
    }

    [Gallery("summon-pull-room-reveal", Boot = true, Seconds = 9)]
    private static IEnumerator Reveal()
    {
        yield return PullRoom();
        // With the 2.5 seconds spent in PullRoom, the taps start about 6 seconds in and take at
        // least 1.5 more, which ends them before the 9 seconds named above.
        yield return Wait.Seconds(3.5f);
        yield return TapTheMachine();
    }

    /// <summary>Ten taps on the machine, left and right of the middle, as a player hurries the reveal.</summary>
    private static IEnumerator TapTheMachine()
    {
        for (var tap = 0; tap < 10; tap++)
        {
            // Even taps land at 30% of the width and odd ones at 70%, both at half height.
            InputFeed.MovePointer(new Vector2(Display.Width * (tap % 2 == 0 ? 0.3f : 0.7f), Display.Height * 0.5f));
            InputFeed.PressPointer();
            // Press and release fall in different frames, so that input read once a frame sees the
            // pointer held down.
            yield return null;
            InputFeed.ReleasePointer();
            yield return Wait.Seconds(0.15f);
        }
    }

    /// <summary>A hero comes out of the machine and shows its ability.</summary>
    [Gallery("summon-pull-room-hero", Boot = true, Seconds = 10.6f)]
    private static IEnumerator HeroReveal()
    {
        Room();
        yield return Wait.Seconds(2.5f);
        Select(CommonBanner);
        Panel.KeepRewardsOfSummon();
        // A pull of a single place: the first reward in the list whose data is a hero.
        Panel.StartSummon(1, Pull([Panel.GachaRewardInfos.FindIndex(reward => reward.Data is CharacterStatData)]));
        yield return Wait.Seconds(3.5f);
        yield return TapTheMachine();
    }

    [Gallery("popup-summon-results", Boot = true, Seconds = 3)]
    private static IEnumerator Results()
    {
        Room();
        yield return Wait.Seconds(2);
        Select(CommonBanner);
        // The list belongs to the panel and outlives a summon, so earlier results would otherwise
        // stand before these.
        Panel.SummonResults.Clear();
        Panel.SummonResults.AddRange(SummonResults.Build(TenPull(), Panel.GachaRewardInfos));
        UIGallery.Popup<SummonResultPopup>(Panel);
    }

    [Gallery("popup-summon-results-scrolled", Boot = true, Seconds = 3)]
    private static IEnumerator ManyResults()
    {
        Room();
        yield return Wait.Seconds(2);
        Select(CommonBanner);
        Panel.SummonResults.Clear();
        // Sixteen results from the first places of the list; a shorter list starts over from its
        // beginning.
        Panel.SummonResults.AddRange(SummonResults.Build(Pull([.. Enumerable.Range(0, 16)]), Panel.GachaRewardInfos));
        var popup = UIGallery.Popup<SummonResultPopup>(Panel);
        yield return Wait.Seconds(0.5f);
        popup.resultScroll.VerticalNormalizedPosition = 0.5f;
    }

    [Gallery("popup-summon-select-currency", Boot = true, Seconds = 2)]
    private static void SelectCurrency() => ShowSelectCurrency();

    [Gallery("popup-summon-select-currency-picked", Boot = true, Seconds = 3)]
    private static IEnumerator SelectCurrencyPicked()
    {
        var popup = ShowSelectCurrency();
        yield return Wait.Seconds(0.5f);
        // A static flag, so it stays set for popups opened after this one.
        PopupSelectCurrency.notShowWarning = true;
        var knight = popup.CurrencyCardViews.First(card => card.CurrencyData?.name == "Knight_Fire_Shard");
        popup.SelectCurrency(knight);
        popup.AddCurrencyAll();
        popup.SelectCurrency(popup.CurrencyCardViews.First(card => card.CurrencyData?.name == "Piggy_Earth_Shard"));
        popup.AddCurrency(10);
    }

    /// <summary>
    /// Gives the player the shards before the popup opens on the shard banner's first cost;
    /// SelectCurrencyPicked finds its cards by two of these names.
    /// </summary>
    private static PopupSelectCurrency ShowSelectCurrency()
    {
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        foreach (var (name, amount) in new[] { ("Knight_Fire_Shard", 24), ("Piggy_Earth_Shard", 40), ("Bear_Light_Shard", 12) })
            player.AddResources(name, amount, isForce: true);
        var gacha = ServiceLocator.Get<GachaDatabase>()[ShardBanner];
        return UIGallery.Popup<PopupSelectCurrency>(new SelectCurrencyInfo(gacha.CurrencyCategory, 1, gacha.Cost[0], _ => { }));
    }

    /// <summary>One result for each reward of the common banner's common pool.</summary>
    internal static List<GachaResultInfo> SampleResults() =>
        [.. ServiceLocator.Get<GachaPoolDatabase>()[11].GetRewardInfos().Select(reward => new GachaResultInfo(
            reward.Type, reward.Amount, reward.Data ?? reward.rootData, null, 1, reward.rootData, RarityType.Common))];

    /// <summary>Ten pulls of the common banner, one of each kind of prize that it gives.</summary>
    private static GachaResourceItem TenPull() => Pull([0, 3, 9, 12, 16, 17, 19, 20, 1, 24]);

    /// <summary>Pulls of the common banner that give the rewards at these places of its list.</summary>
    private static GachaResourceItem Pull(int[] places)
    {
        var rewards = Panel.GachaRewardInfos;
        // Places past the end wrap round: in a list of 20, place 24 gives reward 4. The list must
        // not be empty, as the remainder would then divide by zero.
        var picks = places.Select(index => rewards[index % rewards.Count]);
        // A chest is named by its id and holds 100 gold; anything else counts up from 3, so an
        // amount of 5 goes from 3 to 8.
        var items = picks.Select(reward => reward.Type == RewardType.Chest
            ? (IResourceItem)new ChestResourceItem(reward.rootData.ChestData!.Id, [new CurrencyResourceItem("Gold", 100)])
            : new CurrencyResourceItem(reward.Name, reward.Amount) { BeforeAmount = 3, AfterAmount = 3 + reward.Amount });
        return new GachaResourceItem(CommonBanner, places.Length, [.. items]);
    }

    private static void Select(int id)
    {
        // The empty second slot of a half-size row is among these cells too, hence the null check
        // on its data.
        var cell = ServiceLocator.Get<SummonListView>().GachaViews.First(view => view.Data?.Id == id);
        Panel.SelectGacha(cell, playAnimation: false);
    }
}
