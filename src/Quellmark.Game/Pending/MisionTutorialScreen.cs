/*
 * Onboarding missions view that fetches its quest chains from DataManager on each access and
 * stores no list itself.
 */
namespace Quellmark.Game.LiveOps;

public partial class MisionTutorialScreen : View
{
    public List<OnboardingQuestChainModel> onboarding_quest_chain_list => DataManager.instance.onboarding_quest_chain_list;
    protected override Widget Build() => new();
    protected override void OnShow() => Unbuilt.Screen("missions");
}
