/*
 * Opens the information popup on a mine entity and checks what it shows for different states of
 * its slot. The popup is given just the mine; the slot entity is tied to it by the name North, and
 * its status decides between the finished and the ordinary view. The constructor prepares all but
 * that status, which each test adds before showing the popup, followed by half a second for it to
 * open.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The information popup of a producing kingdom building, for a gold mine at level 1 on the North slot.</summary>
public sealed class KingdomInfoPopupTests : UITest
{
    private readonly SubobjectiveInfoPopUp popup;
    private readonly GameEntity mine;
    private readonly GameEntity slot;

    public KingdomInfoPopupTests()
    {
        TestBundles.Open();
        SamplePlayer.Load();
        // A new shared context keeps entities of earlier tests out, and it has to be in place
        // before the mine and the slot are created in it.
        Contexts.sharedInstance = new Contexts();
        ServiceLocator.Get<PlayerBattleData>().listKingdomBuildings["North"] = new KingdomBuilding("North", 1);
        // The popup starts inactive and is registered with the popup manager, so that showing it
        // by type finds this instance.
        Node.Of<SubobjectiveInfoPopUp>(SubobjectiveInfoPopUp.Layout).Inactive().Into(out popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        mine = Contexts.sharedInstance.game.CreateEntity();
        mine.AddKingdomBuildingSlotPosition("North");
        slot = Contexts.sharedInstance.game.CreateEntity();
        slot.AddKingdomSlotName("North");
    }

    [Fact]
    public void AFinishedConstructionShowsTheNextLevelsValuesInGreenAndNothingBeyondThem()
    {
        slot.AddKingdomSlotStatus(KingdomSlotStatus.ConstructComplete);

        Popups.ShowPopupImmediately<SubobjectiveInfoPopUp>(mine);
        Step(0.5);

        // The record still says level 1, so the values of level 2 can come from nothing but the
        // slot's finished status.
        var level2 = ServiceLocator.Get<KingdomBuildingStatDatabase>()["North"].GetLevelData(2)!.EffectData.GetEffectDesc();
        Assert.Equal(level2, popup.txtRate.Text);
        Assert.All([popup.txtHp, popup.txtDefence, popup.txtCapacity, popup.txtRate], text => Assert.Equal(Palette.TextGood, text.Color));
        Assert.StartsWith("Level 2", popup.txtTitle.Text, StringComparison.Ordinal);
        // The values shown are already those of the next level, so the part for a further level is
        // hidden and the OK button remains.
        Assert.False(popup.nextLevel.ActiveSelf);
        Assert.True(popup.btnOk.Object.ActiveSelf);
    }

    [Fact]
    public void ABuildingNotYetBuiltIsTitledAtLevelZero()
    {
        ServiceLocator.Set(new KingdomConstructionServices());
        ServiceLocator.Set(new TutorialRuleManager(ServiceLocator.Get<TutorialTaskDatabase>()));
        // Replaces the level 1 record from the constructor; level 0 means that the slot has a
        // record but no building yet.
        ServiceLocator.Get<PlayerBattleData>().listKingdomBuildings["North"] = new KingdomBuilding("North", 0);
        slot.AddKingdomSlotStatus(KingdomSlotStatus.None);

        Popups.ShowPopupImmediately<SubobjectiveInfoPopUp>(mine);
        Step(0.5);

        Assert.Equal($"Level 0 {ServiceLocator.Get<KingdomBuildingStatDatabase>()["North"].DisplayName}", popup.txtTitle.Text);
    }

    [Theory]
    [InlineData(ResourceType.Gold)]
    [InlineData(ResourceType.Mana)]
    public void TheCurrencySignsAreThoseOfTheCurrencyThatTheBuildingMakes(ResourceType made)
    {
        // The North slot is a gold mine in the table, so the mana case shows that the signs follow
        // the entity's resource and not the slot.
        mine.AddResource(made, 0);
        slot.AddKingdomSlotStatus(KingdomSlotStatus.ConstructComplete);

        Popups.ShowPopupImmediately<SubobjectiveInfoPopUp>(mine);
        Step(0.5);

        // The sprite names end in the currency's enum name, as in base_ui_max_Gold, and are
        // expected in the order maximum, hourly rate, current amount.
        Assert.Equal(
            [$"base_ui_max_{made}", $"base_ui_per_hour_{made}", $"base_ui_current_{made}"],
            popup.currencyIcons.Select(icon => icon.Sprite?.Name));
    }

    // A finished construction leaves out the finish-now and construction parts, so its frame is the shorter.
    [Theory]
    [InlineData(KingdomSlotStatus.ConstructComplete, 380f)]
    [InlineData(KingdomSlotStatus.None, 455f)]
    public void TheFrameTakesTheSizeOfItsState(KingdomSlotStatus status, float height)
    {
        ServiceLocator.Set(new KingdomConstructionServices());
        slot.AddKingdomSlotStatus(status);

        Popups.ShowPopupImmediately<SubobjectiveInfoPopUp>(mine);
        Step(0.5);

        // The sizes are read from the layout element's settings, not from a measured rectangle.
        // The two states share the width of 730 and differ by 455 - 380 = 75 in height.
        var frame = popup.Transform.Find("Frame")!.Object.GetComponent<LayoutElement>()!;
        Assert.Equal((730f, height), (frame.PreferredWidth, frame.MinHeight));
    }
}
