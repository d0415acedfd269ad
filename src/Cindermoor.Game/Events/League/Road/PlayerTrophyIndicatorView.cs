using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>The player's own marker on the trophy road: the portrait and the trophies it stands for, which count on as it moves.</summary>
public sealed class PlayerTrophyIndicatorView : Component
{
    public const string COUNTER_TRACK = "CounterTrack";

    internal Label txtPoint = null!;
    internal AvatarImage avatar = null!;
    internal TimelinePlayer counterTimeline = null!;

    private int curValue;

    public int Value => curValue;

    /// <summary>Shows the trophies in plain digits.</summary>
    public void SetValue(int value)
    {
        curValue = value;
        txtPoint.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Moves the marker along the stretch while its trophies count on to the target.</summary>
    public void PlayCounterAnimation(float targetPosX, int trophyTargetValue, float time, Action? onComplete, Action? onUpdate)
    {
        this.RectTransform.TweenAnchoredX(targetPosX, time).SetTarget(this).OnUpdate(() => onUpdate?.Invoke()).OnComplete(() => onComplete?.Invoke());
        counterTimeline.SetTMPUICounter(COUNTER_TRACK, curValue, trophyTargetValue);
        counterTimeline.Speed = time > 0 ? 1 / time : 1000;
        counterTimeline.Play(0);
        curValue = trophyTargetValue;
    }

    internal static Node Layout(PlayerTrophyIndicatorView view) =>
        Kit.Column(
                Kit.Surface("Portrait", Skins.Card(Tone.Neutral),
                        Node.Of<AvatarImage>(AvatarImage.Layout).Fill(4).Into(out view.avatar))
                    .Size(48),
                Kit.Pill(Kit.Icon(Icons.Trophy, 20), Kit.Number("0", 16).Named("Trophies").Into(out view.txtPoint)))
            .Gap(0).Pivot(0.5f, 0).Size(96, 88).Named("Player")
            .WithTimeline(out view.counterTimeline, new TMPUITextCounterTrack(COUNTER_TRACK).Count(0, 1).On(() => view.txtPoint))
            .With(view);
}
