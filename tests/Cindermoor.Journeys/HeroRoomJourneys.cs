/*
 * Drives the game through the hero room as a player would, and checks upgrades, runes, new heroes'
 * presentations and the room's layout against the screen, the player's data and the test server.
 * Each test hands its runs to Journey.Run; where there are several, a later run builds on what the
 * game kept from the one before. Credit pays the server and the client alike, OpenRoom brings a
 * given hero to the panel, and Settle lets a handler's requests drain before their result is read.
 * Reading a balance or a level before Settle has returned could catch it halfway.
 */
using Cindermoor.Tools;
using static Vexhollow.Devevez.OpenChestView;

namespace Cindermoor.Journeys;

public sealed class HeroRoomJourneys
{
    private const int Knight = 101;
    private const int EpicChest = 103;
    private const string Shards = "Knight_Fire_Shard";
    private const string SkillPoints = "Ability_Point_Tier_1";
    private const string Dust = "Rune_Dust";

    /// <summary>
    /// Asked of the locator at each use and not kept, so that the helpers work on the data of the
    /// run in progress.
    /// </summary>
    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();
    private static PlayerData Player => Master.playerData;
    /// <summary>
    /// Only for heroes that already have data: one whose first shard has not come yet has none,
    /// which is why the tests that look for locked heroes ask the master themselves and allow for
    /// null.
    /// </summary>
    private static Character Hero(int staticId) => Master.GetCharacterDataByStaticID(staticId)!;
    private static int Balance(string currency) => Player.GetResourceValue(currency);

