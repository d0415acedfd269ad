/*
 * Keeps the items both in display order and by id, and answers the list's calls for count, size
 * and cells from the ordered ones. OnCreate connects it to the list; after that, callers change
 * the items and call UpdateView to request a reload. Templates are cached by path, and GetCellView
 * can build a cell only when the template is already at hand.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Feeds a recycling list with items that each name their own cell template.
/// Ask for an item's template first and add the item in the callback, so that it is there when the list wants a cell.
/// </summary>
public class ScrollerControllerTemplate<TData> : Component, IRecyclingListSource where TData : IData
{
    public const string PREFAB_BUNDLE_NAME = "qv_bundle";

    public Action? OnUpdateViewAction;

    internal RecyclingList _scroller = null!;

    protected readonly List<TData> _data = [];
    /// <summary>
    /// Holds the items of _data by id. AddData, RemoveData and ClearAllData change both together,
    /// so a change made straight to the list from GetData would leave them out of step.
    /// </summary>
    protected readonly Dictionary<string, TData> _dataDict = [];

    private readonly Dictionary<string, CellView> cachedPrefabsTemplates = [];

    public RecyclingList Scroller => _scroller;

    public virtual void Init() => ClearAllData();

    public List<TData> GetData() => _data;

    public void AddData(string id, TData data)
    {
        // A repeated id keeps the first item, and _data stays untouched.
        if (_dataDict.TryAdd(id, data))
        {
            _data.Add(data);
        }
        else
        {
            Log.Error($"Cant add data for inbox  {data.GetType().Name}");
        }
    }

    public bool RemoveData(string id)
    {
        if (!_dataDict.Remove(id, out var data))
        {
            return false;
        }

        _data.Remove(data);
        return true;
    }

    public void ClearAllData()
    {
        _data.Clear();
        _dataDict.Clear();
    }

    public virtual void UpdateView()
    {
        _scroller.ReloadOnNextUpdate = true;
        OnUpdateViewAction?.Invoke();
    }

    /// <summary>The template if it is at hand. The callback gets it either way, or null when it cannot be loaded.</summary>
    public CellView? GetCellViewTemplate(string template, Action<CellView?>? onCompleted = null)
    {
        // A cached template that has since been destroyed fails Exists, so it is loaded again and
        // its entry overwritten.
        if (cachedPrefabsTemplates.TryGetValue(template, out CellView? cached) && cached.Exists())
        {
            onCompleted?.Invoke(cached);
            return cached;
        }

        if (ServiceWrapper<AssetBundlesResourcesManager>.instance is { isReadyToGetBundle: true } bundles)
        {
            // This branch delivers the template through the callback alone; the return value is
            // null here even when the load succeeds.
            bundles.LoadGameObject(PREFAB_BUNDLE_NAME, template, true, loaded => Keep(loaded));
            return null;
        }

        return Keep(ServiceLocator.Get<IResourcesManager>().LoadAsset<SceneObject>(template));

        CellView? Keep(SceneObject? loaded)
        {
            var cell = loaded?.GetComponent<CellView>();
            if (cell is not null)
            {
                // Stored before the callback runs, so an item added there finds its template in
                // GetCellView. A failed load is not stored, so the next call tries again.
                cachedPrefabsTemplates[template] = cell;
            }

            onCompleted?.Invoke(cell);
            return cell;
        }
    }

    public float GetCellViewTemplateSize(RecyclingCell? cellView) => cellView?.RectTransform.Size.Along(_scroller.Direction) ?? 0;

    public int GetNumberOfCells(RecyclingList list) => _data.Count;

    public float GetCellViewSize(RecyclingList list, int dataIndex) => _data[dataIndex].height;

    public virtual RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        var item = _data[dataIndex];
        if (GetCellViewTemplate(item.prefabPath) is not { } template)
        {
            return null;
        }

        CellView cell = list.GetCellView(template);
        // When TData is a class, the cell's real size replaces the item's height, and
        // GetCellViewSize reports it from then on.
        item.height = GetCellViewTemplateSize(cell);
        SetCellViewId(cell, item);
        // The cell also gets the following item. The last one, such as index 2 of 3, gets the
        // default instead of an exception.
        cell.SetData(item, _data.ElementAtOrDefault(dataIndex + 1));
        return cell;
    }

    /// <summary>Runs before a cell is filled.</summary>
    protected virtual void SetCellViewId(CellView cellview, TData data)
    {
    }

    protected override void OnCreate()
    {
        // Runs before the list is given its source, and _scroller must be assigned by then.
        Init();
        _scroller.Delegate = this;
        _scroller.ReloadOnNextUpdate = false;
    }
}
