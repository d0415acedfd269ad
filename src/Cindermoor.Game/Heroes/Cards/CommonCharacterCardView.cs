namespace Vexhollow.Devevez;

/// <summary>A hero with its power, as squads show it.</summary>
public class CommonCharacterCardView : BaseCharacterCardView
{
    internal Label textPower = null!;
    internal Image powerBackground = null!;

    /// <summary>Whether the power keeps its own colour in place of the rarity's.</summary>
    internal bool customTextPowerColor;

    /// <summary>Shows the player's hero of that id; an id below 1 hides the card.</summary>
    public void SetData(int staticId) =>
        Show(staticId, staticId < 1 ? null : ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(staticId));

    public void SetData(Character character) => Show(character.StaticId, character);

    public void SetStars(int starValue) =>
        WithAtlas(SpriteAtlases.MAIN_ATLAS, (atlas, hero) => SetStarHeroHelper.SetStars(stars, starValue, hero.rarity, atlas));

    /// <summary>It needs 20 units of room below.</summary>
    internal static Node Layout(CommonCharacterCardView view)
    {
        view.customTextPowerColor = true;
        return Face(view, PowerPlate(out view.powerBackground, out view.textPower));
    }

    private void Show(int staticId, Character? hero)
    {
        Object.SetActive(staticId > 0);
        if (staticId < 1)
            return;

        SetStaticId(staticId);
        // An id that no hero row holds has no rarity: its colour would be read from nothing and throw.
        if (StaticData == null)
            return;

        Refresh();
        if (hero != null)
            SetStars(hero.Star.Value);
        powerBackground.Color = RarityColor;
        if (!customTextPowerColor)
            textPower.Color = RarityColor;
        textPower.Text = FormatNumberHelper.ConvertToCurrencyNumber(PowerHelper.GetHeroPower(hero));
    }
}