    /// <summary>
    /// The first run pays for the upgrades, the second buys them one after another, and the third
    /// checks that level, star and skill outlive a restart.
    /// </summary>
    [Fact]
    public void AHeroLevelsTiersAndRaisesASkillForExactlyTheirPricesAndFightsStronger() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            Credit(game, Shards, 20);
            Credit(game, SkillPoints, 5);
        },
        game =>
        {
            game.WaitForHome();
            var knight = Hero(Knight);
            // Both are taken as plain numbers before the first purchase, because knight is the
            // live object that the upgrades change; read later, they would only be compared with
            // themselves.
            var (attack, power) = (knight.EntityStats[StatsType.Attack].Value, PowerHelper.GetHeroPower(knight));
            OpenRoom(game, Knight);

            var gold = Balance("Gold");
            game.Tap("ButtonLevelUp");
            Settle<HeroLevelUpAPIHandler>(game);
            // The first level costs 90 gold: a balance of 500 has to stand at 410 afterwards, with
            // the hero at level 2.
            Assert.Equal((2, gold - 90), (knight.Level.Value, Balance("Gold")));

            game.Tap("ButtonTierUp");
            Settle<HeroEnhanceAPIHandler>(game);
            // The celebration has to be tapped away before the skills tab can be used. The 20
            // shards credited in the first run are the whole price, so none may be left.
            LeaveCelebration(game);
            Assert.Equal((2, 0), (knight.Star.Value, Balance(Shards)));

            game.Tap("TabSkills");
            game.Tap("ButtonSkillUp");
            Settle<HeroLevelUpSkillAPIHandler>(game);
            // The five points credited are likewise the exact price of the first skill's second
            // level.
            Assert.Equal((2, 0), (knight.SkillLevels[0].Value, Balance(SkillPoints)));
            // Both are held against the values from before the level-up, so this checks the three
            // upgrades together; by how much they raise the hero is left open.
            Assert.True(knight.EntityStats[StatsType.Attack].Value > attack);
            Assert.True(PowerHelper.GetHeroPower(knight) > power);
        },
        game =>
        {
            game.WaitForHome();
            var knight = Hero(Knight);
            Assert.Equal((2, 2, 2), (knight.Level.Value, knight.Star.Value, knight.SkillLevels[0].Value));
            // This is the static row of the level that was kept, compared with the row of level 1,
            // so the last check concerns the attack that the level itself brings and not the
            // running stats.
            var fighter = knight.StaticData.GetLevelData(knight.Level.Value)!;
            Assert.True(fighter.baseAttack > knight.StaticData.GetLevelData(1)!.baseAttack);
        });

    // A rank-up's celebration lights the hero where the camera has him and dims the list before him as the rest: light on
    // the list would leave its cards as bright as ever beside the dimmed panel, and a hero behind the grid is not lit at all.
    [Fact]
    public void ATierUpsCelebrationLightsTheHeroAndDimsTheListBeforeHim() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            Credit(game, Shards, 20);
        },
        game =>
        {
            game.WaitForHome();
            OpenRoom(game, Knight);
            game.Tap("ButtonTierUp");
            Settle<HeroEnhanceAPIHandler>(game);
            // The panel is there before it can be left, so the wait is for its Continue to take a
            // tap, when the celebration has come to rest.
            game.WaitUntil(() => game.CanTap("UpgradePanel/Continue"), what: "the celebration");

            var veil = Scenes.FindComponent<HeroSpotVeil>()!;
            var list = ServiceLocator.Get<HeroRoomCharacterListView>();
            var model = ServiceLocator.Get<HeroElementsView>().curModelHero!;
            // Turns a rectangle of the screen into the veil's own coordinates, in which its spot
            // is given. The two corners are converted apart and then sorted by component, so that
            // an axis running the other way does no harm: (0, 10) and (5, 2) become a rectangle
            // from (0, 2) to (5, 10).
            Rect Local(Rect screen)
            {
                var (from, to) = (veil.RectTransform.ScreenToLocal(screen.Min), veil.RectTransform.ScreenToLocal(screen.Max));
                return Rect.MinMax(Vector2.Min(from, to), Vector2.Max(from, to));
            }

            // A null spot means that nobody is lit. Throwing within the expression leaves a plain
            // rectangle for the checks that follow.
            var spot = veil.Spot ?? throw new Xunit.Sdk.XunitException("the hero is not lit");
            Assert.True(spot.Contains(Local(TutorialDialogView.ScreenRectOf(model)!.Value).Center), $"{spot} is not on the hero");
            // The spot has to start where the list ends, with half a unit allowed for rounding:
            // for a list that ends at 200, a spot from 199.5 passes and one from 199 fails.
            Assert.True(spot.YMin >= Local(list.RectTransform.ScreenRect).YMax - 0.5f, $"{spot} falls on the list");

            // The full list covers the hero. Fit is called here directly, so that the spot read
            // next is worked out for the list as it now stands.
            list.ShowFullList();
            veil.Fit();
            Assert.Null(veil.Spot);
        });

    // Escape leaves a rank-up's celebration to its own tap, which goes on in the hero room.
    [Fact]
    public void EscapeLeavesATierUpsCelebrationToItsTap() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            Credit(game, Shards, 20);
        },
        game =>
        {
            game.WaitForHome();
            OpenRoom(game, Knight);
            game.Tap("ButtonTierUp");
            Settle<HeroEnhanceAPIHandler>(game);
            game.WaitUntil(() => game.CanTap("UpgradePanel/Continue"), what: "the celebration");
            game.Key(InputKey.Escape);
            // An Escape that did close the celebration would need a moment to show it; checked at
            // once, the panel would still be there either way.
            game.Wait(1);
            Assert.True(game.CanTap("UpgradePanel/Continue"), "Escape put the celebration away");
            game.Tap("UpgradePanel/Continue");
            game.WaitUntilGone("UpgradePanel");
            // The same pause again, in case the Escape pressed earlier is acted on only once the
            // panel has gone.
            game.Wait(1);
            Assert.True(ServiceLocator.Get<HeroRoomScreen>().IsOpened, "Escape left the hero room");
        });

    /// <summary>
    /// The server answers the tier-up with an error six times in a row, after which the client has
    /// to give up and put back both the star and the shards.
    /// </summary>
    [Fact]
    public void ATierUpThatTheServerFailsSixTimesGivesBackTheShardsAndTheStar() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            Credit(game, Shards, 20);
        },
        game =>
        {
            game.WaitForHome();
            var knight = Hero(Knight);
            OpenRoom(game, Knight);
            // Set before the tap, so that the very first request is refused already. 106002 is how
            // the path of the tier-up's request ends, by which the requests are counted below as
            // well.
            game.Server.Switches.RefuseNext("106002", 500, times: 6);
            game.Tap("ButtonTierUp");
            Settle<HeroEnhanceAPIHandler>(game);
            // LeaveCelebration begins by waiting for the panel, so the test counts on the
            // celebration coming even though the server has refused the tier-up.
            LeaveCelebration(game);

            Assert.Equal((1, 20), (knight.Star.Value, Balance(Shards)));
            // Exactly six: fewer would mean that the handler gave up early, and a seventh would no
            // longer be refused, since only six refusals were ordered.
            Assert.Equal(6, game.Server.Switches.Requests.Count(path => path.EndsWith("106002", StringComparison.Ordinal)));
        });

    /// <summary>
    /// Following a link to the heroes from within their own room closes and reopens it in one go.
    /// The hall's scene has to come through that loaded, with a hero on its stand, and a tier-up
    /// has to work in it.
    /// </summary>
    [Fact]
    public void ALinkToTheHeroesFollowedInTheHeroRoomLeavesTheHallStandingForATierUp() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            Credit(game, Shards, 20);
        },
        game =>
        {
            game.WaitForHome();
            OpenRoom(game, Knight);
            var room = ServiceLocator.Get<HeroRoomScreen>();

            // The link closes the room, which lets the hall go, and opens the room again at once.
            ServiceLocator.Get<ScreenManager>().DeepLinkHandle(new DeepLinkData(CMDeeplinkParam.HERO));
            // Right after the link the room may still count as open from before. Without the pause
            // the next wait could be met by the old visit instead of the new one.
            game.Wait(2);
            game.WaitUntil(() => room.IsOpened, what: "the room to open again");
            Assert.True(Scenes.IsLoaded(SceneName.MAIN_ENV));
            // Find and the null check allow for a view that is not there yet while the room comes
            // back.
            game.WaitUntil(() => ServiceLocator.Find<HeroElementsView>()?.curModelHero != null, what: "the hero on the stand");

            // The room is open by now, so this only makes sure that the knight is the hero chosen.
            OpenRoom(game, Knight);
            game.Tap("ButtonTierUp");
            Settle<HeroEnhanceAPIHandler>(game);
            LeaveCelebration(game);
            Assert.Equal(2, Hero(Knight).Star.Value);
        });

    // The room's guide stands whole inside the window with his mark over his head, clear of the list's arrow and of the
    // hero, who would hide what stands behind him: at the left edge he stood half out of the window, under the arrow. His
    // tap box, which reaches the top of his mark, stands for the figure as the player sees it. The hero counts as far as
    // his meshes reach on the screen: the boxes of his parts, squared to the world, stretch his turned axe some thirty
    // pixels past its blade, so that whether they cleared the mark hung on the moment of his idle that he was caught in.
    [Fact]
    public void TheRoomsGuideAndHisMarkStandWholeInTheWindowClearOfTheListsArrowAndTheHero() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.Tap("ButtonHeroes");
        game.WaitUntil(() => ServiceLocator.Get<HeroRoomScreen>().IsOpened, what: "the hero room");
        game.Wait(1);

        var guide = Scenes.FindComponent<HeroRoomZadiNarrative>()!;
        var (box, eye) = ((BoxCollider)guide.colliderTrigger!, ServiceLocator.Get<MainEnvCamRef>().Camera);
        // The three bits of the index choose the side on each axis, as -1 or 1. Corner 5, binary
        // 101, gives (1, -1, 1): half the box's size is multiplied by that, added to its centre,
        // taken into the world and then onto the screen.
        var corners = Enumerable.Range(0, 8).Select(corner => eye.WorldToScreenPoint(box.Transform.TransformPoint(box.Center
            + box.Size / 2 * new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1))).XY).ToList();
        // The smallest rectangle around the eight projected corners, since a box seen at an angle
        // does not project to a rectangle.
        var seen = Rect.MinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        var arrow = TutorialDialogView.ScreenRectOf(game.Find("ButtonFullList")!)!.Value;
        var hero = Drawn(ServiceLocator.Get<HeroElementsView>().curModelHero!, eye);
        // Only the left edge and YMax are held against the window; to the right the guide is
        // bounded by the hero, two checks further on.
        Assert.True(seen.X >= 0 && seen.YMax <= Display.Size.Y, $"the guide stands at {seen} in a window of {Display.Size}");
        Assert.False(seen.Overlaps(arrow), $"the guide at {seen} stands under the arrow at {arrow}");
        // The guide himself may reach over the hero's rectangle as far as its middle, whereas his
        // mark, checked below, has to stay clear of it altogether.
        Assert.True(seen.XMax < hero.Center.X, $"the guide at {seen} stands behind the hero at {hero}");
        // Switched on by hand, so that the mark can be measured whether or not the guide has a
        // story waiting.
        guide.exclamationGameObject.SetActive(true);
        var mark = TutorialDialogView.ScreenRectOf(guide.exclamationGameObject)!.Value;
        // The mark's centre has to lie within the guide's own box, which ties the mark to this
        // guide and not just to a free place on the screen.
        Assert.True(mark.XMax < hero.X && seen.Contains(mark.Center), $"the guide's mark at {mark} is not his or is behind the hero at {hero}");
    });

    /// <summary>Where a figure's meshes are drawn on the screen, as seen through the camera.</summary>
    private static Rect Drawn(SceneObject figure, Camera eye)
    {
        // Each vertex of the active meshes is projected, and the result is the rectangle around
        // them. Parts that are switched off are left out, as they are not drawn. A figure without
        // any active mesh makes Aggregate throw on the empty list, which fails the test here
        // rather than returning an empty rectangle.
        var points = figure.GetComponentsInChildren<MeshRenderer>()
            .Where(part => part.Object.ActiveInHierarchy && part.Mesh is not null)
            .SelectMany(part => part.Mesh!.Vertices.Select(vertex => eye.WorldToScreenPoint(part.Transform.TransformPoint(vertex.Position)).XY))
            .ToList();
        return Rect.MinMax(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// The wheel turns the strip without choosing anyone: after each turn the hero chosen at the
    /// start is still the one chosen, and only his card, if it is in view, carries the marks.
    /// </summary>
    [Fact]
    public void TheStripTurnedByTheWheelKeepsItsCardsEvenlyApartAndMarksOnlyTheHeroShown() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.Tap("ButtonHeroes");
        game.WaitUntil(() => ServiceLocator.Get<HeroRoomScreen>().IsOpened, what: "the hero room");
        var list = ServiceLocator.Get<HeroRoomCharacterListView>();
        var shown = list.currentChosenCharacterData!.StaticId;

        // The notches add up to -1, -2, -3, -1 and 0, so the strip is checked on the way out,
        // after a larger turn back and after a last one that cancels the rest.
        foreach (var notches in (float[])[-1, -1, -1, 2, 1])
        {
            game.Wheel(game.PositionOf(list.CharacterScroller.Object), notches);
            game.Wait(1);

            // A row can hold cards that show nobody: those that are inactive, scaled to nothing or
            // without a hero are left out. Sorting by the left edge makes neighbours in the list
            // neighbours on the screen, which the distances below need.
            var cards = list.CharacterScroller.ActiveCellViews.OfType<HeroRoomCharacter4Items>()
                .SelectMany(row => row.characters)
                .Where(card => card.Object.ActiveInHierarchy && card.Transform.LocalScale.X > 0 && card.heroData != null)
                .OrderBy(card => card.RectTransform.ScreenRect.Min.X).ToList();
            // The distances between the left edges of neighbours: edges at 10, 110 and 210 give
            // 100 and 100. Each is compared with the first, and may differ from it by one pixel.
            var steps = cards.Zip(cards.Skip(1), (left, right) => right.RectTransform.ScreenRect.Min.X - left.RectTransform.ScreenRect.Min.X);
            Assert.All(steps, step => Assert.Equal(steps.First(), step, 1f));
            // Background and frame have to agree with each other as well: both on for the hero
            // shown, both off for anyone else.
            Assert.All(cards, card => Assert.Equal(
                (card.heroData!.StaticId == shown, card.heroData.StaticId == shown),
                (card.selectBG.Object.ActiveSelf, card.rarityFrame!.ActiveSelf)));
            Assert.Equal(shown, list.currentChosenCharacterData!.StaticId);
        }
    });

    /// <summary>
    /// The first run leaves the player short of the 90 gold that a first level costs. The second
    /// then expects a price in the warning colour, a toast that gives the reason, and no request to
    /// the server.
    /// </summary>
    [Fact]
    public void WithTooLittleGoldTheLevelUpSaysWhyAndSendsNothing() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            // What has to go for 50 gold to remain: of 500 it is 450. It is taken from the server
            // and the client alike, so that their balances still agree after the restart.
            var spent = Balance("Gold") - 50;
            game.Server.Charge(Player.PlayerId, "Gold", spent);
            Player.MinusResources("Gold", spent);
        },
        game =>
        {
            game.WaitForHome();
            OpenRoom(game, Knight);
            var price = game.WaitFor("ButtonLevelUp").GetComponentInChildren<CurrencyView>()!;
            Assert.Equal(Palette.TextBad, price.GetTextValue().Color);

            game.Tap("ButtonLevelUp");
            game.WaitUntil(() => game.IsShown("Toast/Plate/Message"), what: "the toast");
            Assert.Equal(UIText.Get("!!NOT_ENOUGH_GOLD"), game.TextOf("Toast/Plate/Message"));
            // Gives a request sent by mistake the time to reach the server before its absence is
            // checked.
            game.Wait(1);
            Assert.DoesNotContain(game.Server.Switches.Requests, path => path.EndsWith("106003", StringComparison.Ordinal));
            Assert.Equal((1, 50), (Hero(Knight).Level.Value, Balance("Gold")));
        });

    // The free level that a video buys goes from the panel once its hero has reached his cap in the room, where it stayed on
    // offer and its refusal took from the hero a level that he had. Below the cap it stays, though the hero has risen past
    // the levels that the offer picks its heroes from.
    [Fact]
    public void AHeroLevelledToHisCapInTheRoomIsOfferedNoFreeLevelAndKeepsHisOwn() => Journey.Run(game =>
    {
        game.WaitForHome();
        // Grant pays on the server and returns what the client then applies, so both sides agree.
        // The experience raises the player's level, and the heroes' cap rises with it; the
        // announcements of the new levels have to go before the room can be opened.
        Master.OnResourcesUpdate(game.Server.Grant(Player.PlayerId, "EXP", 770));
        game.DismissLevelUps();
        Credit(game, "Gold", 100_000);
        var offer = (FreeUpgradeHeroAdData)ServiceLocator.Get<AdsController>().GetAdsData(AdsKey.FREE_UPGRADE_HERO)!;
        // The offer picks its hero and its kind of upgrade at random, so it is drawn again until
        // it is a level. Fifty draws are the limit, and the assertion after the loop tells when
        // none of them was.
        for (var draw = 0; draw < 50 && offer.FreeUpGradeType != HeroFreeUpgradeType.Level; draw++)
        {
            offer.RandomHeroAndType();
        }

        Assert.Equal(HeroFreeUpgradeType.Level, offer.FreeUpGradeType);
        var hero = Hero(offer.HeroIdFreeUpgrade);
        // There has to be a level past the offer's limit that is still below the cap. With a limit
        // of 5, a cap of 7 leaves level 6 for that, while a cap of 6 would leave none.
        Assert.True(hero.MaxLevel > offer.MaxLevelHero + 1, $"the hero's cap {hero.MaxLevel} is not past the offer's levels");
        OpenRoom(game, hero.StaticId);
        game.WaitUntil(() => game.IsShown("ButtonFreeLevelUp"), what: "the free level on offer");

        var pastTheOffer = false;
        while (!hero.isMaxLevel)
        {
            game.Tap("ButtonLevelUp");
            Settle<HeroLevelUpAPIHandler>(game);
            // Looked at once, on the first level past the offer's limit and short of the cap. The
            // pause gives the panel time to take away a button that it should not.
            if (hero.Level.Value > offer.MaxLevelHero && !hero.isMaxLevel && !pastTheOffer)
            {
                pastTheOffer = true;
                game.Wait(1.5f);
                Assert.True(game.IsShown("ButtonFreeLevelUp"), $"no free level is offered at level {hero.Level.Value} below the cap {hero.MaxLevel}");
            }
        }

        // Without this the loop could end at the cap without the check inside it ever having run.
        Assert.True(pastTheOffer);

        game.Wait(1.5f);
        Assert.False(game.IsShown("ButtonFreeLevelUp"), "a free level is offered to a hero at his cap");
        var level = hero.Level.Value;
        // Sent straight to the handler, since the panel no longer has a button for it. The level
        // is noted before and compared once the answers are in, so that neither a level gained nor
        // one lost passes.
        ServiceLocatorLazy.Instance.Resolve<HeroLevelUpAPIHandler>().SendRaw(hero, true);
        Settle<HeroLevelUpAPIHandler>(game);
        Assert.Equal(level, hero.Level.Value);
    });

    // The free skill level that a video buys keeps to the offer as the room took it when it opened: the offer picking
    // another hero or kind of upgrade meanwhile leaves the button where it was, as it leaves the room's other signs.
    [Fact]
    public void TheFreeSkillLevelKeepsToTheOfferThatTheRoomOpenedWith() => Journey.Run(game =>
    {
        game.WaitForHome();
        var offer = (FreeUpgradeHeroAdData)ServiceLocator.Get<AdsController>().GetAdsData(AdsKey.FREE_UPGRADE_HERO)!;
        // Drawn again until the offer is for a skill, with fifty draws as the limit and the
        // assertion below to catch the case where none was.
        for (var draw = 0; draw < 50 && offer.FreeUpGradeType != HeroFreeUpgradeType.Skill; draw++)
        {
            offer.RandomHeroAndType();
        }

        Assert.Equal(HeroFreeUpgradeType.Skill, offer.FreeUpGradeType);
        // Hero and skill are read out now, because the later draws change the same offer object.
        var (hero, skill) = (Hero(offer.HeroIdFreeUpgrade), offer.SkillHeroFreeUpgrade);
        OpenRoom(game, hero.StaticId);
        game.Tap("TabSkills");
        game.Wait(0.5f);
        // The tab's items stand in the order of the hero's skill ids, so the place of the skill in
        // the one list finds its button in the other.
        game.Tap(ServiceLocator.Get<HeroRoomSkillTabView>().lstSkills[hero.StaticData.skillIds.IndexOf(skill)].btnSkillItem);
        game.WaitUntil(() => game.IsShown("ButtonFreeSkillUp"), what: "the free skill level on offer");

        // The room is open with the skill on offer by now; these draws move the offer on to
        // another kind behind its back.
        for (var draw = 0; draw < 50 && offer.FreeUpGradeType == HeroFreeUpgradeType.Skill; draw++)
        {
            offer.RandomHeroAndType();
        }

        Assert.NotEqual(HeroFreeUpgradeType.Skill, offer.FreeUpGradeType);
        // Long enough for a panel that followed the offer to have hidden the button.
        game.Wait(1.5f);
        Assert.True(game.IsShown("ButtonFreeSkillUp"), "the free skill level went with the offer's new pick");
    });

    // The hero's panel shows the cap of a player level and the tier-up of shards won away from the room as soon as the
    // room is back, since coming back chooses the hero shown again.
    [Fact]
    public void ALevelAndShardsWonAwayFromTheRoomShowOnTheHerosPanelWhenItIsBack() => Journey.Run(game =>
    {
        game.WaitForHome();
        Credit(game, "Gold", 100_000);
        var hero = Hero(Knight);
        OpenRoom(game, Knight);
        while (!hero.isMaxLevel)
        {
            game.Tap("ButtonLevelUp");
            Settle<HeroLevelUpAPIHandler>(game);
        }

        // The cap is kept as a number because MaxLevel moves with the player's level later. At a
        // cap of 5 the panel reads "/5", and the level-up button is grey.
        var (cap, button) = (hero.MaxLevel, game.WaitFor("ButtonLevelUp").GetComponent<CanvasGroup>()!);
        Assert.Equal(("/" + cap, true), (game.TextOf("MaxLevel"), button.Grey));
        Assert.False(game.CanTap("ButtonTierUp"), "a tier-up offered before the shards came");
        game.Tap($"{nameof(HeroRoomScreen)}/Back");
        game.WaitForHome();

        Master.OnResourcesUpdate(game.Server.Grant(Player.PlayerId, "EXP", 770));
        game.DismissLevelUps();
        Credit(game, Shards, 20);
        // Makes sure that the experience did raise the cap; otherwise the wait for a new cap on
        // the panel would be met by the old text.
        Assert.True(hero.MaxLevel > cap, $"the player's level {Player.level.Value} left the cap at {cap}");
        OpenRoom(game, Knight);
        game.WaitUntil(() => game.TextOf("MaxLevel") == "/" + hero.MaxLevel, what: "the new cap on the panel");
        // The same button object as on the first visit: the check relies on the room keeping its
        // panel while it is closed.
        Assert.False(button.Grey);
        Assert.True(game.TryWaitUntil(() => game.CanTap("ButtonTierUp"), 3), "the shards won away bought no tier-up");
        // The button has to work as well as look right: one more level, bought past the old cap.
        game.Tap("ButtonLevelUp");
        Settle<HeroLevelUpAPIHandler>(game);
        Assert.Equal(cap + 1, hero.Level.Value);
    });

    // The room takes one finger at a time while it is open, and gives multi-touch back as soon as it starts to close,
    // while its hall is still there.
    [Fact]
    public void TheRoomTurnsMultiTouchOffWhileOpenAndBackOnAsItStartsToClose() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.Tap("ButtonHeroes");
        game.WaitUntil(() => ServiceLocator.Get<HeroRoomScreen>().IsOpened, what: "the hero room");
        Assert.False(Input.MultiTouchEnabled);

        // Closed by a direct call and checked on the next line without a wait, so that the state
        // is the one at the very start of the closing, with the hero's view still in place.
        ServiceLocator.Get<HeroRoomScreen>().Close(null);
        Assert.Equal((true, true), (Input.MultiTouchEnabled, ServiceLocator.Find<HeroElementsView>().Exists()));
        game.WaitUntil(() => !ServiceLocator.Get<HeroRoomScreen>().IsOpened, what: "the room closed");
        // Checked again at the end, in case the last part of the closing turned it off once more.
        Assert.True(Input.MultiTouchEnabled);
    });

    // A choice of the rune filter narrows the inventory to its main stat, and the filter button goes on opening and
    // closing the choices after it.
    [Fact]
    public void TheRuneFilterNarrowsTheInventoryAndItsButtonStillAnswers() => Journey.Run(game =>
    {
        game.WaitForHome();
        Master.OnResourcesUpdate(game.Server.Grant(Player.PlayerId, "EXP", 300));
        game.DismissLevelUps();
        Master.OnResourcesUpdate(game.Server.Grant(Player.PlayerId, "RUNE_Fire_Common_Primary_0_*_*", 1));
        var rune = Master.listRunes.Values.First(rune => !rune.IsUsed);
        // The hero is chosen by the rune's element, so that the two match when his rune slot is
        // opened.
        OpenRoom(game, Master.listCharacter.First(hero => hero.Unlocked && hero.StaticData.element == rune.Element).StaticId);
        game.Tap("TabRunes");
        game.Tap("RuneSlot0");
        game.Wait(0.5f);
        var filter = Scenes.FindComponent<RuneFilterView>()!;
        game.Tap("ButtonFilter");
        game.Wait(0.6f);
        var choice = filter.Entries[1];
        game.Tap(choice.button);
        game.Wait(0.5f);

        // What the inventory shows is compared with what the player's data says it should: the
        // unworn runes whose main stat is the one chosen. Both sides are sorted by id, so the
        // order on the screen does not matter, and if no rune fits the choice the inventory has to
        // be empty.
        var listed = Scenes.FindComponents<RuneInventoryItemView>()
            .Where(item => item.Object.ActiveInHierarchy && item.RuneData != null).Select(item => item.RuneData!.Id).Order();
        var kept = Master.listRunes.Values.Where(owned => !owned.IsUsed && owned.MainStat.staticID == choice.RuneStatData!.Id)
            .Select(owned => owned.Id).Order();
        Assert.Equal(kept, listed);
        // The choices stay open after one is taken, so the first tap on the button has to close
        // them and the second to open them again.
        var shown = new List<bool>();
        for (var tap = 0; tap < 2; tap++)
        {
            game.Tap("ButtonFilter");
            game.Wait(0.6f);
            shown.Add(filter._scrollView.Object.ActiveSelf);
        }

        Assert.Equal([false, true], shown);
    });

    // Escape leaves the rune screens and the room as they are: none of them is a popup.
    [Fact]
    public void EscapeLeavesTheRuneScreensAndTheRoomOpen() => Journey.Run(game =>
    {
        game.WaitForHome();
        Master.OnResourcesUpdate(game.Server.Grant(Player.PlayerId, "EXP", 300));
        game.DismissLevelUps();
        Master.OnResourcesUpdate(game.Server.Grant(Player.PlayerId, "RUNE_Fire_Common_Primary_0_*_*", 1));
        var rune = Master.listRunes.Values.First(rune => !rune.IsUsed);
        OpenRoom(game, Master.listCharacter.First(hero => hero.Unlocked && hero.StaticData.element == rune.Element).StaticId);
        game.Tap("TabRunes");
        game.Tap("RuneSlot0");
        TapRune(game, rune);
        var runes = ServiceLocator.Get<RuneScreensManager>();
        game.WaitUntil(() => runes.InfoPanelView.IsOpened, what: "the chosen rune's panel");

        var open = new List<string>();
        for (var press = 0; press < 3; press++)
        {
            game.Key(InputKey.Escape);
            game.Wait(1.5f);
            // Notes after each press what is still open, by name. Had the second press closed the
            // panel, its entry would read "inventory room", which shows in the failure both what
            // closed and at which press.
            open.Add(string.Join(' ', new[] { ("panel", runes.InfoPanelView.IsOpened), ("inventory", runes.InventoryView.IsOpened),
                ("room", ServiceLocator.Get<HeroRoomScreen>().IsOpened) }.Where(shown => shown.Item2).Select(shown => shown.Item1)));
        }

        Assert.Equal(["panel inventory room", "panel inventory room", "panel inventory room"], open);
    });

    /// <summary>
    /// Follows one epic rune from its chest through wearing, powering up and rerolling, and then
    /// sells the runes nobody wears. The dust is checked at each step that costs or pays some.
    /// </summary>
    [Fact]
    public void ARuneFromAChestIsWornPoweredUpAndRerolledAndOthersAreSold() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            Master.OnResourcesUpdate(game.Server.Grant(Player.PlayerId, "EXP", 300));
            game.DismissLevelUps();
            Credit(game, Dust, 3000);
            Credit(game, "Gem", 2000);
            Master.OnResourcesUpdate(game.Server.Grant(Player.PlayerId, "RUNE_Fire_Common_Primary_0_*_*", 2));
            // The chest is placed on the server and added on the client, and the two results have
            // to be equal for both sides to speak of the same chest later.
            Assert.Equal(game.Server.PlaceChest(Player.PlayerId, EpicChest), Master.AddChest(EpicChest));
        },
        game =>
        {
            game.WaitForHome();
            game.Tap("ChestSlot1");
            game.Tap("StartUnlock");
            game.WaitFor("ChestSlot1/Countdown");
            // The game's clock is moved on by four hours instead of waiting out the countdown,
            // once the countdown shows that the unlocking has begun.
            game.Advance(TimeSpan.FromHours(4));
            game.WaitUntil(() => Master.listChest[0].Status.Value == ChestState.ReadyToCollect, what: "the chest");

            // Home, shown again once the chest's popup has gone, greets the player with the raids of those hours.
            game.DismissGreetings();
            game.Tap("ChestSlot1");
            TapThroughChest(game);
            // The chest may also have brought a new hero, whose presentation would then stand
            // before the hero room.
            if (CharacterUnlockCommand.CharactersQueue.Count > 0)
                LeaveCelebration(game);

            // The two runes granted earlier were asked for as common, so the epic one can only
            // come from the chest. Single fails the test if there is none or more than one.
            var won = Master.listRunes.Values.Single(rune => rune.Rarity == RarityType.Epic);
            var wearer = Master.listCharacter.First(hero => hero.Unlocked && hero.StaticData.element == won.Element);

            OpenRoom(game, wearer.StaticId);
            game.Tap("TabRunes");
            game.Tap("RuneSlot0");
            TapRune(game, won);
            game.Tap("ChosenRune/ButtonEquip");
            Settle<RuneEquipAPIHandler>(game);
            // RuneSlot0 on the screen is index 0 in the hero's list of worn runes.
            Assert.Equal(won.Id, wearer.RuneIds[0].Value);

            game.Tap("WornRune/ButtonPowerUp");
            var missed = 0;
            // The signal's second value tells whether the level rose; each false adds one to
            // missed.
            ServiceLocator.Get<RunePowerUpResponseSignal>().AddListener((_, raised) => missed += raised ? 0 : 1);
            // Powers up until the first miss, so that both outcomes are seen, with 40 tries as the
            // limit for a run of luck.
            for (var tries = 0; missed == 0 && tries < 40; tries++)
            {
                var (dust, level) = (Balance(Dust), won.Level);
                // Read before the tap, as the rune is the live object and its next power-up may
                // have another price.
                var price = won.PowerUpCost.Value;
                game.Tap("PopupRunePowerUp/Actions/ButtonPowerUp");
                game.WaitUntil(() => ServiceLocator.Get<PopupRunePowerUp>().IsPowerUpDone, what: "the power-up");
                Assert.Equal(dust - price, Balance(Dust));
                // A success raises the rune by one level and a miss leaves it where it was: from
                // level 3 to 4, or still at 3. The dust is gone in both cases.
                Assert.Equal(missed == 0 ? level + 1 : level, won.Level);
            }

            // Tells a loop that ended with its miss from one that merely ran out of tries.
            Assert.Equal(1, missed);
            // Copied into a list of ids before the reroll, which changes the lines of the same
            // rune.
            var lines = won.SubStats.Select(line => line.staticID).ToList();
            var beforeReroll = Balance(Dust);
            game.Tap("ButtonReroll");
            Settle<RuneRerollAPIHandler>(game);
            Assert.True(Balance(Dust) < beforeReroll);
            Assert.NotEqual(lines, won.SubStats.Select(line => line.staticID).ToList());
            game.Tap("PopupRunePowerUp/Close");
            game.WaitUntilGone("PopupRunePowerUp");

            // The runes to sell are copied into a list first, because each sale takes its rune out
            // of the collection that is being read.
            foreach (var sold in Master.listRunes.Values.Where(rune => !rune.IsUsed).ToList())
            {
                var dust = Balance(Dust);
                TapRune(game, sold);
                game.Tap("ChosenRune/ButtonSell");
                game.Tap("SellPanel/ButtonSell");
                game.Tap("PopupConfirmSellSelectedRune/Sell");
                Settle<RuneRecyclingAPIHandler>(game);
                game.Tap("PopupSellSelectedRuneSuccess/Continue");
                Assert.Equal(dust + sold.GetRecycleCost().Value, Balance(Dust));
                Assert.False(Master.listRunes.ContainsKey(sold.Id));
            }
        });

    /// <summary>
    /// No gold is credited here: the levels are paid for with what winning the forest brings. That
    /// the party can win the first hard level afterwards shows that ordinary play is enough for it.
    /// </summary>
    [Fact]
    public void WithThePartyLevelledByPlayTheFirstHardLevelOfTheForestIsWon() => Journey.Run(game =>
    {
        game.WinUnseen("Forest", upToLevel: 8, stars: 3);
        var party = ServiceLocator.Get<SquadData>().Heroes();
        var levels = party.Sum(hero => hero.Level.Value);
        foreach (var hero in party)
        {
            OpenRoom(game, hero.StaticId);
            // Heroes are levelled in the party's order, each until the next level is out of reach,
            // so the first ones have first call on the gold.
            while (hero.CanLevelUp)
            {
                game.Tap("ButtonLevelUp");
                Settle<HeroLevelUpAPIHandler>(game);
            }
        }

        Assert.True(party.Sum(hero => hero.Level.Value) > levels, "the gold of the forest levelled nobody");
        game.Tap($"{nameof(HeroRoomScreen)}/Back");
        game.WaitForHome();
        // Checked ahead of the fight, so that a lack of energy is reported as such and not as a
        // button that does not respond.
        Assert.True(Balance("Energy") >= 8, $"only {Balance("Energy")} energy is left for the hard level");
        game.Tap(nameof(CampaignBaseUICard));
        game.Tap("ButtonDifficulty");
        game.Tap("OptionHard");
        game.Tap("ChapterForest");
        game.PrepareLevel(1);
        Assert.True(game.FightLevel(), "the levelled party lost the first hard level");
        game.ReturnToChapter();
    });

    // The room and its celebration are kept for the next visit; the hall, its stand and the hero on it go with the room.
    [Fact]
    public void AHeroRoomLeftAfterATierUpKeepsNothingOfTheHall() => Journey.Run(
        game =>
        {
            game.WaitForHome();
            Credit(game, Shards, 20);
        },
        game =>
        {
            game.WaitForHome();
            OpenRoom(game, Knight);
            game.Tap("ButtonTierUp");
            Settle<HeroEnhanceAPIHandler>(game);
            LeaveCelebration(game);
            game.FindWayHome(fightsOn: false);
            // Gives the hall's scene time to be unloaded after home is back.
            game.Wait(3);

            // Collected first, so that what remains in the census is still held by something and
            // not merely waiting for the collector. The names are compared so that a failure says
            // what was kept.
            ObjectCensus.CollectGarbage();
            Assert.Empty(ObjectCensus.FindOutsideScenes().Select(thing => thing.Name));
        });

    /// <summary>
    /// A presentation needs the hall, and here the hall is on its way out when one starts. It has
    /// to wait until the hall is back and then show its popup as usual.
    /// </summary>
    [Fact]
    public void AHeroPresentedAsTheRoomLeavesTheHallWaitsForTheHallToComeBack() => Journey.Run(game =>
    {
        game.WaitForHome();
        game.Tap("ButtonHeroes");
        game.WaitUntil(() => ServiceLocator.Get<HeroRoomScreen>().IsOpened, what: "the hero room");
        // A hero with a price who is not unlocked; comparing with true also lets in one without
        // any data yet, for whom the lookup gives null.
        var hero = ServiceLocator.Get<CharacterStatDatabase>().Values
            .First(each => each.UnlockCost is { Value: > 0 } && Master.GetCharacterDataByStaticID(each.id)?.Unlocked != true);

        // Held back as a screen that owns the room would, or the check of the next second presents the hero in the room
        // before the back arrow is tapped; home lets the presentations go again once it is shown.
        CharacterUnlockCommand.pause = true;
        Credit(game, hero.UnlockCost.Name, hero.UnlockCost.Value);
        game.WaitUntil(() => CharacterUnlockCommand.CharactersQueue.Exists(each => each.StaticId == hero.id), what: "the unlock");

        // The presentation starts while the hall is still there, and the hall goes before its popup has come.
        game.Tap($"{nameof(HeroRoomScreen)}/Back");
        CharacterUnlockCommand.ShowCharacterUnlock(null);

        game.Tap("PopupUnlockCharacter/UpgradePanel/Continue");
        game.FindWayHome(fightsOn: false);
        Assert.True(Hero(hero.id).Unlocked);
    });

    // "Tap to continue" takes a tap anywhere, also on the hero's details, where the lesson's hand points in the first summon.
    [Fact]
    public void ATapOnANewHerosDetailsContinuesItsPresentation() => Journey.Run(game =>
    {
        game.WaitForHome();
        var hero = ServiceLocator.Get<CharacterStatDatabase>().Values
            .First(each => each.UnlockCost is { Value: > 0 } && Master.GetCharacterDataByStaticID(each.id)?.Unlocked != true);
        Credit(game, hero.UnlockCost.Name, hero.UnlockCost.Value);
        game.WaitUntil(() => CharacterUnlockCommand.CharactersQueue.Exists(each => each.StaticId == hero.id), what: "the unlock");
        CharacterUnlockCommand.ShowCharacterUnlock(null);
        var details = game.WaitFor("PopupUnlockCharacter/UpgradePanel/Stage/Details/Well");
        // The button that covers the outside takes taps only when the presentation has run its
        // course; a tap before that would prove nothing.
        game.WaitUntil(() => Scenes.FindComponent<HeroRoomUpUpgradePanelView>()?.btnOutSide.IsInteractable == true,
            what: "the presentation to be over");

        // Tapped by its place and not as an object, so that the tap goes to whatever lies on top
        // there, as a finger's would.
        game.Tap(game.PositionOf(details));

        game.WaitUntil(() => Scenes.FindComponent<PopupUnlockCharacter>() is not { Object.ActiveInHierarchy: true },
            what: "the presentation to go");
    });

    // The cheat pays the shards of every hero at once, so their unlocks leave together and reach the server in any order.
    [Fact]
    public void ShardsForEveryHeroAtOnceUnlockThemAllAndOnlyUnlockedHeroesArePresented() => Journey.Run(
        new JourneyOptions { Dev = true }, game =>
        {
            const string Continue = "PopupUnlockCharacter/UpgradePanel/Continue";
            game.WaitForHome();
            game.OpenDebugPanel();
            game.RunDebugAction("GDC", "Add All Heroes");
            game.CloseDebugPanel();

            var presented = new List<string>();
            // Goes on until no presentation has come for five seconds, since how many there will
            // be depends on the heroes still locked.
            while (game.TryWaitUntil(() => game.CanTap(Continue), 5))
            {
                var name = Scenes.FindComponent<HeroRoomUpUpgradePanelView>()!.txtName.Text.Trim();
                // Finds the hero by the name on the panel; Single also fails if the name belongs
                // to nobody.
                var hero = Master.listCharacter.Single(each => UIText.Get(each.StaticData.DisplayName) == name);
                Assert.True(hero.Unlocked && hero.Star.Value > 0, $"{name} is presented while locked");
                presented.Add(name);
                game.Tap(Continue);
            }

            Assert.All(Master.listCharacter, hero => Assert.True(hero.Unlocked, $"{hero.StaticId} stays locked"));
            // Equal to its own distinct names only if no hero was presented twice.
            Assert.Equal(presented.Distinct(), presented);
        });

    // The queue of presentations outlives the run: a stop in the middle of it presents at the next start the heroes still
    // waiting, and only them, once.
    [Fact]
    public void HeroesLeftWaitingForTheirPresentationByAStopArePresentedOnceAtTheNextStart()
    {
        const int Epic = 502, Common = 605;
        const string Continue = "PopupUnlockCharacter/UpgradePanel/Continue";
        static string Name(int staticId) => UIText.Get(Hero(staticId).StaticData.DisplayName);
        // Continues through the presentations and returns their names in order, ending when none
        // has come for five seconds; an empty list means that there were none.
        static List<string> Presented(GameDriver game)
        {
            var presented = new List<string>();
            while (game.TryWaitUntil(() => game.CanTap(Continue), 5))
            {
                presented.Add(Scenes.FindComponent<HeroRoomUpUpgradePanelView>()!.txtName.Text.Trim());
                game.Tap(Continue);
                // Without this wait the next round could find the same button still there and
                // count one hero twice.
                game.WaitUntil(() => !game.CanTap(Continue), what: "the next presentation");
            }

            return presented;
        }

        Journey.Run(
            game =>
            {
                game.WaitForHome();
                var rows = new[] { Epic, Common }.Select(id => ServiceLocator.Get<CharacterStatDatabase>().GetDataById(id)!).ToList();
                // Neither hero may be unlocked beforehand, or no presentation would come. A hero
                // without data gives null, which passes as locked.
                Assert.All(rows, row => Assert.NotEqual(true, Master.GetCharacterDataByStaticID(row.id)?.Unlocked));
                rows.ForEach(row => Credit(game, row.UnlockCost.Name, row.UnlockCost.Value));

                game.WaitUntil(() => game.CanTap(Continue), what: "the first presentation");
                Assert.Equal(Name(Epic), Scenes.FindComponent<HeroRoomUpUpgradePanelView>()!.txtName.Text.Trim());
                // The hero on the screen has already left the queue, so only the other is still
                // waiting when the game is stopped.
                Assert.Equal([Common], CharacterUnlockCommand.CharactersQueue.Select(hero => hero.StaticId));
                game.Crash();
            },
            game =>
            {
                game.WaitForHome();
                // The epic hero had been on the screen at the stop and does not come again, though
                // he stays unlocked.
                Assert.Equal([Name(Common)], Presented(game));
                Assert.True(Hero(Epic).Unlocked && Hero(Common).Unlocked);
            },
            game =>
            {
                game.WaitForHome();
                Assert.Empty(Presented(game));
            });
    }

    // A hero whose shards come while the hero room is open is presented there, and the room stays.
    [Fact]
    public void AHeroUnlockedInTheHeroRoomIsPresentedThere() => Journey.Run(game =>
    {
        game.WaitForHome();
        OpenRoom(game, Knight);
        // The first hero with a price who has no data or is still locked; his whole price in
        // shards, credited next, unlocks him.
        var locked = ServiceLocator.Get<CharacterStatDatabase>().Values
            .First(row => row.UnlockCost.Value > 0 && Master.GetCharacterDataByStaticID(row.id) is not { Unlocked: true });
        Credit(game, locked.UnlockCost.Name, locked.UnlockCost.Value);

        game.WaitUntil(() => game.CanTap("PopupUnlockCharacter/UpgradePanel/Continue"), what: "the new hero's presentation");
        Assert.True(ServiceLocator.Get<HeroRoomScreen>().IsOpened, "the room was left for the presentation");
        game.Tap("PopupUnlockCharacter/UpgradePanel/Continue");
        game.WaitUntilGone("PopupUnlockCharacter");
        game.Wait(1);
        Assert.True(ServiceLocator.Get<HeroRoomScreen>().IsOpened, "the room was left after the presentation");
        Assert.True(Master.GetCharacterDataByStaticID(locked.id)?.Unlocked);

        // The hero still selected stands in the hall again, where the new hero had stood for the presentation.
        Assert.Equal(Knight, ServiceLocator.Get<HeroRoomCharacterListView>().currentChosenCharacterData?.StaticId);
        Assert.Equal(Knight, ServiceLocator.Get<HeroElementsView>().ShownHeroId);
    });

    // On a window of any shape the hall's camera looks straight down the hall while a new hero is presented, and turns back
    // to where it stood once the presentation is over.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 720)]
    public void ANewHerosPresentationLooksDownTheHallAndTurnsBackAfter(int width, int height) =>
        Journey.Run(new JourneyOptions { Width = width, Height = height }, game =>
        {
            game.WaitForHome();
            OpenRoom(game, Knight);
            var camera = ServiceLocator.Get<MainEnvCamRef>().Transform;
            // Kept from before the presentation, as the knight's place in the hall is what the
            // camera has to return to.
            var before = camera.LocalEulerAngles;
            var locked = ServiceLocator.Get<CharacterStatDatabase>().Values
                .First(row => row.UnlockCost.Value > 0 && Master.GetCharacterDataByStaticID(row.id) is not { Unlocked: true });
            Credit(game, locked.UnlockCost.Name, locked.UnlockCost.Value);

            game.WaitUntil(() => game.CanTap("PopupUnlockCharacter/UpgradePanel/Continue"), what: "the new hero's presentation");
            // Straight down the hall is a quarter turn about the vertical axis, (0, 90, 0); the
            // small tolerance allows for rounding in the angles.
            Assert.True(Vector3.Distance(new Vector3(0, 90, 0), camera.LocalEulerAngles) < 0.01f, $"the camera looks at {camera.LocalEulerAngles}");
            game.Tap("PopupUnlockCharacter/UpgradePanel/Continue");
            game.WaitUntilGone("PopupUnlockCharacter");
            game.Wait(1);
            Assert.True(Vector3.Distance(before, camera.LocalEulerAngles) < 0.01f, $"the camera looks at {camera.LocalEulerAngles}");
        });

    // The grid stays open through the presentation, and files the new hero among the unlocked ones once it is over.
    [Fact]
    public void AHeroUnlockedWhileTheGridIsOpenJoinsTheUnlockedHeroes() => Journey.Run(game =>
    {
        game.WaitForHome();
        OpenRoom(game, Knight);
        game.Tap("HeroList/ButtonFullList");
        var list = ServiceLocator.Get<HeroRoomCharacterListView>();
        game.WaitUntil(() => !list.isMiniScroller, what: "the grid");
        // A shard of each hero still to come files them in the grid, locked; the last of them then gets all its shards.
        var absent = ServiceLocator.Get<CharacterStatDatabase>().Values
            .Where(row => row.UnlockCost.Value > 1 && Master.GetCharacterDataByStaticID(row.id) is null).ToList();
        absent.ForEach(row => Credit(game, row.UnlockCost.Name, 1));
        game.WaitUntil(() => list.ListCharactersDataSorted.Count(hero => !hero.Unlocked) == absent.Count, what: "the locked heroes");
        // Locked heroes are filed after the unlocked ones, so the last in the list is locked. With
        // one shard paid already, a price of 60 leaves 59 to credit.
        var locked = list.ListCharactersDataSorted[^1].StaticData;
        Credit(game, locked.UnlockCost.Name, locked.UnlockCost.Value - 1);
        game.WaitUntil(() => game.CanTap("PopupUnlockCharacter/UpgradePanel/Continue"), what: "the new hero's presentation");
        game.Tap("PopupUnlockCharacter/UpgradePanel/Continue");
        game.WaitUntilGone("PopupUnlockCharacter");
        game.Wait(1);

        var order = list.ListCharactersDataSorted;
        // The sort is stable, so the two orders are equal only if the unlocked heroes already
        // stand before the locked ones: unlocked, locked, unlocked would fail.
        Assert.Equal(order.OrderByDescending(hero => hero.Unlocked).Select(hero => hero.StaticId), order.Select(hero => hero.StaticId));
        var shown = list.CharacterScroller.ActiveCellViews.OfType<HeroRoomCharacter4Items>()
            .SelectMany(row => row.characters).Where(card => card.Transform.LocalScale != Vector3.Zero).ToList();
        Assert.NotEmpty(shown);
        // A card's position is its index in the sorted list, so this catches cards that still show
        // the order from before the unlock.
        Assert.All(shown, card => Assert.Equal(order[card.position].StaticId, card.heroData!.StaticId));
        Assert.Equal(Knight, list.currentChosenCharacterData?.StaticId);
    });

    /// <summary>Gives currency to both sides, as a reward would.</summary>
    private static void Credit(GameDriver game, string currency, int amount)
    {
        // With only one side paid, the server's balance and the one on the screen would part, and
        // a purchase that one allowed the other could refuse.
        game.Server.Credit(Player.PlayerId, currency, amount);
        Player.AddResources(currency, amount, isForce: true);
    }

    /// <summary>
    /// Opens the room if it is not open yet and chooses the hero if another is chosen, so it can be
    /// called at any time from home or from within the room.
    /// </summary>
    private static void OpenRoom(GameDriver game, int staticId)
    {
        if (!ServiceLocator.Get<HeroRoomScreen>().IsOpened)
        {
            game.Tap("ButtonHeroes");
            game.WaitUntil(() => ServiceLocator.Get<HeroRoomScreen>().IsOpened, what: "the hero room");
        }

        var list = ServiceLocator.Get<HeroRoomCharacterListView>();
        if (list.currentChosenCharacterData?.StaticId != staticId)
        {
            // The list is moved to the hero before his card is looked for, with half a second to
            // settle, because First throws when no card holds him.
            list.JumpToCharacterItem(staticId);
            game.Wait(0.5f);
            var card = Scenes.FindComponents<HeroRoomCharacterListItemView>().First(item => item.heroData?.StaticId == staticId);
            game.Tap(card);
        }

        game.WaitUntil(() => list.currentChosenCharacterData?.StaticId == staticId, what: "the hero");
    }

    /// <summary>
    /// Taps the rune in the open inventory, matching it by id. The pause lets the inventory fill
    /// first, for instance after a sale or just after its slot was tapped.
    /// </summary>
    private static void TapRune(GameDriver game, Rune rune)
    {
        game.Wait(0.5f);
        var item = Scenes.FindComponents<RuneInventoryItemView>().First(view => view.RuneData?.Id == rune.Id);
        game.Tap(item);
    }

    /// <summary>Waits for the answers to the handler's requests, retries and all.</summary>
    private static void Settle<THandler>(GameDriver game) where THandler : BasePlatformAPIHandler
    {
        var handler = ServiceLocatorLazy.Instance.Resolve<THandler>();
        // The handler's list is also empty before the tap has led to a request, so a check made at
        // once could pass too early. The pause at the end gives the screen time to follow the
        // answer.
        game.Wait(0.5f);
        game.WaitUntil(() => handler.RequestDatas.Count == 0, what: typeof(THandler).Name);
        game.Wait(0.5f);
    }

    /// <summary>
    /// Waits for the panel first, since the loop would end at once if it had not come yet. Continue
    /// is tapped whenever it can be, so a panel that is slow to take taps, or that comes up again
    /// straight away, is dealt with too.
    /// </summary>
    private static void LeaveCelebration(GameDriver game)
    {
        game.WaitFor("UpgradePanel");
        while (game.IsShown("UpgradePanel"))
        {
            if (game.CanTap("UpgradePanel/Continue"))
            {
                game.Tap("UpgradePanel/Continue");
            }

            game.Wait(0.5f);
        }
    }

    /// <summary>
    /// Taps through the chest's contents one by one until there are no more, turns down the offer
    /// of a video if one is made, and closes the view.
    /// </summary>
    private static void TapThroughChest(GameDriver game)
    {
        var opening = game.WaitFor<OpenChestView>();
        while (true)
        {
            game.WaitUntil(() => opening.State is OpenChestState.Opened or OpenChestState.WatchingAd or OpenChestState.Finished);
            game.Wait(2);
            // Read again after the two seconds, because the state may have moved on in the
            // meantime; only a chest that still stands open gets another tap.
            if (opening.State != OpenChestState.Opened)
            {
                break;
            }

            game.Tap("OpenChestView/Continue");
        }

        if (opening.State == OpenChestState.WatchingAd)
        {
            game.Tap("NoThanks");
        }

        // Both ways meet here: a chest without an offer is finished already, and one whose offer
        // was declined gets there shortly after.
        game.WaitUntil(() => opening.State == OpenChestState.Finished);
        game.Tap("OpenChestView/Continue");
        game.WaitUntilGone("OpenChestView");
    }
}
