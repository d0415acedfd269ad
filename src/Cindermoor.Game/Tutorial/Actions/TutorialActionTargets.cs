using System.Globalization;

namespace Vexhollow.TutorialSystem;

/// <summary>
/// Points at the first hero of the hero room's list whose level is below the value, scrolling the list to it, and waits
/// for its tap or for any fitting hero to be chosen; at once when the chosen hero already fits, or none does.
/// </summary>
public class TutorialActionTapOnHeroLevelLower : TutorialActionTapToButton
{
    /// <summary>The list lays its rows out in the frame after a jump.</summary>
    private const float RowsLaidOut = 0.1f;

    private bool skipExecute;
    private string param = "";
    private IDisposable? observableGetCharacterItem;
    private HeroRoomCharacterListView? _heroRoomCharacterListView;
    private HeroRoomCharacterSelectSignal? selectSignal;

    public override TutorialActionType Type => TutorialActionType.TapOnHeroLevelLower;

    protected int Value => int.Parse(param, CultureInfo.InvariantCulture);

    public override void SetData(params object[] data)
    {
        if (ServiceLocator.Find<HeroRoomCharacterListView>() is not { } list)
        {
            // Away from the hero room there is nothing to point at: the step goes on at once.
            skipExecute = true;
            return;
        }

        _heroRoomCharacterListView = list;
        base.SetData(data);
        param = RawValue;
        skipExecute = false;
        observableGetCharacterItem?.Dispose();
        observableGetCharacterItem = null;
        if (Fits(list.currentChosenCharacterData))
        {
            _effectType = TutorialEffect.None;
            skipExecute = true;
            return;
        }

        skipExecute = true;
        if (list.ListCharactersDataSorted.FirstOrDefault(Fits) is { } hero)
        {
            list.JumpToCharacterItem(hero.StaticId);
            observableGetCharacterItem = Observable.Timer(TimeSpan.FromSeconds(RowsLaidOut)).Subscribe(_ => PointAt(list, hero));
            skipExecute = false;
            Log.Error($"Found item {hero.StaticId} {hero.Level.Value} at {GameObjectPath}");
        }

        Listen();
        if (skipExecute)
        {
            Log.Error("CHECK THIS CASE, CAN'T FIND AN HERO");
        }
    }

    public override void Execute()
    {
        if (skipExecute)
        {
            Complete();
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        observableGetCharacterItem?.Dispose();
        observableGetCharacterItem = null;
    }

    /// <summary>Whether the hero is one that the lesson is about.</summary>
    protected virtual bool CheckCharacterItem(Character hero, string value) => hero.Level.Value < Value;

    private bool Fits(Character? hero) => hero is { Unlocked: true } && CheckCharacterItem(hero, param);

    private void Listen()
    {
        selectSignal?.RemoveListener(WhenSelectAnotherHero);
        selectSignal = ServiceLocator.Find<HeroRoomCharacterSelectSignal>();
        selectSignal?.AddListener(WhenSelectAnotherHero);
    }

    private void PointAt(HeroRoomCharacterListView list, Character hero)
    {
        observableGetCharacterItem = null;
        var card = list.CharacterScroller.ActiveCellViews.OfType<HeroRoomCharacter4Items>()
            .SelectMany(row => row.characters)
            .FirstOrDefault(item => item.heroData?.StaticId == hero.StaticId);
        GameObjectPath = card?.Object;
        base.Execute();
    }

    private void WhenSelectAnotherHero(HeroRoomCharacterListItemView item)
    {
        if (Fits(item.heroData))
        {
            selectSignal?.RemoveListener(WhenSelectAnotherHero);
            selectSignal = null;
            Complete();
        }
    }
}

/// <summary>As the hero of a low level, for a hero below the stars of the value that can tier up now.</summary>
public sealed class TutorialActionTapToHeroTierLower : TutorialActionTapOnHeroLevelLower
{
    public override TutorialActionType Type => TutorialActionType.TapToHeroTierLower;

    protected override bool CheckCharacterItem(Character hero, string value) => hero.Star.Value < Value && hero.CanTierUp;
}

/// <summary>As the hero of a low level, for a hero of the element that the value names.</summary>
public sealed class TutorialActionTapOnHeroWithElement : TutorialActionTapOnHeroLevelLower
{
    public override TutorialActionType Type => TutorialActionType.TapOnHeroWithElement;

    protected override bool CheckCharacterItem(Character hero, string value) =>
        hero.StaticData?.element == Utils.ToEnum<ElementType>(value, showWarning: false);
}

/// <summary>As the hero of a low level, for a hero one of whose first two skills is below the value.</summary>
public sealed class TutorialActionTapOnHeroSkillLevelLower : TutorialActionTapOnHeroLevelLower
{
    public override TutorialActionType Type => TutorialActionType.TapOnHeroSkillLevelLower;

    protected override bool CheckCharacterItem(Character hero, string value) => hero.SkillLevels.Take(2).Any(level => level.Value < Value);
}

/// <summary>Points at the first of the chosen hero's first two skills that is below the value; at once when the chosen skill is.</summary>
public sealed class TutorialActionTapOnSkillLevelLower : TutorialActionTapToButton
{
    private bool skipExecute;

    public override TutorialActionType Type => TutorialActionType.TapOnSkillLevelLower;

