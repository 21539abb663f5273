namespace Quellmark.Game.LiveOps;

/// <summary>Tells the story in the lobby: when an act is first opened, and on coming back from its last dungeon.</summary>
public sealed partial class ConversationLibraryLobby : Component
{
    private bool ConversationAfter;
    private bool ConversationAct;
    private bool RewardAct;

    private static NovelDialogController Player => OnboardingController.instance.NDC;

    /// <summary>Nothing is told before a dungeon, so the answer is always to go straight on.</summary>
    public bool CheckConversationBeforeDungeon(int dungeon) => ConversationAfter = ConversationAct = false;

    public void CheckConversationAfterDungeon(int dungeon)
    {
        var state = DataManager.instance;
        if (!state.CheckConversationAfterCampaign)
        {
            return;
        }

        state.CheckConversationAfterCampaign = false;
        (ConversationAfter, ConversationAct) = (true, false);
        var lines = Story.Dialogue($"Conversation_FinishAct{state._FinishActModel?.unlocked_act.id - 1}_Campaign");
        CanvasLobbyController.instance.in_act_chest = RewardAct = lines.Count > 0;
        if (RewardAct)
        {
            Player.Play(lines);
        }
    }

    /// <summary>Opens the act that starts at this position. Its chapters follow when the dialogue ends.</summary>
    public void CheckConversationAct(int dungeon)
    {
        (ConversationAfter, ConversationAct) = (false, true);
        if (CampaignRules.ActStartingAt(dungeon) is { } act)
        {
            Player.Play(Story.Dialogue($"Conversation_InitAct{act}_Campaign"));
        }
    }

    protected override void OnStart() => EventManager.StartListening(GameEvents.EndConversation, CheckFinishConversation, this);

    private void CheckFinishConversation()
    {
        if (OnboardingController.instance.OBState != OnBoardingState.None)
        {
            return;
        }

        if (ConversationAct)
        {
            ConversationAct = false;
            Player.SetActive(false);
            CanvasLobbyController.instance.LoadChapterList();
        }

        if (ConversationAfter)
        {
            ConversationAfter = DataManager.instance.GetActListBool = false;
            Player.SetActive(false);
            if (RewardAct)
            {
                PermanentCanvasController.instance.OpenRewardAct();
            }
        }
    }
}
