/*
 * Shows a hero's stat row in a dialog, with the game paused from FillData until Close. FillData
 * writes the texts, lets each atlas fill its own part (skills, element, roles), sets the rarity
 * label, notes the game state and asks the stage for the model. Open reports the id that FillData
 * stored, so the fill must come first. WithAtlas and Report are static and hold no popup state,
 * which lets PopupBuildingTutorialInfo use them too.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Introduces a hero met for the first time: what he is, his skills, his element and roles. The battle waits while it is
/// open. Data: the hero's static id.
/// </summary>
public sealed class PopupHeroTutorialInfo : BasePopupView
{
    /// <summary>How long after opening the server hears of the introduction.</summary>
    public const float ReportDelay = 0.5f;

    internal Label _heroName = null!;
    internal Label _heroDescription = null!;
    internal Label _activeSkillDesc = null!;
    internal Label _passiveSkillDesc = null!;
    internal Image _activeSkillIcon = null!;
    internal Image _passiveSkillIcon = null!;
    internal ElementTutorialView _elementTutorialView = null!;
    /// <summary>
    /// Layout adds the views here in the order in which FillData matches them to the roles by
    /// index.
    /// </summary>
    internal List<RoleTutorialView> _rolesTutorialView = [];
    internal SceneObject previewHolder = null!;
    internal UnitPreviewStage preview3DCamera = null!;
    /// <summary>
    /// Each of these four lists holds what shows for one rarity; Layout adds one inactive caption
    /// to each and ShowRarity switches them.
    /// </summary>
    internal List<SceneObject> commonObjs = [];
    internal List<SceneObject> rareObjs = [];
    internal List<SceneObject> epicObjs = [];
    internal List<SceneObject> legendObjs = [];

    private SpriteAtlas? _abilityIconSpriteAtlas;
    private SpriteAtlas? _buildingPopupSpriteAtlas;
    private SpriteAtlas? _mainUiAtlas;
    private GameController.State preGameState;
    private int characterId;

    public override void FillData(object data)
    {
        base.FillData(data);
        // A refilled popup would otherwise show the last hero's picture until the new model has
        // come; LoadPreview's callback turns it on again.
        preview3DCamera.Object.SetActive(false);
        characterId = (int)data;
        var row = ServiceLocator.Get<CharacterStatDatabase>()[characterId];
        _heroName.Text = UIText.Get(row.DisplayName);
        _heroDescription.Text = UIText.Get(row.Description);

        WithAtlas(ref _abilityIconSpriteAtlas, SpriteAtlases.ABILITY_ATLAS, atlas =>
        {
            var abilities = ServiceLocator.Get<HeroAbilityDatabase>();
            // Skill slot 0 is the active one and slot 1 the passive. A hero with a single skill id
            // gets the default id for slot 1; where the database has no row for it, ShowSkill
            // receives null and hides that skill.
            ShowSkill(abilities.GetValueOrDefault(row.skillIds.ElementAtOrDefault(0)), atlas, _activeSkillIcon, _activeSkillDesc);
            ShowSkill(abilities.GetValueOrDefault(row.skillIds.ElementAtOrDefault(1)), atlas, _passiveSkillIcon, _passiveSkillDesc);
        });

        WithAtlas(ref _buildingPopupSpriteAtlas, SpriteAtlases.BUILDINGPOPUP_ATLAS, atlas => _elementTutorialView.UpdateView(atlas, row.element));
        WithAtlas(ref _mainUiAtlas, SpriteAtlases.MAIN_ATLAS, atlas =>
        {
            // With two roles, views 0 and 1 are filled and view 2 is hidden.
            foreach (var (index, view) in _rolesTutorialView.Index())
            {
                view.Object.SetActive(index < row.Role.Length);
                if (index < row.Role.Length)
                {
                    view.UpdateView(atlas, row.Role[index]);
                }
            }
        });

        ShowRarity(row.rarity);
        // Taken before SetGameState below, since Close returns to this state and not to a fixed
        // one.
        preGameState = GameController.GameState.Value;
        ServiceLocator.Find<TutorialManager>()?.AddDisplayedTutorialHero(characterId);
        LoadPreview(characterId);
        GameController.SetGameState(GameController.State.Pause);
    }

    public override void Open()
    {
        base.Open();
        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(Report(characterId, 0));
    }

    public override void Close()
    {
        (IsOpening, IsClosing, IsOpened, IsClosed) = (false, false, false, true);
        Object.SetActive(false);
        GameController.SetGameState(preGameState);
        previewHolder.SetActive(false);
    }

    /// <summary>Tells the server after a moment, even when the popup has been closed by then.</summary>
    internal static IEnumerator Report(int heroId, int buildingId)
    {
        yield return Wait.Seconds(ReportDelay);
        // One of the two ids is 0 in either popup's call: (501, 0) from here for hero 501, (0, 2)
        // from the building popup for building 2.
        ServiceLocatorLazy.Instance.Resolve<HeroAndBuildingTutorialAPIHandler>().SendRaw(heroId, buildingId);
    }

    /// <summary>
    /// Hands the named atlas to the callback, at once if it is already kept. Otherwise the atlas is
    /// loaded, and kept for the next fill if the load calls back before Load returns; a later
    /// callback still gets its atlas, but nothing is kept and the next fill loads again.
    /// </summary>
    internal static void WithAtlas(ref SpriteAtlas? kept, string name, Action<SpriteAtlas> use)
    {
        if (kept != null)
        {
            use(kept);
            return;
        }

        // A lambda cannot capture a ref parameter, so the callback writes to this local, which is
        // copied to the caller's field afterwards.
        SpriteAtlas? loaded = null;
        SpriteAtlases.Load(name, atlas => use(loaded = atlas));
        kept = loaded;
    }

    [Popup]
    internal static Node Layout(PopupHeroTutorialInfo view) =>
        Kit.Dialog(view, "",
                Kit.Row(
                        Kit.Column(
                                Kit.Rect("PreviewHolder",
                                        Node.Of<UnitPreviewStage>(UnitPreviewStage.Layout).Size(220, 280).At(Anchor.Center)
                                            .Into(out view.preview3DCamera))
                                    .Size(220, 280).Into(out view.previewHolder),
                                Rarity("Common", "!!COMMON", RarityType.Common).Into(view.commonObjs),
                                Rarity("Rare", "!!RARE", RarityType.Rare).Into(view.rareObjs),
                                Rarity("Epic", "!!EPIC", RarityType.Epic).Into(view.epicObjs),
                                Rarity("Legendary", "!!LEGENDARY", RarityType.Legendary).Into(view.legendObjs))
                            .Gap(8).Width(240),
                        Kit.Column(
                                Kit.Body("", 20).Wrap().Named("Description").Into(out view._heroDescription),
                                Node.Of<ElementTutorialView>(ElementTutorialView.Layout).Into(out view._elementTutorialView),
                                Kit.Column(Enumerable.Range(0, RoleViews).Select(_ =>
                                        Node.Of<RoleTutorialView>(RoleTutorialView.Layout).Into(view._rolesTutorialView)))
                                    .Named("Roles").Gap(8),
                                Skill("ActiveSkill", "!!SKILL_TYPE_ACTIVE", out view._activeSkillIcon, out view._activeSkillDesc),
                                Skill("PassiveSkill", "!!SKILL_TYPE_PASSIVE", out view._passiveSkillIcon, out view._passiveSkillDesc))
                            .Gap(12).Width(560))
                    .Gap(24),
                Kit.Button("Continue", "!!CONTINUE").OnClick(view.CloseMe))
            .FrameSize(900).TitleInto(out view._heroName);

    [Gallery("popup-hero-introduction", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupHeroTutorialInfo>(501);

    /// <summary>
    /// The number of role views that Layout builds, and so the most roles that the popup can show.
    /// </summary>
    private const int RoleViews = 3;

    private static Node Rarity(string name, string text, RarityType rarity) =>
        Kit.Caption(text, 22).Named(name).Tinted(ColorsRarityCollection.GetColorByRarity(rarity)[0]).Inactive();

    /// <summary>
    /// The icon has to stay a direct child of the row, because ShowSkill hides the whole row
    /// through the icon's parent.
    /// </summary>
    private static Node Skill(string name, string kind, out Image icon, out Label desc) =>
        Kit.Row(
                Kit.Icon(null, 56).Into(out icon),
                Kit.Column(Kit.Caption(kind), Kit.Body("", 18).Wrap().Into(out desc)).Gap(2).Grow())
            .Named(name).Gap(12).GrowX();

    private static void ShowSkill(HeroAbilityData? skill, SpriteAtlas atlas, Image icon, Label desc)
    {
        // Filled from a missing ability row (hero 501 has no passive one), the popup would fail on a null row and never open.
        icon.Transform.Parent!.Object.SetActive(skill != null);
        desc.Text = skill?.Description ?? "";
        if (skill != null)
        {
            icon.Sprite = atlas.GetIconByAbility(skill.IconName);
        }
    }

    /// <summary>
    /// Picks the rarity's list, then switches all four in one pass. For Epic, epicObjs go on and
    /// the other three off. None has no list, so everything goes off; any other unlisted value
    /// returns early and changes nothing.
    /// </summary>
    private void ShowRarity(RarityType rarity)
    {
        List<SceneObject>? shown = rarity switch
        {
            RarityType.Common => commonObjs,
            RarityType.Rare => rareObjs,
            RarityType.Epic => epicObjs,
            RarityType.Legendary => legendObjs,
            _ => null,
        };
        if (shown == null && rarity != RarityType.None)
        {
            return;
        }

        foreach (var decoration in commonObjs.Concat(rareObjs).Concat(epicObjs).Concat(legendObjs))
        {
            decoration.SetActive(shown?.Contains(decoration) == true);
        }
    }

    private void LoadPreview(int id)
    {
        // An id of 0 or below loads nothing: the stage is emptied and the picture is not turned
        // on.
        if (id <= 0)
        {
            preview3DCamera.Clear();
            return;
        }

        // Runs once the model is placed. ShowHero keeps a model with a HeroMainRenderer inactive
        // until its element's colours have been applied, so the picture can be on before the hero
        // appears in it.
        preview3DCamera.ShowHero(ServiceLocator.Get<CharacterStatDatabase>()[id], () =>
        {
            previewHolder.SetActive(true);
            preview3DCamera.Object.SetActive(true);
        });
    }
}
