namespace Quellmark.Game.LiveOps;

/// <summary>The gestures that a hand can show over the fight.</summary>
public enum TouchHint { SwipeUp, SwipeLeft, SwipeRight, SwipeDown, Click, ClickAltar, Combo }

/// <summary>The hints that lie over the dungeon scene.</summary>
public static class TouchHints
{
    /// <summary>One hidden widget for each <see cref="TouchHint"/>, in order.</summary>
    public static IEnumerable<Widget> Gestures() =>
    [
        Gesture("Hint_Drag", Vector2.UnitY),
        Gesture("Hint_Drag", -Vector2.UnitX),
        Gesture("Hint_Drag", Vector2.UnitX),
        Gesture("Hint_Drag", -Vector2.UnitY),
        Gesture("Hint_Click"),
        Gesture("Hint_Altar"),
        Gesture("Hint_Combo", Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY),
    ];

    public static TouchHint SwipeAlong(Vector3 way) => MathF.Abs(way.X) > MathF.Abs(way.Y)
        ? way.X > 0 ? TouchHint.SwipeRight : TouchHint.SwipeLeft
        : way.Y > 0 ? TouchHint.SwipeUp : TouchHint.SwipeDown;

    /// <summary>The hand that clicks the next room of the map.</summary>
    public static Widget MapMarker() =>
        Overlay(new Widget(new Hand(clicking: true), Kit.Tag("Hint_Room", Skins.RedTag).Wide(290).Float(y: -100))).Named("TapMap");

    /// <summary>The chill that falls over the fight while time is slowed.</summary>
    public static Widget BulletTime() => Overlay(new Picture("tutorial/slow-time", PictureFit.Stretch).Fill());

    /// <summary>Points at the demon's gauge, and lets nothing else be pressed.</summary>
    public static Widget Ultimate()
    {
        var pointer = new PressHere();
        pointer.Show(new Point("Hint_Ultimate", Targets.Named("Ultimate")));
        return new Widget(pointer).Fill().Hidden();
    }

    private static Widget Gesture(string captionKey, params Vector2[] strokes) =>
        Overlay(new GestureHint(captionKey, strokes).Root.At(Anchor.Top, y: 900));

    private static Widget Overlay(Widget hint) => hint.Set(it => it.IgnoresInput = true).OnLayer(Layers.FullScreens).Hidden();
}
