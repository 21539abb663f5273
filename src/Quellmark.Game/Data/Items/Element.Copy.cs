namespace Quellmark.Game.Data;

public partial class Element
{
    /// <summary>A piece of its own with the same stats, for a fight that must not touch the worn one.</summary>
    public Element Copy() => (Element)MemberwiseClone();
}
