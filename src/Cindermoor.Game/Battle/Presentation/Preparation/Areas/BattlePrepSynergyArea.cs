/*
 * Counts how many heroes of the party share each role or element, and shows one item for each
 * distinct value. SetParty and ChangeTab store their input and end in Refresh, which collects the
 * keys of the open tab, drops those the bonus database does not cover and hands the rest to
 * ShowCounts. Layout fills the item and button lists, and their order gives the indices that the
 * other methods use.
 */
namespace Vexhollow.Devevez;

/// <summary>What the party gains from its roles, or from its elements.</summary>
public sealed class BattlePrepSynergyArea : Component
{
    public const int TAB_TRAILS = 0;
    public const int TAB_ELEMENTAL = 1;

    private const int ItemCount = 5;

    private readonly List<BattlePrepSynergyItem> items = [];
    private readonly List<Image> buttonTab = [];
    private List<Character> party = [];
    private int currentTab = TAB_TRAILS;

    public void SetParty(List<Character> characters)
    {
        party = characters;
        Refresh();
    }

    public void ChangeTab(int tabIndex)
    {
        currentTab = tabIndex;
        UpdateButtonSprite();
        Refresh();
    }

    public void Refresh()
    {
        // OfType drops null entries too, so an empty slot in the party is skipped before
        // StaticData is read.
        var heroes = party.OfType<Character>().Select(hero => hero.StaticData);
        if (currentTab == TAB_ELEMENTAL)
        {
            var elements =
                heroes.Select(hero => hero.element).Where(ServiceLocator.Get<ElementWheelDatabase>().HasMultiplierAttack);
            ShowCounts(elements, (item, element, count) => item.SetData(element, count));
        }
        else if (currentTab == TAB_TRAILS)
        {
            // A hero with two roles counts once for each of them.
            var roles = heroes.SelectMany(hero => hero.Role).Where(ServiceLocator.Get<TraitBonusDatabase>().ContainsKey);
            ShowCounts(roles, (item, role, count) => item.SetData(role, count));
        }
    }

    public void UpdateButtonSprite()
    {
        foreach (var (k, tab) in buttonTab.Index())
        {
            // The first sprite marks the open tab and the second the other one, whatever their
            // names suggest.
            var sprite = k == currentTab ? "UI_battleprep_button_traits" : "UI_battleprep_button_elemental";
            SpriteAtlases.GetSprite(tab, SpriteAtlases.BATTLE_PREP_ATLAS, sprite);
        }
    }

    internal static Node Layout(BattlePrepSynergyArea view) =>
        Kit.Surface("Synergy", Skins.Well,
            Kit.Column(view.Tab("TabTraits", Icons.People, TAB_TRAILS), view.Tab("TabElements", Icons.Fire, TAB_ELEMENTAL))
                .Gap(8).At(Anchor.Left, 12, 0),
            Kit.Row(Enumerable.Range(0, ItemCount).Select(_ =>
                    Node.Of<BattlePrepSynergyItem>(BattlePrepSynergyItem.Layout)
                        .Configure<BattlePrepSynergyItem>(view.items.Add)))
                .Gap(0).Fill(new Padding(72, 8, 8, 8)));

    private Node Tab(string name, Sprite icon, int index) =>
        Kit.Surface(name, Skins.Rounded, Kit.Icon(icon, 36).At(Anchor.Center)).Size(56)
            .Configure<Image>(buttonTab.Add).Pressable().OnClick(() => ChangeTab(index));

    private void ShowCounts<T>(IEnumerable<T> keys, Action<BattlePrepSynergyItem, T, int> fill) where T : notnull
    {
        // Fire, Water, Fire gives two entries, Fire with 2 and Water with 1: two items are filled
        // and the other three hidden. Keys beyond the fifth would find no item and not be shown.
        var counts = keys.CountBy(key => key).ToList();
        foreach (var (k, item) in items.Index())
        {
            item.Object.SetActive(k < counts.Count);
            if (k < counts.Count)
                fill(item, counts[k].Key, counts[k].Value);
        }
    }
}
