namespace Cindermoor.Game.Tests;

public sealed class GachaLessonTests : EventTest
{
    private readonly SummonListView list;
    private readonly SummonInfoPanelView panel;
    private int completions;

    public GachaLessonTests()
    {
        TestBundles.Open();
        Register<ScreenCanvasGroupManager>();
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        ServiceLocator.Set<IAdaptivePerformance>(new AdaptivePerformance());
        TestRoutineRunner.Register();
        TutorialCanvas.Layout().Spawn();
        Node.Of<SummonInfoPanelView>(SummonInfoPanelView.Layout).Spawn();
        Step();
        (list, panel) = (ServiceLocator.Get<SummonListView>(), ServiceLocator.Get<SummonInfoPanelView>());
        list.Fill(showsTraining: false);
    }

    // A listed summon other than the chosen one is pointed at, and choosing it ends the lesson whichever way it is chosen;
    // an empty piece of the list is no summon, so it never matches the room's "nothing chosen".
    [Fact]
    public void ChoosingAListedSummonEndsTheLesson()
    {
        Assert.True(list.GachaViews.Count >= 2, "the sample offers two summons");
        var (chosen, other) = (list.GachaViews[0], list.GachaViews[1]);
        Assert.Equal(chosen.Data!.Id, panel.CurrentSelectedGacha.Value);

        var lesson = Lesson($"{other.Data!.Id},");
        Assert.Equal((0, other.Object), (completions, lesson.Target));

        panel.SelectGacha(other, playAnimation: false);
        Assert.Equal(1, completions);
        lesson.Dispose();
    }

    [Fact]
    public void ALessonOnTheSummonAlreadyChosenEndsAtOnce()
    {
        var lesson = Lesson($"{list.GachaViews[0].Data!.Id}");

        Assert.Equal(1, completions);
        Assert.Null(lesson.Target);
        lesson.Dispose();
    }

    // Pointed at while scrolled away, the summon's row is brought on screen at once; a row in view leaves the list still.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARowOutOfViewIsScrolledToAtOnce(bool scrolledAway)
    {
        var other = list.GachaViews[1];
        var row = list.GachaViewIds.FindIndex(gachas => gachas.Contains(other.Data));
        var top = list.GachaViewIds.Take(row).Sum(SummonListView.GetCellViewSize);
        var away = list.GachaViewIds.Sum(SummonListView.GetCellViewSize) + 1;
        var content = list.Scroller.Content!;
        content.AnchoredPosition = content.AnchoredPosition with { Y = scrolledAway ? away : top };

        var lesson = Lesson($"{other.Data!.Id}");

        Assert.Equal((top, other.Object), (content.AnchoredPosition.Y, lesson.Target));
        lesson.Dispose();
    }

    private TutorialActionTapToGacha Lesson(string value)
    {
        var lesson = new TutorialActionTapToGacha();
        lesson.AddOnCompleteListener(() => completions++);
        lesson.SetData(value, false, TutorialEffect.None, TutorialEffectAnchor.MiddleCenter);
        lesson.Execute();
        return lesson;
    }
}
