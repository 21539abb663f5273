namespace Quellmark.Game.Combat;

/// <summary>The icons of both fighters' buffs and debuffs, beside their life bars.</summary>
public sealed class UIBuffController : View
{
    /// <summary>The first reading of the states' times waits this long; from then on every physics step reads them.</summary>
    private const float FirstRefresh = 0.75f;

    private readonly BuffList _playerBuffs = new(Theme.Gain);
    private readonly BuffList _playerDebuffs = new(Theme.Loss);
    private readonly BuffList _enemyBuffs = new(Theme.Gain);
    private readonly BuffList _enemyDebuffs = new(Theme.Loss);

    /// <summary>Every kind shown, in the order they came.</summary>
    private readonly List<UIBuff> _list_buffs = [];
    private float _time_to_update = FirstRefresh;

    /// <summary>Read every physics step, so held once rather than made each time.</summary>
    private readonly BuffList[] _lists;

    public UIBuffController() => _lists = [_playerBuffs, _playerDebuffs, _enemyBuffs, _enemyDebuffs];

    /// <summary>One more of a kind on a side. A kind is one entry on its side, whatever it is said to be the second time.</summary>
    public void CreateNewBuff(string buff_type, bool is_buff, bool is_player)
    {
        if (Find(buff_type, is_player) is { } known)
        {
            known._quantity++;
            known._time_rest = 1;
            return;
        }

        var entry = new UIBuff(buff_type, is_buff, is_player);
        var list = ListOf(is_player, is_buff);
        if (Kinds(list) <= BuffList.MostIcons - 1)
        {
            entry._button_reference = list.AddIcon(entry);
        }

        _list_buffs.Add(entry);
        ShowContainers();
        ShowMore();
    }

    /// <summary>One fewer. A kind that came without an icon never gets one, and the "+" waits for the next kind to come.</summary>
    public void DeleteBuff(string buff_type, bool is_player)
    {
        if (Find(buff_type, is_player) is not { } entry || --entry._quantity >= 1)
        {
            return;
        }

        entry._button_reference?.Root.Destroy();
        _list_buffs.Remove(entry);
        ShowContainers();
        ShowCounters();
    }

    public void RestartAllBuffsEnemy()
    {
        foreach (var entry in _list_buffs.Where(entry => !entry._is_player))
        {
            entry._button_reference?.Root.Destroy();
        }

        _list_buffs.RemoveAll(entry => !entry._is_player);
        ShowContainers();
        ShowCounters();
        ShowMore();
    }

    public void ShowBuffUI(bool shown) => SetActive(shown && !FightMode.Is(DungeonType.ShowUltimate));

    protected override void OnStart() => ShowBuffUI(true);

    protected override void OnStep()
    {
        if (_time_to_update >= 0)
        {
            _time_to_update -= Time.DeltaTime;
            return;
        }

        foreach (var entry in _list_buffs)
        {
            if (Sides.Fighter(entry._is_player) is { _AS: { } states })
            {
                entry._time_rest = states.GetPercentageLeftASEffect(entry._buff_type);
            }
        }

        ShowCounters();
    }

    protected override Widget Build() => new Widget(
        new Column(14, _enemyDebuffs.Root.At(Anchor.Right), _enemyBuffs.Root.At(Anchor.Right)).At(Anchor.TopRight, 40, 208),
        new Column(14, _playerDebuffs.Root.At(Anchor.Left), _playerBuffs.Root.At(Anchor.Left)).At(Anchor.BottomLeft, 28, 272)).Fill();

    private UIBuff? Find(string buffType, bool isPlayer) =>
        _list_buffs.Find(entry => entry._buff_type == buffType && entry._is_player == isPlayer);

    /// <summary>How many kinds a list shows.</summary>
    private int Kinds(BuffList list) => Count(list, entry => 1);

    /// <summary>How many states a list's kinds hold together.</summary>
    private int Quantity(BuffList list) => Count(list, entry => entry._quantity);

    // A plain loop with static lambdas: the counters are read every physics step, and a query would allocate each time.
    private int Count(BuffList list, Func<UIBuff, int> weight)
    {
        var total = 0;
        foreach (var entry in _list_buffs)
        {
            if (ListOf(entry._is_player, entry._is_buff) == list)
            {
                total += weight(entry);
            }
        }

        return total;
    }

    private void ShowContainers()
    {
        foreach (var list in _lists)
        {
            list.SetActive(Quantity(list) > 0);
        }
    }

    private void ShowCounters()
    {
        foreach (var list in _lists)
        {
            list.ShowTotal(Quantity(list));
        }
    }

    private void ShowMore()
    {
        foreach (var list in _lists)
        {
            list.ShowMore(Kinds(list));
        }
    }

    private BuffList ListOf(bool isPlayer, bool isBuff) =>
        isPlayer ? (isBuff ? _playerBuffs : _playerDebuffs) : (isBuff ? _enemyBuffs : _enemyDebuffs);
}
