namespace Vexhollow.Devevez;

/// <summary>One choice of the rune filter: a kind of main stat, or every rune. It is also the face of the filter button.</summary>
public sealed class RuneFilterItemView : View
{
    internal Image icon = null!;
    internal Label text = null!;
    internal Button button = null!;
    internal SpriteAtlas? runeAtlas;

    public RuneStatData? RuneStatData { get; private set; }

    public void SetData(RuneStatData? statData, Action<RuneFilterItemView>? onSelect)
    {
        RuneStatData = statData;
        var hasIcon = statData is { StatType: not StatsType.None };
        icon.Object.SetActive(hasIcon);
        text.Object.SetActive(!hasIcon);
        if (hasIcon && runeAtlas != null)
        {
            ShowIcon();
        }
        else if (hasIcon)
        {
            SpriteAtlases.Load(SpriteAtlases.RUNE_ATLAS, atlas =>
            {
                runeAtlas = atlas;
                ShowIcon();
            });
        }

        button.Clicked.RemoveAllListeners();
        if (onSelect != null)
        {
            button.Clicked.AddListener(() => onSelect(this));
        }
    }

    // The atlas may arrive after the entry was filled again, so the sprite is that of the stat held when it does.
    private void ShowIcon()
    {
        if (RuneStatData is { } stat && icon.Exists())
        {
            icon.Sprite = runeAtlas?.GetSprite($"UI_Rune_Icon_{stat.StatType}_{stat.ModType}");
        }
    }

    internal static Node Layout(RuneFilterItemView view) =>
        Kit.Rect("FilterItem",
                Kit.Icon(null, 40).At(Anchor.Center).Into(out view.icon),
                Kit.Title("!!ALL", 18).At(Anchor.Center).Into(out view.text))
            .Size(56).Pressable().With(out view.button);
}
