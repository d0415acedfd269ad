namespace Vexhollow.Devevez;

/// <summary>Remembers a unit's last defence. It shows nothing.</summary>
public sealed class DefenseUpDisplayListener : Component, IEventListener, IDefenseListener
{
    internal float preDefense = -1;

    public void Add(Entity entity) => ((GameEntity)entity).AddDefenseListener(this);

    public void Remove(Entity entity) => ((GameEntity)entity).RemoveDefenseListener(this);

    public void OnDefense(GameEntity entity, float value)
    {
        if (EntityHelper.CheckEntityActive(entity))
            preDefense = value;
    }
}

/// <summary>Opens and closes the popup on its object as its entity is switched on and off.</summary>
public sealed class EnableListenter : Component, IEventListener, ICheckEnableListener
{
    private BasePopupView? _view;

    public void Add(Entity entity) => ((UIEntity)entity).AddCheckEnableListener(this);

    public void Remove(Entity entity) => ((UIEntity)entity).RemoveCheckEnableListener(this);

    public void OnCheckEnable(UIEntity entity, bool isEnable)
    {
        var view = _view ??= GetComponent<BasePopupView>()!;
        if (isEnable)
            view.Open();
        else
            view.Close();
    }

    protected override void OnCreate() => _view = GetComponent<BasePopupView>();
}
