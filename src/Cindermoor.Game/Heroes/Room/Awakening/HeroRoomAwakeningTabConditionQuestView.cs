/*
 * Prepares a quest row whose button opens the awakening quest popup for the hero given last to
 * FillData, which hides both texts and shows the button.
 */
namespace Vexhollow.Devevez;

/// <summary>The quest that would lead to an awakening. The tab keeps it hidden.</summary>
public sealed class HeroRoomAwakeningTabConditionQuestView : View
{
    internal SceneObject condition = null!;
    internal SceneObject gameWon = null!;
    internal Button doQuest = null!;

    public int characterId { get; private set; }

    public void FillData(int characterId, bool isAwakened, int numberOfMatchNeed, int gameWon)
    {
        this.characterId = characterId;
        this.gameWon.SetActive(false);
        condition.SetActive(false);
        doQuest.Object.SetActive(true);
        // Clears the listener of the previous fill; without this, filling the row twice would open
        // two popups on one click.
        doQuest.Clicked.RemoveAllListeners();
        // The id is read from the property when the button is clicked, not captured from the
        // parameter.
        doQuest.Clicked.AddListener(() =>
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<HeroRoomPopupAwakenQuestView>(this.characterId));
    }

    internal static Node Layout(HeroRoomAwakeningTabConditionQuestView view) =>
        Kit.Row(
                Kit.Body("!!AWAKEN_QUEST", 20).Named("Condition").Into(out view.condition),
                Kit.Caption("", 18).Named("GameWon").Into(out view.gameWon),
                Kit.Button("DoQuest", "!!GO", Tone.Main).Into(out view.doQuest))
            .Named("Quest").Gap(12);
}
