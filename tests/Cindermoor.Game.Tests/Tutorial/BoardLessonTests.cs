namespace Cindermoor.Game.Tests;

public sealed class BoardLessonTests : BoardTest
{
    // The swap of (0,1) down to (0,0) lines up three Fire tiles with (1,0) and (2,0); (0,1) across to (1,1) matches nothing.
    private const string SwapBoard = "WFDLE FEWDL FLEFD DFFEL";

    private readonly TutorialEnvController environment;
    private int completions;

    public BoardLessonTests()
    {
        TestRoutineRunner.Register();
        Templates.Scan(typeof(View).Assembly);
        Display.Resize(1280, 720);
        TutorialCanvas.Layout().Spawn();
        environment = ServiceLocator.Get<TutorialEnvController>();
    }

    [Fact]
    public void ASwapLessonLeavesOnlyItsTwoTilesOpenAndEndsWithTheMove()
    {
        Open(SwapBoard);
        var lesson = Lesson<TutorialActionSwipePossibleSwap>("(0,1),(0,0)");
        Host.Step(2);

        var (from, to) = (BoardGuidance.ConvertMatch3TilePosToWorldPos(new Vector2(0, 1)), BoardGuidance.ConvertMatch3TilePosToWorldPos(new Vector2(0, 0)));
        Assert.True(environment.DarkMask.Hole.Contains(from) && environment.DarkMask.Hole.Contains(to));
        Drag(new Vector2Int(0, 1), new Vector2Int(0, 0));
        Host.Advance(1);

        Assert.Equal(1, completions);
        lesson.Dispose();
        Assert.False(environment.DarkMask.Object.ActiveSelf);
    }

    // The lesson lights the tiles that its swap will match beside the two to swap; a finger on one of those moves nothing.
    [Fact]
    public void ASwapLessonShowsTheTilesItsSwapMatchesButTakesTheFingerOnlyOnTheTwoToSwap()
    {
        Open(SwapBoard);
        var lesson = Lesson<TutorialActionSwipePossibleSwap>("(0,1),(0,0),(1,0),(2,0)");
        Host.Step(2);
        var hole = environment.DarkMask.Hole;
        Assert.True(hole.Contains(BoardGuidance.ConvertMatch3TilePosToWorldPos(new Vector2(2, 0))), "the matched tiles are lit");

        Drag(new Vector2Int(2, 0), new Vector2Int(2, 1));
        Drag(new Vector2Int(1, 0), new Vector2Int(1, 1));
        Assert.Equal(0, completions);
        Assert.False(Board.hasSwapTile);

        Drag(new Vector2Int(0, 1), new Vector2Int(0, 0));
        Host.Advance(1);
        Assert.Equal(1, completions);
        lesson.Dispose();
        Assert.Empty(environment.DarkMask.Shielded);
    }

    // A swap that matches nothing goes back, and the lesson waits on for a move that the board works through; the one that
    // matches ends it only as the board takes the match, not as the tiles begin to move.
    [Fact]
    public void ASwapLessonEndsWhenTheBoardWorksThroughAMoveNotWhenASwapStarts()
    {
        Open(SwapBoard);
        using var lesson = Lesson<TutorialActionSwipePossibleSwap>("(0,1),(0,0),(1,0),(2,0)");
        Host.Step(2);

        Drag(new Vector2Int(0, 1), new Vector2Int(1, 1));
        Host.Step(1);
        Assert.True(Board.hasSwapTile, "the swap across began");
        Host.Advance(2);
        Assert.False(Board.hasSwapTile || Contexts.sharedInstance.input2D.isDisableInput, "the swap across went back");
        Assert.Equal(0, completions);

        Drag(new Vector2Int(0, 1), new Vector2Int(0, 0));
        Assert.True(Board.hasSwapTile, "the swap down is still moving");
        Assert.Equal(0, completions);
        Host.RunUntil(() => !Board.ready.value, 60);
        Host.Step(1);
        Assert.Equal(1, completions);
    }

