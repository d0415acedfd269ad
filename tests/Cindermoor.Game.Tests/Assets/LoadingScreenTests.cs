/*
 * Covers what the player sees while the game loads: the loading screen with its bar, picture and
 * hero texts, the loader that feeds the bar, the fader and the event system reference. The loader
 * and the screen meet in the static OnLoadingProgress delegate, which tests either call themselves
 * or replace with a recorder. Time moves only through Step, so a test sets up its services and
 * signals, spawns the view and then steps. Tests of layout and texts spawn the screen inactive and
 * call SetupLoadScreen directly.
 */
using Vexhollow.Devevez.Blueprint.Proto;

namespace Cindermoor.Game.Tests;

public sealed class LoadingScreenTests : GameTest
{
    [Fact]
    public void TheScreenHidesOnlyWhenTheBarIsFullAndTheSceneIsReady()
    {
        Register<PreperationFinishSignal>();
        Register<StartLoadingSceneSignal>();
        var view = Node.Of<LoadingScreenView>(LoadingScreenView.Layout).Spawn().GetComponent<LoadingScreenView>()!;

        LoadingScreenView.OnLoadingProgress!(1);
        view.OnPreparationFinish(false);
        // Five seconds with a full bar but a scene that is not ready: the screen must still be up.
        Step(5);
        Assert.StartsWith("100% | ", view.labelDownloadSize.Text, StringComparison.Ordinal);
        Assert.True(view.Object.ActiveSelf);
        view.OnPreparationFinish(true);
        Step(0.1);
        Assert.False(view.Object.ActiveSelf);

        // A second showing of the same screen. The scene is reported ready at once, so only the
        // unfilled bar can keep it up.
        view.OnStartLoadingScene();
        view.OnPreparationFinish(true);
        LoadingScreenView.OnLoadingProgress(0.55f);
        // A lower report after a higher one must not pull the bar back: ten seconds later it
        // stands at 59%, not near 20%.
        LoadingScreenView.OnLoadingProgress(0.2f);
        Step(10);
        Assert.Equal("59%", view.labelDownloadSize.Text);
        Assert.True(view.Object.ActiveSelf);
    }

    [Fact]
    public void TheLoaderReportsToTheFirstShowingInTheFrameThatItStarts()
    {
        Register<GetGlobalGameDataSignal>();
        ServiceLocatorLazy.Instance.RegisterSingleton<OnLoginSuccessSignal>();
        ServiceLocator.Set<IBlueprintReader>(new BlueprintReader());
        var heard = new List<float>();
        // The recorder is in place before the loader is spawned, so a report made in the loader's
        // first frame is not missed. The delegate is static and outlives the test, which is why it
        // is set back to null at the end.
        LoadingScreenView.OnLoadingProgress = heard.Add;
        new Node("AssetLoaderManager").With<AssetLoaderManager>().Spawn();

        // Until a first report the bar of the first showing stands still, so each frame without one holds it back.
        Step();

        Assert.Equal([0f], heard);
        LoadingScreenView.OnLoadingProgress = null;
    }

    // Of forty tables, with one read when the loader starts: that one and one more, then a fortieth of the quarter each.
    [Fact]
    public void TheTablesFillAQuarterOfTheBarATableAtATime()
    {
        Register<GetGlobalGameDataSignal>();
        ServiceLocatorLazy.Instance.RegisterSingleton<OnLoginSuccessSignal>();
        var tables = new FortyTables();
        // One table counts as read before the loader starts, so the first report already stands
        // above zero.
        tables.LoadBlueprintCount.Value = 1;
        ServiceLocator.Set<IBlueprintReader>(tables);
        var heard = new List<float>();
        LoadingScreenView.OnLoadingProgress = heard.Add;
        new Node("AssetLoaderManager").With<AssetLoaderManager>().Spawn();
        Step();

        for (var read = 2; read <= 3; read++)
        {
            tables.LoadBlueprintCount.Value = read;
            Step();
        }

        // Each share is (read + 1) / 40 of a quarter: with 1 read 2/40 × 0.25 = 0.0125, with 2
        // read 0.01875, with 3 read 0.025. Distinct drops a share that is reported again in a
        // later frame, and rounding takes away float noise.
        Assert.Equal([0.0125f, 0.01875f, 0.025f], heard.Distinct().Select(share => MathF.Round(share, 5)));
        LoadingScreenView.OnLoadingProgress = null;
    }

