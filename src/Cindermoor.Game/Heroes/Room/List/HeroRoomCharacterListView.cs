using Vexhollow.TutorialSystem;

namespace Vexhollow.Devevez;

/// <summary>
/// The player's heroes, strongest first, four to a row: a strip under the model, or a grid over it. It holds the hero
/// that the room shows, which every tab reads.
/// </summary>
public sealed partial class HeroRoomCharacterListView : View, IRecyclingListSource
{
    private const float FullRowHeight = 180;

    /// <summary>A row of the strip but the last; its slots stand one step apart across the rows too.</summary>
    private const float MiniRowWidth = 560;

    internal RectTransform scrollBg = null!;
    internal RecyclingList miniCharacterScroller = null!;
    internal HeroRoomCharacter4Items character4ItemsPrefab = null!;
    internal Button BtnFullList = null!;
    internal Image arrowImage = null!;

    /// <summary>The arrows' atlas.</summary>
    internal SpriteAtlas? atlas;

    /// <summary>The content of the recycling list.</summary>
    internal RectTransform container = null!;

    private readonly List<int> data = [];
    private List<Character> _listCharactersDataSorted = [];

    public HeroRoomCharacterListItemView? currentChosenCharacterItem { get; set; }

    public Character? currentChosenCharacterData { get; set; }

    public bool isMiniScroller { get; private set; } = true;

    public CanvasGroup CanvasGroup => field ??= Object.GetOrAddComponent<CanvasGroup>();

    public RecyclingList CharacterScroller => miniCharacterScroller;

    public IReadOnlyList<Character> ListCharactersDataSorted => _listCharactersDataSorted;

    private static PlayerGameDataMaster Master => ServiceLocator.Get<PlayerGameDataMaster>();

    /// <summary>Unlocked heroes before locked ones, and the stronger first.</summary>
    public static List<Character> GetListCharacterByPower(IEnumerable<Character> heroes) =>
        [.. heroes.OrderByDescending(hero => hero.Unlocked).ThenByDescending(PowerHelper.GetHeroPower)];

    public void OnEnableWithCanvas()
    {
        miniCharacterScroller.Delegate ??= this;
        if (!isMiniScroller)
        {
            ShowMinList();
        }

        FillData();
        JumpToCurrentChosenCharacterItem();
        CanvasGroup.Interactable = true;
    }

    public void FillData()
    {
        _listCharactersDataSorted = GetListCharacterByPower(Master.listCharacter);
        data.Clear();
        var rows = (_listCharactersDataSorted.Count + HeroRoomCharacter4Items.SlotCount - 1) / HeroRoomCharacter4Items.SlotCount;
        data.AddRange(Enumerable.Range(1, rows));
    }

    /// <summary>Sorts the heroes again, as an unlock moves its hero up among the unlocked ones, and keeps the list where it was.</summary>
    // Without it a hero unlocked while the room is open would stay among the locked heroes until the room is left.
    public void Refile()
    {
        FillData();
        miniCharacterScroller.ReloadData(keepPosition: true);
    }

    public void JumpToCurrentChosenCharacterItem()
    {
        miniCharacterScroller.ReloadData();
        LayoutSystem.Flush();
        if (currentChosenCharacterData == null
            && miniCharacterScroller.ActiveCellViews.FirstOrDefault() is HeroRoomCharacter4Items { characters: [var first, ..] }
            && first.heroData != null)
        {
            first.Choose(true);
        }

        if (currentChosenCharacterData != null)
        {
            JumpToCharacterItem(currentChosenCharacterData.StaticId);
        }
    }

    /// <summary>Scrolls at once until the far edge of the hero's row meets the far edge of the view.</summary>
    public void JumpToCharacterItem(int staticId)
    {
        var index = _listCharactersDataSorted.FindIndex(hero => hero.StaticId == staticId);
        if (index < 0)
        {
            return;
        }

        var row = index / HeroRoomCharacter4Items.SlotCount;
        var end = Enumerable.Range(0, row + 1).Sum(i => GetCellViewSize(miniCharacterScroller, i) + miniCharacterScroller.Spacing);
        miniCharacterScroller.ScrollPosition = Math.Clamp(end - miniCharacterScroller.WindowSize, 0, miniCharacterScroller.ScrollSize);
    }

    public int GetNumberOfCells(RecyclingList list) => data.Count;

    public float GetCellViewSize(RecyclingList list, int dataIndex)
    {
        if (!isMiniScroller)
        {
            return FullRowHeight;
        }

        var remainder = _listCharactersDataSorted.Count % HeroRoomCharacter4Items.SlotCount;
        return dataIndex == data.Count - 1 && remainder != 0 ? (remainder * HeroRoomCharacter4Items.SlotWidth) + 30 : MiniRowWidth;
    }

    public RecyclingCell GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var row = list.GetCellView(character4ItemsPrefab);
        row.SetData(isMiniScroller, data[dataIndex], _listCharactersDataSorted);
        return row;
    }

    /// <summary>Tells the beginner tasks what the chosen hero already meets.</summary>
    internal static void CheckTutorial(Character hero)
    {
        if (HeroRoomTutorial.IsOpen(TutorialTaskName.BeginnerAchievement12))
        {
            if (HeroRoomTutorial.Target(97) is not { } first)
            {
                return;
            }

            if (hero.Level.Value > first)
            {
                TutorialManager.MarkTaskBreak(TutorialTaskName.BeginnerAchievement12);
            }
        }

        if (HeroRoomTutorial.FirstOpen(Checks, check => check.Task) is not { } open || HeroRoomTutorial.Target(open.Row) is not { } target)
        {
            return;
        }

        var holds = open.IsSkills
            ? hero.SkillLevels[0].Value >= target && hero.SkillLevels[1].Value >= target
            : hero.Level.Value >= target;
        Log.Info(open.IsSkills
            ? $"Select a hero with skills {hero.SkillLevels[0].Value} {hero.SkillLevels[1].Value} vs {target}"
            : $"Select a hero level {hero.Level.Value} vs {target} {holds}");
        if (holds)
        {
            TutorialManager.MarkTaskBreak(open.Task, open.Step);
        }
    }

    private static readonly (TutorialTaskName Task, int Row, bool IsSkills, TutorialStepName Step)[] Checks =
    [
        (TutorialTaskName.BeginnerAchievement13, 100, true, TutorialStepName.None),
        (TutorialTaskName.BeginnerAchievement22, 173, false, TutorialStepName.SelectAHeroLevelLower10),
        (TutorialTaskName.BeginnerAchievement28, 179, true, TutorialStepName.SelectAHeroSkillLevelLower3),
        (TutorialTaskName.BeginnerAchievement211, 192, false, TutorialStepName.SelectAHeroLevelLower15),
        (TutorialTaskName.BeginnerAchievement212, 179, true, TutorialStepName.SelectAHeroSkillLevelLower3),
        (TutorialTaskName.BeginnerAchievement32, 196, false, TutorialStepName.SelectAHeroLevelLower20),
        (TutorialTaskName.BeginnerAchievement37, 214, true, TutorialStepName.SelectAHeroSkillLevelLower4),
    ];
}
