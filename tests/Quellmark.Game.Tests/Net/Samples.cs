using System.Collections;

namespace Quellmark.Game.Tests.Net;

/// <summary>Makes a value of any wire type in which nothing is empty: every number is 1 (but the player's id) and every list has one row.</summary>
internal static class Samples
{
    public static EquipmentModel Weapon(double id)
    {
        var piece = (EquipmentModel)Of(typeof(EquipmentModel));
        piece.equipment_id = id;
        return piece;
    }

    public static object Of(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
        {
            return "1";
        }

        if (type.IsEnum)
        {
            return Enum.ToObject(type, 1);
        }

        if (type.IsPrimitive)
        {
            return Convert.ChangeType(1, type);
        }

        var value = Activator.CreateInstance(type)!;
        if (value is IList rows)
        {
            rows.Add(Of(type.GenericTypeArguments[0]));
        }

        foreach (var field in type.GetFields().Where(field => !field.IsStatic))
        {
            field.SetValue(value, Of(field.FieldType));
        }

        (value as EquipmentModel)?.equipment_type_name = "Weapon";

        // A reply that names another player than the one signed in is left unread, so the sample player is the test's own.
        (value as UserDataModel)?.id_user = Connection.GoodPlayer.id_user;
        return value;
    }
}
