namespace Quellmark.Game.LiveOps;

public partial class MisionTutorialScreen : Component
{
    public List<OnboardingQuestChainModel> onboarding_quest_chain_list => DataManager.instance.onboarding_quest_chain_list;
}
