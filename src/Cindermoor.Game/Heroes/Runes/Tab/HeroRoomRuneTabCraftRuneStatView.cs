namespace Vexhollow.Devevez;

/// <summary>One sub-stat of the craft panel, with its lock and its own reroll button.</summary>
public sealed class HeroRoomRuneTabCraftRuneStatView : View
{
    internal Label lbStat = null!;
    internal Label lbStatAmount = null!;
    internal Label lbCost = null!;
    internal Image imgLock = null!;
    internal Image imgCrystal = null!;
    internal Sprite lockSprite = null!;
    internal Sprite unlockSprite = null!;
    internal Button btnReroll = null!;
    internal Button btnLockToggle = null!;

    /// <summary>Its own words, under which a language keeps its translation.</summary>
    internal const string StatLockedText = "STAT IS LOCKED, PLEASE UNLOCK IT TO REROLL";

    public Rune? secondaryRune { get; private set; }

    /// <summary>The stat's position, from 1.</summary>
    public int pos { get; private set; } = 1;

    public bool isUnlock { get; private set; } = true;

    /// <summary>Nothing sets it yet.</summary>
    public bool canReroll { get; private set; }

    /// <summary>The currency that a reroll of this row costs: none until rows are priced.</summary>
    public ResourceType resourceType { get; private set; }

    public void FillData(Rune rune, int position, long crystalAmount)
    {
        secondaryRune = rune;
        pos = Math.Max(position, 1);
        isUnlock = true;
        resourceType = ResourceType.None;
        // A row locked before its refill would otherwise keep the locked padlock while it is unlocked.
        UpdateLock();
    }

    /// <summary>
    /// Where the row would weigh the player's crystals against its price. Rows are not priced yet, so it leaves
    /// <see cref="canReroll"/> as it is.
    /// </summary>
    public void CheckCanReroll(long crystalAmount)
    {
    }

    /// <summary>The row draws nothing of its own yet, so there is nothing to redraw.</summary>
    public void RefreshData()
    {
    }

    public void OnLockToggle()
    {
        isUnlock = !isUnlock;
        UpdateLock();
    }

    public void UpdateLock() => imgLock.Sprite = isUnlock ? unlockSprite : lockSprite;

    public void OnRerollClicked()
    {
        if (!isUnlock)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage(StatLockedText);
        }
        else if (!canReroll)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!NOT_ENOUGH_CRYSTALS");
        }
    }

    /// <summary>Reads the balance of the row's currency, which no row has yet; it shows nothing.</summary>
    public void OnGetPlayerData()
    {
        if (resourceType != ResourceType.None)
        {
            _ = ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue(nameof(ResourceType.None));
        }
    }

    /// <summary>Nothing calls it yet: an answer for the row's rune is kept as the rune that the row shows.</summary>
    public void OnRerollResponse(object data)
    {
        if (data is Rune rune && rune.Id == secondaryRune?.Id)
        {
            secondaryRune = rune;
        }
    }

    internal static Node Layout(HeroRoomRuneTabCraftRuneStatView view) =>
        Kit.Row(
                Kit.IconButton("ButtonLock", Icons.Lock, Tone.Neutral, 48).Into(out view.btnLockToggle)
                    .Do(button =>
                    {
                        view.imgLock = button.Transform.Find("Icon")!.GetComponent<Image>()!;
                        view.lockSprite = Icons.Lock;
                        view.unlockSprite = Icons.Key;
                    }),
                Kit.Body("", 18).Into(out view.lbStat),
                Kit.Number("", 18).Into(out view.lbStatAmount),
                Kit.Button("ButtonReroll", Tone.Main, Kit.ButtonCaption("!!REROLL"),
                    Kit.Icon(Icons.Crystal, 24).Into(out view.imgCrystal),
                    Kit.Number("", 18).Into(out view.lbCost)).Into(out view.btnReroll))
            .Named("CraftStat").Gap(8);

    protected override void OnCreate()
    {
        btnReroll.Clicked.AddListener(OnRerollClicked);
        btnLockToggle.Clicked.AddListener(OnLockToggle);
        ServiceLocator.Find<GetPlayerDataSignal>()?.AddListener(OnGetPlayerData);
        ServiceLocator.Find<UpdateSingleSecondaryRuneSignal>()?.AddListener(OnRuneUpdated);
    }

    private void OnRuneUpdated(Rune rune)
    {
        if (secondaryRune?.Id == rune.Id)
        {
            secondaryRune = rune;
        }
    }
}
