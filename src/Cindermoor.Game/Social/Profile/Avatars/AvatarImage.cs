/*
 * Follows the player's chosen avatar id and loads the matching picture. OnStart subscribes once,
 * and only if the player's data and the avatar manager are there; otherwise it logs the reason and
 * the image stays as it was laid out.
 */
namespace Vexhollow.Devevez;

/// <summary>The portrait that the player has chosen.</summary>
public sealed class AvatarImage : Component
{
    internal Image image = null!;
    internal LoadODLImage loadOdlImage = null!;

    internal static Node Layout(AvatarImage view) =>
        LoadODLImage.Picture("Avatar").Into(out view.image).Into(out view.loadOdlImage);

    protected override void OnStart()
    {
        var (master, avatars) = (ServiceLocator.Find<PlayerGameDataMaster>(), ServiceLocator.Find<IAvatarManager>());
        if (master is null || avatars is null)
        {
            Log.Error($"ERROR PlayerGameDataMaster is {StateOf(master)}, AvatarManager is {StateOf(avatars)}");
            return;
        }

        if (master.playerData is null)
        {
            Log.Error("ERROR PlayerData NULL");
            return;
        }

        // Tied to this component, so the subscription ends with it.
        master.playerData.Avatar.Subscribe(id => Show(id, avatars.GetAvatar(id))).AddTo(this);
    }

    private static string StateOf(object? service) => service is null ? "not set" : "set";

    private void Show(int id, IAvatar? avatar)
    {
        // An unknown id leaves the former picture in place.
        if (avatar is null)
        {
            Log.Error($"ERROR Avatar {id} not found in the list!");
            return;
        }

        // Made transparent first, so the former portrait is not seen under the new id while the
        // picture loads.
        image.Color = Color.White.WithAlpha(0);
        loadOdlImage.LoadImage(avatar.StaticData.Path);
    }
}
