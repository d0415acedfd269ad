namespace Cindermoor.Game.Tests;

public sealed class TutorialDialogPlacementTests
{
    private static readonly Rect Screen = new(0, 0, 1280, 720);

    private static readonly KeptInSight TitleBar = new(new Rect(0, 0, 1280, 72), InSight.Title);
    private static readonly KeptInSight Ribbon = new(new Rect(440, 70, 400, 80), InSight.Title);
    private static readonly KeptInSight BottomButton = new(new Rect(560, 540, 160, 50), InSight.Pointed);

    // The left half of a battle, from under its top bar to above the heroes, with two tiles pointed at near its foot.
    private static readonly KeptInSight Board = new(new Rect(16, 128, 608, 440), InSight.Subject);
    private static readonly KeptInSight Tiles = new(new Rect(180, 480, 170, 84), InSight.Pointed);

    // A victory: its rewards fill the middle, the button on is pointed at below them.
    private static readonly KeptInSight Rewards = new(new Rect(160, 100, 960, 420), InSight.Subject);
    private static readonly KeptInSight Continue = new(new Rect(520, 600, 240, 64), InSight.Pointed);

    // A level-up: its picture, unlocks and rewards fill the middle from under the ribbon down to the button on.
    private static readonly KeptInSight Popup = new(new Rect(296, 100, 688, 440), InSight.Subject);

    // Words wrap to more lines as the bubble narrows, and a narrow bubble stands its trainer above them.
    private static float HeightAt(float width) => width >= 880 ? 160 : width >= 400 ? 208 : 360;

