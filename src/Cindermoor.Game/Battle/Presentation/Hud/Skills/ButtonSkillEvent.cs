/*
 * Binds a button to the hero of its slot and shows his mana. OnStartBattle finds the owner,
 * registers for his mana changes and paints the button through InitSkillView. Each change reaches
 * OnManaPoint, which tweens the ring and leaves the ready look to ShowReadiness when the tween
 * ends. Stun and silence grey the button, and their end repaints it from the owner's current
 * values.
 */
namespace Vexhollow.Devevez;

/// <summary>A hero's skill button. This file has the portrait and the mana ring.</summary>
public sealed partial class ButtonSkillEvent : Component, IManaPointListener
{
    /// <summary>
    /// The maximum assumed for a hero without base mana.
    /// </summary>
    private const int DefaultMana = 100;
    private const float FillSeconds = 0.25f;
    private const string PlaceholderPortrait = "UI_HERO_AVATAR_PLACE_HODLER";

    private static readonly Color Filling = Palette.Bright(Tone.Neutral);
    private static readonly Color Full = Palette.TextGood;

    internal Image imageProgress = null!;
    internal Image imageCharacterBG = null!;
    internal Image imageCharacterAvatar = null!;
    internal Image imageSkillAvatar = null!;
    internal Image[] imageGlows = [];
    internal SceneObject glowEffect = null!;
    internal ParticleSystem skillManaFillGlowEffect = null!;
    internal ParticleSystem[] skillManaFillGlowParticleSystems = [];
    internal SceneObject skillReadyEffect = null!;
    internal ParticleSystem skillReadyCircleEffect = null!;
    internal ChangeGrayScaleBase grayScaleEffect = null!;
    internal int heroIndex;
    internal int indexSkill;

    private GameEntity? heroOwner;
    private Tween? fill;

    /// <summary>
    /// Changes as soon as mana does, while the ready effect waits for the ring to finish filling.
    /// </summary>
    public bool IsManaFull { get; private set; }

    public bool SkillCountDownEnd
    {
        get;
        // The glow is touched only when the value changes. Writing false over false leaves a glow
        // that the info panel lit as it is.
        set
        {
            if (field != value)
                glowEffect.SetActive(field = value);
        }
    }

    public void OnStartBattle()
    {
        heroOwner = Contexts.sharedInstance.game.GetEntityWithHero(heroIndex);
        heroOwner?.ReplaceButtonSkill(this);
        // A slot without a hero disappears; a hero who is present but not active keeps a grey
        // button and gets no mana listener.
        Object.SetActive(heroOwner != null);
        if (!EntityHelper.CheckEntityActive(heroOwner))
        {
            DisableSkillView();
            return;
        }

        heroOwner.AddManaPointListener(this);
        InitSkillView();
        LoadPictures(heroOwner);
    }

    public void InitSkillView()
    {
        // Restored for a hero already dead, as when a stun ends on it, the button would look ready for the rest of the battle.
        if (!EntityHelper.CheckEntityActive(heroOwner))
            return;

        grayScaleEffect.DisableGrayScale();
        // Called directly so the ring shows the current mana without waiting for a change; a hero
        // with no mana component counts as 0.
        OnManaPoint(heroOwner, heroOwner.hasManaPoint ? heroOwner.manaPoint.value : 0);
        // Clears a health or ready colour left on the ring. If mana is full, ShowReadiness sets
        // the full colour after the tween.
        imageProgress.Color = Filling;
        var colour = ColorsElementCollection.GetColorByElement(ElementOf(heroOwner));
        foreach (var glow in imageGlows)
            glow.Color = colour;
        // Only the hue follows the element; each system keeps its own transparency.
        foreach (var particles in skillManaFillGlowParticleSystems)
            particles.StartColor = colour with { A = particles.StartColor.A };
        // Keeps the circle in proportion to the disc: a width of 88 gives 88 * 129 / 91, about
        // 124.7.
        skillReadyCircleEffect.StartSize = imageCharacterBG.RectTransform.SizeDelta.X * 129 / 91;
    }

