using System.Globalization;
using Cindermoor.Tools;
using Vexhollow.TutorialSystem;

namespace Cindermoor.Journeys;

public sealed class TutorialBubbleJourneys
{
    /// <summary>
    /// Through the whole first course, the trainer's bubble never lies over the control that a lesson points at, nor over
    /// what its words are about, at each shape of the window.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void TheTrainersBubbleCoversNeitherWhatALessonPointsAtNorWhatItSpeaksOf(int width, int height) => Journey.Run(
        new JourneyOptions { NewPlayer = true, Width = width, Height = height },
        game =>
        {
            var seen = new HashSet<string>();
            var covered = new List<string>();
            var said = new List<string>();
            var screen = new Rect(0, 0, width, height);
            game.FollowLessons(until: () =>
            {
                var now = Covered(screen);
                if (ServiceLocator.Find<TutorialDialogView>() is { IsShown: true } dialog && !said.Contains(dialog.Message))
                {
                    said.Add(dialog.Message);
                    game.Wait(0.5f);
                    game.Shot($"bubble-{width}-{said.Count:00}");

                    // By now the bubble stands where it stays while the words are read.
                    covered.AddRange(WaysBackCovered(dialog).Except(covered));

                    // The fallen base's words come after the campaign's rooms were left for home, in the same run.
                    if (dialog.Message == UIText.Get("!!TUTORIAL_DEFENCE_LOST")
                        && ServiceLocator.Find<Vexhollow.Devevez.FTUEBattleDefenseTip>() is { IsShowingBaseDefeat: true } tip
                        && dialog.panel.ScreenRect.Overlaps(tip.baseDefeatObj.RectTransform.ScreenRect))
                        covered.Add($"the bubble {Show(dialog.panel.ScreenRect)} covers the fallen base's banner");
                }

                // Only what stays covered counts: a bubble looks again at what to keep clear a few frames after a change.
                covered.AddRange(now.Where(seen.Contains).Except(covered));
                seen = [.. now];
                return TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE);
            });
            Assert.True(said.Count > 10, $"only {said.Count} of the trainer's words were heard");
            Assert.True(covered.Count == 0, string.Join('\n', covered));
        });

    /// <summary>
    /// Through the whole first course, each of the trainer's words stands from the first frame it shows where it stays,
    /// and so does its NEXT, at each shape of the window: it neither shows before what it speaks of has come in, only to
    /// move aside a moment later, nor changes its shape as the screen under it settles.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void EachOfTheTrainersWordsStandsFromItsFirstFrameWhereItStays(int width, int height) => Journey.Run(
        new JourneyOptions { NewPlayer = true, Width = width, Height = height },
        game =>
        {
            var dialog = ServiceLocator.Get<TutorialDialogView>();
            var (said, since, first, next) = ("", 0f, default(Rect), (Rect?)null);
            var moved = new List<string>();
            var heard = 0;
            var waited = 0f;
            game.FrameEnded += Look;
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE));
            game.FrameEnded -= Look;
            Assert.True(heard > 10, $"only {heard} of the trainer's words were seen");
            Assert.True(moved.Count == 0, string.Join('\n', moved));

            void Look()
            {
                if (!dialog.IsShown || CanvasGroup.HidesAll(dialog.panel.Transform))
                {
                    // A wait counts while nothing that the words are about is still to come in.
                    waited = dialog.IsShown && ServiceLocator.Get<TutorialEnvController>().SubjectsInSight ? waited + Time.UnscaledDeltaTime : 0;
                    said = "";
                    return;
                }

                var (now, button) = (Standing(dialog), Next());
                if (dialog.Message != said)
                {
                    (said, since, first, next) = (dialog.Message, Time.UnscaledNow, now, button);
                    heard++;
                    if (waited > Waited)
                        moved.Add($"\"{said.Split('\n')[0]}\" waited {waited:0.00} s unseen over a screen that had come in");
                    waited = 0;
                    return;
                }

                // The NEXT is read once the bubble has popped in to its full size, which it docks in.
                next ??= button;

                var late = $"\"{said.Split('\n')[0]}\" {Time.UnscaledNow - since:0.00} s after it came";
                if (now != first)
                    moved.Add($"{late}: the bubble {Show(first)} went to {Show(now)}");
                else if (button is { } at && next is { } before && !Near(at, before))
                    moved.Add($"{late}: its NEXT {Show(before)} went to {Show(at)}");
                else
                    return;
                (first, next) = (now, button);
            }

            // Where it stands, whatever its own scale as it pops in after the bubble.
            Rect? Next() => dialog.panel.LocalScale.X >= 1
                && ServiceLocator.Find<TutorialEnvController>()?.SkipButton is { Object.ActiveInHierarchy: true } skip
                    ? new Rect(skip.RectTransform.AnchoredPosition, skip.RectTransform.SizeDelta)
                    : null;
        });

    // Words wait unseen only while the screen under them comes in: on a screen that stands still they show at once.
    private const float Waited = 0.25f;

    // The controls that the lessons' marks stand on where the player sees them.
    private static List<string> Marking(TutorialEnvController lessons) =>
    [
        .. lessons.Effects.Where(effect => effect.Object.ActiveInHierarchy && effect.ShownRects.Skip(1).Any())
            .Select(effect => effect.Target!.Name),
    ];

    // Where the bubble stands, in the canvas's units, whatever its scale as it pops in.
    private static Rect Standing(TutorialDialogView dialog) => new(dialog.panel.AnchoredPosition, dialog.panel.SizeDelta);

    private static bool Near(Rect a, Rect b) => Vector2.Distance(a.Center, b.Center) < 2;

    /// <summary>
    /// On its first visit the event room's first page points at the tournaments: the words leave the room's name and its
    /// way back in sight, where at 1024 by 768 in Vietnamese they stood over "Sự kiện", the bar being no screen's title.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.VI, 1024, 768)]
    [InlineData(GameLanguage.EN, 1280, 720)]
    public void TheEventRoomsWordsLeaveItsNameInSight(GameLanguage language, int width, int height) => Journey.Run(
        new JourneyOptions { NewPlayer = true, Width = width, Height = height },
        game =>
        {
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE));
            game.WaitForHome();
            game.SwitchLanguage(language);
            game.WaitForHome();
            game.Tap(nameof(Vexhollow.Devevez.QuestBaseUICard));
            var dialog = ServiceLocator.Get<TutorialDialogView>();
            var words = UIText.Get("!!TUTORIAL_EVENTS_LIST");
            game.WaitUntil(() => dialog.IsInSight && dialog.Message == words && dialog.panel.LocalScale.X >= 1, what: "the words on the tournaments");

            var bar = Scenes.FindComponents<Vexhollow.Devevez.EventRoomScreen>().Single(room => room.IsOpened).topBar;
            var bubble = dialog.panel.ScreenRect;
            foreach (var part in bar.GetComponentsInChildren<Label>().Select(label => label.RectTransform)
                         .Append(bar.GetComponentInChildren<Button>()!.RectTransform))
                Assert.False(bubble.Overlaps(part.ScreenRect), $"the bubble {Show(bubble)} covers {part.Name} {Show(part.ScreenRect)}");
        });

    /// <summary>
    /// On the first visit to the tournaments, "Tournaments, challenges and quests live here" stands from its first frame
    /// where it stays, clear of the first ringed tournament and its ring, of the screen's name, description and way back,
    /// and of the name and time left of every card that wears no ring (from 10 to 12 o'clock), where at 1280 by 720 it
    /// lay over the card below all but its name. It may stand over the pictures and the foot of another card. A ring
    /// stands round each running tournament, though the step forces nothing, alone of the lessons' marks, and the rings
    /// go with the step, where they never showed.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.EN, 1280, 720, 12)]
    [InlineData(GameLanguage.EN, 1024, 768, 12)]
    [InlineData(GameLanguage.EN, 1280, 720, 11)]
    [InlineData(GameLanguage.VI, 1280, 720, 12)]
    public void TheTournamentsWordsLeaveTheRingedCardAndTheOtherCardsNamesAndTimesInSight(GameLanguage language, int width, int height, int hour) =>
        Journey.Run(new JourneyOptions { NewPlayer = true, Width = width, Height = height, Clock = new(2030, 1, 7, hour, 0, 0, DateTimeKind.Utc) },
        game =>
        {
            game.FollowLessons(until: () => TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE));
            game.WaitForHome();
            if (language != GameLanguage.EN)
            {
                game.SwitchLanguage(language);
                game.WaitForHome();
            }

            var dialog = ServiceLocator.Get<TutorialDialogView>();
            var words = UIText.Get("!!TUTORIAL_EVENTS_INTRO");
            var places = new List<Rect>();
            game.FrameEnded += Look;
            game.Tap(nameof(Vexhollow.Devevez.TournamentBaseUICard));
            game.WaitUntil(() => dialog.IsInSight && dialog.Message == words && dialog.panel.LocalScale.X >= 1, what: "the words on the tournaments");
            game.Wait(1);
            game.FrameEnded -= Look;
            game.Shot($"tournaments-{language}-{width}-{hour}");
            Assert.True(places.Count == 1, $"the words stood at {string.Join(", ", places.Select(Show))}");

            var bubble = dialog.panel.ScreenRect;
            var cells = Scenes.FindComponents<Vexhollow.Devevez.EventItemView>().Where(cell => cell.Object.ActiveInHierarchy).ToList();
            var lessons = ServiceLocator.Get<TutorialEnvController>();
            var ringedCards = lessons.Effects.Select(effect => effect.Target!)
                .Where(target => cells.Any(cell => cell.Object == target)).ToList();
            Assert.NotEmpty(ringedCards);
            var ringed = ringedCards[0];
            var ring = lessons.GetEffectObject(ringed)!.ringGlow;
            Assert.All(ringedCards.Select(card => lessons.GetEffectObject(card)!.ringGlow), glow =>
                Assert.True(glow.ActiveInHierarchy && glow.Transform.LocalScale.X > 0, "a ring is not drawn"));
            Assert.Equal(ringedCards.Select(card => card.Name).Order(), Marking(lessons).Order());
            var room = Scenes.FindComponents<Vexhollow.Devevez.EventRoomScreen>().Single(screen => screen.IsOpened);
            var kept = room.GetComponentsInChildren<ScreenTitle>().Where(title => !CanvasGroup.HidesAll(title.Transform))
                .SelectMany(title => title.GetComponentsInChildren<Label>().Select(label => (label.Name, label.Object))
                    .Concat(title.GetComponentsInChildren<Button>().Select(button => (button.Name, button.Object))))
                .Select(part => ($"the screen's {part.Name}", part.Object.RectTransform.ScreenRect))
                .Append(($"the ringed {ringed.Name}", ringed.RectTransform.ScreenRect))
                .Append(("the ring", ring.RectTransform.ScreenRect))
                .Concat(cells.Where(cell => !ringedCards.Contains(cell.Object))
                    .SelectMany(cell => new[] { cell.nameText, cell.startText }.Where(label => label.Object.ActiveInHierarchy)
                        .SelectMany(label => TutorialDialogView.LinesOf(label.Object).Select(line => ($"{cell.Name}'s {label.Name}", line)))));
            var covered = kept.Where(part => bubble.Overlaps(part.Item2)).Select(part => $"{part.Item1} {Show(part.Item2)}").ToList();
            Assert.True(covered.Count == 0, $"the bubble {Show(bubble)} covers " + string.Join(", ", covered));

            game.Tap(lessons.SkipButton);
            game.WaitUntil(() => !dialog.IsShown || dialog.Message != words, what: "the step's end");
            game.Wait(0.5f);
            Assert.Empty(Marking(lessons));

            void Look()
            {
                if (dialog.IsShown && dialog.Message == words && !CanvasGroup.HidesAll(dialog.panel.Transform)
                    && !places.Contains(Standing(dialog)))
                    places.Add(Standing(dialog));
            }
        });

    /// <summary>
    /// When the first chest has given all it held, the trainer's bubble stands clear of the rewards that its words tell
    /// the player to take, rather than where it stood for the reveal before them.
    /// </summary>
    [Fact]
    public void TheFirstChestsRewardsStayInSightOfTheTrainersBubble() => Journey.Run(
        new JourneyOptions { NewPlayer = true },
        game =>
        {
            static OpenChestView? Summing() =>
                Scenes.FindComponent<OpenChestView>() is { State: OpenChestView.OpenChestState.Summary or OpenChestView.OpenChestState.Finished } chest
                && chest.Object.ActiveInHierarchy ? chest : null;

            game.FollowLessons(until: () => Summing() is not null);
            game.Wait(1);
            var chest = Summing() ?? throw new JourneyException("The chest's summary went before it was seen.");
            var dialog = ServiceLocator.Get<TutorialDialogView>();
            Assert.True(dialog.IsShown, "the trainer says nothing over the chest's rewards");
            var bubble = dialog.panel.ScreenRect;

            // The bubble may graze a cell's rim where it keeps clear of the hand below and the chest beside them.
            var covered = chest.openedItems.Where(cell => cell.Object.ActiveInHierarchy)
                .Select(cell => (cell.Name, Rect: cell.RectTransform.ScreenRect))
                .Where(cell => Overlap(bubble, cell.Rect) > 0.05f * cell.Rect.Width * cell.Rect.Height)
                .Select(cell => $"{cell.Name} {Show(cell.Rect)}");
            Assert.True(!covered.Any(), $"the bubble {Show(bubble)} covers " + string.Join(", ", covered));
        });

    /// <summary>
    /// The new hero's presentation brings its banner, its details and the hint to tap in turn: the trainer's words come
    /// when it has, and stand in one place until the tap, where they stood at the foot, then beside it, then at the top.
    /// </summary>
    [Fact]
    public void TheNewHerosWordsStandInOnePlace() => Journey.Run(
        new JourneyOptions { NewPlayer = true },
        game =>
        {
            game.FollowLessons(until: () => Scenes.FindComponent<PopupUnlockCharacter>() is { Object.ActiveInHierarchy: true });
            var dialog = ServiceLocator.Get<TutorialDialogView>();
            var places = new List<Rect>();
            for (var frame = 0; frame < 30; frame++)
            {
                game.Wait(0.2f);
                if (dialog.IsShown && dialog.panel.LocalScale.X >= 1 && !places.Contains(dialog.panel.ScreenRect))
                    places.Add(dialog.panel.ScreenRect);
            }

            Assert.True(places.Count == 1, $"the words \"{dialog.Message}\" stood at {string.Join(", ", places.Select(Show))}");
        });

    private static List<string> Covered(Rect screen)
    {
        if (ServiceLocator.Find<TutorialDialogView>() is not { IsShown: true } dialog || dialog.panel.LocalScale.X < 1)
            return [];

        var bubble = dialog.panel.ScreenRect;
        var said = dialog.Message.Split('\n')[0];
        var found = new List<string>();
        if (!screen.Contains(bubble.Min) || !screen.Contains(bubble.Max))
            found.Add($"\"{said}\": the bubble {Show(bubble)} leaves the screen");
        foreach (var (what, rect) in KeptInSight())
        {
            // A control as big as the screen, such as a tap anywhere to go on, leaves the bubble nowhere else.
            var whole = rect.X <= screen.X && rect.Y <= screen.Y && rect.XMax >= screen.XMax && rect.YMax >= screen.YMax;
            if (!whole && bubble.Overlaps(rect))
                found.Add($"\"{said}\": the bubble {Show(bubble)} covers {what} {Show(rect)}");
        }

        return found;
    }

    private static IEnumerable<(string What, Rect Rect)> KeptInSight()
    {
        if (ServiceLocator.Find<TutorialEnvController>() is not { } lessons)
            yield break;

        if (lessons.DarkMask.Object.ActiveInHierarchy)
            yield return ("the hole of the dim layer", lessons.DarkMask.Hole);
        foreach (var effect in lessons.Effects.Where(effect => effect.Target is { ActiveInHierarchy: true }))
            yield return ($"the highlighted {effect.Target!.Name}", effect.Target.RectTransform.ScreenRect);
        foreach (var subject in lessons.Subjects)
        {
            if (TutorialDialogView.ScreenRectOf(subject) is { } rect)
                yield return ($"{subject.Name}, which the words are about", rect);
        }
    }

    // Every screen of the course leaves the bubble room below its title bar: it keeps off the way back and the bar's other
    // controls, as the hero room's hall and the campaign's maps show, and the battle's pause and speed; a bar that a popup
    // hides, as the summoning room's under a new hero, shows nothing to keep off.
    private static IEnumerable<string> WaysBackCovered(TutorialDialogView dialog)
    {
        var bubble = dialog.panel.ScreenRect;
        return Scenes.FindComponents<Screen>()
            .Where(room => room.Object.ActiveInHierarchy && !CanvasGroup.HidesAll(room.Transform))
            .SelectMany(room => room.GetComponentsInChildren<Kit.TitleBarItem>().SelectMany(item => item.GetComponentsInChildren<Button>())
                .Where(button => button.Object.ActiveInHierarchy && TutorialEnvController.IsUncovered(button.Object)
                    && bubble.Overlaps(button.RectTransform.ScreenRect))
                .Select(button => $"\"{dialog.Message.Split('\n')[0]}\": the bubble {Show(bubble)} covers the {room.Name}'s {button.Name} {Show(button.RectTransform.ScreenRect)}"));
    }

    private static float Overlap(Rect a, Rect b) =>
        Math.Max(0, Math.Min(a.XMax, b.XMax) - Math.Max(a.X, b.X)) * Math.Max(0, Math.Min(a.YMax, b.YMax) - Math.Max(a.Y, b.Y));

    private static string Show(Rect rect) => string.Create(CultureInfo.InvariantCulture,
        $"({rect.X:0},{rect.Y:0} {rect.Width:0}x{rect.Height:0})");
}
