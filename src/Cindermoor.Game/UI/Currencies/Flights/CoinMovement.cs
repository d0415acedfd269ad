/*
 * Clones a coin image into a round cluster, lets the cluster spread, then sends each coin to a
 * target that reacts to the arrival. Gerenate, or the A key, starts the Burst routine, which calls
 * SpreadCoin for each filled cell and Fly for each coin. Each coin's fade ends in OnCompeleted,
 * which animates the shared target objects.
 */
namespace Vexhollow.Devevez;

/// <summary>A round burst of coins that spreads out and then flies into a target.</summary>
public sealed class CoinMovement : Component
{
    internal Image coinImg = null!;
    internal RectTransform targetPos = null!;
    internal RectTransform targetScalePos = null!;
    internal Image targetScaleImage = null!;
    internal int maxSpawn = 10;
    internal float maxTime = 2;
    internal float minTime = 1;
    internal float maxDelay = 0.123f;
    internal float minDelay = 0.34f;
    internal float imageSize = 10;
    internal Vector3 offset;

    /// <summary>The round pattern, row 0 at the top: a non-zero cell places a coin.</summary>
    internal int[,] LOCPattern = Pattern(
        (4, 7), (4, 8), (2, 10), (1, 11), (0, 12), (0, 12), (0, 12), (0, 11), (1, 11), (2, 10), (2, 10), (3, 9), (4, 7));

    /// <summary>Seconds since the component started.</summary>
    internal float time;

    public void Gerenate() => StartRoutine(Burst());

    public void OnCompeleted()
    {
        // Arrivals in the first 0.2 seconds after the start leave the target untouched.
        if (time < 0.2f)
        {
            return;
        }

        // Coins land close together, so running tweens are stopped and the scales and colour reset
        // first; otherwise each reaction would start from a half-finished one.
        Array.ForEach<Component>([targetPos, targetScalePos, targetScaleImage], part => part.KillTweens());
        (targetPos.LocalScale, targetScalePos.LocalScale, targetScaleImage.Color) = (Vector3.One, Vector3.One, Color.White);
        targetScalePos.TweenScale(1.5f, 0.26f);
        targetScaleImage.TweenFade(0, 0.2f).SetDelay(0.1f);
        targetPos.TweenPunchScale(new Vector3(0.2f), 0.15f, 6, 0.3f);
    }

    /// <summary>
    /// Replaces any image set beforehand with the one on targetScalePos, so that object must carry
    /// an Image.
    /// </summary>
    protected override void OnStart() => targetScaleImage = targetScalePos.GetComponent<Image>()!;

    protected override void OnUpdate()
    {
        time += Time.DeltaTime;
        if (Input.KeyPressed(InputKey.A))
            Gerenate();
    }

    /// <summary>
    /// Spreads the coins in one frame, 120 with the default pattern, and sends them off together
    /// after the wait.
    /// </summary>
    private IEnumerator Burst()
    {
        var coins = new List<Image>();
        for (var row = 0; row < LOCPattern.GetLength(0); row++)
        {
            for (var column = 0; column < LOCPattern.GetLength(1); column++)
            {
                if (LOCPattern[row, column] != 0)
                    coins.Add(SpreadCoin(column, row));
            }
        }

        yield return Wait.Seconds(0.18f);
        coins.ForEach(Fly);
    }

    private Image SpreadCoin(int column, int row)
    {
        var coin = Instantiate(coinImg, Transform);
        coin.Object.SetActive(true);
        (coin.Transform.LocalScale, coin.Transform.Position) = (Vector3.One, Transform.Position);
        // Rows count downwards, hence the minus. With imageSize 10 and no offset, column 7 of row
        // 12 lands 70 to the right of and 120 below this object.
        coin.Transform.TweenMove(
            Transform.Position + new Vector3(column, -row, 0) * imageSize - offset, Scatter.Range(0.1f, 0.25f))
            .SetDelay(Scatter.Range(0.04f, 0.123f)).SetEase(Ease.OutBack);
        return coin;
    }

    private void Fly(Image coin)
    {
        var seconds = Scatter.Range(minTime, maxTime);
        coin.Transform.TweenMove(targetPos.Position, seconds).SetEase(Ease.InBack);
        // The fade straddles the landing: for a flight of 1.5 seconds it runs from 1.375 to 1.625,
        // and the target reacts when it ends.
        coin.TweenFade(0, 0.25f).SetDelay(seconds - 0.125f).OnComplete(OnCompeleted);
    }

    /// <summary>
    /// Both ends of a range are filled, so (4, 7) sets four cells. The grid is 13 wide, which
    /// limits Last to 12.
    /// </summary>
    private static int[,] Pattern(params (int First, int Last)[] rows)
    {
        var grid = new int[rows.Length, 13];
        foreach (var (row, (first, last)) in rows.Index())
        {
            for (var column = first; column <= last; column++)
                grid[row, column] = 1;
        }

        return grid;
    }
}