    [Fact]
    public void PicturesTakeTurnsAndEachComesFromItsBundle()
    {
        TestContent.Load();
        ServiceLocator.Replace(SaveData);
        TestBundles.Open();
        var shown = new List<string?>();

        // Five turns against four pictures for this league and level: the fifth choice must come
        // round to the first again.
        for (var turn = 0; turn < 5; turn++)
        {
            var id = LoadingScreenView.ChooseLoadScreen(league: 2, level: 1)!.Id;
            ServiceLocator.Get<AssetBundlesResourcesManager>()
                .LoadAsset<Sprite>($"loadingscreen_{id}.hd", $"LoadingScreen_{id}", false, sprite => shown.Add(sprite?.Name));
            Step(0.5);
        }

        // OfType drops nulls, so a count of five proves that every chosen picture really came out
        // of its bundle.
        Assert.Equal(5, shown.OfType<string>().Count());
        Assert.Equal(4, shown.Distinct().Count());
        Assert.Equal(shown[0], shown[4]);
    }

    [Theory]
    [InlineData(ElementType.Fire, "EB5721")]
    [InlineData(ElementType.Water, "264FD4")]
    [InlineData(ElementType.Earth, "297A2E")]
    public void AHerosElementIsNamedInTheColourOfItsElement(ElementType element, string colour)
    {
        TestContent.Load();
        var hero = ServiceLocator.Get<CharacterStatDatabase>().Values.First(hero => hero.element == element);
        var node = Node.Of<LoadingScreenView>(LoadingScreenView.Layout).Inactive();
        node.Spawn();
        var view = node.Get<LoadingScreenView>();
        var role = hero.Role[0].ToString();
        // The language gets its own words for this element and role. Were the labels translated,
        // the first would read "Nguyên tố" instead of, say, "Fire", and the comparison below would
        // fail.
        ServiceLocator.Get<ILocalizationManager>().ChangeLanguage(GameLanguage.VI, new DumpBlueprintData
        {
            Raw = $"Key,EN\n!!{element.ToString().ToUpperInvariant()},Nguyên tố\n!!{role.ToUpperInvariant()},Vai trò",
        });
        Step();

        view.SetupLoadScreen(new Sprite(Texture.White), new LoadScreen { Id = "1", HeroId = hero.id });

        // Named as the tables name them, in every language.
        Assert.Equal(
            (element.ToString(), role, colour),
            (view.loadingScreenElement.Text, view.loadingScreenTrait.Text, view.loadingScreenElement.Color.ToHex()));
    }

    [Theory]
    [InlineData(LoadScreenAnchor.LEFT, RarityType.Rare, 0, 0)]
    [InlineData(LoadScreenAnchor.LEFT, RarityType.Legendary, 0, -30)]
    [InlineData(LoadScreenAnchor.RIGHT, RarityType.Legendary, 1, 30)]
    public void TheLogoAndThePanelStandInFromTheirSideAndALegendaryRarityStandsOut(
        LoadScreenAnchor side, RarityType rarity, float edge, float rarityX)
    {
        TestContent.Load();
        var hero = ServiceLocator.Get<CharacterStatDatabase>().Values.First(hero => hero.rarity == rarity);
        var node = Node.Of<LoadingScreenView>(LoadingScreenView.Layout).Inactive();
        node.Spawn();
        var view = node.Get<LoadingScreenView>();
        // Mirrors the distances for the right side: positions measured from the left edge are
        // positive, those from the right edge negative.
        var sign = edge == 0 ? 1 : -1;

        view.SetupLoadScreen(new Sprite(Texture.White), new LoadScreen
        {
            Id = "1", HeroId = hero.id, LogoPosition = side, TextPosition = side, TextOffset = new Vector2(10, 5),
        });

        var (logo, info, badge) = (view.gameLogo, view.loadingScreenInfo.RectTransform, view.loadingScreenRarity.RectTransform);
        Assert.Equal((new Vector2(edge, 1), sign * 180f), (logo.AnchorMin, logo.AnchoredPosition.X));
        // The panel stands 230 in from its edge, and the text offset is added without being
        // mirrored: 230 + 10 = 240 on the left, -230 + 10 = -220 on the right.
        Assert.Equal((new Vector2(edge, 0.5f), new Vector2(sign * 230 + 10, -15)), (info.AnchorMin, info.AnchoredPosition));
        // Anchor and pivot both sit on the edge, so a legendary badge at -30 on the left or 30 on
        // the right reaches 30 past it, while a rare one lies flush.
        Assert.Equal((new Vector2(edge, 1), edge, rarityX), (badge.AnchorMin, badge.Pivot.X, badge.AnchoredPosition.X));
        Assert.True(view.loadingScreenRarity.Object.ActiveSelf);
        Assert.Equal(240, view.loadingImage.RectTransform.SizeDelta.X);
    }

