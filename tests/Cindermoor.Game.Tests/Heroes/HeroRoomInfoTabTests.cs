namespace Cindermoor.Game.Tests;

public sealed class HeroRoomInfoTabTests : UITest
{
    private readonly PlayerGameDataMaster master;
    private readonly FakeServer server;
    private readonly HeroRoomInfoTabView tab;
    private readonly List<bool> topBarHeld = [];

    public HeroRoomInfoTabTests()
    {
        master = SamplePlayer.Load(state => state.UserData.Heroes.Add(
            new Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types.UserDataProto.Types.HeroProto { StaticId = 102 }));
        TestBundles.Open();
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        Register<HeroRoomUnlockOrTireUp>().AddListener(topBarHeld.Add);
        Register<HeroRoomUnlockCharacterResponseSignal>();
        Register<HeroRoomUpdateCharacterDataSignal>();
        server = new FakeServer(Host);
        tab = Node.Of<HeroRoomInfoTabView>(HeroRoomInfoTabView.Layout).Spawn().GetComponent<HeroRoomInfoTabView>()!;
        tab.Init();
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AnUnlockFromTheTabLetsTheTopBarGoOnceItIsApplied()
    {
        var hero = master.GetCharacterDataByStaticID(102)!;
        master.playerData.AddResources(hero.StaticData.UnlockCost, isForce: true);
        tab.FillData(hero);
        server.Answer = _ => Reply.Ok();

        tab.buttonUnlock.Clicked.Dispatch();
        server.Settle();
        Step();

        Assert.True(hero.Unlocked);
        Assert.Equal([true, false], topBarHeld);
    }
}
