/*
 * Builds the settings tab as two columns side by side: sound and language in one, account links,
 * device transfer and help in the other. Layout stores the controls in the view's fields through
 * Into, and the rest of SettingBoardView relies on them to connect presses and show states.
 * Setting shapes each row that pairs an icon and a caption with a control.
 */
namespace Vexhollow.Devevez;

public sealed partial class SettingBoardView
{
    /// <summary>
    /// Into runs twice on the music and sound buttons, once for the button and once for its label;
    /// their images are picked up later, in OnCreate.
    /// </summary>
    internal static Node Layout(SettingBoardView view) =>
        Kit.Row(
                Kit.Well(
                        Kit.Caption("!!SETTING_SOUND"),
                        Setting(Icons.Music, "!!BATTLE_MUSIC", Kit.Button("Music", "!!ON").Into(out view.btnMusic).Into(out view.textMusic)),
                        Setting(Icons.Sound, "!!BATTLE_SOUND", Kit.Button("Sound", "!!ON").Into(out view.btnSound).Into(out view.textSound)),
                        Kit.Caption("!!LANGUAGE"),
                        Node.Of<LanguageCollection>(LanguageCollection.Layout))
                    .Named("Preferences").Align(Anchor.Top).Grow(),
                Kit.Well(
                        Kit.Caption("!!SETTING_ACCOUNT"),
                        Setting(Icons.People, "Facebook", Kit.Button("Facebook", "!!NOT_CONNECTED", Tone.Warning)
                            .With<UIButtonToggle>().Into(out view.btnConnectFacebook)),
                        Setting(Icons.Shield, "Google Play", Kit.Button("GooglePlay", "!!NOT_CONNECTED", Tone.Warning)
                            .With<UIButtonToggle>().Into(out view.btnBackup)),
                        Setting(Icons.Key, "!!LINK_A_DEVICE", Kit.Button("AddDevice", "!!START", Tone.Neutral).Into(out view.btnAddDevice)),
                        Kit.Caption("!!SETTING_HELP"),
                        Kit.Row(
                                Kit.Button("Support", "!!CONTACT_SUPPORT", Tone.Neutral, Icons.Mail).Into(out view.btnContactSupport),
                                Kit.Button("Credits", "!!CREDITS", Tone.Neutral).Into(out view.btnCredits))
                            .Gap(12),
                        Kit.Row(
                                Kit.Button("Terms", "!!TERMS_OF_USE", Tone.Neutral).Into(out view.btnTermOfUse),
                                Kit.Button("Privacy", "!!PRIVACY_POLICY", Tone.Neutral).Into(out view.btnPrivacy))
                            .Gap(12))
                    .Named("Account").Align(Anchor.Top).Grow())
            .Named("SettingBoard").Gap(16).Grow().With(view);

    /// <summary>
    /// Names the row after its caption, without leading exclamation marks or spaces:
    /// "!!LINK_A_DEVICE" gives LINK_A_DEVICE and "Google Play" gives GooglePlay.
    /// FillDataSettingBoard finds what it hides by name, so changing a caption also changes the
    /// name that DisableLinkDeviceFeatures has to list.
    /// </summary>
    private static Node Setting(Sprite icon, string caption, Node control) =>
        Kit.Row(Kit.Icon(icon, 36), Kit.Body(caption).Align(Anchor.Left).Width(168), Kit.Spacer(), control)
            .Named(caption.TrimStart('!').Replace(" ", "", StringComparison.Ordinal)).Gap(12).GrowX();
}
