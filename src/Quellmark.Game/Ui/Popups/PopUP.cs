namespace Quellmark.Game.Ui;

/// <summary>An entry of the popup queue. The highest priority is shown; the game uses 0 to 20.</summary>
public sealed record PopUP(PopUpType _Type, int Priority, string Text = "", string Title = "", int Value = 0, int Value2 = 0)
{
    /// <summary>A warning about something beside any popup, as a padlock's: a popup opened while it shows takes its place.</summary>
    public bool GivesWayToPopups { get; init; }
}

/// <summary>A queued popup that takes something from its entry each time it is shown.</summary>
public interface IQueuedPopup
{
    void Fill(PopUP entry);
}
