/*
 * Puts the same markup into three texts to show the states of a link side by side. The first is
 * left as it is, and the clan button of each of the others is forced into a state. Sample links to
 * the clan twice, so that one button has two labels.
 */
namespace Vexhollow.Devevez;

/// <summary>A link text at rest, with its second label under the pointer, and switched off.</summary>
internal static class LinkTextGallery
{
    [Gallery("widgets-link-text")]
    private static IEnumerator LinkText()
    {
        TextWithEvents[] texts = [null!, null!, null!];
        // ToArray runs the lazy Select at once, so the slots of texts are filled before the loop
        // below uses them.
        Kit.Canvas("Links", 500, Kit.Surface("Backdrop", Skins.Backdrop).Fill(),
            Kit.Column(texts.Select((_, i) =>
                Kit.Rect("Text").With(out texts[i]).Size(900, 60)).ToArray()).Fill(Kit.Gap)).Spawn();
        var markup = Sample();
        foreach (var text in texts)
            (text.FontSize, text.Color, text.text) = (30, Palette.Text, markup);
        yield return Wait.Seconds(0.1f);

        // Single throws unless exactly one button bears the target's name, so both clan links must
        // share a button; hoverId 1 picks its second label.
        var clan = texts[1].GetComponentsInChildren<TextButton>(true).Single(button => button.Object.Name == ClanLink);
        clan.hoverId = 1;
        clan.DoStateTransition(TextButton.State.Highlighted, instant: true);
        var off = texts[2].GetComponentsInChildren<TextButton>(true).Single(button => button.Object.Name == ClanLink);
        off.hoverId = 0;
        off.DoStateTransition(TextButton.State.Disabled, instant: true);
    }

    private const string ClanLink = "game://Main/Clan";

    private static string Sample()
    {
        var texts = ShippedTexts.Shipped(UIGallery.Language);
        var tag = $"<color=#{TextButton.ColorToHex(Palette.Water)}>";
        string Link(string target, string key) => $"{tag}<a href={target}>{texts[key]}</a></color>";
        return $"{texts["!!GO"]}: {Link(ClanLink, "!!CLAN")} {texts["!!OR"]} "
            + $"{Link("game://Main/Events", "!!EVENTS")} {texts["!!OR"]} {Link(ClanLink, "!!GO_TO_CLAN")}";
    }
}
