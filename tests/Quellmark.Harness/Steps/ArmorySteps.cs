using Quellmark.Server;

namespace Quellmark.Harness;

/// <summary>The taps that get a player about the armory.</summary>
public static class ArmorySteps
{
    /// <summary>The footer and the lists ignore taps for up to a second after they have moved.</summary>
    private const float SettleSeconds = 1.1f;

    extension(GameSession game)
    {
        public void OpenArmory() => game.TapAndSettle("Footer > Armory");

        public void OpenSlot(EquipType slot) => game.TapAndSettle($"{slot}Slot");

        public void CloseSlot() => game.TapAndSettle("CloseList");

        public void TapPiece(Piece piece) => game.Tap($"Piece{piece.Id}");

        /// <summary>Puts a piece on, from the armory's first page back to it.</summary>
        public void Equip(Piece piece)
        {
            game.OpenSlot(Enum.Parse<EquipType>($"{piece.Slot}"));
            game.TapPiece(piece);
            game.TapAndSettle("ItemPopup > Armory_Equip");
        }

        /// <summary>Keeps what is worn as a preset that was empty.</summary>
        public void SavePreset(int number, string name)
        {
            game.Tap("Presets");
            game.Tap($"Preset{number}");
            game.Type(name);
            game.TapAndSettle("Armory_Save");
        }

        public void TapAndSettle(string what)
        {
            game.Tap(what);
            game.Wait(SettleSeconds);
        }
    }
}
