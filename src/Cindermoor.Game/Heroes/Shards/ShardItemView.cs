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

    /// <summary>False for a hero that the picker's purpose cannot take: it is never chosen, and a tap passes it by.</summary>
    public bool Available { get; private set; } = true;

    public void SetData(Character data, bool isSelected, Action<ShardItemView>? onSelectedShard, bool available = true)
    {
        (Data, onSelected, Available) = (data, onSelectedShard, available);
        SpriteAtlases.GetSprite(SpriteAtlases.CURRENCY_ATLAS, "UI_Icon_" + data.StaticData.ShardSpriteName, sprite =>
        {
            if (!this.Exists() || Data != data)
                return;

            Object.SetActive(true);
            icon.Sprite = sprite;
        });
        Select(isSelected);
    }

    // The chosen hero stands out in colour with the mark; every other one is grey, and one that cannot be chosen stays so.
    public void Select(bool value)
    {
        var chosen = value && Available;
        selectIcon.SetActive(chosen);
        grayScaleEffect.SetGrayScale(!chosen);
    }

    internal static Node Layout(ShardItemView view) =>
        Kit.Surface("Shard", Skins.Card(Tone.Neutral),
                Kit.Picture("Icon").Fill(6).Into(out view.icon),
                Kit.Highlight().Into(out view.selectIcon))
            .Size(Size).With<GroupChangeGrayScale>().Into(out view.grayScaleEffect)
            .Pressable().OnClick(() =>
            {
                if (view.Available)
                    view.onSelected?.Invoke(view);
            }).Into(out view.button);
}

public sealed class ShardRowItemView : RecyclingCell
{
    internal const string Path = "Prefabs/UI/Room/ShardRowItem";
    internal const int Length = 6;

    private readonly List<ShardItemView> listShardView = [];

    public IReadOnlyList<ShardItemView> ListShardView => listShardView;

    public void SetData(
        List<Character> data, Character? curSelectedShard, Action<ShardItemView>? onSelectedShard, Func<Character, bool>? available = null)
    {
        foreach (var (index, item) in listShardView.Index())
        {
            if (index < data.Count)
                item.SetData(
                    data[index], data[index].StaticId == curSelectedShard?.StaticId, onSelectedShard, available?.Invoke(data[index]) ?? true);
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
