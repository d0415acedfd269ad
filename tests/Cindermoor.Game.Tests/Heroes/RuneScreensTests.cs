/*
 * Checks that the rune tree and the info panel follow changes announced through signals. The
 * constructor works in dependency order: player data and services come first, then the chosen hero
 * with its rune, and last the screens and tree that display them. Tests act on the model or
 * dispatch a signal, and call Step where the views need a frame before they are read.
 */
using Vexhollow.Devevez.Model.Proto;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>The rune page of the hero room with its tree and inventory: a Fire hero wearing rune 1, runes 2 and 3 free.</summary>
public sealed class RuneScreensTests : UITest
{
    private readonly PlayerGameDataMaster master;
    private readonly RuneScreensManager screens;
    private readonly RuneTreePreviewController tree;

    public RuneScreensTests()
    {
        master = SamplePlayer.Load(state => state.Rune.Rune.Add([Sample(1, level: 2), Sample(2, level: 0), Sample(3, level: 4)]));
        master.playerData.level.Value = 10;
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<AssetBundlesResourcesManager>());
        ServiceLocator.SetAndGet(new RuneInventoryController());
        Node.Of<HeroRoomCharacterListView>(HeroRoomCharacterListView.Layout).Spawn();
        // Takes the unlocked Fire hero with the most stars, matching the element of the sample
        // runes; the sample player must hold at least one.
        var hero = master.listCharacter.Where(hero => hero.Unlocked && hero.StaticData.element == ElementType.Fire)
            .MaxBy(hero => hero.Star.Value)!;
        hero.Star.Value = 6;
        ServiceLocator.Get<HeroRoomCharacterListView>().currentChosenCharacterData = hero;
        // The link has two sides: the hero's slot stores the rune's id, and the rune is told who
        // wears it.
        hero.RuneIds[0].Value = 1;
        master.GetRuneById(1)!.EquipTo(hero);

        screens = Node.Of<RuneScreensManager>(RuneScreensManager.Layout).Size(1280, 720).Spawn(PopupRoot.Transform)
            .GetComponent<RuneScreensManager>()!;
        tree = Node.Of<RuneTreePreviewController>(RuneTreePreviewController.Layout).Size(400, 400).At(Anchor.TopRight)
            .Spawn(PopupRoot.Transform).GetComponent<RuneTreePreviewController>()!;
        tree.OnUpdateRuneTree(hero);
        Step();
    }

    [Fact]
    public void AWornRuneThatRisesShowsItsNewLevelInItsSlot()
    {
        var worn = master.GetRuneById(1)!;
        var slot = tree.RuneSlotViews[0].runeItemView;
        Assert.Equal("+2", slot.txtLevel.Text);

        worn.PowerUp(new RuneLevelUpResponseProto { SubType = -1 });
        // PowerUp raises the level on the model; the signal then announces the rune so that the
        // slot's text can go from +2 to +3.
        ServiceLocator.Get<UpdateRuneDataSignal>().Dispatch(worn);
        Step();

        Assert.True(slot.txtLevel.Object.ActiveSelf);
        Assert.Equal("+3", slot.txtLevel.Text);
    }

    [Fact]
    public void WhileSellingTheActionsOfTheChosenRuneTakeNoTapsAndKeepTheirLook()
    {
        // Choosing the slot and then tapping the free rune 2 makes that rune's actions usable, the
        // starting point for the sell mode check.
        tree.OnRequestSelectSlot(tree.RuneSlotViews[0]);
        Step();
        var item = Scenes.FindComponents<RuneInventoryItemView>().First(view => view.RuneData?.Id == 2);
        item.OnSelfClick();
        Step();
        var actions = screens.InfoPanelView.groupButton;
        Assert.Equal((true, false), (actions.Interactable, actions.Grey));

        ServiceLocator.Get<RuneInventorySwitchSellModeSignal>().Dispatch(true);
        // No Step comes between signal and check, so the actions must switch during the dispatch
        // itself. Grey stays false throughout, as only the taps are blocked.
        Assert.Equal((false, false), (actions.Interactable, actions.Grey));

        ServiceLocator.Get<RuneInventorySwitchSellModeSignal>().Dispatch(false);
        Assert.Equal((true, false), (actions.Interactable, actions.Grey));
    }

    private static RuneResourceProto Sample(int id, int level) => new()
    {
        Id = id, Element = (int)ElementType.Fire, Rarity = (int)RarityType.Rare, Type = 0, Slot = 0, Level = level,
        MainStat = new() { Stat = 3, Value = 2, Amount = 1 },
    };
}