    /// <summary>A grey button still takes touches: the block test decides whether a skill starts.</summary>
    public void DisableSkillView()
    {
        grayScaleEffect.EnableGrayScale();
        glowEffect.SetActive(false);
    }

    public void OnOwnerStunEffect() => DisableSkillView();

    public void OnOwnerRemoveStunEffect() => InitSkillView();

    public void OnOwnerSilenced() => DisableSkillView();

    public void OnOwnerRemoveSilence() => InitSkillView();

    public void OnOwnerAlive() => InitSkillView();

    public void OnOwnerDestroyed()
    {
        // Greys the button only if the owner really carries the destroyed mark.
        if (heroOwner is { hasDestroyed: true })
            DisableSkillView();
    }

    public void OnManaPoint(GameEntity entity, float value)
    {
        // Mana of 50 with a base of 200 fills the ring to 0.25; anything above the base is clamped
        // to a full ring.
        var max = entity.hasBaseManaPoint ? entity.baseManaPoint.value : DefaultMana;
        var target = Maths.Clamp01(value / max);
        IsManaFull = value >= max;
        // Read before the new tween moves the ring. It tells what the player sees, so a ring still
        // on its way to full counts as not full.
        var wasFull = imageProgress.FillAmount >= 1;
        // Two running tweens would both write the same fill.
        fill?.Kill();
        fill = imageProgress.TweenFill(target, FillSeconds).OnComplete(() => ShowReadiness(value >= max, wasFull));
        ServiceLocator.Find<Match3UpdateManaPointSignal>()?.Dispatch(entity, Object);
        if (target > 0)
            skillManaFillGlowEffect.Play();
    }

    /// <summary>Turns the ring into a health bar.</summary>
    public void UpdateProgressHp(float value, bool isReviving)
    {
        value = Maths.Clamp01(value);
        // The limits are exclusive: exactly 0.5 takes the middle colour and exactly 0.25 the
        // lowest.
        var colour = Color.Hex(value > 0.5f ? "#12ff00" : value > 0.25f ? "#ff5a00" : "#ff0000");
        foreach (var image in imageGlows.Append(imageProgress))
            image.Color = colour;

        // A revived hero's bar starts empty and grows to its value over half a second.
        imageProgress.FillAmount = isReviving ? 0 : value;
        if (isReviving)
            imageProgress.TweenFill(value, 0.5f);
    }

    public void DragPositionSkill(Vector2 screenPoint)
    {
    }

    public void RemoveOwnerEvent()
    {
    }

    private static ElementType ElementOf(GameEntity hero) => hero.hasElement ? hero.element.value : ElementType.None;

    private void ShowReadiness(bool isFull, bool wasFull)
    {
        IsManaFull = isFull;
        imageProgress.Color = IsManaFull ? Full : Filling;
        skillReadyEffect.SetActive(IsManaFull);
        // Sounds only on the change to full, not on each update of a hero who already is.
        if (IsManaFull && !wasFull)
            UISound.Play("sfx_drvk_battle_mana_point_full");
    }

    private void LoadPictures(GameEntity hero)
    {
        SpriteAtlases.GetSprite(imageSkillAvatar, SpriteAtlases.MATCH_3, GemSprite(ElementOf(hero)));
        // Any missing link, from the service to the hero's data, gives null, and the placeholder
        // is used when the atlas has no matching portrait.
        var portrait = ServiceLocator.Find<IAttackerDataMaster>()?.HeroesInSquad.GetValueOrDefault(heroIndex)?.StaticData?.AvatarUISrc;
        // The atlas may arrive after the image is gone, hence the check inside the callback.
        SpriteAtlases.Load(SpriteAtlases.HERO_AVATAR_ATLAS, atlas =>
            imageCharacterAvatar.OrNull()?.Sprite = atlas.GetSprite(portrait ?? "") ?? atlas.GetSprite(PlaceholderPortrait));
    }
}
