using Cindermoor.Engine.UI;
using Vexhollow.Devevez;

namespace Cindermoor.Tools;

/// <summary>Steps through the clan window and its popups.</summary>
public static class ClanSteps
{
    /// <summary>Opens the clan window from its card on the home screen.</summary>
    public static PopupClan OpenClan(this GameDriver game) =>
        game.OpenWith<PopupClan>(nameof(ClanBaseUICardView), "the clan window");

    /// <summary>Waits for a popup of this kind to be open and returns it.</summary>
    public static T WaitForPopup<T>(this GameDriver game) where T : BasePopupView
    {
        T? popup = null;
        game.WaitUntil(() => (popup = Scenes.FindComponents<T>().FirstOrDefault(each => each.IsOpened && !each.IsClosing)) is not null,
            what: $"{typeof(T).Name} to open");
        return popup!;
    }

    /// <summary>Answers the clan's question that is on show with its red, green or blue button.</summary>
    public static void AnswerClanQuestion(this GameDriver game, string button)
    {
        game.WaitForPopup<PopupClanCommon>();
        game.Tap($"{nameof(PopupClanCommon)}/{button}");
    }

    /// <summary>Taps the row of the member list that shows this member.</summary>
    public static PopupClanMemberInfo OpenMember(this GameDriver game, string memberId)
    {
        ClanMemberCellView? row = null;
        game.WaitUntil(() => (row = Scenes.FindComponents<ClanMemberCellView>()
            .FirstOrDefault(each => each.Object.ActiveInHierarchy && each.clanMember?.PlayerId == memberId)) is not null, what: $"the row of {memberId}");
        game.Tap(row!);
        return game.WaitForPopup<PopupClanMemberInfo>();
    }
}
