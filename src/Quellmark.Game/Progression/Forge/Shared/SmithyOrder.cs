namespace Quellmark.Game.Progression;

/// <summary>The order of the dye and reforge lists.</summary>
public static class SmithyOrder
{
    /// <summary>Worn pieces first, then those of the dojo gear, then those of a saved preset, then the rest; each in inventory order.</summary>
    public static IEnumerable<Element> WornFirst(IEnumerable<Element> pieces, Func<double, bool> inDojo, Func<double, bool> inPreset)
    {
        int Pass(Element piece) => piece._Equipped ? 0 : inDojo(piece.ID) ? 1 : inPreset(piece.ID) ? 2 : 3;
        return pieces.OrderBy(Pass);
    }
}
