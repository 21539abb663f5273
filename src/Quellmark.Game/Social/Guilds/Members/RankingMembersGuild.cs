/*
 * Lists the guild's members for the chosen tab, one row at a time. Showing the screen, a tab
 * press, the stats switch and a restart all go through PressTab, which locks further presses for a
 * moment, stops a build still running and starts BuildRows. That routine clears the old rows,
 * orders the members through Ranked and adds their rows with a short wait after each.
 */
namespace Quellmark.Game.Social;

/// <summary>
/// The members of the player's guild, ranked in three tabs: by role and level, with hero power or raid figures; by the
/// provisions they gave; by their demon-boss season points.
/// </summary>
public sealed class RankingMembersGuild : View
{
    private const float TabLock = 0.5f;
    private const float RowDelay = 0.025f;

    private readonly Column _content = new Column(12).FillWidth();
    private readonly List<ButtonMembersGuild> _list_buttons = [];
    private Tabs _list_tabs = null!;
    private Widget _button_change_stats = null!;
    private Routine? _building;

    /// <summary>
    /// Matters only to tab 0: 1 gives level, hero power and division, 2 the raid figures. Changing
    /// tabs leaves it alone, so tab 0 comes back with the last choice.
    /// </summary>
    public int _type_ranking_member { get; private set; } = 1;

    public bool CDTab { get; private set; }

    public int _actual_tab { get; private set; }

    public void PressTab(int position)
    {
        if (CDTab)
        {
            return;
        }

        CDTab = true;
        After(TabLock, () => CDTab = false);
        // The old routine must stop before the new one starts, or both would add rows to the same
        // column and list.
        Stop(_building);
        _actual_tab = position;
        _button_change_stats.SetActive(position == 0);
        _list_tabs.Select(position);
        _building = Run(BuildRows(position));
    }

    public void ChangeStats()
    {
        // Checked here as well as in PressTab: otherwise a press during the lock would flip the
        // type while the rows kept the old figures.
        if (!CDTab)
        {
            _type_ranking_member = _type_ranking_member == 1 ? 2 : 1;
            PressTab(0);
        }
    }

    /// <summary>After a kick or a new role, the same tab again from the guild information that came back.</summary>
    public void RestartFromWS()
    {
        // Lifted first, since PressTab returns at once while the lock holds and the new
        // information would not be drawn.
        CDTab = false;
        PressTab(_actual_tab);
    }

    public void Close() => SetActive(false);

    /// <summary>A tab's members: by role and level, then, stably, by what the tab ranks.</summary>
    public static List<ClanMembersModel> Ranked(IEnumerable<ClanMembersModel> members, int tab)
    {
        // OrderByDescending is stable, so ties keep this order: with donations of 5, 9 and 5, the
        // second member moves to the top and the other two stay as they were.
        var ordered = ClanRules.SortListMembers(members);
        return tab switch
        {
            1 => [.. ordered.OrderByDescending(member => member.provisions_donated)],
            2 => [.. ordered.OrderByDescending(member => member.demon_boss_season_points)],
            _ => ordered,
        };
    }

    protected override void OnShow()
    {
        // While ComeToPreview is set, as the member profile does on opening the equipment preview,
        // the tab and its rows stay as they are.
        if (NewLobbyGuildController.instance is not { ComeToPreview: true })
        {
            PressTab(0);
        }
    }

    protected override Widget Build()
    {
        _list_tabs = new Tabs(PressTab, "Guild_Rank_Tab_Ranking", "Guild_Rank_Tab_Resources", "Guild_Rank_Tab_DemonBoss");
        return Kit.Screen("Guild_Members", Close,
                _list_tabs,
                _button_change_stats = Kit.Button("Guild_Rank_Switch", ChangeStats, ButtonLook.Secondary).Small(360).Named("Guild_Rank_Switch"),
                Kit.Scroll(_content))
            .BetweenBars().Hidden();
    }

    private IEnumerator<Wait> BuildRows(int tab)
    {
        _list_buttons.ForEach(row => row.Root.Destroy());
        _list_buttons.Clear();
        // With no guild information the list is empty, so the old rows go and none replace them.
        var members = Ranked(DataManager.instance.Info_Lobby_Guild?.clan_members_list ?? [], tab);
        for (var index = 0; index < members.Count; index++)
        {
            var row = new ButtonMembersGuild();
            _content.AddChild(row.Root);
            _ = tab switch
            {
                1 => row.SetMemberGuildFromRankingProvisions(members[index], index),
                2 => row.SetMemberGuildFromRankingDemonBoss(members[index], index),
                _ => row.SetMemberGuildFromRanking(members[index], index, _type_ranking_member),
            };
            _list_buttons.Add(row);
            yield return Wait.Seconds(RowDelay);
        }
    }
}
