/*
 * Fills the book's subject buttons, chapter buttons and text column from StoryContents. FirstStart
 * makes the subject buttons and opens Campaign. Pressing a subject writes its first chapter and
 * then makes its chapter buttons again, while pressing a chapter only replaces the text. Subject
 * and Chapter hold what is open.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>
/// The story so far, opened from the acts' scroll button: the campaign's acts that the player has left behind, and
/// the banshee tower's parts. The act buttons are made again whenever Campaign is chosen, so acts reached meanwhile
/// appear then.
/// </summary>
public sealed class StoryScreen : BookScreen
{
    public MainSubjectScreenStoryType Subject { get; private set; }

    public SubMainSubjectScreenStoryType Chapter { get; private set; }

    protected override string TitleKey => "StoryScreen_Title";

    protected override void FirstStart()
    {
        ClearElementsScroll();
        foreach (var subject in Enum.GetValues<MainSubjectScreenStoryType>())
        {
            AddMainSubject(button => button.OnPress(pressed => PressMainSubject(pressed._type_story))
                .SetDataInitStory(subject, subject == MainSubjectScreenStoryType.Campaign));
        }

        SetSubMainByPress(MainSubjectScreenStoryType.Campaign);
    }

    public void PressMainSubject(MainSubjectScreenStoryType type)
    {
        SetFalseAllMain();
        SetSubMainByPress(type);
    }

    public void SetSubMainByPress(MainSubjectScreenStoryType type)
    {
        Subject = type;
        SetFalseAllSubMain();
        if (type == MainSubjectScreenStoryType.Campaign)
        {
            AddTextBytype(SubMainSubjectScreenStoryType.ActI);
            SetCampaignMode();
        }
        else
        {
            AddTextBytype(SubMainSubjectScreenStoryType.BansheeI);
            SetBansheeMain();
        }
    }

    public void SetCampaignMode() => AddChapters(StoryContents.ActsShown(GetLastAct()));

    public void SetBansheeMain() => AddChapters(StoryContents.TowerParts);

    public static int GetLastAct() =>
        StoryContents.LastAct(DataManager.instance.GetPositionDungeon(), DataManager.instance.IDActModel);

    public void PressSubMainSubject(SubMainSubjectScreenStoryType type)
    {
        SetFalseAllSubMain();
        AddTextBytype(type);
    }

    public void AddTextBytype(SubMainSubjectScreenStoryType subtype)
    {
        Chapter = subtype;
        ClearText();
        AddRows(StoryContents.Rows(subtype));
    }

    private void AddChapters(SubMainSubjectScreenStoryType[] chapters)
    {
        ClearElementsScrollSubMain();
        var first = true;
        foreach (var chapter in chapters)
        {
            // The lambda captures the variable, not its value, so this copy keeps the mark right
            // even if the lambda runs after first is cleared.
            var chosen = first;
            AddSubMainSubject(button => button.OnPress(pressed => PressSubMainSubject(pressed._type_story)).SetDataInit(chapter, chosen));
            first = false;
        }
    }
}
