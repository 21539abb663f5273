namespace Quellmark.Harness;

public sealed partial class GameSession
{
    public GameSession OpenAltar()
    {
        Tap("Footer > Demons");
        WaitFor("Oni_Summon_Button_10");
        Wait(0.5f);
        return this;
    }

    /// <summary>Plays a summon that was just paid for to its end, turning all its cards, and returns to the altar.</summary>
    public void WatchSummon()
    {
        WaitForScene(GameScenes.OniSummon).Tap("Altar");
        LeaveSummon();
        WaitForScene(GameScenes.Lobby).WaitFor("Oni_Summon_Button_10");
    }

    /// <summary>Turns the cards of a summon under way, and leaves its scene.</summary>
    public void LeaveSummon()
    {
        WaitFor("Card");
        Wait(1);
        if (CanTap("OniSummon_Skip"))
        {
            Tap("OniSummon_Skip");
        }
        else
        {
            Tap("Card");
            CloseReveal();
        }

        Tap("OniSummon_Leave");
    }

    public void CloseReveal()
    {
        WaitFor("OniSummon_Continue");
        Tap("Reveal");
    }
}
