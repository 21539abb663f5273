namespace Quellmark.Journeys.Modes;

/// <summary>The way from the lobby to an ink run's potions: the daily event, a set, a colour and its fight.</summary>
internal static class InkPick
{
    public static void ToPotions(GameSession game, int set, int colour)
    {
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > DailyEvent");
        game.Tap($"InkSet{set}");
        game.Tap($"InkColour{colour}");
        game.Tap("InkFight");
    }
}
