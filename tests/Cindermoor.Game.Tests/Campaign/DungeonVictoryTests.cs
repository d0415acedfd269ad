/*
 * Shows the dungeon victory popup with one won rune and reads the toast that follows. The
 * constructor registers the toast and a rune inventory, which the test fills to capacity through
 * the player's master data when the case asks for it. The popup is added to the popup stack before
 * it is shown with the battle's result.
 */
using Vexhollow.Devevez.Model.Proto;

namespace Cindermoor.Game.Tests;

public sealed class DungeonVictoryTests : UITest
{
    private readonly PlayerGameDataMaster master;

    public DungeonVictoryTests()
    {
        master = SamplePlayer.Load();
        TestBundles.Open();
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        ServiceLocator.SetAndGet(new RuneInventoryController());
    }

    // Only a rune that has no id yet waits in the inbox; one that took the last room in the inventory is there.
    [Theory]
    [InlineData(true, 0, "!!DESC_SEND_RUNE_TO_INBOX")]
    [InlineData(true, 7, "")]
    [InlineData(false, 0, "")]
    public void AWonRuneIsSaidToHaveGoneToTheInboxOnlyWhenItFoundNoRoom(bool full, int id, string toast)
    {
        if (full)
        {
            // Ids from 1000 upwards keep the filler runes apart from the won rune's 0 or 7.
            Enumerable.Range(1000, ServiceLocator.Get<RuneInventoryController>().MaxCapacity)
                .ToList().ForEach(rune => master.AddRune(Rune(rune), false));
        }

        var popup = PopupCatalog.Build(typeof(PopupVictoryDungeon)).Inactive().Spawn(PopupRoot.Transform).GetComponent<PopupVictoryDungeon>()!;
        Popups.AddBasePopupView(popup);
        var dungeon = ServiceLocator.Get<DungeonsDatabase>().Keys.First();
        Popups.ShowPopup<PopupVictoryDungeon>(new EndDungeonData(dungeon, 1, [Rune(id)], 48200, 31000));
        Step(6);

        Assert.Equal(toast == "" ? "" : UIText.Get(toast), ServiceLocator.Get<ToastMessage>().label.Text);
    }

    /// <summary>
    /// Element and rarity are derived from the id to stay in a small range: 7 gives element 2 and
    /// rarity 4, 0 gives element 0 and rarity 1.
    /// </summary>
    private static Rune Rune(int id) => new(new RuneResourceProto
    {
        Id = id, Element = id % 5, Rarity = 1 + (id % 4), Type = 0, Slot = 0, Level = 0,
        MainStat = new() { Stat = 3, Value = 2, Amount = 1 },
    });
}
