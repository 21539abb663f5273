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

    /// <summary>Brings a point of the map, in its own units, to the middle of the window.</summary>
    public void CentreOn(Vector2 point) => _map.Offset = -point * _map.LocalScale.X;

    private void Pan(Vector2 delta) => _map.Offset += delta;
}
