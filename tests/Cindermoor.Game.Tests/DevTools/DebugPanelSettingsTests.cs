/*
 * Runs the actions of GameDebugTool and checks what they leave behind: entries in the save data,
 * requests at a fake server, log lines and the texts of the panel. The constructor starts the
 * server on the test's host, loads a sample player and puts the tool on a scene object. Tests call
 * an action directly, by reflection, through Run or by pressing its button, then let the server
 * settle before they look at its requests. The last two tests cover the log console and its
 * editable variables.
 */
using System.Globalization;
using Vexhollow.Devevez.Model.Proto;
using Vexhollow.Devevez.Network.Proto;
using CheatUserResourceRequestProto = Vexhollow.Platform.Network.Proto.CheatUserResourceRequestProto;
using CheatUserResourceResponseProto = Vexhollow.Platform.Network.Proto.CheatUserResourceResponseProto;

namespace Cindermoor.Game.Tests;

/// <summary>The settings that the debug panel saves for a later start, its wipes, its live values and its cheats.</summary>
public sealed class DebugPanelSettingsTests : UITest
{
    private readonly FakeServer server;
    private readonly GameDebugTool tool;

    public DebugPanelSettingsTests()
    {
        // As the server does, a resource cheat is answered with the resources it changed, none here.
        server = new FakeServer(Host)
        {
            Answer = request => request.Code == "c001001" ? Reply.Ok(new CheatUserResourceResponseProto()) : Reply.Ok(),
        };
        SamplePlayer.Load();
        tool = new SceneObject("Tool", new RectTransform()).AddComponent<GameDebugTool>();
    }

    /// <summary>
    /// The server was built on the base class's Host, so it is released before the base is.
    /// </summary>
    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Both development switches lead to the same saved address; the method is named by nameof, so
    /// a rename is caught when the tests are compiled.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameDebugTool.SwitchToDev02), GameDebugTool.DevServer)]
    [InlineData(nameof(GameDebugTool.SwitchToDev01), GameDebugTool.DevServer)]
    [InlineData(nameof(GameDebugTool.SwitchToStaging), GameDebugTool.StagingServer)]
    [InlineData(nameof(GameDebugTool.SwitchToLiveServer), GameDebugTool.LiveServer)]
    public void EachServerSwitchSavesItsAddressInTheServerFile(string action, string address)
    {
        typeof(GameDebugTool).GetMethod(action)!.Invoke(tool, null);

        Assert.Equal(address, SaveData.Get<string>(SaveKeys.LAST_SAVE_SERVER, file: SaveKeys.SERVER_SAVE_FILE));
        // The address must be in the server file alone: the lookup without a file must not find
        // it.
        Assert.False(SaveData.HasKey(SaveKeys.LAST_SAVE_SERVER));
    }

    [Fact]
    public void ACustomServerAndServiceConfigAreSavedBesideIt()
    {
        tool.CustomServer("http://10.0.0.7:8080");
        tool.CustomServiceConfig("QA");

        Assert.Equal("http://10.0.0.7:8080", SaveData.Get<string>(SaveKeys.LAST_SAVE_SERVER, file: SaveKeys.SERVER_SAVE_FILE));
        // The name is saved with a prefix, so "QA" becomes "ServicesConfig-QA", while the server's
        // address above is kept just as given.
        Assert.Equal("ServicesConfig-QA", SaveData.Get<string>(SaveKeys.LAST_SERVICE_CONFIG, file: SaveKeys.SERVER_SAVE_FILE));
    }

    [Fact]
    public void TheLiveValuesComeInTheirOrderAndReadWhatThePanelSaved()
    {
        var infos = new DebugCatalogue(typeof(GameDebugTool)).Infos.Select(info => info.Label);
        Assert.Equal(["User Id", "Server", "QualityLevel", "App Version", "App BundleCode", "Memory use", "Load Asset Bundle"], infos);

        // With nothing saved, the bundle source reads as local and the version is the
        // application's own. A saved false turns the first to remote, and a saved version replaces
        // the second.
        Assert.Equal(("local", Application.Version), (tool.IsLoadLocalAB, tool.appversion));
        tool.ChangeVersion("0.13");
        SaveData.Save(false, SaveKeys.IS_LOAD_LOCAL_AB);
        Assert.Equal(("remote", "0.13"), (tool.IsLoadLocalAB, tool.appversion));
        Assert.Equal("0 Mb", tool.MemoryUse);
    }

