/*
 * Fills one row of a hero grid. The row builds its items once, then on each SetData deals them
 * heroes by position and hides the items left over. A tapped item hands itself to the callback it
 * was dealt and leaves its own highlight alone, so whoever receives the tap must call Select on
 * the old and new items.
 */
namespace Vexhollow.Devevez;

/// <summary>One hero to pick by the picture of their shard.</summary>
public sealed class ShardItemView : View
{
    internal const float Size = 96;

    internal Image icon = null!;
    internal SceneObject selectIcon = null!;
    internal Button button = null!;
    internal ChangeGrayScaleBase grayScaleEffect = null!;

    private Action<ShardItemView>? onSelected;

    public Character Data { get; private set; } = null!;

    public void SetData(Character data, bool isSelected, Action<ShardItemView>? onSelectedShard)
    {
        (Data, onSelected) = (data, onSelectedShard);
        // Hidden until the sprite arrives, or a recycled item would show its previous hero's icon
        // under the new hero's data.
        Object.SetActive(false);
        SpriteAtlases.GetSprite(SpriteAtlases.CURRENCY_ATLAS, "UI_Icon_" + data.StaticData.ShardSpriteName, sprite =>
        {
            // A placeholder comes one atlas later, so an earlier hero's could land on the item after its new hero's icon.
            if (!this.Exists() || Data != data)
                return;

            Object.SetActive(true);
            icon.Sprite = sprite;
        });
        Select(isSelected);
    }

    public void Select(bool value)
    {
        selectIcon.SetActive(value);
        grayScaleEffect.SetGrayScale(!value);
    }

    internal static Node Layout(ShardItemView view) =>
        Kit.Surface("Shard", Skins.Card(Tone.Neutral),
                Kit.Picture("Icon").Fill(6).Into(out view.icon),
                Kit.Highlight().Into(out view.selectIcon))
            .Size(Size).With<GroupChangeGrayScale>().Into(out view.grayScaleEffect)
            .Pressable().OnClick(() => view.onSelected?.Invoke(view)).Into(out view.button);
}

public sealed class ShardRowItemView : RecyclingCell
{
    internal const string Path = "Prefabs/UI/Room/ShardRowItem";
    /// <summary>
    /// Also the default chunk size of the scroll view; heroes beyond this many in one row would
    /// have no item to show them.
    /// </summary>
    internal const int Length = 6;

    private readonly List<ShardItemView> listShardView = [];

    public IReadOnlyList<ShardItemView> ListShardView => listShardView;

    /// <summary>
    /// With nobody selected the id is compared with null, so no item lights up.
    /// </summary>
    public void SetData(List<Character> data, Character? curSelectedShard, Action<ShardItemView>? onSelectedShard)
    {
        foreach (var (index, item) in listShardView.Index())
        {
            // Given 2 heroes, items 0 and 1 are filled and 2 to 5 hidden. A hidden item keeps its
            // old Data, so readers of ListShardView must stop at the row's hero count.
            if (index < data.Count)
                item.SetData(data[index], data[index].StaticId == curSelectedShard?.StaticId, onSelectedShard);
            else
                item.Object.SetActive(false);
        }
    }

    [Template(Path, GameBundles.Common)]
    internal static Node Layout(ShardRowItemView view) =>
        Kit.Row(Enumerable.Range(1, Length).Select(number =>
                Node.Of<ShardItemView>(ShardItemView.Layout).Named($"Shard{number}").Into(view.listShardView)))
            .Gap(8).Align(Anchor.Left).Height(ShardItemView.Size);
}
