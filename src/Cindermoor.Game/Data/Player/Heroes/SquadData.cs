/*
 * Keeps the player's squad presets and tracks which one is active. The active array is the same
 * object as its entry in presets, so an edit through one shows in the other, while the reactive
 * positions hold a second copy of the ids for views. SetSquadData, or a Clone from another squad,
 * has to come first, because the queries throw while no preset is active. Later changes write both
 * the positions and the preset, then have PlayerGameDataMaster run its character sort.
 */
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Vexhollow.Devevez;

/// <summary>Squad presets: five hero static ids each, with 0 for an empty position.</summary>
public sealed class SquadData
{
    /// <summary>
    /// The positions array and its five properties are written out one by one, so this size has to
    /// agree with them.
    /// </summary>
    private const int Size = PlayerGameDataMaster.HIGHEST_HERO_COUNT;
    private const int DefaultPresetCount = 5;
    private const int ForwardCount = 2;

    private readonly ReactiveProperty<int> squadIndex = new();
    private readonly ReactiveProperty<int> squadDefense = new();
    private ReactiveProperty<int>[] positions = [new(), new(), new(), new(), new()];
    private List<int[]> presets = [];

    /// <summary>The active preset itself; none until a preset is chosen.</summary>
    private int[]? active;

    public IReadOnlyList<int[]> Presets => presets;

    /// <summary>The active preset; setting it makes that preset active and refreshes the positions.</summary>
    // An int, as its readers and writers use it: a reactive index written directly would not make its preset active.
    public int SquadIndex
    {
        get => squadIndex.Value;
        set
        {
            // The index goes first because UpdateSquadDataReact writes the active list back at
            // SquadIndex; under the old index it would overwrite the previous preset.
            squadIndex.Value = value;
            active = presets[value];
            UpdateSquadDataReact();
        }
    }

    public int SquadDefense
    {
        get => squadDefense.Value;
        set => squadDefense.Value = value;
    }

    public ReactiveProperty<int> CharacterIdPos1 => positions[0];

    public ReactiveProperty<int> CharacterIdPos2 => positions[1];

    public ReactiveProperty<int> CharacterIdPos3 => positions[2];

    public ReactiveProperty<int> CharacterIdPos4 => positions[3];

    public ReactiveProperty<int> CharacterIdPos5 => positions[4];

    /// <summary>Views that follow the positions follow them again after this: the positions are new ones.</summary>
    public void SetSquadData(IEnumerable<PartyProto> squadArr, int defaultSquad, int defenseSquad)
    {
        var parties = squadArr.Select(party => ToPreset(party.Hero)).ToList();
        // With no parties given there are five empty presets, so index 0 exists for the fallback
        // below: a default squad of 7 among 5 presets becomes 0.
        presets.AddRange(parties.Count > 0 ? parties : Enumerable.Range(0, DefaultPresetCount).Select(_ => new int[Size]));
        squadIndex.Value = defaultSquad >= 0 && defaultSquad < presets.Count ? defaultSquad : 0;
        SquadDefense = defenseSquad;
        active = presets[squadIndex.Value];
        positions = [.. active.Select(id => new ReactiveProperty<int>(id))];
    }

    /// <summary>The active preset itself, not a copy.</summary>
    public int[] GetSquadList() => active ?? throw new InvalidOperationException("No squad preset has been chosen yet.");

    public int GetCharacterPositionInSquad(int characterId) => Array.IndexOf(GetSquadList(), characterId);

    /// <summary>
    /// An empty position holds 0, so this searches for id 0: [7, 0, 3, 0, 5] gives 1, and a full
    /// squad gives -1.
    /// </summary>
    public int GetEmptyPositionInQuad() => GetCharacterPositionInSquad(0);

    public int TotalCharacterInSquad() => GetSquadList().Count(id => id > 0);

    public void UpdateSquadData(int position, int characterId)
    {
        var list = GetSquadList();
        positions[position is >= 0 and < Size - 1 ? position : Size - 1].Value = Math.Max(characterId, 0);
        list[position] = characterId;
        presets[SquadIndex] = list;
        ServiceLocator.Get<PlayerGameDataMaster>().UpdateCharacterDataQuartSort();
    }

    public void UpdateSquadDataReact()
    {
        var list = GetSquadList();
        foreach (var (position, id) in list.Index())
        {
            positions[position].Value = id;
        }

        presets[SquadIndex] = list;
        ServiceLocator.Get<PlayerGameDataMaster>().UpdateCharacterDataQuartSort();
    }

    public SquadData Clone()
    {
        var copy = new SquadData { presets = CopyPresets() };
        copy.squadIndex.Value = SquadIndex;
        copy.SquadDefense = SquadDefense;
        // Points into the copy's own presets, so edits to the copy leave the source alone. Without
        // an active preset there may be no entry to index.
        copy.active = active is null ? null : copy.presets[SquadIndex];
        return copy;
    }

    /// <summary>Makes this a copy of another.</summary>
    public void Clone(SquadData squadData)
    {
        presets = squadData.CopyPresets();
        squadIndex.Value = squadData.SquadIndex;
        SquadDefense = squadData.SquadDefense;
        active = presets[SquadIndex];
        // Writes into the existing properties, so views that follow them stay subscribed, unlike
        // after SetSquadData.
        foreach (var (position, id) in active.Index())
        {
            positions[position].Value = Math.Max(id, 0);
        }

        ServiceLocator.Get<PlayerGameDataMaster>().UpdateCharacterDataQuartSort();
    }

    public override string ToString() => $"Squad: front: {ForwardCount} {string.Join(' ', GetSquadList().Take(4))}";

    /// <summary>
    /// Pads with zeros, then cuts to size, so [7, 3] becomes [7, 3, 0, 0, 0]. The result is a new
    /// array, which CopyPresets relies on.
    /// </summary>
    private static int[] ToPreset(IEnumerable<int> heroes) => [.. heroes.Concat(new int[Size]).Take(Size)];

    private List<int[]> CopyPresets() => [.. presets.Select(ToPreset)];
}
