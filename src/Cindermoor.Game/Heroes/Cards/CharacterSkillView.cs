/*
 * Shows one skill as an icon with its level, a lock cover and a selection mark. The owner sets
 * SkillData and calls UpdateSkillData, while isSelected and isUnlocked redraw their parts by
 * themselves once OnStart has subscribed to them. Services are looked up in OnCreate, and the
 * level-up signal is followed from OnStart to OnDestroy.
 */
namespace Vexhollow.Devevez;

/// <summary>The icon of one of a hero's skills, with its level.</summary>
public class CharacterSkillView : View
{
    public readonly ReactiveProperty<bool> isSelected = new();
    public readonly ReactiveProperty<bool> isUnlocked = new();
    public readonly ReactiveProperty<int> LevelUpAble = new();
    public readonly ReactiveProperty<int> LevelUpFreeAdsAble = new();

    internal Button btnSkillItem = null!;
    internal Image imgSkill = null!;
    internal Label lbSkillLevel = null!;
    internal Image imgCover = null!;
    internal SceneObject? frameSelected;

    /// <summary>The icon's drop shadow, which marks the choice of an item that has no selection frame.</summary>
    internal Image? imgSkillShadow;

    /// <summary>
    /// Kept after the first load, so later updates draw the icon without asking for the atlas
    /// again.
    /// </summary>
    internal SpriteAtlas? abilityAtlas;

    public CharacterSkillDynamicData? SkillData { get; set; }

    public HeroAbilityDatabase? HeroAbilityDatabase { get; private set; }

    /// <summary>Taken on creation when registered.</summary>
    public HeroRoomLevelUpSkillSuccessSignal? HeroRoomLevelUpSkillSuccessSignal { get; private set; }

    public ILocalizationManager? LocalizationManager { get; private set; }

    /// <summary>
    /// Hides the whole item when there is no skill. The level is read once and not followed, so the
    /// text needs another call after the level changes.
    /// </summary>
    public void UpdateSkillData()
    {
        Object.SetActive(SkillData != null);
        if (SkillData is not { Level.Value: var level, StaticData: var ability })
            return;

        // Only an unlocked skill with a level from 1 to TotalLevel shows a number: with a total of
        // 5, level 5 shows "5", while 0 and 6 show nothing.
        lbSkillLevel.Text = isUnlocked.Value && level > 0 && level <= ability.TotalLevel ? $"{level}" : "";
        if (abilityAtlas != null)
        {
            ShowIcon(abilityAtlas);
            return;
        }

        SpriteAtlases.Load(SpriteAtlases.ABILITY_ATLAS, atlas =>
        {
            abilityAtlas = atlas;
            ShowIcon(atlas);
        });
    }

    private void ShowIcon(SpriteAtlas atlas)
    {
        // Reads SkillData at the time of drawing, so an atlas that arrives late draws the skill
        // set by then, not the one that started the load.
        var icon = atlas.GetIconByAbility(SkillData?.StaticData.IconName ?? "");
        imgSkill.OrNull()?.Sprite = icon;
        // The shadow gets the same icon, so it has the right shape whenever ShowSelected turns it
        // on.
        imgSkillShadow.OrNull()?.Sprite = icon;
    }

    internal static Node Layout(CharacterSkillView view) =>
        Kit.Surface("Skill", Skins.Card(Tone.Muted),
                Kit.Picture("IconShadow").Fill(new Padding(9, 3, 9, 3)).Tinted(Palette.Ink.WithAlpha(0.6f)).Inactive()
                    .Into(out view.imgSkillShadow),
                Kit.Picture("Icon").Fill(6).Into(out view.imgSkill),
                Kit.Picture("Cover", Skins.Rounded).Tinted(Palette.Dimmer).Fill(3).Into(out view.imgCover)
                    .Children(Kit.Icon(Icons.Lock, 36).At(Anchor.Center)),
                Kit.Highlight().Inactive().Into(out view.frameSelected),
                Kit.Number("", 22).Named("Level").At(Anchor.BottomRight, -6, 2).Into(out view.lbSkillLevel))
            .Size(80).Pressable().Into(out view.btnSkillItem);

    protected override void OnCreate()
    {
        base.OnCreate();
        HeroAbilityDatabase = ServiceLocator.Find<HeroAbilityDatabase>();
        HeroRoomLevelUpSkillSuccessSignal = ServiceLocator.Find<HeroRoomLevelUpSkillSuccessSignal>();
        LocalizationManager = ServiceLocator.Find<ILocalizationManager>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A ReactiveProperty passes on its current value when subscribed to, so the mark and the
        // cover are right from the start, without waiting for a change.
        isSelected.Subscribe(ShowSelected).AddTo(this);
        isUnlocked.Subscribe(ShowLock).AddTo(this);
        // Comes after the subscriptions because ShowLock writes the level without a range check:
        // an unlocked skill at level 0 gets "0" there, which this call then empties.
        UpdateSkillData();

        HeroRoomLevelUpSkillSuccessSignal?.AddListener(OnSkillLevelledUp);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Pairs with the AddListener in OnStart; otherwise the signal would go on calling a
        // destroyed view.
        HeroRoomLevelUpSkillSuccessSignal?.RemoveListener(OnSkillLevelledUp);
    }

    private void OnSkillLevelledUp(CharacterSkillDynamicData skill)
    {
        // The signal may concern another skill, so the ids are compared. Only the level is copied,
        // and SkillData remains the owner's object.
        if (SkillData?.Id.Value == skill.Id.Value)
            SkillData.Level.Value = skill.Level.Value;
    }

    private void ShowSelected(bool selected)
    {
        // Layout makes both marks, so the frame is used there; the shadow serves an item without
        // one.
        if (frameSelected != null)
            frameSelected.SetActive(selected);
        else
            imgSkillShadow?.Object.SetActive(selected);
    }

    private void ShowLock(bool unlocked)
    {
        // The cover lies over the icon, so a locked skill stays visible but dimmed.
        imgCover.Object.SetActive(!unlocked);
        lbSkillLevel.Text = unlocked && SkillData != null ? $"{SkillData.Level.Value}" : "";
    }
}
