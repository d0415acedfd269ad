namespace Vexhollow.Devevez;

/// <summary>Switches all input to the UI off and on. A forced disable is lifted only by a forced enable.</summary>
public sealed class EventSystemRef : Component
{
    public bool Forced { get; private set; }

    public void DisableES(bool forced = false) => Switch(enabled: false, forced);
    public void EnableES(bool forced = false) => Switch(enabled: true, forced);

    protected override void OnCreate()
    {
        if (ServiceLocator.IsSet<EventSystemRef>())
        {
            Log.Warning("Second EventSystem component detected.");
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
