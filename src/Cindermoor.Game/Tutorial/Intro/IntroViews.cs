namespace Vexhollow.Devevez;

// The small rows of an introduction popup: one of a hero's roles, an element, a building's kind.

/// <summary>A hero's role: its icon, its name and what it does.</summary>
public sealed class RoleTutorialView : View
{
    internal Image icon = null!;
    internal Label name = null!;
    internal Label desc = null!;

    public void UpdateView(SpriteAtlas atlas, CharacterRole role)
    {
        icon.Sprite = atlas.GetIconByRole(role);
        name.Text = UIText.Get($"!!{role}".ToUpperInvariant());
        desc.Text = IntroText.WithoutBreaks(UIText.Get($"!!DESC_ROLE_{role}"));
    }

    internal static Node Layout(RoleTutorialView view) => IntroText.Row("Role", view, out view.icon, out view.name, out view.desc);
}

/// <summary>An element: its icon, its name and what it is strong against.</summary>
public sealed class ElementTutorialView : View
{
    internal Image icon = null!;
    internal Label name = null!;
    internal Label desc = null!;

    private readonly string elementIconFormat = "UI_Icon_Build_Element_";
    private readonly string ElementNameKey = "!!ELEMENT";
    private readonly string ElementDesc = "!!DESC_ELEMENT_";

    public void UpdateView(SpriteAtlas atlas, ElementType element)
    {
        icon.Sprite = atlas.GetSprite(elementIconFormat + element);
        name.Text = $"{UIText.Get(ElementNameKey)} {UIText.Get($"!!{element}".ToUpperInvariant())}";
        desc.Text = IntroText.WithoutBreaks(UIText.Get(ElementDesc + element));
    }

    internal static Node Layout(ElementTutorialView view) => IntroText.Row("Element", view, out view.icon, out view.name, out view.desc);
}

/// <summary>What a kind of building does on the base.</summary>
public sealed class TowerTypeTutorialView : View
{
    internal Image icon = null!;
    internal Label desc = null!;

    private readonly string TowerTypeDesc = "!!DESC_BUILDING_TYPE_";
    private readonly string buildingTypeFormat = "UI_Icon_Build_Type_";

    public void UpdateView(SpriteAtlas atlas, BuildingType type)
    {
        icon.Sprite = atlas.GetSprite(buildingTypeFormat + type);
        desc.Text = UIText.Get(TowerTypeDesc + type.ToString().ToUpperInvariant());
    }

    internal static Node Layout(TowerTypeTutorialView view) =>
        Kit.Row(Kit.Icon(null, 48).Into(out view.icon), Kit.Body("", 20).Wrap().Grow().Into(out view.desc))
            .Named("TowerType").Gap(12).GrowX().With(view);
}

internal static class IntroText
{
    /// <summary>The tables write some line breaks as a backslash and an n, which these rows leave out.</summary>
    public static string WithoutBreaks(string text) => text.Replace("\\n", "", StringComparison.Ordinal);

    public static Node Row(string name, View view, out Image icon, out Label title, out Label desc) =>
        Kit.Row(
                Kit.Icon(null, 48).Into(out icon),
                Kit.Column(Kit.Title("", 22).Into(out title), Kit.Body("", 18).Wrap().Into(out desc)).Gap(2).Grow())
            .Named(name).Gap(12).GrowX().With(view);
}
