namespace Quellmark.Game.Modes;

/// <summary>The raid's members by the damage they dealt, each try a stretch of the member's bar, as the raid is read again.</summary>
public sealed class DamageListController : View
{
    private readonly Column _rows = new Column(10).FillWidth();
    private readonly List<DamageElement> _elements = [];

    public IReadOnlyList<DamageElement> Rows => _elements;

    public void CloseThis() => SetActive(false);

    /// <summary>The map asks for the raid again when the guild's line tells of another member's fight; the open list follows.</summary>
    protected override void OnCreate() => EventManager.StartListening(RaidRequests.GetRaidBoss.Success, Follow, this);

    protected override void OnShow() => FilldamageElements();

    private void Follow()
    {
        if (Root.ActiveInHierarchy)
        {
            FilldamageElements();
        }
    }

    private void FilldamageElements()
    {
        _rows.DestroyChildren();
        _elements.Clear();
        var raid = DataManager.instance.grbm.raid_boss;
        var ranked = RaidDamage.Ranked(raid.user_raid_boss_list);
        var top = ranked.FirstOrDefault()?.damage_done ?? 0;
        foreach (var (index, member) in ranked.Index())
        {
            var row = new DamageElement();
            _rows.AddChild(row.Root);
            _elements.Add(row);
            row.SetData(member, index + 1, top, raid.clan_raid_boss_room);
        }
    }

    protected override Widget Build() => Kit.Popup("RaidBoss_Damage_Title", CloseThis, Kit.Scroll(_rows).Tall(1100).Named("RaidDamageRows"))
        .OnLayer(Layers.Popups).Named("RaidDamage");
}
