namespace Quellmark.Game.App;

/// <summary>
/// The art and the colours of the festivities. One that is not listed has no pictures, and is white but for its home-page
/// button, which stays a lantern red so that its white words can be read.
/// </summary>
public sealed partial class ScriptableEventController
{
    private static readonly Rgba LanternRed = Rgba.Hex("#c2414f");

    public string GetBackgroundEvent(int id) => PictureOf(id, "background");

    public string GetBannerEvent(int id) => PictureOf(id, "banner");

    public string GetPopUpEvent(int id) => PictureOf(id, "popup");

    public string GetCoinEvent(int id) => PictureOf(id, "coin");

    public string GetBaseBarraEvent(int id) => PictureOf(id, "bar");

    public string GetBotEvent(int id) => PictureOf(id, "bottom");

    public string GetBackgroundMap(int id) => PictureOf(id, "map");

    public string GetBackgroundMapTop(int id) => PictureOf(id, "map-top");

    public string GetBackgroundMapBot(int id) => PictureOf(id, "map-bottom");

    public string GetRewardEvent(int id) => PictureOf(id, "reward");

    public string GetBGReward(int id) => PictureOf(id, "reward-background");

    public Rgba GetColorCoin(int id) => Find(id)?.Coin ?? Rgba.White;

    public Rgba GetColorMarker(int id) => Find(id)?.Marker ?? Rgba.White;

    public Rgba GetColorBackground(int id) => Find(id)?.Background ?? Rgba.White;

    public Rgba GetColorNotification(int id) => Find(id)?.Notification ?? LanternRed;

    private static ScriptableEvent? Find(int id) =>
        Content.Yaml<Dictionary<int, ScriptableEvent>>("catalogs/festivities.yaml").GetValueOrDefault(id);

    private static string PictureOf(int id, string part) => Find(id) is { } festivity ? $"festivity/{festivity.Look}/{part}" : "";

    private sealed class ScriptableEvent
    {
        /// <summary>The folder of art/festivity/ that it takes its pictures from; several festivities may share one.</summary>
        public string Look { get; init; } = "";

        public Rgba Coin { get; init; }

        public Rgba Marker { get; init; }

        public Rgba Background { get; init; }

        public Rgba Notification { get; init; }
    }
}
