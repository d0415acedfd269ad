/*
 * Keeps the pool of storage cards in step with the player's unlocked heroes, the squad and the
 * chosen filter, and moves heroes in and out of the squad on a tap. LoadListHeroUserCollected must
 * run before DisplayStorageTeam, which grows the pool to fit the list. A filter change goes
 * through FilterHero, the fade out and OnStorageFadedOut, which picks the way to refill. Edits go
 * to the working copy of the squads; the board, the power and the tutorial are then told.
 */
namespace Vexhollow.Devevez;

// The list of the heroes that are not in the squad, and moving heroes between the two.
public sealed partial class BattlePrepSelectingPartyPopup
{
    /// <summary>
    /// Pool of cards that only grows. Each card has a ghost, which is shown and hidden together
    /// with it.
    /// </summary>
    internal readonly List<RectTranformWithGhost> storageCards = [];
    internal List<Character> _storageTeam = [];
    private int _currentIdFilter;

    /// <param name="i">A row of the filter table, or 0 for all heroes.</param>
    public void FilterHero(int i)
    {
        // Stored before the fade starts, because OnStorageFadedOut reads it when the fade ends.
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
        // The popup may have closed while the list was fading out; there is then nothing to
        // refill.
        if (!IsOpened)
            return;

        // Without a filter each hero keeps the card at its own index; with one, the matches are
        // packed onto the first cards.
        if (_currentIdFilter == 0)
            DisplayStorageTeam();
        else
            FillFilteredStorage();
        filterTimelineFadeIn.DOPlay();
    }

    /// <summary>
    /// Sorted once per opening, so the order holds while heroes move in and out of the squad.
    /// </summary>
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

        // Looked up here too, since this also runs after a squad change while a filter is chosen.
        // A null filter lets every hero through.
        var filter = _currentIdFilter < 1 ? null : ServiceLocator.Get<FilterStatDataBase>().GetDataById(_currentIdFilter);
        var shown = 0;
        foreach (var (card, hero) in storageCards.Zip(_storageTeam))
        {
            var isChosen = CheckHeroInSquad(hero.StaticId);
            var isActive = !isChosen && (filter?.CheckCharacter(hero) ?? true);
            UpdateRecTransform(card, hero, isChosen, isActive);
            if (isActive)
                card.Object.Name = $"CharacterCardActive{shown++}";
        }
    }

    /// <summary>The heroes that a filter lets through, outside the squad, on the first cards in storage order.</summary>
    private void FillFilteredStorage()
    {
        // Everything is hidden first because there may be fewer matches than cards: with 10 cards
        // and 3 matches, the last 7 stay hidden.
        foreach (var card in storageCards)
        {
            card.Object.SetActive(false);
            card.ghost!.Object.SetActive(false);
        }

        var filter = ServiceLocator.Get<FilterStatDataBase>().GetDataById(_currentIdFilter);
        var matching = _storageTeam.Where(hero => (filter?.CheckCharacter(hero) ?? true) && !CheckHeroInSquad(hero.StaticId));
        foreach (var (card, hero) in storageCards.Zip(matching))
            UpdateRecTransform(card, hero, choose: false, isActive: true);
    }

    private void AddStorageCard()
    {
        var card = Instantiate(prepCharacterCard, _listCardStorageTeam);
        card.CreateGhost();
        card.ghost!.SetParent(_storageTeamLayout, worldPositionStays: false);
        // Gives the ghost the index its card is about to get in storageCards, which keeps the grid
        // in storage order.
        card.ghost.SiblingIndex = storageCards.Count;
        storageCards.Add(card);
    }

    private void UpdateRecTransform(RectTranformWithGhost card, Character hero, bool choose, bool isActive)
    {
        var data = card.GetComponent<CharacterCardData>()!;
        data.Id.Value = hero.StaticId;
        data.isChoosed.Value = choose;
        data.requirementHighlight?.SetActive(SelectingPartyData.CheckHeroFormation.CheckAcceptHero(hero));
        card.Object.SetActive(isActive);
        card.ghost!.Object.SetActive(isActive);
    }

    internal void OnStorageHeroClick(CharacterCardData card)
    {
        // Both values are read before the flag is cleared, as the branch below depends on the old
        // one.
        var (id, wasChosen) = (card.Id.Value, card.isChoosed.Value);
        card.isChoosed.Value = false;
        var squad = SquadData.GetSquadList();
        if (wasChosen)
        {
            // Positions are collected into a list before any is changed, so the search does not
            // run over a squad that is being edited.
            var held = Enumerable.Range(0, squad.Length).Where(position => squad[position] == id).ToList();
            if (held.Count == 0)
                return;

            held.ForEach(position => SquadData.UpdateSquadData(position, -1));
        }
        else
        {
            // Ids below 1 mark an empty place, so both 0 and -1 count. In [102, 0, 201, 0, 0] the
            // hero goes to position 1.
            var position = Array.FindIndex(squad, member => member < 1);
            if (position < 0)
            {
                Toast.ShowMessage("!!PARTY_FULL");
                return;
            }

            SquadData.UpdateSquadData(position, id);
            card.isChoosed.Value = true;
        }

        DisplayPlayerTeam(firstTimeOpen: false);
        AnnounceSquad();
        UISound.Play("sfx_drvk_add_hero_to_party");
        CheckTutAtSelectingParty();
    }

    private void OnPartyCardClick(CharacterCardData card)
    {
        // A negative position means the hero is not in the shown squad, and nothing is removed.
        if (SquadData.GetCharacterPositionInSquad(card.Id.Value) is >= 0 and var position)
        {
            SquadData.UpdateSquadData(position, 0);
            DisplayPlayerTeam(firstTimeOpen: false);
            // Redrawn so that the removed hero reappears in the storage, if the filter lets it
            // through.
            DisplayStorageTeam();
        }

        CheckTutAtSelectingParty();
        AnnounceSquad();
        UISound.Play("sfx_drvk_remove_hero_from_party");
    }
}
