/*
 * Shows one row for each streak step in a panel whose height is animated between 0 and OpenHeight.
 * LoadView builds the rows from the database, and MarkRows then tags the current and the next step
 * from the streak manager. Open refreshes the marks before it unrolls, so a streak that changed
 * while the panel was closed shows correctly. The item view below fills in and marks a single row.
 */
namespace Vexhollow.Devevez;

/// <summary>A panel that unrolls to list the boost of every streak step.</summary>
public sealed class WinningStreakDetail : Component
{
    private const float OpenHeight = 325;
    private const float RollSeconds = 0.25f;

    public bool isOpen;

    internal RectTransform wsItemContainer = null!;
    internal WinningStreakItemView WsItem = null!;
    internal Button closeMe = null!;

    private readonly List<WinningStreakItemView> wsItems = [];
    /// <summary>
    /// The latest roll, kept so that the next one can stop it.
    /// </summary>
    private Tween? wsTween;

    public void Open()
    {
        // Set before RollTo, which reads it to hide or show the streak text; Close does the same.
        isOpen = true;
        UpdateView();
        // The close button appears only when the panel is fully unrolled, and Close hides it
        // before rolling up.
        RollTo(OpenHeight, "sfx_drvk_normal_access_button").OnComplete(() => closeMe.Object.SetActive(true));
    }

    public void Close()
    {
        // Without this check, closing a closed panel would play the sound and start a roll for
        // nothing.
        if (!isOpen)
            return;

        isOpen = false;
        closeMe.Object.SetActive(false);
        RollTo(0, "sfx_drvk_normal_back_button");
    }

    public void LoadView()
    {
        var steps = ServiceLocator.Get<WinningStreakDatabase>();
        wsItems.Clear();
        for (var index = 0; index < steps.Count; index++)
        {
            var item = Instantiate(WsItem, wsItemContainer);
            wsItems.Add(item);
            // Steps are keyed from 1 and rows from 0, so row 0 shows step 1.
            item.Show(steps[index + 1], isOdd: index % 2 == 1);
        }

        MarkRows();
    }

    public void UpdateView()
    {
        // Rows are built once and afterwards only marked again, which covers an Open that comes
        // before OnStart.
        if (wsItems.Count == 0)
            LoadView();
        else
            MarkRows();
    }

    /// <summary>It is 560 wide and grows away from the edge that it is placed at.</summary>
    internal static Node Layout(WinningStreakDetail view) =>
        Kit.Rect("WinningStreakDetail",
                Kit.Panel(
                        Kit.List("Steps", Node.Prototype<WinningStreakItemView>(WinningStreakItemView.Layout).Inactive()
                            .Into(out view.WsItem)).ContentInto(out view.wsItemContainer).Size(528, 236),
                        Kit.RoundButton("CloseStreak", Icons.Close, Tone.Warning, 44).At(Anchor.TopRight, -12, -10).Inactive()
                            .OnClick(view.Close).Into(out view.closeMe),
                        Kit.Title("!!WINNING_STREAK_BOOSTS", 24).At(Anchor.Top, 0, -16))
                    .Pad(new Padding(16, 16, 60, 16)).Size(560, OpenHeight).At(Anchor.Top))
            .Size(560, 1).Clipped().Configure<RectTransform>(rect => rect.SizeDelta = rect.SizeDelta with { Y = 0 });

    protected override void OnStart()
    {
        // Registers this panel as the current one for the service locator; OnDestroy withdraws it.
        ServiceLocator.Replace(this);
        LoadView();
    }

    protected override void OnDestroy() => this.Withdraw();

    private void MarkRows()
    {
        var (count, streak) = (ServiceLocator.Get<WinningStreakDatabase>().Count, ServiceLocator.Get<WinningStreakManager>().WinningStreak);
        // With 5 steps, a streak of 3 marks row 2 as current and row 3 as next. A streak of 0 has
        // no current row and row 0 as next. A streak of 7 keeps the last row, 4, as current, and
        // no row is next.
        foreach (var (index, item) in wsItems.Index())
            item.Mark(isCurrent: index + 1 == streak || (streak > count && index + 1 == count), isNext: index == streak);
    }

    private Tween RollTo(float height, string sound)
    {
        UISound.Play(sound);
        ServiceLocator.Find<WinningStreakText>()?.Object.SetActive(!isOpen);
        // Two tweens on the same size would pull against each other, so the old one is stopped.
        // The new one starts from the height reached so far, and an interrupted roll turns round
        // without a jump.
        wsTween?.Kill();
        return wsTween = this.RectTransform.TweenSizeDelta(this.RectTransform.SizeDelta with { Y = height }, RollSeconds);
    }

    [Gallery("winning-streak", Boot = true)]
    private static IEnumerator Sample()
    {
        ServiceLocator.Get<WinningStreakManager>().UpdateWinningStreak(1);
        UIGallery.View<WinningStreakText>(view => WinningStreakText.Layout(view).At(Anchor.Center, -400, 200));
        UIGallery.View<WinningStreakProgess>(view => WinningStreakProgess.Layout(view).At(Anchor.Center, 0, 220))
            .LoadWinningStreak(1);
        var detail = UIGallery.View<WinningStreakDetail>(view => Layout(view).At(Anchor.Top, 0, -200));
        // Lets a frame pass so that the panel can start and build its rows before it is opened.
        yield return null;
        detail.Open();
    }
}

/// <summary>
/// One row of the panel. Show fills in what stays fixed for a step, and Mark sets what depends on
/// the streak, so Mark can be repeated alone when the streak moves.
/// </summary>
public sealed class WinningStreakItemView : Component
{
    internal Image icon = null!;
    internal RectTransform rarity = null!;
    internal Label description = null!;
    internal Image backGround = null!;
    internal Image highlight = null!;
    internal Label number = null!;
    internal Label nextCurrent = null!;

    internal static Node Layout(WinningStreakItemView view) =>
        Kit.Strip(
                Kit.Picture("BackGround", Skins.Panel).Tinted(Color.White.WithAlpha(0.25f)).Fill().Into(out view.backGround),
                Kit.Highlight().Fill().Into(out view.highlight),
                Kit.Rect("Rarity").Fill().Into(out view.rarity),
                Kit.Number("", 26).Width(28).Into(out view.number),
                Kit.Icon(null, 48).Into(out view.icon),
                Kit.Body("", 18).Align(Anchor.Left).Height(52).GrowX().Into(out view.description),
                Kit.Title("", 18).Tinted(Palette.TextGold).Width(92).Into(out view.nextCurrent))
            .Gap(10).Height(68);

    internal void Show(WinningStreakData step, bool isOdd)
    {
        // The prototype that rows are copied from is inactive, so each copy has to be switched on.
        Object.SetActive(true);
        // Only even rows keep their background, which stripes the list.
        backGround.Object.SetActive(!isOdd);
        description.Text = UIText.Get(step.Description);
        SpriteAtlases.GetSprite(icon, SpriteAtlases.MAIN_ATLAS, step.IconName);
    }

    internal void Mark(bool isCurrent, bool isNext)
    {
        highlight.Object.SetActive(isCurrent);
        nextCurrent.Object.SetActive(isCurrent || isNext);
        // Current wins over next if both are set, and the label is hidden when neither is.
        nextCurrent.Text = isCurrent ? "!!CURRENT_UPPER" : isNext ? "!!NEXT_UPPER" : "";

        // An eight on its side.
        number.Text = "8";
        // The rotation is set, not added to, so marking a row again leaves the sign lying the same
        // way.
        number.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
    }
}
