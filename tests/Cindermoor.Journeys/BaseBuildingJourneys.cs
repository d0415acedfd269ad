/*
 * Plays whole building sessions and checks both what the player's data says and what stands in the
 * scene. Each journey is a list of stages run in order with a restart between them, so a later
 * stage sees only what the game kept. A stage that builds goes through EnterBuilding first, then
 * acts through TapCell, TapSlot or HoldAndCarry. Actions take effect over time, so a stage waits
 * for the data to change before it compares balances or taps again.
 */
using Cindermoor.Tools;

namespace Cindermoor.Journeys;

/// <summary>The base's building, played by pointer in the test scene that runs the building systems on the real base.</summary>
public sealed class BaseBuildingJourneys
{
    /// <summary>
    /// Cell indices on the base: a tower is built on the first and carried to the second, and a
    /// defender stands on the third.
    /// </summary>
    private const int TowerCell = 1343;
    private const int OtherCell = 1344;
    private const int TroopCell = 1345;
    /// <summary>
    /// Building ids, not levels: the sniper tower becomes id 11 when its tier goes up.
    /// </summary>
    private const int Sniper = 1;
    private const int Silence = 11;
    private const int CastleCell = 1498;

    /// <summary>
    /// Looked up anew at each use, so a stage after a restart reads the running game's data and not
    /// an object from before it.
    /// </summary>
    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;
    private static PlayerBattleData Base => ServiceLocator.Get<PlayerBattleData>();

