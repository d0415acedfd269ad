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

    /// <summary>The subscription to the toggle's state, replaced at each filling.</summary>
    private IDisposable? changeLockStatusObservable;

    public void SetStatData(RuneStat? data, Action<bool>? onStatStatusChange)
    {
        if (data == null)
        {
            runeStatObj.SetActive(false);
            ShowEmpty();
            return;
        }

        runeStatObj.SetActive(true);
        isNeedToRoundBaseNumber = false;
        GenerateStatView(data.StatType, data.Modifier.Value, data.Modifier.Value, data.Modifier.Type == StatModType.Percent);
        if (data.Amount > 1)
        {
            txtType.Text = UIText.Get(txtType.Text) + string.Format(CultureInfo.InvariantCulture, "({0})", data.Amount);
        }

        // Set with a notice, the toggle would report the refilled line's choice to the previous filling's callback.
        btnLock.SetIsOnWithoutNotify(data.IsSelected);
        changeLockStatusObservable?.Dispose();
        changeLockStatusObservable = FollowToggle(isOn =>
        {
            onStatStatusChange?.Invoke(isOn);
            _shinyEffect.SetActive(isOn);
        });
        if (data.IsNewUpdate)
        {
            // The timeline fades out what stood for the sub-stat before it came.
            newSubStatAnim.Time = 0;
            newSubStatAnim.Play();
            data.IsNewUpdate = false;
        }
        else
        {
            emptyObj.SetActive(false);
        }
    }

    public void SetRequiredLevel(string levelRequire)
    {
        runeStatObj.SetActive(false);
        ShowEmpty();
        txtRequiredLevel.Text = levelRequire;
    }

    internal static Node Layout(RuneSubStatItemView view) =>
        Kit.Stack(
                Layout((StatsItemView)view, StatsType.None)
                    .Children(Kit.Toggle("Reroll").Into(out view.btnLock)
                        .Children(Kit.Glow(Palette.TextGold, 64).Named("Shine").Inactive().Into(out view._shinyEffect)))
                    .Named("Stat").Into(out view.runeStatObj),
                Kit.Row(Kit.Icon(Icons.Lock, 24), Kit.Caption("", 18).Named("Required").Into(out view.txtRequiredLevel))
                    .Named("Empty").Gap(8).With(new CanvasGroup()).Inactive().Into(out view.emptyObj),
                Kit.Glow(Palette.TextGood.WithAlpha(0.6f), 200).Named("NewGlow").Inactive())
            // A line still to come stands as tall as a rolled one beside its toggle, so the popup keeps its height as lines come.
            .Named("SubStat").Size(540, 44)
            .WithTimeline(out view.newSubStatAnim,
                new AnimationTrack("Stat").Pulse(0, 0.45f, 1.15f),
                new AnimationTrack("Empty").Fade(0, 0.3f, 1, 0),
                new AnimationTrack("Glow").On("NewGlow").Scale(0, 0.5f, 0.4f, 2.2f).Fade(0, 0.5f, 1, 0),
                new ActivationTrack("Shown").On("NewGlow").Active(0, 0.5),
                new Track("End").Label(0.7, "End"));

    /// <summary>Runs at once on the toggle's state and again on every change, until disposed.</summary>
    private IDisposable FollowToggle(Action<bool> onState)
    {
        btnLock.ValueChanged.AddListener(onState);
        onState(btnLock.IsOn);
        return Disposable.Create(() => btnLock.ValueChanged.RemoveListener(onState));
    }

    private void ShowEmpty()
    {
        emptyObj.SetActive(true);
        emptyObj.GetComponent<CanvasGroup>()!.Alpha = 1;
    }
}
