using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>One slot of a hero's rune tree: locked behind a number of stars, empty, or holding a rune.</summary>
public sealed class RuneSlotView : View
{
    internal Image imgHighlightSlot = null!;
    internal SceneObject lockedSlotObj = null!;
    internal RuneItemView runeItemView = null!;
    internal Button btnSelfClick = null!;
    internal SceneObject listStar = null!;

    private bool isSelected;
    private bool isEquiped;
    private bool isUnlocked;

    public bool IsSelected => isSelected;

    public bool IsEquiped => isEquiped;

    public bool IsUnlocked => isUnlocked;

    /// <summary>0 for the primary slot, 1 to 3 for the secondary ones.</summary>
    public int Position { get; private set; }

    public Rune? EquipedRuneData { get; private set; }

    public void SetUpView(bool unlock, int pos, Rune? data)
    {
        (isUnlocked, Position) = (unlock, pos);
        if (unlock)
        {
            lockedSlotObj.SetActive(false);
            if (data != null)
            {
                EquipRune(data, isAnimate: false);
            }
            else
            {
                UnEquipRune(isAnimate: false);
            }

            return;
        }

        UnEquipRune(isAnimate: false);
        lockedSlotObj.SetActive(true);
        var stars = MiscParams.Instance.RuneSlotStarRequire.ElementAtOrDefault(pos);
        for (var child = 0; child < listStar.Transform.ChildCount; child++)
        {
            listStar.Transform.GetChild(child).Object.SetActive(child < stars);
        }
    }

    public void EquipRune(Rune rune, bool isAnimate)
    {
        (isEquiped, EquipedRuneData) = (true, rune);
        runeItemView.Object.SetActive(true);
        runeItemView.SetData(rune);
        runeItemView.Transform.LocalScale = Vector3.One;
        if (isAnimate)
        {
            runeItemView.Transform.LocalScale = new Vector3(1.4f);
            runeItemView.Transform.TweenScale(1, 0.35f).SetEase(Ease.OutBack).SetTarget(this);
        }
    }

    public void UnEquipRune(bool isAnimate)
    {
        isEquiped = false;
        if (isAnimate && runeItemView.Object.ActiveSelf)
        {
            runeItemView.Transform.TweenScale(0, 0.25f).SetTarget(this).OnComplete(() => runeItemView.Object.SetActive(false));
        }
        else
        {
            runeItemView.Object.SetActive(false);
        }

        EquipedRuneData = null;
    }

    public void SelectSlot(bool isSelect)
    {
        isSelected = isSelect;
        imgHighlightSlot.Object.SetActive(isSelect);
    }

    public string GetRuneSlotName() => UIText.Get("!!RUNE_SLOT_NAME_" + Position.ToString(CultureInfo.InvariantCulture));

    internal static Node Layout(RuneSlotView view, int position, float size)
    {
        view.Position = position;
        return Kit.Rect($"RuneSlot{position}",
                Kit.Picture("Well", Skins.Well).Fill(),
                Kit.Highlight().Inactive().Into(out view.imgHighlightSlot),
                Node.Of<RuneItemView>(RuneItemView.Layout).At(Anchor.Center).Inactive().Into(out view.runeItemView),
                Kit.Group("Locked",
                        Kit.Icon(Icons.Lock, size * 0.4f).At(Anchor.Center, 0, 6),
                        Kit.Row(Enumerable.Range(0, 6).Select(_ => Kit.Icon(Icons.Star, 16))).Gap(0).At(Anchor.Bottom, 0, 6)
                            .Into(out view.listStar))
                    .Inactive().Into(out view.lockedSlotObj))
            .Size(size).Pressable().With(out view.btnSelfClick);
    }

    protected override void OnCreate()
    {
        btnSelfClick.Clicked.AddListener(OnClicked);
        imgHighlightSlot.Object.SetActive(false);
    }

    protected override void OnDestroy() => btnSelfClick.Clicked.RemoveListener(OnClicked);

    private void OnClicked() => ServiceLocator.Find<RuneSlotSelectedSignal>()?.Dispatch(this);
}
