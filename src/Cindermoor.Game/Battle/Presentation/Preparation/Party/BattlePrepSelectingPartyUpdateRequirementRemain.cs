/*
 * Shows or hides one line of text about the level's party requirement; UpdateView is called
 * whenever the party editor announces a squad.
 */
namespace Vexhollow.Devevez;

/// <summary>Tells what the party still lacks for the level.</summary>
public sealed class BattlePrepSelectingPartyUpdateRequirementRemain : Component
{
    internal SceneObject requirementHolder = null!;
    internal Label requirementText = null!;

    public void UpdateView(ICheckHeroFormation checkHeroFormation, SquadData squadData)
    {
        // No requirement text means the level asks for nothing, so the check is skipped.
        if (string.IsNullOrEmpty(checkHeroFormation.GetFullRequirement()))
        {
            requirementHolder.SetActive(false);
            return;
        }

        var isMet = checkHeroFormation.CheckRequirementRemain(squadData, out var message, UIText.Get("!!CAMPAIGN_HERO_REMAIN"));
        // Hidden only if the requirement is met and there is no message; a met one that still has
        // a message stays visible.
        requirementHolder.SetActive(!isMet || !string.IsNullOrEmpty(message));
        requirementText.Text = message;
    }

    internal static Node Layout(BattlePrepSelectingPartyUpdateRequirementRemain view) =>
        Kit.Rect("Requirement",
            Kit.Surface("Line", Skins.Strip, Kit.Body("", 20).Fill(8).Into(out view.requirementText))
                .Fill().Into(out view.requirementHolder));
}
