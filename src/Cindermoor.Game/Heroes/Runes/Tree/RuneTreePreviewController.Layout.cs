namespace Vexhollow.Devevez;

public sealed partial class RuneTreePreviewController
{
    /// <summary>Far enough from the middle that a secondary slot clears the primary one on every side.</summary>
    private const float Radius = 100;

    private const float TreeSize = 280;

    /// <summary>The tree leaves room on its right for the effects.</summary>
    private const float TreeShift = -60;

    /// <summary>The effects' column on the right, which the words of the effects leave clear, with its button that hides them.</summary>
    private const float EffectsWidth = 212;

    /// <summary>The primary slot in the middle, and the three secondary slots around it, as their runes lean.</summary>
    internal static Node Layout(RuneTreePreviewController view) =>
        Kit.Group("RuneTree",
                Kit.Group("Slots",
                        Slot(view, 0, 88, 0, 0),
                        Slot(view, 1, 72, 0, Radius),
                        Slot(view, 2, 72, Radius * 0.866f, -Radius * 0.5f),
                        Slot(view, 3, 72, -Radius * 0.866f, -Radius * 0.5f))
                    .Size(TreeSize).At(Anchor.Top, TreeShift, 0).Into(out view.runeSlotGroup),
                Kit.Column(
                        Kit.Pill(Kit.Caption("!!RUNE_PRIMARY_EFFECT", 18), Kit.Icon(null, 36).Named("PrimaryEffect").Inactive()
                            .Into(out view.primaryEffectIcon)).Named("Primary"),
                        Kit.Pill(Kit.Caption("!!RUNE_SECONDARY_EFFECT", 18),
                                Kit.Stack(
                                    Kit.Icon(Resources.Load<Sprite>("UI_Rune_SecondarySymbol"), 36).Named("CombinedEffect")
                                        .Into(out view.secondaryEffectIcon),
                                    Kit.Icon(Icons.Lock, 24).Named("CombinedLock").Into(out view.secondaryEffectLock),
                                    Kit.Glow(Palette.TextGold, 60).Named("CombinedIdle").Inactive().Into(out view.idleSecondaryEffect)))
                            .Named("Combined")
                            .WithTimeline(out view.secondaryEffectAnim,
                                new AnimationTrack("CombinedLock").Scale(0, 0.3f, 1, 0, Ease.InBack).Fade(0, 0.3f, 1, 0),
                                new ActivationTrack("LockShown").On("CombinedLock").Active(0, 0.3),
                                new AnimationTrack("CombinedEffect").Scale(0.2f, 0.5f, 1.6f, 1, Ease.OutBack),
                                new ActivationTrack("Idle").On("CombinedIdle").ActiveFrom(0.45),
                                new Track("Sound").Sound(0.2, "sfx_drvk_increase_sound_general")),
                        Kit.IconButton("ButtonEffects", Icons.Info, Tone.Neutral, 48).Into(out view.btnShowEffectInfo)
                            .OnClick(view.OpenRuneEffectInfoPanel))
                    .Named("Effects").Gap(12).Align(Anchor.Right).At(Anchor.TopRight, 0, -8),
                Node.Of<RuneEffectInfoPanelView>(RuneEffectInfoPanelView.Layout).Dock(Anchor.Top, 240, new Padding(0, EffectsWidth, 0, 0))
                    .Into(out view._runeEffectInfoPanel),
                Kit.Button("ButtonRunesLocked", Tone.Muted, Kit.Icon(Icons.Lock, 32),
                        Kit.ButtonCaption("").Named("UnlockAt").Into(out view.txtUnlockAt))
                    // Beneath the tree, whose lower slots it would otherwise cover on a page of the hero panel's height.
                    .Inactive().At(Anchor.Top, TreeShift, -TreeSize - Kit.Gap).Into(out view.btnLockRuneSystem))
            .Named("RunePage").Fill();

    private static Node Slot(RuneTreePreviewController view, int position, float size, float x, float y) =>
        Node.Of<RuneSlotView>(slot => RuneSlotView.Layout(slot, position, size)).At(Anchor.Center, x, y)
            .Into(view._runeSlotViews);

    /// <summary>The effects of a hero who wears no rune yet.</summary>
    [Gallery("hero-room-runes-effects", Boot = true, Seconds = 3)]
    private static IEnumerator NoEffects()
    {
        yield return HeroRoomGallery.OpenRunes(choose: null, wears: false);
        ServiceLocator.Get<RuneTreePreviewController>().OpenRuneEffectInfoPanel();
    }
}
