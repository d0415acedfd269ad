namespace Vexhollow.Devevez;

/// <summary>Celebrates a hero who has joined or gained a star, beside the model in the hall, and waits for a tap.</summary>
public sealed partial class HeroRoomUpUpgradePanelView : View
{
    /// <summary>Runs once the player has tapped and the outro is over.</summary>
    public Action? onPanelHide;

    internal Label txtTitlePopup = null!;
    internal Label txtName = null!;
    internal Image imgElement = null!;
    internal Image imgRarity = null!;
    internal Image lightRay = null!;
    internal Image glowRarity = null!;
    internal ParticleSystem explosionRarityFx = null!;
    internal PlayerShardProgressView _playerShardProgressView = null!;
    internal SceneObject HeroName = null!;
    internal SceneObject StatItems = null!;
    internal SceneObject SkillItems = null!;
    internal SceneObject RatityItems = null!;
    internal Button btnOutSide = null!;
    internal readonly List<Image> lstStars = [];
    internal readonly List<StatsItemView> lstStatItems = [];
    internal readonly List<SkillItemView> listSkillItem = [];

    /// <summary>The glow's and the light ray's material, and the burst's, by rarity index.</summary>
    internal readonly List<Material> listDotMaterials = [.. EffectRarities.Select(rarity => Tinted(rarity, 0.45f))];
    internal readonly List<Material> listOrbMaterials = [.. EffectRarities.Select(rarity => Tinted(rarity, 1))];

    private const string Playlist = "BaseView";
    private const string BaseSong = "mus_drvk_base_building";
    private const int AwakenedSkill = 2;

    private static readonly RarityType[] EffectRarities = [RarityType.Common, RarityType.Rare, RarityType.Epic, RarityType.Legendary];

    private Character _characterData = null!;
    private TypePresentHeroPopup currTypeUpgrade;
    private SceneObject? _currHeroModel;
    private Sprite? starRaritySprite;

    /// <summary>The stand of the hall in which the hero is presented; the hall may go before the panel is put away.</summary>
    private HeroElementsView? stand;

    public enum TypePresentHeroPopup
    {
        Unlock,
        TierUp,
    }

    private static IGameAudioManager Music => ServiceLocator.Get<IGameAudioManager>();
    private static HeroRoomZadiNarrative? Guide => ServiceLocator.Find<HeroRoomZadiNarrative>();

    private bool IsUnlock => currTypeUpgrade == TypePresentHeroPopup.Unlock;
    private CharacterStatData Row => _characterData.StaticData;

    public void ShowPanel(TypePresentHeroPopup type, Character character)
    {
        Guide?.OnCheckPlayVictoryAnimation();
        Guide?.SetZadiNarrativeTrigger(false);
        (currTypeUpgrade, _characterData) = (type, character);
        Fill();
        HoldScreen(true);
        Object.SetActive(true);
        btnOutSide.Interactable = false;
        Music.StopCurrentPlaylist();
        Music.PlaySong(Playlist, IsUnlock ? "stg_drvk_receive_new_hero" : "stg_drvk_hero_star_rank_up");
        PlayIntro(() =>
        {
            btnOutSide.Interactable = true;
            TapToContinueIdleAnimation.PlayAnim();
        });
    }

    public void HidePanel(Action? onComplete)
    {
        if (!Music.IsSongPlaying(BaseSong))
            Music.PlaySong(Playlist, BaseSong);

        btnOutSide.Interactable = false;
        LeaveStand();
        _currHeroModel.OrNull()?.GetComponent<CharacterRotate>()?.BlockRotation(false);
        PlayOutro(() =>
        {
            Object.SetActive(false);
            ForgetModel();
            if (!IsUnlock)
                ServiceLocator.Find<HeroRoomUpdateCharacterDataSignal>()?.Dispatch(_characterData);

            onComplete?.Invoke();
        });
    }

    /// <summary>Puts the panel away untapped, as when its popup is closed under it, and raises nothing.</summary>
    // Without it, a popup closed under the panel would leave the top bar and the camera held for good.
    public void Abandon()
    {
        LeaveStand();
        HoldScreen(false);
        Guide?.SetZadiNarrativeTrigger(true);
        ResetIntro();
        Object.SetActive(false);
        ForgetModel();
    }

    public void OnTapToContinue() => HidePanel(() =>
    {
        HoldScreen(false);
        Guide?.SetZadiNarrativeTrigger(true);
        onPanelHide?.Invoke();
        ResetIntro();
    });

    private static void HoldScreen(bool isHeld)
    {
        if (isHeld)
        {
            ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(true);
            ServiceLocator.Find<HeroRoomUnlockOrTireUp>()?.Dispatch(true);
            return;
        }

        ServiceLocator.Find<HeroRoomUnlockOrTireUp>()?.Dispatch(false);
        ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(false);
    }

