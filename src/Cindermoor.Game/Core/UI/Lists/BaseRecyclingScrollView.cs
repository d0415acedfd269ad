namespace Vexhollow.Devevez;

/// <summary>Feeds a recycling list whose cells all come from one template, which is loaded before the first reload.</summary>
public abstract class BaseRecyclingScrollView<TPrefab, TCollectionRawData, TCellViewData> : Component, IRecyclingListSource
    where TPrefab : RecyclingCell
{
    internal RecyclingList scroller = null!;
    internal string prefabPath = "";

    protected TPrefab? cellPrefab;
    protected float defaultCellSize;
    protected List<TCellViewData>? arrangedCellView;

    private const string UIBundle = "qv_bundle";

    private int reloads;

    /// <summary>Shows the data, as soon as the template is there. Without data it only loads the template.</summary>
    public virtual void ReloadData(TCollectionRawData? rawData, float scrollPositionFactor = 0, bool keepPosition = false)
    {
        Reload().Forget();

        async Task Reload()
        {
            reloads++;
            try
            {
                if (cellPrefab is null)
                {
                    // Each reload loads the template itself, and the last load to finish decides what is shown.
                    await InitPrefab().OnMainThread();
                }

                if (rawData is not null && !IsDestroyed)
                {
                    arrangedCellView = ArrangeListCellView(rawData);
                    RefreshScrollView(scrollPositionFactor, keepPosition);
                }
            }
            finally
            {
                reloads--;
            }

            if (reloads == 0 && cellPrefab is not null && !IsDestroyed)
            {
                OnReloadsDone();
            }
        }
    }

    /// <summary>True while a reload waits for the template.</summary>
    protected bool IsReloading => reloads > 0;

    /// <summary>Runs when the last pending reload has shown its data with the template in place.</summary>
    protected virtual void OnReloadsDone()
    {
    }

    /// <summary>Appends a cell without redrawing.</summary>
    public void AddCellViewData(TCellViewData cellViewData) => (arrangedCellView ??= []).Add(cellViewData);

    public virtual void RefreshScrollView(float scrollPositionFactor = 0, bool keepPosition = false)
    {
        if (cellPrefab is not null && arrangedCellView is not null)
        {
            scroller.Delegate = this;
            scroller.ReloadData(scrollPositionFactor, keepPosition);
        }
    }

    public virtual void ClearScrollView()
    {
        if (cellPrefab is not null && arrangedCellView is not null)
        {
            // The list may be the caller's own, so it is replaced rather than emptied.
            arrangedCellView = [];
            scroller.Delegate = this;
            scroller.ReloadData();
        }
    }

    public int GetNumberOfCells(RecyclingList list) => arrangedCellView?.Count ?? 0;

    public virtual float GetCellViewSize(RecyclingList list, int dataIndex) => defaultCellSize;

    public RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var cell = list.GetCellView(cellPrefab!);
        SetCellViewData(cell, arrangedCellView![dataIndex]);
        return cell;
    }

    protected virtual async Task InitPrefab()
    {
        cellPrefab = await LoadPrefabTaskAsync().OnMainThread();
        if (cellPrefab is not null)
        {
            defaultCellSize = GetDefaultCellSize();
        }
    }

    /// <summary>Null when the template cannot be loaded; the list then stays empty, and the next reload tries again.</summary>
    protected virtual async Task<TPrefab?> LoadPrefabTaskAsync()
    {
        var load = new TaskCompletionSource<SceneObject?>();
        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(UIBundle, prefabPath, false, load.SetResult);
        return await load.Task.OnMainThread() is { } template && !IsDestroyed ? SetUpPrefab(template) : null;
    }

    protected virtual TPrefab? SetUpPrefab(SceneObject originPrefab) => originPrefab.GetComponent<TPrefab>();

    protected virtual float GetDefaultCellSize() => cellPrefab!.RectTransform.Size.Along(scroller.Direction);

    protected abstract List<TCellViewData> ArrangeListCellView(TCollectionRawData rawData);

    protected abstract void SetCellViewData(TPrefab cellView, TCellViewData data);
}
