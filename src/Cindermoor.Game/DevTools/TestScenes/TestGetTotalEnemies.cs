/*
 * Mirrors one battle total on a label by registering the component as a listener on a new
 * gameState entity. The element type is read once, on creation, to pick the total; later values
 * arrive through the listener methods, which both end in Show.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>Which battle count a test label follows.</summary>
public enum ViewTypeElement
{
    Tower = 0,
    Enemy = 1,
}

/// <summary>Shows the battle's count of towers, or of heroes and enemies, on the label of its object.</summary>
public sealed class TestGetTotalEnemies : Component, ITotalTowerListener, ITotalHeroEnemyListener
{
    public float time = 1;
    public Label? label;
    public ViewTypeElement _typeElement;

    public void OnTotalTower(GameStateEntity entity, int value) => Show(value);

    public void OnTotalHeroEnemy(GameStateEntity entity, int value) => Show(value);

    protected override void OnCreate()
    {
        label = GetComponent<Label>();
        Show(0);
        var state = Contexts.sharedInstance.gameState;
        // Only a missing total is set to zero, so a count that the battle already keeps is not
        // overwritten.
        if (!state.hasTotalHeroEnemy)
            state.ReplaceTotalHeroEnemy(0);
        if (!state.hasTotalTower)
            state.ReplaceTotalTower(0);
        var listener = Contexts.sharedInstance.gameState.CreateEntity();
        // Any value but Tower follows the heroes and enemies.
        if (_typeElement == ViewTypeElement.Tower)
            listener.AddTotalTowerListener(this);
        else
            listener.AddTotalHeroEnemyListener(this);
    }

    private void Show(int value)
    {
        if (label is not null)
            label.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
