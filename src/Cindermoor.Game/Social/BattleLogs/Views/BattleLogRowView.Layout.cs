/*
 * Builds the node tree of one battle row and hands its parts to the view's fields through Into, so
 * that the rest of the class can fill them without searching the tree. Whatever varies between
 * battles starts blank or inactive here: SetData and SetDataOpponent write the texts, UpdateColor
 * tints the result strip, and SetData decides whether the revenge button shows.
 */
namespace Vexhollow.Devevez;

public sealed partial class BattleLogRowView
{
    /// <summary>
    /// Victory and defeat share one stack because SetData turns one on and the other off. Hero
    /// cards are filled by their position in listOpponentHeroes, so Hero1 shows heroes[0] and Hero5
    /// shows heroes[4].
    /// </summary>
    internal static Node Layout(BattleLogRowView view) =>
        Kit.Surface("BattleLogRow", Skins.Strip,
                Kit.Tint("Result", Color.White).Dock(Anchor.Left, 10, new Padding(4, 0, 8, 8)).Into(view.WonLostImageChangeColor),
                Kit.Row(
                        Node.Of<UserAvatar>(UserAvatar.Layout).Size(88).Into(out view.avaLoader),
                        Kit.Column(
                                Kit.Title("", 24).Named("Opponent").Literal().Align(Anchor.Left).Into(out view.textOpponentName),
                                Kit.Row(
                                    Kit.Row(Kit.Caption("!!LEVEL"), Kit.Caption().Named("Level").Literal().Into(out view.OpponentLevel)).Gap(4),
                                    Kit.Caption().Named("When").Into(out view.whenThisBattleHappen)),
                                Kit.Stack(
                                    Kit.Title("!!VICTORY", 24).Named("Won").Tinted(Palette.Bright(Tone.Confirm))
                                        .Into(out view.textWon),
                                    Kit.Title("!!DEFEAT", 24).Named("Lost").Tinted(Palette.Bright(Tone.Warning))
                                        .Into(out view.textLose)))
                            .Gap(2).Align(Anchor.Left).Width(228),
                        Kit.Amount(Icons.Trophy).Named("Trophies").Width(96).Into(out view.textGameTrophy),
                        Kit.Row(Enumerable.Range(1, HeroCards).Select(i =>
                            Node.Of<BattleLogHeroView>(BattleLogHeroView.Layout).Named($"Hero{i}").Into(view.listOpponentHeroes))).Gap(6),
                        Kit.Spacer(),
                        Kit.Button("Revenge", "!!REVENGE", Tone.Warning, Icons.Swords).Inactive().Into(out view.buttonRevenge))
                    .Gap(16).Fill(new Padding(24, 16, 8, 8)),
                Kit.Badge("!").Named("New").Inactive().Into(out view.newLogDot))
            .Height(BattleLogTabView.CellHeight).GrowX();
}
