namespace Vexhollow.Devevez;

/// <summary>The result of a lost player battle. It has no loot to count, and never asks about full chest slots.</summary>
public sealed class PopupDefeatView : PopupVictoryView
{
    public override void FillData(object data)
    {
        base.FillData(data);
        showFullChestPrompt = false;
    }

    public override void SetupAnimation(BaseBattleAnimation animation, EndBattleData? data)
    {
        if (data == null)
        {
            SetDataAsDefault();
            return;
        }

        animation.SetLeagueValue(data.OldTrophy, data.NewTrophy);
        UpdateChestIcon(data.ChestId, data.ChestSlotIndex);
    }

    [Popup]
    internal static Node Layout(PopupDefeatView view) => view.Build(new BattleDefeatAnimation(), isVictory: false);

    [Gallery("popup-defeat", Boot = true, Seconds = 3.5f)]
    private static void Sample() => ShowSample<PopupDefeatView>(stars: 1, streak: 0, new(94, 82, [], 0, 0));
}
