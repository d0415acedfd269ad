/*
 * Shows one dungeon's rewards in one of two panels, both made by Layout. FillData unboxes the
 * dungeon's id, switches on the panel that fits and fills that one alone.
 */
namespace Vexhollow.Devevez;

/// <summary>What a dungeon can give. Its data is the dungeon's id.</summary>
public sealed class PopupDungeonReward : BasePopupView
{
    internal NormalDungeonReward normalDungeonReward = null!;
    internal OneTimeDungeonReward oneTimeDungeonReward = null!;

    public override void FillData(object data)
    {
        var dungeonId = (int)data;
        // Level 1 decides for the whole dungeon; if there is no level 1, the comparison with true
        // fails and the normal panel is shown.
        var isOneTime = ServiceLocator.Get<DungeonsDatabase>()[dungeonId].GetDungeonLevelData(1)?.IsOneTimeDungeon == true;
        oneTimeDungeonReward.Object.SetActive(isOneTime);
        normalDungeonReward.Object.SetActive(!isOneTime);
        DungeonRewardPanel shown = isOneTime ? oneTimeDungeonReward : normalDungeonReward;
        shown.SetData(dungeonId);
    }

    [Popup]
    internal static Node Layout(PopupDungeonReward view) =>
        Kit.Dialog(view, "!!DUNGEON_REWARDS",
                Kit.Close().OnClick(view.CloseMe),
                Node.Of<NormalDungeonReward>(NormalDungeonReward.Layout).Into(out view.normalDungeonReward),
                Node.Of<OneTimeDungeonReward>(OneTimeDungeonReward.Layout).Inactive().Into(out view.oneTimeDungeonReward))
            .FrameSize(1000).OverPrevious();
}