    public override void SetData(params object[] data)
    {
        if (ServiceLocator.Find<HeroRoomSkillTabView>() is not { } tab)
        {
            // Away from the skill tab there is nothing to point at: the step goes on at once.
            skipExecute = true;
            return;
        }

        base.SetData(data);
        var level = int.Parse(RawValue, CultureInfo.InvariantCulture);
        var skills = tab.SkillViews;
        var position = tab.CurrentPosition;
        var selected = skills.ElementAtOrDefault(position - 1);
        Log.Error($"current selected skill {position} {selected?.SkillData?.StaticData?.SkillName} {selected?.SkillData?.Level.Value}");
        if (selected?.SkillData?.Level.Value < level)
        {
            _effectType = TutorialEffect.None;
            skipExecute = true;
            return;
        }

        skipExecute = false;
        Log.Error($"skill views {skills.Count}");
        foreach (var skill in skills)
        {
            if (skill.SkillData is not { } skillData || skillData.Position.Value > 2)
            {
                continue;
            }

            Log.Error($"skill {skillData.Level.Value} vs {level}");
            if (skillData.Level.Value < level)
            {
                GameObjectPath = skill.btnSkillItem.Object;
                Log.Error($"Found item {skillData.Id.Value} {skillData.Level.Value} at {skill.btnSkillItem.Name}");
                break;
            }
        }
    }

    public override void Execute()
    {
        if (skipExecute)
        {
            Complete();
            return;
        }

        base.Execute();
    }
}

/// <summary>Points at a chest slot of the home bar, counted from 1; for 0 or less, the first of the four that holds a chest.</summary>
public sealed class TutorialActionTapOnChestSlot : TutorialActionTapToButton
{
    private const int Slots = 4;

    public override TutorialActionType Type => TutorialActionType.TapOnChestSlot;

    public override void SetData(params object[] data)
    {
        var bar = ServiceLocator.Find<ChestSlotViewManager>();
        Log.Error($"Chest manager {bar != null}");
        if (bar == null)
        {
            return;
        }

        base.SetData(data);
        var slot = int.Parse(RawValue, CultureInfo.InvariantCulture);
        var views = bar.ListChests;
        Log.Error($"Slot index {slot} chestSlots {views.Count}");
        if (slot >= 1)
        {
            GameObjectPath = views[slot - 1].Object;
        }
        else if (views.Take(Slots).FirstOrDefault(view => view.chestSlotData?.Status.Value is { } state && state != ChestState.Empty) is { } full)
        {
            GameObjectPath = full.Object;
        }

        Log.Error($"Found slot {GameObjectPath}");
    }
}

/// <summary>
/// Points at the first listed summon of the list and waits for its tap, or for any listed summon to be chosen; at once when
/// one of them is chosen already or none is on offer.
/// </summary>
public sealed class TutorialActionTapToGacha : TutorialActionTapToButton
{
    private bool skipExecute;
    private List<int> ids = [];
    private IDisposable? gachaSelectListener;

    public override TutorialActionType Type => TutorialActionType.TapToGacha;

    public override void SetData(params object[] data)
    {
        base.SetData(data);
        gachaSelectListener?.Dispose();
        gachaSelectListener = null;
        skipExecute = true;
        GameObjectPath = null;
        if (ServiceLocator.Find<SummonListView>() is not { } list || ServiceLocator.Find<SummonInfoPanelView>() is not { } panel)
        {
            return;
        }

        ids = [.. RawValue.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(id => int.TryParse(id, CultureInfo.InvariantCulture, out var value) ? value : 0)];
        Log.Error($"ids {string.Join(',', ids)} currentSelected {panel.CurrentSelectedGacha.Value}");
        if (ids.Contains(panel.CurrentSelectedGacha.Value))
        {
            _effectType = TutorialEffect.None;
            return;
        }

        var row = list.GachaViewIds.FindIndex(gachas => gachas.Exists(gacha => gacha != null && ids.Contains(gacha.Id)));
        Log.Error($"DataIndex {row}");
        if (row >= 0 && OutOfView(list, row))
        {
            list.JumpTo(row);
        }

        var view = row < 0 ? null : list.GachaViews.FirstOrDefault(view =>
            view.Data is { } gacha && ids.Contains(gacha.Id) && list.GachaViewIds[row].Contains(gacha));
        if (view == null)
        {
            Log.Error("Can't find gacha " + string.Join(',', ids));
            _effectType = TutorialEffect.None;
            return;
        }

        Log.Error($"Found item {view.Data!.Id} at {view.Name}");
        (skipExecute, GameObjectPath) = (false, view.Object);
        gachaSelectListener = panel.CurrentSelectedGacha.Where(ids.Contains).Subscribe(_ => Finish());
    }

    public override void Execute()
    {
        if (skipExecute)
        {
            Finish();
            return;
        }

        base.Execute();
    }

    /// <summary>Whether the row lies wholly above or below the part of the list on screen.</summary>
    internal static bool OutOfView(SummonListView list, int row)
    {
        var top = list.GachaViewIds.Take(row).Sum(SummonListView.GetCellViewSize);
        var shown = list.Scroller.Content!.AnchoredPosition.Y;
        return top + list.GetCellViewSize(row) <= shown || top >= shown + list.Scroller.Viewport.Size.Y;
    }

    private void Finish()
    {
        gachaSelectListener?.Dispose();
        gachaSelectListener = null;
        Complete();
    }
}
