/*
 * Shows an owned hero's portrait, stars, stats and skills, and edits the party from the same
 * popup. FillData resets the page and hands the hero to RefreshData, which stores it and redraws
 * everything from it. The party button reads that stored hero and SquadData at each click, then
 * removes the hero, adds them, or opens the replacement popup when the party is full. Changes go
 * through SaveParty, which updates the local squad and sends it.
 */
namespace Vexhollow.Devevez;

/// <summary>Shows one of the player's heroes, with a button that puts them into the party or takes them out.</summary>
public class CharacterInfoPopupView : HeroInfoPopupBase
{
    internal Image imgAva = null!;
    internal Image frameRarity = null!;
    internal Label txtLevel = null!;
    internal Label lbSkillDescription = null!;
    internal Button btnAddToParty = null!;
    internal readonly List<Image> lstStars = [];

    /// <summary>With this many in the party, another hero must replace one of them.</summary>
    private const int FullParty = 4;

    private Character character = null!;

    private Label txtAddRemove => btnAddToParty.Label!;

    /// <summary>
    /// Membership is looked up at each read, and a negative position means that the hero is not in
    /// the squad. It needs character to be set.
    /// </summary>
    private bool IsInSquad => ServiceLocator.Get<SquadData>().GetCharacterPositionInSquad(character.StaticId) >= 0;

    public override void FillData(object data)
    {
        // RefreshData ends by selecting curSkillPos, so this must come first for a new hero to
        // start on the first skill.
        curSkillPos = 1;
        OnStatsTabButtonClicked();
        RefreshData((Character)data);
    }

    public virtual void RefreshData(Character hero)
    {
        // Stored before the button text is chosen, since IsInSquad reads this field and would
        // otherwise answer for the previous hero.
        character = hero;
        (txtName.Text, txtLevel.Text) = (hero.StaticData.DisplayName, $"{hero.Level.Value}");
        txtAddRemove.Text = IsInSquad ? "!!REMOVE_FROM_PARTY" : "!!ADD_TO_PARTY";
        // With the five icons of Layout, 1 to 5 stars are drawn; a count outside that range leaves
        // the icons as they were.
        if (hero.Star.Value >= 1 && hero.Star.Value <= lstStars.Count)
            ShowStars(hero);

        SpriteAtlases.GetSprite(imgAva, SpriteAtlases.MAIN_ATLAS, hero.StaticData.AvatarUISrc);
        frameRarity.Color = ColorsRarityCollection.GetColorByRarity(hero.StaticData.rarity)[0];
        lstStatsItems.SetData(hero);
        // Passing true whatever the hero's awakening keeps the third skill selectable here, so its
        // text can be read in advance.
        BindSkillInfo(hero.StaticData, index => hero.SkillLevels[index].Value, isAwakened: true);
        OnSelectSkill(curSkillPos);
    }

    public virtual void OnAddRemovePartyClicked()
    {
        var squad = ServiceLocator.Get<SquadData>();
        if (IsInSquad)
        {
            // Hero id 0 empties the position.
            SaveParty(squad, squad.GetCharacterPositionInSquad(character.StaticId), heroId: 0);
            CloseMe();
        }
        else if (squad.TotalCharacterInSquad() >= FullParty)
        {
            // The party is not changed here; the chosen hero is passed on and this popup stays
            // open.
            Popups.ShowPopup<ReplaceCharacterPopupView>(character);
        }
        else
        {
            SaveParty(squad, squad.GetEmptyPositionInQuad(), character.StaticId);

            // Left as it was, the button would go on offering to add the hero who now stands in the party.
            txtAddRemove.Text = "!!REMOVE_FROM_PARTY";
        }
    }

    [Popup]
    internal static Node Layout(CharacterInfoPopupView view) =>
        Frame(view,
            Kit.Column(
                Kit.Surface("Portrait", Skins.Rounded,
                        Kit.Picture("Avatar").Fill(8).Into(out view.imgAva),
                        Kit.Picture("Border", Resources.Load<Sprite>("UI_HERO_CARD_FRAME_NONE")).Fill(-2),
                        Kit.Pill(Kit.Number().Into(out view.txtLevel)).At(Anchor.TopRight, -6, -6))
                    .Size(240).Into(out view.frameRarity),
                Kit.Row(Enumerable.Range(0, 5).Select(_ => Kit.Icon(Icons.Star, 44).Into(view.lstStars))).Gap(0),
                Kit.Button("Party", "!!ADD_TO_PARTY").Width(320).OnClick(view.OnAddRemovePartyClicked)
                    .Into(out view.btnAddToParty)),
            Kit.List("SkillText", Kit.Body("", 20).Align(Anchor.Left).Into(out view.lbSkillDescription)));

    protected override void DescribeSkill(CharacterSkillDynamicData skill)
    {
        var ability = skill.StaticData;
        // Empty rows are dropped only after numbering, so the others keep their true level: rows
        // A, empty, C give levels 1 and 3. With the skill at level 2, level 1 is coloured as
        // reached and level 3 stays plain.
        var levels = ability.LevelData.Index().Where(row => row.Item is not null).Select(row => row.Index + 1)
            .Select(level => level <= skill.Level.Value
                ? $"\n<color=#65D024FF>{ability.BehaviourDescriptionByLevel(level)}</color>"
                : $"\n{ability.BehaviourDescriptionByLevel(level)}");
        lbSkillDescription.Text = $"<size=26>{UIText.Get(ability.Description)}</size>\n{string.Concat(levels)}";
    }

    /// <summary>
    /// The squad is updated before it is handed to the request, so the request receives the new
    /// line-up.
    /// </summary>
    private static void SaveParty(SquadData squad, int position, int heroId)
    {
        squad.UpdateSquadData(position, heroId);
        ServiceLocatorLazy.Instance.Resolve<FormationUpdateAPIHandler>().SendRaw(squad);
    }

    [Gallery("popup-hero-info-party", Boot = true)]
    private static void Sample() =>
        UIGallery.Popup<CharacterInfoPopupView>(ServiceLocator.Get<PlayerGameDataMaster>().listCharacter[0])
            .OnSkillsTabButtonClicked();

    /// <summary>
    /// Awakened stars replace ordinary ones from the left: 5 stars with 2 awakened show two purple
    /// icons, then three plain.
    /// </summary>
    private void ShowStars(Character hero)
    {
        foreach (var (index, star) in lstStars.Index())
        {
            star.Object.SetActive(index < hero.Star.Value);
            SpriteAtlases.GetSprite(
                star, SpriteAtlases.MAIN_ATLAS, index < hero.AwakenStar.Value ? "UI_Icon_Star_purple" : "UI_Icon_Star");
        }
    }
}
