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

    /// <summary>Played when the sub-stat is new or was raised: the row swells and a glow passes over it.</summary>
    internal TimelinePlayer newSubStatAnim = null!;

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
            newSubStatAnim.Time = 0;
            newSubStatAnim.Play();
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
                    .Named("Empty").Gap(8).Inactive().Into(out view.emptyObj),
                Kit.Glow(Palette.TextGood.WithAlpha(0.6f), 200).Named("NewGlow").Inactive())
            // A line still to come stands as tall as a rolled one beside its toggle, so the popup keeps its height as lines come.
            .Named("SubStat").Size(540, 44)
            .WithTimeline(out view.newSubStatAnim,
                new AnimationTrack("Stat").Pulse(0, 0.45f, 1.15f),
                new AnimationTrack("Glow").On("NewGlow").Scale(0, 0.5f, 0.4f, 2.2f).Fade(0, 0.5f, 1, 0),
                new ActivationTrack("Shown").On("NewGlow").Active(0, 0.5),
                new Track("End").Label(0.7, "End"));

    private void OnToggle(bool isOn)
    {
        changeLockStatus?.Invoke(isOn);
        _shinyEffect.SetActive(isOn);
    }
}
