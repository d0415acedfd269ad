namespace Vexhollow.Devevez;

/// <summary>Shows and hides the player's id when its object is tapped.</summary>
public sealed class ShowUIDService : Component, IPointerClickHandler
{
    internal SceneObject _uidTf = null!;
    internal Label _uid = null!;

    private const string UID_KEY = "UserId";

    public string UID { get; private set; } = "";

    public void OnPointerClick(PointerEvent pointer)
    {
        if (UID.Length == 0)
        {
            UID = Preferences.GetString(UID_KEY, "");
        }

        if (_uidTf.ActiveSelf)
        {
            _uidTf.SetActive(false);
            return;
        }

        _uid.Text = "UID: " + UID;
        _uidTf.SetActive(true);
    }

    protected override void OnStart() => UID = Preferences.GetString(UID_KEY, "");

    /// <summary>An unseen area to tap, in which the id appears.</summary>
    internal static Node Layout(ShowUIDService view) =>
        Kit.Rect("UserId", Kit.Caption().Literal().Fill().Inactive().Into(out view._uid).Into(out view._uidTf))
            .Size(400, 32).Catching();
}
