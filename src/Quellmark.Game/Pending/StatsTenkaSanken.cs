/*
 * Sends its calls to Unbuilt.Hook under the tag "katanas". The two stat getters also hand over a
 * new StatsToAdd, so no amounts are shared between calls.
 */
namespace Quellmark.Game.Combat;

public partial class StatsTenkaSanken
{
    public void ActivatePassiveUniques(Character fighter) => Unbuilt.Hook("katanas");
    public void AwakeHitOnEntry(Character target) => Unbuilt.Hook("katanas");
    public StatsToAdd GetPassiveStats() => Unbuilt.Hook("katanas", new StatsToAdd());
    public StatsToAdd GetPassiveStatsPVP(List<TenkaSankenModel> katanas) => Unbuilt.Hook("katanas", new StatsToAdd());
    public void CleanUniques() => Unbuilt.Hook("katanas");
    public void UnsubscribeEvents() => Unbuilt.Hook("katanas");
}
