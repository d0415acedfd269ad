namespace Vexhollow.Devevez;

/// <summary>A hero's skill button. This file has the portrait and the mana ring.</summary>
public sealed partial class ButtonSkillEvent : Component, IManaPointListener
{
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
    internal SceneObject skillReadyEffect = null!;
    internal SceneObject readyText = null!;
    internal ChangeGrayScaleBase grayScaleEffect = null!;
    internal int heroIndex;
    internal int indexSkill;

    private GameEntity? heroOwner;
    private Tween? fill;
    private bool isShownFull;

    public bool IsManaFull { get; private set; }

    public bool SkillCountDownEnd
    {
        get;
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
        if (!EntityHelper.CheckEntityActive(heroOwner))
            return;

        grayScaleEffect.DisableGrayScale();
        OnManaPoint(heroOwner, heroOwner.hasManaPoint ? heroOwner.manaPoint.value : 0);
        var colour = Palette.Of(ElementOf(heroOwner));
        imageCharacterBG.Color = Color.Lerp(colour, Palette.Ink, 0.3f);
        skillManaFillGlowEffect.StartColor = colour;
        foreach (var glow in imageGlows)
            glow.Color = Color.Lerp(colour, Color.White, 0.3f);
    }

    /// <summary>A grey button still takes touches: the block test decides whether a skill starts.</summary>
    public void DisableSkillView()
    {
        grayScaleEffect.EnableGrayScale();
        glowEffect.SetActive(false);
        fill?.Kill(true);
        ShowReady(false);
    }

    public void OnOwnerStunEffect() => DisableSkillView();

    public void OnOwnerRemoveStunEffect() => InitSkillView();

    public void OnOwnerSilenced() => DisableSkillView();

    public void OnOwnerRemoveSilence() => InitSkillView();

    public void OnOwnerAlive() => InitSkillView();

    public void OnOwnerDestroyed()
    {
        if (heroOwner is { hasDestroyed: true })
            DisableSkillView();
    }

    public void OnManaPoint(GameEntity entity, float value)
    {
        var max = entity.hasBaseManaPoint ? entity.baseManaPoint.value : DefaultMana;
        var target = Maths.Clamp01(value / max);
        IsManaFull = value >= max;
        fill?.Kill();
        fill = imageProgress.TweenFill(target, FillSeconds).OnComplete(ShowReadiness);
        ServiceLocator.Find<Match3UpdateManaPointSignal>()?.Dispatch(entity, Object);
        if (target > 0)
            skillManaFillGlowEffect.Play();
    }

    /// <summary>Turns the ring into a health bar.</summary>
    public void UpdateProgressHp(float value, bool isReviving)
    {
        value = Maths.Clamp01(value);
        var colour = Color.Hex(value > 0.5f ? "#12ff00" : value > 0.25f ? "#ff5a00" : "#ff0000");
        foreach (var image in imageGlows.Append(imageProgress))
            image.Color = colour;

        imageProgress.FillAmount = isReviving ? 0 : value;
        if (isReviving)
            imageProgress.TweenFill(value, 0.5f);
    }

    private static ElementType ElementOf(GameEntity hero) => hero.hasElement ? hero.element.value : ElementType.None;

    private void ShowReady(bool isReady)
    {
        skillReadyEffect.SetActive(isReady);
        readyText.SetActive(isReady);
    }

    private void ShowReadiness()
    {
        imageProgress.Color = IsManaFull ? Full : Filling;
        ShowReady(IsManaFull && EntityHelper.CheckEntityActive(heroOwner));
        if (IsManaFull && !isShownFull)
            UISound.Play("sfx_drvk_battle_mana_point_full");
        isShownFull = IsManaFull;
    }

    private void LoadPictures(GameEntity hero)
    {
        imageSkillAvatar.Sprite = Icons.Of(ElementOf(hero));
        var portrait = ServiceLocator.Get<CharacterStatDatabase>().GetDataById(hero.characterId.value)?.AvatarUISrc;
        SpriteAtlases.Load(SpriteAtlases.HERO_AVATAR_ATLAS, atlas =>
            imageCharacterAvatar.OrNull()?.Sprite = atlas.GetSprite(portrait ?? "") ?? atlas.GetSprite(PlaceholderPortrait));
    }
}
