/*
 * Spawns two sample screens filled with fixed data, one of currency and price widgets and one of
 * player and stats widgets. A method marked [Gallery] builds a tree of nodes and keeps the views
 * it will fill through Into(out ...), which assigns them while the arguments are still being
 * evaluated. Show then puts the tree on a canvas, and the sample data goes into the kept views
 * after that. Both samples depend on this order of building, showing and filling.
 */
namespace Vexhollow.Devevez;

/// <summary>Samples of the shared widgets.</summary>
internal static class WidgetGallery
{
    /// <summary>
    /// As an iterator, this runs nothing until its caller enumerates it, and it resumes after the
    /// wait only if the caller moves it on.
    /// </summary>
    [Gallery("widgets-currencies", Boot = true)]
    private static IEnumerator Currencies()
    {
        Show(
            Node.Of<PlayerProfileView>(PlayerProfileView.Layout),
            Kit.Spacer(80),
            Kit.Row(
                Node.Of<BaseUICard>(card => Card(card, "!!OPEN", Tone.Confirm)),
                Node.Of<BaseUICard>(card => Card(card, "!!DUNGEON_LOCKED", Tone.Magic)).Into(out BaseUICard locked),
                Kit.Column(
                    Node.Of<TopBarButtonsView>(TopBarButtonsView.Layout),
                    PlayerResourceBarView.Row(CurrencyData.MANA, CurrencyData.ENERGY),
                    Kit.Row(
                        Node.Of<PopulationUpdateView>(PopulationUpdateView.Layout),
                        Node.Of<BasePowerUpdateIView>(BasePowerUpdateIView.Layout),
                        CurrencyView.Price().Into(out CurrencyView price),
                        Node.Of<CurrencyIcon>(CurrencyIcon.Layout).Into(out CurrencyIcon shard)))),
            Node.Of<CurrencyScrollerController>(CurrencyScrollerController.Layout).Into(out CurrencyScrollerController rewards));
        // The fill calls below run a tenth of a second after the spawn, not in the same step.
        yield return Wait.Seconds(0.1f);
        locked.SetLockState(true);
        locked.lockCondition!.Text = UIText.Get("!!CONDITION_UNLOCK_DUNGEON");
        price.UpdateView(99_999, CurrencyData.GEM);
        shard.SetIcon(ServiceLocator.Get<CharacterStatDatabase>()[101]);
        // Six rewards with the same amount, 250, so the entries differ only by their currency
        // name.
        rewards.PopulateData(
            [.. new[] { "Mana", "EXP", "Rune_Dust", "DungeonPoint", "ArenaPoint", "SocialCoin" }.Select(name => new Cost(250, name))]);
    }

    [Gallery("widgets-players", Boot = true)]
    private static void Players()
    {
        Show(
            Node.Of<SortFriendHeaderButtonCollection>(SortFriendHeaderButtonCollection.Layout),
            Kit.Row(
                Kit.Well(Node.Of<AvatarBoardView>(AvatarBoardView.Layout)).Width(576).GrowY(),
                Kit.Panel(
                    Node.Of<UserInfoBriefView>(UserInfoBriefView.Layout).Into(out UserInfoBriefView user),
                    TabGroup.Row(Tab.Button("Stats", "!!STATS"), Tab.Button("Skills", "!!SKILLS")),
                    StatsListView.Column(StatsType.HP, StatsType.Attack, StatsType.Defense, StatsType.CriticalRate)
                        .Into(out StatsListView stats),
                    StatsHeroRoomItemView.Row(StatsType.Attack).Into(out StatsHeroRoomItemView compared),
                    Node.Of<StatusEffectListView>(StatusEffectListView.Layout).Height(64))).GrowY());
        // The name contains markup, so the sample shows whether the view applies the tags or
        // prints them.
        user.FillData(new PlayerInfoSimple { Username = "<b>Alda</b>", avatarID = 3, Level = 7, Power = 12_480, League = 2 });
        stats.SetData(101);
        compared.GenerateStatString(new EntityStat(64, 5, false), true);
        compared.ShowCompareBonusValue(12);
    }

    /// <summary>
    /// Serves as the layout callback of both cards, which therefore share icon and footer and
    /// differ only in title and tone.
    /// </summary>
    private static Node Card(BaseUICard card, string title, Tone tone) => BaseUICard.Frame(card, FeatureType.None, title, tone,
        Kit.Icon(Icons.Chest, 120).At(Anchor.Center), BaseUICard.Footer(Kit.Number("!!NOTIFY_CHEST_READY_TITLE", 18)));

    private static void Show(params IEnumerable<Node> widgets)
    {
        // The home screen's own bar would be in the way of the sample's.
        ServiceLocator.Unset<PlayerProfileView>();
        // The caller's node expressions are evaluated before Show begins, so the Unset above runs
        // after the nodes are made but before the canvas is spawned.
        Kit.Canvas("Widgets", 500, Kit.Surface("Backdrop", Skins.Backdrop).Fill(), Kit.Column(widgets).Fill(Kit.Gap)).Spawn();
    }
}