    // A wipe clears at once, keeping only a purchase that waits for the game; a bundle source is saved after it.
    [Theory]
    [InlineData(nameof(GameDebugTool.ClearAllData), null)]
    [InlineData(nameof(GameDebugTool.LoadLocalAB), true)]
    [InlineData(nameof(GameDebugTool.LoadRemoteAB), false)]
    public void AWipeClearsAtOnceThenSavesTheBundleSource(string action, bool? local)
    {
        // The two entries meet different fates: the list of waiting purchases must outlive the
        // wipe, the player's secret must not.
        SaveData.Save(new List<string> { "gems_pack_1" }, SaveKeys.IAP_ID);
        SaveData.Save("s3cr3t-1", SaveKeys.UserSecret);

        typeof(GameDebugTool).GetMethod(action)!.Invoke(tool, null);

        Assert.False(SaveData.HasKey(SaveKeys.UserSecret));
        Assert.Equal(["gems_pack_1"], SaveData.Get(SaveKeys.IAP_ID, new List<string>()));
        // The key is looked up first, so that a missing entry gives null and is not mistaken for a
        // saved false. ClearAllData expects null, since it picks no source.
        Assert.Equal(local, SaveData.HasKey(SaveKeys.IS_LOAD_LOCAL_AB) ? SaveData.Get<bool>(SaveKeys.IS_LOAD_LOCAL_AB) : null);
        // An open popup here would mean that the wipe had stopped to ask or to report.
        Assert.DoesNotContain(Scenes.FindComponents<PopupCommonView>(), popup => popup.Object.ActiveInHierarchy && !popup.IsClosed);
    }

    // A cheat is sent and left to its handler: the panel neither waits for the answer nor reads it, and has no line for it.
    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void ACheatIsSentAndThePanelShowsNothingOfTheAnswer(int code)
    {
        var answer = new CheatUserResourceResponseProto();
        // Replaces the constructor's answer. Success and refusal carry the same body, so any
        // difference on the panel would come from the code.
        server.Answer = _ => code == 0 ? Reply.Ok(answer) : Reply.Error(code, 200, answer);
        tool.Init();
        var action = new DebugCatalogue(typeof(GameDebugTool)).Groups.Single(group => group.Title == "Cheat Currency2").Actions.Single();
        // Taken after Init has built the panel and before the cheat runs, so the later comparison
        // shows any label added or changed by the answer.
        var labels = Texts();

        tool.Run(action, ["Gold", 500]);
        server.Settle();

        Assert.Single(server.Requests, request => request.Code == "c001001");
        Assert.Equal(labels, Texts());
        // The panel keeps its margin of 20 on every side, so no strip was taken from it for a
        // result.
        Assert.Equal(new Padding(20, 20), Inset(tool.parentPanel.Transform.Find("Panel")!.RectTransform));
    }

    // A player without runes has none to pick; those gained since show at the next opening, and the one shown is the one sent.
    [Fact]
    public void TheRuneLevelCheatOffersThePlayersRunesAsThePanelOpensAndSendsTheOneShown()
    {
        // Registered before Open; the tests here that only call Init do without it.
        ServiceLocator.Set(new ServicesConfig { Dev = true });
        tool.Open();
        // The row and its list are looked up once and used through later openings, which works
        // because the panel is built a single time and refilled.
        var row = tool.parentPanel.Transform.FindDescendant("Fuction Cheat rune level")!;
        var runes = row.GetComponentInChildren<Dropdown>(includeInactive: true)!;
        Assert.Empty(runes.Options);

        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        foreach (var id in new[] { 41, 7 })
            master.AddRune(new Rune(new RuneResourceProto { Id = id, Element = 1, Rarity = 1, MainStat = new() { Stat = 3, Value = 2, Amount = 1 } }), false);
        // Runes added while the panel is open are not looked for; closing and opening again is
        // what refreshes the list.
        tool.CloseImmediately();
        tool.Open();

        // Sorted before comparing, as the order of the list is not what is tested. Ordinal order
        // puts "41" before "7".
        Assert.Equal(["41", "7"], runes.Options.Order(StringComparer.Ordinal));
        row.GetComponentInChildren<InputField>(includeInactive: true)!.Text = "5";
        row.Find("Button Cheat rune level")!.GetComponent<Button>()!.Clicked.Dispatch();
        server.Settle();

        var sent = Assert.Single(server.Requests, request => request.Code == "c109001").Envelope.Data.Unpack<CheatRuneLevelRequestProto>();
        // The id sent is compared with the caption shown, so the test need not know which of the
        // two runes comes first.
        Assert.Equal((runes.Caption!.Text, 5), (sent.Id.ToString(CultureInfo.InvariantCulture), sent.Level));

        // Runes gone since, none is left to send, not even the one shown before.
        master.listRunes.Clear();
        tool.CloseImmediately();
        tool.Open();
        row.Find("Button Cheat rune level")!.GetComponent<Button>()!.Clicked.Dispatch();
        server.Settle();
        // The count is still 1, the request from before: with an empty caption the press must send
        // nothing.
        Assert.Equal(("", 1), (runes.Caption.Text, server.Requests.Count(request => request.Code == "c109001")));
    }

