/*
 * Flattens the nested groups of a puppet's SVG into numbered parts and the layers of shapes that
 * they draw. Load builds a rig through the content cache, and the constructor walks the tree once
 * with AddPart. Layers name their part by index, and Cutouts answers in the order of Layers, so
 * Puppet can pair the two by position.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Quellmark.Engine;

/// <summary>A puppet's drawing taken apart: its joints, parents first, and its layers in drawing order.</summary>
internal sealed class Rig
{
    public const string RootPart = "root";

    private readonly SvgSheet _sheet;
    private readonly List<Part> _parts = [];
    private readonly Dictionary<string, int> _indices = [];
    private readonly ConcurrentDictionary<string, Cutout?[]> _cutouts = new();

    private Rig(string name)
    {
        _sheet = SvgSheet.Load(name);
        var layers = new List<Layer>();
        // The root group becomes part 0 under the name "root", whatever its id; a parent of -1 is
        // where a walk up the tree ends.
        AddPart(_sheet.Root, RootPart, parent: -1, order: 0, layers);
        // OrderBy is stable, so layers of equal order keep the document's order. Sorting has to
        // wait for AddPart, which relies on the last layer added.
        Layers = [.. layers.OrderBy(layer => layer.Order)];
    }

    public IReadOnlyList<Part> Parts => _parts;

    public Layer[] Layers { get; }

    /// <summary>The parts that are not drawn until code shows them.</summary>
    public HashSet<string> HiddenAtFirst { get; } = [];

    public static Rig Load(string name) => Content.Cached(name, () => new Rig(name));

    public int IndexOf(string part) => _indices.GetValueOrDefault(part, -1);

    /// <summary>One for each layer; null where a layer is only a socket.</summary>
    public Cutout?[] Cutouts(Palette? palette) => _cutouts.GetOrAdd(palette?.Key ?? "", _ =>
        [.. Layers.Select(layer => layer.Shapes.Count == 0 ? null : new Cutout(() => _sheet.Markup(layer.Shapes, palette)))]);

    private static bool IsPart(XElement element) => element.Name.LocalName == "g" && SvgSheet.IdOf(element) is not null;

    /// <summary>
    /// An unnamed group around a part becomes a part too, with no entry in the indices, so that its
    /// transform still reaches the parts inside.
    /// </summary>
    private static bool HoldsParts(XElement element) => element.Name.LocalName == "g" && element.DescendantsAndSelf().Any(IsPart);

    private void AddPart(XElement group, string? name, int parent, int order, List<Layer> layers)
    {
        var index = _parts.Count;
        var (rest, pivot) = SvgTransform.Parse((string?)group.Attribute("transform"));
        _parts.Add(new Part(parent, rest, pivot, (float?)group.Attribute("opacity") ?? 1));
        if (name is not null)
        {
            _indices.TryAdd(name, index);
            if ((bool?)group.Attribute("data-hidden") == true)
            {
                HiddenAtFirst.Add(name);
            }
        }

        order = (int?)group.Attribute("data-order") ?? order;
        layers.Add(new Layer(index, order, [], IsSocket: true));
        foreach (var element in group.Elements().Where(element => element.Name.LocalName != "defs"))
        {
            if (HoldsParts(element))
            {
                AddPart(element, SvgSheet.IdOf(element), index, order, layers);
                continue;
            }

            // Once a child has added its layers, the last one is not this part's, so later shapes
            // open a new layer and, at equal order, draw over the child: layers of parts 1, 2, 1.
            if (layers[^1].Part != index)
            {
                layers.Add(new Layer(index, order, [], IsSocket: false));
            }

            layers[^1].Shapes.Add(element);
        }
    }

    public sealed record Part(int Parent, Matrix3x2 Rest, Vector2 Pivot, float Opacity);

    /// <summary>A run of one part's shapes. A part's first layer is where an attachment is drawn in their place.</summary>
    public sealed record Layer(int Part, int Order, List<XElement> Shapes, bool IsSocket);
}
