using System.Globalization;

namespace Cindermoor.Game.Tests;

public sealed class ChestOpeningTests : UITest
{
    public ChestOpeningTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        Create<GoogleSingleAdService>();
        Step();
        SamplePlayer.Ensure<AdsController>().LoadAdsLoginData(SamplePlayer.State());
        ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());
    }

    // A chest's gold that a running bonus raised is counted to the base amount, then by the bonus to what the chest gave,
    // with the bonus's words beside it. The tap that goes on takes the item away only once the amount stands at what was
    // given: it went on while the count read the base and the bonus's figure was still popping in.
    [Fact]
    public void ATapGoesOnFromAnItemOnlyOnceItsBonusHasCountedItsAmountUp()
    {
        ServiceLocator.Get<BoostManager>().AddBoostData(new Boost(1, 0, TimerManager.CurrentStamp + 3600));
        var request = new ChestCollectAPIHandler();
        var gold = new CurrencyResourceItem("Gold", 165) { BeforeAmount = 1000, AfterAmount = 1165 };
        request.Result.Value = new ChestResourceItem(101, [gold, new CurrencyResourceItem("Mana", 40) { AfterAmount = 40 }]);
        Node.Of<OpenChestView>(OpenChestView.Layout).Into(out OpenChestView view).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(view);
        Popups.ShowPopup<OpenChestView>(new object[] { 101, request });

        var shown = new List<string>();
        var left = "";
        for (var frame = 0; frame < 60 * 8 && left.Length == 0; frame++)
        {
            Step(1 / 60f);
            shown.Add(view.itemCount.Text);
            if (view.State == OpenChestView.OpenChestState.Opened)
                left = $"{view.itemCount.Text} {view.textBoostValue.Text} {view.textBoostValue.RectTransform.LocalScale.X:0.#}";

            view.CloseMe();
        }

        Assert.Contains("x150", shown);
        Assert.Equal("x165 10% 1", left);
    }

    // Each item leaves from the moment its own kind disappears at: the shard card from the shard's, any other item from
    // the item's. The XP after a shard left from the shard card's moment, as if it were one.
    [Fact]
    public void EachItemIsTappedAwayFromTheDisappearMomentOfItsOwnKind()
    {
        var request = new ChestCollectAPIHandler();
        request.Result.Value = new ChestResourceItem(101, [
            new CurrencyResourceItem("Knight_Fire_Shard", 5) { AfterAmount = 5 },
            new XPResourceItem(10) { AfterAmount = 10 },
            new CurrencyResourceItem("Gold", 100) { BeforeAmount = 1000, AfterAmount = 1100 },
        ]);
        Node.Of<OpenChestView>(OpenChestView.Layout).Into(out OpenChestView view).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(view);
        Popups.ShowPopup<OpenChestView>(new object[] { 101, request });

        var left = new List<string>();
        for (var frame = 0; frame < 60 * 40 && left.Count < 3; frame++)
        {
            Step(1 / 60f);
            if (view.State != OpenChestView.OpenChestState.Opened)
                continue;

            var before = view.rarityTimelines.Select(timeline => timeline.Time).ToList();
            view.CloseMe();
            var sent = view.rarityTimelines.Where((timeline, index) => timeline.Time != before[index]).Select(timeline => timeline.Time);
            left.Add(string.Join(",", sent.Select(time => time.ToString("0.##", CultureInfo.InvariantCulture))));
        }

        Assert.Equal(["10", "13.05", "13.05"], left);
    }

    // The gift box's item shows its amount and goes on to the summary by itself.
    [Fact]
    public void TheGiftBoxsItemShowsItsAmountAndGoesOnToTheSummaryByItself()
    {
        var request = new ChestCollectAPIHandler();
        request.Result.Value = new ChestResourceItem(101, [new CurrencyResourceItem("Gold", 150) { AfterAmount = 1150 }]);
        Node.Of<OpenChestView>(OpenChestView.Layout).Into(out OpenChestView view).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(view);
        Popups.ShowPopup<OpenChestView>(new object[] { 101, request });
        for (var frame = 0; frame < 60 * 20 && view.State != OpenChestView.OpenChestState.WatchingAd; frame++)
        {
            Step(1 / 60f);
            if (view.State == OpenChestView.OpenChestState.Opened)
                view.CloseMe();
        }

        Assert.Equal(OpenChestView.OpenChestState.WatchingAd, view.State);
        Assert.Equal([false, true, false, false], view.Ribbons.Select(ribbon => ribbon.ActiveSelf));

        // With the gift box offered, nothing more is to come: the count says so rather than going.
        Assert.Equal(("+0", true), (view.itemsLeft.Text, view.itemsLeft.Transform.Parent!.Object.ActiveSelf));
        view.OnChestExtraItem(new CurrencyResourceItem("Gold", 105) { BeforeAmount = 1150, AfterAmount = 1255 });
        for (var frame = 0; frame < 60 * 1.5; frame++)
            Step(1 / 60f);

        Assert.Equal(OpenChestView.OpenChestState.WatchingAd, view.State);
        Assert.Equal("x105", view.itemCount.Text);
        Assert.True(view.itemCount.Object.ActiveInHierarchy);

        for (var frame = 0; frame < 60 * 3; frame++)
            Step(1 / 60f);

        Assert.Equal(OpenChestView.OpenChestState.Finished, view.State);
    }

    // Declining the gift box takes its ribbon away with it, so that the summary does not stand under the gift's ribbon.
    [Fact]
    public void ADeclinedGiftBoxLeavesNoRibbonOverTheSummary()
    {
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(GameLanguage.VI, new Vexhollow.Devevez.Blueprint.Proto.DumpBlueprintData
        {
            Raw = "Key,EN\n!!RARITY_OR_BETTER,{0} hoặc tốt hơn!\n!!GUARANDTEED_RARITY,Chắc chắn có {0}!\n!!RARE,Hiếm\n!!COMMON,Thường\n!!EPIC,Sử thi",
        });
        using var server = new FakeServer(Host);
        var request = new ChestCollectAPIHandler();
        request.Result.Value = new ChestResourceItem(101, [new CurrencyResourceItem("Gold", 150) { AfterAmount = 1150 }]);
        Node.Of<OpenChestView>(OpenChestView.Layout).Into(out OpenChestView view).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(view);
        Popups.ShowPopup<OpenChestView>(new object[] { 101, request });
        for (var frame = 0; frame < 60 * 20 && view.State != OpenChestView.OpenChestState.WatchingAd; frame++)
        {
            Step(1 / 60f);
            if (view.State == OpenChestView.OpenChestState.Opened)
                view.CloseMe();
        }

        for (var frame = 0; frame < 60; frame++)
            Step(1 / 60f);
        Assert.Contains(view.Ribbons, ribbon => ribbon.ActiveSelf);

        // The offer names the rarity as the tables do, in every language.
        var rarity = OpenChestView.GetGuaranteedRarityType(ServiceLocator.Get<ChestDatabase>()[101].ExtraPool, out var count);
        Assert.Equal(UIText.Get(count < 2 ? "!!GUARANDTEED_RARITY" : "!!RARITY_OR_BETTER", rarity.ToString()), view.guarandteedText.Text);

        view.OnClickButtonNoThanks();
        for (var frame = 0; frame < 60 * 2; frame++)
            Step(1 / 60f);

        Assert.Equal(OpenChestView.OpenChestState.Finished, view.State);
        Assert.DoesNotContain(view.Ribbons, ribbon => ribbon.ActiveSelf);
        Assert.Equal((0f, 0f), (view.titleCanvas.Alpha, view.titleCanvas.Transform.LocalScale.X));
    }

    // The amount an item gives and the purse's total beneath it count together, so that every frame the total is what the
    // player held plus the amount shown: the total ran behind, "x249" over 3 241 from 3 180.
    [Fact]
    public void AnItemsAmountAndThePurseBeneathItAgreeEveryFrame()
    {
        const int given = 150;
        var request = new ChestCollectAPIHandler();
        var gold = new CurrencyResourceItem("Gold", given) { BeforeAmount = 1000, AfterAmount = 1000 + given };
        request.Result.Value = new ChestResourceItem(101, [gold, new CurrencyResourceItem("Mana", 40) { AfterAmount = 40 }]);
        Node.Of<OpenChestView>(OpenChestView.Layout).Into(out OpenChestView view).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(view);
        Popups.ShowPopup<OpenChestView>(new object[] { 101, request });

        var apart = new List<string>();
        var seen = 0;
        for (var frame = 0; frame < 60 * 8 && view.State != OpenChestView.OpenChestState.Opened; frame++)
        {
            Step(1 / 60f);
            if (!int.TryParse(view.itemCount.Text.TrimStart('x'), CultureInfo.InvariantCulture, out var amount)
                || !int.TryParse(view.itemCounter.Text.Replace(" ", "", StringComparison.Ordinal), CultureInfo.InvariantCulture, out var total)
                || amount == 0)
            {
                continue;
            }

            seen++;
            if (total != 1000 + amount)
                apart.Add($"x{amount} over {total}");
        }

        Assert.True(seen > 5, "the count was not seen");
        Assert.Empty(apart);
        Assert.Equal(($"x{given}", 1000 + given), (view.itemCount.Text, int.Parse(view.itemCounter.Text.Replace(" ", "", StringComparison.Ordinal), CultureInfo.InvariantCulture)));
    }

    // Closing the opening lets the heroes that its shards unlocked be presented, also when it closes over another popup,
    // as a chest claimed from a list does: they waited until something else let them go.
    [Fact]
    public void ClosingTheOpeningOverAnotherPopupLetsItsHeroesBePresented()
    {
        // Nothing holds the heroes back before the chest does; the list has opened before a chest is claimed from it.
        CharacterUnlockCommand.pause = false;
        Node.Of<RewardPopupView>(RewardPopupView.Layout).Into(out RewardPopupView list).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(list);
        Node.Of<OpenChestView>(OpenChestView.Layout).Into(out OpenChestView view).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(view);
        Popups.ShowPopup<RewardPopupView>(OpenChestView.SampleChest());
        Step(1);
        var request = new ChestCollectAPIHandler();
        request.Result.Value = new ChestResourceItem(101, [new CurrencyResourceItem("Gold", 150) { AfterAmount = 1150 }]);
        Popups.ShowPopup<OpenChestView>(new object[] { 101, request });
        Step(1);
        Assert.Equal(view, Popups.GetCurrentPopupView);
        Assert.True(CharacterUnlockCommand.pause);

        view.Close();

        Assert.NotNull(Popups.GetCurrentPopupView);
        Assert.False(CharacterUnlockCommand.pause);
    }

    // The purse under an item is laid out with what the player holds after it, so that it keeps that width, and only then
    // shows what he held before, from which it counts up.
    [Fact]
    public void ThePurseIsLaidOutWithItsEndBeforeItShowsItsStart()
    {
        var request = new ChestCollectAPIHandler();
        var gold = new CurrencyResourceItem("Gold", 150) { BeforeAmount = 1000, AfterAmount = 1150 };
        request.Result.Value = new ChestResourceItem(101, [gold]);
        Node.Of<OpenChestView>(OpenChestView.Layout).Into(out OpenChestView view).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(view);
        Popups.ShowPopup<OpenChestView>(new object[] { 101, request });

        var shown = new List<string>();
        for (var frame = 0; frame < 60 * 8 && view.State != OpenChestView.OpenChestState.Opened; frame++)
        {
            Step(1 / 60f);
            if (view.itemCounter.Text.Length > 0 && shown.LastOrDefault() != view.itemCounter.Text)
                shown.Add(view.itemCounter.Text);
        }

        Assert.Equal(
            [FormatNumberHelper.ConvertToCurrencyNumber(1150), FormatNumberHelper.ConvertToCurrencyNumber(1000)], shown.Take(2));
    }

    // Every answer that the request brings is presented, the last in place of any before it, also when two come before
    // the chest has landed.
    [Fact]
    public void EachAnswerOfTheRequestReplacesTheOneBefore()
    {
        var request = new ChestCollectAPIHandler();
        Node.Of<OpenChestView>(OpenChestView.Layout).Into(out OpenChestView view).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(view);
        Popups.ShowPopup<OpenChestView>(new object[] { 101, request });
        Step(1 / 60f);

        request.Result.Value = new ChestResourceItem(101, [new CurrencyResourceItem("Gold", 150) { AfterAmount = 1150 }]);
        Step(1 / 60f);
        request.Result.Value = new ChestResourceItem(101, [new CurrencyResourceItem("Mana", 40) { AfterAmount = 40 }]);
        for (var frame = 0; frame < 60 * 8 && view.State != OpenChestView.OpenChestState.Opened; frame++)
            Step(1 / 60f);

        Assert.Equal((OpenChestView.OpenChestState.Opened, UIText.Get("!!DNAME_CUR_MANA")), (view.State, view.itemName.Text));
    }
}