    // An action that fails logs why, and the panel stays open for the next.
    [Fact]
    public void AnActionThatThrowsLogsWhyAndThePanelStaysUsable()
    {
        tool.Init();
        // Built by hand around a method that throws when run here, so Run has a failure to catch
        // and to log under the action's name.
        var action = new DebugAction("DungeonTool", typeof(GameDebugTool).GetMethod(nameof(GameDebugTool.LoadDungeonTool))!);
        var logged = new List<string>();
        Log.Written += Keep;

        tool.Run(action, []);
        // The log event is static, so the handler is taken off as soon as the run ends.
        Log.Written -= Keep;

        Assert.Contains(logged, line => line.StartsWith("DungeonTool failed: ", StringComparison.Ordinal));
        // The first row of this group is "Dev 02"; the address it saves proves that the tool still
        // runs actions after the failure.
        tool.Run(new DebugCatalogue(typeof(GameDebugTool)).Groups.Single(group => group.Title == "Game Server").Actions[0], []);
        Assert.Equal(GameDebugTool.DevServer, SaveData.Get<string>(SaveKeys.LAST_SAVE_SERVER, file: SaveKeys.SERVER_SAVE_FILE));

        void Keep(LogEntry entry) => logged.Add(entry.Message);
    }

    private List<string> Texts() => [.. tool.parentPanel.GetComponentsInChildren<Label>(true).Select(label => label.Text)];

    /// <summary>
    /// The far edges' offsets are negative when a box lies inside its parent, so they are negated:
    /// an OffsetMax of -20 reads as a margin of 20.
    /// </summary>
    private static Padding Inset(RectTransform box) => new(box.OffsetMin.X, -box.OffsetMax.X, -box.OffsetMax.Y, box.OffsetMin.Y);

    // The server refuses a whole request that names a currency it does not know; this game has one tier of skill points.
    [Fact]
    public void TheAbilityCurrenciesAskOnlyForTheTiersThatTheGameHas()
    {
        tool.CheatAbilityCurrency();
        server.Settle();

        var asked = server.Requests.Single(request => request.Code == "c001001").Envelope.Data.Unpack<CheatUserResourceRequestProto>();
        // Comparing the whole set of keys, not just looking for one, makes a second tier in the
        // request fail the test.
        Assert.Equal(["Ability_Point_Tier_1"], asked.Items.Keys);
        Assert.Equal(100000, asked.Items["Ability_Point_Tier_1"]);
    }

    [Fact]
    public void TheLogConsoleShowsTheLatestLinesNewestLast()
    {
        // The console has to exist before the lines are written in order to collect them.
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
    [Fact]
    public void TheLogConsoleListsItsVariablesAndAWholeNumberTakesOnlyAWholeNumber()
    {
        var console = new SceneObject("Console").AddComponent<DebugLogConsole>();

        // Fields and variables are paired by position, so the field at index 2 used below belongs
        // to myResourceValue.
        var shown = console.Variables.Zip(console.variableFields, (variable, field) => $"{variable.Name} {variable.Title}={field.Text}");
        Assert.Equal(["userId User ID=_", "myResourceType Resource Type=4", "myResourceValue Resource Value=500"], shown);

        var value = console.variableFields[2];
        try
        {
            value.Text = "750";
            // Refused by the whole-number variable, which stays at 750; the text variable takes
            // what it is given.
            value.Text = "7x";
            console.variableFields[0].Text = "BOT_rival";
            Assert.Equal(((object)"BOT_rival", (object)4, (object)750), (Variables.userId.Value, Variables.myResourceType.Value, Variables.myResourceValue.Value));
        }
        finally
        {
            // The variables are static, so their starting values are put back even when an
            // assertion fails; the list checked above depends on them.
            Variables.userId.Set("_");
            Variables.myResourceValue.Set("500");
        }
    }
}