    [Fact]
    public void ATowerIsBuiltRaisedMovedAndSoldAndTheKingdomBuildsAndProducesAcrossARestart() => Journey.Run(
        game =>
        {
            EnterBuilding(game);
            // Every gold check in this stage is measured from this balance, so the amounts are
            // running totals and not single prices.
            var gold = Balance("Gold");

            // The castle and the mana and gold towers come with a new base and stand on it.
            Assert.Equal((7, 1), (Base.GetBuildingData(CastleCell)?.Id, Base.GetBuildingData(CastleCell)?.level));
            foreach (var id in (int[])[6, 7, 8])
                game.WaitUntil(() => Contexts.sharedInstance.game.GetEntityWithSubObjective(id) is not null);

            TapCell(game, TowerCell);
            game.Tap("ButtonBuildTower0");
            game.WaitUntil(() => Base.GetBuildingData(TowerCell)?.Id == Sniper);
            Assert.Equal(gold - 100, Balance("Gold"));

            TapCell(game, TowerCell);
            game.Tap("LevelUp");
            // The next level is bought only once this one is in the data, as the second tap uses
            // the same open menu.
            game.WaitUntil(() => Base.GetBuildingData(TowerCell)?.level == 2);
            game.Tap("LevelUp");
            game.WaitUntil(() => Base.GetBuildingData(TowerCell)?.level == 3);
            // ToArray fixes the sniper's models now. A lazy query would run after the tier change
            // and find the spire's instead.
            var sniper = Cell(TowerCell).Transform.Children.Select(child => child.Object).ToArray();
            game.Tap("Upgrade");
            game.Tap("TierUp");
            game.WaitUntil(() => Base.GetBuildingData(TowerCell)?.Id == Silence);
            // 100 for the tower and 800 for its two levels and the new tier.
            Assert.Equal(gold - 900, Balance("Gold"));
            // The sniper's model makes way for the spire's.
            Assert.NotEmpty(sniper);
            game.WaitUntil(() => sniper.All(model => model.IsDestroyed || !model.ActiveInHierarchy));
            game.WaitUntil(() => Cell(TowerCell).Transform.Children.Any(model => model.Object.Name.StartsWith("Tower_Silence", StringComparison.Ordinal)));

            TapCell(game, TowerCell);
            game.Tap("Move");
            TapCell(game, OtherCell);
            game.Tap("ConfirmMovePopup/Confirm");
            // Both halves matter: the tower must stand on the new cell and be gone from the old
            // one.
            game.WaitUntil(() => Base.GetBuildingData(OtherCell)?.Id == Silence && !Base.HasIndex(TowerCell));

            // Taken before the sale, because afterwards the cell no longer leads to the model.
            var spire = Cell(OtherCell).Transform.Children.Select(child => child.Object)
                .Where(model => model.Name.StartsWith("Tower_Silence", StringComparison.Ordinal)).ToArray();
            TapCell(game, OtherCell);
            game.Tap("Sell");
            game.Tap("PopupSellConfirm/Confirm");
            game.WaitUntil(() => !Base.HasIndex(OtherCell));
            // The sale gives back 810 of the 900 spent. The sum leaves no room for a price on the
            // move.
            Assert.Equal(gold - 900 + 810, Balance("Gold"));
            // The spire sold sinks out of its cell at once.
            Assert.Single(spire);
            game.WaitUntil(() => spire[0].IsDestroyed || !spire[0].ActiveInHierarchy, seconds: 2);

            TapCell(game, TroopCell);
            game.Tap("Troop");
            game.Tap("Defender101");
            game.Tap("PopupSelectingDefender/Select");
            // The defender is the one thing of this stage left standing on the three cells, and
            // the later stages look for it.
            game.WaitUntil(() => Base.GetBuildingData(TroopCell) is { Id: 101, objectType: BaseBuildingObjectType.Defender });
        },
        game =>
        {
            EnterBuilding(game);
            Assert.Equal(101, Base.GetBuildingData(TroopCell)?.Id);
            // Read in this stage, after the restart, so the costs below do not depend on the
            // spending before it.
            var (mana, gems) = (Balance("Mana"), Balance("Gem"));

            TapSlot(game, "North");
            game.Tap("PopupConstructionInfo/Construct");
            game.WaitUntil(() => Base.listKingdomWorkers.Any(worker => worker.ConstructingSlot == "North"));
            Assert.Equal(mana - 400, Balance("Mana"));
            // One of the two workers is busy at the north slot.
            Assert.Equal("1/2", Base.GetAmountFreeWorkByString());

            game.Wait(3);
            // The build takes a minute, so after 3 seconds at most 58 may be left, which shows
            // that the countdown runs, and at least 1, which shows that it is not yet done.
            Assert.InRange(Base.GetWorkerAtSlot("North").RemainConstructionTime, 1, 58);
            TapSlot(game, "North");
            // The price is read before the tap that spends it, then compared with the gems really
            // taken.
            var shown = game.WaitFor("PopupConstructingProgressInfo/FinishNow").GetComponentInChildren<CurrencyView>()!.CurrentValue;
            game.Tap("PopupConstructingProgressInfo/FinishNow");
            game.WaitFor("PopupConstructionResult");
            Assert.Equal(gems - Balance("Gem"), shown);
            game.Tap("PopupConstructionResult/Ok");
            game.WaitUntil(() => Base.GetKingdomBuilding("North")?.Level == 1);

            TapSlot(game, "West");
            game.Tap("PopupConstructionInfo/Construct");
            game.WaitUntil(() => Base.listKingdomWorkers.Any(worker => worker.ConstructingSlot == "West"));

            // The base counts its seconds one by one, so the minute is waited out.
            game.Wait(62);
            game.WaitFor("PopupConstructionResult");
            game.Tap("PopupConstructionResult/Ok");
            // The worker must be free again as well, since the last stage expects two of two.
            game.WaitUntil(() => Base.GetKingdomBuilding("West")?.Level == 1 && Base.GetFreeWorker() is not null);
        },
        game =>
        {
            // The gold mine makes 100 an hour, which a building that is put up afresh counts from its last collection.
            game.WaitForHome();
            // Half an hour at 100 an hour makes the 50 gold awaited below.
            game.Advance(TimeSpan.FromMinutes(30));
            EnterBuilding(game);
            // Taken before the collection. The wait then asks for at least 50 more, as time also
            // passes while the scene loads.
            var gold = Balance("Gold");
            CameraMoveConfig.BoundCamera(game.WaitFor("Env_Empty_Map_North").Transform.Position);
            game.Wait(0.5f);
            game.Tap("Env_Empty_Map_North");
            game.Tap("UISubObjectiveInfoOption/Collect");
            game.WaitUntil(() => Balance("Gold") >= gold + 50);

            // The collected gold flies to its counter and floats over the mine.
            game.Wait(1.5f);
            Assert.True(Scenes.FindComponents<FloatingIcon>(includeInactive: true).Count > 1, "no gold flew from the mine");
        },
        game =>
        {
            game.WaitForHome();
            // Read at home without entering the building scene, so these values come from the kept
            // data alone. The sold tower must be on neither of its cells, and both workers must be
            // free.
            Assert.Equal(101, Base.GetBuildingData(TroopCell)?.Id);
            Assert.False(Base.HasIndex(TowerCell) || Base.HasIndex(OtherCell));
            Assert.Equal((1, 1), (Base.GetKingdomBuilding("North")?.Level, Base.GetKingdomBuilding("West")?.Level));
            Assert.Equal("2/2", Base.GetAmountFreeWorkByString());
        });

