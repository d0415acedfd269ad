/*
 * Lays out the campaign level's possible reward list in the UI and measures what is shown. One
 * test feeds the first win's heading through the localization manager and compares screen
 * rectangles once a step has run the layout. The other fills the list from a real level of the
 * campaign tables and checks how far in the rewards start and whether the tile is active. In both,
 * the view must be spawned and stepped before anything is read from it.
 */
using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

public sealed class CampaignRewardTileTests : UITest
{
    // The heading of the first win's tile stands inside the tile, whole and at a size that can be read, in each language.
    [Theory]
    [InlineData(GameLanguage.EN, "First win")]
    [InlineData(GameLanguage.VI, "Thắng đầu")]
    public void TheFirstWinsHeadingStandsWholeInsideItsTile(GameLanguage language, string heading)
    {
        // The raw table has an EN column only, so the Vietnamese case also relies on its heading
        // being read from there. The language is changed before the view is spawned, so the labels
        // are built with the new text.
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(language, new DumpBlueprintData
        {
            Raw = $"Key,EN\n!!CAMPAIGN_FIRST_WIN,{heading}",
        });
        Node.Of<CampaignPossibleRewardListView>(CampaignPossibleRewardListView.Layout).Into(out CampaignPossibleRewardListView rewards)
            .Spawn(PopupRoot.Transform);
        Step();

        var tile = rewards.oneTimeRewardObj.GetComponent<RectTransform>()!.ScreenRect;
        // A label's Text still holds the key while ShownText holds the translation, so the search
        // works in either language. Single also fails the test if a second label carries the same
        // key.
        var label = rewards.oneTimeRewardObj.GetComponentsInChildren<Label>().Single(each => each.Text == "!!CAMPAIGN_FIRST_WIN");
        var text = label.RectTransform.ScreenRect;
        Assert.Equal(heading, label.ShownText);
        Assert.True(label.ShownFontSize >= 16, $"the heading is at {label.ShownFontSize}");
        // Half a unit is allowed for rounding in the measured width.
        Assert.True(label.PreferredWidth <= text.Width + 0.5f, $"the heading needs {label.PreferredWidth} of {text.Width}");
        foreach (var part in new[] { text, rewards.oneTimeCurrency.icon.RectTransform.ScreenRect, rewards.oneTimeCurrency.value.RectTransform.ScreenRect })
        {
            Assert.True(part.XMin >= tile.XMin && part.XMax <= tile.XMax && part.YMin >= tile.YMin && part.YMax <= tile.YMax,
                $"{part} leaves the tile {tile}");
        }
    }

    // The list of possible rewards starts beside the first win's tile while that is shown, and near the edge without it.
    [Theory]
    [InlineData(true, 114, true)]
    [InlineData(false, 25, false)]
    public void ThePossibleRewardsMakeRoomForTheFirstWinOnlyBeforeIt(bool isFirstTime, float left, bool isFirstWinShown)
    {
        SamplePlayer.Load();
        TestBundles.Open();
        ServiceLocator.Replace(new CampaignHasClaimableMilestoneSignal());
        var campaign = new CampaignController();
        ServiceLocator.Replace(campaign);
        // The level must have a one-time reward for the tile to have something to show; First
        // throws if the chapter has none, rather than letting the case pass on an empty tile.
        var level = campaign.CampaignChapterDatabase["Forest"].CampaignLevel
            .Select(each => each.CampaignChapterDifficulty[CampaignDifficulty.Normal]).First(each => each.OneTimeReward.Count > 0);
        Node.Of<CampaignPossibleRewardListView>(CampaignPossibleRewardListView.Layout).Into(out CampaignPossibleRewardListView rewards)
            .Spawn(PopupRoot.Transform);
        Step();

        rewards.SetData(level, isFirstTime);

        Assert.Equal(left, rewards.posibleReward.OffsetMin.X);
        Assert.Equal(isFirstWinShown, rewards.oneTimeRewardObj.ActiveSelf);
    }
}
