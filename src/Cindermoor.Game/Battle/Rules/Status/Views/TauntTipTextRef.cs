namespace Vexhollow.Devevez;

/// <summary>The line of the battle screen that says for how long a taunt locks the target.</summary>
public sealed class TauntTipTextRef : Component
{
    internal Label text = null!;

    public void ShowText(int turnRemaining)
    {
        text.Object.SetActive(true);
        var turns = turnRemaining <= 1 ? $"{turnRemaining} turn" : $"{turnRemaining} turns";
        text.Text = UIText.Get("!!CANT_CHANGE_TARGET", "\n", turns);
    }

    public void HideText() => text.Object.SetActive(false);

    protected override void OnStart() => ServiceLocator.Set(this);

    protected override void OnDestroy() => ServiceLocator.Withdraw(this);
}