    // A bomb that the player sets off on the lesson's tiles is a move too, though the board stays ready through it when
    // its fall makes no match.
    [Fact]
    public void ASwapLessonEndsWhenThePlayerSetsOffABoosterOnItsTiles()
    {
        Open(SwapBoard);
        TileAt(0, 1).AddTileBooster("Bomb", null);
        using var lesson = Lesson<TutorialActionSwipePossibleSwap>("(0,1),(0,0)");
        Host.Step(2);

        Tap(0, 1);
        Host.Advance(3);
        Assert.True(Board.ready.value);
        Assert.Equal(1, completions);
    }

    // Begun while the gems still fall in at the battle's start, the demonstration swaps the two tiles between their places
    // on the board, not between where their views stood as it began.
    [Fact]
    public void ASwapLessonsDemonstrationSwapsTheTilesBetweenTheirPlacesOnTheBoard()
    {
        Open(SwapBoard);
        var (first, second) = (TileAt(0, 1).tileView.Value.Transform, TileAt(0, 0).tileView.Value.Transform);
        first.Position = new Vector3(0, 9, 0);
        using var lesson = Lesson<TutorialActionSwipePossibleSwap>("(0,1),(0,0)");

        var (nearest, farthest) = (float.MaxValue, 0f);
        for (var frame = 0; frame < 240; frame++)
        {
            Host.Step(1);
            nearest = Math.Min(nearest, Vector3.Distance(second.Position, new Vector3(0, 1, 0)));
            farthest = Math.Max(farthest, second.Position.Y);
        }

        Assert.True(nearest < 0.05f, $"the second tile came no nearer than {nearest} to the first tile's place");
        Assert.True(farthest < 1.05f, $"the second tile went up to {farthest}, off the board");
    }

    [Fact]
    public void ASwapLessonsHoleStaysOnItsTilesWhenTheWindowChangesSize()
    {
        Open(SwapBoard);
        using var lesson = Lesson<TutorialActionSwipePossibleSwap>("(0,1),(0,0)");
        Host.Step(2);
        var before = BoardGuidance.ConvertMatch3TilePosToWorldPos(new Vector2(0, 1));

        Display.Resize(1024, 640);
        Host.Step(1);

        var (from, to) = (BoardGuidance.ConvertMatch3TilePosToWorldPos(new Vector2(0, 1)), BoardGuidance.ConvertMatch3TilePosToWorldPos(new Vector2(0, 0)));
        Assert.NotEqual(before, from);
        Assert.True(environment.DarkMask.Hole.Contains(from) && environment.DarkMask.Hole.Contains(to));
    }

    // Left alone, the board hints a move of its own a few seconds on, which need not be the lesson's. The lesson ends as the
    // board takes the move, and the board that settles after it looks for moves again.
    [Fact]
    public void ASwapLessonOfGivenTilesHintsNoOtherMoveAndHandsTheBoardBackAfterTheMove()
    {
        Open(SwapBoard);
        var lesson = Lesson<TutorialActionSwipePossibleSwap>("(0,1),(0,0)");
        Host.Advance(8);
        Assert.DoesNotContain(AllTiles, tile => tile.isTileHighlight);

        Drag(new Vector2Int(0, 1), new Vector2Int(0, 0));
        Host.RunUntil(() => completions > 0, 60);
        lesson.Dispose();
        Settle();

        Assert.True(Board.hasPossibleSwap && !Contexts.sharedInstance.input2D.isDisableInput);
    }

    // Given its tiles, the lesson dims the board round them and starts their swap as it begins, even while a move plays.
    [Fact]
    public void ASwapLessonOfGivenTilesShowsThemAsItBegins()
    {
        Open(SwapBoard);
        Drag(new Vector2Int(0, 1), new Vector2Int(1, 1));
        Assert.True(Board.hasSwapTile);
        var lesson = Lesson<TutorialActionSwipePossibleSwap>("(0,1),(0,0)");

        Assert.True(environment.DarkMask.Object.ActiveSelf && lesson.IsDemonstrating);
        lesson.Dispose();
    }

    [Fact]
    public void ASwapLessonDisposedBeforeTheBoardIsReadyShowsNothingOnTheBoardThatComesLater()
    {
        Lesson<TutorialActionSwipePossibleSwap>("").Dispose();
        Open(SwapBoard);
        Host.Step(5);

        Assert.False(environment.DarkMask.Object.ActiveSelf);
        Assert.Equal(0, completions);
    }

