/*
 * Lets the player choose between two accounts when a sign-in turns out to belong to another
 * player. SettingBoardView.ShowSwitchAccount packs the name, the other player and three actions
 * into an object array, and FillData unpacks it in that same order, so the two must change
 * together. Layout builds the dialog and hands its controls to the fields that FillData then
 * writes to. What a choice does is left to the action passed in for it.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The sign-in's account belongs to another player: keep this player, which takes the link over, or switch to that one.
/// Data: the sign-in's name, the other account, and the keep, switch and cancel actions.
/// </summary>
public sealed class PopupSwitchAccount : BasePopupView
{
    internal UserInfoBriefView currentAccount = null!;
    internal UserInfoBriefView otherAccount = null!;
    internal Button btnKeepCurrentAccount = null!;
    internal Button btnKeepOtherAccount = null!;
    internal Button btnClose = null!;
    internal Label descSwitchAccount = null!;

    public override void FillData(object data)
    {
        base.FillData(data);
        // Data of another length, order or type, or with a null among its parts, ends the fill
        // here and leaves the texts and listeners as they were.
        if (data is not object[] { Length: 5 } parts || parts is not [string service, PlayerInfoSimple other, Action keep, Action @switch, Action cancel])
        {
            return;
        }

        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        var player = master.playerData;
        descSwitchAccount.Text = UIText.Get("!!DESC_SWITCH_ACCOUNT", service);
        // This player's card is worked out from local data, while the other's arrives ready made
        // in the array.
        var power = PowerHelper.GetStrongestTeamPower([.. master.listCharacter], PlayerGameDataMaster.HIGHEST_HERO_COUNT);
        currentAccount.FillData(new PlayerInfoSimple(player.AvatarId, player.PlayerId, player.level.Value, player.PlayerName, power, player.League));
        otherAccount.FillData(other);
        // Cleared before new ones are added, so that after a second fill no button still runs the
        // actions of the first.
        btnKeepCurrentAccount.Clicked.RemoveAllListeners();
        btnKeepOtherAccount.Clicked.RemoveAllListeners();
        btnClose.Clicked.RemoveAllListeners();
        btnKeepCurrentAccount.Clicked.AddListener(() =>
        {
            CloseMe();
            keep();
        });
        btnKeepOtherAccount.Clicked.AddListener(@switch);
        btnClose.Clicked.AddListener(() =>
        {
            CloseMe();
            cancel();
        });
    }

    [Popup]
    internal static Node Layout(PopupSwitchAccount view) =>
        Kit.Dialog(view, "!!SWITCH_ACCOUNT",
                Kit.Close().Into(out view.btnClose),
                Kit.Body("", 22).Into(out view.descSwitchAccount),
                Kit.Caption("!!CURRENT_ACCOUNT"),
                Node.Of<UserInfoBriefView>(UserInfoBriefView.Layout).Named("Current").Width(480).Into(out view.currentAccount),
                Kit.Caption("!!OTHER_ACCOUNT"),
                Node.Of<UserInfoBriefView>(UserInfoBriefView.Layout).Named("Other").Width(480).Into(out view.otherAccount),
                Kit.Row(
                    Kit.Button("KeepCurrent", "!!KEEP_CURRENT_ACCOUNT", Tone.Neutral).Into(out view.btnKeepCurrentAccount),
                    Kit.Button("SwitchOther", "!!SWITCH_TO_OTHER_ACCOUNT").Into(out view.btnKeepOtherAccount)).Gap(24))
            .OverPrevious().ScreenId("Base:SwitchAccount");
}
