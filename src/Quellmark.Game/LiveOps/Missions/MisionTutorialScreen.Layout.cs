/*
 * Lays out the missions screen: chain tabs on top, then the chain's portrait, title, story and
 * progress, then the strip of stations, with the verdict floating near the bottom. Build creates
 * the fixed frame once, and SetInfoMission in the other part of the class fills it and calls
 * ShowTabs for each refresh.
 */
namespace Quellmark.Game.LiveOps;

public sealed partial class MisionTutorialScreen
{
    private readonly Widget Paths = new Widget().FillWidth();
    private readonly Label TitleText = new Label(Styles.Title.In(Theme.Gold).Left).FillWidth();
    private readonly Label _story = new Label(Styles.Body.Left).FillWidth();
    private readonly Bar ProgressText = new Bar(BarLook.Gold, 48).FillWidth();
    private readonly Row ContentReward =
        new Row(0) { Justify = Align.Start }.Tall(BarMissionTutorial.Height);
    private readonly Label _verdict = new Label(Styles.Title.Sized(50)).Size(920, 130).Padded(80, 0).Skinned(Skins.Stroke);
    private ScrollView _strip = null!;
    private Column _page = null!;

    protected override Widget Build()
    {
        var screen = Kit.Screen("Missions_Title", () => SetActive(false),
            _page = new Column(20,
                Paths,
                new Row(32, new Bust(PortraitType.Daiko, 220), new Column(12, TitleText, _story, ProgressText).Grow())
                    .Padded(32, 28).FillWidth().Skinned(Skins.Indigo),
                _strip = new ScrollView(ContentReward, horizontal: true)
                    .FillWidth().Tall(BarMissionTutorial.Height),
                _verdict.Float(Anchor.Bottom, y: 140))
            .FillWidth())
            .BetweenBars().Over("login/village");
        screen.Backdrop.Color = Theme.Blue;
        return screen;
    }

    /// <summary>
    /// The tabs are rebuilt at each refresh so that their dots follow the claims still waiting. A
    /// tab's index is the chain's position in Chains, the same number that QuestChainToShow holds,
    /// while its text key uses the chain's id.
    /// </summary>
    private void ShowTabs()
    {
        var tabs = new Tabs(ChangeQuestChain, [.. Chains.Select(chain => $"Missions_Chain_{chain.id}")]);
        tabs.Select(QuestChainToShow);
        foreach (var (index, chain) in Chains.Index())
        {
            tabs[index].Dot.SetActive(chain.quest_list.Exists(MissionRules.AwaitsClaim));
        }

        Paths.Refill([tabs]);
    }
}