    // The arrow stands one cell beyond the second tile, pointing back at it; where that tile is on the board's edge, one
    // cell behind the first, pointing at that. An unturned arrow points up.
    [Theory]
    [InlineData(2, 3, 3, 3, 4, 3, 90)]
    [InlineData(3, 3, 2, 3, 1, 3, -90)]
    [InlineData(5, 3, 6, 3, 4, 3, -90)]
    [InlineData(1, 3, 0, 3, 2, 3, 90)]
    [InlineData(1, 1, 1, 2, 1, 3, 180)]
    [InlineData(1, 3, 1, 2, 1, 1, 0)]
    [InlineData(3, 1, 3, 0, 3, 2, 180)]
    [InlineData(1, 5, 1, 6, 1, 4, 0)]
    public void TheSwapsArrowStandsBeyondTheSwapOrBehindItAtTheEdge(int x1, int y1, int x2, int y2, int ax, int ay, float angle)
    {
        var (cell, turn) = TutorialActionSwipePossibleSwap.ArrowPlace(new Vector2Int(x1, y1), new Vector2Int(x2, y2), 7, 7);
        Assert.Equal((new Vector2Int(ax, ay), angle), (cell, turn));
    }

    // Over and over, after a second, the swap's tiles and the ones it matches swell twice, and half a second later the two
    // to swap change places and go back; the rest of the board keeps still. The arrow points at the swap the while.
    [Fact]
    public void ASwapLessonPlaysItsSwapOnTheTilesBesideTheArrowUntilThePlayerMakesIt()
    {
        Open(SwapBoard);
        var lesson = Lesson<TutorialActionSwipePossibleSwap>("(0,1),(0,0),(1,0),(2,0)", TutorialEffect.ArrowPointing);
        var listed = new[] { TileAt(0, 1), TileAt(0, 0), TileAt(1, 0), TileAt(2, 0) };
        var (first, second) = (listed[0].tileView.Value.Transform, listed[1].tileView.Value.Transform);
        var (home, away) = (first.Position, second.Position);
        Host.Step(1);
        var start = Time.UnscaledNow;

        var swollen = new List<(float At, GameEntity Tile)>();
        var swapped = new List<float>();
        while (Time.UnscaledNow - start < 2 * TutorialActionSwipePossibleSwap.DemonstrationSeconds)
        {
            Step(0.05);
            var at = Time.UnscaledNow - start;
            swollen.AddRange(AllTiles.Where(tile => tile.tileView.Value.Transform.LocalScale.X > 1.1f).Select(tile => (at, tile)));
            if (Vector3.Distance(first.Position, away) < 0.05f && Vector3.Distance(second.Position, home) < 0.05f)
                swapped.Add(at);
        }

        Assert.Equal(listed.ToHashSet(), swollen.Select(swell => swell.Tile).ToHashSet());
        Assert.InRange(swollen.Min(swell => swell.At), 1, 1.5f);
        Assert.Contains(swollen, swell => swell.At > TutorialActionSwipePossibleSwap.DemonstrationSeconds + 1);
        // The swap begins after the swell and the pause, 2.3 seconds in, and its easing brings the tiles nearly there soon.
        Assert.InRange(swapped.Min(), 2.3f, 2.9f);
        Assert.Contains(swapped, at => at > TutorialActionSwipePossibleSwap.DemonstrationSeconds + 2.3f);
        Assert.DoesNotContain(swapped, at => at < 2.3f || at is > 3.3f and < 5.6f);

        var arrow = environment.ArrowPointing;
        Assert.True(arrow.ActiveInHierarchy, "no arrow points at the swap");
        var (aimed, stands) = (BoardGuidance.ConvertMatch3TilePosToWorldPos(new Vector2(0, 2)), arrow.RectTransform.ScreenRect.Center);
        Assert.True(Vector2.Distance(aimed, stands) < 1, $"the arrow stands at {stands}, not on the cell above the swap at {aimed}");
        Assert.Equal(180, arrow.Transform.LocalEulerAngles.Z, 1);

        Drag(new Vector2Int(0, 1), new Vector2Int(0, 0));
        Host.RunUntil(() => completions > 0, 60);
        lesson.Dispose();
        Settle();
        Assert.False(arrow.ActiveSelf);
        AssertAtRest();
        Assert.DoesNotContain(AllTiles, tile => tile.tileView.Value.Transform.LocalScale.X > 1.05f);
    }

