namespace Quellmark.Engine;

/// <summary>
/// A group of an SVG under <c>content/puppets/</c>, to be drawn on a joint. <paramref name="Pattern"/> names the definition
/// that stands in wherever the group refers to <c>#pattern</c>.
/// </summary>
public sealed record Attachment(string Art, string Group, Palette? Palette = null, string? Pattern = null)
{
    public bool Exists => SvgSheet.Exists(Art) && SvgSheet.Load(Art).Has(Group);
}
