namespace Quellmark.Game.Modes;

/// <summary>
/// The dojo's masters, by difficulty. The first difficulty is always open; each further one opens at its level. A master
/// is fought from the same fight view as a rival.
/// </summary>
public sealed class NPCDojoController(NewDojoPVPScreen dojo) : View
{
    private const int Cards = 5;

    private readonly Row _tabs_row = new Row(10).FillWidth();
    private readonly List<(Button Tab, Widget Highlight, Widget Lock, Label LockLevel)> _tab_difficulty = [];
    private readonly List<RivalDojoScreen> _cards = [];

    public List<PlayerDojo> ListPlayer { get; private set; } = [];

    public int MaxDifSelectable { get; private set; }

    /// <summary>The chosen difficulty, from 0; its id is one more. It is kept while the lobby lives.</summary>
    public int ActualTab { get; private set; }

    private static DataManager Data => DataManager.instance;

    private static List<DojoNPCDifficultyModel> Difficulties => (Data.gdlm ?? new()).dojo_npc_difficulty_list;

    protected override void OnShow()
    {
        dojo.SetDailyInfo();
        MakeTabs();
        CheckAvailable();
        PressTabDifficult(ActualTab);
        InitStatsPlayers();
        SetDataNPCList();
    }

    public void SetDataNPC()
    {
        InitStatsPlayers();
        SetDataNPCList();
    }

    public void CheckAvailable()
    {
        MaxDifSelectable = 0;
        for (var i = 1; i < Difficulties.Count && i < _tab_difficulty.Count; i++)
        {
            var locked = Data.loginModel.level < Difficulties[i].min_level;
            var tab = _tab_difficulty[i];
            tab.Lock.SetActive(locked);
            // Its open look goes with the lock: a locked difficulty stood as bright as the open ones, though a tap on it does nothing.
            tab.Tab.Greyed = locked;
            // The level tag is written one way across the game, in the language's own mark, where it was "Lv" and the number here.
            tab.LockLevel.Text = locked ? Loc.Format("Dojo_Masters_Level", Difficulties[i].min_level) : "";
            if (!locked)
            {
                MaxDifSelectable++;
            }
        }
    }

    public void PressTabDifficult(int id)
    {
        if (id > 0 && id > MaxDifSelectable)
        {
            return;
        }

        ActualTab = id;
        for (var i = 0; i < _tab_difficulty.Count; i++)
        {
            _tab_difficulty[i].Highlight.SetActive(i == id);
        }
    }

    public void PressButtonTabDifficult(int id)
    {
        if (id != ActualTab)
        {
            PressTabDifficult(id);
            InitStatsPlayers();
            SetDataNPCList();
        }
    }

    public void InitStatsPlayers() =>
        ListPlayer = [.. (Data.gdlm ?? new()).users_npc_rivals_list.Where(row => row.id_dojo_npc_difficulty == ActualTab + 1).Select(MasterOf)];

    /// <summary>A master as a rival; its hero power is its stats' and its level's.</summary>
    public static PlayerDojo MasterOf(UserNPCRivalsModel row)
    {
        var master = DataManager.ComputerRivalOf(row);
        master.ID = row.id_dojo_npc;
        master.IDDifficultyNPC = row.id_dojo_npc_difficulty;
        master.heroPower = master.Stats.GetHeroPower() + DojoRivalRules.LevelPower(row.level);
        return master;
    }

    public void SetDataNPCList()
    {
        for (var i = 0; i < _cards.Count; i++)
        {
            _cards[i].Root.SetActive(i < ListPlayer.Count);
            if (i < ListPlayer.Count)
            {
                _cards[i].SetDataNPC(ListPlayer[i], GetNameDificulty(ListPlayer[i].IDDifficultyNPC));
            }
        }
    }

    public static string GetNameDificulty(int id) => Difficulties.Find(row => row.id == id)?.name ?? "";

    public void OpenFight(int id)
    {
        dojo.ChangeListPlayerNPC(ListPlayer);
        dojo.OpenRivalsFight(id);
    }

    protected override Widget Build()
    {
        var cards = new Column(14).FillWidth();
        for (var i = 0; i < Cards; i++)
        {
            var at = i;
            var card = new RivalDojoScreen(() => OpenFight(at));
            _cards.Add(card);
            cards.AddChild(card.Root.Named($"DojoMaster{i}"));
        }

        return new Column(16, _tabs_row, Kit.Scroll(cards).FillWidth().Grow()).Fill().Named("NPCDojoController");
    }

    /// <summary>One tab a difficulty of the reply, made once their number is known.</summary>
    private void MakeTabs()
    {
        if (_tab_difficulty.Count == Difficulties.Count)
        {
            return;
        }

        _tab_difficulty.Clear();
        _tabs_row.Refill(Difficulties.Select((difficulty, i) => (Widget)Tab(i, difficulty)));
    }

    private Button Tab(int i, DojoNPCDifficultyModel difficulty)
    {
        var highlight = new Widget().Fill().Skinned(new FlatSkin(Theme.Gold.WithAlpha(0.35f), 14)).Hidden();
        var level = new Label(Styles.SmallFigure.Sized(24));
        var lockMark = new Row(4, new Picture("kit/lock").Size(36), level).Hidden();
        var tab = new Button(() => PressButtonTabDifficult(i), highlight, new Column(2, new Label(Styles.SmallFigure) { Text = difficulty.name }, lockMark))
            .Tall(110).Grow().Skinned(Skins.InkTag).Named($"DojoDifficulty{i + 1}");
        _tab_difficulty.Add((tab, highlight, lockMark, level));
        return tab;
    }
}
