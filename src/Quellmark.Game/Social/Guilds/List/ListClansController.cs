namespace Quellmark.Game.Social;

/// <summary>The guilds to join, the server's default list or those whose name holds a searched text.</summary>
public sealed class ListClansController : View
{
    private const float RowDelay = 0.025f;

    private readonly Column _content = new Column(14).FillWidth();
    private readonly List<ButtonGuildJoin> _list_buttons = [];
    private readonly TextInput _input = Kit.TextField("Guild_Search_Placeholder", 20).Named("Guild_SearchField");
    private Widget _empty = null!;
    private Routine? _building;

    /// <summary>The text of the search on its way, which its good answer empties from the field.</summary>
    private string? _searched;

    public bool OnceGet { get; private set; }

    private static NewLobbyGuildController? Hub => NewLobbyGuildController.instance;

    public void AdvancedSearch(string name)
    {
        ServerController.instance.GetClanList(ClanRules.OnEditCheck(name));
        // The search empties its field when the server answers it, not as it is sent: a refused or lost search kept
        // nothing of what the player typed.
        _searched = name;
    }

    public void Refresh()
    {
        _searched = null;
        ServerController.instance.GetClanList("");
    }

    public void Close() => SetActive(false);

    /// <summary>Marks the guild as asked to join; the next profile of it shows the application as sent.</summary>
    public void CheckRequestList(double id) =>
        _list_buttons.FindAll(row => row.clan.clan_id == id).ForEach(row => row.clan.is_clan_requested = true);

    /// <summary>Lets a guild that is no more go from the list, and from the list kept for the next showing.</summary>
    public void Drop(double id)
    {
        Hub?.gclanlm?.clan_list.RemoveAll(clan => clan.clan_id == id);
        foreach (var row in _list_buttons.FindAll(row => row.clan.clan_id == id))
        {
            row.Root.Destroy();
            _list_buttons.Remove(row);
        }

        _empty.SetActive(Hub?.gclanlm is not { clan_list.Count: > 0 });
    }

    public void CallbackGetList()
    {
        Stop(_building);
        _list_buttons.ForEach(row => row.Root.Destroy());
        _list_buttons.Clear();
        _empty.SetActive(Hub?.gclanlm is not { clan_list.Count: > 0 });
        if (Hub?.gclanlm is { } list)
        {
            _building = Run(Build(list.clan_list));
        }
    }

    protected override void OnCreate() => EventManager.StartListening(ClanRequests.GetClanList.Success, Answered, this);

    /// <summary>The list comes, and the field of the search answered empties, unless the player has typed something else since.</summary>
    private void Answered()
    {
        CallbackGetList();
        if (_searched is not null && _input.Text == _searched)
        {
            _input.Text = "";
        }

        _searched = null;
    }

    protected override void OnShow()
    {
        if (Hub is { ComeToPreview: true })
        {
            return;
        }

        if (OnceGet && Hub?.gclanlm is not null)
        {
            CallbackGetList();
        }
        else
        {
            Refresh();
            OnceGet = true;
        }
    }

    protected override Widget Build()
    {
        _input.Submitted = () => AdvancedSearch(_input.Text);
        return Kit.Screen("Guild_List_Title", Close,
                new Row(16, _input.Grow(), Kit.Button("Guild_Search", () => AdvancedSearch(_input.Text), _input).Small(220).Named("Guild_Search"),
                    Kit.IconButton("kit/refresh", Refresh)).FillWidth(),
                _empty = new Label(Styles.Body, "Guild_List_Empty").FillWidth().Hidden(),
                Kit.Scroll(_content))
            .BetweenBars().Hidden();
    }

    private IEnumerator<Wait> Build(List<ClanModel> guilds)
    {
        foreach (var guild in guilds)
        {
            var row = new ButtonGuildJoin();
            _content.AddChild(row.Root);
            row.SetButtonGuild(guild);
            _list_buttons.Add(row);
            yield return Wait.Seconds(RowDelay);
        }
    }
}
