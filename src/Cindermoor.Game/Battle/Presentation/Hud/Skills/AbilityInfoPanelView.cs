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

    /// <summary>How much room the panel leaves on either side of a fighter that it stands clear of.</summary>
    private const float FighterClearance = 72;

    private const float ScreenMargin = 16;

    private Vector2? restingPlace;

    public bool ActiveState => Object.ActiveSelf;

    private RectTransform Place => this.RectTransform;

    public void ShowInfo(GameEntity hero)
    {
        if (ServiceLocator.Get<CharacterStatDatabase>().GetDataById(hero.characterId.value) is not { } row)
            return;

        Object.SetActive(true);
        restingPlace ??= Place.AnchoredPosition;
        Place.AnchoredPosition = restingPlace.Value;
        textHeroName.Text = UIText.Get(row.DisplayName);
        ShowSkill(activeSkill, hero, row, 0);
        ShowSkill(passiveSkill, hero, row, 1);
        SpriteAtlases.Load(SpriteAtlases.MAIN_ATLAS, atlas => ShowIcons(atlas, row));
        ServiceLocator.Find<UISkillPanelHub>()?.ShowOverlay(true);

        LayoutSystem.Flush();
        var effects = hero.Records();
        positiveEffects.ReloadData(hero, [.. effects.Where(effect => CheckBuffOrDebuffService.IsBuff(effect.name))]);
        negativeEffects.ReloadData(hero, [.. effects.Where(effect => CheckBuffOrDebuffService.IsDebuff(effect.name))]);
    }

    /// <summary>
    /// Moves the open panel sideways, within the screen, so that it leaves the fighter at this point of the screen in
    /// sight: the one that the player holds and reads about.
    /// </summary>
    public void StandClearOf(Vector2 screenPoint)
    {
        if (Place.Parent is not RectTransform parent)
            return;

        LayoutSystem.Flush();
        var (bounds, half) = (parent.Rect, Place.Rect.Width / 2);
        var (lowest, highest) = (bounds.XMin + ScreenMargin + half, bounds.XMax - ScreenMargin - half);
        var fighter = parent.ScreenToLocal(screenPoint).X;
        var (left, right) = (fighter - FighterClearance - half, fighter + FighterClearance + half);
        var centre = left >= lowest ? left
            : right <= highest ? right
            : fighter - bounds.Center.X > 0 ? lowest : highest;
        var anchor = bounds.Min + (bounds.Max - bounds.Min) * (Place.AnchorMin + Place.AnchorMax) / 2;
        Place.AnchoredPosition = Place.AnchoredPosition with { X = Math.Clamp(centre, lowest, highest) - anchor.X };
    }

    public void HideInfo()
    {
        Object.SetActive(false);
        ServiceLocator.Find<UISkillPanelHub>()?.ShowOverlay(false);
    }

    protected override void OnCreate() => ServiceLocator.Replace(this);

    protected override void OnStart() => HideInfo();

    // The panel of a held unit outlasts the hold, and covers the units whose next press would close it.
    protected override void OnUpdate()
    {
        if (Input.PointerPressed || BattleHud.HasEnded)
            HideInfo();
    }

    protected override void OnDestroy() => this.Withdraw();

    private static void ShowSkill(AbilityInfoItemView view, GameEntity hero, CharacterStatData row, int index)
    {
        var ability = ServiceLocator.Get<HeroAbilityDatabase>().GetValueOrDefault(row.skillIds.ElementAtOrDefault(index));
        view.Object.SetActive(ability != null);
        if (ability == null)
            return;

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
    }
}
