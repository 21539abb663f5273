namespace Quellmark.Game.Services;

public enum AdOutcome { Completed, Skipped, Failed }

/// <summary>A source of rewarded videos.</summary>
public interface IAdService
{
    bool IsOnline { get; }

    /// <summary>Calls back only if a video was loaded.</summary>
    void Load(string placement, Action onLoaded);

    void Show(string placement, Action<AdOutcome> done);
}

/// <summary>Plays the game's own paper theatre in place of an advertisement.</summary>
public sealed class LocalAds : IAdService
{
    public bool IsOnline => true;

    public void Load(string placement, Action onLoaded) => onLoaded();

    public void Show(string placement, Action<AdOutcome> done) => PermanentCanvasController.instance.Open<PaperTheatre>()
        .Play(ending => done(ending is null ? AdOutcome.Skipped : AdOutcome.Completed));
}
