using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>A rune's sub-stat with its roll count and a toggle that marks it for the next reroll, or the level that brings one.</summary>
public sealed class RuneSubStatItemView : StatsItemView
{
    internal Toggle btnLock = null!;
    internal Label txtRequiredLevel = null!;
    internal SceneObject runeStatObj = null!;
    internal SceneObject emptyObj = null!;
    internal SceneObject _shinyEffect = null!;

    private Action<bool>? changeLockStatus;

    public void SetStatData(RuneStat? data, Action<bool>? onStatStatusChange)
    {
        btnLock.ValueChanged.RemoveListener(OnToggle);
        if (data == null)
        {
            runeStatObj.SetActive(false);
            emptyObj.SetActive(true);
            return;
        }

        runeStatObj.SetActive(true);
        isNeedToRoundBaseNumber = false;
        GenerateStatView(data.StatType, data.Modifier.Value, data.Modifier.Value, data.Modifier.Type == StatModType.Percent);
        if (data.Amount > 1)
        {
            txtType.Text = UIText.Get(txtType.Text) + string.Format(CultureInfo.InvariantCulture, "({0})", data.Amount);
        }

        changeLockStatus = onStatStatusChange;
        btnLock.SetIsOnWithoutNotify(data.IsSelected);
        btnLock.ValueChanged.AddListener(OnToggle);
        OnToggle(btnLock.IsOn);
        if (data.IsNewUpdate)
        {
            data.IsNewUpdate = false;
            runeStatObj.Transform.TweenPunchScale(new Vector3(0.15f), 0.5f).SetTarget(this);
        }

        emptyObj.SetActive(false);
    }

    public void SetRequiredLevel(string levelRequire)
    {
        runeStatObj.SetActive(false);
        emptyObj.SetActive(true);
        txtRequiredLevel.Text = levelRequire;
    }

    internal static Node Layout(RuneSubStatItemView view) =>
        Kit.Stack(
                Layout((StatsItemView)view, StatsType.None)
                    .Children(Kit.Toggle("Reroll").Into(out view.btnLock)
                        .Children(Kit.Glow(Palette.TextGold, 64).Named("Shine").Inactive().Into(out view._shinyEffect)))
                    .Named("Stat").Into(out view.runeStatObj),
                Kit.Row(Kit.Icon(Icons.Lock, 24), Kit.Caption("", 18).Named("Required").Into(out view.txtRequiredLevel))
                    .Named("Empty").Gap(8).Inactive().Into(out view.emptyObj))
            .Named("SubStat").Width(540);

    private void OnToggle(bool isOn)
    {
        changeLockStatus?.Invoke(isOn);
        _shinyEffect.SetActive(isOn);
    }
}
