namespace Vexhollow.Devevez;

/// <summary>The hero popups that show a card, the hero's roles and story, and each level of a skill.</summary>
public abstract class HeroCardPopup : HeroInfoPopupBase
{
    internal Image imgElement = null!;
    internal Label txtDescription = null!;
    internal HeroRoomSkillListView skillListView = null!;
    internal TimelinePlayer appearTimeline = null!;
    internal Label txtElement = null!;
    internal readonly List<Image> Roles = [];
    internal readonly List<Label> roleNames = [];

    private const float TagIconSize = 44;

    public override void Open()
    {
        base.Open();
        appearTimeline.Play(0);
    }

    public override void OnSkillsTabButtonClicked()
    {
        base.OnSkillsTabButtonClicked();
        OnSelectSkill(curSkillPos);
    }

    protected static Node Frame(HeroCardPopup view, Node card) =>
        Frame(view,
                Kit.Column(
                        card.Named("Card").Size(184, 220),
                        Kit.Row(NamedIcon(Kit.Icon(null, TagIconSize).Into(out view.imgElement), out view.txtElement))
                            .Children(Enumerable.Range(0, 3).Select(_ => view.RoleTag())).Gap(16),
                        Kit.Body("", 20).Size(320, 136).Into(out view.txtDescription))
                    .Gap(12),
                Node.Of<HeroRoomSkillListView>(HeroRoomSkillListView.Layout).Into(out view.skillListView))
            .WithTimeline(out view.appearTimeline, new AnimationTrack("Card").PopIn(0.1f));

    /// <summary>Named under its icon, so that it reads as what the hero is rather than as a button.</summary>
    private static Node NamedIcon(Node icon, out Label name) =>
        Kit.Column(icon, Kit.Caption("", 16).Into(out name)).Gap(2).Named("Tag");

    private Node RoleTag()
    {
        var tag = NamedIcon(Kit.Icon(null, TagIconSize).Into(Roles), out var name);
        roleNames.Add(name);
        return tag;
    }

    protected override void DescribeSkill(CharacterSkillDynamicData skill) => skillListView.SetSkillLevelData(skill, false);

    protected void ShowProfile(CharacterStatData hero)
    {
        (txtName.Text, txtDescription.Text) = (hero.DisplayName, hero.Description);
        SpriteAtlases.GetSprite(imgElement, SpriteAtlases.MAIN_ATLAS, $"UI_Icon_Element_{hero.element}");
        txtElement.Text = $"!!{hero.element.ToString().ToUpperInvariant()}";
        foreach (var (index, icon) in Roles.Index())
            icon.Transform.Parent!.Object.SetActive(index < hero.Role.Length);
        foreach (var (name, role) in roleNames.Zip(hero.Role))
            name.Text = $"!!{role.ToString().ToUpperInvariant()}";

        foreach (var (icon, role) in Roles.Zip(hero.Role))
            SpriteAtlases.Load(SpriteAtlases.MAIN_ATLAS, atlas => icon.OrNull()?.Sprite = atlas.GetIconByRole(role));

        OnStatsTabButtonClicked();
    }
}
