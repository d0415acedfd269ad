namespace Vexhollow.Devevez;

/// <summary>One sub-stat of the craft panel, with its lock and its own reroll button.</summary>
public sealed class HeroRoomRuneTabCraftRuneStatView : View
{
    internal Image imgLock = null!;
    internal Button btnReroll = null!;
    internal Button btnLockToggle = null!;

    public Rune? secondaryRune { get; private set; }

    /// <summary>The stat's position, from 1.</summary>
    public int pos { get; private set; } = 1;

    public bool isUnlock { get; private set; } = true;

    /// <summary>Nothing sets it yet.</summary>
    public bool canReroll { get; private set; }

    public void FillData(Rune rune, int position, long crystalAmount)
    {
        secondaryRune = rune;
        pos = Math.Max(position, 1);
        isUnlock = true;
        UpdateLock();
    }

    public void OnLockToggle()
    {
        isUnlock = !isUnlock;
        UpdateLock();
    }

    public void UpdateLock() => imgLock.Sprite = isUnlock ? Icons.Find("Key") : Icons.Find("Lock");

    public void OnRerollClicked()
    {
        if (!isUnlock)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("STAT IS LOCKED, PLEASE UNLOCK IT TO REROLL");
        }
        else if (!canReroll)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!NOT_ENOUGH_CRYSTALS");
        }
    }

    internal static Node Layout(HeroRoomRuneTabCraftRuneStatView view) =>
        Kit.Row(
                Kit.IconButton("ButtonLock", Icons.Lock, Tone.Neutral, 48).Into(out view.btnLockToggle)
                    .Do(button => view.imgLock = button.Transform.Find("Icon")!.GetComponent<Image>()!),
                Kit.Button("ButtonReroll", "!!REROLL", Tone.Main).Into(out view.btnReroll))
            .Named("CraftStat").Gap(8);

    protected override void OnCreate()
    {
        btnReroll.Clicked.AddListener(OnRerollClicked);
        btnLockToggle.Clicked.AddListener(OnLockToggle);
        ServiceLocator.Find<UpdateSingleSecondaryRuneSignal>()?.AddListener(OnRuneUpdated);
    }

    protected override void OnDestroy() => ServiceLocator.Find<UpdateSingleSecondaryRuneSignal>()?.RemoveListener(OnRuneUpdated);

    private void OnRuneUpdated(Rune rune)
    {
        if (secondaryRune?.Id == rune.Id)
        {
            secondaryRune = rune;
        }
    }
}
