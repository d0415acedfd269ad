using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class AccountTests : GameTest
{
    private readonly PlayerGameDataMaster master;

    public AccountTests()
    {
        master = SamplePlayer.Load();
        SignalCommandHelper.BindSignalCommand(ServiceLocator.Get<ChangeAvatarSignal>(), new ChangeAvatarCommand());
    }

    [Fact]
    public void ARefusedAvatarPutsBackTheOneItReplaced()
    {
        using var server = new FakeServer(Host);
        server.Answer = request => request.Envelope.Data.Unpack<UserSetAvatarRequestProto>().Id == 3 ? Reply.Error(-1001) : Reply.Ok();
        master.playerData.Avatar.Value = 1;

        ServiceLocatorLazy.Instance.Resolve<UserSetAvatarAPIHandler>().SendRaw(3);
        Assert.Equal(3, master.playerData.Avatar.Value);
        server.Settle();

        Assert.Equal(1, master.playerData.Avatar.Value);
    }

    [Fact]
    public void ANameIsPaidForOnlyOnTheServersWordAndATakenOneChangesNothing()
    {
        using var server = new FakeServer(Host);
        server.Answer = request => request.Envelope.Data.Unpack<UserSetNameRequestProto>().Name == "Taken"
            ? Reply.Error(UserSetNameAPIHandler.Taken, status: 200)
            : Reply.Ok();
        var gems = master.playerData.GetResourceValue("Gem");

        Rename("Taken");
        Assert.Equal((gems, UserSetNameAPIHandler.Taken), (master.playerData.GetResourceValue("Gem"), Handler.LastRefusal));
        Rename("Osric");

        Assert.Equal(("Osric", gems - 100), (master.playerData.PlayerName, master.playerData.GetResourceValue("Gem")));

        void Rename(string name)
        {
            Handler.SendRaw(name, new Cost(100, "Gem"));
            server.Settle();
        }
    }

    [Fact]
    public void ASwitchKeepsTheNewPlayerAndItsTicketThroughTheWipe()
    {
        SaveData.Save("old-secret", SaveKeys.UserSecret);
        SaveData.Save(true, "1");

        AccountSwitch.SwitchAccount("Keeper777", "ticket");

        var onDisk = new QVSaveData(SaveFiles);
        Assert.Equal(("Keeper777", "ticket"), (onDisk.Get<string>(SaveKeys.UserId), onDisk.Get<string>(SaveKeys.UserTicket)));
        Assert.Equal("", SaveData.Get(SaveKeys.UserSecret, "none"));
        Assert.False(SaveData.Get("1", true));
    }

    private static UserSetNameAPIHandler Handler => ServiceLocatorLazy.Instance.Resolve<UserSetNameAPIHandler>();
}
