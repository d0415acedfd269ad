using System.Globalization;

namespace Vexhollow.TutorialSystem.CustomScripts;

// Scripts of the lessons on the hero room and on clans.

/// <summary>Asks for the player's place in a clan for beginners.</summary>
public sealed class TutorialSendRequestJoinBeginnerClan : ITutorialCustomAction
{
    public void Start(string data) => ServiceLocatorLazy.Instance.Resolve<FTUEClanJoinAPIHandler>().SendRaw();

    public void End()
    {
    }
}

/// <summary>Tells the player which clan he is in now.</summary>
public sealed class ShowPopupClanJoinSuccess : ITutorialCustomAction
{
    public void Start(string data)
    {
        var clan = ServiceLocator.Get<IClan>();
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupClanJoinAutoNoti>(data: new object[] { clan.Name.Value, false });
        ServiceLocator.Find<ClanUserUpdateStatusSignal>()?.Dispatch(new ClanStatus(clan.Id, clan.Name.Value, ClanMemberRole.None), true);

        // The join names the clan alone: without its record home's clan card keeps an empty shield until the clan is first opened.
        ServiceLocator.Find<ClanController>()?.GetCurrentClanInfo();
    }

    public void End()
    {
    }
}

/// <summary>
/// Breaks a task off when the player chooses another hero than the one the lesson is about. The argument: task id and
/// step id, joined by ","; a missing one is -1, and one that is not an integer leaves the lesson as it is.
/// </summary>
public sealed class MarkBreakTaskWhenSelectAnotherHero : ITutorialCustomAction
{
    private HeroRoomCharacterSelectSignal? gachaSelectListener;
    private int chosenHero;
    private (int Task, int Step) breaking = (-1, -1);

    public void Start(string data)
    {
        var parts = data.Split(',');
        if (IdAt(parts, 0) is not { } task || IdAt(parts, 1) is not { } step)
            return;

        breaking = (task, step);
        chosenHero = ServiceLocator.Find<HeroRoomCharacterListView>()?.currentChosenCharacterData?.StaticId ?? -1;
        gachaSelectListener = ServiceLocator.Find<HeroRoomCharacterSelectSignal>();
        gachaSelectListener?.AddListener(WhenSelectAnotherHero);
    }

    public void End()
    {
        gachaSelectListener?.RemoveListener(WhenSelectAnotherHero);
        gachaSelectListener = null;
    }

    /// <summary>-1 for a missing id, none for one that is not an integer.</summary>
    private static int? IdAt(string[] parts, int index) => parts.ElementAtOrDefault(index) is not { } text || string.IsNullOrWhiteSpace(text)
        ? -1
        : int.TryParse(text, CultureInfo.InvariantCulture, out var id) ? id : null;

    private void WhenSelectAnotherHero(HeroRoomCharacterListItemView card)
    {
        if (card.heroData?.StaticId is { } hero && hero != chosenHero)
        {
            TutorialManager.MarkTaskBreak((TutorialTaskName)breaking.Task, (TutorialStepName)breaking.Step);
        }
    }
}
