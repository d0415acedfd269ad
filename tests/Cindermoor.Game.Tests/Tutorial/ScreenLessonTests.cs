namespace Cindermoor.Game.Tests;

public sealed class ScreenLessonTests : UITest
{
    private int completions;

    public ScreenLessonTests()
    {
        TestRoutineRunner.Register();
        TutorialCanvas.Layout().Spawn();
    }

    [Fact]
    public void ATimelineSectionThatIsNotToStayPausedCompletesAtItsEndAndRunsOnAfterTheStep()
    {
        var player = Timeline();
        var lesson = Lesson<TutorialActionPlayTimeline>("Cut,0,4,false", disposeOnComplete: true);
        Step(3);
        Assert.Equal(0, completions);

        Step(1.2);
        Assert.Equal(1, completions);
        Assert.True(player.IsPlaying, "the timeline runs on from the end of its section");
        Step(1);
        Assert.InRange(player.Time, 4.9, 5.3);

        lesson.Dispose();
        Step(1);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ANegativeStartPausesTheTimelineWhereItIsAndDisposalStopsIt()
    {
        var player = Timeline();
        player.Play(2, force: true);
        Step(0.5);

        var lesson = Lesson<TutorialActionPlayTimeline>("Cut,-1");
        Assert.Equal((1, PlayState.Paused), (completions, player.State));
        Assert.InRange(player.Time, 2.4, 2.6);

        lesson.Dispose();
        Assert.Equal(PlayState.Stopped, player.State);
    }

    [Fact]
    public void ATimelineThatIsNotThereLeavesTheStepToItsEndCondition()
    {
        Lesson<TutorialActionPlayTimeline>("Nowhere,0,4");
        Step(5);

        Assert.Equal(0, completions);
    }

    [Theory]
    [InlineData("DungeonArea", 0, 1)]
    [InlineData("CampaignArea,OutQuart,0.5", 0, 0)]
    [InlineData("CampaignArea,OutQuart,0.5", 0.6, 1)]
    public void TheHomeStripJumpsAtOnceWithoutAnEasingAndOtherwiseCompletesWhenItStops(
        string value, double seconds, int expected)
    {
        Create<EventSystemRef>();
        var cards = Enumerable.Range(0, 8).Select(_ => Kit.Rect("Area").Size(400, 200));
        Kit.RowList("Strip", cards).Gap(0).Pad(0).Size(1280, 264).With<BaseUIScrollView>(out var strip)
            .Into(out strip._scrollRect).Spawn(PopupRoot.Transform);
        LayoutSystem.Flush();
        Step(0.2);

        Lesson<TutorialActionJumpToAreaInMain>(value);
        Step(seconds);

        Assert.Equal(expected, completions);
        Assert.True(strip.ScrollRect.Content.AnchoredPosition.X < 0, "the strip has left its start");
    }

    [Fact]
    public void ANarrativeCompletesAtOnceWhetherItsObjectIsThereOrNot()
    {
        Lesson<TutorialActionShowZadiNarrative>("Nowhere");

        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnElementLessonPointsAtTheFirstUnlockedHeroOfThatElementOrEndsWhenOneIsChosen(bool chooseOne)
    {
        var master = SamplePlayer.Load();
        var list = Node.Of<HeroRoomCharacterListView>(HeroRoomCharacterListView.Layout).Spawn()
            .GetComponent<HeroRoomCharacterListView>()!;
        var first = master.listCharacter.First(hero => hero.Unlocked);
        var element = first.StaticData.element;
        var other = master.listCharacter.First(hero => hero.Unlocked && hero.StaticData.element != element);
        var locked = new Character(first) { StaticData = first.StaticData };
        locked.Star.Value = 0;
        var cards = new[] { locked, other, first }.Select((hero, index) =>
        {
            var card = Node.Of<HeroRoomCharacterListItemView>(HeroRoomCharacterListItemView.Layout).Spawn(PopupRoot.Transform)
                .GetComponent<HeroRoomCharacterListItemView>()!;
            card.FillCharacterData(index, hero, hero.StaticData);
            return card;
        }).ToList();
        list.currentChosenCharacterData = chooseOne ? first : other;

        var lesson = Lesson<TutorialActionTapOnHeroWithElement>(element.ToString().ToUpperInvariant());

        Assert.Equal(chooseOne ? 1 : 0, completions);
        Assert.Equal(chooseOne ? null : cards[2].Object, lesson.Target);
    }

    private static TimelinePlayer Timeline()
    {
        var player = new SceneObject("Cut").AddComponent<TimelinePlayer>();
        player.Timeline = new Timeline(new Track("Marks").Label(9, "End"));
        return player;
    }

    /// <summary>As the step runner does, the action is disposed as soon as it completes.</summary>
    private T Lesson<T>(string value, bool disposeOnComplete = false) where T : TutorialActionBase, new()
    {
        var action = new T();
        action.AddOnCompleteListener(() =>
        {
            completions++;
            if (disposeOnComplete)
            {
                action.Dispose();
            }
        });
        action.SetData(value, false, TutorialEffect.None, TutorialEffectAnchor.MiddleCenter);
        action.Execute();
        return action;
    }
}
