/*
 * Shows one avatar with its lock, tick and new badge, and decides what a tap on it does. SetData
 * binds the view to an avatar and may be called again as the row is recycled; its subscriptions
 * then keep the marks up to date. SelectAvatar announces the tap, then selects the avatar, offers
 * it for sale or leaves it at that.
 */
namespace Vexhollow.Devevez;

/// <summary>Carries whether the avatar is for sale, the avatar, and the position of its icon.</summary>
public sealed class TapAvatarIcon : Signal<bool, IAvatar, Vector3>;

/// <summary>One portrait of the avatar board.</summary>
public sealed class AvatarView : View
{
    internal LoadODLImage avatarOdl = null!;
    internal SceneObject selectedOverlay = null!;
    internal SceneObject lockIcon = null!;
    internal SceneObject newBadge = null!;

    private readonly IDisposables listeners = new();
    private IAvatar avatar = null!;

    public IAvatar Avatar => avatar;

    // A portrait may be given its avatar while hidden, and go with its board without being shown again.
    public AvatarView() => Destroyed += listeners.Dispose;

    private static ReactiveProperty<int> ChosenId => ServiceLocator.Get<PlayerGameDataMaster>().playerData.Avatar;

    public void SetData(IAvatar avatar)
    {
        this.avatar = avatar;
        avatarOdl.GetImage().Color = Color.White.WithAlpha(0);
        avatarOdl.LoadImage(avatar.StaticData.Path);
        // The former avatar's subscriptions must go first, or they would go on changing this
        // portrait's marks. The container is filled again right after, so disposing only empties
        // it.
        listeners.Dispose();
        listeners.Add(ChosenId.Subscribe(id => selectedOverlay.SetActive(id == avatar.StaticData.Id)));
        listeners.Add(avatar.SubscribeUnlock(isUnlocked => lockIcon.SetActive(!isUnlocked)));
        listeners.Add(avatar.New.Subscribe(newBadge.SetActive));
    }

    public void SelectAvatar()
    {
        // Avatar 7 is looked up as "AVATAR_7"; without a database or a package it counts as not
        // for sale.
        var package = ServiceLocator.Find<ShopPackageDatabase>()?.GetAvatarPackage($"AVATAR_{avatar.StaticData.Id}");
        // Sent before any branch, so the board hears of each tap; true for a sale keeps its tip
        // away.
        ServiceLocator.Find<TapAvatarIcon>()?.Dispatch(package is not null && !avatar.Unlocked, avatar, Transform.Position);
        // A locked avatar without a package ends here with at most a tip, and so does a tap while
        // an upsell is running. An unlocked one is requested unless it is the chosen one already.
        if (package is null || avatar.Unlocked || ServiceLocator.Find<UpSellCommand>()?.IsUpSelling == true)
        {
            if (avatar.Unlocked && avatar.StaticData.Id != ChosenId.Value)
            {
                ServiceLocator.Get<IAvatarManager>().SelectAvatar(avatar.StaticData.Id);
            }

            return;
        }

        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupUpsell>(new PopupUpSellData(package, null, IsAvatar: true));
    }

    internal static Node Layout(AvatarView view) =>
        Kit.Surface("Avatar", Skins.Card(Tone.Neutral),
                LoadODLImage.Picture("Picture").Fill(8).Into(out view.avatarOdl),
                Kit.Picture("Lock", Skins.Rounded).Tinted(Palette.Dimmer.WithAlpha(0.55f)).Fill(4).Into(out view.lockIcon)
                    .Children(Kit.Icon(Icons.Lock, 40).At(Anchor.BottomRight, -6, 6)),
                Kit.Highlight().Children(Kit.Icon(Icons.Tick, 40).At(Anchor.BottomRight, -10, 10)).Into(out view.selectedOverlay),
                Kit.Badge().Into(out view.newBadge))
            .Size(128).Pressable().OnClick(view.SelectAvatar);

    /// <summary>
    /// A portrait shown again stays without live marks until SetData runs anew.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        listeners.Dispose();
    }
}
