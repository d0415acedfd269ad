using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Cindermoor.Game.Tests;

public sealed class HeroRoomTabPanelTests : UITest
{
    private readonly PlayerGameDataMaster master;
    private readonly CharacterInfoPanelView panel;

    public HeroRoomTabPanelTests()
    {
        // A locked hero beside the unlocked squad.
        master = SamplePlayer.Load(state =>
            state.UserData.Heroes.Add(new UserDataProto.Types.HeroProto { StaticId = 103, Level = 1, Star = 0 }));
        TestBundles.Open();
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        Register<AddCharacterSignal>();
        Register<HeroRoomCharacterItemSelectedSignal>();
        Register<HeroRoomUpdateCharacterDataSignal>();
        ServiceLocator.SetAndGet(new RuneInventoryController());
        panel = Kit.Canvas("RoomCanvas", 10, Node.Of<HeroRoomScreen>(HeroRoomScreen.Layout)).Spawn()
            .GetComponentInChildren<HeroRoomScreen>()!.characterInfoPanelView;
        Step();
    }

    // A locked hero has neither runes nor awakening, so choosing one there goes back to the info tab; elsewhere it stays.
    [Theory]
    [InlineData("Rune", 103, "Info")]
    [InlineData("Skills", 103, "Skills")]
    [InlineData("Rune", 101, "Rune")]
    public void ALockedHeroChosenOnTheRuneTabGoesBackToInfo(string tab, int hero, string shown)
    {
        Tab(tab).IsOn = true;
        Step();

        ServiceLocator.Get<HeroRoomCharacterItemSelectedSignal>().Dispatch(master.GetCharacterDataByStaticID(hero)!);

        Assert.Same(Tab(shown), panel.CurrentTab);
    }

    // The awakening tab is refused, and the tab chosen before it is chosen again.
    [Theory]
    [InlineData("Info")]
    [InlineData("Skills")]
    [InlineData("Rune")]
    public void TheAwakeningTabGivesWayToTheTabBefore(string before)
    {
        Tab(before).IsOn = true;
        Step();

        panel.tabAwaken.IsOn = true;
        Step();

        Assert.Same(Tab(before), panel.CurrentTab);
        Assert.Equal(UIText.Get("!!IN_DEVELOPMENT_COMING_SOON"), ServiceLocator.Get<ToastMessage>().label.Text);
    }

    private Tab Tab(string name) => name switch
    {
        "Info" => panel.tabInfo,
        "Skills" => panel.tabSkills,
        _ => panel.tabRune,
    };
}