    // Each case: the edge asked for, what must stay in sight, and where the bubble goes.
    public static TheoryData<bool, KeptInSight[], Rect> Cases => new()
    {
        { true, [], new Rect(200, 8, 880, 160) },
        { false, [], new Rect(200, 552, 880, 160) },
        { false, [BottomButton], new Rect(200, 8, 880, 160) },
        { true, [TitleBar], new Rect(200, 552, 880, 160) },
        { false, [TitleBar, BottomButton], new Rect(200, 80, 880, 160) },
        { true, [Ribbon, BottomButton], new Rect(200, 158, 880, 160) },

        // Nothing across the middle leaves the board in sight: the bubble takes the other half, at the edge asked for.
        { true, [Board, Tiles], new Rect(644, 8, 628, 208) },
        { false, [Board, Tiles], new Rect(644, 504, 628, 208) },

        // Nowhere keeps both the title and the rewards in sight: the place that covers least of the rewards, never the button,
        // which is beside the button, over the foot of the rewards alone.
        { true, [TitleBar, Rewards, Continue], new Rect(8, 504, 504, 208) },
        { false, [TitleBar, Rewards, Continue], new Rect(8, 504, 504, 208) },

        // Across the middle the pointer's reach is covered: beside it, the bubble moves to the side instead.
        { true, [new KeptInSight(new Rect(1060, 20, 120, 120), InSight.Pointed)], new Rect(8, 8, 880, 160) },

        // A popup fills the middle: the bubble takes all the room at the side of the screen, from the edge up to it.
        { true, [Popup, Ribbon, Continue], new Rect(8, 8, 280, 360) },
        { false, [Popup, Ribbon, Continue], new Rect(8, 352, 280, 360) },

        // A chest: its picture under the ribbon, its rewards below. Nothing across the screen nor in half of it is clear;
        // beside the ribbon, over the popup's empty corner, is.
        { true, [Ribbon, new KeptInSight(new Rect(520, 150, 240, 180), InSight.Subject),
                Rewards with { Rect = new Rect(160, 380, 960, 140) }, Continue], new Rect(8, 8, 424, 208) },

        // Nowhere is clear even of the pointed control: the place that covers least of it, and rather no title too.
        { true, [TitleBar, new KeptInSight(new Rect(0, 100, 1280, 520), InSight.Pointed)], new Rect(200, 552, 880, 160) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheBubbleTakesTheFirstPlaceThatLeavesTheMostInSight(bool atTop, KeptInSight[] keepClear, Rect place) =>
        Assert.Equal(place, TutorialDialogPlacement.Place(Screen, 880, HeightAt, atTop, 8, keepClear).Rect);

    // A new hero: a tap anywhere goes on, so the control pointed at is the whole screen, which no place keeps clear of.
    // The bubble keeps clear of the hand that shows where to tap and of the hero's details beside the hero.
    [Fact]
    public void AControlAsBigAsTheScreenLeavesTheBubbleToKeepClearOfTheHandAndWhatTheWordsAreAbout()
    {
        KeptInSight[] keepClear =
        [
            new(new Rect(-40, -40, 1360, 800), InSight.Pointed),
            new(new Rect(912, 604, 104, 104), InSight.Pointed),
            new(new Rect(690, 148, 480, 424), InSight.Subject),
            new(new Rect(210, 36, 390, 72), InSight.Subject),
        ];

        var place = TutorialDialogPlacement.Place(Screen, 880, HeightAt, atTop: true, 8, keepClear).Rect;

        Assert.All(keepClear.Skip(1), thing => Assert.False(place.Overlaps(thing.Rect), $"{place} covers {thing.Rect}"));
    }

    // The words alone, without the trainer, take fewer lines and less height at each width.
    private static float AloneAt(float width) => width >= 880 ? 58 : width >= 400 ? 90 : 150;

    // A result panel in a window of 1280 by 720: 120 units beside it, 114 above it, beside its ribbon, and 81 below.
    private static readonly KeptInSight Panel = new(new Rect(152, 114, 976, 525), InSight.Subject);
    private static readonly KeptInSight PanelRibbon = new(new Rect(440, 74, 400, 80), InSight.Title);
    private static readonly KeptInSight PanelButton = new(new Rect(700, 540, 204, 70), InSight.Pointed);

    // A popup that fills the screen: its ribbon, its heading below it at the left, its close at the top right, its tables
    // below them to its foot.
    private static readonly KeptInSight Heading = new(new Rect(252, 124, 440, 56), InSight.Subject);
    private static readonly KeptInSight Close = new(new Rect(1148, 40, 104, 150), InSight.Pointed);
    private static readonly KeptInSight Tables = new(new Rect(112, 184, 1056, 496), InSight.Subject);

    // Each case: the edge asked for, what must stay in sight, and where the words go, alone or with their trainer.
    public static TheoryData<bool, KeptInSight[], Rect, bool> AloneCases => new()
    {
        // Where the trainer fits, he stays.
        { true, [Ribbon, BottomButton], new Rect(200, 158, 880, 160), false },
        { true, [Popup, Ribbon, Continue], new Rect(8, 8, 280, 360), false },

        // Above the panel, and below it, only words alone fit: across the top, clear of the ribbon too, or along the foot.
        { true, [Panel, PanelRibbon, PanelButton], new Rect(200, 8, 880, 58), true },
        { false, [Panel, PanelRibbon, PanelButton], new Rect(200, 654, 880, 58), true },

        // Over a popup that fills the screen, in its corner beside the ribbon, above the heading.
        { false, [Heading, Close, Tables, PanelRibbon with { Rect = new Rect(440, 24, 400, 80) }], new Rect(8, 8, 424, 90), true },
    };

    [Theory]
    [MemberData(nameof(AloneCases))]
    public void WhereTheTrainerLeavesNoPlaceClearTheWordsStandAlone(bool atTop, KeptInSight[] keepClear, Rect place, bool alone) =>
        Assert.Equal(new BubblePlace(place, alone), TutorialDialogPlacement.Place(Screen, 880, HeightAt, atTop, 8, keepClear, aloneAt: AloneAt));

    // A preparation: the party's side and the opponent's under the title bar, the party's bonuses under the party's side,
    // the battle button under the opponent's. With room at the foot under the bonuses, the words stand there and leave
    // the bonuses in sight; where the bonuses reach the foot, they stand over the bonuses rather than over a side, the
    // button or the title.
    [Theory]
    [InlineData(150, false)]
    [InlineData(224, true)]
    public void WhatIsReadBesideTheSubjectGivesWayOnlyWhereNoPlaceLeavesItInSight(float bonusesHeight, bool overTheBonuses)
    {
        KeptInSight[] kept =
        [
            TitleBar,
            new(new Rect(16, 80, 604, 400), InSight.Subject),
            new(new Rect(660, 80, 604, 400), InSight.Subject),
            new(new Rect(700, 560, 344, 64), InSight.Subject),
        ];
        var bonuses = new KeptInSight(new Rect(16, 488, 604, bonusesHeight), InSight.Aside);

        var place = TutorialDialogPlacement.Place(Screen, 880, HeightAt, atTop: true, 8, [.. kept, bonuses], aloneAt: AloneAt).Rect;

        Assert.All(kept, thing => Assert.False(place.Overlaps(thing.Rect), $"{place} covers {thing.Rect}"));
        Assert.Equal(overTheBonuses, place.Overlaps(bonuses.Rect));
    }

    [Fact]
    public void ABubbleStaysWhereItStandsWhileNoPlaceCoversLess()
    {
        var standing = new Rect(200, 158, 880, 160);
        Assert.Equal(standing, TutorialDialogPlacement.Place(Screen, 880, HeightAt, atTop: true, 8, [BottomButton], new(standing, false)).Rect);

        var band = new KeptInSight(new Rect(0, 200, 1280, 40), InSight.Pointed);
        Assert.Equal(new Rect(200, 8, 880, 160), TutorialDialogPlacement.Place(Screen, 880, HeightAt, atTop: true, 8, [band], new(standing, false)).Rect);

        // A place that covers a title gives way as soon as one that covers nothing opens.
        Assert.Equal(new Rect(200, 552, 880, 160),
            TutorialDialogPlacement.Place(Screen, 880, HeightAt, atTop: true, 8, [TitleBar], new(new Rect(200, 8, 880, 160), false)).Rect);
    }

    [Fact]
    public void ABubbleWhoseWordsGrewStaysOnlyWhereItsNewHeightFits()
    {
        // Placed at the foot when its words took 160, it would now run 48 below the screen: it rises to hold them.
        Assert.Equal(new Rect(200, 504, 880, 208),
            TutorialDialogPlacement.Place(Screen, 880, _ => 208, atTop: false, 8, [], new(new Rect(200, 552, 880, 160), false)).Rect);

        // At the top there is room below: it stays, grown downwards.
        Assert.Equal(new Rect(200, 8, 880, 208),
            TutorialDialogPlacement.Place(Screen, 880, _ => 208, atTop: true, 8, [], new(new Rect(200, 8, 880, 160), false)).Rect);
    }
}
