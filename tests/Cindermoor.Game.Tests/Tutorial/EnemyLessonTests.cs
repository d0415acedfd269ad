namespace Cindermoor.Game.Tests;

public sealed class EnemyLessonTests : BattleTest
{
    private readonly List<GameEntity> enemies;
    private int completions;

    public EnemyLessonTests()
    {
        Create<TutorialObjectCollection>();

        // Three enemies on their places; the second stands on the place that a lesson names.
        enemies = Enumerable.Range(1, 3).Select(index =>
        {
            var enemy = Enemy();
            var view = new SceneObject($"Enemy{index}");
            view.AddComponent<BoxCollider>();
            view.Transform.SetParent(new SceneObject($"EnemyPlace{index}").Transform, worldPositionStays: false);
            enemy.AddView(view);
            enemy.AddSelectTargetListener(new List<ISelectTargetListener>());
            return enemy;
        }).ToList();
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("EnemyPlace2", 1)]
    [InlineData("EnemyPlace2,true", 1)]
    public void AForcedEnemyAloneTakesTheTapUntilAnEnemyIsChosenAndThenAllDoAgain(string value, int pointed)
    {
        // A choice made before the lesson does not end it.
        enemies[0].AddSelectTarget(false);
        enemies[0].RemoveSelectTarget();
        var lesson = Lesson(value, force: true);

        Assert.Equal(enemies[pointed].view.value, lesson.Target);
        Assert.Equal(enemies.Select((_, index) => index == pointed), enemies.Select(Takes));
        Step(0.2);
        Assert.Equal(0, completions);

        enemies[pointed].AddSelectTarget(false);
        Step(0.1);
        Assert.Equal(1, completions);
        Assert.All(enemies, enemy => Assert.True(Takes(enemy)));
    }

    // The party's target at the start is not a choice, and an enemy already chosen is not one to point at.
    [Fact]
    public void WithoutANameTheFirstEnemyThatCanStillBeChosenIsPointedAt()
    {
        enemies[0].AddSelectTarget(false);

        var lesson = Lesson("", force: false);
        Step(0.2);

        Assert.Equal(enemies[1].view.value, lesson.Target);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void WithoutAutoDisableTheLessonEndsAtOnceAndKeepsItsFocus()
    {
        var lesson = Lesson("EnemyPlace3,false", force: true);

        Assert.Equal(1, completions);
        Assert.Equal([false, false, true], enemies.Select(Takes));
        Assert.Equal(enemies[2].view.value, lesson.Target);
    }

    [Fact]
    public void ANamedPlaceWithoutAnEnemyEndsTheLessonAtOnceAndLeavesEveryEnemyTappable()
    {
        new SceneObject("EmptyPlace");

        Lesson("EmptyPlace", force: true);

        Assert.Equal(1, completions);
        Assert.All(enemies, enemy => Assert.True(Takes(enemy)));
    }

    // The marker is made once, from the lessons' bundle, and moves on to the enemy of each later run.
    [Fact]
    public void AMarkedEnemyHasTheMarkerUnderItAndALaterRunMovesTheSameMarker()
    {
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        var lesson = Lesson("EnemyPlace1", force: false, TutorialEffect.RingGlowS);
        var marker = lesson.Marker;
        Assert.Same(enemies[0].view.value, marker?.Transform.Parent?.Object);

        enemies[0].AddSelectTarget(false);
        Step(0.1);
        Assert.False(marker!.ActiveSelf);
        lesson.SetData("EnemyPlace3", false, TutorialEffect.RingGlowS, TutorialEffectAnchor.MiddleCenter);
        lesson.Execute();

        Assert.Same(marker, lesson.Marker);
        Assert.Same(enemies[2].view.value, marker.Transform.Parent?.Object);
        Assert.True(marker.ActiveSelf);
    }

    private static bool Takes(GameEntity enemy) => enemy.view.value.GetComponent<BoxCollider>()!.Enabled;

    /// <summary>As the step runner does, the action is disposed as soon as it completes.</summary>
    private TutorialActionHighlightHeroSlot Lesson(string value, bool force, TutorialEffect effect = TutorialEffect.None)
    {
        var action = new TutorialActionHighlightHeroSlot();
        action.AddOnCompleteListener(() =>
        {
            completions++;
            action.Dispose();
        });
        action.SetData(value, force, effect, TutorialEffectAnchor.MiddleCenter);
        action.Execute();
        return action;
    }
}
