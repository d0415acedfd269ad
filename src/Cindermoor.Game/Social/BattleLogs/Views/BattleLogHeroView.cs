namespace Vexhollow.Devevez;

/// <summary>A small card of an opponent's hero in a battle log row, with its power.</summary>
public sealed class BattleLogHeroView : BaseCharacterCardView
{
    internal Label textPower = null!;
    internal Image powerBackground = null!;
    internal Image imageMVP = null!;

    public void FillData(int index, BattleLogHeroData? hero)
    {
        if (hero is null)
        {
            Object.SetActive(false);
            return;
        }

        SetStaticId(hero.id);
        Refresh();
        SetStars(hero.star);
        powerBackground.Color = RarityColor;
        textPower.Color = ColorsRarityCollection.GetColorByRarity(RarityType.Rare)[0];
        textPower.Text = FormatNumberHelper.ConvertToCurrencyNumber(hero.power);

        // The logs do not say which hero was the best of the battle, so no card claims it.
        imageMVP.Object.SetActive(false);
        Object.SetActive(true);
    }

    public void SetStars(int starValue) => WithAtlas(SpriteAtlases.MAIN_ATLAS, (atlas, hero) =>
        SetStarHeroHelper.SetStars(stars, starValue, hero.rarity, atlas));

    /// <summary>Smaller stars than a full card's, so that the five of them fit across its narrow face.</summary>
    internal static Node Layout(BattleLogHeroView view) =>
        Face(view, 13, PowerPlate(out view.powerBackground, out view.textPower),
                Kit.Icon(Icons.Crown, 22).Named("MVP").At(Anchor.TopLeft, 2, -2).Inactive().Into(out view.imageMVP))
            .Size(72, 86);
}
