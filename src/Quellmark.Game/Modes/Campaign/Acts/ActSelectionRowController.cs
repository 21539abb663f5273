/*
 * Fills one act's page and answers its enter button. OnCreate calls SetAct to put in the map,
 * banner and progress, unless the act is inactive or just reached, when the veiled layout stays.
 * LoadChapterList first makes this act the current one in the shared state, then either unveils it
 * and starts its opening conversation or goes on to the chapter list.
 */
namespace Quellmark.Game.Modes;

/// <summary>One act's page. An act is veiled while it is locked, and when just reached, until it is first opened.</summary>
public sealed partial class ActSelectionRowController(ActModel actModel, string lastAct, bool Active) : View
{
    private const int FinishActQuest = 20;
    private const int FirstOfLastChapter = 497;

    private static DataManager State => DataManager.instance;

    private string OpeningKey => $"{State.loginModel.id_user:0}ConversationAct{actModel.id}";

    /// <summary>
    /// Both conditions must hold, so once the player's position moves past the act's start the page
    /// shows unveiled, even if the key was never stored.
    /// </summary>
    private bool IsJustReached => CampaignRules.ActStartingAt(State.GetPositionDungeon()) == actModel.id && !Prefs.HasKey(OpeningKey);

    private int CompletedChapters => actModel.id == CampaignRules.ActCount && State.GetPositionDungeon() == FirstOfLastChapter
        ? 5
        : actModel.chapter_completed_count;

    public void LoadChapterList()
    {
        if (!Active)
        {
            return;
        }

        (State.NameActualAct, State._ActModel, State.currentActId) = (actModel.name, actModel, actModel.id);
        if (IsJustReached)
        {
            // Storing the key turns IsJustReached false, so the next tap opens the chapter list
            // instead of repeating the conversation.
            Prefs.SetInt(OpeningKey, 1);
            SetAct();
            CanvasLobbyController.instance._ConversationSystem.CheckConversationAct(State.GetPositionDungeon());
        }
        else
        {
            CanvasLobbyController.instance.LoadChapterList();
        }
    }

    protected override void OnCreate()
    {
        Button.SetActive(Active);
        LastActWarning.SetActive(!Active);
        if (Active && !IsJustReached)
        {
            SetAct();
        }
    }

    private void SetAct()
    {
        (_backdrop.Source, scenarioImage.Source) = (CampaignParts.MapPicture(actModel.id), CampaignParts.BannerOf(actModel));
        (scenarioText.Text, descriptionText.Text) = (actModel.act_dungeon_scene_name, actModel.description);
        chapterProgressText.Text = $"{CompletedChapters}/{actModel.total_chapter_count}{Loc.Text("Act_Chapter_Text")}";
        chapterProgressText.SetActive(true);
        // IDActModel is the act the pager opened at, not the one last tapped, which is
        // currentActId.
        Button.Look = State.IDActModel == actModel.id ? ButtonLook.Primary : ButtonLook.Secondary;
        _tutorial_guide.SetActive(CampaignParts.IsMissionTarget(FinishActQuest, actModel.id));
        StarsGO.SetActive(true);
    }

    /// <summary>Looking at what an act drops chooses no act: the map, the fights and the way back stay the player's own.</summary>
    private void Preview() => CanvasLobbyController.instance.OpenPreview(actModel);
}
