namespace Vexhollow.Devevez;

public sealed partial class CharacterInfoPanelView
{
    internal const float Width = 640;

    /// <summary>
    /// How far the panel reaches into the room's right margin, ending under the title bar's last pill, so that the strip of
    /// heroes at its least width still ends before it at 1280 units across.
    /// </summary>
    internal const float IntoMargin = Kit.Gap / 2;

    internal const float Height = 600;

    /// <param name="room">Its video marks sit on the info and skills tabs.</param>
    internal static Node Layout(CharacterInfoPanelView view, HeroRoomScreen room)
    {
        var info = Node.Of<HeroRoomInfoTabView>(HeroRoomInfoTabView.Layout).Into(out view.HeroRoomInfoTabView);
        var skills = Node.Of<HeroRoomSkillTabView>(HeroRoomSkillTabView.Layout).Into(out view.HeroRoomSkillTabView);
        var runes = Node.Of<RuneTreePreviewController>(RuneTreePreviewController.Layout).Into(out view.RuneTreePreviewController);
        var awaken = Node.Of<HeroRoomAwakeningTabView>(HeroRoomAwakeningTabView.Layout).Into(out view.HeroRoomAwakeningTabView);
        return Kit.Panel(
                TabGroup.Row(
                        Tab.Button("TabInfo", "!!INFO", info).Into(out view.tabInfo)
                            .Children(Node.Of<HeroRoomInfoTabNotification>(HeroRoomInfoTabNotification.Layout),
                                VideoMark().Into(out room.iconWatchAdsInfo)),
                        Tab.Button("TabSkills", "!!SKILLS", skills).Into(out view.tabSkills)
                            // The video mark of a free raise draws over the count of raises that points would pay for.
                            .Children(Node.Of<HeroRoomSkillTabNotification>(HeroRoomSkillTabNotification.Layout),
                                VideoMark().Into(out room.iconWatchAdsSkill)),
                        Tab.Button("TabRunes", "!!RUNES", runes).Into(out view.tabRune),
                        Tab.Button("TabAwaken", "!!AWAKEN", awaken).Into(out view.tabAwaken))
                    .Into(out view.heroRoomTabGroup),
                Kit.Group("Pages", info, skills, runes, awaken).GrowY().GrowX())
            .Named("HeroPanel").Gap(12).Pad(16).Size(Width, Height).At(Anchor.Right, IntoMargin, 0);
    }

    private static Node VideoMark() => Kit.VideoMark().At(Anchor.TopRight, 6, 6).Inactive();
}
