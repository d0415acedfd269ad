using CheatUserResourceRequestProto = Vexhollow.Platform.Network.Proto.CheatUserResourceRequestProto;

namespace Cindermoor.Game.Tests;

/// <summary>The settings that the debug panel saves for a later start, its wipes, its live values and its bottom line.</summary>
public sealed class DebugPanelSettingsTests : UITest
{
    private readonly FakeServer server;
    private readonly GameDebugTool tool;

    public DebugPanelSettingsTests()
    {
        server = new FakeServer(Host) { Answer = _ => Reply.Ok() };
        SamplePlayer.Load();
        tool = new SceneObject("Tool").AddComponent<GameDebugTool>();
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(nameof(GameDebugTool.SwitchToDev02), GameDebugTool.DevServer)]
    [InlineData(nameof(GameDebugTool.SwitchToDev01), GameDebugTool.DevServer)]
    [InlineData(nameof(GameDebugTool.SwitchToStaging), GameDebugTool.StagingServer)]
    [InlineData(nameof(GameDebugTool.SwitchToLiveServer), GameDebugTool.LiveServer)]
    public void EachServerSwitchSavesItsAddressInTheServerFile(string action, string address)
    {
        typeof(GameDebugTool).GetMethod(action)!.Invoke(tool, null);

        Assert.Equal(address, SaveData.Get<string>(SaveKeys.LAST_SAVE_SERVER, file: SaveKeys.SERVER_SAVE_FILE));
        Assert.False(SaveData.HasKey(SaveKeys.LAST_SAVE_SERVER));
    }

    [Fact]
    public void ACustomServerAndServiceConfigAreSavedBesideIt()
    {
        tool.CustomServer("http://10.0.0.7:8080");
        tool.CustomServiceConfig("QA");

        Assert.Equal("http://10.0.0.7:8080", SaveData.Get<string>(SaveKeys.LAST_SAVE_SERVER, file: SaveKeys.SERVER_SAVE_FILE));
        Assert.Equal("ServicesConfig-QA", SaveData.Get<string>(SaveKeys.LAST_SERVICE_CONFIG, file: SaveKeys.SERVER_SAVE_FILE));
    }

    [Fact]
    public void TheLiveValuesComeInTheirOrderAndReadWhatThePanelSaved()
    {
        var infos = new DebugCatalogue(typeof(GameDebugTool)).Infos.Select(info => info.Label);
        Assert.Equal(["User Id", "Server", "QualityLevel", "App Version", "App BundleCode", "Memory use", "Load Asset Bundle"], infos);

        Assert.Equal(("local", Application.Version), (tool.IsLoadLocalAB, tool.appversion));
        tool.ChangeVersion("0.13");
        SaveData.Save(false, SaveKeys.IS_LOAD_LOCAL_AB);
        Assert.Equal(("remote", "0.13"), (tool.IsLoadLocalAB, tool.appversion));
        Assert.Equal("0 Mb", tool.MemoryUse);
    }

    // The wipe takes the device's key to its player, so it asks; a bundle source is saved after the wipe it asks for.
    [Theory]
    [InlineData(nameof(GameDebugTool.ClearAllData), null)]
    [InlineData(nameof(GameDebugTool.LoadLocalAB), true)]
    [InlineData(nameof(GameDebugTool.LoadRemoteAB), false)]
    public void AWipeAsksFirstAndOnYesClearsThenSavesTheBundleSource(string action, bool? local)
    {
        SaveData.Save("s3cr3t-1", SaveKeys.UserSecret);
        var run = () => typeof(GameDebugTool).GetMethod(action)!.Invoke(tool, null);

        run();
        Step();
        var question = Assert.Single(Scenes.FindComponents<PopupCommonView>(), popup => popup.Object.ActiveInHierarchy && !popup.IsClosed);
        question.EventNo();
        Step(1);
        Assert.Equal("s3cr3t-1", SaveData.Get<string>(SaveKeys.UserSecret));

        run();
        Step();
        Assert.Single(Scenes.FindComponents<PopupCommonView>(), popup => popup.Object.ActiveInHierarchy && !popup.IsClosed).EventOk();
        Step(1);
        Assert.False(SaveData.HasKey(SaveKeys.UserSecret));
        Assert.Equal(local, SaveData.HasKey(SaveKeys.IS_LOAD_LOCAL_AB) ? SaveData.Get<bool>(SaveKeys.IS_LOAD_LOCAL_AB) : null);
    }

    [Theory]
    [InlineData(0, "\u201cAdd/Remove Currency\u201d: the server agreed", false)]
    [InlineData(-2, "\u201cAdd/Remove Currency\u201d: the server refused it (code -2)", true)]
    [InlineData(404, "\u201cAdd/Remove Currency\u201d: the server refused it (code 404)", true)]
    public void ThePanelSaysThatAnActionRanAndHowTheServerAnswered(int code, string line, bool isRed)
    {
        server.Answer = _ => code == 0 ? Reply.Ok() : code < 0 ? Reply.Error(code, 200) : Reply.Error(code, 400);
        tool.Init();
        var action = new DebugCatalogue(typeof(GameDebugTool)).Groups.Single(group => group.Title == "Cheat Currency2").Actions.Single();

        tool.Run(action, ["Gold", 500]);
        Assert.StartsWith("\u201cAdd/Remove Currency\u201d sent", tool.Status, StringComparison.Ordinal);
        server.Settle();

        Assert.Equal(line, tool.Status);
        Assert.Equal(isRed, tool.statusText.Color == Palette.TextBad);
        tool.Run(new DebugCatalogue(typeof(GameDebugTool)).Groups.Single(group => group.Title == "Game Server").Actions[0], []);
        Assert.Equal("\u201cDev 02\u201d done", tool.Status);
    }

    [Fact]
    public void AnActionThatThrowsSaysWhyInRed()
    {
        tool.Init();
        var action = new DebugAction("DungeonTool", typeof(GameDebugTool).GetMethod(nameof(GameDebugTool.LoadDungeonTool))!);

        tool.Run(action, []);

        Assert.True(tool.Status.StartsWith("\u201cDungeonTool\u201d failed: ", StringComparison.Ordinal), tool.Status);
        Assert.Equal(Palette.TextBad, tool.statusText.Color);
    }

    // The server refuses a whole request that names a currency it does not know; this game has one tier of skill points.
    [Fact]
    public void TheAbilityCurrenciesAskOnlyForTheTiersThatTheGameHas()
    {
        tool.CheatAbilityCurrency();
        server.Settle();

        var asked = server.Requests.Single(request => request.Code == "c001001").Envelope.Data.Unpack<CheatUserResourceRequestProto>();
        Assert.Equal(["Ability_Point_Tier_1"], asked.Items.Keys);
        Assert.Equal(100000, asked.Items["Ability_Point_Tier_1"]);
    }

    [Fact]
    public void TheLogConsoleShowsTheLatestLinesNewestLast()
    {
        var console = new SceneObject("Console").AddComponent<DebugLogConsole>();
        for (var line = 0; line < DebugLogConsole.Kept + 5; line++)
            Log.Info($"line {line}");
        Log.Error("the last");

        tool.ShowDebugLog();

        Assert.True(console.IsShown);
        Assert.Equal(DebugLogConsole.Kept, console.Lines.Count);
        Assert.Equal(("line 6", "[Error] the last"), (console.Lines[0], console.Lines[^1]));
        Assert.EndsWith("[Error] the last", console.text.Text, StringComparison.Ordinal);
    }
}
