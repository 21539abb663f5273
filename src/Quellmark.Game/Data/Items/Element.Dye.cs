namespace Quellmark.Game.Data;

public partial class Element
{
    /// <summary>A copy of the piece in another dye, for a preview; the piece itself changes only with the server's reply.</summary>
    public Element InDye(int colour)
    {
        var copy = (Element)MemberwiseClone();
        copy.ColorID = colour;
        copy.IDResources = $"{IDResources.Split('_')[0]}_{colour}";
        return copy;
    }
}
