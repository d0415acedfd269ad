namespace Vexhollow.Devevez;

/// <summary>One of the opponent's heroes. It can be selected, and knows no other state.</summary>
public sealed class BattlePrepTargetCardProcess : Component, ICardProcessData
{
    private const int StarCount = 5;

    internal Label textLevel = null!;
    internal Transform stars = null!;
    internal Image imgAva = null!;
    internal Image frameRarity = null!;
    internal SceneObject _highLightPanel = null!;
    internal Character? characterData;

    public Character? GetCharacterData(int id) =>
        characterData = ServiceLocator.Get<TargetGameDataMaster>().GetCharacterDataByStaticID(id);

    public void UpdateViewById(int id)
    {
        Object.SetActive(id > 0);
        if (id < 1)
            return;

        var row = ServiceLocator.Get<CharacterStatDatabase>().GetDataById(id);
        characterData = null;
        if (row == null)
            return;

        SpriteAtlases.GetSprite(imgAva, SpriteAtlases.MAIN_ATLAS, row.AvatarUISrc);
        var hero = GetCharacterData(id)!;
        textLevel.Text = $"{hero.Level.Value}";
        if (hero.Star.Value is >= 1 and <= StarCount)
            ShowStars(hero);
        frameRarity.Color = ColorsRarityCollection.GetColorByRarity(row.rarity)[0];
    }

    public void UpdateViewBySelected(bool value) => _highLightPanel.SetActive(value);

    public void UpdateViewByDisable(bool value) => RefuseIfSet(value);

    public void UpdateViewByChoosed(bool value) => RefuseIfSet(value);

    public void UpdateDefenderOrCharacterType(bool value) => RefuseIfSet(value);

    internal static Node Layout(BattlePrepTargetCardProcess view) =>
        Kit.Surface("TargetCard", Skins.Rounded,
                Kit.Icon(null, 96).At(Anchor.Center).Into(out view.imgAva),
                Kit.Row(Enumerable.Range(0, StarCount).Select(_ => Kit.Icon(null, 18))).Gap(0).At(Anchor.Bottom, 0, 4)
                    .Into(out view.stars),
                Kit.Number("", 18).At(Anchor.TopRight, -6, -2).Into(out view.textLevel),
                Kit.Highlight().Inactive().Into(out view._highLightPanel))
            .Size(BaseCharacterCardView.CardWidth, BaseCharacterCardView.CardHeight).Into(out view.frameRarity);

    private static void RefuseIfSet(bool state)
    {
        if (state)
            throw new NotSupportedException("An opponent's card shows only its hero and whether it is selected.");
    }

    private void ShowStars(Character hero)
    {
        foreach (var (k, star) in stars.GetComponentsInChildren<Image>(includeInactive: true).Index())
        {
            star.Object.SetActive(k < hero.Star.Value);
            var sprite = k < hero.AwakenStar.Value ? "UI_Icon_Star_purple" : "UI_Icon_Star";
            SpriteAtlases.GetSprite(star, SpriteAtlases.MAIN_ATLAS, sprite);
        }
    }
}
