namespace Vexhollow.Devevez;

/// <summary>Switches all input to the UI off and on. A forced disable is lifted only by a forced enable.</summary>
public sealed class EventSystemRef : Component
{
    /// <summary>The UI event system.</summary>
    public UIEventSystem EventSystem { get; } = UIEventSystem.Instance;

    public bool Forced { get; private set; }

    public void DisableES(bool forced = false) => Switch(enabled: false, forced);
    public void EnableES(bool forced = false) => Switch(enabled: true, forced);

    protected override void OnCreate()
    {
        if (ServiceLocator.IsSet<EventSystemRef>())
        {
            Log.Warning("Second EventSystem component detected.", this);
            DestroyImmediate(ServiceLocator.Get<EventSystemRef>().Object);
        }

        ServiceLocator.ReplaceWithoutAutoUnLoad(this);
        KeepAcrossScenes(Object);
        EventSystem.Enabled = true;
    }

    protected override void OnDestroy() => this.Withdraw();

    private void Switch(bool enabled, bool forced)
    {
        if (Forced && !forced)
            return;

        Forced = forced && !enabled;
        EventSystem.Enabled = enabled;
    }
}

/// <summary>The event system that turns the pointer into events on the UI, seen as the one object that it is.</summary>
public sealed class UIEventSystem
{
    internal static readonly UIEventSystem Instance = new();

    private UIEventSystem()
    {
    }

    /// <summary>Whether input reaches the UI at all.</summary>
    public bool Enabled
    {
        get => Cindermoor.Engine.UI.EventSystem.Enabled;
        set => Cindermoor.Engine.UI.EventSystem.Enabled = value;
    }
}