    [Fact]
    public void ASelectedTowerIsCarriedToAnotherCellByFingerAndTheBossTakesABuffAndBothStayAfterARestart() => Journey.Run(
        game =>
        {
            EnterBuilding(game);
            TapCell(game, TowerCell);
            game.Tap("ButtonBuildTower0");
            game.WaitUntil(() => Base.GetBuildingData(TowerCell)?.Id == Sniper);

            HoldAndCarry(game, TowerCell, OtherCell);
            game.WaitUntil(() => Base.GetBuildingData(OtherCell)?.Id == Sniper && !Base.HasIndex(TowerCell));
            // The data alone could be right while the model stayed behind, so the tower's view
            // must also hang under the new cell.
            Assert.Same(Cell(OtherCell).Transform, TowerRequests.EntityOn(OtherCell)?.view.value.Transform.Parent);

            // A tower dropped on a cell that holds another flies back where it stood.
            TapCell(game, TroopCell);
            game.Tap("Troop");
            game.Tap("Defender101");
            game.Tap("PopupSelectingDefender/Select");
            game.WaitUntil(() => Base.GetBuildingData(TroopCell) is { Id: 101 });
            HoldAndCarry(game, OtherCell, TroopCell);
            // A refused drop changes nothing that could be waited for, so the second that
            // HoldAndCarry waits at its end is the time in which a wrong move would show.
            Assert.Equal((Sniper, 101), (Base.GetBuildingData(OtherCell)?.Id, Base.GetBuildingData(TroopCell)?.Id));

            // A hero takes the empty boss spot with the second buff; then the buff alone changes.
            var boss = ServiceLocator.Get<BaseBuildingDataReader>().BossPosition;
            TapCell(game, boss);
            game.Tap("Choose");
            // Select is tapped before any hero is, and the popup must still be there for the
            // choice that follows.
            game.Tap("PopupSelectingDefender/Select");
            game.WaitFor("PopupSelectingDefender");
            game.Tap("Defender303");
            game.Tap("PopupSelectingDefender/Buff2");
            game.Tap("PopupSelectingDefender/Select");
            game.WaitUntil(() => Base.buffId == 2 && Base.GetBuildingData(boss)?.Id == 303);
            // The data is not enough here either: the castle's entity must have moved to the boss
            // spot. The pattern checks that it has an index before the value is read.
            game.WaitUntil(() => Contexts.sharedInstance.game.GetEntityWithCastle(true) is { hasBuildingIndex: true } castle
                && castle.buildingIndex.value == boss);

            TapCell(game, boss);
            game.Tap("Choose");
            // The card of the hero already in place must show as selected, so only the buff is
            // tapped and the hero has to remain 303.
            game.WaitFor("PopupSelectingDefender/SelectedCard");
            game.Tap("PopupSelectingDefender/Buff3");
            game.Tap("PopupSelectingDefender/Select");
            game.WaitUntil(() => Base.buffId == 3);
            Assert.Equal(303, Base.GetBuildingData(boss)?.Id);
        },
        game =>
        {
            game.WaitForHome();
            Assert.Equal(Sniper, Base.GetBuildingData(OtherCell)?.Id);
            Assert.False(Base.HasIndex(TowerCell));
            Assert.Equal(3, Base.buffId);
            Assert.Equal(303, Base.GetBuildingData(ServiceLocator.Get<BaseBuildingDataReader>().BossPosition)?.Id);
        });

    private static int Balance(string currency) => Player.GetResourceValue(currency);

    /// <summary>
    /// Leaves the game in the building test scene, where the cells can be found. It starts from
    /// home, so it can open any stage, and the fixed waits give each change of scene time to
    /// settle.
    /// </summary>
    private static void EnterBuilding(GameDriver game)
    {
        game.WaitForHome();
        game.Tap("ButtonBuild");
        game.Wait(2);
        game.LoadScene(BaseBuildingTestScene.ScenePath);
        game.Wait(1);
    }

    private static SceneObject Cell(int index) => ServiceLocator.Get<IBaseBuildingPathData>().GetObjWithIndex(index)!;

    /// <summary>A long press lifts the tower in build mode; the finger then carries it over and lets go.</summary>
    private static void HoldAndCarry(GameDriver game, int from, int to)
    {
        // The last popup must be gone, or the finger would start on it.
        game.WaitUntil(() => !ServiceLocator.Get<IGamePopupManager>().IsAnyPopupOpen);
        game.Wait(0.5f);
        // Both screen positions are read before the press, so the path is settled before the
        // finger goes down.
        var (start, end) = (game.PositionOf(Cell(from)), game.PositionOf(Cell(to)));
        InputFeed.MovePointer(start);
        InputFeed.PressPointer();
        // The finger stays still here, since the hold has to count as a long press before the
        // carrying starts.
        game.Wait(1.3f);
        // Twenty moves of 5% each over about 0.6 seconds, so the drag passes over the ground
        // between instead of jumping. Step 10 is halfway, and step 20 gives exactly 1, which is
        // the target cell.
        for (var step = 1; step <= 20; step++)
        {
            InputFeed.MovePointer(Vector2.Lerp(start, end, step / 20f));
            game.Wait(0.03f);
        }

        InputFeed.ReleasePointer();
        // Gives the drop time to be taken or refused before the caller looks at the data.
        game.Wait(1);
    }

    private static void TapCell(GameDriver game, int index) => game.Tap(Cell(index));

    /// <summary>The camera comes over the slot first, as a player's swipe would bring it.</summary>
    private static void TapSlot(GameDriver game, string slot)
    {
        CameraMoveConfig.BoundCamera(game.WaitFor($"KingdomBuildingSlots/{slot}").Transform.Position);
        game.Wait(0.5f);
        // The tap goes to the slot's Collider child, once the camera has had half a second to
        // arrive.
        game.Tap($"KingdomBuildingSlots/{slot}/Collider");
        game.Wait(1);
    }
}
