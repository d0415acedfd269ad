/*
 * Shows one enemy of a level and opens its details when pressed. SetData draws the card and keeps
 * the id, level and abilities that OnSelfClick later hands to the popup, so each reuse of the cell
 * must go through SetData.
 */
namespace Vexhollow.Devevez;

/// <summary>An enemy's portrait, element and level.</summary>
public sealed class CampaignCharacterCardView : RecyclingCell
{
    internal const string TemplatePath = "Prefabs/UI/Campaign/CampaignCharacterCardView";

    internal BaseCharacterCardView _characterCardView = null!;
    internal Label txtLevel = null!;

    private int currentHeroId;
    private int currentHeroLevel;
    private List<int> abilitiesLevel = [];

    /// <summary>
    /// A level below 1 hides the badge but is kept as 1 for the popup: level 0 shows no badge and
    /// opens the details at level 1.
    /// </summary>
    public void SetData(CharacterStatData heroData, int level, List<int> abilitiesLevel)
    {
        (currentHeroId, currentHeroLevel, this.abilitiesLevel) = (heroData.id, Math.Max(level, 1), abilitiesLevel);
        _characterCardView.SetStaticData(heroData);
        _characterCardView.Refresh();
        txtLevel.Text = UIText.Get("!!ENEMY_LEVEL", level);
        // The parent is the pill around the number, so the whole badge disappears and not just its
        // text.
        txtLevel.Transform.Parent!.Object.SetActive(level > 0);
    }

    public void OnSelfClick() =>
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<CharacterStaticInfoPopupView>(
            new object[] { currentHeroId, currentHeroLevel, abilitiesLevel });

    [Template(TemplatePath, "qv_bundle")]
    internal static Node Layout(CampaignCharacterCardView view)
    {
        var cell = Kit.Rect("Enemy").Size(84, 104).Catching().Pressable()
            .OnClick(view.OnSelfClick);
        cell.Children(Node.Of<BaseCharacterCardView>(card => BaseCharacterCardView.Portrait(card)).Size(82, 100).At(Anchor.Bottom)
            .Into(out view._characterCardView));
        return cell.Children(Kit.Pill(Kit.Number("", 16).Into(out view.txtLevel)).Pad(8, 0).Size(64, 24).At(Anchor.Bottom));
    }
}
