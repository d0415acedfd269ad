namespace Vexhollow.Devevez;

public sealed partial class PopupRunePowerUp
{
    private const int SubStatRows = 4;

    /// <summary>Auto and Cancel take turns in one place, of one width, so that the popup keeps its size and place.</summary>
    private const float AutoWidth = 200;

    /// <summary>The buttons with a price keep their widths as the price grows a digit, so that nothing moves under the pointer.</summary>
    private const float RerollWidth = 280;

    private const float PowerUpWidth = 320;

    [Popup]
    internal static Node Layout(PopupRunePowerUp view) =>
        Kit.Dialog(view, "!!POWER_UP_RUNE",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Row(
                        Node.Of<RuneItemView>(RuneItemView.Layout).Into(out view.runeItemView),
                        Kit.Column(
                                Kit.Title("", 26).Named("Name").Into(out view.txtTitle),
                                Kit.Row(Kit.Caption("", 18).Named("Rarity").Into(out view.txtRarity),
                                    Kit.Caption("", 18).Named("Effect").Into(out view.txtEffectDesc)).Gap(12))
                            .Gap(2).GrowX(),
                        Kit.Column(
                            Node.Of<CurrencyViewWithEffect>(CurrencyViewWithEffect.Layout).Into(out view.goldCurrencyView),
                            Node.Of<CurrencyViewWithEffect>(CurrencyViewWithEffect.Layout).Into(out view.crystalCurrencyView)).Gap(4))
                    .Gap(16).GrowX(),
                Kit.Well(
                        Node.Of<RuneMainStatItemView>(RuneMainStatItemView.Layout).Into(out view.mainStat),
                        Kit.Divider(),
                        Kit.Column(Enumerable.Range(0, SubStatRows).Select(index =>
                                Node.Of<RuneSubStatItemView>(RuneSubStatItemView.Layout).Named($"SubStat{index}").Into(view.listSubStats)))
                            .Gap(4),
                        Kit.MessageLine(Kit.Caption("!!RUNE_MAX_SUB_STATS", 18).Named("MaxSubStats").Inactive()
                            .Into(out view.txtNotifyMaxSubStat)))
                    .Gap(6),
                Kit.Row(
                        Kit.Caption("", 20).Named("Chance").Into(out view.txtPowerUpChance),
                        Kit.Title("!!MAX_LEVEL", 22).Named("MaxLevel").Tinted(Palette.TextGood).Inactive().Into(out view.txtNotifyMaxLevel))
                    .Gap(8),
                Kit.Row(
                        Kit.Button("ButtonReroll", Tone.Neutral, Kit.ButtonCaption("!!REROLL"),
                                Prices.Plate("Rune_Dust").Into(out view.rerollStatCurrencyView))
                            .Size(RerollWidth, 88).Into(out view.btnRerollStats),
                        // Cancel lies over Auto, which a run leaves shown from its first success on.
                        Kit.Stack(
                                Kit.Button("ButtonAuto", "!!AUTO", Tone.Confirm).Size(AutoWidth, 88).Into(out view.btnAuto),
                                // The buttons take no taps while a power-up runs, but an automatic run is cancelled during one.
                                Kit.Button("ButtonCancelAuto", "!!CANCEL", Tone.Warning).Size(AutoWidth, 88).Inactive()
                                    .With(new CanvasGroup { IgnoreParentGroups = true }).Into(out view.btnCancel))
                            .Named("AutoOrCancel").Size(AutoWidth, 88),
                        Kit.Button("ButtonPowerUp", Tone.Main, Kit.ButtonCaption("!!POWER_UP"),
                                Prices.Plate("Rune_Dust").Into(out view.powerUpCurrencyView))
                            .Size(PowerUpWidth, 88).Into(out view.btnPowerUp))
                    .Named("Actions").Gap(16).With(out view._groupButton))
            .OverPrevious();
}
