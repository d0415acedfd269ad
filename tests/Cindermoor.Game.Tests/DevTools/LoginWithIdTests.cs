using System.Globalization;

namespace Cindermoor.Game.Tests;

/// <summary>The panel's switch to another player by id, which keeps a way back.</summary>
public sealed class LoginWithIdTests : UITest
{
    private readonly GameDebugTool tool;

    public LoginWithIdTests()
    {
        SamplePlayer.Load();
        tool = new SceneObject("Tool").AddComponent<GameDebugTool>();
        SaveData.Save("Keeper1", SaveKeys.UserId);
        SaveData.Save("s3cr3t-1", SaveKeys.UserSecret);
        ServiceLocator.Get<PlayerGameDataMaster>().SaveUserId("Keeper1");
    }

    [Fact]
    public void NoIdChangesNothing()
    {
        tool.CheatChangeLoginName("");
        Step();

        Assert.Equal(("Keeper1", "s3cr3t-1"), (SaveData.Get(SaveKeys.UserId, ""), SaveData.Get(SaveKeys.UserSecret, "")));
    }

    // The bot is given a secret of its own at its first login; coming back takes the kept one, not the bot's. The switch
    // leaves the device's sign-in links as they were.
    [Fact]
    public void LeavingKeepsThePlayersSecretAndComingBackByIdLogsInWithIt()
    {
        var linked = FacebookService.Instance.TypeSocial.ToString(CultureInfo.InvariantCulture);
        SaveData.Save(true, linked);

        tool.CheatChangeLoginName("BOT_rival");
        Step(1);

        Assert.True(SaveData.Get(linked, false));
        Assert.Equal(("BOT_rival", "", ""), (SaveData.Get(SaveKeys.UserId, ""), SaveData.Get(SaveKeys.UserSecret, ""), SaveData.Get(SaveKeys.UserTicket, "")));
        Assert.Equal("BOT_rival", PlayerGameDataMaster.UserId.Value);

        SaveData.Save("s3cr3t-bot", SaveKeys.UserSecret);
        KeptLogins.LeaveFor("Keeper1");

        Assert.Equal(("Keeper1", "s3cr3t-1"), (SaveData.Get(SaveKeys.UserId, ""), SaveData.Get(SaveKeys.UserSecret, "")));
        Assert.Equal("s3cr3t-bot", SaveData.Get<Dictionary<string, string>>(KeptLogins.SaveKey)!["BOT_rival"]);
    }

    // On a full disk the switch went on to the reload, which found the former player in the file that it could not change;
    // with nothing left for the save to flush, as when the player had just come back to the window, the flush before the
    // switch found no fault and the switch's own writes failed on the way to the reload.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASwitchThatTheDiskCannotHoldLeavesThePlayerAsHeWasAndSaysSo(bool flushedBefore)
    {
        if (flushedBefore)
            SaveData.ForceSave();
        SaveFiles.IsFull = true;

        tool.CheatChangeLoginName("BOT_rival");
        Step();

        Assert.Equal(("Keeper1", "s3cr3t-1"), (SaveData.Get(SaveKeys.UserId, ""), SaveData.Get(SaveKeys.UserSecret, "")));
        Assert.Equal("Keeper1", PlayerGameDataMaster.UserId.Value);
        Step(1);
        var notice = Assert.Single(Scenes.FindComponents<PopupCommonView>(), view => view.IsOpened && view.inputData.title == "NOT SAVED");
        Assert.StartsWith("The switch to the other player was not made", notice.inputData.content, StringComparison.Ordinal);
    }
}
