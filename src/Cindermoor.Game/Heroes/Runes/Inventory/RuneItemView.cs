using System.Globalization;
namespace Vexhollow.Devevez;

/// <summary>The picture of one rune: its stone, the frame of its rarity, the symbol of its main stat and its level.</summary>
public class RuneItemView : View
{
    internal const string RARIRY_FRAME_ICON_TEMPLATE = "UI_Rune_Frame_{0}_{1}";

    /// <summary>The rune as a picture of its own, which currency views lay over their icon.</summary>
    internal const string Path = "Prefabs/UI/RootPrefabs/RuneItemView";

    internal Image imgRune = null!;
    internal Image imgRarityFrame = null!;
    internal Image imgAbilityIcon = null!;
    internal Label txtLevel = null!;

    private SpriteAtlas? runeAtlas;

    public bool IsUsed { get; private set; }

    /// <summary>Reward and currency views show a rune without its level.</summary>
    public bool IsShowLevel { get; set; } = true;

    public Rune? RuneData { get; private set; }

    public virtual void SetData(Rune? rune)
    {
        if (rune == null)
        {
            return;
        }

        (RuneData, IsUsed) = (rune, rune.IsUsed);
        txtLevel.Object.SetActive(IsShowLevel && rune.Level > 0);
        txtLevel.Text = $"+{rune.Level}";
        Orient(rune.Slot);
        if (runeAtlas != null)
        {
            LoadSprite(rune);
            return;
        }

        SpriteAtlases.Load(SpriteAtlases.RUNE_ATLAS, atlas =>
        {
            runeAtlas = atlas;
            if (this.Exists() && RuneData != null)
            {
                LoadSprite(RuneData);
            }
        });
    }

    public void LoadSprite(Rune rune)
    {
        if (runeAtlas == null)
        {
            return;
        }

        imgRune.Sprite = runeAtlas.GetIconByRune(rune.SpriteName);
        var hasFrame = rune.Rarity != RarityType.None;
        imgRarityFrame.Object.SetActive(hasFrame);
        if (hasFrame)
        {
            var type = rune.RuneType == RuneType.None ? RuneType.Primary : rune.RuneType;
            imgRarityFrame.Sprite = runeAtlas.GetSprite(string.Format(
                CultureInfo.InvariantCulture, RARIRY_FRAME_ICON_TEMPLATE, rune.Rarity, type));
        }

        var symbol = rune.SpriteSymbolName;
        imgAbilityIcon.Object.SetActive(symbol != "");
        imgAbilityIcon.Sprite = runeAtlas.GetSprite(symbol);
    }

    [Template(Path)]
    [Template(Path, GameBundles.Common)]
    internal static Node Layout(RuneItemView view) => Face(view).Named("RuneItem");

    internal static Node SmallLayout(RuneItemView view) => Face(view, 56).Named("RuneItem");

    /// <summary>Secondary runes lean to their slot, so that three of them make a ring; the symbol stays upright.</summary>
    private void Orient(int slot)
    {
        var symbol = imgAbilityIcon.RectTransform;
        if (slot < 1)
        {
            imgRune.Transform.LocalRotation = Quaternion.Identity;
            (symbol.AnchoredPosition, symbol.LocalRotation) = (Vector2.Zero, Quaternion.Identity);
            return;
        }

        var turn = (slot * 120) - 120;
        imgRune.Transform.LocalRotation = Quaternion.Euler(0, 0, turn);
        symbol.AnchoredPosition = new Vector2(0, 0.35f * imgRune.RectTransform.Size.Y);
        symbol.LocalRotation = Quaternion.Euler(0, 0, -turn);
    }

    /// <summary>The rune, with whatever lies between its frame and its level, which stays on top.</summary>
    internal static Node Face(RuneItemView view, float size = 72, params IEnumerable<Node?> underLevel) =>
        Kit.Rect("Rune", [
                Kit.Picture("Stone").Fill().Into(out view.imgRune).Children(
                    Kit.Picture("Symbol").Size(size * 0.42f).At(Anchor.Center).Into(out view.imgAbilityIcon)),
                Kit.Picture("Frame").Fill(-4).Into(out view.imgRarityFrame),
                .. underLevel,
                Kit.Number("", 18).Named("Level").At(Anchor.BottomRight, 2, -4).Into(out view.txtLevel)])
            .Size(size);
}
