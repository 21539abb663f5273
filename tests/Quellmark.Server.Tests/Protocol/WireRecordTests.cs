/*
 * Compares the JSON that Wire writes for its own records with the JSON that the reflection options
 * give for the same objects. The list of types comes from the assembly itself, so a new public
 * record is tested without a change here. Each type is tried twice, as its constructor leaves it
 * and as Filled builds it by walking its fields and properties recursively. Differences are
 * gathered in a list and asserted at the end, so that one run names them all.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Quellmark.Server.Tests.Protocol;

/// <summary>Every record is written by the code made for it, and to the same bytes as reflection wrote it.</summary>
public class WireRecordTests
{
    /// <summary>
    /// Activator.CreateInstance needs a concrete, closed type with a parameterless constructor,
    /// hence the filter. Static classes drop out too, since reflection reports them as abstract.
    /// </summary>
    private static readonly Type[] Records = [.. typeof(Wire).Assembly.GetExportedTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false }
            && type.GetConstructor(Type.EmptyTypes) is not null && !typeof(Exception).IsAssignableFrom(type)
            && !typeof(Attribute).IsAssignableFrom(type))];

    [Fact]
    public void Every_record_has_code_of_its_own() =>
        Assert.Empty(Records.Where(type => WireRecords.Default.GetTypeInfo(type) is null).Select(type => type.Name));

    [Fact]
    public void Every_record_empty_or_full_is_written_and_read_back_as_reflection_did()
    {
        var differ = new List<string>();
        foreach (var type in Records)
        {
            foreach (var record in new[] { Activator.CreateInstance(type)!, Filled(type, depth: 0)! })
            {
                var json = JsonSerializer.Serialize(record, type, Wire.ByReflection);
                // Both "is var" patterns always match and only name a value, so the comparison
                // after them decides. Reading back is tried only when the writing agreed, and each
                // type and filling adds at most one line.
                if (Wire.ToJson(record) is var written && written != json)
                {
                    differ.Add($"{type.Name} writes {written} for {json}");
                }
                else if (Wire.ToJson(Wire.FromJson(json, type)) is var read
                    && JsonSerializer.Serialize(JsonSerializer.Deserialize(json, type, Wire.ByReflection), type, Wire.ByReflection) is var was
                    && read != was)
                {
                    differ.Add($"{type.Name} reads back {read} for {was}");
                }
            }
        }

        Assert.Empty(differ);
    }

    /// <summary>A value of the type with every field and property set to something other than its default, lists with one row.</summary>
    private static object? Filled(Type type, int depth)
    {
        // Values follow from the type's name and the depth, so runs repeat exactly. An int field
        // of a record at depth 0 has seed 5 + 1 = 6 and becomes 6 % 100 + 1 = 7.
        var seed = type.Name.Length + depth;
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            return Filled(inner, depth);
        }

        switch (Type.GetTypeCode(type))
        {
            case TypeCode.Boolean: return true;
            case TypeCode.String: return $"é \"{seed}\" <b>鬼</b>";
            // An even seed gives a large whole number and an odd one a fraction, so both ways of
            // writing doubles are met: depth 1 gives 7.25, depth 2 gives 4000000000000008.
            case TypeCode.Double: return seed % 2 == 0 ? 4e15 + seed : seed + 0.25;
            case TypeCode.Single: return seed + 0.5f;
            case TypeCode.Decimal: return seed + 0.75m;
            case TypeCode.DateTime: return new DateTime(2026, 12, 31, 14, 0, seed % 60, DateTimeKind.Utc);
            case TypeCode.Object: break;
            default:
                // An enum has the type code of its underlying number and so lands here. The
                // remainder keeps numbers within 1 to 100, which fits even a byte.
                return type.IsEnum ? Enum.GetValues(type).GetValue(Enum.GetValues(type).Length - 1) : Convert.ChangeType(seed % 100 + 1, type);
        }

        // Ends the recursion for records that contain themselves. Beyond this depth a record stays
        // as constructed, and an array, having no such constructor, becomes null.
        if (depth > 4)
        {
            return type.GetConstructor(Type.EmptyTypes) is null ? null : Activator.CreateInstance(type);
        }

        if (type.IsArray)
        {
            var row = Filled(type.GetElementType()!, depth + 1);
            // An element that cannot be built leaves the array empty instead of holding a null
            // row.
            var rows = Array.CreateInstance(type.GetElementType()!, row is null ? 0 : 1);
            if (row is not null)
            {
                rows.SetValue(row, 0);
            }

            return rows;
        }

        if (type.IsGenericType && type.GetGenericArguments() is { Length: 2 } pair && typeof(IDictionary).IsAssignableFrom(type))
        {
            var table = (IDictionary)Activator.CreateInstance(type)!;
            table.Add(Filled(pair[0], depth + 1)!, Filled(pair[1], depth + 1));
            return table;
        }

        if (type.IsGenericType && type.GetGenericArguments() is { Length: 1 } element && type.GetMethod("Add") is { } add
            && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var rows = Activator.CreateInstance(type)!;
            if (Filled(element[0], depth + 1) is { } row)
            {
                add.Invoke(rows, [row]);
            }

            return rows;
        }

        if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
        {
            return null;
        }

        var record = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => !field.IsInitOnly))
        {
            field.SetValue(record, Filled(field.FieldType, depth + 1));
        }

        // Indexers are left out because they cannot be set without an index.
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(property => property.SetMethod?.IsPublic == true && property.GetIndexParameters().Length == 0))
        {
            property.SetValue(record, Filled(property.PropertyType, depth + 1));
        }

        return record;
    }
}
