/*
 * Builds the node tree of the campaign map: title bar, sky, three chapter isles and the sub-screen
 * for one chapter. Layout also fills the screen's fields through the out arguments, so it has to
 * run before the methods that use them. The difficulty view and the sub-screen are built by their
 * own Layout methods.
 */
namespace Vexhollow.Devevez;

public sealed partial class CampaignRoomScreen
{
    /// <summary>Reaches from a screen's content area out to the window's edges and the title bar.</summary>
    private static readonly Padding Bleed = new(-24, -24, -Kit.Gap, -Kit.Gap);

    internal static Node Layout(CampaignRoomScreen view)
    {
        Node[] chapters =
        [
            CampaignChapterView.Isle("Forest", FigureKind.Goblin, ElementType.Earth).At(Anchor.Center, -410, -40),
            CampaignChapterView.Isle("Marsh", FigureKind.Skeleton, ElementType.Dark).At(Anchor.Center, 0, 60),
            CampaignChapterView.Isle("Cinder", FigureKind.Warlord, ElementType.Fire).At(Anchor.Center, 410, -30),
        ];
        // Open, Close and PlayVFX go through this array, so an isle added above is opened, closed
        // and celebrated with no further change.
        view._chapterViews = [.. chapters.Select(chapter => chapter.Get<CampaignChapterView>())];
        return Kit.Screen(view, "!!CAMPAIGN_MAP",
                Kit.Back().Into(out view.btnClose),
                Kit.TitleBarRow(
                    PlayerResourceBarView.Row("Gem", "Energy"),
                    Node.Of<CampaignDifficultyOptionView>(CampaignDifficultyOptionView.Layout).Into(out view.difficulty)),
                Kit.Picture("Sky", Resources.Load<Sprite>("CampaignSky"))
                    .Configure<Image>(sky => sky.PreserveAspect = false).Fill(Bleed),
                Kit.Group("Chapters", chapters).Fill(),
                Node.Of<CampaignChapterDetailSubScreen>(CampaignChapterDetailSubScreen.Layout).Fill(Bleed)
                    .Into(out view.subScreen))
            .TitleInto(out view.screenTitle).ScreenId("Base:Campaign");
    }
}
