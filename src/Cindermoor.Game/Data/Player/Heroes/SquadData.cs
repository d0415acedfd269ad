using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Vexhollow.Devevez;

/// <summary>Squad presets: five hero static ids each, with 0 for an empty position.</summary>
public sealed class SquadData
{
    private const int Size = PlayerGameDataMaster.HIGHEST_HERO_COUNT;
    private const int DefaultPresetCount = 5;
    private const int ForwardCount = 2;

    private readonly ReactiveProperty<int>[] positions = [new(), new(), new(), new(), new()];
    private List<int[]> presets = [];
    private int squadIndex;

    public IReadOnlyList<int[]> Presets => presets;

    public int SquadIndex
    {
        get => squadIndex;
        set
        {
            squadIndex = value;
            UpdateSquadDataReact();
        }
    }

    public int SquadDefense { get; set; }

    public ReactiveProperty<int> CharacterIdPos1 => positions[0];

    public ReactiveProperty<int> CharacterIdPos2 => positions[1];

    public ReactiveProperty<int> CharacterIdPos3 => positions[2];

    public ReactiveProperty<int> CharacterIdPos4 => positions[3];

    public ReactiveProperty<int> CharacterIdPos5 => positions[4];

    public void SetSquadData(IEnumerable<PartyProto> squadArr, int defaultSquad, int defenseSquad)
    {
        var parties = squadArr.Select(party => ToPreset(party.Hero)).ToList();
        presets.AddRange(parties.Count > 0 ? parties : Enumerable.Range(0, DefaultPresetCount).Select(_ => new int[Size]));
        squadIndex = defaultSquad >= 0 && defaultSquad < presets.Count ? defaultSquad : 0;
        SquadDefense = defenseSquad;

        // The same positions take the new ids: new ones in their place would leave every view that follows them unaware.
        MirrorPositions();
    }

    /// <summary>The active preset itself, not a copy.</summary>
    public int[] GetSquadList() => presets.Count > 0 ? presets[squadIndex] : new int[Size];

    public int GetCharacterPositionInSquad(int characterId) => Array.IndexOf(GetSquadList(), characterId);

    public int GetEmptyPositionInQuad() => GetCharacterPositionInSquad(0);

    public int TotalCharacterInSquad() => GetSquadList().Count(id => id > 0);

    public void UpdateSquadData(int position, int characterId)
    {
        GetSquadList()[position] = characterId;
        UpdateSquadDataReact();
    }

    public void UpdateSquadDataReact()
    {
        MirrorPositions();
        ServiceLocator.Get<PlayerGameDataMaster>().UpdateCharacterDataQuartSort();
    }

    public SquadData Clone() => new() { presets = CopyPresets(), squadIndex = squadIndex, SquadDefense = SquadDefense };

    /// <summary>Makes this a copy of another.</summary>
    public void Clone(SquadData squadData)
    {
        presets = squadData.CopyPresets();
        SquadDefense = squadData.SquadDefense;
        SquadIndex = squadData.SquadIndex;
    }

    public override string ToString() => $"Squad: front: {ForwardCount} {string.Join(' ', GetSquadList().Take(4))}";

    private static int[] ToPreset(IEnumerable<int> heroes) => [.. heroes.Concat(new int[Size]).Take(Size)];

    private List<int[]> CopyPresets() => [.. presets.Select(ToPreset)];

    private void MirrorPositions()
    {
        foreach (var (position, id) in GetSquadList().Index())
        {
            positions[position].Value = Math.Max(id, 0);
        }
    }
}
