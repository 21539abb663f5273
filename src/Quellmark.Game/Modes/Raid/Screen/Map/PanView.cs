using System.Numerics;

namespace Quellmark.Game.Modes;

/// <summary>A window onto a large map that the finger drags about in both directions.</summary>
public sealed class PanView : Widget
{
    private readonly Widget _map;

    public PanView(Widget map)
    {
        _map = AddChild(map);
        Clips = true;
        Dragged = Pan;
    }

    public void Centre() => _map.Offset = Vector2.Zero;

    private void Pan(Vector2 delta) => _map.Offset += delta;
}
