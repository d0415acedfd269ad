using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// A strip of four of the summons on offer, by priority, of which one is selected at a time. Nothing in the game shows it yet.
/// </summary>
public sealed class SummonScrollList : View
{
    internal const int ItemCount = 4;

    /// <summary>The most stars that a summoned hero can have.</summary>
    private const int MaxStars = 5;

    internal RectTransform ScrollList = null!;
    internal ScrollItemView ScrollItem = null!;
    internal int currentScrollIndex = -1;

    internal readonly List<ScrollItemView> items = [];

    public void SelectScrollItem(int index)
    {
        if (index == currentScrollIndex || index < 0 || index >= items.Count)
            return;

        if (currentScrollIndex >= 0)
            items[currentScrollIndex].UnselectItem();
        currentScrollIndex = index;
        items[index].SelectItem();
    }

    internal static Node Layout(SummonScrollList view) =>
        Kit.Column(Node.Prototype<ScrollItemView>(ScrollItemView.Layout).Inactive().Into(out view.ScrollItem))
            .Named("ScrollList").Gap(Kit.Gap).Into(out view.ScrollList);

    protected override void OnStart()
    {
        base.OnStart();
        var offered = ServiceLocator.Find<GachaDatabase>() is { } gachas
            && ServiceLocator.Find<PlayerGameDataMaster>()?.playerData is { } player
            ? [.. gachas.GetActiveGacha(player).OrderByDescending(gacha => gacha.Priority)]
            : new List<CharacterGacha>();
        for (var index = 0; index < ItemCount; index++)
        {
            var item = Instantiate(ScrollItem.Object, ScrollList).GetComponent<ScrollItemView>()!;
            item.Object.Name = "0_" + index.ToString(CultureInfo.InvariantCulture);
            item.Transform.LocalScale = Vector3.One;
            item.Transform.LocalPosition = Vector3.Zero;
            item.Object.SetActive(true);
            Show(item, offered.ElementAtOrDefault(index));
            var chosen = index;
            item.button.Clicked.AddListener(() => SelectScrollItem(chosen));
            items.Add(item);
        }
    }

    private static void Show(ScrollItemView item, CharacterGacha? gacha)
    {
        item.TxtScrollName.Text = gacha is null ? "" : Label.KeyPrefix + gacha.CodeName;
        item.TxtNumStar.Text = gacha is null ? "" : MaxStars.ToString(CultureInfo.InvariantCulture);
        item.ImageScroll.Object.SetActive(gacha is not null);
        if (gacha is not null)
            item.ImageScroll.Object.GetOrAddComponent<LoadODLImage>().LoadImage($"Gacha/GACHA_BANNER_{gacha.Banner}");
    }

    [Gallery("summon-scroll-list", Boot = true)]
    private static void Sample() => UIGallery.View<SummonScrollList>(view => Layout(view).Width(360));
}
