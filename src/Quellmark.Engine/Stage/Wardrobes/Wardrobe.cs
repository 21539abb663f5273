namespace Quellmark.Engine;

/// <summary>
/// Outfits for a puppet, from <c>content/wardrobes/</c>: each is a choice of shapes, a pattern and a few colours. One
/// description gives both what the puppet wears and the piece's icon.
/// </summary>
public sealed partial class Wardrobe
{
    private const float Highlight = 0.42f;

    private static readonly Rgba ShadeTint = Rgba.Hex("#9c94bc");
    private static readonly Rgba Daylight = Rgba.Hex("#fffaf0");

    public Dictionary<string, string[]> Roles { get; init; } = [];

    public Dictionary<string, Piece> Pieces { get; init; } = [];

    /// <summary>Tables of dyes; a dye replaces the colours of some roles.</summary>
    public Dictionary<string, Dictionary<string, RoleColors>> Dyes { get; init; } = [];

    public Dictionary<string, RoleColors> Looks { get; init; } = [];

    public Dictionary<string, Outfit> Outfits { get; init; } = [];

    public static Wardrobe Load(string name) => Content.Yaml<Wardrobe>(PathOf(name));

    /// <summary>Reads a wardrobe, the drawing of the puppet that wears it and the sheets of all its pieces. Any thread may.</summary>
    public static void ReadAhead(string name, string puppet)
    {
        _ = Rig.Load(puppet);
        foreach (var art in Load(name).Pieces.Values.Select(piece => piece.Art).Distinct().Where(SvgSheet.Exists))
        {
            _ = SvgSheet.Load(art);
        }
    }

    /// <summary>Puts one piece of an outfit on a puppet. An unknown dye leaves the outfit's own colours.</summary>
    public void Wear(Puppet puppet, string piece, string outfit, string? dye = null, RoleColors? over = null)
    {
        var attachments = Attachments(piece, Outfits[outfit], dye, over);
        foreach (var (slot, joints) in Pieces[piece].Slots)
        {
            Array.ForEach(joints, joint => puppet.Attach(joint, attachments.GetValueOrDefault(slot)));
        }
    }

    public void TakeOff(Puppet puppet, string piece)
    {
        foreach (var joint in Pieces[piece].Slots.Values.SelectMany(joints => joints))
        {
            puppet.Attach(joint, null);
        }
    }

    /// <summary>The swaps that give each role its colour, with a cool shade and a warm light. Later layers win.</summary>
    public Palette PaletteOf(params RoleColors?[] layers)
    {
        var swaps = new Dictionary<string, string>();
        foreach (var (role, color) in layers.SelectMany(layer => layer ?? []))
        {
            var drawn = Roles[role];
            string[] mixed = [color.ToHex(), (color * ShadeTint).ToHex(), Rgba.Lerp(color, Daylight, Highlight).ToHex()];
            foreach (var (from, to) in drawn.Zip(mixed[0] == drawn[0] ? drawn : mixed))
            {
                swaps[from] = to;
            }
        }

        return new Palette(swaps);
    }

    private static string PathOf(string name) => $"wardrobes/{name}.yaml";

    private Dictionary<string, Attachment> Attachments(string pieceName, Outfit outfit, string? dye, RoleColors? over)
    {
        var piece = Pieces[pieceName];
        var dyed = Dyes[piece.Dyes].GetValueOrDefault(dye ?? "");
        var palette = PaletteOf(outfit.Colors, outfit.Except.GetValueOrDefault(pieceName), dyed, over);
        return piece.Slots.Keys.Where(outfit.Shapes.ContainsKey).ToDictionary(
            slot => slot, slot => new Attachment(piece.Art, $"{slot}-{outfit.Shapes[slot]}", palette, outfit.Pattern));
    }

    public sealed class RoleColors : Dictionary<string, Rgba>;

    public sealed class Piece
    {
        public string Art { get; init; } = "";

        public string Dyes { get; init; } = "";

        /// <summary>The joints on which each slot's shape is worn.</summary>
        public Dictionary<string, string[]> Slots { get; init; } = [];

        /// <summary>A slot or a plain group, and optionally its transform.</summary>
        public List<string[]> Icon { get; init; } = [];
    }

    public sealed class Outfit
    {
        public RoleColors Colors { get; init; } = [];

        public string? Pattern { get; init; }

        public Dictionary<string, string> Shapes { get; init; } = [];

        /// <summary>Colours that differ on one piece.</summary>
        public Dictionary<string, RoleColors> Except { get; init; } = [];
    }
}