    [Fact]
    public void APictureWithoutAHeroHidesItsRarityAndTheNamesOfElementAndRole()
    {
        var node = Node.Of<LoadingScreenView>(LoadingScreenView.Layout).Inactive();
        node.Spawn();
        var view = node.Get<LoadingScreenView>();

        // A hero id of 0 stands for a picture without a hero. No hero tables are loaded here, so
        // this path must do without them.
        view.SetupLoadScreen(new Sprite(Texture.White), new LoadScreen { Id = "1", HeroId = 0 });

        var shown = new[] { view.loadingScreenRarity.Object, view.loadingScreenElement.Object, view.loadingScreenTrait.Object };
        Assert.All(shown, part => Assert.False(part.ActiveSelf));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(2560, 1080)]
    public void ThePictureReachesPastBothSidesAndKeepsItsShape(int width, int height)
    {
        Register<PreperationFinishSignal>();
        Register<StartLoadingSceneSignal>();
        var view = Node.Of<LoadingScreenView>(LoadingScreenView.Layout).Spawn().GetComponent<LoadingScreenView>()!;
        Display.Resize(width, height);
        Step(0.1);

        // The parent's size is in layout units and not in pixels, so the width is compared with it
        // and not with the display's width.
        var (picture, window) = (view.loadingImage.RectTransform, ((RectTransform)view.loadingImage.Transform.Parent!).Size);
        // The picture is 240 wider than its parent, 120 on each side, and its height follows at
        // 16:9. A parent 1280 wide gives 1520 by 855.
        Assert.Equal(window.X + 240, picture.Size.X, 0.5);
        Assert.Equal(16 / 9.0, picture.Size.X / picture.Size.Y, 0.01);
        // The centre is compared in screen pixels, rounded because scaling can leave fractions.
        Assert.Equal(new Vector2(width, height) / 2, Round(picture.ScreenRect.Center));
    }

