/*
 * Plays the game to check that two guides, one at home and one in the hero room, tell their story
 * when tapped and have no mark left over them afterwards. The first run handed to Journey.Run
 * hears both through Hear; the second, after a restart, checks that the throne room's story is
 * still recorded as told.
 */
using Cindermoor.Tools;

namespace Cindermoor.Journeys;

public sealed class GuideJourneys
{
    private static BuildingZadiMessageView Bubble => ServiceLocator.Get<BuildingZadiMessageView>();

    [Fact]
    public void TheKingAndTheHeroRoomsGuideEachTellTheirStoryOnceAndGiveTheScreenBack() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            Hear(game, "KingsWord", "Ah, my loyal commander!");
            game.WaitForHome();

            game.Tap("ButtonHeroes");
            game.WaitUntil(() => ServiceLocator.Get<HeroRoomScreen>().IsOpened, what: "the hero room");
            Hear(game, "HeroRoomGuide", "Every level makes a hero hit harder");
        },
        game =>
        {
            // Each story is told once: after a restart both guides wait for their next, which takes time to come.
            game.WaitForHome();
            Assert.False(ServiceLocator.Get<ThroneRoomZadiNarrative>().ExclamationGameObject.ActiveSelf);
            Assert.True(ServiceLocator.Get<ThroneRoomZadiNarrative>().IsNarrativeTriggered(41));
        });

    /// <summary>A tap ends a talk once its words have been read.</summary>
    private static void Hear(GameDriver game, string guide, string opening)
    {
        game.WaitUntil(() => game.IsShown($"{guide}/ExclamationMark"), what: $"the mark over {guide}");
        game.Tap(guide);
        // The opening words are checked too, because both guides speak through the one bubble.
        game.WaitUntil(() => Bubble.Object.ActiveSelf && Bubble.textMessage.ShownText.StartsWith(opening, StringComparison.Ordinal),
            what: $"the story of {guide}");
        game.Wait(2.5f);
        game.Tap(game.PositionOf(Bubble.Object));
        game.WaitUntil(() => !Bubble.Object.ActiveSelf, what: "the bubble to close");

        // After this second a mark that came back late would be caught as well.
        game.Wait(1);
        Assert.False(game.IsShown($"{guide}/ExclamationMark"));
    }
}
