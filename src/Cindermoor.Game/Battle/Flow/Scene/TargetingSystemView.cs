/*
 * Shows a popup that explains targeting, with one well each for the back, middle and front
 * positions. Layout builds the nodes and stores their labels and buttons in the view's fields,
 * which Open needs when it fills each label from the PositionBuffDatabase through ShowBonus and
 * Describe. Close resumes the battle HUD in the match-3 and dungeon scenes before the base closes
 * the popup.
 */
namespace Vexhollow.Devevez;

/// <summary>Explains targeting and the bonuses of the three squad positions.</summary>
public sealed class TargetingSystemView : BasePopupView
{
    internal Button buttonClose = null!;
    internal Button buttonOk = null!;
    internal Label backTextInfo = null!;
    internal Label centerTextInfo = null!;
    internal Label frontTextInfo = null!;

    public static string Describe(PositionBuffData? buff)
    {
        // A null buff makes both comparisons below false, so it gives an empty text, as do
        // multipliers of 1 or less.
        var text = "";
        // Mana shows the whole multiplier and damage only the part above 1: 1.5 reads as x150% for
        // mana but as +50% for ATK.
        if (buff?.ManaMultiplier > 1)
            text += $"{UIText.Get("!!MP_GENERATOR")} <color=green>x{Maths.RoundToInt(buff.ManaMultiplier * 100)}%</color>\n";
        if (buff?.DamageMultiplier > 1)
            text += $"ATK <color=green>+{Maths.RoundToInt((buff.DamageMultiplier - 1) * 100)}%</color>";

        return text;
    }

    public override void FillData(object data)
    {
    }

    [Popup]
    internal static Node Layout(TargetingSystemView view) =>
        Kit.Dialog(view, "!!TARGETING_TITLE",
            Kit.Close().OnClick(view.CloseMe).Into(out view.buttonClose),
            Kit.Body("!!TARGETING_DESC"),
            Kit.Row(
                Position("!!POSITION_BACK", Icons.Target, out view.backTextInfo),
                Position("!!POSITION_MIDDLE", Icons.Swords, out view.centerTextInfo),
                Position("!!POSITION_FRONT", Icons.Shield, out view.frontTextInfo)),
            Kit.Button("ButtonOk", "!!OK", Tone.Confirm).OnClick(view.CloseMe).Into(out view.buttonOk))
            .OverPrevious();

    public override void Open()
    {
        base.Open();
        ShowBonus(backTextInfo, PositionBuffType.Back);
        ShowBonus(centerTextInfo, PositionBuffType.Middle);
        ShowBonus(frontTextInfo, PositionBuffType.Front);
    }

    public override void Close()
    {
        // Back to the paused state, not Running outright: opened during the intro, the popup would start the battle under it.
        if (SceneName.CurrentScene is SceneName.BATTLE_MATCH3_ENV or SceneName.DUNGEON_ENV)
            BattleHud.Resume();

        base.Close();
    }

    private static void ShowBonus(Label info, PositionBuffType position)
    {
        // A position without a buff yields null here, which Describe turns into an empty text.
        info.Text = Describe(ServiceLocator.Get<PositionBuffDatabase>().Values.FirstOrDefault(buff => buff.Position == position));
    }

    private static Node Position(string title, Sprite icon, out Label info) =>
        Kit.Well(Kit.Icon(icon, 64), Kit.Title(title, 24), Kit.Body().Size(170, 56).Into(out info)).Width(200);

    [Gallery("popup-targeting")]
    private static void Sample() => UIGallery.Popup<TargetingSystemView>(null);
}
