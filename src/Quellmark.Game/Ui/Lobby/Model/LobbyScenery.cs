/*
 * Builds the moving backdrop that MainModelController shows behind the samurai on the home page.
 * The constructor lays out the pictures, the trader and the petals once; from then on the
 * callbacks set by Drifting and Swinging move the parts each frame. Both take their place from
 * Wave, which reads only the clock, so no part stores how far it has moved.
 */
namespace Quellmark.Game.Ui;

/// <summary>The village square at sundown: clouds drift, lanterns swing, blossom sways and falls.</summary>
public sealed class LobbyScenery : Widget
{
    public LobbyScenery()
    {
        this.Fill();
        AddChild(new Picture("lobby/scenery/village", PictureFit.Stretch).Fill());
        AddChild(CharacterLobby2D().Float(Anchor.TopLeft, 92, 1128));
        AddChild(Drifting(new Picture("lobby/scenery/cloud").Wide(300).Float(Anchor.TopLeft, -90, 690), 90, 19));
        AddChild(Drifting(new Picture("lobby/scenery/cloud").Wide(340).Float(Anchor.TopLeft, 720, 770), -80, 23));
        AddChild(Swinging(new Picture("lobby/scenery/lantern").Size(76, 110).Float(Anchor.TopLeft, 200, 1062), 6, 1.7f));
        AddChild(Swinging(new Picture("lobby/scenery/lantern").Size(76, 110).Float(Anchor.TopLeft, 808, 1072), -5, 2.1f));
        AddChild(Swinging(new Picture("lobby/scenery/blossom").Size(1120, 280).Float(Anchor.Top, y: 110), 0.5f, 3.4f));
        AddChild(new Widget().Size(1).Float(Anchor.Top, y: 240).With(new WidgetEffect("lobby/petals")));
    }

    /// <summary>One of the village's three traders, chosen anew on each visit, looks out of the shop's door.</summary>
    private static Widget CharacterLobby2D()
    {
        PortraitType[] traders = [PortraitType.Goro, PortraitType.Benten, PortraitType.Saya];
        var trader = new Picture(Story.PictureOf(traders[Rng.Range(0, traders.Length)])).Wide(104).At(Anchor.Bottom);
        return new Widget(trader).Size(104, 100);
    }

    /// <summary>
    /// The period is twice the seconds given, so those seconds cover one sweep from end to end:
    /// with 90 and 19, the offset goes from 90 to -90 in 19 s and back in the next 19.
    /// </summary>
    private static Widget Drifting(Widget cloud, float distance, float seconds) =>
        cloud.With(new EveryFrame(() => cloud.Offset = new Vector2(distance * Wave(2 * seconds), 0)));

    private static Widget Swinging(Widget part, float degrees, float seconds)
    {
        // The pivot is the middle of the top edge, so the part hangs from there instead of
        // spinning about its centre.
        part.Pivot = new Vector2(0.5f, 0);
        return part.With(new EveryFrame(() => part.Rotation = degrees * Wave(2 * seconds)));
    }

    private static float Wave(float period) => (float)Math.Sin(Time.RealNow / period * Math.Tau);
}