    private void Fill()
    {
        starRaritySprite = Resources.Load<Sprite>($"UI_HERO_CARD_STAR_{Row.rarity}".ToUpperInvariant());
        txtTitlePopup.Text = UIText.Get(IsUnlock ? "!!HERO_UNLOCKED" : "!!RANK_UP").ToUpperInvariant();
        txtName.Text = UIText.Get(Row.DisplayName) + " ";
        SpriteAtlases.GetSprite(imgElement, SpriteAtlases.MAIN_ATLAS, PlayerGameDataMaster.elementSpriteName[(int)Row.element]);
        SkillItems.SetActive(IsUnlock);
        RatityItems.SetActive(IsUnlock);
        StatItems.SetActive(!IsUnlock);
        ShowStars(IsUnlock ? 0 : _characterData.Star.Value - 1);
        if (IsUnlock)
            FillUnlock();
        else
            FillStats();

        LeaveStand();
        stand = ServiceLocator.Get<HeroElementsView>();
        stand.ShowHeroModel(true);
        _currHeroModel = null;
        if (stand.curModelHero.Exists())
            GetModel(true);
        else
            stand.onLoadModelDone += GetModel;

        moveCameraTimeline.Bind(0, ServiceLocator.Find<MainEnvCamRef>());
    }

    /// <summary>
    /// The model and its clips go with the hall, while the panel is kept for its next showing: once put away, it holds
    /// neither.
    /// </summary>
    // Held on to, they would keep the unloaded hall alive until the next presentation.
    private void ForgetModel()
    {
        _currHeroModel = null;
        TierUpHeroAnimation.animationComponent = UnlockHeroAnimation.animationComponent = null;
    }

    private void LeaveStand()
    {
        if (stand != null)
            stand.onLoadModelDone -= GetModel;
        stand = null;
    }

    /// <summary>Rare gives 1, epic 2, legendary 3, any other rarity 0.</summary>
    internal static int RarityIndex(RarityType rarity) => rarity switch
    {
        RarityType.Rare => 1,
        RarityType.Epic => 2,
        RarityType.Legendary => 3,
        _ => 0,
    };

    private static Material Tinted(RarityType rarity, float alpha) =>
        new() { Color = Palette.Bright(Palette.ToneOf(rarity)).WithAlpha(alpha) };

    private void ShowStars(int filled)
    {
        foreach (var (index, star) in lstStars.Index())
        {
            star.Sprite = index < _characterData.AwakenStar.Value ? Resources.Load<Sprite>("UI_Icon_Star_purple")
                : index < filled ? starRaritySprite
                : Resources.Load<Sprite>("UI_HERO_CARD_STAR_EMPTY");
        }
    }

    private void FillUnlock()
    {
        SpriteAtlases.GetSprite(imgRarity, SpriteAtlases.MAIN_ATLAS, $"UI_Icon_Rarity_{Row.rarity}");
        var effects = RarityIndex(Row.rarity);
        lightRay.Color = glowRarity.Color = listDotMaterials[effects].Color;
        explosionRarityFx.StartColor = listOrbMaterials[effects].Color;
        _playerShardProgressView.SetData(_characterData);
        foreach (var (index, item) in listSkillItem.Index())
            FillSkill(item, index);
    }

    private void FillSkill(SkillItemView item, int index)
    {
        var ability = ServiceLocator.Get<HeroAbilityDatabase>().GetValueOrDefault(Row.skillIds.ElementAtOrDefault(index));
        item.icon.Transform.Parent!.Object.SetActive(ability != null);
        // Most heroes have fewer skills than the panel has rows: the missing row's name and icon would be read from nothing.
        if (ability == null)
            return;

        item.icon.Grey = index == AwakenedSkill && _characterData.AwakenStar.Value < 1;
        item.txtName.Color = item.icon.Grey ? Palette.Slate : Color.White;
        SpriteAtlases.Load(
            SpriteAtlases.ABILITY_ATLAS, atlas => item.SetData(ability.SkillName, atlas.GetIconByAbility(ability.IconName)));
    }

    /// <summary>The stats as they were at the star before, from which the intro counts up.</summary>
    private void FillStats()
    {
        if (lstPosStarsInfoPanel.Count == 0)
        {
            lstPosStarsInfoPanel.AddRange(lstStarsInfoPanel.Select(star => star.Transform.Position));
        }

        var levelStats = Row.GetLevelData(_characterData.Level.Value)!.EntityBaseStats;
        List<int>[] factors = [Row.upgradeHPFactor, Row.upgradeATKFactor, Row.upgradeDEFFactor];
        foreach (var (item, percents) in lstStatItems.Zip(factors))
        {
            var value = levelStats[item.StatType].BaseValue * (1 + percents.ElementAtOrDefault(
                _characterData.Star.Value - 2) / 100f);
            item.GenerateStatView(value, value, isPercent: false);
        }
    }

    private void GetModel(bool isLoaded)
    {
        if ((_currHeroModel = stand?.curModelHero.OrNull()) == null)
        {
            Log.Info("<color=red>No hero model loaded!</color>");
            return;
        }

        var turntable = _currHeroModel.GetComponent<CharacterRotate>();
        turntable?.ResetRotation();
        turntable?.BlockRotation(true);
        if (lightRay.Exists())
        {
            var ray = lightRay.Transform.Position;
            lightRay.Transform.Position = new Vector3(ray.X, ray.Y, _currHeroModel.Transform.Position.Z);
        }
    }
}
