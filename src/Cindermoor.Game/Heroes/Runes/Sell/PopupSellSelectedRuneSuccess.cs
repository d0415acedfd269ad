/*
 * Lists the proceeds of a sale and tints the burst that belongs to each row. FillData passes the
 * costs to the crystal list, then walks the resulting rows and pairs row and burst by index.
 * Layout creates the five bursts in that same order, so the pairing rests on both sequences
 * staying aligned.
 */
namespace Vexhollow.Devevez;

/// <summary>What the sold runes gave, one line for each currency, each with a burst in that currency's colour.</summary>
public sealed class PopupSellSelectedRuneSuccess : BasePopupView
{
    internal ListElementCrystalView _listElementCrystalView = null!;
    /// <summary>The bursts, one for each line of crystals in order.</summary>
    internal readonly List<SceneObject> listEffect = [];

    /// <summary>The colour of each crystal's burst; any other currency's is white.</summary>
    internal Dictionary<string, Color> listColor = new()
    {
        ["Crystal_Fire"] = new(0.73f, 0.30f, 0, 0.8f),
        ["Crystal_Water"] = new(0.16f, 0.82f, 1, 0.8f),
        ["Crystal_Earth"] = new(0.29f, 1, 0.18f, 0.8f),
        ["Crystal_Light"] = new(1, 1, 1, 0.8f),
        ["Crystal_Dark"] = new(1, 0.47f, 0.9f, 0.8f),
    };

    public override void FillData(object data)
    {
        _listElementCrystalView.RefreshData();
        _listElementCrystalView.AddCrystals((IEnumerable<Cost>)data);
        // The loop reads the list view's own rows, not the incoming costs, so it has to come after
        // AddCrystals.
        foreach (var (index, entry) in _listElementCrystalView.ListElementCrystalData.Index())
        {
            // There are five bursts, at indexes 0 to 4; a sixth row gets null here and is shown
            // without one instead of throwing.
            if (listEffect.ElementAtOrDefault(index) is not { } effect)
            {
                continue;
            }

            // A null name becomes an empty key, which listColor lacks, so it falls back to white
            // like any unlisted currency.
            var color = listColor.GetValueOrDefault(entry.Name ?? "", new Color(1, 1, 1, 0.8f));
            // Inactive children are included so that a particle system that is switched off now
            // has the right colour when it is activated.
            foreach (var particles in effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            {
                particles.StartColor = color;
            }
        }
    }

    [Popup]
    internal static Node Layout(PopupSellSelectedRuneSuccess view) =>
        Kit.Dialog(view, "!!RUNES_SOLD",
            Kit.Close().OnClick(view.CloseMe),
            Kit.Stack(
                Kit.Row(Enumerable.Range(0, 5).Select(index => Kit.Rect($"Burst{index}", Fx.Sparkle(Color.White, 110, 12).Looping(6).OnCanvas())
                    .Size(80).Into(view.listEffect))).Gap(8),
                Node.Of<ListElementCrystalView>(ListElementCrystalView.Layout).Into(out view._listElementCrystalView)),
            Kit.Button("Continue", "!!CONTINUE").OnClick(view.CloseMe));

    /// <summary>
    /// Neither Rune_Dust nor Gold is a key of listColor, so this sample shows the white fallback.
    /// </summary>
    [Gallery("popup-runes-sold", Boot = true)]
    private static void Sample() =>
        UIGallery.Popup<PopupSellSelectedRuneSuccess>(new List<Cost> { new(36, "Rune_Dust"), new(12, "Rune_Dust"), new(10, "Gold") });
}
