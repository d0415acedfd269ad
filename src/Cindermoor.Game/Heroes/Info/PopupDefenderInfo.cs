namespace Vexhollow.Devevez;

/// <summary>Shows a hero as a defender of the base, who has no active skill and no place in the party.</summary>
public sealed class PopupDefenderInfo : CharacterInfoPopupView
{
    public override void RefreshData(Character hero)
    {
        base.RefreshData(hero);
        UpdateSKillView();
    }

    public void UpdateSKillView()
    {
        HideFirstSkill();
        lstSkillsItems.ForEach(item => item.isUnlocked.Value = true);
    }

    public override void OnAddRemovePartyClicked()
    {
    }

    [Popup]
    internal static Node DefenderLayout(PopupDefenderInfo view)
    {
        var root = Layout(view);
        view.btnAddToParty.Object.SetActive(false);
        return root;
    }

    [Gallery("popup-hero-info-defender", Boot = true)]
    private static void Sample() =>
        UIGallery.Popup<PopupDefenderInfo>(ServiceLocator.Get<PlayerGameDataMaster>().listCharacter[1]);
}
