/*
 * Shows a section's name as one row of a shop tab's list; Layout creates the label and stores it
 * in title, and SetData writes to it, so Layout must run first.
 */
namespace Vexhollow.Devevez;

/// <summary>The heading of a section of a shop tab.</summary>
public sealed class ShopSectionTitle : RecyclingCell
{
    internal Label? title;

    public void SetData(string text)
    {
        if (title == null)
        {
            Log.Warning("[WARNING] No title to set..");
            return;
        }

        title.Text = text;
    }

    internal static Node Layout(ShopSectionTitle view) =>
        Kit.Title("", 26).Named("SectionTitle").Align(Anchor.Left).Height(44).Into(out view.title);
}
