namespace Quellmark.Game.LiveOps;

/// <summary>One page of a festivity's map: a painted stretch of the festival's road, with a marker on each of its clearings.</summary>
internal sealed class FestivityMapPage : Widget
{
    private const float PageWidth = 1080;

    /// <summary>A clearing's dais, a little wider than a marker and set a little lower, so that the marker stands on it.</summary>
    private const float ClearingSize = 200, ClearingDrop = 30;

    /// <summary>The padlock on a locked stage's dais.</summary>
    private const float LockSize = 84;

    /// <summary>The five clearings of the painted road, from the page's foot to its head; every other page is mirrored.</summary>
    private static readonly Vector2[] Route =
        [new(540, 1300), new(300, 1050), new(700, 820), new(380, 560), new(620, 300)];

    public FestivityMapPage(string background, int page)
    {
        this.Fill();
        var mirrored = page % 2 == 1;
        AddChild(new Picture(background, PictureFit.Cover).Fill()).LocalScale = new(mirrored ? -1 : 1, 1, 1);
        Mirrored = mirrored;

        // Each clearing of the road is a stone dais, so that the road reads as the way to the levels still to come.
        var daises = AddChild(new Widget().Fill());
        _daises = [.. Route.Select(spot => daises.AddChild(new Picture("festivity/clearing").Size(ClearingSize)
            .At(Anchor.TopLeft, X(spot) - (ClearingSize / 2), spot.Y - (ClearingSize / 2) + ClearingDrop)))];

        Markers = AddChild(new Widget().Fill());
    }

    private readonly Widget[] _daises;

    /// <summary>Holds the markers in order.</summary>
    public Widget Markers { get; }

    private bool Mirrored { get; }

    public static int Clearings => Route.Length;

    private float X(Vector2 spot) => Mirrored ? PageWidth - spot.X : spot.X;

    public void Place(EventFestivityCampaignMapMarker marker, int clearing)
    {
        var spot = Route[clearing];
        var x = X(spot);
        Markers.AddChild(marker.Root.At(Anchor.TopLeft, x - (EventFestivityCampaignMapMarker.Size / 2), spot.Y - (EventFestivityCampaignMapMarker.Size / 2)));
    }

    /// <summary>
    /// A locked dungeon has no marker, and its dais wears a padlock: a tap on it says that the stage before opens it, so
    /// that no tap on the road goes unanswered.
    /// </summary>
    public void Lock(int clearing, int dungeon, Action tapped)
    {
        var dais = _daises[clearing];
        dais.AddChild(new Picture("kit/lock").Size(LockSize).Float(Anchor.Center, 0, -ClearingDrop));
        dais.Named($"FestivityLocked{dungeon}").Tapped += tapped;
    }
}
