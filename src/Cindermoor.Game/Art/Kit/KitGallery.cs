/*
 * Builds sample scenes of the kit's controls, one for each method marked with Gallery. Every
 * sample goes through Show, which lays it over a backdrop on a canvas with an orthographic camera
 * of its own. Victory, Texts and AllIcons only return that tree, while ScrolledList and Inputs
 * spawn it themselves, because they then set state on live components that they caught with Into
 * or an out argument while building. ElementCard, RankRow and Controls supply the larger pieces of
 * those two samples.
 */
namespace Vexhollow.Devevez;

/// <summary>Samples of everything in the kit.</summary>
internal static class KitGallery
{
    /// <summary>
    /// Mixes bold, italics, underline, size, link, a colour by hex and one by name, and sprites
    /// with and without a named sheet. Texts shows it twice: free in the dialog and squeezed into a
    /// well of 280 by 88.
    /// </summary>
    private const string Story =
        "The <b>Ember Knight</b> strikes for <color=#ffd84a>240%</color> of his attack and <i>burns</i> the target for "
        + "<color=red>3 turns</color>. Earn <sprite=\"CMFontSprites\" name=\"star\"> to unlock <size=130%>bigger</size> "
        + "<link=\"rewards\"><u>rewards</u></link>, worth 500 <sprite name=\"gold\"> each.";

    [Gallery("kit-dialog")]
    private static Node Victory() => Show(
        Kit.Dialog(null, "Victory",
            Kit.Close(),
            Kit.Stars(2, size: 88),
            Kit.Well(
                Kit.Caption("Rewards"),
                Kit.Row(
                    Kit.Item(Icons.Gold, "1 200"),
                    Kit.Item(Icons.Gem, "15"),
                    Kit.Item(Icons.Chest, "1"),
                    Kit.Item(Icons.Shard, "x10", Tone.Main).Children(Kit.Badge()))),
            Kit.Row(Kit.Button("Replay", "Replay", Tone.Neutral), Kit.Button("Continue", "Continue"))).RibbonTone(Tone.Warning));

    [Gallery("kit-text")]
    private static Node Texts() => Show(
        Kit.Dialog(null, "Rich text",
            Kit.Body(Story),
            Kit.Divider(),
            Kit.Row(
                Kit.Well(Kit.Title("A title that shrinks to fit")).Size(280, 88),
                Kit.Well(Kit.Body(Story).Align(Anchor.TopLeft)).Size(280, 88)),
            Kit.Caption(RichText.Escape("Escaped: <b>not bold</b>")),
            Kit.Button("Buy", Tone.Main, Kit.Title("BUY", 28), Kit.Amount(Icons.Gem, "120"))));

    /// <summary>
    /// An iterator, so nothing here runs until the caller first advances it.
    /// </summary>
    [Gallery("kit-list")]
    private static IEnumerator ScrolledList()
    {
        Show(Kit.Screen(null, "Leaderboard",
            Kit.Back(),
            Kit.TitleBarRow(Kit.Pill(Kit.Amount(Icons.Gold, "12 480")), Kit.Pill(Kit.Amount(Icons.Gem, "350"))),
            Kit.Tabs(Kit.Tab("World", "World"), Kit.Tab("Clan", "Clan"), Kit.Tab("Friends", "Friends", Icons.People)),
            Kit.Row(
                Kit.Well(Kit.Recycler("Ranks", Axis.Vertical, Node.Prototype(RankRow).Into(out RecyclingCell row)))
                    .Into(out RecyclingList list),
                Controls().Width(464).GrowY()))).Spawn();
        // The first label found under a cell gets the rank, so RankRow must keep its number ahead
        // of the name and the caption. Index 0 reads "1" and index 999 reads "1000".
        list.Show(row, 1000, (cell, index) => cell.GetComponentInChildren<Label>()!.Text = $"{index + 1}");
        // Comes after Show, which gives the list its rows; index 500 is the row that reads "501".
        list.JumpToDataIndex(500, 0.5f, 0.5f);
        yield break;
    }

