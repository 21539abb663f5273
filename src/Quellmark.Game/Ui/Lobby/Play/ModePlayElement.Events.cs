namespace Quellmark.Game.Ui;

// The event boss and the gem dungeons, side by side under the daily event, each saying whether it runs today.
public sealed partial class ModePlayElement
{
    private const string EventBossStar = "kappa";

    /// <summary>A card of half the row stands a smaller yokai, to leave its title room beside it.</summary>
    private const float HalfCardStar = 220;
    private const int EventBossDay = 4;

    private Widget[] EventDungeonCards()
    {
        var bossToday = Player.get_enabled_event_list.Exists(day => day.id == EventBossDay);
        var boss = Card("EventBoss", "demon-boss", Lobby.OpenEventBoss).Starring(EventBossStar, 5.6f, width: HalfCardStar).Grow(1);
        var gems = Card("Gems", "cursed", Lobby.OpenJewelDungeon).Grow(1);
        if (!IsLocked(CheckBlockType.Event))
        {
            boss.Line(bossToday ? "" : Loc.Text("PlayScreen_NotToday"));
            gems.Line(Player.is_available_today_gem_dungeon ? "" : Loc.Text("PlayScreen_NotToday"));
        }

        return [boss.Behind(CheckBlockType.Event), gems.Behind(CheckBlockType.Event)];
    }
}