    // The board's own move is shown dimmed round and with the arrow, but its tiles do not play it; without a pointer effect
    // there is no arrow.
    [Theory]
    [InlineData(TutorialEffect.ArrowPointing, true)]
    [InlineData(TutorialEffect.None, false)]
    public void TheBoardsOwnMoveIsShownWithoutTheTilesPlay(TutorialEffect effect, bool arrow)
    {
        Open(SwapBoard);
        using var lesson = Lesson<TutorialActionSwipePossibleSwap>("", effect);
        Host.Advance(4);

        Assert.NotNull(lesson.Swap);
        Assert.False(lesson.IsDemonstrating);
        Assert.Equal(arrow, environment.ArrowPointing.ActiveSelf);
        var (first, second) = lesson.Swap!.Value;
        Assert.True(environment.DarkMask.Hole.Contains(BoardGuidance.ConvertMatch3TilePosToWorldPos(first))
            && environment.DarkMask.Hole.Contains(BoardGuidance.ConvertMatch3TilePosToWorldPos(second)));
    }

    // A later run of the board's own move points at nothing until the board has found its move again.
    [Fact]
    public void ALaterLessonOfTheBoardsOwnMoveShowsNoArrowBeforeTheBoardFindsAMove()
    {
        Open(SwapBoard);
        var lesson = Lesson<TutorialActionSwipePossibleSwap>("", TutorialEffect.ArrowPointing);
        Host.Advance(4);
        Assert.True(environment.ArrowPointing.ActiveSelf);
        lesson.Dispose();

        Board.RemovePossibleSwap();
        Board.isDisableTrackPossibleSwap = true;
        lesson.AddOnCompleteListener(() => completions++);
        lesson.SetData("", true, TutorialEffect.ArrowPointing, TutorialEffectAnchor.MiddleCenter);
        lesson.Execute();
        Host.Step(3);

        Assert.Null(lesson.Swap);
        Assert.False(environment.ArrowPointing.ActiveSelf);
        lesson.Dispose();
    }

    // A board lesson that dims nothing leaves the dim that an earlier lesson left up.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoardLessonThatForcesNothingLeavesAnotherLessonsDimUp(bool booster)
    {
        Open(SwapBoard);
        TileAt(0, 1).AddTileBooster("Bomb", null);
        environment.SetForceEffect(new Vector2(100, 100), true, true, true);
        ITutorialAction lesson = booster
            ? Lesson<TutorialActionActiveSpecialBooster>("(0,1)", force: false)
            : Lesson<TutorialActionSwipePossibleSwap>("(0,1),(0,0)", force: false);
        Host.Step(2);

        lesson.Dispose();
        Assert.True(environment.DarkMask.Object.ActiveSelf);
        environment.UnSetForceEffect();
    }

    // Waiting for the board's own move, the lesson still ends on a move the player makes before the board has found one;
    // and over, it leaves the board looking for moves, though it was not the lesson that stopped the looking.
    [Fact]
    public void ALessonOfTheBoardsOwnMoveEndsOnAMoveMadeBeforeTheBoardFindsOne()
    {
        Open(SwapBoard);
        if (Board.hasPossibleSwap)
        {
            Board.RemovePossibleSwap();
        }

        Board.isDisableTrackPossibleSwap = true;
        var lesson = Lesson<TutorialActionSwipePossibleSwap>("");
        Host.Step(2);
        Assert.Null(lesson.Swap);

        Drag(new Vector2Int(0, 1), new Vector2Int(0, 0));
        Host.RunUntil(() => !Board.ready.value, 60);
        Host.Step(1);
        Assert.Equal(1, completions);

        lesson.Dispose();
        Settle();
        Assert.False(Board.isDisableTrackPossibleSwap);
        Assert.True(Board.hasPossibleSwap && !Contexts.sharedInstance.input2D.isDisableInput);
    }