    /// <summary>
    /// Each caption is the sprite's name without the kit's prefix. A sprite in that folder whose
    /// name is shorter than the prefix would make the slice throw.
    /// </summary>
    [Gallery("kit-icons")]
    private static Node AllIcons() => Show(
        Kit.Screen(null, "Icons",
            Kit.GridList("Icons", 94, 92, Resources.LoadAll<Sprite>("kit/icons").Select(sprite =>
                Kit.Column(Kit.Icon(sprite, 64), Kit.Caption(sprite.Name[Kit.SpritePrefix.Length..], 16)).Gap(2)))));

    [Gallery("kit-inputs")]
    private static void Inputs()
    {
        // One card for each element, None included, which ToneOf turns into a muted card. The
        // spacer holds 136 units under the dropdown, which is opened at the end.
        Show(Kit.Dialog(null, null,
            Kit.RowList("Gems", Enum.GetValues<ElementType>().Select(ElementCard)).Size(760, 176),
            Kit.Input("Message", lines: 2).Into(out InputField field),
            Kit.Bar(out var fill).Width(400),
            Kit.Dropdown("Sort", "By power", "By level", "By name").Into(out Dropdown dropdown),
            Kit.Spacer(136))).Spawn();
        field.Text = "What a player types stays <b>as it is</b>, and wraps.";
        (fill.Color, fill.Gradient, fill.FillAmount) = (Color.White, new ColorFade(Palette.Fire, Palette.Light), 0.8f);
        dropdown.Show();
    }

    /// <summary>
    /// The camera must stay ahead of the canvas: arguments are evaluated from left to right, and
    /// the canvas needs the camera that Into has just stored. The sample follows the backdrop so
    /// that it is drawn over it.
    /// </summary>
    private static Node Show(Node sample) => new("Gallery",
        new Node("Camera").With(new Camera { Orthographic = true }).Into(out Camera camera),
        Kit.Canvas("Canvas", camera, 0, Kit.Surface("Backdrop", Skins.Backdrop).Fill(), sample));

    /// <summary>
    /// Only water gets the highlight, so one row shows cards with and without it; the others pass
    /// null in that place.
    /// </summary>
    private static Node ElementCard(ElementType element) =>
        Kit.Card(Palette.ToneOf(element),
                Kit.Rays(Color.White, 128),
                Kit.Icon(Icons.Of(element), 88),
                Kit.Title($"{element}", 24),
                element == ElementType.Water ? Kit.Highlight() : null)
            .Size(136, 160);

    /// <summary>
    /// The RecyclingCell added at the end is what ScrolledList catches as the prototype of its
    /// rows.
    /// </summary>
    private static Node RankRow() =>
        Kit.Strip(
            Kit.Number("1", 28).Width(64),
            Kit.Icon(Icons.Shield),
            Kit.Column(Kit.Title("Alda the Bold", 24), Kit.Caption("Ashen Wardens")).Gap(0).Align(Anchor.Left),
            Kit.Spacer(),
            Kit.Amount(Icons.Trophy, "2 310"),
            Kit.Button("Visit", "Visit", Tone.Neutral).Size(120, 52)).With<RecyclingCell>();

    private static Node Controls()
    {
        // The bar's fill and its label are set apart, so 0.7 and "70/100" have to be changed
        // together.
        var panel = Kit.Panel(
            Kit.Input("Name", "Your name"),
            Kit.Row(Kit.Dropdown("Sort", "By power", "By level", "By name"), Kit.Toggle("Online", "Online", isOn: true)),
            Kit.Slider("Volume", 0.6f),
            Kit.Row(Kit.Bar(Tone.Confirm, 0.7f, Kit.Number("70/100", 18)), Kit.Ring(out var ring, size: 64)),
            Kit.Row(
                Kit.IconButton("Settings", Icons.Gear),
                Kit.IconButton("Mail", Icons.Mail, Tone.Magic).Children(Kit.Badge("3")),
                Kit.RoundButton("More", Icons.Plus, Tone.Confirm),
                Kit.RoundButton("Info", Icons.Info)),
            Kit.Row(
                Kit.Button("Locked", "Locked").Width(168).Configure<Button>(button => button.Interactable = false),
                Kit.Button("Battle", "Battle", Tone.Main, Icons.Swords)));
        ring.FillAmount = 0.65f;
        return panel;
    }
}
