/*
 * Checks the popup that shows what a gacha pool holds: its title, a tile for each reward and its
 * refusal of data that is no number. Open spawns the popup, registers it and shows it for a pool;
 * the tests that use it then call FillData themselves and look at the outcome.
 */
using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

public sealed class LeagueItemPackPopupTests : UITest
{
    public LeagueItemPackPopupTests()
    {
        TestContent.Load();
        SamplePlayer.Load();
        TestBundles.Open();
    }

    [Theory]
    [InlineData("GoldPack", "Gold Pack")]
    [InlineData("commonCommon", "Common Common")]
    [InlineData("Big Gem", "Big Gem")]
    [InlineData("A", "A")]
    [InlineData("", "")]
    public void APoolsCodeNameReadsAsWords(string codeName, string shown) =>
        Assert.Equal(shown, LeagueItemPackPopupView.SpacedName(codeName));

    [Fact]
    public void APoolIsNamedByItsCodeNameInWordsInEveryLanguage()
    {
        var codeName = ServiceLocator.Get<GachaPoolDatabase>()[11].CodeName;
        // A translation of the pool's name is on offer in this language, so the title passes only
        // if it comes from the code name.
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(
            GameLanguage.VI, new DumpBlueprintData { Raw = $"Key,EN\n!!POOL_{codeName},Cơ bản thường" });
        Step();

        var popup = Open(11);
        popup.FillData(11);

        Assert.Equal(LeagueItemPackPopupView.SpacedName(codeName), popup.txtPackageName.Text);
    }

    [Fact]
    public void APoolShowsATileForEachRewardAndARefillReplacesThem()
    {
        var popup = Open(11);
        popup.FillData(11);

        // Open already showed the popup for pool 11, so tiles left from before would push the
        // count above the number of rewards.
        var rewards = ServiceLocator.Get<GachaPoolDatabase>()[11].GetRewardInfos();
        Assert.Equal(rewards.Count, popup.Items.Count());
        Assert.Equal("Common Basics", popup.txtPackageName.Text);
    }

    [Fact]
    public void DataThatIsNoPoolNumberIsRefused()
    {
        var popup = Open(11);

        Assert.Throws<FormatException>(() => popup.FillData("pool"));
    }

    private LeagueItemPackPopupView Open(int pool)
    {
        var node = Node.Of<LeagueItemPackPopupView>(LeagueItemPackPopupView.Layout).Inactive();
        node.Into(out LeagueItemPackPopupView popup).Spawn(PopupRoot.Transform);
        // The popup is registered before ShowPopup asks for its type, so that this spawned one is
        // shown.
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup<LeagueItemPackPopupView>(pool);
        Step(0.05);
        return popup;
    }
}
