namespace Vexhollow.Devevez;

// The list of the heroes that are not in the squad, and moving heroes between the two.
public sealed partial class BattlePrepSelectingPartyPopup
{
    private readonly List<RectTranformWithGhost> storageCards = [];
    private List<Character> _storageTeam = [];
    private int _currentIdFilter;

    /// <param name="i">A row of the filter table, or 0 for all heroes.</param>
    public void FilterHero(int i)
    {
        _currentIdFilter = i;
        filterTimelineFadeOut.DOPlay();
    }

    public void UpdateStorageView()
    {
        foreach (var (card, hero) in storageCards.Zip(_storageTeam))
            card.GetComponent<CharacterCardData>()!.isChoosed.Value = CheckHeroInSquad(hero.StaticId);
    }

    private void OnStorageFadedOut()
    {
        if (!IsOpened)
            return;

        DisplayStorageTeam();
        filterTimelineFadeIn.DOPlay();
    }

    private void LoadListHeroUserCollected() => _storageTeam =
        SortListHeroCollectedWithPower(ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.Where(hero => hero.Unlocked));

    /// <summary>Those that count toward the level's requirement come first.</summary>
    private List<Character> SortListHeroCollectedWithPower(IEnumerable<Character> heroes) =>
    [
        .. heroes.OrderByDescending(SelectingPartyData.CheckHeroFormation.CheckAcceptHero)
            .ThenByDescending(PowerHelper.GetHeroPower),
    ];

    private void DisplayStorageTeam()
    {
        while (storageCards.Count < _storageTeam.Count)
            AddStorageCard();

        var filter = _currentIdFilter < 1 ? null : ServiceLocator.Get<FilterStatDataBase>().GetDataById(_currentIdFilter);
        var shown = 0;
        foreach (var (card, hero) in storageCards.Zip(_storageTeam))
        {
            var isActive = !CheckHeroInSquad(hero.StaticId) && (filter?.CheckCharacter(hero) ?? true);
            UpdateRecTransform(card, hero, isActive);
            card.Object.Name = isActive ? $"CharacterCardActive{shown++}" : "CharacterCard";
        }

        emptyStorage.SetActive(shown == 0);
    }

    private void AddStorageCard()
    {
        var card = Instantiate(prepCharacterCard, _listCardStorageTeam);
        card.CreateGhost();
        card.ghost!.SetParent(_storageTeamLayout, worldPositionStays: false);
        card.ghost.SiblingIndex = storageCards.Count;
        storageCards.Add(card);
    }

    private void UpdateRecTransform(RectTranformWithGhost card, Character hero, bool isActive)
    {
        var data = card.GetComponent<CharacterCardData>()!;
        data.Id.Value = hero.StaticId;
        data.isChoosed.Value = CheckHeroInSquad(hero.StaticId);
        data.requirementHighlight?.SetActive(SelectingPartyData.CheckHeroFormation.CheckAcceptHero(hero));
        card.Object.SetActive(isActive);
        card.ghost!.Object.SetActive(isActive);
    }

    private void OnStorageHeroClick(CharacterCardData card)
    {
        var position = Array.FindIndex(SquadData.GetSquadList(), id => id < 1);
        if (position < 0)
        {
            Toast.ShowMessage("!!PARTY_FULL");
            return;
        }

        ChangeSquad(position, card.Id.Value, "sfx_drvk_add_hero_to_party");
    }

    private void OnPartyCardClick(CharacterCardData card)
    {
        if (SquadData.GetCharacterPositionInSquad(card.Id.Value) is >= 0 and var position)
            ChangeSquad(position, 0, "sfx_drvk_remove_hero_from_party");
    }

    private void ChangeSquad(int position, int heroId, string sound)
    {
        SquadData.UpdateSquadData(position, heroId);
        UpdateCardView();
        AnnounceSquad();
        UISound.Play(sound);
        CheckTutAtSelectingParty();
    }
}
