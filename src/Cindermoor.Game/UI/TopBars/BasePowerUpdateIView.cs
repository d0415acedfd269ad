namespace Vexhollow.Devevez;

/// <summary>Counts to the battle power of the player's base whenever that changes.</summary>
public sealed class BasePowerUpdateIView : Component
{
    internal Label txtPower = null!;

    private float currentValue;
    private Tween? animationTween;

    public void UpdateView()
    {
        var targetPower = PowerHelper.GetBaseBuildingBattlePower();
        txtPower.Text = FormatNumberHelper.ConvertToCurrencyNumber(targetPower);
        animationTween?.Kill();
        animationTween = Tween.Value(currentValue, targetPower, 1, Show).SetTarget(this);
    }

    internal static Node Layout(BasePowerUpdateIView view) =>
        Kit.Pill(Kit.Amount(Icons.Shield, "0", 22).Into(out view.txtPower)).Named("BasePower");

    protected override void OnStart()
    {
        ServiceLocator.Find<UpdateBasePowerSignal>()?.AddListener(UpdateView);
        UpdateView();
    }

    protected override void OnDestroy()
    {
        ServiceLocator.Find<UpdateBasePowerSignal>()?.RemoveListener(UpdateView);
    }

    private void Show(float power)
    {
        currentValue = power;
        txtPower.Text = FormatNumberHelper.ConvertToCurrencyNumber((int)power);
    }
}
