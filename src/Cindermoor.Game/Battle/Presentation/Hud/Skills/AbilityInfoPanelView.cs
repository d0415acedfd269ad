namespace Vexhollow.Devevez;

/// <summary>Explains a unit that the player holds: its skills and the effects that are on it.</summary>
public sealed partial class AbilityInfoPanelView : Component
{
    internal Label textHeroName = null!;
    internal Image imageHeroElement = null!;
    internal Image imageRole = null!;
    internal Image imageRole2 = null!;
    internal AbilityInfoItemView activeSkill = null!;
    internal AbilityInfoItemView passiveSkill = null!;
    internal StatusEffectListView positiveEffects = null!;
    internal StatusEffectListView negativeEffects = null!;

    /// <summary>The rectangle whose layout follows the effect lists.</summary>
    internal RectTransform layoutGroup = null!;

    private HeroAbilityDatabase? _heroAbilityDatabase;

    public bool ActiveState => Object.ActiveSelf;

    public void ShowInfo(GameEntity hero)
    {
        // An unknown hero has no row to read, which would throw; opened first, the panel would show the last hero's skills.
        if (ServiceLocator.Get<CharacterStatDatabase>().GetDataById(hero.characterId.value) is not { } row)
            return;

        Object.SetActive(true);
        textHeroName.Text = UIText.Get(row.DisplayName);
        ShowSkill(activeSkill, hero, row, 0);
        ShowSkill(passiveSkill, hero, row, 1);
        SpriteAtlases.Load(SpriteAtlases.MAIN_ATLAS, atlas => ShowIcons(atlas, row));
        ServiceLocator.Find<UISkillPanelHub>()?.ShowOverlay(true);

        var effects = hero.Records();
        positiveEffects.ReloadData(hero, [.. effects.Where(effect => CheckBuffOrDebuffService.IsBuff(effect.name))]);
        negativeEffects.ReloadData(hero, [.. effects.Where(effect => CheckBuffOrDebuffService.IsDebuff(effect.name))]);
        LayoutSystem.Rebuild(layoutGroup);
    }

    public void HideInfo()
    {
        Object.SetActive(false);
        ServiceLocator.Find<UISkillPanelHub>()?.ShowOverlay(false);
    }

    protected override void OnCreate() => ServiceLocator.Replace(this);

    protected override void OnStart() => HideInfo();

    // Closed only by the held unit's next press, the panel would stay over the fight and its end: it covers that unit.
    protected override void OnUpdate()
    {
        if (Input.PointerPressed || BattleHud.HasEnded)
            HideInfo();
    }

    protected override void OnDestroy() => this.Withdraw();

    private void ShowSkill(AbilityInfoItemView view, GameEntity hero, CharacterStatData row, int index)
    {
        _heroAbilityDatabase ??= ServiceLocator.Get<HeroAbilityDatabase>();
        var ability = _heroAbilityDatabase.GetValueOrDefault(row.skillIds.ElementAtOrDefault(index));
        // A hero without this skill has no ability to fill the row with, which would throw; shown, it would keep the last one.
        view.Object.SetActive(ability != null);
        if (ability == null)
            return;

        // A unit built without its abilities has no level to read, which would throw: it reads as 1.
        var level = hero.hasTotalAbility ? hero.totalAbility.values.ElementAtOrDefault(index)?.level : null;
        view.SetData(ability, level ?? 1, 0);
    }

    private void ShowIcons(SpriteAtlas atlas, CharacterStatData row)
    {
        if (!this.Exists())
            return;

        imageHeroElement.Sprite = atlas.GetIconByElement(row.Element);
        foreach (var (index, image) in new[] { imageRole, imageRole2 }.Index())
        {
            image.Sprite = index < row.Role.Length ? atlas.GetIconByRole(row.Role[index]) : null;
            image.Object.SetActive(image.Sprite != null);
        }

        LayoutSystem.Rebuild(Object.RectTransform);
    }
}
