/*
 * Checks changes to the player's account from the request to what the player ends up with. A test
 * sets the FakeServer's Answer, sends through an API handler and calls Settle, after which the
 * reply has been handled and the player's data can be read. The account switch needs no server: it
 * writes to SaveData, and a second QVSaveData over the same SaveFiles shows what reached the disk.
 * The toast tests add a spawned ToastMessage and read its label.
 */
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
        // Only avatar 3 is refused; any other id would be accepted.
        server.Answer = request => request.Envelope.Data.Unpack<UserSetAvatarRequestProto>().Id == 3 ? Reply.Error(-1001) : Reply.Ok();
        master.playerData.Avatar.Value = 1;

        ServiceLocatorLazy.Instance.Resolve<UserSetAvatarAPIHandler>().SendRaw(3);
        // Read before Settle: the new avatar shows at once, without waiting for the server, so a
        // refusal has something to undo.
        Assert.Equal(3, master.playerData.Avatar.Value);
        server.Settle();

        Assert.Equal(1, master.playerData.Avatar.Value);
    }

    [Fact]
    public void ANameIsPaidForOnlyOnTheServersWordAndATakenOneChangesNothing()
    {
        using var server = new FakeServer(Host);
        // The refusal comes with status 200, so only the code in the reply tells the two answers
        // apart.
        server.Answer = request => request.Envelope.Data.Unpack<UserSetNameRequestProto>().Name == "Taken"
            ? Reply.Error(1, status: 200)
            : Reply.Ok();
        // Taken before the first request, since both later checks compare with it: equal after
        // "Taken", and exactly 100 gems less after "Osric".
        var (name, gems) = (master.playerData.PlayerName, master.playerData.GetResourceValue("Gem"));

        Rename("Taken");
        Assert.Equal((name, gems), (master.playerData.PlayerName, master.playerData.GetResourceValue("Gem")));
        Rename("Osric");

        Assert.Equal(("Osric", gems - 100), (master.playerData.PlayerName, master.playerData.GetResourceValue("Gem")));

        // Settles before it returns, so each check that follows sees the reply already handled.
        void Rename(string name)
        {
            Handler.SendRaw(name, new Cost(100, "Gem"));
            server.Settle();
        }
    }

    [Fact]
    public void ANameThatCanNoLongerBePaidForStaysAsItWasYetIsReportedAsAccepted()
    {
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Ok();
        // A signal that is already registered is reused, so the listener sits on the one in the
        // locator; a new one is registered only when there is none.
        var signal = ServiceLocator.Find<SetUserNameResponseSignal>() ?? ServiceLocator.SetAndGet(new SetUserNameResponseSignal());
        var reported = new List<(string, bool)>();
        signal.AddListener((name, isDone) => reported.Add((name, isDone)));
        var before = master.playerData.PlayerName;
        // Half the price of 100, so the server says yes to a change that the player can't pay for.
        master.playerData.SetResources("Gem", 50);

        Handler.SendRaw("Osric", new Cost(100, "Gem"));
        server.Settle();

        Assert.Equal((before, 50), (master.playerData.PlayerName, master.playerData.GetResourceValue("Gem")));
        // The listener hears the old name together with true: the flag follows the server's
        // answer, not whether the name changed.
        Assert.Equal([(before, true)], reported);
    }

    [Fact]
    public void ASwitchKeepsTheNewPlayerAndItsTicketThroughTheWipe()
    {
        SaveData.Save("old-secret", SaveKeys.UserSecret);
        SaveData.Save(true, "1");

        SettingBoardView.SwitchAccount("Keeper777", "ticket");

        // A new reader over the same files sees only what was written to them, not what SaveData
        // holds in memory.
        var onDisk = new QVSaveData(SaveFiles);
        Assert.Equal(("Keeper777", "ticket"), (onDisk.Get<string>(SaveKeys.UserId), onDisk.Get<string>(SaveKeys.UserTicket)));
        Assert.Equal("", SaveData.Get(SaveKeys.UserSecret, "none"));
        Assert.False(SaveData.Get("1", true));
    }

    // On a full disk the switch was half made: the game went on with the new player's id while the former player's save
    // stayed whole, so the reload that followed found the former player again. It is made whole, or not at all.
    [Fact]
    public void ASwitchThatTheDiskCannotHoldChangesNothingAndIsMadeWholeOnceThereIsRoom()
    {
        SaveData.Save("Former1", SaveKeys.UserId);
        SaveData.Save("old-secret", SaveKeys.UserSecret, savedImmediately: true);
        SaveData.Save(true, "1", savedImmediately: true);
        // Goes to a file of its own, so the wipe is checked beyond the default save.
        SaveData.Save(2, "key", "named", savedImmediately: true);
        // Set only after the former player's data is saved, because that data has to be on disk
        // for the failed switch to leave it alone.
        SaveFiles.IsFull = true;

        SettingBoardView.SwitchAccount("Keeper777", "ticket");

        // Both the running game's copy and a fresh read of the disk must still be the former
        // player's; checking one would miss a switch made only in the other.
        foreach (var save in (ISaveData[])[SaveData, new QVSaveData(SaveFiles)])
        {
            Assert.Equal(("Former1", "old-secret"), (save.Get(SaveKeys.UserId, ""), save.Get(SaveKeys.UserSecret, "")));
            Assert.Equal((true, 2), (save.Get("1", false), save.Get<int>("key", file: "named")));
        }

        SaveFiles.IsFull = false;
        // The same call is repeated on the same SaveData, so the failed attempt must leave nothing
        // behind that blocks the next one.
        SettingBoardView.SwitchAccount("Keeper777", "ticket");

        var restarted = new QVSaveData(SaveFiles);
        Assert.Equal(("Keeper777", "ticket", ""), (restarted.Get(SaveKeys.UserId, ""), restarted.Get(SaveKeys.UserTicket, ""), restarted.Get(SaveKeys.UserSecret, "none")));
        Assert.Equal((false, false), (restarted.HasKey("1"), restarted.HasKey("key", "named")));
    }

    /// <summary>
    /// Resolved from the locator on each use, not held in a field.
    /// </summary>
    private static UserSetNameAPIHandler Handler => ServiceLocatorLazy.Instance.Resolve<UserSetNameAPIHandler>();
}