    [Fact]
    public void TheGameInfoNamesTheFirstPlayerThatArrives()
    {
        Register<PreperationFinishSignal>();
        Register<StartLoadingSceneSignal>();
        var init = new GameInitAPIHandler();
        // Registered before the screen is spawned, so that the screen finds this handler and hears
        // the players set on it below.
        ServiceLocatorLazy.Instance.RegisterSingleton(init);
        var view = Node.Of<LoadingScreenView>(LoadingScreenView.Layout).Spawn().GetComponent<LoadingScreenView>()!;
        Step();

        foreach (var player in new[] { "1001", "2002" })
        {
            init.PlayerData.Value = new Vexhollow.Devevez.Network.Proto.CommonInitResponseProto { UserData = new() { PlayerId = player } };
            Step();
        }

        // The second player arrives a frame later and must not replace the first id.
        Assert.EndsWith("\nID: 1001", view.textGameInfo.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void ADestroyedScreenLeavesNoOneListeningForProgress()
    {
        Register<PreperationFinishSignal>();
        Register<StartLoadingSceneSignal>();
        var view = Node.Of<LoadingScreenView>(LoadingScreenView.Layout).Spawn().GetComponent<LoadingScreenView>()!;
        // This listener is not the screen's own. It must go too, because the screen clears the
        // whole static delegate when destroyed.
        LoadingScreenView.OnLoadingProgress += _ => { };

        EngineObject.Destroy(view.Object);
        // Destroy takes effect with the frame, so a step is needed before looking.
        Step();

        Assert.Null(LoadingScreenView.OnLoadingProgress);
    }

    private static Vector2 Round(Vector2 point) => new(MathF.Round(point.X), MathF.Round(point.Y));

    [Fact]
    public void AFadeThatIsCutShortStillAnswers()
    {
        var fader = Node.Of<FadeScene>(FadeScene.Layout).Spawn().GetComponent<FadeScene>()!;
        var trace = new List<string>();

        fader.FadeIn(() => trace.Add("black"));
        fader.FadeOut(() => trace.Add("clear"));
        fader.FadeIn(() => trace.Add("black again"));
        Step(1);
        // Each fade interrupts the one before it, yet no callback is lost and they come in the
        // order of the calls. Callers may therefore rely on the callback to continue.
        Assert.Equal(["black", "clear", "black again"], trace);
        // The last fade ended in black, so the fader must stay active to cover the scene; only a
        // finished fade out switches it off.
        Assert.True(fader.Object.ActiveSelf);

        fader.FadeOut();
        Step(1);
        Assert.False(fader.Object.ActiveSelf);
    }

    [Fact]
    public void ASecondFadeOutLetsTheFirstRunToItsOwnEnd()
    {
        var fader = Node.Of<FadeScene>(FadeScene.Layout).Spawn().GetComponent<FadeScene>()!;
        var trace = new List<string>();
        fader.FadeIn();
        Step(1);

        fader.FadeOut(() => trace.Add("first"), timeToFade: 0.5f);
        Step(0.2);
        fader.FadeOut(() => trace.Add("second"), timeToFade: 0.5f);
        // The first fade is 0.2 seconds into its 0.5 here. The second call neither ends it nor
        // answers for it early, and the fader stays on until the fades have run.
        Assert.Empty(trace);
        Assert.True(fader.Object.ActiveSelf);

        Step(1);
        Assert.Equal(["first", "second"], trace);
        Assert.False(fader.Object.ActiveSelf);
    }

    [Fact]
    public void OnlyAForcedEnableLiftsAForcedDisable()
    {
        var input = Create<EventSystemRef>();

        input.DisableES(forced: true);
        // A plain enable must leave a forced disable standing, so code that merely finishes its
        // own work cannot unlock input that was locked on purpose.
        input.EnableES();
        Assert.False(input.EventSystem.Enabled);
        input.EnableES(forced: true);
        Assert.True(EventSystem.Enabled);
    }

    [Fact]
    public void TheNewestEventSystemWinsAndTheWarningNamesIt()
    {
        var first = Create<EventSystemRef>();
        var heard = new List<LogEntry>();
        void Hear(LogEntry entry) => heard.Add(entry);
        // Listens only while the second reference is made, so the entries heard belong to that
        // moment alone. Hear is a named function so that the same handler can be taken off again.
        Log.Written += Hear;
        var second = Create<EventSystemRef>();
        Log.Written -= Hear;

        var warning = Assert.Single(heard, entry => entry.Message == "Second EventSystem component detected.");
        Assert.Equal((LogLevel.Warning, (object)second), (warning.Level, warning.Context));
        // The older reference is destroyed and the newer one takes its place in the locator, so
        // code holding the first must fetch it anew.
        Assert.True(first.IsDestroyed);
        Assert.Same(second, ServiceLocator.Get<EventSystemRef>());
    }

    /// <summary>
    /// A reader whose read methods do nothing, so the count of tables moves only when the test sets
    /// it.
    /// </summary>
    private sealed class FortyTables : IBlueprintReader
    {
        public ReactiveProperty<int> LoadBlueprintCount { get; set; } = new();

        public ReactiveProperty<bool> IsReadNeededBlueprintCompleted { get; set; } = new();

        public ReactiveProperty<bool> IsReadBlueprintCompleted { get; set; } = new();

        public int TotalBlueprint { get; set; } = 40;

        public void ReadAllBlueprint(byte[] buffers)
        {
        }

        public void UnReadAllBlueprint()
        {
        }
    }
}
