/*
 * Shows the rooms as icons on a panel that slides in and out, and ties swipe input to that slide.
 * LayOut must come first, because it gives each room the icon that Reveal then works on. Opening
 * and closing both go through Slide, whose end runs Opened or Closed to switch the input.
 */
namespace Quellmark.Game.Modes;

/// <summary>The scroll on which the player picks the next room. The room he stands in stays at its middle.</summary>
public sealed partial class MiniMap : View
{
    private const float SlideDistance = 1200;
    private const float SlideSeconds = FightPace.MapSlideSeconds;
    private const float FadeSeconds = 0.25f;
    private const float SecondsBeforePulse = 0.15f;

    /// <summary>It is in, or on its way in.</summary>
    public bool IsOpen { get; private set; }

    private static CombatGameController Fight => CombatGameController.instance;

    public void LayOut(Dungeon map, string title)
    {
        _title.Text = title;
        _ribbon.SetActive(title.Length > 0);
        _rooms.Refill(map.roomList.Select(room => room.Icon = new RoomIcon(room)));
        SetActive(true);
    }

    /// <summary>
    /// Puts the panel at its closed place first, so the slide has its full way to run;
    /// ActiveMiniMap alone starts from wherever the panel stands.
    /// </summary>
    public void StartMiniMap()
    {
        (_panel.Offset, _panel.Alpha) = (new Vector2(0, -SlideDistance), 0);
        ActiveMiniMap();
        Fight._UICController.SetStars();
    }

    public void ActiveMiniMap()
    {
        Fight._ui_buff.ShowBuffUI(false);
        Fight._tip.CheckMinimap();
        FmodDungeonController.instance.PlaySFX(FmodSFXDungeonEmitterType.OpenMap);
        _panel.SetActive(true);
        Slide(open: true).OnComplete(Opened);
    }

    public void OffMiniMap()
    {
        Fight._ui_buff.ShowBuffUI(true);
        Fight._tip.EndCheckMinimap();
        FmodDungeonController.instance.PlaySFX(FmodSFXDungeonEmitterType.CloseMap);
        Slide(open: false).OnComplete(Closed);
        Fight._UICController.SetStars();
    }

    /// <summary>
    /// Shifts add up on each icon's own offset, so going back takes the opposite shift.
    /// </summary>
    public void Scroll(Vector2 shift)
    {
        foreach (var icon in _rooms.Children.OfType<RoomIcon>())
        {
            icon.Offset += shift;
        }
    }

    /// <summary>Uncovers the current room, its neighbours and the doors between them, and makes those neighbours pulse.</summary>
    public void Reveal(Dungeon map)
    {
        var here = map.CurrentRoom;
        // The pulse loops without end, so the former neighbours must be stilled before the new
        // ones are started.
        map.roomList.ForEach(room => room.Icon.Settle());
        here.Icon.SetActive(true);
        // GetClean is asked first because a clean room may also count as passed; the second case
        // is left for a rift room whose blessing is still waiting.
        if (here.GetClean())
        {
            here.Icon.ShowClean();
        }
        else if (here.GetCleanSpecial())
        {
            here.Icon.ShowBlessed();
        }

        foreach (var (side, neighbour) in map.NeighboursOf(here))
        {
            here.Icon.SetDoor(side);
            // Half a turn on is the facing side: with four sides, side 3 gives (3 + 2) % 4 = 1.
            neighbour.Icon.SetDoor((DungeonCamDirEnum)(((int)side + 2) % MapCell.Sides));
            neighbour.Icon.SetActive(true);
            neighbour.Icon.Pulse(SecondsBeforePulse);
        }

        // The start room counts even before it is clean, so a fresh map of nine rooms reads 1/9.
        _progress.Text = $"{map.roomList.Count(room => room.IsStart() || room.GetClean())}/{map.roomList.Count}";
    }

    private static void Opened()
    {
        Fight.DCamera.SetInput();
        var onboarding = OnboardingController.instance;
        if (onboarding.BGW)
        {
            onboarding.CheckNavigationTutorial();
        }

        if (Database.instance.dungeonModel?.id == 1 && FightMode.Is(DungeonType.Campaign))
        {
            onboarding.CheckNavigationFirstDungeon();
        }
    }

    /// <summary>
    /// IsOpen changes at once, not when the panel arrives. The returned tween is the move, so
    /// callbacks wait for the slide and not for the shorter fade.
    /// </summary>
    private Tween Slide(bool open)
    {
        IsOpen = open;
        _panel.KillTweens();
        _panel.FadeTo(open ? 1 : 0, FadeSeconds).Delayed(open ? FadeSeconds : 0);
        return _panel.MoveTo(0, open ? 0 : -SlideDistance, SlideSeconds);
    }

    private void Closed()
    {
        _panel.SetActive(false);
        Fight.DCamera.DeactiveInput();
    }
}
