namespace Quellmark.Game.Combat;

/// <summary>The mark that tells the player how a tap went.</summary>
public enum BlockFeedback
{
    Blocked,
    TooLate,
    FullCounter,
}
