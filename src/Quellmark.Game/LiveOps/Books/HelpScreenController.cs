namespace Quellmark.Game.LiveOps;

/// <summary>The game's manual, opened from the lobby's help button. It opens on Battle's first topic.</summary>
public sealed class HelpScreenController : BookScreen
{
    private const string ProvaFirst = "HOW TO ATTACK: swipe across the screen to slash. A short swipe is a quick slash; hold the finger down before you swipe for a slow, heavy one.";
    private const string ProvaSecond = "ARMOR: some enemies wear armor. While it stands they take little damage; break it with heavy slashes and the enemy is Broken, taking full damage until it recovers.";
    private const string ProvaThird = "ATTACK TYPES: there are three attack types. Rapid attacks are quick and weak, Normal attacks are balanced, and Lent attacks are slow and strong.";

    /// <summary>A developer's switch, set in the layout: on the next frame it adds three English test paragraphs.</summary>
    public bool Prova { get; set; }

    public MainSubjectHelpType Subject { get; private set; }

    public SubMainSubjectHelpType Topic { get; private set; }

    protected override string TitleKey => "Help_Title";

    protected override void FirstStart() => InitButtonsMain();

    protected override void OnFrame()
    {
        base.OnFrame();
        TestText();
    }

    public void InitButtonsMain()
    {
        ClearElementsScroll();
        foreach (var subject in HelpContents.Subjects)
        {
            AddMainSubject(button => button.OnPress(pressed => PressMainSubject(pressed._type))
                .SetDataInit(subject, subject == MainSubjectHelpType.Battle));
        }

        SetSubMainByPress(MainSubjectHelpType.Battle);
    }

    public void PressMainSubject(MainSubjectHelpType type)
    {
        SetFalseAllMain();
        SetSubMainByPress(type);
    }

    /// <summary>Opens a subject on its first topic, and lists its topics with the first marked.</summary>
    public void SetSubMainByPress(MainSubjectHelpType type)
    {
        Subject = type;
        SetFalseAllSubMain();
        var topics = HelpContents.Of(type).ToList();
        AddTextBytype(topics[0].Topic);
        ClearElementsScrollSubMain();
        foreach (var topic in topics)
        {
            AddSubMainSubject(button => button.OnPress(pressed => PressSubMainSubject(pressed._type))
                .SetDataInit(topic.Topic, topic == topics[0]));
        }
    }

    public void PressSubMainSubject(SubMainSubjectHelpType type)
    {
        SetFalseAllSubMain();
        AddTextBytype(type);
    }

    public void AddTextBytype(SubMainSubjectHelpType subtype)
    {
        Topic = subtype;
        ClearText();
        if (HelpContents.Find(subtype) is { } topic)
        {
            AddRows(topic.Rows);
        }
    }

    /// <summary>The developer's test paragraphs, once for each raising of the switch.</summary>
    public void TestText()
    {
        if (!Prova)
        {
            return;
        }

        Prova = false;
        AddText(ProvaFirst, false);
        AddText(ProvaSecond, false);
        AddText(ProvaThird, false);
    }
}
