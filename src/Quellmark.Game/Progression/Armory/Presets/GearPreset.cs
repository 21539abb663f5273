using System.Globalization;

namespace Quellmark.Game.Progression;

/// <summary>A named outfit kept on the device: the id of the piece in each slot and of the demon, 0 where there is none.</summary>
public sealed record GearPreset(IReadOnlyList<double> Pieces, int Demon, string Name)
{
    public const int Count = 5;

    private const char Separator = '_';
    private const int DemonField = AppController.WornSlots;

    /// <summary>What the player wears now.</summary>
    public static GearPreset OfWorn(string name) => new(
        [.. AppController.instance._Elements.Select(piece => piece._Equipped ? piece.ID : 0)],
        DataManager.instance.loginModel.oni_equipped?.id ?? 0,
        name);

    public static bool IsStored(int number) => Prefs.HasKey(KeyOf(number));

    /// <summary>Null when there is no such preset, or it cannot be read.</summary>
    public static GearPreset? Load(int number) => Parse(Prefs.GetString(KeyOf(number)));

    public static GearPreset? Parse(string text)
    {
        var fields = text.Split(Separator);
        var ids = fields.Take(DemonField + 1)
            .Select(field => double.TryParse(field, CultureInfo.InvariantCulture, out var id) ? id : double.NaN)
            .ToArray();
        return ids.Length > DemonField && ids.All(double.IsFinite)
            ? new GearPreset(ids[..DemonField], (int)ids[DemonField], fields.ElementAtOrDefault(DemonField + 1) ?? "")
            : null;
    }

    // A '_' typed into the name would split the record and cut the name, so it is kept as a blank.
    public string ToText() => string.Join(Separator, [.. Pieces.Select(id => $"{id:0}"), $"{Demon}", Name.Replace(Separator, ' ')]);

    // Slot by slot: a stored 0 once matched any empty slot, so a change beside an empty slot went unseen.
    public bool HasSameGearAs(GearPreset other) => Demon == other.Demon && Pieces.SequenceEqual(other.Pieces);

    public void Save(int number)
    {
        Prefs.SetString(KeyOf(number), ToText());
        AppController.instance.LoadSlotsData();
    }

    private static string KeyOf(int number) => $"{DataManager.instance.loginModel.id_user:0}_SlotArmory{number}";
}
