/*
 * Lays the avatars out in recycled rows and shows a tip for a tapped portrait. OnEnable loads the
 * row template once and keeps it; ReloadScrollView then works out the rows, and AvatarRow.SetData
 * fills each from its first index. Portraits report taps through the TapAvatarIcon signal, which
 * ShowTip answers, while a finished purchase reloads the grid. The scroll listener lives from
 * enable to disable, the signal listeners from create to destroy.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// The grid from which the player picks a portrait. A tap on a locked portrait that a task unlocks shows that task's
/// progress in a tip, which scrolling hides.
/// </summary>
public sealed class AvatarBoardView : View
{
    internal RecyclingList scrollView = null!;
    internal AvatarRow? avatarRowPrefab;
    internal SceneObject gameTip = null!;
    internal Label tipText = null!;

    private const string AvatarTask = "A_AVATAR_";

    /// <summary>The lowest height of the tip.</summary>
    private const float DEFAULT_Y = -4.1f;

    /// <summary>
    /// The container's Y at enable or at the last scroll that counted; OnScrolled measures movement
    /// from it.
    /// </summary>
    private float lastValue;
    private int numberOfColumns;
    private int numberOfRows;

    public void ReloadScrollView()
    {
        // A purchase can call this before the template has loaded; OnEnable's callback fills the
        // grid later.
        if (avatarRowPrefab == null)
            return;

        var avatars = ServiceLocator.Get<IAvatarManager>().Avatars;
        numberOfColumns = avatarRowPrefab.avatarViews.Count;
        // Division rounded up: with 4 columns, 10 avatars give 13 / 4 = 3 rows, 8 give 11 / 4 = 2,
        // and none give 0. The template must hold at least one portrait, or this divides by zero.
        numberOfRows = (avatars.Count + numberOfColumns - 1) / numberOfColumns;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "ava {0} {1} {2}", avatars.Count, numberOfColumns, numberOfRows));
        // The row callback runs later, as rows scroll in, and this local keeps it to the column
        // count its rows were made with. Row 2 of 4 columns starts at avatar 8.
        var columns = numberOfColumns;
        scrollView.Show(avatarRowPrefab, numberOfRows, (row, i) => row.SetData(avatars, i * columns));
    }

    /// <summary>The task of the avatar event that unlocks this portrait: its id ends in the portrait's id.</summary>
    // An id that only contains the portrait's would give portrait 1 the task of portrait 12.
    public static IEventTask? TaskOf(IEvent avatarEvent, int avatarId)
    {
        // The prefix is part of the ending that is matched, so portrait 2 looks for "A_AVATAR_2"
        // and does not take a task ending in "A_AVATAR_12".
        var id = AvatarTask + avatarId.ToString(CultureInfo.InvariantCulture);
        return avatarEvent.Tasks.FirstOrDefault(task => task.StaticData.Id.EndsWith(id, StringComparison.Ordinal)
            && task.StaticData.Id.Contains(AvatarTask, StringComparison.Ordinal));
    }

    public void ShowTip(bool isPurchase, IAvatar avatar, Vector3 position)
    {
        // Hidden before the checks, so that a tap on a portrait without a tip also removes the
        // former one.
        HideTip();
        // The list pattern fails for a missing controller and for an empty list alike; otherwise
        // the first avatar event is used.
        if (isPurchase || avatar.Unlocked || ServiceLocator.Find<EventController>()?.Avatar is not [var avatarEvent, ..]
            || TaskOf(avatarEvent, avatar.StaticData.Id) is not { } task)
        {
            return;
        }

        // The tip stands 1 below the icon but not under the limit: an icon at -2 puts it at -3,
        // one at -3.5 at -4.1 instead of -4.5.
        gameTip.Transform.Position = position with { Y = MathF.Max(position.Y - 1, DEFAULT_Y) };
        gameTip.SetActive(true);

        tipText.Text = "<b><size=+5>" + UIText.Get(avatar.StaticData.Name) + "</size></b>\n"
            + UIText.Get(avatar.StaticData.Description, task.Current.Value, task.Score);
    }

    public void HideTip() => gameTip.SetActive(false);

    /// <summary>
    /// The tip takes no raycasts, so the portraits under it can still be tapped and scrolled.
    /// </summary>
    internal static Node Layout(AvatarBoardView view) =>
        Kit.Rect("AvatarBoard",
                Kit.Recycler("Avatars", Axis.Vertical).Fill().Into(out view.scrollView),
                Kit.Surface("Tip", Skins.Pill, Kit.Body("", 20).Named("Text").Into(out view.tipText))
                    .AsRow().Pad(20, 10).At(Anchor.Center).Configure<Graphic>(board => board.RaycastTarget = false)
                    .Inactive().Into(out view.gameTip))
            .Fill();

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Find<TapAvatarIcon>()?.AddListener(ShowTip);
        ServiceLocator.Find<PurchaseAvatarSuccess>()?.AddListener(ReloadScrollView);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        scrollView.ScrollView.ValueChanged.AddListener(OnScrolled);
        lastValue = scrollView.Container.AnchoredPosition.Y;
        HideTip();
        if (avatarRowPrefab != null)
        {
            ReloadScrollView();
            return;
        }

        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(GameBundles.Common, AvatarRow.TemplatePath, false, template =>
        {
            avatarRowPrefab = template?.GetComponent<AvatarRow>();
            // The load may end after the board was destroyed or hidden. The template is kept even
            // so, and the next OnEnable fills the grid from it.
            if (this.Exists() && Object.ActiveInHierarchy)
                ReloadScrollView();
        });
    }

    protected override void OnDisable()
    {
        scrollView.ScrollView.ValueChanged.RemoveListener(OnScrolled);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Find<TapAvatarIcon>()?.RemoveListener(ShowTip);
        ServiceLocator.Find<PurchaseAvatarSuccess>()?.RemoveListener(ReloadScrollView);
    }

    private void OnScrolled(Vector2 _)
    {
        var value = scrollView.Container.AnchoredPosition.Y;
        // A smaller move leaves lastValue as it was, so slow steps add up: from 0, a move to 0.006
        // is ignored, and one to 0.012 hides the tip.
        if (Math.Abs(value - lastValue) <= 0.01f)
            return;

        lastValue = value;
        HideTip();
    }
}

public sealed class AvatarRow : RecyclingCell
{
    internal readonly List<AvatarView> avatarViews = [];

    private const int Column = 4;

    public void SetData(List<IAvatar> avatars, int firstIndex)
    {
        foreach (var (index, view) in avatarViews.Index())
        {
            // Set both ways, because a recycled row may have been a short last one. With 10
            // avatars the row from index 8 shows two portraits and hides two.
            view.Object.SetActive(firstIndex + index < avatars.Count);
            // Data is given only after activation, since a portrait drops its listeners when it is
            // disabled.
            if (view.Object.ActiveSelf)
            {
                view.SetData(avatars[firstIndex + index]);
            }
        }
    }

    public const string TemplatePath = "Prefabs/UI/Avatar/AvatarRow";

    /// <summary>
    /// The portraits enter avatarViews from left to right, the order SetData counts on, and their
    /// number becomes the board's column count.
    /// </summary>
    [Template(TemplatePath, GameBundles.Common)]
    internal static Node Layout(AvatarRow view) =>
        Kit.Row(Enumerable.Range(1, Column).Select(i =>
            Node.Of<AvatarView>(AvatarView.Layout).Named($"Avatar{i}").Into(view.avatarViews)))
            .Named("AvatarRow").Gap(10).Height(150);
}
