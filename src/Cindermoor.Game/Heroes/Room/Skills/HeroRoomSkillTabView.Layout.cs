namespace Vexhollow.Devevez;

public sealed partial class HeroRoomSkillTabView
{
    internal static Node Layout(HeroRoomSkillTabView view) =>
        Kit.Column(
                Kit.Row(Enumerable.Range(1, AwakeningSlot).Select(position =>
                        Node.Of<CharacterSkillView>(CharacterSkillView.Layout).Named($"Skill{position}").Into(view.lstSkills)))
                    .Named("Skills").Gap(24),
                Kit.Title("", 26).Named("SkillName").Into(out view.txtName),
                Node.Of<HeroRoomSkillListView>(HeroRoomSkillListView.Layout).Named("Levels").GrowY().GrowX()
                    .Into(out view._skillListView),
                Kit.Row(
                        Kit.Pill(Prices.Amount("Ability_Point_Tier_1").Into(out view.skillUpCurrency)).Named("Owned")
                            .Into(out view.objSkillUpCurrency),
                        Kit.Spacer(),
                        Kit.Pill(Kit.Icon(Icons.Clock, 24), Kit.Caption("", 18).Into(out view.textTimeLeft)).Named("TimeLeft")
                            .Inactive().Into(out view.timeLeftObject),
                        Kit.Button("ButtonFreeSkillUp", "!!FREE", Tone.Confirm, Icons.Play).Inactive()
                            .Into(out view.buttonFreePower),
                        Kit.Button("ButtonSkillUp", Tone.Main,
                                Kit.Column(Kit.ButtonCaption("!!LEVEL_UP"), Prices.Plate("Ability_Point_Tier_1").Into(out view.levelUpPrice))
                                    .Gap(0))
                            .Height(88).Into(out view.btnLevelUp)
                            .Children(Node.Of<BadgeNotification>(BadgeNotification.Layout).Into(out view.levelUpSkillNotiImage)))
                    .Named("Bottom").Gap(12).GrowX().Into(out view.BottomGroup))
            .Named("SkillTab").Gap(12).Align(Anchor.Top).Fill();
}
