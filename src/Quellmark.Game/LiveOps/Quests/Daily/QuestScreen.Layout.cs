/*
 * Lays out the screen and keeps in fields the widgets that the drawing code changes later. Build
 * assigns the fields declared null!, so it has to run before a tab is drawn or the missions are
 * asked for. Quest rows are not made here: AddRow puts them in Content as a tab is drawn, and
 * ClearRows empties it.
 */
namespace Quellmark.Game.LiveOps;

public sealed partial class QuestScreen
{
    private readonly Column Content = new Column(14).FillWidth();
    private readonly Label ActualizeTime = new(Styles.Figure.In(Theme.PaleGold));
    private readonly List<TextButton> _tabs = [];
    private readonly List<ButtonQuest> ListPages = [];
    private readonly List<Widget> Icons = [];
    private Widget Conecting = null!, WarningAllGO = null!, ReclaimButton = null!;
    private ScrollView _scroll = null!;

    protected override Widget Build()
    {
        // The order matters: a key's index goes to ChangeTypeQuest, which casts it to QuestType,
        // and CheckTabs highlights the button whose index equals the current type.
        string[] keys = ["DailyQuests_Tab_Daily", "DailyQuests_Tab_Missions", "DailyQuests_Tab_Mail"];
        var tabs = new Row(12, [.. keys.Select((key, tab) => Tab(key, tab))]);
        Conecting = new SpinnerController().Root.Hidden();
        WarningAllGO = Kit.Panel(Skins.Washi, new Picture("kit/daruma").Size(160), new Label(Styles.InkBody, "DailyQuests_AllDone")).Hidden();
        ReclaimButton = Kit.Button("DailyQuests_ClaimAll", ReclaimAll, ButtonLook.Gold).Wide(480).Named("DailyClaimAll").Hidden();
        _scroll = Kit.Scroll(Content);
        var page = new Column(12,
            tabs,
            new Row(10, new Picture("kit/clock").Size(52), new Label(Styles.Body, "DailyQuests_Reset"), ActualizeTime),
            new Widget(_scroll.Fill(), WarningAllGO, Conecting).FillWidth().Grow(),
            ReclaimButton.Margins(bottom: 28)).FillWidth().Grow();
        return Kit.Screen("DailyQuests_Title", Close, page).BetweenBars().Over("quests/backdrop");
    }

    private Widget Tab(string key, int tab)
    {
        var button = Kit.Button(key, () => ChangeTypeQuest(tab), ButtonLook.Secondary).Small(300).Named(key);
        _tabs.Add(button);
        // Indexes 0 and 1 get a dot because CheckTabs sets Icons[0] and Icons[1]; the mail tab,
        // index 2, has none.
        if (tab < 2)
        {
            var dot = Kit.RedDot();
            button.AddChild(dot);
            Icons.Add(dot);
        }

        return button;
    }
}
