namespace Vexhollow.Devevez;

/// <summary>Pictures of the stage in each environment, with real unit templates, bars and numbers.</summary>
internal static class BattleWorldGallery
{
    private static readonly FigureKind[] Party =
        [FigureKind.Knight, FigureKind.Healer, FigureKind.Bear, FigureKind.Ninja, FigureKind.Pirate];

    [Gallery("battle-forest", Boot = true, Seconds = 0.2f)]
    private static IEnumerator Forest() => Fight(
        BattleEnvironment.Forest, FigureKind.Orc, FigureKind.Goblin, FigureKind.Goblin, FigureKind.Shaman, FigureKind.Slime);

    [Gallery("battle-marsh", Boot = true, Seconds = 0.2f)]
    private static IEnumerator Marsh() => Fight(BattleEnvironment.Marsh, FigureKind.Golem, FigureKind.Shroom, FigureKind.Slime);

    [Gallery("battle-cinder", Boot = true, Seconds = 0.2f)]
    private static IEnumerator Cinder() =>
        Fight(BattleEnvironment.Cinder, FigureKind.Warlord, FigureKind.Skeleton, FigureKind.Skeleton);

    /// <summary>Two blows that reach one unit together, each of whose numbers can be read.</summary>
    [Gallery("battle-two-blows", Boot = true, Seconds = 0.2f)]
    private static IEnumerator TwoBlows() => Fight(BattleEnvironment.Forest, units =>
        units[^1].ReplaceTakenDamageDisplay([new(AttackType.Normal, 221, 0), new(AttackType.Normal, 301, 0)]),
        FigureKind.Orc, FigureKind.Goblin);

    /// <summary>Three blows on the orc a moment apart, each of whose numbers stays clear of the others as they rise.</summary>
    [Gallery("battle-blows-in-a-row", Boot = true, Seconds = 0.25f)]
    private static IEnumerator BlowsInARow()
    {
        GameEntity? struck = null;
        yield return Fight(BattleEnvironment.Forest, units => struck = units[^2], FigureKind.Orc, FigureKind.Goblin);
        Hud();
        GameTextDisplay.ShowNormal(struck!, 221, Color.White);
        yield return Wait.Seconds(0.25f);
        GameTextDisplay.ShowCritical(struck!, 1284, 0);
        yield return Wait.Seconds(0.25f);
        GameTextDisplay.ShowNormal(struck!, 47, Color.White);
    }

    /// <summary>
    /// Two blows a moment apart on a unit that stands just under the turn's plate: both numbers rise to the plate's foot
    /// and wait there, the later one under the earlier.
    /// </summary>
    [Gallery("battle-blows-under-the-plate", Boot = true, Seconds = 0.5f)]
    private static IEnumerator BlowsUnderThePlate()
    {
        yield return Fight(BattleEnvironment.Forest, FigureKind.Orc, FigureKind.Goblin);
        var plate = Hud();
        yield return null;

        var camera = Camera.Main!;
        var turn = plate.RectTransform.ScreenRect;
        var pixelsPerUnit = camera.PixelRect.Height / (2 * camera.OrthographicSize);
        var struck = Contexts.sharedInstance.game.CreateEntity();
        struck.AddView(new Node("Struck").Spawn());
        struck.view.value.Transform.Position = camera.ScreenToWorldPoint(new Vector3(turn.Center.X, turn.YMin - (1.5f * pixelsPerUnit), 30));
        GameTextDisplay.ShowNormal(struck, 221, Color.White);
        yield return Wait.Seconds(0.3f);
        GameTextDisplay.ShowNormal(struck, 301, Color.White);
    }

    /// <summary>A taunting enemy locks the target: its tip stands under the loot and the stars, which keep their counts.</summary>
    [Gallery("battle-taunt-tip", Boot = true, Seconds = 0.3f)]
    private static IEnumerator TauntTip()
    {
        yield return Fight(BattleEnvironment.Forest, FigureKind.Orc, FigureKind.Goblin);
        var hud = Hud().RectTransform.Canvas!.Object;
        Node.Of<PlayerLootInfo>(PlayerLootInfo.Layout).Spawn().Transform.SetParent(hud.Transform, worldPositionStays: false);
        yield return null;
        hud.GetComponentInChildren<PlayerLootInfo>()!.panel.Alpha = 1;
        hud.GetComponentInChildren<TauntTipTextRef>()!.ShowText(3);
    }

