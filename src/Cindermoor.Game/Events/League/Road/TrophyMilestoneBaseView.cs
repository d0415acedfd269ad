using System.Globalization;
using League.Model.Dynamic;

namespace Vexhollow.Devevez;

/// <summary>
/// A cell of the trophy road: the stretch that leads to one milestone, the other players who stand on it, and the
/// player's own marker while the player stands there. Each kind of milestone has a view of its own on this base.
/// </summary>
public abstract class TrophyMilestoneBaseView : RecyclingCell
{
    public const float UserIndicatorY = -295;
    public const float PlayerIndicatorY = -215;

    /// <summary>The width the cell's template is laid out at; the road sizes each cell to its stretch.</summary>
    public const float TemplateWidth = 160;

    internal TimelinePlayer unlockCheckPointTimeline = null!;

    private readonly List<UserProgressIndicatorView> listIndicatorView = [];
    private PlayerTrophyIndicatorView? playerIndicatorHolder;

    public TrophyMilestoneDataView? Data { get; private set; }

    public IReadOnlyList<UserProgressIndicatorView> Markers => listIndicatorView;

    public PlayerTrophyIndicatorView? PlayerIndicator => playerIndicatorHolder;

    public virtual void SetData(TrophyMilestoneDataView data)
    {
        Data = data;
        Object.Name = "Milestone" + data.originData.StaticData.TrophyRequire.ToString(CultureInfo.InvariantCulture);
        playerIndicatorHolder = null;
        RefreshMilestone();
        LoadPlayerIndicators(data);
    }

    public virtual void RefreshMilestone()
    {
    }

    /// <summary>A marker for each user of the milestone, reusing the cell's markers in order.</summary>
    public virtual void LoadPlayerIndicators(TrophyMilestoneDataView viewData)
    {
        var users = viewData.originData.ListUserProgresses;
        var count = users?.Count ?? 0;
        while (listIndicatorView.Count > count)
        {
            ObjectPool.Recycle(listIndicatorView[^1]);
            listIndicatorView.RemoveAt(listIndicatorView.Count - 1);
        }

        for (var index = 0; index < count; index++)
        {
            var user = users![index];
            if (index < listIndicatorView.Count)
            {
                SetUserIndicator(listIndicatorView[index], user, viewData.viewSize);
                continue;
            }

            LeagueProgressServices.LoadProgressIndicatorPrefab(template =>
            {
                if (template?.GetComponent<UserProgressIndicatorView>() is not { } prefab)
                    return;

                var marker = ObjectPool.Spawn(prefab, Transform);
                listIndicatorView.Add(marker);
                SetUserIndicator(marker, user, viewData.viewSize);
            });
        }
    }

    /// <summary>
    /// Runs the player's marker from where it stood at the last visit to where it stands now, lighting the markers it
    /// passes, and then opens the milestone when the player has reached it.
    /// </summary>
    public virtual void FillProgressAnimation(TrophyMilestoneDataView viewData, float time, Action? onCompleteCallback)
    {
        if (playerIndicatorHolder is not { } player)
        {
            OnFillProgressAnimComplete(viewData, onCompleteCallback);
            return;
        }

        var passed = listIndicatorView
            .Where(marker => marker.Data is { Progress: var along } && along > viewData.fakeProgress && along < viewData.realProgress)
            .ToList();
        var reached = viewData.realProgress >= 1;
        var target = reached ? viewData.originData.StaticData.TrophyRequire : ServiceLocator.Get<PlayerGameDataMaster>().playerData.Trophy;
        player.PlayCounterAnimation(
            viewData.viewSize * viewData.realProgress, target, time,
            () =>
            {
                if (!reached)
                {
                    OnFillProgressAnimComplete(viewData, onCompleteCallback);
                    return;
                }

                unlockCheckPointTimeline.Play(0);
                StartRoutine(CompleteAfter(unlockCheckPointTimeline.Duration, viewData, onCompleteCallback));
            },
            passed.Count == 0 ? null : () => CheckSurpass(player, passed));
    }

    public virtual void OnFillProgressAnimComplete(TrophyMilestoneDataView viewData, Action? onCompleteCallback)
    {
        viewData.UpdateStateByAnimation = false;
        onCompleteCallback?.Invoke();
    }

    public void SetPlayerIndicator(PlayerTrophyIndicatorView playerIndicator, float positionX)
    {
        playerIndicatorHolder = playerIndicator;
        SetPositionIndicator(playerIndicator.Object, positionX, PlayerIndicatorY);
        playerIndicator.Object.SetActive(true);
        playerIndicator.Transform.SetAsLastSibling();
    }

    public void UnSetPlayerIndicator()
    {
        if (playerIndicatorHolder is not { } held)
            return;

        held.Object.SetActive(false);
        playerIndicatorHolder = null;
    }

    public void SetUserIndicator(UserProgressIndicatorView view, IIndicatorProgress data, float viewSize)
    {
        SetPositionIndicator(view.Object, (data.Progress * viewSize), UserIndicatorY);
        view.SetData(data);
    }

    /// <summary>Puts an object into the cell behind everything else, at a place measured from the cell's middle left.</summary>
    public void SetPositionIndicator(SceneObject gObj, float positionX, float positionY)
    {
        var rect = gObj.GetComponent<RectTransform>()!;
        rect.SetParent(Transform, worldPositionStays: false);
        rect.SetAsFirstSibling();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        rect.AnchoredPosition = new Vector2(positionX, positionY);
        rect.LocalScale = Vector3.One;
    }

    private static void CheckSurpass(PlayerTrophyIndicatorView player, List<UserProgressIndicatorView> passed)
    {
        if (passed.Count > 0 && player.RectTransform.AnchoredPosition.X >= passed[0].RectTransform.AnchoredPosition.X)
        {
            passed[0].EnableSurpassEffect();
            passed.RemoveAt(0);
        }
    }

    private IEnumerator CompleteAfter(double seconds, TrophyMilestoneDataView viewData, Action? onCompleteCallback)
    {
        yield return Wait.Seconds((float)seconds);
        OnFillProgressAnimComplete(viewData, onCompleteCallback);
    }
}
