/*
 * Loads clan banners and avatars into images and words a clan's join requirement. The caller keeps
 * the last loaded id and passes it by reference, so that repeated calls with one id do not load
 * again.
 */
namespace Vexhollow.Devevez;

/// <summary>Banner and avatar pictures by id, loaded only when the id changed, and the join requirement's text.</summary>
public static class ClanHelper
{
    private const float FadeSeconds = 0.5f;

    public static void LoadAva(LoadODLImage odl, int currentId, ref int oldId)
    {
        // An avatar missing from the table leaves both the picture and oldId as they were, so a
        // later call tries again.
        if (currentId == oldId || ServiceLocator.Find<AvatarDatabase>()?.GetDataById(currentId) is not { } avatar)
            return;

        odl.GetImage().Color = Color.White.WithAlpha(0);
        odl.LoadImage(avatar.Path);
        oldId = currentId;
    }

    public static void LoadBanner(LoadODLImage odlBanner, int currentId, ref int oldId, bool hideIfNotNull = false, Action<Sprite>? onComplete = null)
    {
        var image = odlBanner.GetImage();
        // Only hides the image and keeps oldId: after ids 3, 0, 3 the sprite is still there and
        // fades back in without a load.
        if (currentId < 1)
        {
            image.Color = Color.White.WithAlpha(0);
            return;
        }

        if (currentId != oldId || image.Sprite is null)
        {
            oldId = currentId;
            if (hideIfNotNull && image.Sprite is null)
                image.Color = Color.White.WithAlpha(0);
            odlBanner.LoadImage(ServiceLocator.Find<ClanBannerDataBase>()!.GetDataById(currentId)!.ODL, onComplete);
            return;
        }

        if (image.Alpha < 1)
            image.TweenFade(1, FadeSeconds);
        // No load happens on this path, so the callback is run here with the sprite already
        // present.
        if (onComplete is not null && image.Sprite is { } sprite)
            onComplete(sprite);
    }

    public static string GetRequireTrophyText(int trophies, bool requireApplied) => trophies < 1
        ? UIText.Get(requireApplied ? "!!APPLY_TO_JOIN" : "!!FREE_TO_JOIN")
        : UIText.Get("!!YOU_NEED_TROPHY", trophies);
}
