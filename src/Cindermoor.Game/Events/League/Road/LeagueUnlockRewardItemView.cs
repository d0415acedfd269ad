/*
 * Shows what a league unlocks and, once the league is reached, offers a button that leads there.
 * Layout builds the tile and sets the fields that FillData needs; FillData then picks the picture,
 * caption, grey and button target from the kind and the state. The picture comes either from the
 * league atlas or from a card path. Kind, IsGrey and League keep what the last fill was given or
 * worked out.
 */
using League.Model.Dynamic;

namespace Vexhollow.Devevez;

/// <summary>
/// A tile on a league's milestone telling that the league unlocks a hero or a building; once the league is reached, a
/// tap leads to the summoning room or to the buildings.
/// </summary>
public sealed class LeagueUnlockRewardItemView : Component
{
    public const string HERO = "hero";
    public const string BUILDING = "building";

    internal LoadODLImage imgUnlockItem = null!;
    internal ChangeGrayScaleBase greyPicture = null!;
    internal Label txtUnlock = null!;
    internal Button btnUnlock = null!;
    internal TimelinePlayer unlockTimeline = null!;

    public string Kind { get; private set; } = "";

    public bool IsGrey { get; private set; }

    public int League { get; private set; }

    /// <summary>
    /// An empty card path selects the atlas picture; the path must not be null, as its length is
    /// read.
    /// </summary>
    public void FillData(string typeUnlock, TrophyMilestoneState state, int leagueUp, string cardPath)
    {
        (Kind, League) = (typeUnlock, leagueUp);
        Object.Name = "Unlock_" + typeUnlock;
        var picture = imgUnlockItem.GetImage();
        if (cardPath.Length == 0)
        {
            // The sprite and its full colour are set together in the callback, which undoes the
            // transparency a card picture may have left.
            SpriteAtlases.GetSprite(SpriteAtlases.LEAGUE_ATLAS, "UI_league_image_" + typeUnlock, sprite =>
            {
                picture.Sprite = sprite;
                picture.Color = Color.White;
            });
        }
        else
        {
            // Makes the picture transparent before the load starts, so the previous one does not
            // show meanwhile.
            picture.Color = Color.White.WithAlpha(0);
            imgUnlockItem.LoadImage(cardPath);
        }

        // The kind "hero" gives the text key "!!UNLOCK_HERO".
        txtUnlock.Text = "!!UNLOCK_" + typeUnlock.ToUpperInvariant();
        // Only the locked state greys the picture; claimable and claimed both count as reached and
        // show the button.
        IsGrey = state == TrophyMilestoneState.Locked;
        greyPicture.SetGrayScale(IsGrey);
        btnUnlock.Object.SetActive(!IsGrey);
        // Drops the link of an earlier fill, so that a press follows one link only.
        btnUnlock.Clicked.RemoveAllListeners();
        if (!IsGrey)
        {
            // Every kind other than HERO leads to the buildings.
            var link = typeUnlock == HERO ? CMDeeplinkParam.SUMMON : CMDeeplinkParam.BUILDING;
            btnUnlock.Clicked.AddListener(() => ServiceLocator.Get<IDeepLinkService>().DeepLink(link));
        }
    }

    public void PlayUnlockRewardAnimation() => unlockTimeline.Play(0);

    /// <summary>
    /// The picture's node fills two fields, the loader and its grey switch, so greying is asked of
    /// the picture and not of the frame.
    /// </summary>
    internal static Node Layout(LeagueUnlockRewardItemView view) =>
        Kit.Rect("Unlock",
                Kit.Surface("Frame", Skins.Card(Tone.Magic)).Fill(),
                LoadODLImage.Picture("Picture").Size(160, 112).At(Anchor.Top, 0, -12)
                    .With<ImageChangeGrayScale>().Into(out view.imgUnlockItem).Into(out view.greyPicture),
                // White and outlined, to read over the purple frame.
                Kit.Legible(Kit.Caption("", 18)).Named("Text").At(Anchor.Top, 0, -128).Size(260, 24).Into(out view.txtUnlock),
                Kit.Button("ButtonUnlock", "!!GO", Tone.Neutral).Size(148, 44).At(Anchor.Bottom, 0, 8).Inactive()
                    .Into(out view.btnUnlock))
            .Size(280, 210)
            .WithTimeline(out view.unlockTimeline, new AnimationTrack("Picture").Pulse(0, 0.5f, 1.2f))
            .With(view);
}
