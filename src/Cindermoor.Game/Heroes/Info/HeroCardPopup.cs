/*
 * Adds a card, role icons, a story and a list of skill levels to the two-page hero popup. A
 * subclass builds its card, passes it to Frame, and in FillData binds the skills and calls
 * ShowProfile, which ends on the stats page. Skill details are filled only when the skills tab is
 * opened, through OnSelectSkill and DescribeSkill.
 */
namespace Vexhollow.Devevez;

/// <summary>The hero popups that show a card, the hero's roles and story, and each level of a skill.</summary>
public abstract class HeroCardPopup : HeroInfoPopupBase
{
    internal Image imgElement = null!;
    internal Label txtDescription = null!;
    internal HeroRoomSkillListView skillListView = null!;
    /// <summary>
    /// Its track finds the card by the name "Card", which Frame gives it; the two names must stay
    /// equal.
    /// </summary>
    internal TimelinePlayer appearTimeline = null!;
    internal readonly List<Image> Roles = [];

    /// <summary>The width of one role icon.</summary>
    protected const float ROLE_SIZE = 68;

    private const float IconHeight = 56;

    public override void Open()
    {
        base.Open();
        appearTimeline.Play(0);
    }

    /// <summary>
    /// Selects curSkillPos again at each opening of the tab, not the skill last tapped.
    /// </summary>
    public override void OnSkillsTabButtonClicked()
    {
        base.OnSkillsTabButtonClicked();
        OnSelectSkill(curSkillPos);
    }

    /// <param name="roles">Gives the row of role icons its place in the popup.</param>
    protected static Node Frame(HeroCardPopup view, Node card, Func<Node, Node>? roles = null) =>
        Frame(view,
                Kit.Column(
                        card.Named("Card").Size(184, 220),
                        Kit.Row(
                                Kit.Icon(null, IconHeight).Into(out view.imgElement),
                                (roles ?? (row => row))(Kit.Row(Enumerable.Range(0, 3)
                                        .Select(_ => Kit.Icon().Size(ROLE_SIZE, IconHeight).Into(view.Roles)))
                                    .Gap(0).Named("Roles")))
                            .Gap(0),
                        Kit.Body("", 20).Size(320, 136).Into(out view.txtDescription))
                    .Gap(12),
                Node.Of<HeroRoomSkillListView>(HeroRoomSkillListView.Layout).Into(out view.skillListView))
            .WithTimeline(out view.appearTimeline, new AnimationTrack("Card").PopIn(0.1f));

    /// <summary>
    /// False turns off the scroll back after a drag; the list still jumps to the current level when
    /// a skill is set.
    /// </summary>
    protected override void DescribeSkill(CharacterSkillDynamicData skill) => skillListView.SetSkillLevelData(skill, false);

    protected void ShowProfile(CharacterStatData hero)
    {
        (txtName.Text, txtDescription.Text) = (hero.DisplayName, hero.Description);
        SpriteAtlases.GetSprite(imgElement, SpriteAtlases.MAIN_ATLAS, $"UI_Icon_Element_{hero.element}");
        foreach (var (index, icon) in Roles.Index())
            icon.Object.SetActive(index < hero.Role.Length);

        // Zip stops at the shorter list, so 2 roles fill two icons and a role beyond the third is
        // not drawn. The sprite is set in the atlas callback, which skips an icon for which OrNull
        // gives null.
        foreach (var (icon, role) in Roles.Zip(hero.Role))
            SpriteAtlases.Load(SpriteAtlases.MAIN_ATLAS, atlas => icon.OrNull()?.Sprite = atlas.GetIconByRole(role));

        OnStatsTabButtonClicked();
    }
}
