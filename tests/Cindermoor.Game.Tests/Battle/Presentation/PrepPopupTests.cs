namespace Cindermoor.Game.Tests;

/// <summary>The battle preparation popup's own life: what it does to the home strip and who finds it.</summary>
public sealed class PrepPopupTests : UITest
{
    public PrepPopupTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        TestRoutineRunner.Register();
        ServiceLocator.Set(new TargetGameDataMaster(new OpponentTurnBaseSquadData()));
        ServiceLocator.Replace<IBattleTargetMode>(new BattleTargetMode());
    }

    // The home strip is laid flat half a second after the popup opens, and bent back as it closes.
    [Fact]
    public void TheHomeStripIsFlattenedHalfASecondAfterOpeningAndBentBackOnClosing()
    {
        var bend = BentStrip();
        var prep = ShowTestBattle();

        Step(0.3);
        var early = bend.Angle;
        Step(0.4);
        var late = bend.Angle;
        Popups.ClosePopup(prep);
        Step(1);

        Assert.Equal((30f, 0f, 30f), (early, late, bend.Angle));
    }

    // A closing that comes before the half second leaves the strip bent: the pending flattening goes with it.
    [Fact]
    public void AClosingBeforeTheHalfSecondCancelsTheFlattening()
    {
        var bend = BentStrip();
        var prep = ShowTestBattle();

        Popups.ClosePopup(prep);
        Step(1);

        Assert.Equal(30f, bend.Angle);
    }

    // The paid-skip popup can be found by the preparation popup's callers once it has started, and is forgotten with it.
    [Fact]
    public void TheSkipOfferIsFoundWhileItLivesAndForgottenOnceDestroyed()
    {
        var offer = PopupCatalog.Build(typeof(NextTargetConfirmPopup)).Spawn(PopupRoot.Transform)
            .GetComponent<NextTargetConfirmPopup>()!;
        Step();
        var found = ServiceLocator.Find<NextTargetConfirmPopup>();

        EngineObject.Destroy(offer.Object);
        Step();

        Assert.Same(offer, found);
        Assert.Null(ServiceLocator.Find<NextTargetConfirmPopup>());
    }

    // A level's requirement is broken before each "&" a frame after it is shown, in whatever the label holds by then.
    [Fact]
    public void ARequirementIsBrokenBeforeEachAmpersandInTheTextTheLabelHoldsAFrameLater()
    {
        var prep = ShowTestBattle();
        var level = new BattlePrepDataDungeon(BattleMode.DUNGEON, ServiceLocator.Get<SquadData>(), 0, 1)
        {
            CheckHeroFormation = new Requirement(),
        };

        level.UpdateHeroRequirementText(prep);
        var shown = prep.txtRequirement.Text;
        prep.txtRequirement.Text = "1 healer & 1 tank";
        Step();

        Assert.Equal(("2 fighters & 1 mage", "1 healer \n& 1 tank"), (shown, prep.txtRequirement.Text));
    }

    private Bend BentStrip()
    {
        Kit.RowList("Strip", [Kit.Rect("Area").Size(400, 200)]).Size(1280, 264).With(new Bend { Angle = 30 })
            .With<BaseUIScrollView>(out var strip).Into(out strip._scrollRect).Spawn(PopupRoot.Transform);
        Step(0.1);
        return strip.GetComponent<Bend>()!;
    }

    private BattlePrepMainPopup ShowTestBattle()
    {
        var prep = PopupCatalog.Build(typeof(BattlePrepMainPopup)).Inactive().Spawn(PopupRoot.Transform)
            .GetComponent<BattlePrepMainPopup>()!;
        Popups.AddBasePopupView(prep);
        Popups.ShowPopup<BattlePrepMainPopup>(
            new object[] { new BattlePrepDataBattle(BattleMode.TestBase, ServiceLocator.Get<SquadData>()) });
        Step();
        return prep;
    }

    private sealed class Requirement : ICheckHeroFormation
    {
        public bool CheckAcceptHero(Character character) => true;

        public bool CheckRequirementRemain(SquadData squad, out string remainingMessage, string errorFormationFormat)
        {
            remainingMessage = "";
            return true;
        }

        public bool CheckFilterAccept(FilterData filterData) => true;

        public string GetFullRequirement(params object[] datas) => "2 fighters & 1 mage";
    }

    private sealed class Bend : Component, ICurvedSetting
    {
        public float Angle { get; set; }

        public bool BlocksRaycasts { get; set; }
    }
}
