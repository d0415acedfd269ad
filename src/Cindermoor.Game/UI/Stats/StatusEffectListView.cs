/*
 * Lists the effects on one unit, and shows a notice when there are none. The ReloadData overload
 * with a GameEntity stores the unit and passes the list to the override, which hands it to the
 * recycling base class. SetCellViewData then gives a cell its effect together with the stored
 * unit, which the effect's source needs to work out the remaining turns. A cell draws its icon at
 * once if it already holds the atlas, and otherwise from the callback that delivers it.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>The status effects that are running on a unit in battle.</summary>
public sealed class StatusEffectListView : BaseRecyclingScrollView<StatusEffectCellView, List<StatusEffectData>, StatusEffectData>
{
    internal SceneObject emptyEffectNoti = null!;

    private GameEntity entity = null!;

    public void ReloadData(
        GameEntity entity, List<StatusEffectData>? rawData, float scrollPositionFactor = 0, bool keepPosition = false)
    {
        // Stored before the reload, because SetCellViewData reads it when cells are filled.
        this.entity = entity;
        ReloadData(rawData, scrollPositionFactor, keepPosition);
    }

    /// <summary>
    /// Uses the unit of the last call that named one, so the overload above has to come first. A
    /// null list is shown as an empty one.
    /// </summary>
    public override void ReloadData(List<StatusEffectData>? rawData, float scrollPositionFactor = 0, bool keepPosition = false)
    {
        base.ReloadData(rawData ?? [], scrollPositionFactor, keepPosition);
        emptyEffectNoti.SetActive(rawData is null or []);
    }

    internal static Node Layout(StatusEffectListView view)
    {
        view.prefabPath = StatusEffectCellView.TemplatePath;
        return Kit.Recycler("StatusEffects").Into(out view.scroller)
            .Children(Kit.Caption("!!NO_STATUS_EFFECTS", 20).Named("Empty").Fill(8).Into(out view.emptyEffectNoti));
    }

    protected override List<StatusEffectData> ArrangeListCellView(List<StatusEffectData> rawData) => rawData;

    protected override void SetCellViewData(StatusEffectCellView cellView, StatusEffectData data) =>
        cellView.SetData(entity, data);
}

/// <summary>
/// Cells are reused for other effects, so SetData writes the icon, the description and the turns
/// every time, and nothing of the last effect stays behind.
/// </summary>
public sealed class StatusEffectCellView : RecyclingCell
{
    internal const string TemplatePath = "Prefabs/UI/StatusEffectCellView";

    internal Image icon = null!;
    internal Label descriptionText = null!;
    internal Label turnRemain = null!;
    internal SceneObject turnRemainHolder = null!;

    public void SetData(GameEntity enemy, StatusEffectData data)
    {
        LoadIcon($"Effect_{data.name}");
        // An effect without a source gets an empty description and 0 turns, which hides the turn
        // counter.
        descriptionText.Text = data.statusEffectSource?.StatusText() ?? "";
        ShowTurns(data.statusEffectSource?.GetCopyDuration(enemy, data) ?? 0);
    }

    /// <summary>The status-effect atlas once it has arrived; each cell keeps its own.</summary>
    internal SpriteAtlas? atlas;

    public void LoadIcon(string iconName)
    {
        if (atlas != null)
        {
            ShowIcon(iconName);
            return;
        }

        // Hidden while there is no sprite to show; ShowIcon switches it on again.
        icon.Object.SetActive(false);
        SpriteAtlases.Load(SpriteAtlases.STATUSEFFECT_ICON_ATLAS, loaded =>
        {
            atlas = loaded;
            ShowIcon(iconName);
        });
    }

    [Template(TemplatePath, "qv_bundle")]
    internal static Node Layout(StatusEffectCellView view) =>
        Kit.Strip(
                Kit.Icon(null, 40).Into(out view.icon),
                Kit.Body("", 18).Align(Anchor.Left).Height(48).GrowX().Into(out view.descriptionText),
                Kit.Amount(Icons.Clock, size: 20).Named("Turns").Into(out view.turnRemain).Into(out view.turnRemainHolder))
            .Gap(8).Pad(12, 8).Height(64);

    private void ShowTurns(float turns)
    {
        turnRemainHolder.SetActive(turns > 0);
        turnRemain.Text = string.Format(CultureInfo.InvariantCulture, "{0}", turns);
    }

    private void ShowIcon(string iconName)
    {
        // The atlas may arrive after the cell has been destroyed, and then there is no icon left
        // to touch.
        if (this.OrNull() == null || atlas == null)
            return;

        icon.Object.SetActive(true);
        icon.Sprite = atlas.GetSprite(iconName);
    }
}
