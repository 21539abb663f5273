namespace Quellmark.Game.LiveOps;

// Teaching the dungeon map: in the campaign's first dungeon, and in the one that is shown at fairs.
public sealed partial class OnboardingController
{
    private const int StartHint = 0, SecondRoomHint = 2;

    /// <summary>The hints of the looping dungeon that are needless by now.</summary>
    public bool[] NavigationsBools { get; } = new bool[4];

    private static Dungeon Map => DungeonController.instance.currentDungeon;

    public void CheckNavigationFirstDungeon()
    {
        if (Map.currentRoomId is 0 or 1 && IsUncleared(Map.currentRoomId + 1))
        {
            PointAtRoom(Map.currentRoomId + 1);
        }
    }

    public void CheckNavigationTutorial()
    {
        if (Map.currentRoomId == 1 && IsUncleared(2) && !NavigationsBools[SecondRoomHint])
        {
            NavigationsBools[SecondRoomHint] = true;
            PointAtRoom(2);
        }
    }

    public void CheckSwipeNavigation()
    {
        if (OBState == OnBoardingState.LoopDungeon)
        {
            Fight.TapMap.SetActive(false);
            OverlayParticles.Stop("TapMap");
            Fight.ResetAllTabs();
        }
    }

    private static bool IsUncleared(int room) => Map.roomList.ElementAtOrDefault(room)?.GetClean() == false;

    /// <summary>Shows both ways there: a click on the room, and the drag that pulls it to the middle.</summary>
    private static void PointAtRoom(int room)
    {
        var icon = Map.roomList[room].Icon;
        ShowHint(TouchHints.SwipeAlong(Map.CurrentRoom.Icon.Position - icon.Position));
        Fight.TapMap.Position = icon.Position;
        Fight.TapMap.SetActive(true);
        OverlayParticles.ShowParticles("TapMap", icon.Position);
    }

    private void StartLoopDungeon()
    {
        Array.Clear(NavigationsBools);
        OBState = OnBoardingState.LoopDungeon;
        Fight.ExitButton.SetActive(false);
        Play("Conversation_DungeonLoop");
    }

    private void CheckLoop()
    {
        NDCGO.SetActive(false);
        SetAdviceText(Loc.Text("Tip_DungeonLoop"));
        NavigationsBools[StartHint] = true;
        PointAtRoom(1);
    }
}