public sealed class AccountRefusalToastTests : UITest
{
    // The friend list connects on any successful reply; a refusal with code 1 disconnects it without a toast.
    [Theory]
    [InlineData(200, 0, true, "")]
    [InlineData(200, 3, true, "")]
    [InlineData(400, 1, false, "")]
    [InlineData(400, 2, false, "CONNECTING_TO_FACEBOOK_FAILED!")]
    public void TheFriendListConnectsOnEverySuccessAndARefusalOfTheAccountSaysNothing(int status, int code, bool connected, string toast)
    {
        SamplePlayer.Load();
        // The widget must exist before the reply is handled, as its label is where the toast is
        // read.
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out ToastMessage widget).Spawn();
        var told = new List<bool>();
        var (success, failure) = (new OnConnectFacebookSuccessSignal(), new OnConnectFacebookFailSignal());
        success.AddListener(() => told.Add(true));
        failure.AddListener(() => told.Add(false));
        // Both signals are replaced before the handler is resolved and sent, so its outcome
        // reaches the listeners above.
        ServiceLocator.Replace(success);
        ServiceLocator.Replace(failure);
        using var server = new FakeServer(Host);
        // The status decides the outcome and the code only the toast: 200 with code 3 still
        // connects, while 400 fails for codes 1 and 2 alike and only 2 shows words.
        server.Answer = _ => Reply.Error(code, status);

        ServiceLocatorLazy.Instance.Resolve<ConnectFacebookAPIHandler>().SendRaw("token");
        server.Settle();

        // One entry is expected, so a reply that raised both signals, or one of them twice, would
        // fail.
        Assert.Equal([connected], told);
        Assert.Equal(toast, widget.label.Text);
    }


    /// <summary>
    /// The first text ends in a tab, which is part of what the label must show.
    /// </summary>
    [Theory]
    [InlineData(typeof(UserLinkCreateCodeAPIHandler), 2, "Cannot generate code, can retry\t")]
    [InlineData(typeof(ConnectFacebookAPIHandler), 2, "CONNECTING_TO_FACEBOOK_FAILED!")]
    public void ARefusedAccountCallToastsItsOwnWords(Type handler, int code, string toast)
    {
        SamplePlayer.Load();
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out ToastMessage widget).Spawn();
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Error(code);

        ((BasePlatformAPIHandler)ServiceLocatorLazy.Instance.Resolve(handler)!).SendRaw("token");
        server.Settle();

        Assert.Equal(toast, widget.label.Text);
    }
}
