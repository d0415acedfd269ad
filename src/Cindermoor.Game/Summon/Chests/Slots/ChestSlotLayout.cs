/*
 * Builds the card shared by the chest slots and hands its parts to the slot view through out
 * fields. The card has an "Empty" face, shown at first, and a "Filled" face that starts inactive.
 * ReadyTracks animates a waiting chest: the hop at the given start plays once, then the timeline
 * jumps from 4.2 back to the mark at 2.5, repeating the wiggle and glow that start at 2.6. Clips
 * meant to repeat must lie between those two times; the "End" label at 4.5 lies beyond the loop.
 */
namespace Vexhollow.Devevez;

/// <summary>The card that every kind of slot is drawn on.</summary>
internal static class ChestSlotLayout
{
    private const float Width = 136;

    /// <summary>
    /// Several parts share a place: the tap hint, chest type and clock sit at the top, the state
    /// text, gem price and star bar at the bottom. One of each group starts active, and showing two
    /// together would overlap them. The glow is returned apart from the view because ReadyTracks
    /// takes it as an argument.
    /// </summary>
    public static Node Card(BaseChestSlotView view, out Image glow) =>
        Kit.Rect("ChestSlot",
                Kit.Surface("Empty", Skins.Card(Tone.Muted),
                        Kit.Icon(Icons.Chest, 80).Tinted(Palette.Ink.WithAlpha(0.35f)).At(Anchor.Center, 0, 16),
                        Kit.Body("", 20).Dock(Anchor.Bottom, 48, new Padding(10, 20)).Into(out view.textChestEmptyType))
                    .Fill().Into(out view.goEmpty).Into(out view.imgBgChestEmpty),
                Kit.Surface("Filled", Skins.Card(Tone.Neutral),
                        Kit.Glow(Color.White.WithAlpha(0.6f), 150).Into(out glow),
                        Kit.Icon(null, 132).Named("Chest").At(Anchor.Center, 0, 2).Into(out view.imgChestIcon),
                        Heading("!!TAP_TO_UNLOCK").Named("TapToUnlock").Into(out view.goTapToUnlock),
                        Heading("").Named("ChestType").Inactive().Into(out view.textChestType),
                        Clock(view),
                        Kit.Title("", 24).Named("State").Dock(Anchor.Bottom, 36, new Padding(10, 16))
                            .Into(out view.textUnlockState),
                        Kit.Column(Kit.Title("!!OPEN_NOW", 20), CurrencyView.Price(20).Into(out view.openNowCurrency))
                            .Named("Price").Gap(0).At(Anchor.Bottom, 0, 10).Inactive().Into(out view.goUnlockWithGem),
                        Progress(view))
                    .Fill().Inactive().Into(out view.goHasChest).Into(out view.imgBgChest))
            .Size(Width, MainModeView.CardHeight).With(view).Pressable().Into(out view.btnChest).OnClick(view.OnBtnChestClicked);

    public static Node Heading(string text) => Kit.Title(text, 20).Dock(Anchor.Top, 32, new Padding(4, 14));

    /// <summary>A hop, and then a wiggle now and again for as long as the chest waits.</summary>
    public static Track[] ReadyTracks(BaseChestSlotView view, Image glow, float start) =>
    [
        new AnimationTrack("Chest").On(view.imgChestIcon).Pulse(start, 0.5f, 1.3f).Pulse(2.6f, 0.5f, 1.12f)
            .Rotate(2.6f, 0.1f, 0, 9).Rotate(2.7f, 0.15f, 9, -9).Rotate(2.85f, 0.3f, -9, 0, Ease.OutBack),
        new AnimationTrack("Glow").On(glow).Pulse(start, 0.8f, 1.7f).Pulse(2.6f, 1.2f, 1.4f),
        new TimeMachineTrack().Mark(2.5, "Waiting").LoopTo(4.2, "Waiting"),
        new Track("End").Label(4.5, "End"),
    ];

    /// <summary>
    /// The left padding of 28 is the icon's offset of 4 plus its size of 24, so the digits start
    /// where the icon ends.
    /// </summary>
    private static Node Clock(BaseChestSlotView view) =>
        Kit.Surface("Clock", Skins.Rounded,
                Kit.Icon(Icons.Clock, 24).At(Anchor.Left, 4, 0),
                Kit.Number("", 20).Named("Countdown").Fill(new Padding(28, 4, 0, 0)).Into(out view.textCountDown)
                    .Configure<Label>(label => label.OutlineWidth = 0))
            .Tinted(Paint.Cream.Color).Dock(Anchor.Top, 32, new Padding(9, 12)).Inactive().Into(out view.goTopClock);

    /// <summary>
    /// The same bar is stored twice, as the object to show or hide and as the slider to fill. On
    /// the star chest's card, the star flight drives this slider and textProgress.
    /// </summary>
    private static Node Progress(BaseChestSlotView view) =>
        Kit.Bar(Tone.Neutral, 0, Kit.Number("", 20).Named("Stars").Fill().Into(out view.textProgress),
                Kit.Icon(Icons.Star, 36).At(Anchor.Left, -10, 2))
            .Size(108, 28).At(Anchor.Bottom, 2, 20).Inactive().Into(out view.goUnlockProgress).Into(out view.starUnlockProgress);
}