    /// <summary>The battle's controls over the stage, the turn's plate saying that the enemy strikes.</summary>
    private static BattleTurnView Hud()
    {
        var hud = Kit.Canvas("UI", 20, Node.Of<BattleModeView>(BattleModeView.Layout)).Spawn();
        hud.GetComponentInChildren<BattleTopView>()!.GetComponent<CanvasGroup>()!.Alpha = 1;
        hud.Transform.Find("BattleModeUI/Waiting")!.Object.SetActive(false);
        var plate = hud.GetComponentInChildren<BattleTurnView>()!;
        (plate.text.Text, plate.text.Color) = ("!!BATTLE_TURN_OPPONENT", Palette.TextBad);
        plate.plate.SetActive(true);
        return plate;
    }

    /// <summary>A stage in mid-fight, with the home hidden behind it, for samples that the game shows over a battle.</summary>
    internal static IEnumerator Fight(BattleEnvironment environment, params FigureKind[] enemies) => Fight(environment, units =>
    {
        units[1].ReplaceTakenDamageDisplay([new(AttackType.Normal, 86, 0)]);
        units[^1].ReplaceTakenDamageDisplay([new(AttackType.Critical, 1284, 1)]);
        units[^2].ReplaceTakenDamageDisplay([new(AttackType.Normal, 47, -1)]);
    }, enemies);

    private static IEnumerator Fight(BattleEnvironment environment, Action<List<GameEntity>> blows, params FigureKind[] enemies)
    {
        HideHome();
        var (party, opponents) = (BattleFormations.Party(), BattleFormations.Opponents(1));
        var wave = opponents.Get<AWaveSquad>();
        party.Position(wave.Transform.Position + wave.Transform.Forward * BattleFormations.StopDistance);
        new Node("Stage", BattleScenery.Build(environment), party, opponents, BattleWorld.Camera()).Spawn();

        var contexts = Contexts.sharedInstance;
        var systems = new Feature("Sample");
        systems.Add(new HPBarAssetSystem(contexts));
        systems.Add(new GameEventSystems(contexts));
        var units = Party.Select((kind, slot) => Stand(kind, party.Get<PartySquadFormationView>(), slot))
            .Concat(enemies.Select((kind, slot) => Stand(kind, wave, slot)))
            .ToList();
        wave.GetCharacterPositionHolder(0)!.HideShowtargetedEffect(true);
        systems.Execute();
        yield return Wait.Seconds(1);

        foreach (var (index, unit) in units.Index())
            unit.ReplaceHp(100 - index % Party.Length * 19);
        blows(units);
        systems.Execute();
    }

    private static void HideHome()
    {
        foreach (var camera in Camera.All.ToArray())
            camera.Enabled = false;
        ServiceLocator.Unset<ThreeDCamRef>();
    }

    private static GameEntity Stand(FigureKind kind, BaseSquadFormationView squad, int slot)
    {
        var unit = Contexts.sharedInstance.game.CreateEntity();
        var element = (ElementType)slot;
        var view = UnitTemplates.Build(kind).Configure<Figure>(figure => figure.Tint(element))
            .Spawn(squad.GetSquadHolderAtIndex(slot));
        if (squad is PartySquadFormationView)
            unit.AddHero(slot);
        else
            unit.AddWaveIndex(0);

        unit.AddView(view);
        unit.AddPosition(view.Transform.Position);
        unit.AddElement(element);
        unit.AddMaxHp(100);
        unit.AddManaPoint(slot * 25);
        unit.AddEnemyTurnRemain(slot + 1);
        unit.AddHPBarAsset("HPBar");
        ViewBindingServices.LinkEvents(view.GetComponents<IEventListener>(), unit);
        return unit;
    }
}
