namespace Vexhollow.Devevez;

/// <summary>A small card of an opponent's hero in a battle log row, with its power.</summary>
public sealed class BattleLogHeroView : BaseCharacterCardView
{
    internal Label textPower = null!;
    internal Image powerBackground = null!;

    public void FillData(int index, BattleLogHeroData? hero)
    {
        if (hero is null || ServiceLocator.Get<CharacterStatDatabase>().GetDataById(hero.id) is not { } data)
        {
            Object.SetActive(false);
            return;
        }

        SetStaticData(data);
        Refresh();
        SetStars(hero.star);
        powerBackground.Color = RarityColor;
        textPower.Text = FormatNumberHelper.ConvertToCurrencyNumber(hero.power);
        Object.SetActive(true);
    }

    public void SetStars(int starValue) => WithAtlas(SpriteAtlases.MAIN_ATLAS, (atlas, hero) =>
        SetStarHeroHelper.SetStars(stars, starValue, hero.rarity, atlas));

    internal static Node Layout(BattleLogHeroView view) =>
        Face(view, PowerPlate(out view.powerBackground, out view.textPower)).Size(72, 86);
}
