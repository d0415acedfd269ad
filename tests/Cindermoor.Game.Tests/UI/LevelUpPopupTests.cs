using Vexhollow.Devevez.Model.Proto;

namespace Cindermoor.Game.Tests;

public sealed class LevelUpPopupTests : UITest
{
    private readonly PlayerLevelUpPopupView popup;
    private readonly ShowRewardPopupOnMainCommand command = new();

    public LevelUpPopupTests()
    {
        TestContent.Load();
        TestBundles.Open();
        Node.Of<PlayerLevelUpPopupView>(PlayerLevelUpPopupView.Layout).Inactive().Into(out popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
    }

    // As the signal that the command is bound to starts it, afresh for each item.
    private void Gain(LevelResourceItem level)
    {
        command.Clean();
        command.Start(level);
    }

    private static LevelResourceItem Level(int level, int gold) =>
        new(level, [new CurrencyResourceItem(CurrencyData.GOLD, gold), new CurrencyResourceItem(CurrencyData.GEM, 10)]);

    // Several runs can raise the player by more than one level before he is home: each level is told by a popup of its
    // own, in turn, with the caps that it raised and what it gave, where one popup credited the last with all of them.
    [Fact]
    public void LevelsGainedBeforeTheirPopupShowsAreEachToldInTurn()
    {
        var battle = Kit.Canvas("Battle", 10, Kit.Group("Battle").With<BaseScreen>().ScreenId("Battle")).Spawn();
        Gain(Level(2, 500));
        Gain(Level(3, 500));
        Gain(Level(4, 700));
        Step(1);
        Assert.False(popup.IsOpened);

        battle.SetActive(false);
        var told = new List<string>();
        for (var shown = 0; shown < 3; shown++)
        {
            Step(1);
            Assert.True(popup.IsOpened);
            told.Add($"{popup.txtLevel.Text}: {RichText.Strip(popup.txtMaxHeroLevel.Text)}, {string.Join(" ", Amounts())}");
            popup.OnCompleteAnimation();
            popup.CloseMe();
            Step(2);
        }

        Assert.Equal(["2: 5 > 6, x500 x10", "3: 6 > 7, x500 x10", "4: 7 > 8, x700 x10"], told);
    }

    // The level that opens the runes gives the first: the popup shows the rune that was won beside the currencies.
    [Fact]
    public void ARuneThatALevelGivesIsShownAsThatRune()
    {
        var rune = new Rune(new RuneResourceProto
        {
            Id = 7, Element = (int)ElementType.Fire, Rarity = (int)RarityType.Rare, Type = 0, Slot = 0,
            MainStat = new() { Stat = 3, Value = 2, Amount = 1 },
        });
        Gain(new(4, [new CurrencyResourceItem(CurrencyData.GOLD, 500), rune]));
        Step(1);

        var shown = popup.listRewardItems.Content.GetComponentsInChildren<CurrencyView>().Where(item => item.Object.ActiveSelf).ToList();
        Step(1);
        Assert.Equal(2, shown.Count);
        Assert.Same(rune, shown[1].GetComponentInChildren<RuneItemView>()?.RuneData);
    }

    // The level that opens the runes counts its rune as one once the currencies before it have counted up, whether the
    // answer holds the rune itself or only names it by its id.
    public static TheoryData<string> RuneRewards => ["rune", "named rune"];

    [Theory]
    [MemberData(nameof(RuneRewards))]
    public void ARuneAfterTheCurrenciesCountsUpToOne(string kind)
    {
        IResourceItem rune = kind == "rune"
            ? new Rune(new RuneResourceProto
            {
                Id = 7, Element = (int)ElementType.Fire, Rarity = (int)RarityType.Rare, Type = 0, Slot = 0,
                MainStat = new() { Stat = 3, Value = 2, Amount = 1 },
            })
            : new RuneResourceItem(7, 40, 0, 0);
        Gain(new(4, [new CurrencyResourceItem(CurrencyData.GOLD, 500), new CurrencyResourceItem(CurrencyData.GEM, 10), rune]));
        Step(1);
        Step(2);

        Assert.Equal(["x500", "x10", "x1"], Amounts());
        Assert.True(popup.listRewardItems.Content.GetComponentsInChildren<CurrencyView>().Last(item => item.Object.ActiveSelf).GetIcon()
            is { Object.ActiveSelf: true, Sprite: not null });
    }

    private List<string> Amounts()
    {
        Step(1);
        return [.. popup.listRewardItems.Content.GetComponentsInChildren<CurrencyView>().Where(item => item.Object.ActiveSelf)
            .Select(item => item.GetTextValue().Text)];
    }

    // A level that comes once the last popup has begun to show gets a popup of its own, after it.
    [Fact]
    public void ALevelAfterItsPredecessorsPopupHasShownIsShownAlone()
    {
        Gain(Level(2, 500));
        Step(1);
        Assert.Equal("2", popup.txtLevel.Text);
        Gain(Level(3, 500));
        Step(1);
        Assert.Equal("2", popup.txtLevel.Text);

        popup.OnCompleteAnimation();
        popup.CloseMe();
        Step(3);

        Assert.Equal(("3", "6 > 7"), (popup.txtLevel.Text, RichText.Strip(popup.txtMaxHeroLevel.Text)));
        Assert.Equal(["x500", "x10"], Amounts());
    }

    // A list scrolls only when its rewards overflow it along its direction; one that scrolls neither way is left alone.
    [Theory]
    [InlineData(true, false, 6, true)]
    [InlineData(true, false, 1, false)]
    [InlineData(false, true, 6, true)]
    [InlineData(false, false, 1, true)]
    public void TheRewardListScrollsOnlyWhenItsRewardsOverflowIt(bool horizontal, bool vertical, int rewards, bool enabled)
    {
        var items = Enumerable.Range(0, rewards).Select(_ => Kit.Rect("Reward").Size(120, 120)).ToList();
        var list = Kit.Scroller("Rewards", horizontal ? Axis.Horizontal : Axis.Vertical, horizontal ? Kit.Row(items) : Kit.Column(items))
            .Size(300, 300).Spawn(PopupRoot.Transform).GetComponent<ScrollView>()!;
        (list.Horizontal, list.Vertical) = (horizontal, vertical);

        popup.CheckEnableScrollView(list);

        Assert.Equal(enabled, list.Enabled);
    }
}
