namespace Vexhollow.Devevez;

/// <summary>An enemy's portrait on the colour of its element, which is what the player plans a squad by.</summary>
public sealed class CampaignCharacterCardView : RecyclingCell
{
    internal const string TemplatePath = "Prefabs/UI/Campaign/CampaignCharacterCardView";

    internal Image background = null!;
    internal Image portrait = null!;
    internal Image element = null!;
    internal Label txtLevel = null!;

    // TODO(heroes): a tap shows CharacterStaticInfoPopupView with the hero's id, its level (at least 1) and abilitiesLevel
    public void SetData(CharacterStatData heroData, int level, List<int> abilitiesLevel)
    {
        background.Sprite = Skins.Card(Palette.ToneOf(heroData.element));
        element.Sprite = Icons.Of(heroData.element);
        SpriteAtlases.GetSprite(portrait, "HeroAvatar", heroData.AvatarUISrc);
        txtLevel.Text = $"Lv. {level}";
        txtLevel.Object.SetActive(level > 0);
    }

    [Template(TemplatePath, "qv_bundle")]
    internal static Node Layout(CampaignCharacterCardView view) =>
        Kit.Surface("Enemy", Skins.Card(Tone.Muted),
                Kit.Icon(null, 76).Named("Portrait").At(Anchor.Top, 0, -6).Into(out view.portrait),
                Kit.Icon(null, 28).Named("Element").At(Anchor.TopLeft, -2, 2).Into(out view.element),
                Kit.Number("", 18).Dock(Anchor.Bottom, 24, 6).Into(out view.txtLevel))
            .Size(84, 104).Into(out view.background);
}
