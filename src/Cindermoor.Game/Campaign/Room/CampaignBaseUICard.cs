/*
 * Draws the home screen's campaign card, loads the banner of the chapter the controller names, and
 * opens the campaign room when clicked.
 */
namespace Vexhollow.Devevez;

/// <summary>The home screen's way into the campaign. It pictures the chapter in which the player has come furthest.</summary>
public sealed class CampaignBaseUICard : BaseUICard
{
    private string? preOdl;

    private static CampaignController Controller => ServiceLocator.Get<CampaignController>();

    internal static Node Layout(CampaignBaseUICard view) =>
        Frame(view, FeatureType.campaign, "!!CAMPAIGN", Tone.Confirm,
            Kit.Icon(Portraits.Of(FigureKind.Knight, ElementType.Fire, Framing.Full), 150).At(Anchor.Center));

    protected override void LoadOdl()
    {
        // Until a first banner has loaded, the empty image is made transparent.
        if (banner!.GetImage().Sprite is null)
        {
            banner.GetImage().Color = Color.White.WithAlpha(0);
        }

        if (Controller.CampaignChapterDatabase.GetDataById(Controller.GetFeatureCampaign()) is not { } chapter)
        {
            return;
        }

        // The key is stored before loading ends, so a repeated call neither reloads the same
        // banner nor starts a second load of it.
        if (chapter.CardBannerOdl != preOdl)
        {
            preOdl = chapter.CardBannerOdl;
            banner.LoadImage(preOdl, OnLoadOdlSuccess);
        }
    }

    protected override void OnAbleToClickMe() => ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<CampaignRoomScreen>();
}
