/*
 * Builds the row that the kinds of dungeon level share and hands its parts to the view's fields. A
 * subclass's template calls Frame with its own node for the place before the button, and SetData
 * later chooses which of the stacked buttons are seen. The attack button and the whole cell have
 * separate grey effects, because an ended level greys its button on its own account.
 * DungeonLevelRewardTile supplies the tiles of the row's reward list.
 */
namespace Vexhollow.Devevez;

public abstract partial class BaseDungeonLevelItemView
{
    /// <summary>
    /// The state buttons lie on top of one another, so they share one width; a wider button would
    /// stick out from under the lock.
    /// </summary>
    private const float ButtonWidth = 200;

    /// <param name="result">What stands between the rewards and the button.</param>
    protected static Node Frame(BaseDungeonLevelItemView view, Node? result) =>
        Kit.Strip(
                Kit.Column(
                    Kit.Title("", 30).Into(out view.txtLevel),
                    Kit.Row(Kit.Caption("", 17).Wrap(false).Into(out view.txtPower)).Named("PowerHolder")
                        .Into(out view.powerHolder)).Gap(0).Width(176),
                Node.Of<CurrencyScrollerController>(CurrencyScrollerController.Layout).Width(310).Height(96)
                    .Into(out view.rewards)
                    .Configure<CurrencyScrollerController>(
                        list => list.CurrencyPrefabsPath = DungeonLevelRewardTile.TemplatePath),
                Kit.Spacer(),
                Kit.RoundButton("Strategy", Icons.Question).OnClick(view.ShowStrategy)
                    .Into(out view.Strategy),
                result,
                // The lock lies over the state buttons, as a locked level keeps the button of its mode under it.
                Kit.Stack(
                    Kit.Button("Attack", Tone.Main,
                            Kit.ButtonCaption("!!DUNGEON_ATTACK"),
                            Kit.Row(FixedViews.Fill(view.attackCost, () => CurrencyView.Price(22))))
                        .Width(ButtonWidth).OnClick(view.Attack).With<GroupChangeGrayScale>(out view.attackGrayScale)
                        .Into(out view.btnAttackButton),
                    Kit.Button("Attacked", "!!DUNGEON_ATTACK").Width(ButtonWidth).Into(out view.btnAttackedButton),
                    Kit.Button("Completed", "!!DUNGEON_COMPLETED").Width(ButtonWidth)
                        .OnClick(() => Refuse("!!LEVEL_COMPLETED")).Into(out view.btnCompletedButton),
                    Kit.Button("Locked", Tone.Muted,
                            Kit.Row(Kit.Icon(Icons.Lock, 26), Kit.Title("!!DUNGEON_LOCKED", 24)).Gap(6))
                        .Width(ButtonWidth).OnClick(() => Refuse("!!NOT_UNLOCK_YET")).Into(out view.btnLockButton)))
            .Gap(8).Height(112).With<GroupChangeGrayScale>(out view.cellGrayScale);
}

/// <summary>A reward tile that is small enough for a level's row, five of them side by side.</summary>
internal static class DungeonLevelRewardTile
{
    /// <summary>
    /// Joins the list to its tile: Frame sets this path as the list's CurrencyPrefabsPath, and the
    /// template below is registered under it. If the two differed, the list would not find this
    /// tile.
    /// </summary>
    public const string TemplatePath = "Prefabs/UI/Dungeons/LevelRewardView";

    [Template(TemplatePath, "qv_bundle")]
    private static Node Layout(CurrencyItemView cell)
    {
        // The view comes before the nodes because they are handed to its fields and its click
        // handler, and With then attaches it to the tile. Featured rewards arrive with the amount
        // 0, so hideTextWhenZeroValue leaves them without a number, while rewards with an amount
        // keep theirs.
        var view = new CurrencyView { hideTextWhenZeroValue = true };
        return Kit.Column(Kit.Icon(null, 54).Into(out view.icon), Kit.Number("", 18).Into(out view.value))
            .Gap(0).Size(54, 88).With(view).Pressable().OnClick(view.OnSelfClick);
    }
}
