namespace Vexhollow.Devevez;

public sealed partial class HeroRoomSkillTabView
{
    internal static Node Layout(HeroRoomSkillTabView view) =>
        Kit.Column(
                Kit.Rect("Skills", Enumerable.Range(1, AwakeningSlot).Select(position =>
                        Node.Of<CharacterSkillView>(CharacterSkillView.Layout).Named($"Skill{position}")
                            .At(Anchor.Center, (position - 2) * SlotSpacing).Into(view.lstSkills)))
                    .Height(80).GrowX()
                    .Children(
                        Burst("PowerUpBurst", Kit.Rays(Palette.TextGold.WithAlpha(0.8f), 160)).Into(out view.powerUpParticleRect),
                        Burst("DotGlow", Kit.Glow(Color.White.WithAlpha(0.9f), 64)).Into(out view.effectDotGlow)),
                Kit.Title("", 26).Named("SkillName").Into(out view.txtName),
                Node.Of<HeroRoomSkillListView>(HeroRoomSkillListView.Layout).Named("Levels").GrowY().GrowX()
                    .Into(out view._skillListView),
                Kit.Row(
                        Kit.Pill(Prices.Amount("Ability_Point_Tier_1").Into(out view.skillUpCurrency)).Named("Owned")
                            .Into(out view.objSkillUpCurrency),
                        Kit.Spacer(),
                        FreeSkillUp(view),
                        Kit.Button("ButtonSkillUp", Tone.Main,
                                Kit.Column(Kit.ButtonCaption("!!LEVEL_UP"), Prices.Plate("Ability_Point_Tier_1").Into(out view.levelUpPrice))
                                    .Gap(0))
                            .Height(88).Into(out view.btnLevelUp)
                            .Children(Node.Of<BadgeNotification>(BadgeNotification.Layout).Into(out view.levelUpSkillNotiImage)))
                    .Named("Bottom").Gap(12).GrowX().Into(out view.BottomGroup))
            .Named("SkillTab").Gap(12).Align(Anchor.Top).Fill()
            .WithTimeline(out view.powerUpTimeline, PowerUpTracks(view));

    /// <summary>
    /// The slot's number swells and turns over from the old level to the new, the bursts flare over it, and the level list
    /// rolls on halfway through, when the old level's row dims and the new one swells.
    /// </summary>
    private static IEnumerable<Track> PowerUpTracks(HeroRoomSkillTabView view) =>
    [
        new AnimationTrack("LevelTrack").Pulse(0, 0.5f, 1.6f).Sound(0, "sfx_drvk_increase_sound_general"),
        new TMPUITextCounterTrack("CurrentLevelTrack").Count(0, 0.25),
        new TMPUITextCounterTrack("NextLevelTrack").Count(0.25, 0.3),
        new AnimationTrack("Burst").On("PowerUpBurst").Scale(0, 0.45f, 0.2f, 1.2f).Fade(0, 0.6f, 1, 0)
            .Rotate(0, 0.6f, 0, 60),
        new AnimationTrack("Dot").On("DotGlow").Pulse(0.15f, 0.4f, 1.8f).Fade(0.15f, 0.5f, 1, 0),
        new ActivationTrack("Bursts").On("PowerUpBurst").Active(0, 0.6),
        new ActivationTrack("Dots").On("DotGlow").Active(0.15, 0.5),
        new AnimationTrack("ItemSkillIndex1").Fade(0.35f, 0.3f, 1, 0.6f),
        new AnimationTrack("ItemSkillIndex2").Pulse(0.4f, 0.35f, 1.1f).At(0.35, view.PlayScrollRectNextLevel),
    ];

    /// <summary>
    /// The free level that a video buys, with the time the offer has left on the button itself, so that the row keeps
    /// room for the points held beside the price.
    /// </summary>
    private static Node FreeSkillUp(HeroRoomSkillTabView view) =>
        Kit.Button("ButtonFreeSkillUp", Tone.Confirm,
                Kit.Column(
                        Kit.Row(Kit.Icon(Icons.Play, 24), Kit.ButtonText("!!FREE", 22)).Gap(4),
                        Kit.Row(Kit.Icon(Icons.Clock, 16), Kit.Caption("", 16).Tinted(Color.White).Into(out view.textTimeLeft))
                            .Named("TimeLeft").Gap(4).Inactive().Into(out view.timeLeftObject))
                    .Gap(0))
            .Height(88).With<LayoutElement>(element => element.MinWidth = 0).Inactive().Into(out view.buttonFreePower);

    /// <summary>The slots keep their places, 155 apart, where the bursts of a level-up stand over them.</summary>
    private const float SlotSpacing = 155;

    private static Node Burst(string name, Node picture) =>
        picture.Named(name).At(Anchor.Center).Inactive();
}
