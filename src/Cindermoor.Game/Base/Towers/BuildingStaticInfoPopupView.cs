/*
 * Shows a building kind by its table id, with no placed tower needed. FillData looks the kind up,
 * then either fills the texts, icons and stats or falls back to a placeholder with the details
 * hidden. Sprites are set in callbacks from the atlas loader, while the texts are set directly.
 * ShowKind is shared with BuildingInfoPopup, so a change to its icon rules shows in both popups.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// A kind of building without a placed one: its name, what it does, its icons and its first level's stats. The league
/// list opens it from a building that a reached league unlocks.
/// </summary>
public sealed class BuildingStaticInfoPopupView : BasePopupView
{
    /// <summary>
    /// The type's enum name goes into the gap, so a type called Tower needs a sprite named
    /// UI_Icon_Build_Type_Tower; renaming an enum member therefore changes which sprite is looked
    /// up.
    /// </summary>
    public const string TYPE_ICON_FORMAT = "UI_Icon_Build_Type_{0}";
    public const string TYPE_ICON_DEFAULT = "UI_Icon_Build_Type_House";
    public const string ELEMENT_ICON_FORMAT = "UI_Icon_Build_Element_{0}";
    public const string ELEMENT_ICON_DEFAULT = "UI_Icon_Build_Element_Earth";

    internal Image buildingIcon = null!;
    internal Image frame = null!;
    internal Label txtName = null!;
    internal Label txtDescription = null!;
    internal StatsListView stats = null!;
    internal Image elementBackground = null!;
    internal Image typeIcon = null!;
    internal Image elementIcon = null!;
    internal SceneObject elementHolder = null!;

    /// <summary>
    /// Null before the first FillData and after an id that the table lacks.
    /// </summary>
    public BuildingStatData? Kind { get; private set; }

    public override void FillData(object data)
    {
        // Convert accepts a boxed int or a numeric string; a null becomes 0 and is looked up like
        // another id, and text that is no number throws.
        var id = Convert.ToInt32(data, CultureInfo.InvariantCulture);
        Kind = ServiceLocator.Get<BuildingStatDatabase>().GetDataById(id);
        if (Kind is not { } kind)
        {
            // A kind that the table lacks shows the placeholder and nothing to read.
            Log.Error("No building " + id.ToString(CultureInfo.InvariantCulture));
            (txtName.Text, txtDescription.Text) = ("", "");
            stats.Object.SetActive(false);
            elementHolder.SetActive(false);
            SpriteAtlases.Load(SpriteAtlases.BUILDING_ICON_ATLAS, atlas =>
                buildingIcon.Sprite = atlas.GetSprite(LeaguesBuildingItemView.BUILDING_ICON_DEFAULT));
            return;
        }

        // A kind whose icon is absent from the atlas gets the same default picture as an unknown
        // kind.
        SpriteAtlases.Load(SpriteAtlases.BUILDING_ICON_ATLAS, atlas =>
            buildingIcon.Sprite = atlas.GetSprite(kind.IconName) ?? atlas.GetSprite(LeaguesBuildingItemView.BUILDING_ICON_DEFAULT));
        txtName.Text = UIText.Get(kind.DisplayName);
        txtDescription.Text = UIText.Get(kind.Description);
        SpriteAtlases.Load(SpriteAtlases.MAIN_ATLAS, atlas => ShowKind(atlas, kind, typeIcon, elementIcon, elementHolder, elementBackground));
        // Needed when the view is filled again, since an unknown id before this one would have
        // left the list hidden. The element holder needs no such line, because ShowKind sets it
        // either way.
        stats.Object.SetActive(true);
        stats.SetData(id);
    }

    /// <summary>The type's icon, or the house's; the element's icon only when it has one, over the element's colour.</summary>
    internal static void ShowKind(SpriteAtlas atlas, BuildingStatData kind, Image typeIcon, Image elementIcon, SceneObject elementHolder, Image elementBackground)
    {
        // Type and element treat a missing sprite differently: the type falls back to the house
        // and stays visible, while a missing element sprite hides the whole holder.
        typeIcon.Sprite = atlas.GetSprite(Format(TYPE_ICON_FORMAT, kind.type.ToString())) ?? atlas.GetSprite(TYPE_ICON_DEFAULT);
        var element = atlas.GetSprite(Format(ELEMENT_ICON_FORMAT, kind.element.ToString()));
        elementHolder.SetActive(element is not null);
        // The default still goes into the hidden image, so it does not keep the element of a kind
        // shown earlier.
        elementIcon.Sprite = element ?? atlas.GetSprite(ELEMENT_ICON_DEFAULT);
        // The colour comes from the element itself, so the background is tinted even when the
        // element's icon is missing.
        elementBackground.Color = ColorsElementCollection.GetColorByElement(kind.element);
    }

    private static string Format(string format, string name) => string.Format(CultureInfo.InvariantCulture, format, name);

    /// <summary>
    /// Sets the fields that FillData writes to, so it has to run first. The element icon sits
    /// inside its own holder because FillData and ShowKind switch the holder, not the image. The
    /// stats column is fixed to four types here, and SetData later receives only the kind's id.
    /// </summary>
    [Popup]
    internal static Node Layout(BuildingStaticInfoPopupView view) =>
        Kit.Dialog(view, "",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Row(
                        Kit.Rect("Portrait",
                                Kit.Picture("ElementBackground", Skins.Well).Fill().Into(out view.elementBackground),
                                Kit.Picture("Frame", Skins.Well).Fill(6).Into(out view.frame),
                                Kit.Picture("Icon").Fill(16).Configure<Image>(image => image.PreserveAspect = true)
                                    .Into(out view.buildingIcon))
                            .Size(168, 168),
                        Kit.Column(
                                Kit.Row(
                                        Kit.Icon(null, 48).Named("Type").Into(out view.typeIcon),
                                        Kit.Rect("Element", Kit.Icon(null, 48).Named("ElementIcon").Into(out view.elementIcon))
                                            .Size(48, 48).Into(out view.elementHolder))
                                    .Gap(8),
                                Kit.Body().Named("Description").Into(out view.txtDescription),
                                StatsListView.Column(StatsType.HP, StatsType.Attack, StatsType.Defense, StatsType.AttackSpeed)
                                    .Configure<StatsListView>(list => list.dataType = 0).Into(out view.stats))
                            .Gap(12).Align(Anchor.Left).Width(520))
                    .Gap(24))
            .TitleInto(out view.txtName).ScreenId("Base:BuildingStaticInfo");

    /// <summary>
    /// Passes the bare id, not an array as BuildingInfoPopup needs; if the table has no kind 2, the
    /// sample shows the placeholder.
    /// </summary>
    [Gallery("popup-building-static-info", Boot = true)]
    private static void Sample() => UIGallery.Popup<BuildingStaticInfoPopupView>(2);
}
