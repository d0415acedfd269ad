namespace Vexhollow.Devevez;

/// <summary>A level's boss and how to beat it. Its data is the list of dungeon id and level.</summary>
public sealed class PopupDungeonStrategy : BasePopupView
{
    internal readonly CampaignCharacterCardView[] suggestedHero = new CampaignCharacterCardView[4];
    internal Label title = null!;
    internal Label textTip = null!;
    internal Label BossName = null!;
    internal CampaignCharacterCardView bossAva = null!;

    public override void FillData(object data)
    {
        var ids = (IReadOnlyList<int>)data;
        var (dungeonId, level) = (ids[0], ids[1]);
        var layout = LevelLayouts.OfDungeon(dungeonId, level);
        var heroes = ServiceLocator.Get<CharacterStatDatabase>();
        var dungeonName = UIText.Get(ServiceLocator.Get<DungeonsDatabase>()[dungeonId].Name);
        title.Text = UIText.Get("!!TITLE_DUNGEON_STRATEGY", dungeonName, level);
        textTip.Text = layout.DungeonTip;
        BossName.Text = UIText.Get("!!DUNGEON_BOSS_STRATEGY_TITLE", UIText.Get(heroes[layout.BossId].DisplayName));
        bossAva.SetData(heroes[layout.BossId], 0, [0, 0, 0]);
        suggestedHero.ShowEach(layout.HeroSuggestIDs, (card, id) => card.SetData(heroes[id], 0, [0, 0, 0]));
    }

    [Popup]
    internal static Node Layout(PopupDungeonStrategy view) =>
        Kit.Dialog(view, "!!DUNGEON_STRATEGY",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Row(
                    Card().Named("Boss").Into(out view.bossAva),
                    Kit.Column(
                        Kit.Title("", 28).Tinted(Palette.TextGold).Into(out view.BossName),
                        Kit.Body().Width(500).Into(out view.textTip)).Gap(8)),
                Kit.Well(Kit.Caption("!!DUNGEON_SUGGESTED_HEROES"), Kit.Row(FixedViews.Fill(view.suggestedHero, Card)).Gap(40))
                    .Gap(8),
                Kit.Button("Ok", "!!OK").OnClick(view.CloseMe))
            .FrameSize(780).TitleInto(out view.title).OverPrevious();

    private static Node Card() => Node.Of<CampaignCharacterCardView>(CampaignCharacterCardView.Layout);
}
