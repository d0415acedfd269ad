/*
 * Fills a recycled row from a friend's data and keeps it current. SetData swaps the row and its
 * subscriptions, then starts sprite loads whose callbacks first check that the row still shows the
 * same datum. After a gift changes, CheckChangeGiftIcon tells whether the icon is out of date, and
 * the refresh can then be made with or without an effect. The buttons are wired once and read the
 * bound row when pressed.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// One friend of the list: pictures, names, level, trophies, league, defence, whether online, the gift state and the
/// friendly battles left. Rows are recycled, so each binding replaces its subscriptions.
/// </summary>
public sealed partial class FriendInGameItemView : RecyclingCell
{
    internal UserAvatar avatar = null!;
    internal Image facebookPicture = null!;
    internal Image onlineDot = null!;
    internal Label inGameName = null!;
    internal Label socialName = null!;
    internal Label level = null!;
    internal Label trophies = null!;
    internal Label defencePower = null!;
    internal Image leagueBadge = null!;
    internal Image giftIcon = null!;
    internal Animator giftAnimator = null!;
    internal Label attackCount = null!;
    internal Button attackButton = null!;
    internal Button avatarButton = null!;
    internal SceneObject changeGiftStatusEffect = null!;

    private readonly CompositeDisposable listeners = new();
    /// <summary>
    /// Names the icon last shown, not the one last requested, because it is set when the sprite
    /// arrives. Until then it still names the earlier icon, even one of the row's former friend.
    /// </summary>
    private string giftSprite = "";

    public FriendInGameItemData? Row { get; private set; }

    private IFriendInGameData? Friend => Row?.FriendInGameData;

    /// <summary>
    /// Before sending, Have and Received share one icon; after sending, DontHave and Have share
    /// one. So a friend whose gift waits goes from gift3 to gift2 when the player sends, and to
    /// gift4 once that gift is collected. The last arm is reached only by a value outside the enum.
    /// </summary>
    public static string BuildGiftIconName(bool sent, ReceiveGiftState received) => (sent, received) switch
    {
        (false, ReceiveGiftState.DontHave) => "UI_friend_list_gift1",
        (false, ReceiveGiftState.Have or ReceiveGiftState.Received) => "UI_friend_list_gift3",
        (true, ReceiveGiftState.DontHave or ReceiveGiftState.Have) => "UI_friend_list_gift2",
        (true, ReceiveGiftState.Received) => "UI_friend_list_gift4",
        _ => "",
    };

    /// <summary>Binds the row; the next row's datum is not needed to show this one.</summary>
    public void SetData(FriendInGameItemData data, FriendInGameItemData? nextData)
    {
        Row = data;
        // Clear ends the former friend's subscriptions but leaves the collection usable for the
        // new ones; Dispose is kept for OnDestroy, after which nothing more can be held.
        listeners.Clear();
        var friend = data.FriendInGameData;
        onlineDot.Sprite = Skins.Presence(friend.IsOnline);
        inGameName.Text = friend.Name;
        listeners.Add(friend.SocialName.Subscribe(name => socialName.Text = name));
        trophies.Text = friend.Trophies.ToString(CultureInfo.InvariantCulture);
        level.Text = friend.Level.ToString(CultureInfo.InvariantCulture);
        defencePower.Text = friend.DefensePower.ToString(CultureInfo.InvariantCulture);
        avatar.LoadAvatar(friend is FriendInGameData known ? known.AvatarId : 0);
        LoadFacebookPicture(facebookPicture, friend.SocialId, () => Row == data);
        LeagueIconLoad(friend.League);
        // The flag is inverted: a gift that can no longer be sent is one already sent.
        LoadGiftStatus(!friend.SendGiftAvailable(), friend.ReceiveGift);
        listeners.Add(friend.CountAttackRemain.Subscribe(UpdateAttackCountButton));
    }

    public void UpdateAttackCountButton(int remainCount)
    {
        attackCount.Text = remainCount.ToString(CultureInfo.InvariantCulture);
        // One battle left still allows an attack; zero or less does not.
        attackButton.SetUsable(remainCount >= 1);
    }

    public void LeagueIconLoad(int league)
    {
        // Remembers the datum at the time of the request. Without it, a slow load for the former
        // friend could put the wrong badge on a row that has since been bound again.
        var shown = Row;
        leagueBadge.Object.SetActive(false);
        SpriteAtlases.GetSprite(SpriteAtlases.LEAGUE_BADGES_ATLAS, $"UI_Icon_League_{league}", sprite =>
        {
            if (this.Exists() && Row == shown)
            {
                leagueBadge.Sprite = sprite;
                leagueBadge.Object.SetActive(true);
            }
        });
    }

    /// <summary>
    /// Returns the name of the icon requested, at once; the sprite may not have arrived yet.
    /// </summary>
    public string LoadGiftStatus(bool sent, ReceiveGiftState received)
    {
        var name = BuildGiftIconName(sent, received);
        var shown = Row;
        // Hidden until the new sprite arrives, so the old state is not shown meanwhile.
        giftIcon.Object.SetActive(false);
        SpriteAtlases.GetSprite(SpriteAtlases.FRIEND_ATLAS, name, sprite =>
        {
            if (this.Exists() && Row == shown)
            {
                giftIcon.Object.SetActive(true);
                giftIcon.Sprite = sprite;
                giftSprite = name;
            }
        });
        return name;
    }

    /// <summary>
    /// Compares the icon that the friend's state calls for with the one last shown. An unbound row
    /// reports no change.
    /// </summary>
    public bool CheckChangeGiftIcon()
    {
        if (Friend is not { } friend)
            return false;

        var name = BuildGiftIconName(!friend.SendGiftAvailable(), friend.ReceiveGift);
        Log.Error("CheckName: " + name + " " + giftSprite);
        return name != giftSprite;
    }

    /// <summary>Shows the gift's present state, without an effect.</summary>
    public void OnUpdateGiftIcon()
    {
        if (Friend is { } friend)
            LoadGiftStatus(!friend.SendGiftAvailable(), friend.ReceiveGift);
    }

    public void OnUpdateGiftIconWithEffect()
    {
        if (Friend is not { } friend)
        {
            return;
        }

        LoadGiftStatus(!friend.SendGiftAvailable(), friend.ReceiveGift);
        // An earlier run must be stopped first, or its closing callback would hide the effect in
        // the middle of this one. SetTarget below ties the sequence to this object so that
        // KillTweens can find it.
        changeGiftStatusEffect.KillTweens();
        changeGiftStatusEffect.SetActive(true);
        // Each run starts again from half size, wherever a stopped one left the scale, and grows
        // to 1.3 over 0.4.
        changeGiftStatusEffect.Transform.LocalScale = Vector3.One * 0.5f;
        Tween.Sequence()
            .Append(changeGiftStatusEffect.Transform.TweenScale(1.3f, 0.4f).SetEase(Ease.OutCubic))
            .AppendCallback(() => changeGiftStatusEffect.SetActive(false))
            .SetTarget(changeGiftStatusEffect)
            .Play();
        giftAnimator.Play(GiftScaleAnimation);
    }

    /// <summary>Hides the friend's sign-in picture and shows it once the sign-in has sent it, while the row still shows that friend.</summary>
    internal static void LoadFacebookPicture(Image picture, string socialId, Func<bool> stillShown)
    {
        picture.Object.SetActive(false);
        FacebookService.Instance.LoadSocialAvatar(socialId, 64, 64, sprite =>
        {
            if (picture.Exists() && stillShown())
            {
                picture.Sprite = sprite;
                picture.Object.SetActive(true);
            }
        }, null);
    }

    public void OnAttackFriend()
    {
        // Without a bound friend or a squad to fight with, the press does nothing.
        if (Friend is not { } friend || ServiceLocator.Find<SquadData>() is not { } squad)
        {
            return;
        }

        // The popup takes its arguments as an array. The friend is passed by sign-in id, the same
        // key FriendAttackAPIHandler sends to the server.
        object[] data = [new BattlePrepDataFriend(BattleMode.PVP, squad, friend.SocialId)];
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<BattlePrepMainPopup>(data);
    }

    public void OnClickAvaButton()
    {
        // The detail is looked up at the press rather than kept in the row, and no popup opens if
        // the controller has none for this id.
        if (Friend is { } friend && ServiceLocator.Find<FriendController>()?.GetFriendBySocialID(friend.SocialId) is { } detail)
        {
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupFriendInfo>(detail);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        attackButton.Clicked.AddListener(OnAttackFriend);
        avatarButton.Clicked.AddListener(OnClickAvaButton);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Killing the sequence also drops the callback that would hide the effect, so it is hidden
        // by hand. Otherwise a row disabled in mid-effect would come back with the glow still
        // showing.
        changeGiftStatusEffect.KillTweens();
        changeGiftStatusEffect.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Friend data may outlive this row, and its subscriptions would go on writing to destroyed
        // labels.
        listeners.Dispose();
        attackButton.Clicked.RemoveListener(OnAttackFriend);
        avatarButton.Clicked.RemoveListener(OnClickAvaButton);
    }
}

/// <summary>The datum of a row of the friend list or the block list; both lists have one row template and one row size.</summary>
public sealed record FriendInGameItemData(IFriendInGameData FriendInGameData) : IData
{
    public string prefabPath { get; set; } = "";

    /// <summary>
    /// Part of the record's equality, like prefabPath. Two data with the same friend object, path
    /// and height count as the same row when a late sprite is checked.
    /// </summary>
    public float height { get; set; }
}
