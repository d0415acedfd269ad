/*
 * Shows the count of defenders against the limit, such as "3/10", and offers a tip about it. A
 * change of the limit rewrites the text through the subscription made in OnStart; a change in the
 * defenders alone needs a call to UpdateView.
 */
namespace Vexhollow.Devevez;

/// <summary>The defenders placed on the base, over the population limit.</summary>
public sealed class PopulationUpdateView : Component
{
    internal Label population = null!;

    private static PlayerBattleData Base => ServiceLocator.Get<PlayerBattleData>();

    public void UpdateView() => UpdateView(Base.PopulationLimit.Value);

    public void UpdateView(int maxPopulation) => population.Text = $"{Base.GetTotalDefender()}/{maxPopulation}";

    public void ShowPopulationTip()
    {
        GetComponent<UITipElement>()?.RequestShowTip();
    }

    internal static Node Layout(PopulationUpdateView view) =>
        Kit.Pill(Kit.Amount(Icons.People, size: 22).Into(out view.population)).Named("Population");

    protected override void OnStart()
    {
        ServiceLocator.Set(this);
        Base.PopulationLimit.Subscribe(UpdateView).AddTo(this);
        // Adds the UITipElement that ShowPopulationTip looks for; without it that call does
        // nothing.
        ToolTipHelper.SetUITipComponent(Object, "Population");
    }

    protected override void OnDestroy() => ServiceLocator.Withdraw(this);
}
