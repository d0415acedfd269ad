/*
 * Shows used and allowed entries as a pill with a ticket icon, which Layout builds and SetData
 * fills.
 */
namespace Vexhollow.Devevez;

/// <summary>How many of a tournament's entries have been used.</summary>
public sealed class TournamentTriggeredView : Component
{
    internal Label triggeredTime = null!;
    internal Color availableColor = new(1, 0.9215686f, 0.01568628f);
    internal Color hitColor = Color.Green;

    public void SetData(int triggered, int maxTrigger)
    {
        // A tournament with no limit above 0 hides the whole view.
        Object.SetActive(maxTrigger > 0);
        triggeredTime.Text = $"{triggered}/{maxTrigger}";
        // 2 of 3 takes availableColor; 3 of 3, or more, takes hitColor.
        triggeredTime.Color = triggered < maxTrigger ? availableColor : hitColor;
    }

    internal static Node Layout(TournamentTriggeredView view) =>
        Kit.Pill(Kit.Amount(Icons.Ticket, size: 20).Into(out view.triggeredTime)).Named("Entries");
}
