/*
 * Shows the base's battle power in a pill and animates its changes. OnStart subscribes UpdateView
 * to the power signal and calls it once; UpdateView reads the new total and starts a one-second
 * tween, whose steps go through Show. OnDestroy removes the listener again.
 */
namespace Vexhollow.Devevez;

/// <summary>Counts to the battle power of the player's base whenever that changes.</summary>
public sealed class BasePowerUpdateIView : Component
{
    internal Label txtPower = null!;

    private int targetPower;
    private float currentValue;
    private Tween? animationTween;
    private UpdateBasePowerSignal? _updateBasePowerSignal;

    public void UpdateView()
    {
        targetPower = PowerHelper.GetBaseBuildingBattlePower();
        txtPower.Text = FormatNumberHelper.ConvertToCurrencyNumber(targetPower);
        // The old tween must stop first, or both would write the label. The new one starts from
        // the last value shown: stopped at 150 on the way to 200, a new target of 300 counts from
        // 150.
        animationTween?.Kill();
        animationTween = Tween.Value(currentValue, targetPower, 1, Show).SetTarget(this);
    }

    internal static Node Layout(BasePowerUpdateIView view) =>
        Kit.Pill(Kit.Amount(Icons.Shield, "0", 22).Into(out view.txtPower)).Named("BasePower");

    protected override void OnStart()
    {
        _updateBasePowerSignal = ServiceLocator.Find<UpdateBasePowerSignal>();
        _updateBasePowerSignal?.AddListener(UpdateView);
        UpdateView();
    }

    protected override void OnDestroy()
    {
        _updateBasePowerSignal?.RemoveListener(UpdateView);
    }

    private void Show(float power)
    {
        currentValue = power;
        txtPower.Text = FormatNumberHelper.ConvertToCurrencyNumber((int)power);
    }
}
