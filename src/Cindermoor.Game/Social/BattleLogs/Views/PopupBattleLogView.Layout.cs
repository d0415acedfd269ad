/*
 * Builds the battle log popup: a tab bar, a strip that sums up unseen raids, and two stacked list
 * pages. Into hands the parts to the view's fields, which its event handlers then switch and fill.
 */
namespace Vexhollow.Devevez;

public sealed partial class PopupBattleLogView
{
    internal static Node Layout(PopupBattleLogView view)
    {
        var defence = Node.Of<BattleLogTabView>(tab => BattleLogTabView.Layout(tab, "Defences"))
            .Into(out view.defenseTabView);
        // Starts hidden to match currentTab, which starts on Defense; attack logs that load
        // meanwhile are drawn by OnActiveTab once the tab is chosen.
        var attack = Node.Of<BattleLogTabView>(tab => BattleLogTabView.Layout(tab, "Attacks"))
            .Inactive().Into(out view.attackTabView);
        return Kit.Column(
                Kit.Tabs<TabGroup>(
                        LogTab("DefenceTab", "!!DEFENCE_LOG", Icons.Shield, defence),
                        // Two chevrons between the tabs point at the one that is on.
                        Pointer("HeaderDefence").Into(out view.imageTabDefense),
                        Pointer("HeaderAttack").Into(out view.imageTabAttack),
                        LogTab("AttackTab", "!!ATTACK_LOG", Icons.Swords, attack))
                    .Configure<TabGroup>(group =>
                    {
                        group.Tabs.AddRange(group.Toggles.Cast<Tab>());
                        // Positions in this list are read as BattleLogTab values, 0 for Defense
                        // and 1 for Attack, so the defence tab must come before the attack tab.
                        view.listBattleLogTabs.AddRange(group.Tabs);
                    })
                    .Into(out view.tabGroup),
                Kit.Strip(
                        Kit.Icon(Icons.Shield, 48).Tinted(Palette.TextBad),
                        Kit.Body("!!BASE_RAIDED").Named("Raided").Align(Anchor.Left).GrowX(),
                        Kit.Title("", 24).Named("LostOrGain").Into(out view.lostOrGainTrophy),
                        Kit.Amount(Icons.Trophy).Named("Trophies").Into(out view.trophyLost),
                        Kit.Button("OkButton", "!!OK").Width(160).Into(out view.okButton))
                    .Named("RaidedInfo").Gap(Kit.Gap).Inactive().Into(out view.raidedInfoHolder),
                Kit.Stack(defence, attack).Grow())
            .Named("BattleLog").Gap(12).Grow().With(view);
    }

    /// <summary>
    /// The page must already be built, since the tab takes its object as contents.
    /// </summary>
    private static Node LogTab(string name, string text, Sprite icon, Node page) =>
        Kit.Tab<Tab>(name, text, icon).Configure<Tab>(tab => tab.Contents.Add(page.Object));

    /// <summary>
    /// Drawn pointing left, at the defence tab; TabGroupOnChange sets the X scale to -1 to turn it
    /// towards the attack tab.
    /// </summary>
    private static Node Pointer(string name) => Kit.Icon(Icons.ArrowLeft, 28).Named(name).Tinted(Palette.TextGold);
}
