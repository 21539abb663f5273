namespace Quellmark.Game.Modes;

/// <summary>The dojo's sums for a rival: its life in the arena, a bot's hero power, its pieces, and the walk to the next rival.</summary>
public static class DojoRivalRules
{
    /// <summary>A bot's pieces by slot, as the server numbers their kinds.</summary>
    public static readonly int[] ServerTypeBySlot = [2, 1, 3, 4, 5, 6];

    /// <summary>Gives the rival its dojo life: its base vitality plus the term, its shown vitality as it was, and full health.</summary>
    public static void SetLife(PlayerDojo rival, bool asPlayer, int seasonId)
    {
        var stats = rival.Stats;
        var isBot = !asPlayer && rival.isBot == 1;
        var strength = isBot ? stats.GetSTRGameplayEnemyArena() : 0;
        stats.SetVTMain(stats.getVTAesthetics(), DojoDuel.ArenaLife(stats.getVTB(), isBot, strength, GetEquipmentLevel(rival.Elements), seasonId));
        stats._CRRHP = stats.getVTGameplay();
    }

    /// <summary>The part of a computer rival's hero power that grows with its level.</summary>
    public static int LevelPower(int level) => HeroPower.OfLevel(level);

    /// <summary>A bot's hero power: its level's share and the server's figure, summed in single precision.</summary>
    public static int BotHeroPower(int level, uint hero_power) => HeroPower.OfBot(level, hero_power);

    /// <summary>The mean level of the pieces, empty slots counting 0, truncated.</summary>
    public static int GetEquipmentLevel(List<Element> elements) =>
        elements.Count == 0 ? 0 : elements.Sum(piece => piece._LVL) / elements.Count;

    public static int GetPositionByType(int type, List<BotEquipmentModel> equipment) =>
        equipment.FindIndex(row => row.equipment_type_id == type);

    /// <summary>A bot's six pieces; its weapon is drawn by its full counter in the place of a dye.</summary>
    public static List<Element> FillEquipmentBot(List<BotEquipmentModel> equipment, int IDFullCounter, string nameFC)
    {
        var pieces = new List<Element>();
        for (var slot = 0; slot < ServerTypeBySlot.Length; slot++)
        {
            var piece = Element.NewPiece((EquipType)slot) ?? new Element();
            if (GetPositionByType(ServerTypeBySlot[slot], equipment) is >= 0 and var at)
            {
                var row = equipment[at];
                piece.ColorID = row.equipment_color_type_id;
                piece.ID = row.equipment_base_id;
                piece.IDResources = Element.ResourceKey(row.equipment_base_id, slot == EquipController.WeaponSlot ? IDFullCounter : row.equipment_color_type_id);
                piece.SET = row.equipment_set_id;
                piece.FullCounter = new FullcounterModel { id = IDFullCounter, name = nameFC };
                piece._Equipped = true;
            }

            pieces.Add(piece);
        }

        return pieces;
    }

    /// <summary>
    /// Steps from a rival to the next undefeated one, wrapping at both ends. A step past either end lands on the first or
    /// the last rival, not on the remainder. With every rival beaten it stays where it was, and so does a walk that could
    /// only land on beaten rivals.
    /// </summary>
    public static int Step(int position, int step, IReadOnlyList<PlayerDojo> rivals)
    {
        var start = position;
        var tries = 0;
        do
        {
            if (tries++ == rivals.Count)
            {
                return start;
            }

            position += step;
            if (position > rivals.Count - 1)
            {
                position = 0;
            }
            else if (position < 0)
            {
                position = rivals.Count - 1;
            }
        }
        while (rivals[position].IsDefeated);

        return position;
    }
}
