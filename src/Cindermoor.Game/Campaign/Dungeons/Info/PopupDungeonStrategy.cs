/*
 * Tells the player how to beat the boss of one dungeon level. FillData takes the tip, the boss and
 * the suggested heroes from the level's layout, looks the characters up in the stat database and
 * writes them into the views that Layout made. SpaceCards comes last, as the distance between the
 * cards depends on how many are shown.
 */
namespace Vexhollow.Devevez;

/// <summary>A level's boss and how to beat it. Its data is the list of dungeon id and level.</summary>
public sealed class PopupDungeonStrategy : BasePopupView
{
    /// <summary>
    /// Layout makes all four cards once; ShowEach hides those that a shorter list of suggestions
    /// leaves over.
    /// </summary>
    internal readonly CampaignCharacterCardView[] suggestedHero = new CampaignCharacterCardView[4];
    internal Label title = null!;
    internal Button btnClose = null!;
    internal Button btnOk = null!;
    internal RectTransform cardHolder = null!;
    internal Label textTip = null!;
    internal Label BossName = null!;
    internal CampaignCharacterCardView bossAva = null!;
    internal int dungeonId;
    internal int level;

    public override void FillData(object data)
    {
        // The order is dungeon id, then level, as ShowStrategy of the level row builds it; a list
        // with fewer than two entries throws here.
        var ids = (IReadOnlyList<int>)data;
        (dungeonId, level) = (ids[0], ids[1]);
        var layout = LevelLayouts.OfDungeon(dungeonId, level);
        var heroes = ServiceLocator.Get<CharacterStatDatabase>();
        // The table's name is a text key: formatted as it stands, the title would show the key to the player.
        var dungeonName = UIText.Get(ServiceLocator.Get<DungeonsDatabase>()[dungeonId].Name);
        title.Text = UIText.Get("!!TITLE_DUNGEON_STRATEGY", dungeonName, level);
        textTip.Text = layout.DungeonTip;
        BossName.Text = UIText.Get("!!DUNGEON_BOSS_STRATEGY_TITLE", UIText.Get(heroes[layout.BossId].DisplayName));
        bossAva.SetData(heroes[layout.BossId], 0, [0, 0, 0]);
        suggestedHero.ShowEach(layout.HeroSuggestIDs, (card, id) => card.SetData(heroes[id], 0, [0, 0, 0]));
        // Suggestions past the fourth have no card, so the count is capped before SpaceCards uses
        // it to index the array.
        SpaceCards(Math.Min(layout.HeroSuggestIDs.Count, suggestedHero.Length));
    }

    /// <summary>The shown cards stand evenly across the holder, each keeping its height.</summary>
    private void SpaceCards(int shown)
    {
        var width = cardHolder.Size.X;
        for (var k = 0; k < shown; k++)
        {
            // Both horizontal anchors go to the holder's left edge, so that the X set below is a
            // distance from that edge. The vertical anchors stay as they are.
            var card = RectTransform.Of(suggestedHero[k].Object);
            (card.AnchorMin, card.AnchorMax) = (card.AnchorMin with { X = 0 }, card.AnchorMax with { X = 0 });
            // The width is split into shown + 1 equal parts: in a width of 600, three cards stand
            // at 150, 300 and 450, and a single card at 300.
            card.AnchoredPosition = card.AnchoredPosition with { X = width / (shown + 1) * (k + 1) };
        }
    }

    /// <summary>
    /// The title starts as a fixed text and is handed out by TitleInto, so that FillData can
    /// replace it with the dungeon's name and level.
    /// </summary>
    [Popup]
    internal static Node Layout(PopupDungeonStrategy view) =>
        Kit.Dialog(view, "!!DUNGEON_STRATEGY",
                Kit.Close().OnClick(view.CloseMe).Into(out view.btnClose),
                Kit.Row(
                    Card().Named("Boss").Into(out view.bossAva),
                    Kit.Column(
                        Kit.Title("", 28).Tinted(Palette.TextGold).Into(out view.BossName),
                        Kit.Body().Width(500).Into(out view.textTip)).Gap(8)),
                Kit.Well(Kit.Caption("!!DUNGEON_SUGGESTED_HEROES"), Kit.Rect("CardHolder", FixedViews.Fill(view.suggestedHero, Card))
                        .Size(600, 104).Into(out view.cardHolder))
                    .Gap(8),
                Kit.Button("Ok", "!!OK").OnClick(view.CloseMe).Into(out view.btnOk))
            .FrameSize(780).TitleInto(out view.title).OverPrevious();

    private static Node Card() => Node.Of<CampaignCharacterCardView>(CampaignCharacterCardView.Layout);
}