    // The trainer's words over the board leave it to the player's fingers.
    [Theory]
    [InlineData(TutorialActionType.Wait, "3")]
    [InlineData(TutorialActionType.TapOrAutoSkip, "")]
    public void AWaitOverTheBoardLeavesItOpenToAMove(TutorialActionType type, string value)
    {
        Open(SwapBoard);
        Kit.Canvas("Battle", 20, Kit.Tint("Cover", Color.Clear).Inactive().Into(out Graphic cover)).Spawn();
        var board = new Match3Canvas { blockInput = cover, blockMatch3Input = cover };
        new SceneObject("Board").AddComponent(board);
        Host.Step(1);
        var lesson = type == TutorialActionType.Wait ? Lesson<TutorialActionWait>(value) : (ITutorialAction)Lesson<TutorialActionTapOrAutoSkip>(value);
        Host.Step(2);

        Assert.False(board.IsInputBlocked);
        lesson.Dispose();
    }

    [Fact]
    public void ABoosterLessonWithoutABoosterOnItsTileEndsAtOnce()
    {
        Open("WFDLE FEWDL WLEFD DWFEL");
        Lesson<TutorialActionActiveSpecialBooster>("(2,2)");

        Assert.Equal(1, completions);
        Assert.False(environment.DarkMask.Object.ActiveSelf);
    }

    // Only a forced lesson dims the board around the bomb; either way the bomb swells and the lesson waits for it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABoosterLessonDimsTheBoardOnlyWhenForced(bool force)
    {
        Open("WFDLE FEWDL WLEFD DWFEL");
        TileAt(2, 2).AddTileBooster("Bomb", null);
        var lesson = Lesson<TutorialActionActiveSpecialBooster>("(2,2)", force: force);
        Host.Step(2);

        Assert.Equal(force, environment.DarkMask.Object.ActiveSelf);
        Assert.Equal(0, completions);
        lesson.Dispose();
        Assert.False(environment.DarkMask.Object.ActiveSelf);
    }

    // The bomb swells now and again from a second on, and nothing else does; a lesson given up leaves it at its size.
    [Fact]
    public void ABoosterLessonPulsesItsBoosterAloneUntilItEnds()
    {
        Open("WFDLE FEWDL WLEFD DWFEL");
        var bomb = new Vector2Int(2, 2);
        TileAt(bomb.X, bomb.Y).AddTileBooster("Bomb", null);
        var lesson = Lesson<TutorialActionActiveSpecialBooster>("(2,2)");

        var swollen = new List<(int Tenth, Vector2Int Cell)>();
        for (var tenth = 0; tenth < 40; tenth++)
        {
            Step(0.1);
            swollen.AddRange(AllTiles.Where(tile => tile.tileView.Value.Transform.LocalScale.X > 1.1f)
                .Select(tile => (tenth, tile.tileBoardPos.Value)));
        }

        Assert.Equal([bomb], swollen.Select(swell => swell.Cell).Distinct());
        Assert.True(swollen.Min(swell => swell.Tenth) >= 9 && swollen.Exists(swell => swell.Tenth > 28), "a pulse a second on, and again");
        lesson.Dispose();
        Assert.Equal(Vector3.One, TileAt(bomb.X, bomb.Y).tileView.Value.Transform.LocalScale);
        Assert.Equal(0, completions);
    }

    // A booster in the board's right half has the arrow on its left, pointing right at it, and any other on its right,
    // pointing left; the middle of an even width counts as the left half.
    [Theory]
    [InlineData(4, 7, 3, -90)]
    [InlineData(3, 7, 4, 90)]
    [InlineData(3, 6, 4, 90)]
    [InlineData(4, 6, 3, -90)]
    [InlineData(0, 7, 1, 90)]
    public void TheBoostersArrowStandsBesideItOnTheSideOfTheMiddle(int column, int maxCol, int arrowColumn, float angle)
    {
        var (cell, turn) = TutorialActionActiveSpecialBooster.ArrowPlace(new Vector2Int(column, 2), maxCol);
        Assert.Equal((new Vector2Int(arrowColumn, 2), angle), (cell, turn));
    }

