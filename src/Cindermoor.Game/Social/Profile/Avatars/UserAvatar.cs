namespace Vexhollow.Devevez;

/// <summary>The framed portrait of any player.</summary>
public sealed class UserAvatar : Component
{
    internal LoadODLImage loadOdlImage = null!;
    internal Image frame = null!;
    internal Image background = null!;

    public int CurrentAvatarId { get; private set; } = -1;

    public LoadODLImage LoadOdlImage => loadOdlImage;

    // TODO(clan): LoadClanBanner(id) hides frame and background, resets CurrentAvatarId and calls ClanHelper.LoadBanner
    public void LoadAvatar(int id)
    {
        if (id == CurrentAvatarId)
        {
            return;
        }

        (frame.Enabled, background.Enabled, CurrentAvatarId) = (true, true, id);
        if (ServiceLocator.Get<IAvatarManager>().GetAvatarImagePath(id) is { Length: > 0 } path)
        {
            loadOdlImage.LoadImage(path);
        }
        else
        {
            loadOdlImage.GetImage().Sprite = null;
        }
    }

    internal static Node Layout(UserAvatar view) =>
        Kit.Rect("UserAvatar",
                Kit.Picture("Background", Skins.Card(Tone.Neutral)).Fill().Into(out view.background),
                LoadODLImage.Picture("Picture").Tinted(Color.White.WithAlpha(0)).Fill(5).Into(out view.loadOdlImage),
                Kit.Picture("Frame", Skins.Outline).Tinted(Palette.Ink).Fill().Into(out view.frame))
            .Size(72);
}
