/*
 * Shows either the rooms or the shop, hiding PullUI in both cases, and publishes itself as a
 * service from creation to destruction so that other code can make the switch; unset objects are
 * skipped.
 */
namespace Vexhollow.Devevez;

/// <summary>Switches the main canvas between the rooms and the shop.</summary>
public sealed class UIMainRootCanvasView : View
{
    internal SceneObject? RoomsUI;
    internal SceneObject? PullUI;
    internal SceneObject? ShopUI;

    public void OpenShop() => ShowShop(true);

    public void CloseShop() => ShowShop(false);

    protected override void OnCreate() => ServiceLocator.Set(this);

    protected override void OnDestroy() => ServiceLocator.Withdraw(this);

    private void ShowShop(bool isShop)
    {
        ShopUI?.SetActive(isShop);
        RoomsUI?.SetActive(!isShop);
        PullUI?.SetActive(false);
    }
}