    // With a pointer effect the arrow stands on the cell beside the bomb until the lesson ends; without one there is none.
    [Theory]
    [InlineData(TutorialEffect.ArrowPointing, true)]
    [InlineData(TutorialEffect.None, false)]
    public void ABoosterLessonWithAPointerEffectPointsTheArrowAtTheBooster(TutorialEffect effect, bool shown)
    {
        Open("WFDLE FEWDL WLEFD DWFEL");
        TileAt(1, 2).AddTileBooster("Bomb", null);
        var lesson = Lesson<TutorialActionActiveSpecialBooster>("(1,2)", effect);
        Host.Step(2);

        var arrow = environment.ArrowPointing;
        Assert.Equal(shown, arrow.ActiveInHierarchy);
        if (shown)
        {
            var (aimed, stands) = (BoardGuidance.ConvertMatch3TilePosToWorldPos(new Vector2(2, 2)), arrow.RectTransform.ScreenRect.Center);
            Assert.True(Vector2.Distance(aimed, stands) < 1, $"the arrow stands at {stands}, not on the cell right of the bomb at {aimed}");
            Assert.Equal(90, arrow.Transform.LocalEulerAngles.Z, 1);
        }

        lesson.Dispose();
        Assert.False(arrow.ActiveSelf);
    }

    // The bomb is made while the board still falls, and the lesson points at it at once: the board that settles under the
    // lesson gives its input back, or the player's tap on the bomb would never reach it.
    [Fact]
    public void ABoosterLessonBegunWhileTheBoardFallsLetsTheBoosterBeTappedOnceItSettles()
    {
        Open("WFDLE FEWDL WLEFD DWFEL");
        TileAt(2, 2).AddTileBooster("Bomb", null);
        Contexts.sharedInstance.input2D.isDisableInput = true;
        Board.ReplaceReady(false);
        var lesson = Lesson<TutorialActionActiveSpecialBooster>("(2,2)");

        Board.ReplaceReady(true);
        Host.Step(2);

        Assert.False(Contexts.sharedInstance.input2D.isDisableInput);
        lesson.Dispose();
    }

    // Whatever the seed, the first dungeon's board starts as its table gives it, the lessons' swap makes its bomb, and
    // neither the swap's refill nor the bomb's makes a match of its own: the heroes get the same few gems every time,
    // and an enemy is left for the skill lesson.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void TheFirstDungeonsBoardFallsTheSameWayThroughTheLessonsSwapAndBomb(int seed)
    {
        Rng.Seed(seed);
        TestContent.Parse<MiscParamsDatabase>(Table("MiscParam"));
        TestContent.Parse<CMBoardDatabase>(Table("BoardData"));
        ServiceLocator.Replace<IAttackerDataMaster>(new FirstDungeonSquad());
        Open();
        var before = AllTiles.ToHashSet();

        Drag(new Vector2Int(3, 1), new Vector2Int(3, 0));
        Settle();
        Assert.Equal("Bomb", TileAt(3, 0).tileBooster.type);
        Assert.Equal(3, AllTiles.Count(tile => !before.Contains(tile) && !tile.hasTileBooster));

        before = AllTiles.ToHashSet();
        Tap(3, 0);
        Settle();
        Assert.Equal(4, AllTiles.Count(tile => !before.Contains(tile)));
        Assert.DoesNotContain(AllTiles, tile => tile.hasTileBooster);
        AssertAtRest();
    }

    private T Lesson<T>(string value, TutorialEffect effect = TutorialEffect.None, bool force = true) where T : ITutorialAction, new()
    {
        var lesson = new T();
        lesson.AddOnCompleteListener(() => completions++);
        lesson.SetData(value, force, effect, TutorialEffectAnchor.MiddleCenter);
        lesson.Execute();
        return lesson;
    }

    private static string Table(string name) => File.ReadAllText(Path.Combine(ContentFolder.Root, "tables", name + ".csv"));

    private sealed class FirstDungeonSquad : IAttackerDataMaster
    {
        public Dictionary<int, Character> HeroesInSquad { get; set; } = [];
        public int NumberForward { get; set; }
        public string match3BoardId { get; set; } = MiscParams.Get(MiscParams.MATCH3_BOARD_DUNGEON_FTUE_ID);

        public List<Character> GetListHero() => [];
    }
}
