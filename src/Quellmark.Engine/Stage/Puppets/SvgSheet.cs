/*
 * Parses a puppet's SVG once and cuts small standalone pieces of markup from it. Rig passes in the
 * shapes of a layer, while Cut starts from a named group for an attachment; both end in the longer
 * Markup. That method copies what it takes, so the parsed tree stays as it was for the next cut.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Quellmark.Engine;

/// <summary>A parsed SVG under <c>content/puppets/</c>, from which single groups can be cut out.</summary>
internal sealed partial class SvgSheet
{
    /// <summary>A shape that refers to this id is filled with the pattern that its attachment names.</summary>
    private const string PatternId = "pattern";

    private static readonly string[] Geometry = ["width", "height", "viewBox"];

    private readonly Dictionary<string, XElement> _byId = [];
    private readonly ConcurrentDictionary<(string Group, string? Pattern, string? Palette), Cutout> _groups = new();

    private SvgSheet(string path)
    {
        Root = XElement.Parse(Content.Text(path));
        foreach (var element in Root.Descendants())
        {
            if (IdOf(element) is { } id)
            {
                _byId.TryAdd(id, element);
            }
        }
    }

    public XElement Root { get; }

    public static bool Exists(string name) => Content.Exists(PathOf(name));

    public static SvgSheet Load(string name) => Content.Cached(name, () => new SvgSheet(PathOf(name)));

    public static string? IdOf(XElement element) => (string?)element.Attribute("id");

    public bool Has(string group) => _byId.ContainsKey(group);

    /// <summary>A group's contents about its own origin, wherever the sheet lays it out.</summary>
    public Cutout Cut(Attachment attachment) => _groups.GetOrAdd(
        (attachment.Group, attachment.Pattern, attachment.Palette?.Key),
        _ => new Cutout(() => Markup(attachment)));

    /// <summary>
    /// Takes the group's children without the group itself, which leaves its own transform and
    /// other attributes behind. Throws if the id is unknown; Puppet tests the attachment's Exists
    /// before it cuts.
    /// </summary>
    public string Markup(Attachment attachment) =>
        Markup([.. _byId[attachment.Group].Elements()], attachment.Palette, attachment.Pattern);

    /// <summary>The shapes as one group, with just the definitions that they use: a small SVG is quick to parse.</summary>
    public string Markup(IReadOnlyList<XElement> shapes, Palette? palette, string? pattern = null)
    {
        var names = Root.Name.Namespace;
        var body = new XElement(names + "g", shapes.Select(shape => new XElement(shape)));
        var defs = new XElement(names + "defs", Root.Descendants(names + "style").Select(style => new XElement(style)));
        var present = body.Descendants().Select(IdOf).ToHashSet();
        // Definitions may refer to others, so each copy is searched in its turn: a shape filled
        // with a, whose href is b, brings in a and then b. The ids in present stop repeats and
        // circular references.
        for (var open = new Queue<XElement>([body]); open.TryDequeue(out var user);)
        {
            foreach (var id in References(user))
            {
                // With the pattern "stripes", a reference to "pattern" looks up "stripes", and the
                // copy is renamed "pattern" so that the shape's reference resolves. Ids that the
                // sheet lacks are skipped.
                if (!present.Contains(id) && _byId.GetValueOrDefault(id == PatternId ? pattern ?? id : id) is { } source)
                {
                    var copy = new XElement(source);
                    copy.SetAttributeValue("id", id);
                    present.UnionWith(copy.DescendantsAndSelf().Select(IdOf));
                    defs.Add(copy);
                    open.Enqueue(copy);
                }
            }
        }

        // Fill, stroke and the like set on the root would be lost to shapes taken out of it, so
        // the new outer group carries them.
        var inherited = Root.Attributes().Where(attribute => !Geometry.Contains(attribute.Name.LocalName));
        var markup = new XElement(names + "g", inherited, defs, body).ToString(SaveOptions.DisableFormatting);
        return palette?.Apply(markup) ?? markup;
    }

    private static string PathOf(string name) => $"puppets/{name}.svg";

    private static IEnumerable<string> References(XElement user) =>
        from attribute in user.DescendantsAndSelf().Attributes()
        let id = attribute.Name.LocalName == "href" ? attribute.Value.TrimStart('#') : Url().Match(attribute.Value).Groups[1].Value
        where id.Length > 0
        select id;

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Url();
}
