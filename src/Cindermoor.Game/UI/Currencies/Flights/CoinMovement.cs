namespace Vexhollow.Devevez;

/// <summary>A round burst of coins that spreads out and then flies into a target.</summary>
public sealed class CoinMovement : Component
{
    internal Image coinImg = null!;
    internal RectTransform targetPos = null!;
    internal Image targetScaleImage = null!;
    internal float minTime = 1;
    internal float maxTime = 2;
    internal float imageSize = 10;
    internal Vector3 offset;

    /// <summary>The first and last column that holds a coin, for each row from the top.</summary>
    private static readonly (int First, int Last)[] LOCPattern =
        [(4, 7), (4, 8), (2, 10), (1, 11), (0, 12), (0, 12), (0, 12), (0, 11), (1, 11), (2, 10), (2, 10), (3, 9), (4, 7)];

    private float startedAt;

    public void Gerenate() => StartRoutine(Burst());

    public void OnCompeleted()
    {
        if (Time.Now - startedAt < 0.2f)
        {
            return;
        }

        var glow = targetScaleImage.Transform;
        Array.ForEach<Component>([targetPos, glow, targetScaleImage], part => part.KillTweens());
        (targetPos.LocalScale, glow.LocalScale, targetScaleImage.Color) = (Vector3.One, Vector3.One, Color.White);
        glow.TweenScale(1.5f, 0.26f);
        targetScaleImage.TweenFade(0, 0.2f).SetDelay(0.1f);
        targetPos.TweenPunchScale(new Vector3(0.2f), 0.15f, 6, 0.3f);
    }

    protected override void OnStart() => startedAt = Time.Now;

    protected override void OnUpdate()
    {
        if (Input.KeyPressed(InputKey.A))
            Gerenate();
    }

    private IEnumerator Burst()
    {
        var coins = LOCPattern.SelectMany((span, row) =>
            Enumerable.Range(span.First, span.Last - span.First + 1).Select(column => SpreadCoin(column, row))).ToList();
        yield return Wait.Seconds(0.18f);
        coins.ForEach(Fly);
    }

    private Image SpreadCoin(int column, int row)
    {
        var coin = Instantiate(coinImg, Transform);
        coin.Object.SetActive(true);
        (coin.Transform.LocalScale, coin.Transform.Position) = (Vector3.One, Transform.Position);
        coin.Transform.TweenMove(
            Transform.Position + new Vector3(column, -row, 0) * imageSize - offset, Scatter.Range(0.1f, 0.25f))
            .SetDelay(Scatter.Range(0.04f, 0.123f)).SetEase(Ease.OutBack);
        return coin;
    }

    private void Fly(Image coin)
    {
        var seconds = Scatter.Range(minTime, maxTime);
        coin.Transform.TweenMove(targetPos.Position, seconds).SetEase(Ease.InBack);
        coin.TweenFade(0, 0.25f).SetDelay(seconds - 0.125f).OnComplete(() =>
        {
            // Kept, the spent coins of every burst would pile up under the component for as long as it lives.
            Destroy(coin.Object);
            OnCompeleted();
        });
    }
}
