namespace Vexhollow.Devevez;

/// <summary>The framed portrait of any player.</summary>
public sealed class UserAvatar : Component
{
    internal LoadODLImage loadOdlImage = null!;
    internal Image frame = null!;
    internal Image background = null!;

    private int currentClanBanner = -1;

    /// <summary>The avatar shown, or -1 while a banner or nothing is.</summary>
    public int CurrentAvatarId { get; private set; } = -1;

    public LoadODLImage LoadOdlImage => loadOdlImage;

    /// <summary>Shows a clan's banner in place of a portrait, without its frame and background.</summary>
    public void LoadClanBanner(int id) => LoadClanBanner(id, ref currentClanBanner, hideIfNotNull: true);

    /// <summary>The same for a banner that may be shown already: a new one loads, the same one fades in, none hides it.</summary>
    public void LoadClanBanner(int id, ref int lastBannerId, bool hideIfNotNull = false)
    {
        (frame.Enabled, background.Enabled, CurrentAvatarId) = (false, false, -1);
        ClanHelper.LoadBanner(loadOdlImage, id, ref lastBannerId, hideIfNotNull);
    }

    public void LoadAvatar(int id)
    {
        if (id == CurrentAvatarId)
        {
            return;
        }

        (frame.Enabled, background.Enabled, CurrentAvatarId, currentClanBanner) = (true, true, id, -1);
        if (ServiceLocator.Get<IAvatarManager>().GetAvatarImagePath(id) is { Length: > 0 } path)
        {
            loadOdlImage.LoadImage(path);
        }
        else
        {
            loadOdlImage.Forget();
        }
    }

    internal static Node Layout(UserAvatar view) =>
        Kit.Rect("UserAvatar",
                Kit.Picture("Background", Skins.Card(Tone.Neutral)).Fill().Into(out view.background),
                LoadODLImage.Picture("Picture").Tinted(Color.White.WithAlpha(0)).Fill(5).Into(out view.loadOdlImage),
                Kit.Picture("Frame", Skins.Outline).Tinted(Palette.Ink).Fill().Into(out view.frame))
            .Size(72);
}
